/*
 * Paints a small checkerboard of two greens, strokes short blades over it and returns the PNG
 * bytes. The blades are placed by Hasard from fixed inputs, so each run draws the same picture.
 */
using SkiaSharp;

namespace Fenk.Atelier;

/// <summary>The grass picture: two close greens over 2 x 2 tiles, with a few darker blades so it is not flat.</summary>
internal static class ImageSol
{
    private const int COTE_PX = 128;
    private const int BRINS = 90;

    public static byte[] Png()
    {
        using var image = new SKBitmap(new SKImageInfo(COTE_PX, COTE_PX, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var toile = new SKCanvas(image))
        {
            int demi = COTE_PX / 2;
            using var claire = new SKPaint { Color = Couleurs.Skia(Palette.HerbeClaire) };
            using var sombre = new SKPaint { Color = Couleurs.Skia(Palette.HerbeSombre) };
            toile.DrawRect(0, 0, COTE_PX, COTE_PX, claire);
            // The light green already fills the square, so two opposite quarters of 64 pixels
            // finish the checkerboard.
            toile.DrawRect(demi, 0, demi, demi, sombre);
            toile.DrawRect(0, demi, demi, demi, sombre);

            using var brin = new SKPaint { Color = Couleurs.Skia(Palette.HerbeSombre, 0.93f), StrokeWidth = 1.2f, IsAntialias = true };
            for (int i = 0; i < BRINS; i++)
            {
                // The last input (0, 1, then 2 for the lean) gives each blade three separate
                // draws.
                float x = Hasard.Entre(0, COTE_PX, 41, i), y = Hasard.Entre(0, COTE_PX, 41, i, 1);
                toile.DrawLine(x, y, x + Hasard.Signe(41, i, 2) * 1.5f, y - 3, brin);
            }
        }

        return Couleurs.EnPng(image);
    }
}
