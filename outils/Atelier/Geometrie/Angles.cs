/*
 * Converts degrees to radians for the rotation builders: 180 gives π.
 */
namespace Fenk.Atelier;

internal static class Angles
{
    public static float Radians(float degres) => degres * MathF.PI / 180;
}
