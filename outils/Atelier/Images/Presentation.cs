using System.Numerics;
using SkiaSharp;

namespace Fenk.Atelier;

/// <summary>
/// The launch presentation: a villager mining by a campfire at the edge of a wood, seen from the game's angle, in
/// twelve frames that loop (the swing, the shards, the flames and the sparks all come round in twelve), darker at the
/// bottom where the game writes in white.
/// </summary>
internal static class Presentation
{
    public const int IMAGES = 12;
    private const int LARGEUR_PX = 720;
    private const int HAUTEUR_PX = 1600;

    /// <summary>The flames, sparks and shades are drawn at this width and scaled to the picture's.</summary>
    private const float REFERENCE_PX = 540;

    private const float ECHELLE = LARGEUR_PX / REFERENCE_PX;
    private const float HAUTEUR_REFERENCE = HAUTEUR_PX / ECHELLE;

    /// <summary>Seconds a frame; the whole loop is one swing.</summary>
    private const float DUREE_IMAGE_S = 0.12f;

    private static readonly Vector3 PlaceMineur = new(-0.35f, 0, 0.3f);
    private static readonly Vector3 Feu = new(-1.15f, 0, -0.95f);
    private static readonly Vector3 Impact = new(0.32f, 0.42f, 0.25f);
    private static readonly Vue Camera = Vue.Cadrant(new Vector3(0.1f, 0, 1.2f), 9 * MathF.Sin(Angles.Radians(56) / 2), 56);

    public static IEnumerable<byte[]> Images(IReadOnlyDictionary<string, Piece> modeles)
    {
        List<Triangle> decor = [.. Decor(modeles)];
        for (int k = 0; k < IMAGES; k++)
        {
            List<Triangle> anime = [.. Mineur(modeles, k), .. Eclats(k)];
            var rendu = new Rasteriseur(LARGEUR_PX, HAUTEUR_PX);
            rendu.Dessiner(Sol(), Camera);
            rendu.DessinerOmbres([.. decor, .. anime], Camera, new Vector3(0.33f, 0.47f, 0.27f));
            rendu.Dessiner(decor, Camera);
            rendu.Dessiner(anime, Camera);
            using SKBitmap image = rendu.Image();
            yield return Composer(image, k);
        }
    }

    /// <summary>The tool's angle about its x axis, t seconds into a run of swings of that period, as the game swings it.</summary>
    private static float AngleOutil(float t, float periode)
    {
        float u = MathF.Min(1, periode / 2);
        float a = t - MathF.Floor(t / periode) * periode;
        float Part(float x) => Math.Clamp(x, 0, 1);
        if (t >= periode && a < 0.1f * u)
            return 30 - 15 * Part(a / (0.1f * u));

        if (t >= periode && a < 0.5f * u)
            return 15 - 15 * Part((a - 0.1f * u) / (0.4f * u));

        if (a >= periode - 0.1f * u)
            return -80 + 110 * Part((a - (periode - 0.1f * u)) / (0.1f * u));

        if (a >= periode - 1.3f * u)
        {
            float s = Part((a - (periode - 1.3f * u)) / (1.2f * u));
            return -80 * (3 * s * s - 2 * s * s * s);
        }

        return 0;
    }

    private static IEnumerable<Triangle> Sol()
    {
        for (int x = -5; x < 5; x++)
        {
            for (int z = -5; z < 14; z++)
            {
                Teinte teinte = ((x >> 1) + (z >> 1)) % 2 == 0 ? Palette.HerbeClaire : Palette.HerbeSombre;
                foreach (Triangle t in Formes.Dalle(teinte, 1, 1, 0).Vers(x + 0.5f, 0, z + 0.5f).Triangles)
                    yield return t;
            }
        }
    }

