using System.Numerics;

namespace Fenk.Atelier;

/// <summary>A bag of flat-shaded triangles that shape helpers make and models assemble.</summary>
internal sealed class Forme
{
    private readonly List<Triangle> triangles = [];

    public Forme()
    {
    }

    public Forme(IEnumerable<Triangle> faces) => triangles.AddRange(faces);

    public IReadOnlyList<Triangle> Triangles => triangles;

    /// <summary>True when the faces carry texture coordinates that a material may use.</summary>
    public bool AvecUv { get; private set; }

    public static Forme Union(params ReadOnlySpan<Forme> formes)
    {
        var union = new Forme();
        foreach (Forme forme in formes)
            union.Ajouter(forme);

        return union;
    }

    public Forme Ajouter(Triangle triangle)
    {
        triangles.Add(triangle);
        return this;
    }

    public Forme Ajouter(Forme autre)
    {
        triangles.AddRange(autre.triangles);
        AvecUv |= autre.AvecUv;
        return this;
    }

    /// <summary>A copy moved by the matrix; a mirroring matrix keeps the faces turned outward.</summary>
    public Forme Transformee(Matrix4x4 matrice)
    {
        bool miroir = matrice.GetDeterminant() < 0;
        var copie = new Forme { AvecUv = AvecUv };
        foreach (Triangle triangle in triangles)
        {
            Triangle place = triangle.Transforme(matrice);
            copie.triangles.Add(miroir ? place.Retourne : place);
        }

        return copie;
    }

    public Forme Vers(float x, float y, float z) => Transformee(Matrix4x4.CreateTranslation(x, y, z));

    public Forme Vers(Vector3 position) => Transformee(Matrix4x4.CreateTranslation(position));

    public Forme Etiree(float x, float y, float z) => Transformee(Matrix4x4.CreateScale(x, y, z));

    public Forme Etiree(float facteur) => Transformee(Matrix4x4.CreateScale(facteur));

    /// <summary>Turned clockwise seen from above, as the scene turns a yaw: 90 takes north to east.</summary>
    public Forme Tournee(float degres) => Transformee(Matrix4x4.CreateRotationY(Angles.Radians(degres)));

    /// <summary>Tipped about the east axis: positive angles take up toward north.</summary>
    public Forme Basculee(float degres) => Transformee(Matrix4x4.CreateRotationX(Angles.Radians(degres)));

    /// <summary>Rolled about the north axis: positive angles take east toward up.</summary>
    public Forme Roulee(float degres) => Transformee(Matrix4x4.CreateRotationZ(Angles.Radians(degres)));

    /// <summary>Gives another colour to the faces that the test picks, by their outward normal.</summary>
    public Forme Teindre(Teinte teinte, Func<Vector3, bool> choix)
    {
        for (int i = 0; i < triangles.Count; i++)
        {
            if (choix(triangles[i].Normale))
                triangles[i] = triangles[i] with { Teinte = teinte };
        }

        return this;
    }

    /// <summary>Gives another colour to the faces that the test picks, by where they lie.</summary>
    public Forme TeindreSi(Teinte teinte, Func<Triangle, bool> choix)
    {
        for (int i = 0; i < triangles.Count; i++)
        {
            if (choix(triangles[i]))
                triangles[i] = triangles[i] with { Teinte = teinte };
        }

        return this;
    }

    /// <summary>Gives another colour to about that share of the faces, so that a surface reads as cut facets.</summary>
    public Forme Varier(Teinte teinte, float part, int graine)
    {
        for (int i = 0; i < triangles.Count; i++)
        {
            if (Hasard.Valeur(graine, i, 77) < part)
                triangles[i] = triangles[i] with { Teinte = teinte };
        }

        return this;
    }

    public Forme TeindreDessus(Teinte teinte, float seuil = 0.7f) => Teindre(teinte, normale => normale.Y > seuil);

    /// <summary>
    /// Moves every corner by a small amount drawn from its position, so that corners shared by several faces move
    /// together and the surface stays closed.
    /// </summary>
    public Forme Bosselee(float amplitude, int graine)
    {
        for (int i = 0; i < triangles.Count; i++)
        {
            Triangle t = triangles[i];
            triangles[i] = t with { A = Bosseler(t.A, amplitude, graine), B = Bosseler(t.B, amplitude, graine), C = Bosseler(t.C, amplitude, graine) };
        }

        return this;
    }

    /// <summary>Texture coordinates that lay a square picture on each face from the axis it faces most.</summary>
    public Forme ProjeterUv(float taille)
    {
        for (int i = 0; i < triangles.Count; i++)
        {
            Triangle t = triangles[i];
            Vector3 n = Vector3.Abs(t.Normale);
            Func<Vector3, Vector2> plan = n.Y >= n.X && n.Y >= n.Z ? p => new(p.X, p.Z)
                : n.X >= n.Z ? p => new(p.Z, p.Y)
                : p => new(p.X, p.Y);
            Vector2 Uv(Vector3 p) => Vector2.Clamp(plan(p) / taille + new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
            triangles[i] = t with { UvA = Uv(t.A), UvB = Uv(t.B), UvC = Uv(t.C) };
        }

        AvecUv = true;
        return this;
    }

    /// <summary>Texture coordinates from the horizontal position, for a flat piece laid on the ground.</summary>
    public Forme PlaquerUv(float largeur, float profondeur)
    {
        for (int i = 0; i < triangles.Count; i++)
        {
            Triangle t = triangles[i];
            Vector2 Uv(Vector3 p) => new(p.X / largeur + 0.5f, p.Z / profondeur + 0.5f);
            triangles[i] = t with { UvA = Uv(t.A), UvB = Uv(t.B), UvC = Uv(t.C) };
        }

        AvecUv = true;
        return this;
    }

    private static Vector3 Bosseler(Vector3 point, float amplitude, int graine)
    {
        // Rounded to a tenth of a millimetre so that corners computed twice still hash alike.
        var (x, y, z) = ((int)MathF.Round(point.X * 10000), (int)MathF.Round(point.Y * 10000), (int)MathF.Round(point.Z * 10000));
        return point + amplitude * new Vector3(
            Hasard.Signe(x, y, z, graine),
            Hasard.Signe(x, y, z, graine + 1),
            Hasard.Signe(x, y, z, graine + 2));
    }
}
