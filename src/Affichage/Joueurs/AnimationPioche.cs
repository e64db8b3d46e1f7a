using System.Numerics;
using Fenk.Noyau;

namespace Fenk.Affichage;

/// <summary>
/// The rhythm of a working tool: raised slowly, brought down fast onto the tile at the end of each period, a short
/// rebound, then back to rest. Angles are degrees about the tool's own x axis, durations seconds.
/// </summary>
public static class AnimationPioche
{
    /// <summary>The period of a character whose own has not been given: every other player.</summary>
    public const float PERIODE = 1.0f;

    /// <summary>Periods at and above this keep the motion's full speed; shorter ones shrink every phase alike.</summary>
    public const float REFERENCE = 2.0f;

    public const float ANGLE_LEVEE = -80;
    public const float ANGLE_FRAPPE = 30;
    public const float ANGLE_REBOND = 15;
    public const float LEVEE = 1.2f;
    public const float FRAPPE = 0.1f;
    public const float REBOND = 0.1f;
    public const float RETOUR = 0.4f;

    /// <summary>How far toward the camera a side must turn before the tool changes hands.</summary>
    public const float SEUIL_MAIN = 0.3f;

    private const float HORIZONTAL_MIN_CARRE = 1e-6f;
    private const float MS_PAR_S = 1000;

    /// <param name="temps">Time since the sequence started.</param>
    public static float Angle(float temps, float periode)
    {
        if (temps <= 0 || periode <= 0)
            return 0;

        float u = MathF.Min(1, periode / REFERENCE);
        float a = Math.Clamp(temps - MathF.Floor(temps / periode) * periode, 0, periode);

        // The first period starts from rest, so only later ones begin with the rebound of the previous strike.
        bool apresFrappe = temps >= periode;
        if (apresFrappe && a < REBOND * u)
            return Entre(ANGLE_FRAPPE, ANGLE_REBOND, a / (REBOND * u));

        if (apresFrappe && a < (REBOND + RETOUR) * u)
            return Entre(ANGLE_REBOND, 0, (a - REBOND * u) / (RETOUR * u));

        if (a >= periode - FRAPPE * u)
            return Entre(ANGLE_LEVEE, ANGLE_FRAPPE, (a - (periode - FRAPPE * u)) / (FRAPPE * u));

        if (a >= periode - (FRAPPE + LEVEE) * u)
        {
            float s = Math.Clamp((a - (periode - (FRAPPE + LEVEE) * u)) / (LEVEE * u), 0, 1);
            return ANGLE_LEVEE * (3 * s * s - 2 * s * s * s);
        }

        return 0;
    }

    /// <summary>The hand that the camera sees: +1 when the body's right side faces it, -1 for its left.</summary>
    /// <param name="actuelle">Kept while the camera is nearly in front of or behind the body.</param>
    public static int Main(Vector3 droite, Vector3 versCamera, int actuelle)
    {
        var d = new Vector2(droite.X, droite.Z);
        var c = new Vector2(versCamera.X, versCamera.Z);
        if (d.LengthSquared() < HORIZONTAL_MIN_CARRE || c.LengthSquared() < HORIZONTAL_MIN_CARRE)
            return actuelle;

        float face = Vector2.Dot(Vector2.Normalize(d), Vector2.Normalize(c));
        if (MathF.Abs(face) < SEUIL_MAIN)
            return actuelle;

        return face > 0 ? 1 : -1;
    }

    /// <summary>
    /// Digging fills its time with a whole number of swings; every other gesture strikes at the server's pace.
    /// </summary>
    public static float Periode(Geste geste, long dureeMs, long coupMs) => geste == Geste.Becher
        ? dureeMs / MS_PAR_S / Math.Max(1, dureeMs / 1000)
        : coupMs / MS_PAR_S;

    /// <summary>True once each time the elapsed time crosses a whole period, and never on a sequence's first frame.</summary>
    public static bool Frappe(float avant, float apres, float periode) =>
        periode > 0 && (long)MathF.Floor(avant / periode) < (long)MathF.Floor(apres / periode);

    private static float Entre(float de, float a, float fraction) => float.Lerp(de, a, Math.Clamp(fraction, 0, 1));
}
