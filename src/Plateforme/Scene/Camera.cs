using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>A perspective view along its node's forward axis. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Composant
{
    public float ChampVerticalDeg { get; init; } = 60;

    public float Proche { get; init; } = 1;

    public float Loin { get; init; } = 100;

    /// <summary>Takes the scene to x and y in -1..1 and depth in 0..1.</summary>
    public Matrix4x4 VueProjection =>
        Matrix4x4.CreateLookToLeftHanded(Noeud.PositionMonde, Noeud.Avant, Noeud.Haut)
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(ChampRad, Ecran.X / Ecran.Y, Proche, Loin);

    private static Vector2 Ecran => Hote.Appareil.TailleEcran;

    private float ChampRad => float.DegreesToRadians(ChampVerticalDeg);

    /// <summary>How many pixels one unit of the scene covers at that depth.</summary>
    public float PixelsParUnite(float profondeur) => Ecran.Y / (2 * profondeur * MathF.Tan(ChampRad / 2));

    /// <summary>The screen point in x and y, and in z the depth, which is negative behind the camera.</summary>
    public Vector3 VersEcran(Vector3 point)
    {
        Vector3 vu = Vector3.Transform(point - Noeud.PositionMonde, Quaternion.Conjugate(Noeud.RotationMonde));
        return new Vector3(Ecran / 2 + new Vector2(vu.X, vu.Y) * PixelsParUnite(vu.Z), vu.Z);
    }

    public Rayon RayonVers(Vector2 pointEcran)
    {
        var vu = new Vector3((pointEcran - Ecran / 2) / PixelsParUnite(1), 1);
        return new Rayon(Noeud.PositionMonde, Vector3.Transform(Vector3.Normalize(vu), Noeud.RotationMonde));
    }

    protected override void Initialiser() => Noeud.Scene.Camera ??= this;

    protected override void Liberer()
    {
        if (Noeud.Scene.Camera == this)
            Noeud.Scene.Camera = null;
    }
}
