using System.Numerics;

namespace Fenk.Interface;

/// <summary>The terms of the one light that shades the lit rings and the item icons.</summary>
internal static class Eclairage
{
    /// <summary>The light that a surface of that unit normal faces, 0 when it turns away.</summary>
    public static float Diffus(Vector3 normale) => MathF.Max(0, Vector3.Dot(normale, Fabrique.Lumiere));

    /// <summary>The highlight; a harder surface has a smaller one.</summary>
    public static float Speculaire(Vector3 normale, float durete) =>
        MathF.Pow(MathF.Max(0, Vector3.Dot(normale, Fabrique.Reflet)), durete);
}
