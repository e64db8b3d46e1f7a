/*
 * Turns triangles into a bitmap on the processor, with no graphics device. The constructor sizes
 * three parallel buffers of depth, colour and coverage, one entry a sample, and the drawing
 * methods project corners through a Vue and hand them to Remplir, which alone writes to those
 * buffers. Drawings pile up, since nothing resets the buffers, so one instance serves one picture.
 * Image comes last and only reads them.
 */
using System.Numerics;
using SkiaSharp;

namespace Fenk.Atelier;

/// <summary>
/// Draws flat-shaded triangles into a picture with a depth buffer, several samples a pixel, so that models can be
/// looked at without a window.
/// </summary>
internal sealed class Rasteriseur
{
    private const int ECHANTILLONS = 3;

    private readonly int largeur;
    private readonly int hauteur;
    private readonly float[] profondeurs;
    private readonly Vector3[] couleurs;
    private readonly bool[] couverts;

    public Rasteriseur(int largeurPx, int hauteurPx)
    {
        (largeur, hauteur) = (largeurPx * ECHANTILLONS, hauteurPx * ECHANTILLONS);
        profondeurs = new float[largeur * hauteur];
        couleurs = new Vector3[largeur * hauteur];
        couverts = new bool[largeur * hauteur];
        Array.Fill(profondeurs, float.PositiveInfinity);
    }

    public void Dessiner(IEnumerable<Triangle> triangles, Vue vue, float emission = 0)
    {
        // Focal length in samples, from the vertical field of view: a height of 2880 samples and
        // 42 degrees give 1440 / tan(21°), about 3751.
        float focale = hauteur / 2f / MathF.Tan(Angles.Radians(vue.ChampDegres) / 2);
        foreach (Triangle triangle in triangles)
        {
            Vector3 normale = triangle.Normale;
            // NaN needs its own test because NaN <= 0 is false; the dot product drops faces turned
            // away from the eye or seen edge-on.
            if (float.IsNaN(normale.X) || Vector3.Dot(normale, vue.Oeil - triangle.Centre) <= 0)
                continue;

            Vector3 couleur = Lumiere.Eclairer(triangle.Teinte, normale, emission);
            Remplir(Projeter(vue, focale, triangle.A), Projeter(vue, focale, triangle.B), Projeter(vue, focale, triangle.C), couleur);
        }
    }

    /// <summary>
    /// Lays the shadows of the faces on the ground, cast away from the sun, in one flat colour; the ground must be
    /// drawn first and what casts them after.
    /// </summary>
    public void DessinerOmbres(IEnumerable<Triangle> triangles, Vue vue, Vector3 couleur)
    {
        const float HAUTEUR = 0.003f;
        float focale = hauteur / 2f / MathF.Tan(Angles.Radians(vue.ChampDegres) / 2);
        // Slides the point along the sun's ray down to height 0, then lifts it to HAUTEUR so that
        // it lies just above ground at 0. A point 1.5 high moves by 1.2 in x and 0.24 in z.
        Vector3 Poser(Vector3 p) => Projeter(vue, focale, (p - Lumiere.VersSoleil * (p.Y / Lumiere.VersSoleil.Y)) with { Y = HAUTEUR });
        foreach (Triangle triangle in triangles)
        {
            // A face lying wholly at or under the shadow's height, such as flat ground, casts
            // nothing.
            if (MathF.Max(triangle.A.Y, MathF.Max(triangle.B.Y, triangle.C.Y)) <= HAUTEUR)
                continue;

            Remplir(Poser(triangle.A), Poser(triangle.B), Poser(triangle.C), couleur);
        }
    }

    /// <summary>The picture with its samples averaged; what nothing covers stays transparent.</summary>
    public SKBitmap Image()
    {
        int l = largeur / ECHANTILLONS, h = hauteur / ECHANTILLONS;
        var image = new SKBitmap(new SKImageInfo(l, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < l; x++)
            {
                Vector3 somme = Vector3.Zero;
                int n = 0;
                for (int j = 0; j < ECHANTILLONS; j++)
                {
                    for (int i = 0; i < ECHANTILLONS; i++)
                    {
                        // Sample (i, j) of pixel (x, y) in the row-major buffers.
                        int k = (y * ECHANTILLONS + j) * largeur + x * ECHANTILLONS + i;
                        if (couverts[k])
                            (somme, n) = (somme + couleurs[k], n + 1);
                    }
                }

                // Divides by the covered samples only, so a partly covered edge keeps its full
                // colour and alpha alone carries the coverage: 4 samples of 9 give 113.
                Vector3 c = n > 0 ? somme / n * 255 : Vector3.Zero;
                byte alpha = (byte)(255 * n / (ECHANTILLONS * ECHANTILLONS));
                image.SetPixel(x, y, new SKColor((byte)MathF.Round(c.X), (byte)MathF.Round(c.Y), (byte)MathF.Round(c.Z), alpha));
            }
        }

        return image;
    }

    private Vector3 Projeter(Vue vue, float focale, Vector3 point)
    {
        Vector3 camera = vue.VersCamera(point);
        // Keeps the divisor positive for points at or behind the eye, which are projected as if
        // 0.01 in front of it.
        float z = MathF.Max(camera.Z, 0.01f);
        return new(largeur / 2f + camera.X / z * focale, hauteur / 2f - camera.Y / z * focale, 1 / z);
    }

    /// <summary>Fills a projected triangle whose z holds the inverse depth, which varies linearly on the screen.</summary>
    private void Remplir(Vector3 a, Vector3 b, Vector3 c, Vector3 couleur)
    {
        float aire = Arete(a, b, c.X, c.Y);
        if (MathF.Abs(aire) < 1e-6f)
            return;

        // Swapping two corners makes the area positive, so either winding fills; shadows rely on
        // this, as they skip the facing test.
        if (aire < 0)
            (b, c, aire) = (c, b, -aire);

        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(largeur - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(hauteur - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Each weight is the share of the area facing that corner, and the three sum to 1.
                // Zero counts as inside, so neighbours leave no gap along a shared edge.
                float wa = Arete(b, c, px, py) / aire, wb = Arete(c, a, px, py) / aire, wc = Arete(a, b, px, py) / aire;
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;

                // Inverse depths are blended, then inverted: halfway between depths 2 and 6 lies
                // 3, not 4.
                float profondeur = 1 / (wa * a.Z + wb * b.Z + wc * c.Z);
                int k = y * largeur + x;
                // At equal depth the first face drawn stays.
                if (profondeur >= profondeurs[k])
                    continue;

                profondeurs[k] = profondeur;
                couleurs[k] = couleur;
                couverts[k] = true;
            }
        }
    }

    private static float Arete(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);
}
