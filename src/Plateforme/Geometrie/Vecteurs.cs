using System.Numerics;

namespace Fenk.Plateforme;

public static class Vecteurs
{
    private const float LONGUEUR_MIN = 1e-5f;

    /// <summary>The unit vector of that direction, or zero for a vector too short to have one.</summary>
    public static Vector3 Unitaire(this Vector3 vecteur) =>
        vecteur.Length() is var longueur and > LONGUEUR_MIN ? vecteur / longueur : Vector3.Zero;

    /// <summary>The vector laid flat on the ground.</summary>
    public static Vector3 Horizontal(this Vector3 vecteur) => vecteur with { Y = 0 };
}
