using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

/// <summary>Every trade of the world, played by the action key and the panels' buttons against the stand-in.</summary>
public sealed class MetiersTests
{
    private const string PIERRE = "MINERAI_PIERRE";

    [Fact]
    public void On_achete_ses_outils_abat_cueille_jardine_repare_trie_et_jette()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        banc.Aupres("pnj.forgeron");
        banc.Cliquer("Pioche");
        banc.AttendreQue(() => banc.Quantite(CodesObjet.PIOCHE) == 1);
        foreach (Ressource rocher in banc.Ressources(TypeRessource.MineraiPierre).Take(8))
            Travailler(banc, rocher, PIERRE);

        banc.Aupres("pnj.vendeur");
        banc.Appuyer(Touche.Z);
        banc.Cliquer("Onglet Vendre");
        banc.Cliquer("ToutVendre", banc.Noeud("Vente " + PIERRE));
        banc.Cliquer("Onglet Acheter");
        foreach (string outil in new[] { CodesObjet.HACHE, CodesObjet.BECHE, CodesObjet.FAUCILLE, CodesObjet.BLE })
        {
            banc.Cliquer("Acheter", banc.Noeud("Achat " + outil));
            banc.AttendreQue(() => banc.Quantite(outil) == 1);
        }

        banc.Appuyer(Touche.Echap);
        Travailler(banc, LoinDesPnjs(banc, TypeRessource.Arbre), "BUCHE");
        Travailler(banc, LoinDesPnjs(banc, TypeRessource.Lin), "LIN");

        // A plot of grass: dug, sown, left to ripen, harvested; then left to rot and weeded.
        (int tx, int ty) = Parcelle(banc);
        banc.Sur(tx, ty);
        Geste(banc, EtatParcelle.MEUBLE, tx, ty);
        Geste(banc, EtatParcelle.POUSSE, tx, ty);
        banc.Attendre(61000);
        banc.AttendreQue(() => banc.EtatParcelle(tx, ty) == EtatParcelle.MUR, 70000);
        Geste(banc, EtatParcelle.HERBE, tx, ty);
        Assert.True(banc.Quantite(CodesObjet.BLE) > 0);
        banc.Attendre(1000);
        Geste(banc, EtatParcelle.MEUBLE, tx, ty);
        Geste(banc, EtatParcelle.POUSSE, tx, ty);
        banc.Attendre(121000);
        banc.AttendreQue(() => banc.EtatParcelle(tx, ty) == EtatParcelle.MAUVAISE_HERBE, 70000);
        Geste(banc, EtatParcelle.HERBE, tx, ty);

        // Repairing the worn pickaxe takes copper.
        long cuivre = banc.Moi.Personnage.Cuivre;
        banc.Aupres("pnj.vendeur");
        banc.Appuyer(Touche.Z);
        banc.Cliquer("Onglet Reparer");
        banc.Cliquer("ToutReparer");
        banc.AttendreQue(() => banc.Moi.Personnage.Cuivre < cuivre);
        banc.Appuyer(Touche.Echap);

        // The bag: sorted, then the first slot thrown away after confirming.
        banc.Cliquer("Sac");
        banc.Cliquer("Trier");
        banc.Attendre(200);
        int occupes = banc.Moi.Personnage.Sac.Count(pile => pile is not null);
        banc.Cliquer("Case 0");
        banc.Cliquer("Jeter");
        banc.Cliquer("Confirmer");
        banc.AttendreQue(() => banc.Moi.Personnage.Sac.Count(pile => pile is not null) == occupes - 1);
    }

    private static void Travailler(Banc banc, Ressource ressource, string gain)
    {
        int avant = banc.Quantite(gain);
        banc.Aupres(ressource.Tx, ressource.Ty);
        banc.Appuyer(Touche.Z);
        banc.AttendreQue(() => banc.Quantite(gain) > avant, 60000);

        // Longer than any work, so that it runs to its end.
        banc.Attendre(3500);
    }

    /// <summary>Presses the action on the plot underfoot and waits for the server to say it has become that.</summary>
    private static void Geste(Banc banc, EtatParcelle apres, int tx, int ty)
    {
        banc.Appuyer(Touche.Z);
        banc.AttendreQue(() => banc.EtatParcelle(tx, ty) == apres, 20000);
        banc.Attendre(300);
    }

    /// <summary>A resource where no character stands close enough to be spoken to instead.</summary>
    private static Ressource LoinDesPnjs(Banc banc, TypeRessource type) => banc.Ressources(type).First(r =>
        banc.Moi.Instance.Carte.Pnjs.All(p => Math.Abs(p.Tx - r.Tx) + Math.Abs(p.Ty - r.Ty) > 4));

    private static (int Tx, int Ty) Parcelle(Banc banc)
    {
        CarteJeu carte = banc.Moi.Instance.Carte.Jeu;
        for (int ty = 0; ty < carte.Hauteur; ty++)
        {
            for (int tx = 0; tx < carte.Largeur; tx++)
            {
                if (carte.EstHerbe(tx, ty) && Itineraire.Praticable(carte, (tx, ty))
                    && !carte.Ressources.Any(r => Math.Abs(r.Tx - tx) <= 2 && Math.Abs(r.Ty - ty) <= 2) && banc.Atteignable(tx, ty))
                    return (tx, ty);
            }
        }

        throw new InvalidOperationException("Aucune parcelle");
    }
}
