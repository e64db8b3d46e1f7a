namespace Fenk.Plateforme;

/// <summary>Red, green, blue and opacity in 0..1, in sRGB and not premultiplied.</summary>
public readonly record struct Couleur(float R, float V, float B, float A = 1)
{
    public static readonly Couleur Blanc = new(1, 1, 1);
    public static readonly Couleur Noir = new(0, 0, 0);
    public static readonly Couleur Transparent = new(0, 0, 0, 0);

    public static Couleur operator *(Couleur a, Couleur b) => new(a.R * b.R, a.V * b.V, a.B * b.B, a.A * b.A);

    /// <summary>From a at 0 to b at 1; the fraction is clamped.</summary>
    public static Couleur Entre(Couleur a, Couleur b, float fraction)
    {
        float f = Math.Clamp(fraction, 0, 1);
        return new(a.R + (b.R - a.R) * f, a.V + (b.V - a.V) * f, a.B + (b.B - a.B) * f, a.A + (b.A - a.A) * f);
    }

    public Pixel EnPixel() => new(Octet(R), Octet(V), Octet(B), Octet(A));

    private static byte Octet(float composante) => (byte)MathF.Round(Math.Clamp(composante, 0, 1) * 255);
}

/// <summary>A colour in 8 bits a channel, laid out as RGBA.</summary>
public readonly record struct Pixel(byte R, byte V, byte B, byte A)
{
    public Couleur EnCouleur() => new(R / 255f, V / 255f, B / 255f, A / 255f);
}
