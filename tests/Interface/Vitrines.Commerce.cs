/*
 * Builds the showcases of the bag and the shop, which Toutes adds to its own list. Each entry is a
 * lambda that makes its own Echoppe when shown, so that nothing done in one showcase carries over
 * to another. The shop entries share the Boutique method and differ by what the stall holds and by
 * the tab chosen.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

internal static partial class Vitrines
{
    /// <summary>The bag and the vendor's tabs, filled from a bag that has seen some work.</summary>
    private static IEnumerable<Vitrine> Commerce() =>
    [
        new("Sac", racine => Sac(racine)),
        new("BoutiqueVendre", racine => Boutique(racine, new Echoppe(), OngletBoutique.Vendre)),
        new("BoutiqueAcheter", racine => Boutique(racine, new Echoppe(), OngletBoutique.Acheter)),
        new("BoutiqueReparer", racine => Boutique(racine, new Echoppe(), OngletBoutique.Reparer)),
        new("BoutiqueVide", racine =>
        {
            var echoppe = new Echoppe();
            echoppe.Remplir(new ObjetSac(0, "PIOCHE", 1, 100), new ObjetSac(1, "MINERAI_OR", 4, -1));
            echoppe.Grille.Appliquer(new DerniereVente(null, 0, 0));
            var boutique = Boutique(racine, echoppe, OngletBoutique.Vendre);
            // The sales tab is already chosen; leaving it and coming back shows it after a change
            // of tab.
            boutique.Choisir(OngletBoutique.Reparer);
            boutique.Choisir(OngletBoutique.Vendre);
        }),
        new("BoutiqueSansReparation", racine =>
        {
            var echoppe = new Echoppe();
            echoppe.Remplir(new ObjetSac(0, "PIOCHE", 1, 100));
            Boutique(racine, echoppe, OngletBoutique.Reparer);
        }),
    ];

    private static Boutique Boutique(Noeud racine, Echoppe echoppe, OngletBoutique onglet)
    {
        var boutique = new Boutique(racine);
        boutique.Ouvrir(echoppe.Grille, echoppe.Sac, echoppe.Bourse);
        // Comes after Ouvrir, since opening the shop puts it back on its sales.
        boutique.Choisir(onglet);
        return boutique;
    }

    /// <summary>The bag with a worn pickaxe selected and its throw awaiting confirmation.</summary>
    private static void Sac(Noeud racine)
    {
        var vue = new VueSac(racine);
        vue.Ouvrir(true);
        vue.Rafraichir(new Echoppe().Sac);
        // The view is filled first, and the throw applies to the case selected here.
        vue.Cases[0].Cliquer();
        vue.BoutonJeter.Cliquer();
    }
}
