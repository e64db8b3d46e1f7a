using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>The light of the scene. A face shows its colour times (ambient + sun x how squarely the sun meets it).</summary>
public sealed record Eclairage
{
    /// <summary>Unit direction toward the sun, which is never straight overhead.</summary>
    public Vector3 VersLeSoleil { get; init; } = Vector3.Normalize(new Vector3(-1, 2, 0));

    public Couleur Soleil { get; init; } = new(0.5f, 0.5f, 0.5f);

    public Couleur Ambiance { get; init; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>What shows where nothing is drawn.</summary>
    public Couleur Fond { get; init; } = Couleur.Noir;
}
