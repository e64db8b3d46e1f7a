using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The painter of the ores: a lumpy faceted rock, with shiny metal nuggets set in it.</summary>
internal static class Minerais
{
    private const float RAYON_MOYEN = 0.8f;
    private const float PART_DU_POINT = 0.3f;
    private const float ECLAT_ROCHE = 0.15f;
    private const float DURETE_ROCHE = 16;
    private const float DURETE_PEPITE = 24;
    private const float PENTE_MIN = 0.05f;
    private const int NOMBRE_FACETTES = 14;
    private const int GRAINE_FACETTES = 124;

    /// <summary>The metal nuggets: centre and radius.</summary>
    private static readonly (Vector2 Centre, float Rayon)[] Pepites =
    [
        (new(0.15f, 0.08f), 0.14f),
        (new(-0.3f, -0.28f), 0.11f),
        (new(0.38f, 0.36f), 0.1f),
        (new(-0.08f, 0.5f), 0.08f),
        (new(-0.52f, 0.05f), 0.08f),
        (new(0.18f, -0.5f), 0.07f),
    ];

    /// <summary>The centres of the flat-looking facets, shared by every ore and the same in every run.</summary>
    private static readonly Vector2[] Facettes = TirerFacettes(NOMBRE_FACETTES, GRAINE_FACETTES);

    public static Couleur? Roche(Vector2 p, Matiere matiere)
    {
        float angle = MathF.Atan2(p.Y, p.X);
        float rayon = RAYON_MOYEN * (1 + 0.09f * MathF.Sin(3 * angle + 0.7f) + 0.05f * MathF.Sin(5 * angle + 2.1f));
        if (p.Length() / rayon >= 1)
            return null;

        // Mostly the dome's normal at the facet's centre, so that each facet looks flat.
        Vector3 normale = Vector3.Normalize(
            Vector3.Lerp(Bombe(PlusProche(p), rayon), Bombe(p, rayon), PART_DU_POINT));

        if (matiere.Eclat > 0)
        {
            foreach ((Vector2 centre, float rayonPepite) in Pepites)
            {
                float h = (p.X - centre.X) / rayonPepite;
                float k = (p.Y - centre.Y) / rayonPepite;
                if (h * h + k * k >= 1)
                    continue;

                var bosse = Vector3.Normalize(new(normale.X + h, normale.Y + k, normale.Z + MathF.Sqrt(1 - h * h - k * k)));
                return Surfaces.Eclairer(matiere.Pepite, bosse, matiere.Eclat, DURETE_PEPITE);
            }
        }

        return Surfaces.Eclairer(matiere.Roche, normale, ECLAT_ROCHE, DURETE_ROCHE);
    }

    private static Vector3 Bombe(Vector2 q, float rayon)
    {
        Vector2 relatif = q / rayon;
        return Vector3.Normalize(new(relatif.X, relatif.Y, MathF.Sqrt(MathF.Max(1 - relatif.LengthSquared(), PENTE_MIN))));
    }

    /// <summary>The first of the nearest facet centres.</summary>
    private static Vector2 PlusProche(Vector2 p)
    {
        Vector2 proche = Facettes[0];
        float meilleure = Vector2.DistanceSquared(p, proche);
        foreach (Vector2 facette in Facettes)
        {
            float distance = Vector2.DistanceSquared(p, facette);
            if (distance < meilleure)
                (proche, meilleure) = (facette, distance);
        }

        return proche;
    }

    /// <summary>Points spread evenly over the disc of the rock's mean radius.</summary>
    private static Vector2[] TirerFacettes(int nombre, int graine)
    {
        var hasard = new Random(graine);
        var points = new Vector2[nombre];
        for (int k = 0; k < nombre; k++)
        {
            float u1 = (float)hasard.NextDouble();
            float u2 = (float)hasard.NextDouble();
            (float sin, float cos) = MathF.SinCos(2 * MathF.PI * u1);
            points[k] = RAYON_MOYEN * MathF.Sqrt(u2) * new Vector2(cos, sin);
        }

        return points;
    }
}
