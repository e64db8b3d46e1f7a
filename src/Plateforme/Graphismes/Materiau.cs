using System.Numerics;

namespace Fenk.Plateforme;

public enum Melange { Opaque, Transparent }

/// <summary>How a mesh is painted. Copy it with <c>with</c>: equal materials are drawn together.</summary>
public sealed record Materiau
{
    /// <summary>Lit, opaque and white, so that it shows the colours of the vertices.</summary>
    public static readonly Materiau Defaut = new();

    /// <summary>Unlit and transparent.</summary>
    public static readonly Materiau Voile = new() { Melange = Melange.Transparent, Eclaire = false };

    public string Nom { get; init; } = "";

    public Couleur Couleur { get; init; } = Couleur.Blanc;

    public Texture? Texture { get; init; }

    /// <summary>A vertex samples the texture at its coordinates times this, plus <see cref="Decalage"/>.</summary>
    public Vector2 Repetition { get; init; } = Vector2.One;

    public Vector2 Decalage { get; init; }

    public Melange Melange { get; init; }

    public bool Eclaire { get; init; } = true;
}
