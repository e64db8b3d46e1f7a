/*
 * Converts palette colours to Skia's byte channels and encodes finished bitmaps as PNG bytes.
 */
using SkiaSharp;

namespace Fenk.Atelier;

/// <summary>Palette colours for Skia, and pictures written as PNG.</summary>
internal static class Couleurs
{
    public static SKColor Skia(Teinte teinte, float eclat = 1, byte alpha = 255) => new(
        Octet(teinte.R * eclat), Octet(teinte.V * eclat), Octet(teinte.B * eclat), alpha);

    /// <summary>
    /// Clamped before scaling, so a component brightened to 1.2 gives 255.
    /// </summary>
    public static byte Octet(float composante) => (byte)MathF.Round(Math.Clamp(composante, 0, 1) * 255);

    public static byte[] EnPng(SKBitmap image)
    {
        using SKData donnees = image.Encode(SKEncodedImageFormat.Png, 100);
        return donnees.ToArray();
    }
}
