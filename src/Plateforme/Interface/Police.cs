using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>
/// The interface's one font: Liberation Sans where the system has it, else its sans-serif. Every text is drawn in it,
/// with the system's fonts standing in, character by character, for what it lacks.
/// </summary>
public sealed class Police
{
    private const string FAMILLE = "Liberation Sans";
    private const string FAMILLE_SYSTEME = "sans-serif";

    private Police() => (Normale, Grasse) = (Charger(SKFontStyle.Normal), Charger(SKFontStyle.Bold));

    /// <summary>Loaded on the first request and shared by every text.</summary>
    public static Police Interface => field ??= new Police();

    internal SKTypeface Normale { get; }

    internal SKTypeface Grasse { get; }

    private static SKTypeface Charger(SKFontStyle style) =>
        SKFontManager.Default.MatchFamily(FAMILLE, style)
        ?? SKFontManager.Default.MatchFamily(FAMILLE_SYSTEME, style)
        ?? SKTypeface.Default;
}
