using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>The light of the scene. A face shows its colour times (ambient + sun x how squarely the sun meets it).</summary>
public sealed record Eclairage
{
    /// <summary>
    /// Unit direction toward the sun, which is never straight overhead. By default it comes from the west and a little
    /// from the north: the upper left of a screen that looks north, like the light of the icons.
    /// </summary>
    public Vector3 VersLeSoleil { get; init; } = Vector3.Normalize(new Vector3(-1, 1.6f, 0.7f));

    /// <summary>A warm afternoon sun.</summary>
    public Couleur Soleil { get; init; } = new(0.62f, 0.52f, 0.38f);

    /// <summary>A cool fill from the sky, so that faces in shade keep their colour.</summary>
    public Couleur Ambiance { get; init; } = new(0.5f, 0.56f, 0.66f);

    /// <summary>What shows where nothing is drawn: a light haze.</summary>
    public Couleur Fond { get; init; } = new(0.67f, 0.78f, 0.85f);
}
