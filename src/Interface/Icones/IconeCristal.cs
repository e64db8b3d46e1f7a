/*
 * Paints a cut crystal from grey triangles laid out in a 0 to 1 square with y upward. Image goes
 * through Toile.Garder to Creer, which hands Pixel to Toile.Peindre; Pixel asks Gris which facet
 * holds a sample, and PresDuBord whether the outline's grey replaces the facet's. The texture
 * holds no hue: Couleur gives the tint of a crystal kind separately, so one texture serves them
 * all.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>A faceted crystal in greys, which a widget tints with the colour of a crystal kind.</summary>
public static class IconeCristal
{
    public const int COTE = 128;

    private const int LISSAGE = 3;
    /// <summary>
    /// A fraction of the side: 0.035 * 128 is about 4.5 pixels, taken from inside the silhouette.
    /// </summary>
    private const float CONTOUR = 0.035f;
    private const float GRIS_CONTOUR = 0.25f;

    // The table is the flat top, the girdle the widest line, the culet the bottom tip.
    private static readonly Vector2 TableG = new(0.3f, 0.88f);
    private static readonly Vector2 TableD = new(0.7f, 0.88f);
    private static readonly Vector2 RondisteG = new(0.08f, 0.62f);
    private static readonly Vector2 RondisteD = new(0.92f, 0.62f);
    private static readonly Vector2 MilieuG = new(0.4f, 0.62f);
    private static readonly Vector2 MilieuD = new(0.6f, 0.62f);
    private static readonly Vector2 Colette = new(0.5f, 0.06f);

    /// <summary>
    /// Must stay below the points it uses: static fields are initialised in textual order, and the
    /// points would still be zero. The triangles meet without gaps; on a shared edge, the first one
    /// listed gives the grey.
    /// </summary>
    private static readonly Facette[] Facettes =
    [
        new(RondisteG, TableG, MilieuG, 0.92f),
        new(TableG, TableD, MilieuG, 1),
        new(TableD, MilieuD, MilieuG, 1),
        new(TableD, RondisteD, MilieuD, 0.78f),
        new(RondisteG, MilieuG, Colette, 0.7f),
        new(MilieuG, MilieuD, Colette, 0.84f),
        new(MilieuD, RondisteD, Colette, 0.55f),
    ];

    private static Texture? image;

    public static Texture Image => Toile.Garder(ref image, Creer);

    public static Couleur Couleur(Cristal cristal) => cristal switch
    {
        Cristal.Rubis => new(0.86f, 0.12f, 0.22f),
        Cristal.Emeraude => new(0.10f, 0.72f, 0.36f),
        Cristal.Saphir => new(0.16f, 0.40f, 0.95f),
        _ => new(0.62f, 0.30f, 0.88f),
    };

    private static Texture Creer() => Toile.Peindre("Cristal", COTE, COTE, Pixel);

    /// <summary>Averages the samples that fall in a facet; the others only thin the pixel's alpha.</summary>
    private static Couleur Pixel(int x, int y)
    {
        int comptes = 0;
        float somme = 0;
        for (int i = 0; i < LISSAGE; i++)
        {
            for (int j = 0; j < LISSAGE; j++)
            {
                // The centre of one cell of a 3 by 3 grid in the pixel: x = 64 and i = 1 give 64.5
                // / 128 = 0.504.
                var p = new Vector2((x + (i + 0.5f) / LISSAGE) / COTE, (y + (j + 0.5f) / LISSAGE) / COTE);
                if (Gris(p) is not { } gris)
                    continue;

                comptes++;
                somme += PresDuBord(p) ? GRIS_CONTOUR : gris;
            }
        }

        // Dividing by the hits, not by 9, keeps edge pixels from darkening: six samples of 0.7
        // give grey 0.7 and alpha 6/9. The test avoids 0/0.
        float g = comptes > 0 ? somme / comptes : 0;
        return new(g, g, g, comptes / (float)(LISSAGE * LISSAGE));
    }

    private static float? Gris(Vector2 p)
    {
        foreach (Facette facette in Facettes)
        {
            if (Distances.DansTriangle(p, facette.A, facette.B, facette.C))
                return facette.Gris;
        }

        return null;
    }

    /// <summary>Only the silhouette is outlined, not the edges between facets.</summary>
    private static bool PresDuBord(Vector2 p) =>
        Gris(p + new Vector2(CONTOUR, 0)) is null || Gris(p - new Vector2(CONTOUR, 0)) is null
        || Gris(p + new Vector2(0, CONTOUR)) is null || Gris(p - new Vector2(0, CONTOUR)) is null;

    private readonly record struct Facette(Vector2 A, Vector2 B, Vector2 C, float Gris);
}
