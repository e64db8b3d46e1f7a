namespace Fenk.Banc;

internal static class Statistiques
{
    public static double Mediane(IReadOnlyList<double> valeurs) => Centile(valeurs, 50);

    /// <summary>The nearest-rank percentile: the smallest value that at least that share of the values do not exceed.</summary>
    public static double Centile(IReadOnlyList<double> valeurs, double pourcent)
    {
        if (valeurs.Count == 0)
            return double.NaN;

        double[] triees = [.. valeurs];
        Array.Sort(triees);
        int rang = (int)Math.Ceiling(pourcent / 100 * triees.Length);
        return triees[Math.Clamp(rang - 1, 0, triees.Length - 1)];
    }

    public static double Moyenne(IReadOnlyList<double> valeurs) => valeurs.Count == 0 ? double.NaN : valeurs.Average();
}
