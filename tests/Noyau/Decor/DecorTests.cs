/*
 * Checks that ground decoration and rock shapes come out identical for the same tile. The tests
 * compare the tile noise, the placed items and the rock measurements with fixed numbers, then
 * check which tiles may carry decoration.
 */
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

// The expected numbers come from a separate calculation of the hash.
public sealed class DecorTests
{
    /// <summary>
    /// The noise is a 24-bit integer divided by 2^24. A double holds that quotient exactly, so the
    /// comparison needs no tolerance.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 0, 546213)]
    [InlineData(-1, 0, 7, 1476537)]
    [InlineData(12, 34, 21, 55409)]
    public void Le_bruit_est_le_meme_chez_tous(int tx, int ty, int sel, int sur24Bits) =>
        Assert.Equal(sur24Bits / 16777216.0, AleaTuile.Valeur(tx, ty, sel));

    [Fact]
    public void Le_decor_et_les_rochers_ne_dependent_que_de_la_tuile()
    {
        var decor = DecorSol.Placer(Plan("....s./....../....../......"));

        // Items come out row by row, and from left to right within a row.
        Assert.Equal([(0, 0), (5, 1), (3, 2), (4, 2), (0, 3), (2, 3)], decor.Select(e => (e.Tx, e.Ty)));
        Assert.Equal(TypeDecor.Buisson, decor[0].Type);
        Assert.Equal(
            [-0.1046, 0.2168, 260.4985, 0.8929],
            Arrondir(decor[0].DecalageX, decor[0].DecalageY, decor[0].Rotation, decor[0].Echelle));
        Assert.Equal(
            [153.3954, 0.9342, 0.8031],
            Arrondir(FormeRocher.Rotation(3, 5), FormeRocher.EchelleLargeur(3, 5), FormeRocher.EchelleHauteur(3, 5)));
    }

    [Fact]
    public void Le_decor_evite_les_rives_les_ressources_les_sorties_et_les_reperes()
    {
        // Tile 3 passes right beside the border, whereas 0 and 1 touch the water of the row below.
        // The start lies in column 13 of row 3 and rules out 10 to 13, but not 9. Tiles -1 and 14
        // are off the map.
        var carte = Plan("..#.l=>......./~.............", depart: new Vecteur(13 * 16 + 15, 3 * 16));

        Assert.Equal([3, 7, 8, 9], Enumerable.Range(-1, 16).Where(tx => DecorSol.Eligible(carte, tx, 0)));
    }

    private static double[] Arrondir(params double[] valeurs) => Array.ConvertAll(valeurs, valeur => Math.Round(valeur, 4));
}
