/*
 * Checks the crystal, speech bubble and bag icons by pixel colour, and that each is drawn once.
 * The crystal image is pure grey, and its colour comes separately from IconeCristal.Couleur, so
 * the two are tested apart.
 */
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class PetitesIconesTests
{
    [Fact]
    public void Le_cristal_est_en_gris_cerne_de_gris_fonce_sur_sa_silhouette()
    {
        var cristal = IconeCristal.Image;
        int cernes = 0;
        for (int y = 1; y < cristal.Hauteur - 1; y++)
        {
            for (int x = 1; x < cristal.Largeur - 1; x++)
            {
                Pixel pixel = cristal[x, y];
                if (pixel.A == 0)
                    continue;

                // Checked on half transparent pixels too: a tinted edge would show as a fringe
                // once the image is coloured.
                Assert.True(pixel.R == pixel.V && pixel.V == pixel.B, $"({x}, {y}) n'est pas gris : {pixel}");
                bool auBord = cristal[x - 1, y].A < 255 || cristal[x + 1, y].A < 255
                    || cristal[x, y - 1].A < 255 || cristal[x, y + 1].A < 255;
                // Only fully opaque pixels next to a less opaque one are compared, because the
                // outermost pixels may be partly transparent.
                if (pixel.A == 255 && auBord)
                {
                    Teintes.Egale(cristal, x, y, 0.25f, 0.25f, 0.25f);
                    cernes++;
                }
            }
        }

        // Makes sure the loop compared a real outline and did not pass for want of pixels.
        Assert.True(cernes > 100, $"{cernes} pixels de contour");

        // The middle of the lower right facet.
        Teintes.Egale(cristal, 86, 55, 0.55f, 0.55f, 0.55f);
    }

    /// <summary>
    /// The last row is outside the enum and must give the amethyst colour instead of failing.
    /// </summary>
    [Theory]
    [InlineData(Cristal.Rubis, 0.86f, 0.12f, 0.22f)]
    [InlineData(Cristal.Emeraude, 0.10f, 0.72f, 0.36f)]
    [InlineData(Cristal.Saphir, 0.16f, 0.40f, 0.95f)]
    [InlineData(Cristal.Amethyste, 0.62f, 0.30f, 0.88f)]
    [InlineData((Cristal)7, 0.62f, 0.30f, 0.88f)]
    public void Chaque_cristal_a_sa_teinte(Cristal cristal, float r, float v, float b) =>
        Assert.Equal(new Couleur(r, v, b, 1), IconeCristal.Couleur(cristal));

    [Fact]
    public void La_bulle_de_parole_est_blanche_avec_trois_points_sombres()
    {
        var parole = IconeParole.Image;
        // The three dots stand at -0.139, 0.002 and 0.139 from the middle of the 256 pixel image,
        // so they are evenly spaced.
        foreach (int x in new[] { 92, 128, 163 })
            Teintes.Egale(parole, x, 143, 0.12f, 0.12f, 0.14f);

        // Two points of the bubble away from the dots, one above their row and one below it.
        Teintes.Egale(parole, 128, 191, 0.97f, 0.97f, 0.95f);
        Teintes.Egale(parole, 110, 100, 0.97f, 0.97f, 0.95f);
    }

    [Fact]
    public void Le_sac_a_un_fermoir_d_acier_et_son_corps_est_cerne()
    {
        var sac = IconeSac.Image;
        Teintes.Egale(sac, 128, 133, 0.84f, 0.87f, 0.9f);

        // 0.011 outside the body's sides, within the outline band of 0.02.
        Teintes.Egale(sac, 53, 115, 0.12f, 0.12f, 0.14f);
        Teintes.Egale(sac, 202, 115, 0.12f, 0.12f, 0.14f);
        Teintes.Egale(sac, 80, 115, 0.72f, 0.46f, 0.22f);
    }

    [Fact]
    public void Chaque_icone_est_dessinee_une_fois()
    {
        Assert.Same(IconeCristal.Image, IconeCristal.Image);
        Assert.Same(IconeParole.Image, IconeParole.Image);
        Assert.Same(IconeSac.Image, IconeSac.Image);
    }
}
