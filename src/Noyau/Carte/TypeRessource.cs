namespace Fenk.Noyau;

/// <summary>What can be mined, felled or picked on a tile.</summary>
public enum TypeRessource { MineraiPierre, MineraiFer, MineraiOr, Arbre, Sapin, Lin }

/// <summary>The resource codes of a map file, and how each kind behaves.</summary>
public static class TypesRessource
{
    public static TypeRessource DepuisCode(string? code) => code switch
    {
        "minerai_pierre" => TypeRessource.MineraiPierre,
        "minerai_fer" => TypeRessource.MineraiFer,
        "minerai_or" => TypeRessource.MineraiOr,
        "arbre" => TypeRessource.Arbre,
        "sapin" => TypeRessource.Sapin,
        "lin" => TypeRessource.Lin,
        _ => throw new FormatException($"Type de ressource inconnu : {code}"),
    };

    public static bool EstBloquante(TypeRessource type) => type != TypeRessource.Lin;

    public static bool EstArbre(TypeRessource type) => type is TypeRessource.Arbre or TypeRessource.Sapin;

    public static bool ExploseEnSEpuisant(TypeRessource type) => FormeRocher.EstRocher(type);

    /// <summary>The code of the tool that works the kind, or null for what is picked by hand.</summary>
    public static string? Outil(TypeRessource type) =>
        type == TypeRessource.Lin ? null : EstArbre(type) ? CodesObjet.HACHE : CodesObjet.PIOCHE;
}
