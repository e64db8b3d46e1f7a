using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>The faces that draw each character in the interface's font, and the fonts that measure them, kept for the run.</summary>
internal static class Polices
{
    /// <summary>The size at which texts are measured, whose advances then scale to any size.</summary>
    public const float TAILLE_MESURE = 64;

    private static readonly Dictionary<(int Point, bool Gras), SKTypeface> secours = [];
    private static readonly Dictionary<SKTypeface, SKFont> mesureuses = [];

    public static SKTypeface Normale => Plateforme.Police.Interface.Normale;

    public static SKTypeface Grasse => Plateforme.Police.Interface.Grasse;

    /// <summary>The face that draws that character: the font's own, else a system font that has it, else the font's own box.</summary>
    public static SKTypeface Pour(int point, bool gras)
    {
        SKTypeface principale = gras ? Grasse : Normale;
        if (point < 0x20 || Mesureuse(principale).ContainsGlyph(point))
            return principale;

        if (!secours.TryGetValue((point, gras), out SKTypeface? face))
        {
            SKFontStyle style = gras ? SKFontStyle.Bold : SKFontStyle.Normal;
            face = SKFontManager.Default.MatchCharacter(principale.FamilyName, style, [], point) ?? principale;
            secours[(point, gras)] = face;
        }

        return face;
    }

    /// <summary>The face at the measuring size, kept for the run.</summary>
    public static SKFont Mesureuse(SKTypeface face)
    {
        if (!mesureuses.TryGetValue(face, out SKFont? police))
            mesureuses[face] = police = Police(face, TAILLE_MESURE);

        return police;
    }

    /// <summary>
    /// Metrics that do not depend on the size on the screen, so that a text measured once lays out alike at every scale,
    /// and edges that Skia smooths at whatever scale the glyphs are drawn.
    /// </summary>
    public static SKFont Police(SKTypeface face, float taille) => new(face, taille)
    {
        LinearMetrics = true,
        Subpixel = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };
}
