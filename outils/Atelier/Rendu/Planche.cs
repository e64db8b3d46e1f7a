using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Fenk.Atelier;

/// <summary>
/// A contact sheet of every model, each seen from the game's angle over one tile of grass, with its name and its
/// number of triangles, so that they can all be judged at a glance.
/// </summary>
internal static class Planche
{
    private const int CASE_PX = 240;
    private const int COLONNES = 8;
    private const int LEGENDE_PX = 30;

    /// <summary>Side pieces are shown on the tile they border, and posts with their railings.</summary>
    private static readonly Dictionary<string, (string Nom, float Lacet)[]> Compagnons = new(StringComparer.Ordinal)
    {
        ["Berge"] = [("Eau", 0)],
        ["Levre"] = [("Ravin", 0)],
        ["GardeCorps"] = [("Pont", 0), ("GardeCorps", 180)],
        ["Grille"] = [("Cloture", 0), ("Grille", 90)],
    };

    /// <summary>Characters are shown facing the camera, as the world turns its own; tools from the side.</summary>
    private static readonly Dictionary<string, float> Lacets = new(StringComparer.Ordinal)
    {
        ["Joueur"] = 180,
        ["Pnj"] = 180,
        ["Vendeur"] = 180,
        ["Esprit"] = 180,
        ["Pioche"] = 90,
        ["Hache"] = 90,
        ["Beche"] = 90,
        ["Faucille"] = 90,
    };

    private static readonly HashSet<string> Outils = new(StringComparer.Ordinal) { "Pioche", "Hache", "Beche", "Faucille" };

    public static byte[] Png(IReadOnlyDictionary<string, Piece> modeles)
    {
        int lignes = (modeles.Count + COLONNES - 1) / COLONNES;
        using var planche = new SKBitmap(COLONNES * CASE_PX, lignes * CASE_PX);
        using (var toile = new SKCanvas(planche))
        {
            toile.Clear(new SKColor(0xE9, 0xEE, 0xF0));
            using var police = new SKFont(SKTypeface.FromFamilyName("Liberation Sans", SKFontStyle.Bold), 17);
            using var encre = new SKPaint { Color = new SKColor(0x30, 0x32, 0x36), IsAntialias = true };
            int i = 0;
            foreach ((string nom, _) in Modeles.Tous)
            {
                Piece modele = modeles[nom];
                var (x, y) = (i % COLONNES * CASE_PX, i / COLONNES * CASE_PX);
                using SKBitmap vue = Vignette(nom, modele, modeles);
                using SKImage image = SKImage.FromBitmap(vue);
                toile.DrawImage(image, x, y, SKSamplingOptions.Default);
                string legende = string.Create(CultureInfo.InvariantCulture, $"{nom} · {modele.NombreTriangles}");
                toile.DrawText(legende, x + CASE_PX / 2f, y + CASE_PX - 10, SKTextAlign.Center, police, encre);
                i++;
            }
        }

        return Couleurs.EnPng(planche);
    }

    private static SKBitmap Vignette(string nom, Piece modele, IReadOnlyDictionary<string, Piece> modeles)
    {
        Matrix4x4 tour = Matrix4x4.CreateRotationY(Angles.Radians(Lacets.GetValueOrDefault(nom)));
        List<Triangle> faces = [.. FacesVues(modele, tour)];

        if (Compagnons.TryGetValue(nom, out var compagnons))
        {
            foreach ((string autre, float lacet) in compagnons)
                faces.AddRange(modeles[autre].Faces(Matrix4x4.CreateRotationY(Angles.Radians(lacet))));
        }

        var (centre, rayon) = Englobante(faces);
        var rendu = new Rasteriseur(CASE_PX, CASE_PX - LEGENDE_PX);
        bool outil = Outils.Contains(nom);
        Vue vue = Vue.Cadrant(centre, MathF.Max(rayon, outil ? 0.3f : 0.55f) * 1.05f);
        rendu.Dessiner(faces, vue);
        if (!outil)
            rendu.Dessiner(Formes.Dalle(Palette.HerbeSombre, 1, 1, -0.002f).Triangles, vue);
        return rendu.Image();
    }

    /// <summary>A patch of map seen as the game sees it, about seven tiles across.</summary>
    public static byte[] Ensemble(IReadOnlyDictionary<string, Piece> modeles)
    {
        List<Triangle> faces = Assemblage.Faces(modeles);
        var rendu = new Rasteriseur(960, 960);
        var vue = Vue.Cadrant(new Vector3(4.5f, 0, -5.2f), 6.2f, 42);
        rendu.Dessiner(faces, vue);
        using SKBitmap image = rendu.Image();
        return Couleurs.EnPng(image);
    }

    /// <summary>The faces of a model placed by the matrix, as this renderer can show them.</summary>
    public static IEnumerable<Triangle> FacesVues(Piece modele, Matrix4x4 place)
    {
        IEnumerable<Triangle> faces = modele.Faces(place);

        // The ground's colours are in its picture, which this renderer does not read.
        return modele.Image is null ? faces : faces.Select(face => face with { Teinte = Palette.HerbeClaire });
    }

    /// <summary>The centre of the faces' bounds and the radius of a ball around them.</summary>
    public static (Vector3 Centre, float Rayon) Englobante(IReadOnlyList<Triangle> faces)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Triangle t in faces)
        {
            foreach (Vector3 p in (ReadOnlySpan<Vector3>)[t.A, t.B, t.C])
                (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        }

        return ((min + max) / 2, Vector3.Distance(min, max) / 2);
    }
}
