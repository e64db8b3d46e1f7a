using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>Rotations of the left-handed scene (x east, y up, z north), in degrees.</summary>
public static class Rotations
{
    /// <summary>Turns about z, then x, then y. A positive x tips the forward axis down.</summary>
    public static Quaternion Angles(float xDeg, float yDeg, float zDeg) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(yDeg), float.DegreesToRadians(xDeg), float.DegreesToRadians(zDeg));

    /// <summary>Clockwise seen from above: 90 degrees take north to east.</summary>
    public static Quaternion Lacet(float angleDeg) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(angleDeg));

    /// <summary>The yaw that points the forward axis along the horizontal part of a direction.</summary>
    public static Quaternion Vers(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));

    /// <summary>The shortest rotation that takes one direction onto another, which must not be its opposite.</summary>
    public static Quaternion Entre(Vector3 depart, Vector3 arrivee) => Quaternion.Normalize(
        new Quaternion(Vector3.Cross(depart, arrivee), depart.Length() * arrivee.Length() + Vector3.Dot(depart, arrivee)));
}
