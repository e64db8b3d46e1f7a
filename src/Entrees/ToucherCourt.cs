using System.Numerics;

namespace Fenk.Entrees;

/// <summary>Tells a short tap on the world from a touch that holds, drags or began on the interface.</summary>
/// <remarks>Points are screen pixels; times are the unscaled time in seconds.</remarks>
internal sealed class ToucherCourt
{
    public const float DUREE_MAX_S = 0.25f;
    public const float DEPLACEMENT_MAX_PX = 12f;

    private bool enCours;
    private bool exclu;
    private Vector2 depart;
    private float debut;
    private float ecartMax;

    /// <param name="pris">The touch began on an interface element, so it can never be a short tap.</param>
    public void Commencer(Vector2 point, float maintenant, bool pris)
    {
        exclu = pris;
        enCours = true;
        depart = point;
        debut = maintenant;
        ecartMax = 0;
    }

    /// <summary>Only the farthest point counts: a finger that wanders off and comes back is not a tap.</summary>
    public void Deplacer(Vector2 point)
    {
        if (enCours)
            ecartMax = Math.Max(ecartMax, Vector2.Distance(depart, point));
    }

    /// <summary>The touch has lasted or travelled too far to be a tap.</summary>
    public bool Depasse(float maintenant) =>
        enCours && (maintenant - debut >= DUREE_MAX_S || ecartMax >= DEPLACEMENT_MAX_PX);

    /// <summary>Ends the touch, and tells whether it was a short tap.</summary>
    public bool Terminer(Vector2 point, float maintenant)
    {
        if (!enCours)
            return false;

        Deplacer(point);
        enCours = false;
        return !exclu && maintenant - debut < DUREE_MAX_S && ecartMax < DEPLACEMENT_MAX_PX;
    }
}
