using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>A rectangle from its bottom-left corner to its top-right one.</summary>
public readonly record struct Rectangle(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2;

    public Vector2 Taille => Max - Min;

    public bool Contient(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;
}
