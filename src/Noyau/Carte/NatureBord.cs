namespace Fenk.Noyau;

/// <summary>What a border tile is made of.</summary>
public enum NatureBord { Aucune, Eau, Ravin, Montagne, Cloture, Tombe }

/// <summary>The border codes of a map file.</summary>
public static class Bords
{
    public static NatureBord DepuisCode(string? code) => code switch
    {
        "eau" => NatureBord.Eau,
        "ravin" => NatureBord.Ravin,
        "montagne" => NatureBord.Montagne,
        "cloture" => NatureBord.Cloture,
        "tombe" => NatureBord.Tombe,
        _ => NatureBord.Aucune,
    };

    public static bool EstNaturel(NatureBord bord) => bord is NatureBord.Eau or NatureBord.Ravin or NatureBord.Montagne;
}
