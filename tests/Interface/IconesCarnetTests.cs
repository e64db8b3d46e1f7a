/*
 * Checks the notebook pictograms by sampling single pixels, and checks that repeated requests
 * return the same texture. On these 256 pixel images a pixel x stands at (x + 0.5) / 256 - 0.5
 * from the centre, so 128 is practically the middle and 219 is 0.357.
 */
using Fenk.Noyau;

namespace Fenk.Interface.Tests;

public sealed class IconesCarnetTests
{
    private static readonly float[] Blanc = [0.96f, 0.96f, 0.94f];
    private static readonly float[] Trait = [0.12f, 0.12f, 0.14f];

    [Fact]
    public void La_croix_est_blanche_au_centre_et_cernee_de_trait()
    {
        Teintes.Egale(IconesCarnet.Croix, 128, 128, Blanc[0], Blanc[1], Blanc[2]);

        // 0.083 from the middle line of a bar 0.075 thick.
        Teintes.Egale(IconesCarnet.Croix, 74, 104, Trait[0], Trait[1], Trait[2]);
        // Between two arms of the cross, on the vertical axis at about -0.38: nothing is drawn
        // there, not even outline.
        Assert.Equal(0, IconesCarnet.Croix[128, 30].A);
    }

    [Fact]
    public void L_engrenage_est_perce_au_centre_et_a_une_dent_sur_l_axe()
    {
        Assert.Equal(0, IconesCarnet.Engrenage[128, 128].A);

        // r = 0.357 along x, where a tooth reaches 0.38.
        Teintes.Egale(IconesCarnet.Engrenage, 219, 127, Blanc[0], Blanc[1], Blanc[2]);
    }

    /// <summary>
    /// The last row pins the fallback: a value outside the enum takes the copper colours instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(Monnaie.Or, 0.92f, 0.7f, 0.15f, 1, 0.87f, 0.42f)]
    [InlineData(Monnaie.Cuivre, 0.86f, 0.5f, 0.24f, 0.97f, 0.68f, 0.38f)]
    [InlineData(Monnaie.Diamant, 0.36f, 0.8f, 0.96f, 0.9f, 0.99f, 1)]
    [InlineData((Monnaie)99, 0.86f, 0.5f, 0.24f, 0.97f, 0.68f, 0.38f)]
    public void Une_piece_a_sa_couleur_au_centre_et_sa_couleur_claire_sur_l_anneau(
        Monnaie monnaie, float r, float v, float b, float rClair, float vClair, float bClair)
    {
        var piece = IconesCarnet.Piece(monnaie);
        Teintes.Egale(piece, 128, 128, r, v, b);

        // 0.26 from the centre, on the ring.
        Teintes.Egale(piece, 194, 127, rClair, vClair, bClair);
        Assert.Same(piece, IconesCarnet.Piece(monnaie));
    }

    [Fact]
    public void Chaque_pictogramme_est_dessine_une_fois()
    {
        Assert.Same(IconesCarnet.Bourse, IconesCarnet.Bourse);
        Assert.Same(IconesCarnet.Croix, IconesCarnet.Croix);
        // Two currencies must not share one kept texture, or the second asked for would show the
        // first one's colours.
        Assert.NotSame(IconesCarnet.Piece(Monnaie.Or), IconesCarnet.Piece(Monnaie.Argent));
    }
}
