using Fenk.Noyau;

namespace Fenk.Atelier;

/// <summary>
/// Numbers that look random but depend only on their inputs, from the game's own per-tile noise, so that every run
/// writes the same bytes.
/// </summary>
internal static class Hasard
{
    /// <summary>Spreads the last two inputs over the noise's salt.</summary>
    private const int PAS_SEL = 7919;

    /// <summary>In [0, 1).</summary>
    public static float Valeur(int a, int b = 0, int c = 0, int d = 0) =>
        (float)AleaTuile.Valeur(a, b, unchecked(c * PAS_SEL + d));

    /// <summary>In [-1, 1).</summary>
    public static float Signe(int a, int b = 0, int c = 0, int d = 0) => Valeur(a, b, c, d) * 2 - 1;

    public static float Entre(float min, float max, int a, int b = 0, int c = 0, int d = 0) =>
        min + (max - min) * Valeur(a, b, c, d);
}
