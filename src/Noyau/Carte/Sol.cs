namespace Fenk.Noyau;

/// <summary>The ground of a tile.</summary>
public enum Sol { Aucun, Herbe, Terre, Sable, Chemin, Pont }

/// <summary>The ground codes of a map file.</summary>
public static class Sols
{
    public static Sol DepuisCode(string? code) => code switch
    {
        "herbe" => Sol.Herbe,
        "terre" => Sol.Terre,
        "sable" => Sol.Sable,
        "chemin" => Sol.Chemin,
        "pont" => Sol.Pont,
        _ => Sol.Aucun,
    };
}
