/*
 * Computes, for one point at a time, the colour of a log, an ear of wheat or a flax plant, or null
 * where the picture is empty. Each painter tests its shapes from front to back and returns at the
 * first hit, so the order of the tests decides what covers what. Surfaces does the shading.
 * Positions lie about the origin, y upward, within about 1 of it on each axis.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The painters of the log, the wheat and the flax; where several shapes overlap, the first listed wins.</summary>
internal static class Vegetaux
{
    /// <summary>
    /// Cosine and sine of 25 degrees; they change together, or Pivoter would stretch the normals.
    /// </summary>
    private const float COS_INCLINAISON = 0.90630776f;
    private const float SIN_INCLINAISON = 0.42261827f;
    private const float RAYON_BUCHE = 0.44f;
    private const float COUPE = 0.5f;
    private const float PROFONDEUR_COUPE = 0.19f;
    private const float ECORCE_COUPE = 0.86f;
    private const int GRAINS_BLE = 6;
    private const int PETALES_LIN = 5;

    /// <summary>
    /// Buche's bark tint (0.58, 0.35, 0.17) times 0.8.
    /// </summary>
    private static readonly Couleur EcorceCoupe = new(0.464f, 0.28f, 0.136f);
    private static readonly Vector3 NormaleCoupe = Pivoter(new(0.7507135f, 0, 0.6606279f));
    private static readonly Couleur Grain = new(0.96f, 0.76f, 0.26f);
    private static readonly Couleur Paille = new(0.78f, 0.62f, 0.26f);
    private static readonly Couleur Coeur = new(0.98f, 0.92f, 0.6f);
    private static readonly Couleur Petale = new(0.36f, 0.52f, 0.95f);
    private static readonly Couleur Tige = new(0.3f, 0.62f, 0.26f);

    // The ear's stalk runs from its foot along Epi.
    private static readonly Vector2 PiedBle = new(-0.62f, -0.86f);
    private static readonly Vector2 Epi = new(1.04f, 1.58f);
    /// <summary>
    /// Static fields initialise in textual order, so this stays below Epi and above TraversEpi.
    /// </summary>
    private static readonly Vector2 AxeEpi = Vector2.Normalize(Epi);
    private static readonly Vector2 TraversEpi = new(-AxeEpi.Y, AxeEpi.X);

    private static readonly Vector2[] Fleurs = [new(-0.48f, 0.3f), new(0.1f, 0.58f), new(0.5f, 0.12f)];
    private static readonly Vector2 PiedLin = new(-0.05f, -0.88f);
    private static readonly Vector2[] DirectionsPetales = DirectionsDePetales();

    /// <summary>A log lying tilted, its cut end toward the upper right.</summary>
    public static Couleur? Buche(Vector2 p)
    {
        // Turns the point back by the tilt: enLong runs along the log, enTravers across it in
        // radii.
        float enLong = p.X * COS_INCLINAISON + p.Y * SIN_INCLINAISON;
        float enTravers = (p.Y * COS_INCLINAISON - p.X * SIN_INCLINAISON) / RAYON_BUCHE;
        if (MathF.Abs(enTravers) >= 1)
            return null;

        // The cut is an ellipse around enLong 0.5, so on the axis enLong 0.6 gives r = 0.1 / 0.19,
        // about 0.53. It is tested before the bark, which it overlaps from 0.31 to 0.5.
        float r = MathF.Sqrt(enTravers * enTravers + MathF.Pow((enLong - COUPE) / PROFONDEUR_COUPE, 2));
        if (r < 1)
        {
            float cernes = 0.86f + 0.14f * MathF.Sin(30 * r);
            Couleur bois = r > ECORCE_COUPE ? EcorceCoupe : new(0.95f * cernes, 0.72f * cernes, 0.42f * cernes);
            return Surfaces.Eclairer(bois, NormaleCoupe, 0.1f, 16);
        }

        float profondeur = MathF.Sqrt(1 - enTravers * enTravers);
        // The far end bulges like the cut: it reaches -0.83 on the axis but only -0.64 at the
        // edges.
        if (enLong > COUPE || enLong < -PROFONDEUR_COUPE * profondeur - 0.64f)
            return null;

        float veines = 0.82f + 0.18f * MathF.Sin(14 * enTravers + 1.5f * MathF.Sin(9 * enLong));
        var ecorce = new Couleur(0.58f * veines, 0.35f * veines, 0.17f * veines);
        // Already of unit length, since profondeur is the root of 1 - enTravers².
        return Surfaces.Eclairer(ecorce, Pivoter(new(0, enTravers, profondeur)), 0.12f, 16);
    }

    /// <summary>An ear of grains splaying out in pairs, on a stalk.</summary>
    public static Couleur? Ble(Vector2 p)
    {
        for (int i = 0; i < GRAINS_BLE; i++)
        {
            foreach (int cote in (ReadOnlySpan<int>)[-1, 1])
            {
                // Pairs shrink toward the tip, from scale 1 at t 0.42 to 0.7 at t 0.845; lower
                // pairs cover higher ones.
                float echelle = 1 - 0.06f * i;
                float t = Math.Clamp(0.42f + 0.085f * i, 0, 1);
                Vector2 centre = PointEpi(t) + echelle * cote * 0.11f * TraversEpi;
                // Grain expects a unit axis, and this sum is about 1.14 long.
                Vector2 axe = Vector2.Normalize(AxeEpi + cote * 0.55f * TraversEpi);
                if (Surfaces.Grain(p, centre, axe, 0.15f * echelle, 0.085f * echelle, Grain) is { } grain)
                    return grain;
            }
        }

        if (Surfaces.Grain(p, PointEpi(0.98f), AxeEpi, 0.14f, 0.075f, Grain) is { } sommet)
            return sommet;

        return Distances.Segment(p, PiedBle, PointEpi(0.9f)) < 0.045f
            ? Surfaces.Eclairer(Paille, Vector3.UnitZ, 0.1f, 16)
            : null;
    }

    /// <summary>Three blue flowers on stems, with two leaves.</summary>
    public static Couleur? Lin(Vector2 p)
    {
        foreach (Vector2 fleur in Fleurs)
        {
            // Comes before the petals, whose inner ends reach the flower's centre and would hide
            // the heart.
            if ((p - fleur).Length() < 0.07f)
                return Surfaces.Eclairer(Coeur, Vector3.UnitZ, 0.2f, 16);

            foreach (Vector2 direction in DirectionsPetales)
            {
                if (Surfaces.Grain(p, fleur + 0.13f * direction, direction, 0.13f, 0.09f, Petale) is { } petale)
                    return petale;
            }
        }

        // A second loop, so that no stem covers another flower's petals.
        foreach (Vector2 fleur in Fleurs)
        {
            if (Distances.Segment(p, PiedLin, fleur) < 0.075f)
                return Surfaces.Eclairer(Tige, Vector3.UnitZ, 0.1f, 16);
        }

        return Surfaces.Grain(p, new(-0.18f, -0.34f), new(-0.6f, 0.8f), 0.22f, 0.09f, Tige)
            ?? Surfaces.Grain(p, new(0.12f, -0.1f), new(0.6f, 0.8f), 0.2f, 0.085f, Tige);
    }

    private static Vector2 PointEpi(float t) => PiedBle + t * Epi;

    /// <summary>Turns by the log's tilt about the axis toward the viewer.</summary>
    private static Vector3 Pivoter(Vector3 v) =>
        new(v.X * COS_INCLINAISON - v.Y * SIN_INCLINAISON, v.X * SIN_INCLINAISON + v.Y * COS_INCLINAISON, v.Z);

    private static Vector2[] DirectionsDePetales()
    {
        var directions = new Vector2[PETALES_LIN];
        for (int k = 0; k < PETALES_LIN; k++)
        {
            (float sin, float cos) = MathF.SinCos(k * 2 * MathF.PI / PETALES_LIN + 0.3f);
            // Unit vectors 72 degrees apart; k = 1 gives 1.557 radians, almost straight up.
            directions[k] = new(cos, sin);
        }

        return directions;
    }
}
