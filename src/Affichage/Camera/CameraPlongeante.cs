using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// Keeps the camera above and behind the player's character, looking down at a fixed pitch toward a point a little
/// ahead of it, and eases it after the character at a rate that does not depend on the frame rate.
/// </summary>
public sealed class CameraPlongeante : Comportement
{
    public const float PLONGEE_DEFAUT = 57.0f;

    /// <summary>The object followed; null until the game names one.</summary>
    public Noeud? Cible { get; set; }

    /// <summary>Pitch below the horizontal, in degrees.</summary>
    public float Plongee { get; set; } = PLONGEE_DEFAUT;

    /// <summary>From the camera to the point it aims at, in tiles.</summary>
    public float Distance { get; set; } = 14;

    /// <summary>How far north of the target the camera aims, in tiles.</summary>
    public float DecalageAvant { get; set; } = 2.5f;

    /// <summary>Follow rate, per second.</summary>
    public float Lissage { get; set; } = 10;

    private Quaternion Inclinaison => Rotations.Angles(Plongee, 0, 0);

    /// <summary>Puts the camera at once where it looks at that point.</summary>
    public void Placer(Vector3 cible)
    {
        Noeud.Rotation = Inclinaison;
        Noeud.Position = PositionIdeale(cible);
    }

    protected override void ActualiserApres()
    {
        if (Cible is not { Vivant: true } cible)
            return;

        Noeud.Rotation = Inclinaison;
        float f = Math.Clamp(1 - MathF.Exp(-Lissage * Hote.Temps.DeltaS), 0, 1);
        Noeud.Position += (PositionIdeale(cible.PositionMonde) - Noeud.Position) * f;
    }

    private Vector3 PositionIdeale(Vector3 cible)
    {
        float plongee = float.DegreesToRadians(Plongee);
        var visee = new Vector3(0, -MathF.Sin(plongee), MathF.Cos(plongee));
        return cible + new Vector3(0, 0, DecalageAvant) - visee * Distance;
    }
}
