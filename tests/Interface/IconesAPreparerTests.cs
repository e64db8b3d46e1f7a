/*
 * Runs each preparation step once, then shows the bag, shop and notebook showcases and checks that
 * the count in Toile.Peintes has not moved. An image left out of IconesAPreparer.Etapes would be
 * painted on first display and raise it.
 */
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class IconesAPreparerTests
{
    [Fact]
    public void Une_fois_preparees_le_sac_la_boutique_et_le_carnet_ne_peignent_plus_aucune_image()
    {
        using var hote = new HoteEssai(paquet: Donnees.Paquet());
        Donnees.ChargerTextes(Langue.Fr);
        foreach (Action etape in IconesAPreparer.Etapes)
            etape();

        // Read after the steps and before the first showcase, so only painting caused by display
        // counts.
        int peintes = Toile.Peintes;
        List<string> montrees = [];
        foreach (Vitrine vitrine in Vitrines.Toutes)
        {
            if (vitrine.Nom == "Sac" || vitrine.Nom.StartsWith("Boutique", StringComparison.Ordinal)
                || vitrine.Nom.StartsWith("Carnet", StringComparison.Ordinal))
            {
                vitrine.Montrer(new Noeud(vitrine.Nom));
                hote.Image();
                montrees.Add(vitrine.Nom);
            }
        }

        // Proves the name filter matched something; with no showcase shown, the equality below
        // would hold for nothing.
        Assert.Contains("Carnet1", montrees);
        Assert.Contains("BoutiqueAcheter", montrees);
        Assert.Equal(peintes, Toile.Peintes);
    }
}
