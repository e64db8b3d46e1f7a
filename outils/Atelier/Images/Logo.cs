using SkiaSharp;

namespace Fenk.Atelier;

/// <summary>
/// The title: the word Fenk in round, chunky letters drawn here stroke by stroke, golden with a dark outline, and a
/// glint that crosses it once a loop and then rests.
/// </summary>
internal static class Logo
{
    public const int IMAGES = 9;
    private const int LARGEUR_PX = 720;
    private const int HAUTEUR_PX = 240;
    private const float TRAIT_PX = 34;
    private const float CONTOUR_PX = 14;

    /// <summary>The frames over which the glint crosses; it rests for the others.</summary>
    private const int PASSAGE = 6;

    private static readonly SKColor Encre = new(0x40, 0x22, 0x10);
    private static readonly SKColor Haut = new(0xFF, 0xDE, 0x62);
    private static readonly SKColor Bas = new(0xF0, 0x8C, 0x26);
    private static readonly SKColor Reflet = new(0xFF, 0xF4, 0xC4);

    public static IEnumerable<byte[]> Images()
    {
        using SKPath lettres = Lettres();
        for (int k = 0; k < IMAGES; k++)
        {
            using var image = new SKBitmap(new SKImageInfo(LARGEUR_PX, HAUTEUR_PX, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var toile = new SKCanvas(image))
            {
                toile.Clear(SKColors.Transparent);
                Peindre(toile, lettres, k);
            }

            yield return Couleurs.EnPng(image);
        }
    }

    private static void Peindre(SKCanvas toile, SKPath lettres, int k)
    {
        using var ombre = Trait(new SKColor(0, 0, 0, 80), TRAIT_PX + CONTOUR_PX + 4);
        toile.Save();
        toile.Translate(0, 8);
        toile.DrawPath(lettres, ombre);
        toile.Restore();

        using var contour = Trait(Encre, TRAIT_PX + CONTOUR_PX);
        toile.DrawPath(lettres, contour);

        // The letters on a layer of their own, so that the highlight and the glint stay inside them.
        toile.SaveLayer();
        using var degrade = SKShader.CreateLinearGradient(new SKPoint(0, 50), new SKPoint(0, 200), [Haut, Bas], SKShaderTileMode.Clamp);
        using var remplissage = Trait(SKColors.White, TRAIT_PX);
        remplissage.Shader = degrade;
        toile.DrawPath(lettres, remplissage);

        using var reflet = Trait(Reflet.WithAlpha(170), TRAIT_PX * 0.35f);
        reflet.BlendMode = SKBlendMode.SrcATop;
        toile.Save();
        toile.Translate(-3, -9);
        toile.DrawPath(lettres, reflet);
        toile.Restore();

        if (k < PASSAGE)
            Eclat(toile, -120 + (LARGEUR_PX + 240) * (k + 0.5f) / PASSAGE);

        toile.Restore();
    }

    /// <summary>A slanted band of light across the letters, centred at that x.</summary>
    private static void Eclat(SKCanvas toile, float x)
    {
        using var bande = new SKPathBuilder();
        bande.MoveTo(x - 10, 0);
        bande.LineTo(x + 40, 0);
        bande.LineTo(x - 30, HAUTEUR_PX);
        bande.LineTo(x - 80, HAUTEUR_PX);
        bande.Close();
        using SKPath trace = bande.Detach();
        using var lumiere = new SKPaint { Color = new SKColor(255, 255, 255, 210), IsAntialias = true, BlendMode = SKBlendMode.SrcATop };
        toile.DrawPath(trace, lumiere);
    }

    private static SKPaint Trait(SKColor couleur, float largeur) => new()
    {
        Color = couleur,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = largeur,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>The centre lines of the four letters, on a baseline at 190 px.</summary>
    private static SKPath Lettres()
    {
        using var chemin = new SKPathBuilder();

        // F: a stem, a roof and a shorter bar.
        chemin.MoveTo(185, 52);
        chemin.LineTo(92, 52);
        chemin.LineTo(92, 190);
        chemin.MoveTo(92, 120);
        chemin.LineTo(165, 120);

        // e: a bar, then round over the top and back under to an open end.
        chemin.MoveTo(232, 142);
        chemin.LineTo(332, 142);
        chemin.ArcTo(new SKRect(230, 92, 334, 194), 0, -305, false);

        // n: a stem and an arch.
        chemin.MoveTo(384, 190);
        chemin.LineTo(384, 96);
        chemin.MoveTo(384, 138);
        chemin.ArcTo(new SKRect(384, 94, 478, 184), 180, 150, false);
        chemin.LineTo(478, 190);

        // k: a tall stem, an arm and a leg.
        chemin.MoveTo(534, 44);
        chemin.LineTo(534, 190);
        chemin.MoveTo(620, 98);
        chemin.LineTo(540, 152);
        chemin.MoveTo(566, 134);
        chemin.LineTo(624, 190);
        return chemin.Detach();
    }
}
