/*
 * Runs the vegetable plot view on a template folder that lacks the wheat model. The plot must
 * still be built, with an empty active node in place of the wheat, and its life bar, announcement
 * and burst must work as usual.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.Affichage.Tests;

public sealed class VuePotagerSansModelesTests : IDisposable
{
    private readonly ModelesEssai modeles = new("Ble");

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void Une_partie_sans_modele_est_un_objet_vide_et_le_reste_de_la_parcelle_marche()
    {
        var parcelles = new ParcellesClient();
        parcelles.Appliquer(new Parcelles(false, [new ParcelleEtat(2, 2, EtatParcelle.MUR, 0, 10_000)], new DureesParcelles(10_000, 10_000, 0)), 0);
        var vue = new VuePotager();
        int annonces = 0;
        vue.SurCultivee += (_, _, _) => annonces++;

        vue.Actualiser(parcelles, 5);

        var parcelle = Assert.IsType<Plateforme.Noeud>(vue.Tuile(2, 2));
        Assert.Empty(parcelle.Sous("Ble").Enfants.ToArray());
        Assert.True(parcelle.Sous("Ble").Actif);
        // Ripe at time 0 with 10,000 ms left, the plot has used half of them at 5 s.
        Assert.Equal(0.5f, vue.Vie(2, 2), 1e-4f);
        Assert.Equal(1, annonces);
        vue.Eclater(2, 2, RepereMonde.CentreTuile(2, 2), paille: true);
        Assert.Equal(12, vue.Eclats.Particules.Length);
    }
}
