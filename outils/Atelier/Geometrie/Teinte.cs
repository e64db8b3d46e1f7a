namespace Fenk.Atelier;

/// <summary>A named colour of the palette: red, green and blue in 0..1, in sRGB as an artist picks them.</summary>
internal sealed record Teinte(string Nom, float R, float V, float B)
{
    /// <summary>glTF stores colours in linear light.</summary>
    public (float R, float V, float B) Lineaire => (VersLineaire(R), VersLineaire(V), VersLineaire(B));

    private static float VersLineaire(float srgb) =>
        srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);
}
