/*
 * Draws floats, colours and vectors from one Random, whose sequence each call advances.
 */
using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>Uniform random draws for effects.</summary>
public sealed class Hasard(Random source)
{
    public float Entre(float min, float max) => min + (max - min) * source.NextSingle();

    public float Entre(Intervalle intervalle) => Entre(intervalle.Min, intervalle.Max);

    public Couleur Entre(Couleur a, Couleur b) => Couleur.Entre(a, b, source.NextSingle());

    /// <summary>A unit vector.</summary>
    public Vector3 Direction()
    {
        // Slices of equal height cover equal areas of a sphere, so a uniform y with a uniform
        // angle favours no direction; y = 0.6 leaves a radius of 0.8.
        float y = Entre(-1, 1);
        float rayon = MathF.Sqrt(1 - y * y);
        (float sin, float cos) = MathF.SinCos(Entre(0, MathF.Tau));
        return new Vector3(rayon * cos, y, rayon * sin);
    }

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 DansLaBoule() => Direction() * MathF.Cbrt(source.NextSingle());

    internal Vector3 DansLeCube() => new(Entre(-1, 1), Entre(-1, 1), Entre(-1, 1));
}
