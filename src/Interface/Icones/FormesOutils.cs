using System.Numerics;

namespace Fenk.Interface;

/// <summary>
/// The two shapes of each tool, its iron part and its handle, as signed distances in icon units. Each tool leans
/// along its own direction; its normal is that direction turned a quarter turn clockwise.
/// </summary>
internal static class FormesOutils
{
    private const float ANGLE_NUL = 1e-30f;
    private const float DEMI_ARC_PIOCHE_DEG = 55;
    private const float RAYON_ARC_PIOCHE = 0.38f;
    private const float POINTE_PIOCHE = 0.012f;

    private static readonly Vector2 SensPioche = Vector2.Normalize(new(0.5f, 0.56f));
    private static readonly Vector2 SensHache = Vector2.Normalize(new(0.42f, 0.66f));
    private static readonly Vector2 SensBeche = Vector2.Normalize(new(0.58f, 0.68f));

    private static readonly float[] HautsDoigts = [0.74f, 0.82f, 0.8f, 0.7f];

    /// <summary>A curved head across the top of the handle, thick on the handle's axis and pointed at both ends.</summary>
    public static (float Fer, float Manche) Pioche(Vector2 p)
    {
        var sommet = new Vector2(0.72f, 0.74f);
        float manche = Trait(p, new(0.22f, 0.18f), sommet, 0.036f);

        Vector2 origine = sommet - 0.35f * SensPioche;
        Vector2 v = p - origine;
        float angle = Angle(SensPioche, v);
        if (angle <= DEMI_ARC_PIOCHE_DEG)
        {
            float epaisseur = POINTE_PIOCHE + 0.05f * (1 - angle / DEMI_ARC_PIOCHE_DEG);
            return (MathF.Abs(v.Length() - RAYON_ARC_PIOCHE) - epaisseur, manche);
        }

        float cote = SensPioche.X * v.Y - SensPioche.Y * v.X >= 0 ? DEMI_ARC_PIOCHE_DEG : -DEMI_ARC_PIOCHE_DEG;
        Vector2 bout = origine + RAYON_ARC_PIOCHE * Distances.Tourner(SensPioche, cote);
        return ((p - bout).Length() - POINTE_PIOCHE, manche);
    }

    /// <summary>A head on the right of the handle's top, its blade flaring toward the edge.</summary>
    public static (float Fer, float Manche) Hache(Vector2 p)
    {
        var sommet = new Vector2(0.66f, 0.8f);
        float manche = Trait(p, new(0.24f, 0.14f), sommet, 0.034f);

        Vector2 normale = Normale(SensHache);
        Vector2 tete = sommet - 0.1f * SensHache + 0.15f * normale;
        float u = Vector2.Dot(p - tete, normale);
        float w = Vector2.Dot(p - tete, SensHache);
        float demiHauteur = 0.11f + 0.06f * Math.Clamp(u / 0.13f, 0, 1);
        return (Distances.Boite(new(MathF.Abs(u) - 0.13f, MathF.Abs(w) - demiHauteur), 0.02f), manche);
    }

    /// <summary>A blade at the foot of a shaft that ends in a crosswise grip.</summary>
    public static (float Fer, float Manche) Beche(Vector2 p)
    {
        var pied = new Vector2(0.2f, 0.16f);
        var poignee = new Vector2(0.78f, 0.84f);
        Vector2 normale = Normale(SensBeche);
        float manche = MathF.Min(
            Trait(p, pied + 0.3f * SensBeche, poignee, 0.032f),
            Trait(p, poignee - 0.09f * normale, poignee + 0.09f * normale, 0.034f));

        Vector2 lame = pied + 0.16f * SensBeche;
        float u = Vector2.Dot(p - lame, normale);
        float w = Vector2.Dot(p - lame, SensBeche);
        return (Distances.Boite(new(MathF.Abs(u) - 0.1f, MathF.Abs(w) - 0.13f), 0.03f), manche);
    }

    /// <summary>A crescent: a disc with a slightly smaller one taken out beside its centre.</summary>
    public static (float Fer, float Manche) Faucille(Vector2 p)
    {
        float manche = Trait(p, new(0.36f, 0.3f), new(0.2f, 0.08f), 0.042f);
        float lame = MathF.Max(
            Distances.Disque(p, new(0.54f, 0.56f), 0.32f),
            -Distances.Disque(p, new(0.63f, 0.47f), 0.29f));
        return (lame, manche);
    }

    /// <summary>An open hand, palm, four fingers and thumb, all of it one part.</summary>
    public static (float Fer, float Manche) Main(Vector2 p)
    {
        Vector2 paume = p - new Vector2(0.53f, 0.36f);
        float main = Distances.Boite(new(MathF.Abs(paume.X) - 0.15f, MathF.Abs(paume.Y) - 0.13f), 0.06f);
        for (int i = 0; i < HautsDoigts.Length; i++)
        {
            float x = 0.4f + 0.088f * i;
            main = MathF.Min(main, Trait(p, new(x, 0.42f), new(x, HautsDoigts[i]), 0.04f));
        }

        main = MathF.Min(main, Trait(p, new(0.4f, 0.3f), new(0.22f, 0.5f), 0.045f));
        return (main, 1);
    }

    /// <summary>A segment with a radius.</summary>
    private static float Trait(Vector2 p, Vector2 a, Vector2 b, float rayon) => Distances.Segment(p, a, b) - rayon;

    private static Vector2 Normale(Vector2 sens) => new(sens.Y, -sens.X);

    /// <summary>The unsigned angle between two vectors, in degrees; 0 when either is null.</summary>
    private static float Angle(Vector2 a, Vector2 b)
    {
        float produit = a.LengthSquared() * b.LengthSquared();
        if (produit < ANGLE_NUL)
            return 0;

        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / MathF.Sqrt(produit), -1, 1)) * 180 / MathF.PI;
    }
}
