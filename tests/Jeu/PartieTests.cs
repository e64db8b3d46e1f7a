/*
 * Plays two scenes of the game through a Banc: getting a pickaxe and mining with it, then selling
 * the stones and buying them back. Each test brings the player into the world first, walks beside
 * a character or a rock, acts by key or button, and waits for the bag or the purse to change
 * before the next step, since a click's effect is awaited and not assumed.
 */
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class PartieTests
{
    [Fact]
    public void Le_forgeron_donne_une_pioche_qui_mine_un_rocher_a_la_touche_d_action()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Assert.Equal(0, banc.Quantite(CodesObjet.PIOCHE));

        banc.Aupres("pnj.forgeron");
        banc.Cliquer("Pioche");
        banc.AttendreQue(() => banc.Quantite(CodesObjet.PIOCHE) == 1);

        Ressource rocher = banc.Ressource(TypeRessource.MineraiPierre);
        banc.Aupres(rocher.Tx, rocher.Ty);
        banc.Appuyer(Touche.Z);
        banc.AttendreQue(() => banc.Quantite("MINERAI_PIERRE") > 0);
    }

    [Fact]
    public void Des_pierres_minees_se_vendent_au_vendeur_puis_se_rachetent()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        banc.Aupres("pnj.forgeron");
        banc.Cliquer("Pioche");
        banc.AttendreQue(() => banc.Quantite(CodesObjet.PIOCHE) == 1);
        // One rock may give fewer than ten stones, so rocks are mined in turn until the bag holds
        // a full lot of ten.
        foreach (Ressource rocher in banc.Ressources(TypeRessource.MineraiPierre))
        {
            if (banc.Quantite(PIERRE) >= 10)
                break;

            int avant = banc.Quantite(PIERRE);
            banc.Aupres(rocher.Tx, rocher.Ty);
            banc.Cliquer("Miner");
            banc.AttendreQue(() => banc.Quantite(PIERRE) > avant, 60000);
            banc.Attendre(500);
        }

        // Read at the vendor's: a strike may still land as the miner walks off.
        banc.Aupres("pnj.vendeur");
        long cuivre = banc.Moi.Personnage.Cuivre;
        int pierres = banc.Quantite(PIERRE);
        banc.Appuyer(Touche.Z);
        banc.Cliquer("Onglet Vendre");
        banc.Cliquer("ToutVendre", banc.Noeud("Vente " + PIERRE));
        banc.AttendreQue(() => banc.Moi.Personnage.Cuivre > cuivre);
        // The sale takes whole lots of ten: of 13 stones, 3 stay in the bag.
        Assert.Equal(pierres % 10, banc.Quantite(PIERRE));

        banc.Cliquer("Racheter", banc.Noeud("DerniereVente"));
        banc.AttendreQue(() => banc.Quantite(PIERRE) == pierres);
        // Buying back costs just what the sale paid, so the purse returns to the amount read
        // before it.
        Assert.Equal(cuivre, banc.Moi.Personnage.Cuivre);
    }

    private const string PIERRE = "MINERAI_PIERRE";
}
