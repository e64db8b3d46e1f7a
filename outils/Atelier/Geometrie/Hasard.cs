namespace Fenk.Atelier;

/// <summary>
/// Numbers that look random but depend only on their inputs, so that every run writes the same bytes whatever the
/// runtime's own generator does.
/// </summary>
internal static class Hasard
{
    /// <summary>In [0, 1).</summary>
    public static float Valeur(int a, int b = 0, int c = 0, int d = 0)
    {
        uint h = unchecked(((uint)a * 0x8DA6B343u) ^ ((uint)b * 0xD8163841u) ^ ((uint)c * 0xCB1AB31Fu) ^ ((uint)d * 0x9E3779B1u));
        h ^= h >> 16;
        h = unchecked(h * 0x85EBCA6Bu);
        h ^= h >> 13;
        h = unchecked(h * 0xC2B2AE35u);
        h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }

    /// <summary>In [-1, 1).</summary>
    public static float Signe(int a, int b = 0, int c = 0, int d = 0) => Valeur(a, b, c, d) * 2 - 1;

    public static float Entre(float min, float max, int a, int b = 0, int c = 0, int d = 0) =>
        min + (max - min) * Valeur(a, b, c, d);
}