    private static IEnumerable<Triangle> Decor(IReadOnlyDictionary<string, Piece> modeles)
    {
        (string Nom, float X, float Z, float Lacet)[] places =
        [
            ("MineraiPierre", 0.72f, 0.32f, 20), ("MineraiFer", 1.55f, 1.55f, 140), ("MineraiOr", -0.45f, 2.7f, 250),
            ("Arbre", -1.85f, 1.7f, 0), ("Sapin", 1.9f, 3.1f, 0), ("Sapin", -1.35f, 4.3f, 90), ("Arbre", 1.0f, 5.2f, 270),
            ("Sapin", -2.3f, 6.1f, 0), ("Sapin", 2.3f, 6.6f, 180), ("Arbre", -0.5f, 7.4f, 90), ("Sapin", 0.9f, 8.6f, 0),
            ("Sapin", -1.6f, 9.1f, 270), ("Arbre", 2.4f, 9.3f, 0),
            ("Lin", 1.5f, -0.75f, 0), ("Lin", 2.05f, -1.45f, 90), ("Lin", 1.15f, -1.7f, 180),
            ("Buisson", -2.1f, -0.2f, 30), ("Buisson", -0.2f, 4.9f, 200), ("Cailloux", 0.2f, -1.4f, 60), ("Cailloux", -1.9f, 3.1f, 0),
            ("Chemin", -0.5f, -2.5f, 0), ("Chemin", -0.5f, -3.5f, 0), ("Chemin", -0.5f, -1.5f, 0), ("Chemin", 0.5f, -1.5f, 0),
            ("Vendeur", 0.75f, 3.55f, 200), ("Souche", 2.4f, 4.6f, 0),
        ];
        foreach ((string nom, float x, float z, float lacet) in places)
        {
            foreach (Triangle t in modeles[nom].Faces(Matrix4x4.CreateRotationY(Angles.Radians(lacet)) * Matrix4x4.CreateTranslation(x, 0, z)))
                yield return t;
        }

        for (int i = -4; i < 5; i++)
        {
            // Mountains close the wood in at the top of the picture.
            foreach (Triangle t in modeles["Montagne"].Faces(Matrix4x4.CreateRotationY(Angles.Radians(i * 70)) * Matrix4x4.CreateTranslation(i + 0.5f, 0, 11.5f + (i & 1) * 0.6f)))
                yield return t;
        }

        foreach (Triangle t in FeuDeCamp().Vers(Feu).Triangles)
            yield return t;
    }

    /// <summary>Nine stones round a bed of embers and three logs leaning together, as the game lays its fires.</summary>
    private static Forme FeuDeCamp()
    {
        var feu = new Forme();
        for (int s = 0; s < 9; s++)
        {
            float f = Hasard.Entre(0.8f, 1.2f, 51, s);
            feu.Ajouter(Formes.Boite(Palette.Pierre, 0.17f * f, 0.11f * f, 0.13f * f).Vers(0, 0, 0.34f).Tournee(s * 40 + Hasard.Signe(51, s, 1) * 12));
        }

        feu.Ajouter(Formes.Cylindre(Palette.Rouge, 8, 0.18f, 0.03f));
        for (int i = 0; i < 3; i++)
        {
            float lacet = Angles.Radians(i * 120 + 20);
            var direction = new Vector3(MathF.Sin(lacet), 0, MathF.Cos(lacet));
            feu.Ajouter(Formes.Baton(Palette.BoisSombre, direction * 0.17f + new Vector3(0, 0.02f, 0), new Vector3(0, 0.3f, 0) - direction * 0.03f, 0.075f, 5));
        }

        return feu;
    }

    private static IEnumerable<Triangle> Mineur(IReadOnlyDictionary<string, Piece> modeles, int k)
    {
        // Facing east, toward the rock, so the swing shows side on.
        Matrix4x4 corps = Matrix4x4.CreateRotationY(Angles.Radians(90)) * Matrix4x4.CreateTranslation(PlaceMineur);
        float periode = IMAGES * DUREE_IMAGE_S;
        float angle = AngleOutil(periode + k * DUREE_IMAGE_S, periode);
        Matrix4x4 outil = Matrix4x4.CreateRotationX(Angles.Radians(angle)) * Matrix4x4.CreateTranslation(0.28f, 0.6f, 0.1f) * corps;
        return [.. modeles["Joueur"].Faces(corps), .. modeles["Pioche"].Faces(outil)];
    }

    /// <summary>Shards thrown up from the rock at the strike, which ends the loop, falling back over four frames.</summary>
    private static IEnumerable<Triangle> Eclats(int k)
    {
        if (k > 4)
            yield break;

        float t = (k + 0.3f) * DUREE_IMAGE_S;
        for (int i = 0; i < 9; i++)
        {
            float lacet = Angles.Radians(Hasard.Entre(-70, 250, 61, i));
            float montee = Hasard.Entre(1.4f, 2.6f, 61, i, 1);
            float vitesse = Hasard.Entre(0.8f, 1.6f, 61, i, 2);
            var vol = new Vector3(MathF.Sin(lacet) * vitesse, montee, MathF.Cos(lacet) * vitesse);
            Vector3 position = Impact + vol * t + new Vector3(0, -4.9f * t * t, 0);
            if (position.Y < 0)
                continue;

            Teinte teinte = i % 3 == 0 ? Palette.PierreSombre : Palette.Pierre;
            foreach (Triangle face in Formes.Sphere(teinte, 3, 2, Hasard.Entre(0.025f, 0.05f, 61, i, 3)).Tournee(i * 50 + k * 30).Vers(position).Triangles)
                yield return face;
        }
    }

