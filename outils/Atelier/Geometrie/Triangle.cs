using System.Numerics;

namespace Fenk.Atelier;

/// <summary>
/// One flat face in the scene's frame (x east, y up, z north). Seen from outside its corners turn clockwise, which
/// makes the plain cross product (B - A) x (C - A) point outward.
/// </summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Teinte Teinte)
{
    public Vector2 UvA { get; init; }

    public Vector2 UvB { get; init; }

    public Vector2 UvC { get; init; }

    public Vector3 Normale => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public Vector3 Centre => (A + B + C) / 3;

    public float Aire => Vector3.Cross(B - A, C - A).Length() / 2;

    public Triangle Retourne => this with { B = C, C = B, UvB = UvC, UvC = UvB };

    public Triangle Transforme(in Matrix4x4 matrice) => this with
    {
        A = Vector3.Transform(A, matrice),
        B = Vector3.Transform(B, matrice),
        C = Vector3.Transform(C, matrice),
    };
}
