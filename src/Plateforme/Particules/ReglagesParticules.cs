using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>How the particles of an emitter are born, move and look.</summary>
public sealed record ReglagesParticules
{
    /// <summary>Most particles alive at once. Further ones are dropped.</summary>
    public required int Capacite { get; init; }

    /// <summary>Null for flat particles that face the camera.</summary>
    public Maillage? Maillage { get; init; }

    /// <summary>Null for the default of that kind of particle.</summary>
    public Materiau? Materiau { get; init; }

    /// <summary>True when positions are in the emitter's frame rather than the scene's.</summary>
    public bool SuitEmetteur { get; init; }

    /// <summary>In multiples of the Earth's.</summary>
    public float Gravite { get; init; }

    /// <summary>Null when particles come only from <see cref="Emetteur.Emettre"/>.</summary>
    public Jet? Jet { get; init; }

    public Rebond? Rebond { get; init; }

    public Bruit? Bruit { get; init; }

    /// <summary>Each particle spins about each axis at a steady rate drawn between minus and plus this.</summary>
    public Vector3 VrilleMaxRadS { get; init; }

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Courbe<float>? Taille { get; init; }

    /// <summary>Multiplies the colour, from birth at 0 to death at 1.</summary>
    public Courbe<Couleur>? Teinte { get; init; }
}

public readonly record struct Intervalle(float Min, float Max);

/// <summary>A steady stream of white particles, turned at random, that rise from a disc within a cone.</summary>
public sealed record Jet(float ParSeconde, float AngleDeg, float Rayon, Intervalle Vitesse, Intervalle Taille, Intervalle VieS);

/// <summary>Collision with the ground at y = 0: the share of the fall given back, and the share of all speed lost.</summary>
public sealed record Rebond(float Restitution, float Amortissement);

/// <summary>A smooth drift of about Force units a second, whose pattern scrolls with time.</summary>
public sealed record Bruit(float Force, float Frequence, float Defilement = 0);
