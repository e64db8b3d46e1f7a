/*
 * Takes each entry of Catalogue.Images, creates its texture and checks that its corners are clear
 * and that enough of it is opaque. When an environment variable names a folder, Ecrire then lays
 * the same entries out in a grid and saves one PNG there. Image converts each texture for Skia on
 * the way, turning its rows over because a Texture counts them from the bottom.
 */
using System.Runtime.InteropServices;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Interface.Tests;

/// <summary>Draws every image and lays them out on one sheet, at their own size and small, for people to look at.</summary>
public sealed class PlancheTests
{
    private const int HAUTEUR_CELLULE_PX = 300;
    private const int LARGEUR_CELLULE_PX = 360;
    private const float GRAND_PX = 256;
    private const float PETIT_PX = 56;
    private const float BOUTON_PX = 70;
    private const int COLONNES = 6;

    /// <summary>Names the folder that receives the sheet, such as docs/ to renew the copy kept there.</summary>
    private const string DOSSIER_PLANCHE = "FENK_PLANCHE";

    private static readonly SKColor FondNeutre = new(128, 132, 128);
    private static readonly SKColor Accent = new(46, 125, 79);

    [Fact]
    public void Chaque_image_a_des_coins_transparents_et_montre_quelque_chose()
    {
        // Made a list because the entries are walked here and again, by index, when the sheet is
        // written.
        var images = Catalogue.Images().ToList();
        foreach (var entree in images)
        {
            Texture texture = entree.Image();
            int dx = texture.Largeur - 1;
            int dy = texture.Hauteur - 1;
            // Row 0 is the bottom one, so the two bottom corners must be clear in every image; the
            // top two only when the entry is marked Detouree.
            bool coinsVides = texture[0, 0].A == 0 && texture[dx, 0].A == 0;
            if (entree.Detouree)
                coinsVides &= texture[0, dy].A == 0 && texture[dx, dy].A == 0;

            Assert.True(coinsVides, $"{entree.Nom} : un coin n'est pas transparent");
            // More than a fiftieth of the area must be nearly opaque: for 256 x 256, 65536 / 50 =
            // 1310, so at least 1311 pixels.
            Assert.True(OpaquesPx(texture) > texture.Largeur * texture.Hauteur / 50, $"{entree.Nom} : presque vide");
        }

        // The sheet is for people to look at, so a plain run leaves the tracked copy in docs/ alone.
        if (Environment.GetEnvironmentVariable(DOSSIER_PLANCHE) is { Length: > 0 } dossier)
            Ecrire(images, Path.Combine(dossier, "icones.png"));
    }

    private static int OpaquesPx(Texture texture)
    {
        int opaques = 0;
        foreach (Pixel pixel in texture.Pixels)
            opaques += pixel.A > 200 ? 1 : 0;

        return opaques;
    }

    private static void Ecrire(List<Entree> images, string chemin)
    {
        // Rounds up so that a partly filled last row gets its place: 12 images need 17 / 6 = 2
        // rows, 13 need 18 / 6 = 3.
        int lignes = (images.Count + COLONNES - 1) / COLONNES;
        using var planche = new SKBitmap(COLONNES * LARGEUR_CELLULE_PX, lignes * HAUTEUR_CELLULE_PX);
        using var toile = new SKCanvas(planche);
        toile.Clear(FondNeutre);
        using var texte = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var police = new SKFont(SKTypeface.Default, 16);
        using var peinture = new SKPaint { IsAntialias = true };
        var echantillonnage = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);

        using SKImage tore = Image(Fabrique.BoutonTore);
        // Modulate multiplies the colours, so white in the button image becomes the accent and
        // darker parts stay darker.
        using var teinte = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Accent, SKBlendMode.Modulate) };
        for (int i = 0; i < images.Count; i++)
        {
            (string nom, Func<Texture> creer, bool surBouton, _) = images[i];
            using SKImage image = Image(creer());
            // The remainder and the quotient are whole numbers before they are scaled: image 8
            // falls in column 2, row 1, at (720, 300).
            float x = i % COLONNES * LARGEUR_CELLULE_PX;
            float y = i / COLONNES * HAUTEUR_CELLULE_PX;
            // Fits the longer side to 256 and keeps the proportions: 128 x 64 is doubled to 256 x
            // 128.
            float echelle = GRAND_PX / Math.Max(image.Width, image.Height);
            var grand = SKRect.Create(x + 8, y + 8, image.Width * echelle, image.Height * echelle);
            toile.DrawImage(image, grand, echantillonnage, peinture);

            // As a player sees it: small, and a pictogram in the middle of a tinted button.
            echelle = PETIT_PX / Math.Max(image.Width, image.Height);
            toile.DrawImage(image, SKRect.Create(x + GRAND_PX + 16, y + 8, image.Width * echelle, image.Height * echelle),
                echantillonnage, peinture);
            if (surBouton)
            {
                var bouton = SKRect.Create(x + GRAND_PX + 16, y + PETIT_PX + 24, BOUTON_PX, BOUTON_PX);
                // The button is drawn first, since the pictogram must lie on top of it.
                toile.DrawImage(tore, bouton, echantillonnage, teinte);
                // A negative inflation shrinks: 70 x 0.24 = 16.8 comes off each side, leaving a
                // 36.4 pixel square for the pictogram.
                bouton.Inflate(-bouton.Width * 0.24f, -bouton.Height * 0.24f);
                toile.DrawImage(image, bouton, echantillonnage, peinture);
            }

            toile.DrawText(nom, x + 8, y + HAUTEUR_CELLULE_PX - 10, SKTextAlign.Left, police, texte);
        }

        // Replaces an existing sheet, but does not create the folder: a missing one makes the test
        // fail.
        using var fichier = File.Create(chemin);
        planche.Encode(fichier, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The texture as Skia wants it: rows from the top, premultiplied.</summary>
    private static SKImage Image(Texture texture)
    {
        var format = new SKImageInfo(texture.Largeur, texture.Hauteur, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rangees = new Pixel[texture.Largeur * texture.Hauteur];
        for (int y = 0; y < texture.Hauteur; y++)
        {
            var rangee = texture.Pixels.Slice(y * texture.Largeur, texture.Largeur);
            // Row y goes to Hauteur - 1 - y: in an image 4 high, row 0 is written as row 3.
            rangee.CopyTo(rangees.AsSpan((texture.Hauteur - 1 - y) * texture.Largeur));
        }

        // The pixels are reinterpreted as bytes, so Pixel must stay four bytes in red, green,
        // blue, alpha order to match Rgba8888. Skia copies them, so the array need not outlive the
        // call.
        return SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes<Pixel>(rangees));
    }
}
