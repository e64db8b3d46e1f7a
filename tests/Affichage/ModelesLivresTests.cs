/*
 * Builds the world of each shipped map on a host with its default package, then takes every
 * resource on the map through cracking, bursting and hiding. This checks the shipped models
 * against what the display code expects of them, such as a rock mesh to crack and a peak in each
 * border mountain.
 */
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

/// <summary>The world built from the templates and maps that ship with the game.</summary>
public sealed class ModelesLivresTests : IDisposable
{
    private readonly HoteEssai hote = new();

    public void Dispose() => hote.Dispose();

    [Theory]
    [InlineData("demo")]
    [InlineData("home")]
    public void Chaque_minerai_livre_se_fissure_sur_son_rocher_et_chaque_bloc_a_son_reste(string nom)
    {
        CarteJeu carte = CarteJeu.DepuisTiled(Hote.Paquet.Texte("Cartes/" + nom) ?? throw new InvalidOperationException(nom));
        Noeud monde = ConstructeurMonde.Construire(carte);
        IndexBlocs index = Assert.IsType<IndexBlocs>(monde.Composant<IndexBlocs>());

        foreach ((TypeRessource type, int tx, int ty) in carte.Ressources)
        {
            index.Degrader(tx, ty, 3);
            // Cracks on a rock must follow the rock's own mesh; getting the plain cube here would
            // mean that none was found in the model.
            if (FormeRocher.EstRocher(type))
                Assert.NotSame(Solides.Cube, index.Voile(tx, ty)?.Maillage);

            // The blow comes from the neighbouring tile, so it has a direction. Once burst and
            // hidden, the same tile must refuse to explode again.
            Assert.True(index.Eclater(tx, ty, RepereMonde.CentreTuile(tx, ty + 1)));
            index.Afficher(tx, ty, false);
            Assert.False(index.Exploser(tx, ty));
        }

        Noeud[] montagnes = [.. monde.Sous("Bords").Enfants.ToArray().Where(t => t.Nom.StartsWith("Montagne", StringComparison.Ordinal))];
        Assert.All(montagnes, montagne => Assert.NotNull(montagne.Enfant("Pic")));
        hote.Attendre(500);
    }
}
