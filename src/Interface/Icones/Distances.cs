using System.Numerics;

namespace Fenk.Interface;

/// <summary>Signed distances to the shapes of the drawn images: negative inside, zero on the edge, positive outside.</summary>
internal static class Distances
{
    public static float Disque(Vector2 p, Vector2 centre, float rayon) => (p - centre).Length() - rayon;

    /// <summary>A circle's band of half-width <paramref name="demiLargeur"/>.</summary>
    public static float Anneau(Vector2 p, Vector2 centre, float rayon, float demiLargeur) =>
        MathF.Abs((p - centre).Length() - rayon) - demiLargeur;

    /// <summary>
    /// The rounded box whose straight part reaches <paramref name="exces"/> past the point (per axis, negative inside),
    /// rounded by <paramref name="rayon"/>.
    /// </summary>
    public static float Boite(Vector2 exces, float rayon) =>
        MathF.Min(MathF.Max(exces.X, exces.Y), 0) + Vector2.Max(exces, Vector2.Zero).Length() - rayon;

    /// <summary>
    /// A rounded rectangle of outer half extents <paramref name="demi"/> and corner radius <paramref name="rayon"/>.
    /// </summary>
    public static float Arrondi(Vector2 p, Vector2 centre, Vector2 demi, float rayon) =>
        Boite(Vector2.Abs(p - centre) - demi + new Vector2(rayon), rayon);

    /// <summary>Exact for a circle, close enough for an ellipse that is not too flat.</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 rayons) =>
        MathF.Min(rayons.X, rayons.Y) * (((p - centre) / rayons).Length() - 1);

    /// <summary>A four-pointed star whose points, along the axes, reach <paramref name="rayon"/>.</summary>
    public static float Etoile(Vector2 p, Vector2 centre, float rayon)
    {
        Vector2 q = p - centre;
        float angle = MathF.Atan2(q.Y, q.X);
        float pointe = MathF.Pow(MathF.Abs(MathF.Cos(2 * angle)), 3);
        return q.Length() - (0.45f + 0.55f * pointe) * rayon;
    }

    /// <summary>Where the point projects on the segment, from 0 at a to 1 at b.</summary>
    public static float Projection(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float longueur2 = ab.LengthSquared();
        return longueur2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / longueur2, 0, 1) : 0;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b) => (p - (a + Projection(p, a, b) * (b - a))).Length();

    /// <summary>The distance to the line from a to b, negative on its left seen from a.</summary>
    public static float CoteSigne(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 n = Vector2.Normalize(b - a);
        return (p.Y - a.Y) * n.X - (p.X - a.X) * n.Y;
    }

    /// <summary>Inside or on an edge, whichever way the corners turn.</summary>
    public static bool DansTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float ab = Croix(p - b, a - b);
        float bc = Croix(p - c, b - c);
        float ca = Croix(p - a, c - a);
        bool negatif = ab < 0 || bc < 0 || ca < 0;
        bool positif = ab > 0 || bc > 0 || ca > 0;
        return !(negatif && positif);
    }

    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float bord = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        return DansTriangle(p, a, b, c) ? -bord : bord;
    }

    /// <summary>The vector turned counter-clockwise by that many degrees.</summary>
    public static Vector2 Tourner(Vector2 v, float degres)
    {
        (float sin, float cos) = MathF.SinCos(degres * MathF.PI / 180);
        return new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static float Croix(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
