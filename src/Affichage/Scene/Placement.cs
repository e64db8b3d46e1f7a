using System.Globalization;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>The ways the world's builders put a piece on its tile.</summary>
internal static class Placement
{
    /// <summary>The four sides as (dx, dy, yaw in degrees): north, east, south, west.</summary>
    public static readonly (int Dx, int Dy, float LacetDeg)[] Cotes = [(0, -1, 0), (1, 0, 90), (0, 1, 180), (-1, 0, 270)];

    /// <summary>An empty object standing at its parent's origin.</summary>
    public static Noeud Groupe(string nom, Noeud parent) => new(nom, parent);

    /// <summary>Names the piece after its tile and stands it on the tile's centre; its turn and size stay.</summary>
    public static void Placer(Noeud instance, int tx, int ty, string nom)
    {
        instance.Nom = Nommer(nom, tx, ty);
        instance.Position = RepereMonde.CentreTuile(tx, ty);
    }

    public static string Nommer(string nom, int tx, int ty) => string.Create(CultureInfo.InvariantCulture, $"{nom} ({tx},{ty})");
}
