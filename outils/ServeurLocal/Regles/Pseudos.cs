using System.Globalization;

namespace Fenk.ServeurLocal;

/// <summary>Character names: the ones the server makes up, and the rules that a chosen one must follow.</summary>
internal static class Pseudos
{
    public const int LONGUEUR_MIN = 3;
    public const int LONGUEUR_MAX = 15;

    private static readonly string[] Noms =
        ["Caillou", "Fougere", "Renard", "Noisette", "Ruisseau", "Sapinou", "Brindille", "Galet", "Hibou", "Lupin"];

    /// <summary>Words that no name may hold, whatever their case.</summary>
    private static readonly string[] Interdits = ["admin", "modo", "moderateur", "serveur", "fenk"];

    public static string Inventer(Random hasard, Func<string, bool> pris)
    {
        while (true)
        {
            var pseudo = Noms[hasard.Next(Noms.Length)] + hasard.Next(10, 1000).ToString(CultureInfo.InvariantCulture);
            if (!pris(pseudo))
                return pseudo;
        }
    }

    /// <summary>Null for a good name, else the refusal code: its form first, then its words.</summary>
    public static string? Juger(string pseudo)
    {
        if (pseudo.Length is < LONGUEUR_MIN or > LONGUEUR_MAX || !pseudo.All(Permis) || pseudo.Contains("  ", StringComparison.Ordinal))
            return Refus.PSEUDO_INVALIDE;

        return Interdits.Any(mot => pseudo.Contains(mot, StringComparison.OrdinalIgnoreCase)) ? Refus.PSEUDO_INTERDIT : null;
    }

    private static bool Permis(char c) => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_' or '\'';
}
