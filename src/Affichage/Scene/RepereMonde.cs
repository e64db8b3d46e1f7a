using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// Where the flat tile map sits in the scene: one tile per unit, x east, y up, rows going south toward -z, the ground
/// at y = 0.
/// </summary>
public static class RepereMonde
{
    /// <summary>Width of a signpost's pick box, in tiles.</summary>
    public const float EMPRISE_PANNEAU_X = 0.8f;

    /// <summary>Depth of a signpost's pick box, in tiles.</summary>
    public const float EMPRISE_PANNEAU_Z = 0.3f;

    private const float PIXEL_EN_TUILE = 1f / Constantes.TAILLE_TUILE;

    /// <summary>
    /// Farthest a model position goes in the scene, in pixels: far beyond any map, yet near enough that single
    /// precision never turns it into an infinity, nor the difference of two such points that the camera eases over.
    /// </summary>
    private const double LOIN_PX = 1e7;

    /// <summary>A model position in pixels (y downward) as a point of the ground.</summary>
    public static Vector3 VersMonde(double x, double y) =>
        new((float)Borner(x) * PIXEL_EN_TUILE, 0, (float)Borner(y) * -PIXEL_EN_TUILE);

    private static double Borner(double px) => Math.Clamp(px, -LOIN_PX, LOIN_PX);

    public static Vector3 CentreTuile(int tx, int ty) => new(tx + 0.5f, 0, -(ty + 0.5f));

    /// <summary>The tile where a ray meets the ground ahead of it, inside the map or not.</summary>
    public static bool TuileSousRayon(Rayon rayon, out int tx, out int ty) =>
        TuileAuSol(rayon, out tx, out ty, out _);

    /// <summary>The tile that a ray points at: the nearest signpost that it enters before the ground, else the ground.</summary>
    public static bool TuileTouchee(Rayon rayon, CarteJeu carte, out int tx, out int ty)
    {
        bool touche = TuileAuSol(rayon, out tx, out ty, out float meilleure);
        var emprise = new Vector3(EMPRISE_PANNEAU_X, CheminsAffiches.HAUTEUR_PANNEAU, EMPRISE_PANNEAU_Z);
        foreach (Panneau panneau in carte.Panneaux)
        {
            Vector3 centre = CentreTuile(panneau.Tx, panneau.Ty) + new Vector3(0, CheminsAffiches.HAUTEUR_PANNEAU / 2, 0);
            if (rayon.DistanceA(Boite.Autour(centre, emprise)) is float distance && distance < meilleure)
            {
                (tx, ty, meilleure, touche) = (panneau.Tx, panneau.Ty, distance, true);
            }
        }

        return touche;
    }

    private static bool TuileAuSol(Rayon rayon, out int tx, out int ty, out float distance)
    {
        (tx, ty, distance) = (0, 0, float.MaxValue);
        if (rayon.DistanceAuSol() is not float auSol)
            return false;

        Vector3 point = rayon.Point(auSol);
        (tx, ty, distance) = ((int)MathF.Floor(point.X), (int)MathF.Floor(-point.Z), auSol);
        return true;
    }
}