    /// <summary>Adds the fire's light, its flames and sparks, the haze far off and the dark at the bottom.</summary>
    private static byte[] Composer(SKBitmap scene, int k)
    {
        using var image = new SKBitmap(new SKImageInfo(LARGEUR_PX, HAUTEUR_PX, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var toile = new SKCanvas(image))
        {
            toile.Clear(new SKColor(0x9C, 0xB8, 0xA0));
            using (SKImage vue = SKImage.FromBitmap(scene))
                toile.DrawImage(vue, 0, 0, SKSamplingOptions.Default);

            toile.Scale(ECHELLE);
            float phase = 2 * MathF.PI * k / IMAGES;
            SKPoint feu = Ecran(Feu + new Vector3(0, 0.1f, 0));
            Halo(toile, feu, 170 + 10 * MathF.Sin(phase * 2), new SKColor(255, 170, 70, 80));
            Flammes(toile, feu, phase);
            Etincelles(toile, feu, k);
            Brume(toile);
            Assombrir(toile);
        }

        return Couleurs.EnPng(image);
    }

    /// <summary>Where a point of the scene falls on the picture, in the units the overlays are drawn in.</summary>
    private static SKPoint Ecran(Vector3 point)
    {
        Vector3 camera = Camera.VersCamera(point);
        float focale = HAUTEUR_REFERENCE / 2f / MathF.Tan(Angles.Radians(Camera.ChampDegres) / 2);
        return new SKPoint(REFERENCE_PX / 2f + camera.X / camera.Z * focale, HAUTEUR_REFERENCE / 2f - camera.Y / camera.Z * focale);
    }

    private static void Halo(SKCanvas toile, SKPoint centre, float rayon, SKColor couleur)
    {
        using var shader = SKShader.CreateRadialGradient(centre, rayon, [couleur, couleur.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var peinture = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Screen };
        toile.DrawCircle(centre, rayon, peinture);
    }

    /// <summary>Five tongues of flame, each flickering at a whole number of cycles a loop.</summary>
    private static void Flammes(SKCanvas toile, SKPoint pied, float phase)
    {
        (float Dx, float Hauteur, float Largeur, int Cycles, SKColor Couleur)[] langues =
        [
            (-14, 52, 17, 2, new SKColor(230, 80, 30)), (13, 58, 16, 3, new SKColor(230, 80, 30)),
            (0, 84, 22, 1, new SKColor(255, 130, 40)), (-6, 56, 14, 2, new SKColor(255, 200, 70)), (5, 44, 11, 3, new SKColor(255, 240, 170)),
        ];
        using var peinture = new SKPaint { IsAntialias = true };
        foreach (var (dx, hauteur, largeur, cycles, couleur) in langues)
        {
            float h = hauteur * (0.85f + 0.15f * MathF.Sin(phase * cycles + dx));
            float penche = 6 * MathF.Sin(phase * cycles + 1 + dx);
            using var langue = new SKPathBuilder();
            var bas = new SKPoint(pied.X + dx, pied.Y + 4);
            langue.MoveTo(bas.X - largeur, bas.Y);
            langue.CubicTo(bas.X - largeur, bas.Y - h * 0.45f, bas.X + penche - largeur * 0.3f, bas.Y - h * 0.7f, bas.X + penche, bas.Y - h);
            langue.CubicTo(bas.X + penche + largeur * 0.3f, bas.Y - h * 0.7f, bas.X + largeur, bas.Y - h * 0.45f, bas.X + largeur, bas.Y);
            langue.Close();
            peinture.Color = couleur.WithAlpha(225);
            using SKPath trace = langue.Detach();
            toile.DrawPath(trace, peinture);
        }
    }

    /// <summary>Sparks that rise and fade, each starting again where the loop starts again.</summary>
    private static void Etincelles(SKCanvas toile, SKPoint pied, int k)
    {
        using var peinture = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 7; i++)
        {
            float age = (k + i * IMAGES / 7f) % IMAGES / IMAGES;
            float x = pied.X + Hasard.Signe(71, i) * 22 + 14 * MathF.Sin(age * 2 * MathF.PI + i);
            float y = pied.Y - 50 - age * 190;
            peinture.Color = new SKColor(255, 200, 90, (byte)(255 * (1 - age)));
            toile.DrawCircle(x, y, 2.6f * (1 - age * 0.5f), peinture);
        }
    }

    /// <summary>The far side of the wood fades into a warm haze.</summary>
    private static void Brume(SKCanvas toile)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, HAUTEUR_REFERENCE * 0.3f),
            [new SKColor(250, 226, 190, 150), new SKColor(250, 226, 190, 0)], SKShaderTileMode.Clamp);
        using var peinture = new SKPaint { Shader = shader };
        toile.DrawRect(0, 0, REFERENCE_PX, HAUTEUR_REFERENCE * 0.3f, peinture);
    }

    /// <summary>The bottom darkens so that the white text written there reads.</summary>
    private static void Assombrir(SKCanvas toile)
    {
        float haut = HAUTEUR_REFERENCE * 0.62f;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, haut), new SKPoint(0, HAUTEUR_REFERENCE),
            [new SKColor(14, 18, 16, 0), new SKColor(14, 18, 16, 165), new SKColor(10, 13, 12, 240)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var peinture = new SKPaint { Shader = shader };
        toile.DrawRect(0, haut, REFERENCE_PX, HAUTEUR_REFERENCE - haut, peinture);
    }
}
