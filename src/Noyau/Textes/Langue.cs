namespace Fenk.Noyau;

public enum Langue { Fr, En, De, It, Es, Nl, El }

/// <summary>The languages of the game, and the codes under which they are stored and sent.</summary>
public static class Langues
{
    private static readonly string[] Codes = ["fr", "en", "de", "it", "es", "nl", "el"];

    public static IReadOnlyList<Langue> Toutes { get; } = [.. Enum.GetValues<Langue>()];

    public static string Code(Langue langue) => Codes[(int)langue];

    public static Langue? Depuis(string? code) => Array.IndexOf(Codes, code) is >= 0 and var rang ? (Langue)rang : null;

    public static Langue Suivante(Langue langue) => Toutes[((int)langue + 1) % Toutes.Count];
}
