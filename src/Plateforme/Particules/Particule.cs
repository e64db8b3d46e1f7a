using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>One particle: what is given to <see cref="Emetteur.Emettre"/>, and its state while it lives.</summary>
public struct Particule
{
    public required Vector3 Position { get; set; }

    public required Vector3 Vitesse { get; set; }

    public required Vector3 Taille { get; init; }

    public required float VieS { get; init; }

    public required Couleur Couleur { get; init; }

    /// <summary>A flat particle uses only the angle about z.</summary>
    public Vector3 RotationDeg { get; set; }

    internal Vector3 VrilleDegS { get; set; }

    internal float AgeS { get; set; }
}
