using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class ActionsTests
{
    /// <summary>
    /// The notebook is the panel over the whole screen that a player can open beside a rock, the shop opening only at
    /// the vendor's; a second press during an action and the first after it show that the action under way is what
    /// holds the key back.
    /// </summary>
    [Fact]
    public void La_touche_d_action_ne_mine_ni_carnet_ouvert_ni_pendant_une_autre_action()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        banc.Aupres("pnj.forgeron");
        banc.Cliquer("Pioche");
        banc.AttendreQue(() => banc.Quantite(CodesObjet.PIOCHE) == 1);
        banc.Aupres("pnj.esprit");
        banc.Appuyer(Touche.Z);
        banc.AttendreQue(() => banc.Amorce.Carnet?.EstOuvert == true);
        banc.Appuyer(Touche.Echap);
        List<Ressource> rochers = banc.Ressources(TypeRessource.MineraiPierre);

        banc.Aupres(rochers[0].Tx, rochers[0].Ty);
        banc.Cliquer("Carnet");
        Assert.False(Mine(banc));

        banc.Appuyer(Touche.Echap);
        Assert.True(Mine(banc));
        banc.AttendreQue(() => banc.Moi.Travail is not null);
        Assert.False(Mine(banc));

        banc.AttendreQue(() => banc.Moi.Travail is null, 20000);
        banc.Aupres(rochers[1].Tx, rochers[1].Ty);
        Assert.True(Mine(banc));
    }

    /// <summary>Opening the shop again would put it back on its sales: with it open, the key must change nothing.</summary>
    [Fact]
    public void La_touche_d_action_ne_rouvre_pas_la_boutique_ouverte()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        banc.Aupres("pnj.vendeur");
        banc.Appuyer(Touche.Z);
        banc.Cliquer("Onglet Acheter");

        banc.Ligne.PrendreEnvois();
        banc.Appuyer(Touche.Z);
        banc.Attendre(HoteEssai.IMAGE_MS);

        Assert.True(banc.Noeud("Achat " + CodesObjet.HACHE).ActifDansScene);
        Assert.All(banc.Ligne.PrendreEnvois(), envoi => Assert.StartsWith("{\"t\":\"intention\"", envoi, StringComparison.Ordinal));
    }

    [Fact]
    public void Un_refus_en_jeu_parle_comme_le_dernier_personnage_sollicite()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();

        banc.Aupres("pnj.vendeur");
        banc.Appuyer(Touche.Z);
        Assert.Equal(Textes.T("refus.PNJ_TROP_LOIN.vendeur"), Refus(banc, "PNJ_TROP_LOIN"));

        banc.Appuyer(Touche.Echap);
        banc.Aupres("pnj.esprit");
        banc.Appuyer(Touche.Z);
        Assert.Equal(Textes.T("refus.PNJ_TROP_LOIN.esprit"), Refus(banc, "PNJ_TROP_LOIN"));

        // The blacksmith has no words of his own.
        banc.Appuyer(Touche.Echap);
        banc.Aupres("pnj.forgeron");
        banc.Cliquer("Pioche");
        Assert.Equal(Textes.T("refus.PNJ_TROP_LOIN"), Refus(banc, "PNJ_TROP_LOIN"));
    }

    /// <summary>The client believes it can pay, the server knows better: its refusal must forget the purchase's amount.</summary>
    [Fact]
    public void Un_achat_que_le_serveur_refuse_ne_vole_pas_au_changement_de_bourse_suivant()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        banc.Aupres("pnj.vendeur");
        banc.Appuyer(Touche.Z);
        banc.Cliquer("Onglet Acheter");
        banc.Moi.Personnage.Cuivre = 0;

        banc.Cliquer("Acheter", banc.Noeud("Achat " + CodesObjet.HACHE));
        banc.AttendreQue(() => banc.Noeud("Message").Composant<Texte>()?.Contenu == Textes.T("refus.PAS_ASSEZ_ARGENT"));
        banc.Pousser(new Bourse(2000));
        banc.Attendre(300);

        Assert.True(banc.Noeud("Boutique").ActifDansScene);
        Assert.DoesNotContain(banc.Noeud("EnvolBoutique").Enfants.ToArray(), envol => envol.Vivant);
    }

    /// <summary>Whether the action key sends a mining request now.</summary>
    private static bool Mine(Banc banc)
    {
        banc.Ligne.PrendreEnvois();
        banc.Appuyer(Touche.Z);
        return Array.Exists(banc.Ligne.PrendreEnvois(), e => e.StartsWith("{\"t\":\"miner\"", StringComparison.Ordinal));
    }

    /// <summary>The short message that a refusal of that code shows now.</summary>
    private static string Refus(Banc banc, string code)
    {
        banc.Pousser(new Erreur(code));
        banc.Attendre(HoteEssai.IMAGE_MS);
        return banc.Noeud("Message").Composant<Texte>()?.Contenu ?? "";
    }
}
