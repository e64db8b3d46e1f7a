using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>Compares lengths of the layout, which go through floating point, to a hundredth of a unit.</summary>
internal static class Proche
{
    private const float ECART = 0.01f;

    public static void Egal(float attendu, float lu, string quoi = "") =>
        Assert.True(MathF.Abs(attendu - lu) <= ECART, $"{quoi} : {lu} au lieu de {attendu}");

    public static void Egal(Vector2 attendu, Vector2 lu, string quoi = "") =>
        Assert.True(Vector2.Distance(attendu, lu) <= ECART, $"{quoi} : {lu} au lieu de {attendu}");

    /// <summary>Left, bottom, right and top, as the layout gives them.</summary>
    public static void Zone(Rectangle zone, float gauche, float bas, float droite, float haut, string quoi = "")
    {
        Egal(new Vector2(gauche, bas), zone.Min, quoi + " (bas gauche)");
        Egal(new Vector2(droite, haut), zone.Max, quoi + " (haut droite)");
    }

    /// <summary>Two zones that share no area; touching edges are allowed.</summary>
    public static void Disjointes(Rectangle a, Rectangle b, string quoi = "") =>
        Assert.True(
            a.Max.X <= b.Min.X + ECART || b.Max.X <= a.Min.X + ECART || a.Max.Y <= b.Min.Y + ECART || b.Max.Y <= a.Min.Y + ECART,
            $"{quoi} : {a} et {b} se chevauchent");
}
