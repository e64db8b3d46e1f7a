/*
 * Shared helpers for the display tests: they read facings and child names from a node tree, and
 * compare vectors and rotations within a tolerance.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

internal static class Outils
{
    /// <summary>Which way a node faces in the scene, as a yaw in whole degrees from 0 to 359.</summary>
    public static int Lacet(Noeud noeud)
    {
        Vector3 avant = noeud.Avant;
        // Facing +z gives 0 and +x gives 90. Atan2 can be negative, so -90 becomes 270, and the
        // remainder brings 360 back to 0.
        return ((int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(avant.X, avant.Z))) + 360) % 360;
    }

    public static int[] Lacets(Noeud parent, string nom) =>
    [
        .. from enfant in parent.Enfants.ToArray() where enfant.Nom == nom select Lacet(enfant),
    ];

    /// <summary>
    /// Throws with both names, so a missing child fails at the lookup and not later as a null.
    /// </summary>
    public static Noeud Sous(this Noeud parent, string nom) =>
        parent.Enfant(nom) ?? throw new InvalidOperationException($"{parent.Nom} n'a pas d'enfant {nom}");

    public static string[] Noms(Noeud parent) => [.. from enfant in parent.Enfants.ToArray() select enfant.Nom];

    public static void Proche(Vector3 attendu, Vector3 obtenu, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(attendu, obtenu) < tolerance, $"{attendu} attendu, {obtenu} obtenu");

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the sign of the dot product is
    /// dropped.
    /// </summary>
    public static void Proche(Quaternion attendue, Quaternion obtenue) =>
        Assert.True(MathF.Abs(Quaternion.Dot(attendue, obtenue)) > 0.99999f, $"{attendue} attendue, {obtenue} obtenue");
}
