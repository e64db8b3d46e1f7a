/*
 * Samples pixels of the speech bubble's two images, the stretchable frame and the pointer that
 * hangs below it, against the two colours of the drawing. Positions count from the bottom left, so
 * row 31 is the pointer's top. The images are shared, and each is drawn once.
 */
namespace Fenk.Interface.Tests;

public sealed class FondBulleTests
{
    private static readonly float[] Blanc = [0.97f, 0.97f, 0.95f];
    private static readonly float[] Trait = [0.12f, 0.12f, 0.14f];

    /// <summary>
    /// Each rank is a distance in pixels from one edge of the 96 pixel frame; null means
    /// transparent, true the white fill and false the dark line. From the edge inwards come one
    /// clear pixel, five of line (1 to 5), then the fill, and the same mirrored from 90 to 95.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(47, true)]
    [InlineData(89, true)]
    [InlineData(90, false)]
    [InlineData(94, false)]
    [InlineData(95, null)]
    public void Le_cadre_a_un_trait_de_cinq_pixels_a_l_interieur_de_son_bord(int rang, bool? blanc)
    {
        var cadre = FondBulle.Cadre;
        // Crosses the frame along its two middle columns and two middle rows, well away from the
        // rounded corners.
        foreach ((int x, int y) in new[] { (47, rang), (48, rang), (rang, 47), (rang, 48) })
        {
            if (blanc is not { } estBlanc)
                Assert.Equal(0, cadre[x, y].A);
            else if (estBlanc)
                Teintes.Egale(cadre, x, y, Blanc[0], Blanc[1], Blanc[2]);
            else
                Teintes.Egale(cadre, x, y, Trait[0], Trait[1], Trait[2]);
        }
    }

    [Fact]
    public void Le_cadre_s_etire_hors_de_ses_bords_de_36_pixels()
    {
        // Borders of 36 on both sides leave 96 - 72 = 24 pixels in the middle to stretch.
        Assert.Equal((96, 96, 36), (FondBulle.Cadre.Largeur, FondBulle.Cadre.Hauteur, FondBulle.Cadre.BordPx));
        Assert.False(FondBulle.Cadre.Repetee);
    }

    [Fact]
    public void La_pointe_est_ouverte_en_haut_et_finit_en_trait_estompe()
    {
        var pointe = FondBulle.Pointe;
        Assert.Equal((48, 32), (pointe.Largeur, pointe.Hauteur));
        // The top row is fill with no line across it, so the pointer opens into the frame's white.
        foreach (int x in new[] { 20, 24, 27 })
            Teintes.Egale(pointe, x, 31, Blanc[0], Blanc[1], Blanc[2]);

        // 0.1 px outside the shape: an alpha of 0.4.
        Teintes.Egale(pointe, 23, 0, Trait[0], Trait[1], Trait[2], 0.4f);
        // Columns 23 and 24 are the two middle ones of 48, so the tip must be symmetric. The edge
        // fades as 0.5 minus the distance outside: 0.5 - 0.1 = 0.4.
        Teintes.Egale(pointe, 24, 0, Trait[0], Trait[1], Trait[2], 0.4f);

        // Mirrored pairs on either side of the slanted edges: x and 47 - x.
        foreach ((int x, int y) in new[] { (2, 2), (45, 2), (10, 12), (37, 12) })
            Assert.Equal(0, pointe[x, y].A);

        // The pivot is the middle of the open top edge, the side that joins the frame.
        Assert.Equal(new(0.5f, 1), FondBulle.PivotPointe);
    }

    [Fact]
    public void Chaque_image_est_dessinee_une_fois()
    {
        Assert.Same(FondBulle.Cadre, FondBulle.Cadre);
        Assert.Same(FondBulle.Pointe, FondBulle.Pointe);
    }
}
