using System.Numerics;

namespace Fenk.Atelier;

/// <summary>
/// The few solids that every model is made of. Each stands on the ground (y = 0) centred on the vertical axis, unless
/// it says otherwise, and has its faces turned outward.
/// </summary>
internal static class Formes
{
    public static Forme Boite(Teinte teinte, float largeur, float hauteur, float profondeur)
    {
        var (x, z) = (largeur / 2, profondeur / 2);
        Vector3[] bas = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        Vector3[] haut = [.. bas.Select(coin => coin with { Y = hauteur })];
        return Convexe(teinte, new(0, hauteur / 2, 0), Anneaux([bas, haut], fermerBas: true, fermerHaut: true));
    }

    /// <summary>A solid of n sides tapering from one radius to another; a top radius of 0 makes a cone.</summary>
    public static Forme Tronc(Teinte teinte, int cotes, float rayonBas, float rayonHaut, float hauteur, float decalage = 0)
    {
        Vector3[] bas = Cercle(cotes, rayonBas, 0, decalage);
        if (rayonHaut <= 0)
        {
            var pointe = new Forme();
            for (int i = 0; i < cotes; i++)
                pointe.Ajouter(new Triangle(bas[i], bas[(i + 1) % cotes], new Vector3(0, hauteur, 0), teinte));

            return Convexe(teinte, new(0, hauteur / 3, 0), pointe.Ajouter(Disque(teinte, bas)));
        }

        Vector3[] haut = Cercle(cotes, rayonHaut, hauteur, decalage);
        return Convexe(teinte, new(0, hauteur / 2, 0), Anneaux([bas, haut], fermerBas: true, fermerHaut: true, teinte));
    }

    public static Forme Cylindre(Teinte teinte, int cotes, float rayon, float hauteur) =>
        Tronc(teinte, cotes, rayon, rayon, hauteur);

    public static Forme Cone(Teinte teinte, int cotes, float rayon, float hauteur) => Tronc(teinte, cotes, rayon, 0, hauteur);

    /// <summary>A ball of a few facets, centred on the origin; the faces at the poles are triangles.</summary>
    public static Forme Sphere(Teinte teinte, int segments, int anneaux, float rayon)
    {
        var forme = new Forme();
        Vector3 Point(int i, int j)
        {
            if (j == 0 || j == anneaux)
                return new Vector3(0, j == 0 ? rayon : -rayon, 0);

            float phi = MathF.PI * j / anneaux;
            float theta = 2 * MathF.PI * i / segments;
            return rayon * new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
        }

        for (int j = 0; j < anneaux; j++)
        {
            for (int i = 0; i < segments; i++)
                Quad(forme, teinte, Point(i, j), Point(i + 1, j), Point(i + 1, j + 1), Point(i, j + 1));
        }

        // The faces that meet at a pole have two equal corners and are dropped here.
        return Convexe(teinte, Vector3.Zero, forme);
    }

    /// <summary>A flat outline in the x-y plane given some thickness along z, centred on z = 0.</summary>
    public static Forme Extrusion(Teinte teinte, IReadOnlyList<Vector2> contour, float epaisseur)
    {
        Vector2[] points = [.. contour];
        if (AireSignee(points) < 0)
            Array.Reverse(points);

        float z = epaisseur / 2;
        var forme = new Forme();
        foreach ((int a, int b, int c) in Trianguler(points))
        {
            // Counter-clockwise in x-y, so the plain cross product points to +z: that face looks north.
            forme.Ajouter(new Triangle(En3(points[a], z), En3(points[b], z), En3(points[c], z), teinte));
            forme.Ajouter(new Triangle(En3(points[a], -z), En3(points[c], -z), En3(points[b], -z), teinte));
        }

        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = points[i], q = points[(i + 1) % points.Length];
            Quad(forme, teinte, En3(p, -z), En3(q, -z), En3(q, z), En3(p, z));
        }

