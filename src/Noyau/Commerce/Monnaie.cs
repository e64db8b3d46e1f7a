using System.Globalization;

namespace Fenk.Noyau;

/// <summary>The coins, strongest first.</summary>
public enum Monnaie { Diamant, Platine, Or, Argent, Cuivre }

/// <summary>Shows an amount of copper as coins.</summary>
public static class Monnaies
{
    /// <summary>Each coin is worth this many of the next one.</summary>
    public const long TAUX = 100;

    public static IReadOnlyList<Monnaie> DuPlusFort { get; } = [.. Enum.GetValues<Monnaie>()];

    /// <summary>Digits grouped by three with a no-break space, whatever the device's culture.</summary>
    public static NumberFormatInfo Groupes { get; } =
        NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberGroupSeparator = "\u00A0", NumberDecimalDigits = 0 });

    /// <summary>The worth of one coin, in copper.</summary>
    public static long Valeur(Monnaie monnaie) => monnaie switch
    {
        Monnaie.Diamant => TAUX * TAUX * TAUX * TAUX,
        Monnaie.Platine => TAUX * TAUX * TAUX,
        Monnaie.Or => TAUX * TAUX,
        Monnaie.Argent => TAUX,
        _ => 1,
    };

    public static string Code(Monnaie monnaie) => monnaie switch
    {
        Monnaie.Diamant => "diamant",
        Monnaie.Platine => "platine",
        Monnaie.Or => "or",
        Monnaie.Argent => "argent",
        _ => "cuivre",
    };

    /// <summary>The fewest coins that make an amount, strongest first. Nothing, or a debt, is zero copper.</summary>
    public static IReadOnlyList<(Monnaie Monnaie, long Nombre)> Decomposer(long cuivre)
    {
        if (cuivre <= 0)
            return [(Monnaie.Cuivre, 0)];

        var pieces = new List<(Monnaie, long)>();
        foreach (var monnaie in DuPlusFort)
        {
            (var nombre, cuivre) = Math.DivRem(cuivre, Valeur(monnaie));
            if (nombre > 0)
                pieces.Add((monnaie, nombre));
        }

        return pieces;
    }

    /// <summary>An amount as a sentence in the current language.</summary>
    public static string Texte(long cuivre)
    {
        var termes = Decomposer(cuivre).Select(pieces => Terme(pieces.Monnaie, pieces.Nombre)).ToArray();

        // The translations of "monnaie.et" carry their own blanks.
        return termes.Length == 1 ? termes[0] : string.Join(", ", termes[..^1]) + Textes.T("monnaie.et") + termes[^1];
    }

    private static string Terme(Monnaie monnaie, long nombre) =>
        Textes.T($"monnaie.{Code(monnaie)}.{(nombre == 1 ? "une" : "plusieurs")}", nombre.ToString("#,0", Groupes));
}
