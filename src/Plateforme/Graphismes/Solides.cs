using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>White faceted shapes centred on their origin, shared by everything that shows them.</summary>
public static class Solides
{
    private const int MERIDIENS = 10;
    private const int PARALLELES = 6;

    /// <summary>Of side 1.</summary>
    public static Maillage Cube { get; } = Assembler(nameof(Cube), FacesDuCube());

    /// <summary>Of diameter 1.</summary>
    public static Maillage Sphere { get; } = Assembler(nameof(Sphere), Revolution(
    [
        .. from i in Enumerable.Range(0, PARALLELES + 1)
           let angle = MathF.PI * i / PARALLELES
           select new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) / 2,
    ]));

    /// <summary>Of diameter 1 and height 2, along y.</summary>
    public static Maillage Cylindre { get; } =
        Assembler(nameof(Cylindre), Revolution([new(0, -1), new(0.5f, -1), new(0.5f, 1), new(0, 1)]));

    /// <summary>Of side 1, facing -z as a camera's rotation needs.</summary>
    internal static Maillage Carre { get; } = Assembler(nameof(Carre), [Face(Vector3.Zero, Vector3.UnitX, Vector3.UnitY)]);

    private static IEnumerable<Vector3[]> FacesDuCube() =>
        from normale in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ }
        let haut = normale.Y == 0 ? Vector3.UnitY : Vector3.UnitZ
        select Face(normale / 2, Vector3.Cross(normale, haut), haut);

    private static Vector3[] Face(Vector3 centre, Vector3 droite, Vector3 haut) =>
        [centre + (-droite - haut) / 2, centre + (haut - droite) / 2, centre + (droite + haut) / 2, centre + (droite - haut) / 2];

    /// <summary>Turns a profile of (radius, height) points, given from the bottom, about y.</summary>
    private static IEnumerable<Vector3[]> Revolution(Vector2[] profil)
    {
        Vector3 Point(int p, int m) =>
            Vector3.Transform(new Vector3(profil[p].X, profil[p].Y, 0), Rotations.Lacet(-360f * m / MERIDIENS));

        return from p in Enumerable.Range(0, profil.Length - 1)
               from m in Enumerable.Range(0, MERIDIENS)
               select new[] { Point(p, m), Point(p + 1, m), Point(p + 1, m + 1), Point(p, m + 1) };
    }

    /// <summary>Each face is four corners, clockwise from its bottom left, and shows the whole texture.</summary>
    private static Maillage Assembler(string nom, IEnumerable<Vector3[]> faces)
    {
        Vector2[] uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        List<Sommet> sommets = [];
        List<int> indices = [];
        foreach (Vector3[] coins in faces)
        {
            Vector3 normale = Vector3.Cross(coins[2] - coins[0], coins[3] - coins[1]).Unitaire();
            int n = sommets.Count;
            sommets.AddRange(coins.Select((coin, i) => new Sommet(coin, normale, uv[i], Couleur.Blanc.EnPixel())));
            indices.AddRange([n, n + 1, n + 2, n, n + 2, n + 3]);
        }

        return new Maillage(nom, [.. sommets], [.. indices]);
    }
}