        return forme;
    }

    /// <summary>A flat four-cornered face; its corners turn clockwise seen from the side it shows.</summary>
    public static void Quad(Forme forme, Teinte teinte, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        forme.Ajouter(new Triangle(a, b, c, teinte));
        forme.Ajouter(new Triangle(a, c, d, teinte));
    }

    /// <summary>A flat rectangle on the ground, facing up, for slabs that lie on the tile.</summary>
    public static Forme Dalle(Teinte teinte, float largeur, float profondeur, float hauteur)
    {
        var (x, z) = (largeur / 2, profondeur / 2);
        var forme = new Forme();
        Quad(forme, teinte, new(-x, hauteur, -z), new(-x, hauteur, z), new(x, hauteur, z), new(x, hauteur, -z));
        return forme;
    }

    /// <summary>A segment from one point to another as a thin box of square section.</summary>
    public static Forme Baton(Teinte teinte, Vector3 de, Vector3 a, float epaisseur, int cotes = 4)
    {
        Vector3 axe = a - de;
        Forme baton = Cylindre(teinte, cotes, epaisseur / 2, axe.Length());
        return baton.Transformee(Alignement(Vector3.UnitY, Vector3.Normalize(axe)) * Matrix4x4.CreateTranslation(de));
    }

    /// <summary>The rotation that takes one direction onto another by the shortest way.</summary>
    public static Matrix4x4 Alignement(Vector3 de, Vector3 vers)
    {
        Vector3 axe = Vector3.Cross(de, vers);
        float cosinus = Vector3.Dot(de, vers);
        if (axe.LengthSquared() < 1e-10f)
            return cosinus > 0 ? Matrix4x4.Identity : Matrix4x4.CreateRotationX(MathF.PI);

        return Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axe), MathF.Acos(Math.Clamp(cosinus, -1, 1)));
    }

    private static Vector3 En3(Vector2 p, float z) => new(p.X, p.Y, z);

    private static Vector3[] Cercle(int cotes, float rayon, float y, float decalage)
    {
        var points = new Vector3[cotes];
        for (int i = 0; i < cotes; i++)
        {
            float angle = 2 * MathF.PI * (i + 0.5f + decalage) / cotes;
            points[i] = new Vector3(rayon * MathF.Sin(angle), y, rayon * MathF.Cos(angle));
        }

        return points;
    }

    private static Forme Disque(Teinte teinte, Vector3[] cercle)
    {
        var disque = new Forme();
        for (int i = 1; i < cercle.Length - 1; i++)
            disque.Ajouter(new Triangle(cercle[0], cercle[i], cercle[i + 1], teinte));

        return disque;
    }

    private static Forme Anneaux(Vector3[][] anneaux, bool fermerBas, bool fermerHaut, Teinte? teinte = null)
    {
        Teinte couleur = teinte ?? new Teinte("", 1, 1, 1);
        var forme = new Forme();
        for (int k = 0; k < anneaux.Length - 1; k++)
        {
            Vector3[] bas = anneaux[k], haut = anneaux[k + 1];
            for (int i = 0; i < bas.Length; i++)
            {
                int j = (i + 1) % bas.Length;
                Quad(forme, couleur, bas[i], bas[j], haut[j], haut[i]);
            }
        }

        if (fermerBas)
            forme.Ajouter(Disque(couleur, anneaux[0]));

        if (fermerHaut)
            forme.Ajouter(Disque(couleur, anneaux[^1]));

        return forme;
    }

    /// <summary>Gives the colour and turns every face of a convex solid away from a point inside it.</summary>
    private static Forme Convexe(Teinte teinte, Vector3 interieur, Forme forme) =>
        new(forme.Triangles.Where(t => t.Aire > 1e-7f).Select(t =>
        {
            Triangle teint = t with { Teinte = teinte };
            return Vector3.Dot(Vector3.Cross(t.B - t.A, t.C - t.A), t.Centre - interieur) < 0 ? teint.Retourne : teint;
        }));

    private static float AireSignee(Vector2[] points)
    {
        float aire = 0;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = points[i], q = points[(i + 1) % points.Length];
            aire += p.X * q.Y - q.X * p.Y;
        }

        return aire / 2;
    }

    /// <summary>Ear clipping of a simple counter-clockwise polygon.</summary>
    private static List<(int, int, int)> Trianguler(Vector2[] points)
    {
        List<int> restants = [.. Enumerable.Range(0, points.Length)];
        List<(int, int, int)> triangles = [];
        while (restants.Count > 3)
        {
            bool coupe = false;
            for (int i = 0; i < restants.Count && !coupe; i++)
            {
                int a = restants[(i + restants.Count - 1) % restants.Count], b = restants[i], c = restants[(i + 1) % restants.Count];
                if (Croix(points[a], points[b], points[c]) <= 1e-9f || restants.Any(k => k != a && k != b && k != c && Dedans(points[k], points[a], points[b], points[c])))
                    continue;

                triangles.Add((a, b, c));
                restants.RemoveAt(i);
                coupe = true;
            }

            if (!coupe)
                throw new InvalidOperationException("Contour impossible à découper en triangles");
        }

        triangles.Add((restants[0], restants[1], restants[2]));
        return triangles;
    }

    private static float Croix(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool Dedans(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Croix(a, b, p) >= 0 && Croix(b, c, p) >= 0 && Croix(c, a, p) >= 0;
}
