using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>Paints the drawn images pixel by pixel and keeps each for the run.</summary>
internal static class Toile
{
    /// <summary>How many images have been painted since launch.</summary>
    public static int Peintes { get; private set; }

    /// <summary>An image whose pixel (x, y), rows from the bottom, is the colour that <paramref name="pixel"/> gives.</summary>
    public static Texture Peindre(string nom, int largeur, int hauteur, Func<int, int, Couleur> pixel, int bordPx = 0)
    {
        var pixels = new Pixel[largeur * hauteur];
        for (int y = 0; y < hauteur; y++)
        {
            for (int x = 0; x < largeur; x++)
                pixels[x + y * largeur] = pixel(x, y).EnPixel();
        }

        Peintes++;
        return new Texture(nom, largeur, hauteur, pixels) { BordPx = bordPx };
    }

    /// <summary>The centre of pixel (x, y) in icon units, 0..1 from the bottom left.</summary>
    public static Vector2 Point(int x, int y, int cote) => new((x + 0.5f) / cote, (y + 0.5f) / cote);

    /// <summary>
    /// How much of a pixel lies inside a shape at that signed distance, over a one-pixel transition;
    /// <paramref name="pixelsParUnite"/> turns the distance into pixels.
    /// </summary>
    public static float Couverture(float distance, float pixelsParUnite = 1) =>
        Math.Clamp(0.5f - pixelsParUnite * distance, 0, 1);

    /// <summary>The cached image, drawn again when it is missing or has been destroyed.</summary>
    public static Texture Garder(ref Texture? cache, Func<Texture> creer) =>
        cache is { Vivante: true } vivante ? vivante : cache = creer();

    public static Texture Garder<TCle>(Dictionary<TCle, Texture> cache, TCle cle, Func<TCle, Texture> creer)
        where TCle : notnull
    {
        if (cache.TryGetValue(cle, out Texture? image) && image.Vivante)
            return image;

        return cache[cle] = creer(cle);
    }
}
