/*
 * Turns a number of seconds into text by picking the largest unit that fits and the one just below
 * it, with unit labels looked up in the current language.
 */
namespace Fenk.Noyau;

/// <summary>Writes a duration with its two largest units.</summary>
public static class DureeCourte
{
    public const long MINUTE = 60;
    public const long HEURE = 3600;
    public const long JOUR = 86400;

    /// <summary>
    /// Fractions are dropped, and NaN, infinite or negative input counts as 0. 90061.9 becomes 1
    /// day and 1 hour, its last 61 seconds left out.
    /// </summary>
    public static string Formater(double secondes) => (double.IsFinite(secondes) && secondes > 0 ? (long)secondes : 0) switch
    {
        >= JOUR and var s => $"{Terme(s / JOUR, "duree.jour")} {Terme(s % JOUR / HEURE, "duree.heure")}",
        >= HEURE and var s => $"{Terme(s / HEURE, "duree.heure")} {Terme(s % HEURE / MINUTE, "duree.minute")}",
        >= MINUTE and var s => $"{Terme(s / MINUTE, "duree.minute")} {Terme(s % MINUTE, "duree.seconde")}",
        var s => Terme(s, "duree.seconde"),
    };

    private static string Terme(long nombre, string cleUnite) => $"{nombre} {Textes.T(cleUnite)}";
}
