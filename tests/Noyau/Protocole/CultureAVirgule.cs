/*
 * Lets tests repeat a computation under another culture, to show whether its result depends on the
 * current one.
 */
using System.Globalization;

namespace Fenk.Noyau.Tests;

/// <summary>Runs code under a culture whose numbers look nothing like JSON's.</summary>
internal static class CultureAVirgule
{
    /// <summary>
    /// With the dot grouping digits, a culture-bound parse would read "3.5" as 35.
    /// </summary>
    private static readonly CultureInfo Culture = new("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "−" },
    };

    public static T Executer<T>(Func<T> calcul)
    {
        var precedente = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = Culture;
        try
        {
            return calcul();
        }
        finally
        {
            // Restored even if the call throws, or later code on this thread would inherit the
            // commas.
            CultureInfo.CurrentCulture = precedente;
        }
    }
}
