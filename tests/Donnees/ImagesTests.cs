/*
 * Checks the packaged pictures through Depot.Paquet, the reader that the game uses, and the total
 * weight of the data folder. The two animations are loaded by number, and the number after the
 * last must give null, so a frame added or removed fails the test. Luminance serves both: it shows
 * that white text stays readable and that the logo's gleam changes from frame to frame.
 */
using Fenk.Plateforme;

namespace Fenk.Donnees.Tests;

public sealed class ImagesTests
{
    [Fact]
    public void La_presentation_a_douze_images_en_hauteur_sombres_en_bas_pour_le_texte_blanc()
    {
        var images = Enumerable.Range(0, 12).Select(i => Depot.Paquet.Image($"Presentation/image-{i:00}")).ToList();

        Assert.All(images, image =>
        {
            Assert.NotNull(image);
            // The height must be more than twice the width: 1080 x 2160 fails, 1080 x 2161 passes.
            Assert.True(image.Hauteur > image.Largeur * 2, $"{image.Largeur} x {image.Hauteur} n'est pas en hauteur");
            Assert.Equal((images[0]?.Largeur, images[0]?.Hauteur), (image.Largeur, image.Hauteur));

            // Rows count from the bottom: the texts sit in the lowest tenth.
            Assert.InRange(Luminance(image, 0, image.Hauteur / 10), 0, 0.2);
        });
        Assert.Null(Depot.Paquet.Image("Presentation/image-12"));
    }

    [Fact]
    public void Le_logo_a_neuf_images_detourees_dont_le_reflet_passe()
    {
        var images = Enumerable.Range(0, 9).Select(i => Depot.Paquet.Image($"Logo/logo-{i:00}")).ToList();

        Assert.All(images, image =>
        {
            Assert.NotNull(image);
            // Two opposite corners must be fully transparent, which a picture with a filled
            // background would fail.
            Assert.Equal(0, image[0, 0].A);
            Assert.Equal(0, image[image.Largeur - 1, image.Hauteur - 1].A);
            // Nearly opaque pixels must cover from a tenth to two thirds of the picture: 1000 to
            // 6666 of a 100 x 100 one.
            int opaques = image.Pixels.ToArray().Count(pixel => pixel.A > 200);
            Assert.InRange(opaques, image.Pixels.Length / 10, image.Pixels.Length * 2 / 3);
        });
        // At least three different mean brightnesses are needed among the nine frames.
        Assert.True(images.Select(image => Luminance(image!, 0, image!.Hauteur)).Distinct().Count() > 2, "aucun reflet ne passe");
        Assert.Null(Depot.Paquet.Image("Logo/logo-09"));
    }

    [Fact]
    public void Les_donnees_tiennent_en_huit_mega_octets()
    {
        long octets = Depot.Fichiers.Sum(fichier => fichier.Length);

        Assert.InRange(octets, 1, 8L * 1024 * 1024);
    }

    /// <summary>The mean brightness, 0 to 1, of the opaque pixels of rows [debut, fin).</summary>
    private static double Luminance(Texture image, int debut, int fin)
    {
        double somme = 0;
        int n = 0;
        for (int y = debut; y < fin; y++)
        {
            for (int x = 0; x < image.Largeur; x++)
            {
                Pixel p = image[x, y];
                // Fully transparent pixels count neither in the sum nor in the mean; a partly
                // transparent one weighs as much as an opaque one.
                if (p.A == 0)
                    continue;

                // The weights add up to 1, so three channels at 255 give 1.
                somme += (0.2126 * p.R + 0.7152 * p.V + 0.0722 * p.B) / 255;
                n++;
            }
        }

        // With no pixel counted, the result is 0 rather than the NaN of 0 / 0.
        return n > 0 ? somme / n : 0;
    }
}
