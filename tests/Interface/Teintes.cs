/*
 * Asserts that one pixel of an image has an expected colour, channel by channel; the Couleur
 * overload unpacks its components into the float one.
 */
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>Compares a pixel with a colour in 0..1, within the rounding to 8 bits.</summary>
internal static class Teintes
{
    /// <summary>
    /// On the 0 to 255 scale: 0.5 becomes 127.5, so 127 and 128 both pass and 126 fails.
    /// </summary>
    private const float ECART_OCTET = 1.01f;

    public static void Egale(Texture image, int x, int y, float r, float v, float b, float a = 1)
    {
        Pixel pixel = image[x, y];
        bool proche = Proche(pixel.R, r) && Proche(pixel.V, v) && Proche(pixel.B, b) && Proche(pixel.A, a);
        Assert.True(proche, $"{image.Nom} ({x}, {y}) : {pixel} au lieu de ({r}, {v}, {b}, {a})");
    }

    public static void Egale(Texture image, int x, int y, Couleur couleur) =>
        Egale(image, x, y, couleur.R, couleur.V, couleur.B, couleur.A);

    private static bool Proche(byte octet, float composante) => MathF.Abs(octet - composante * 255) <= ECART_OCTET;
}
