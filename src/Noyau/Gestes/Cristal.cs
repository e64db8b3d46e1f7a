namespace Fenk.Noyau;

/// <summary>The colour of a crystal requirement.</summary>
public enum Cristal { Rubis, Emeraude, Saphir, Amethyste }

/// <summary>Writes a crystal's level in Roman numerals.</summary>
public static class NiveauxCristal
{
    public const int MAX = 6;

    private static readonly string[] Romains = ["I", "II", "III", "IV", "V", "VI"];

    public static string Romain(int niveau) => Romains[Math.Clamp(niveau, 1, MAX) - 1];
}
