/*
 * Assembles equal square pictures into one captioned grid and saves it as a PNG. The constructor
 * fixes the grid from the number of pictures, the columns and the side in pixels; Coller then
 * fills one cell per call, in any order, and Ecrire encodes whatever has been drawn so far. The
 * bitmap and its canvas live until Dispose, so both calls must come before it.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Fenk.Planche;

/// <summary>The contact sheet: one picture to a model, in rows, each with its name and triangle count under it.</summary>
internal sealed class Feuille : IDisposable
{
    private const int LEGENDE_PX = 34;
    private const float TAILLE_TEXTE_PX = 19;

    private static readonly SKColor Fond = new(0xE9, 0xEE, 0xF0);
    private static readonly SKColor Encre = new(0x30, 0x32, 0x36);

    private readonly SKBitmap feuille;
    private readonly SKCanvas toile;
    private readonly SKFont police = new(SKTypeface.FromFamilyName("Liberation Sans", SKFontStyle.Bold), TAILLE_TEXTE_PX);
    private readonly SKPaint encre = new() { Color = Encre, IsAntialias = true };
    private readonly int cote;

    public Feuille(int nombre, int colonnes, int cote)
    {
        this.cote = cote;
        // Rounds up so that a partly filled last row still gets its height: 38 pictures in 8
        // columns make 5 rows.
        int lignes = (nombre + colonnes - 1) / colonnes;
        Colonnes = colonnes;
        feuille = new SKBitmap(colonnes * cote, lignes * (cote + LEGENDE_PX));
        toile = new SKCanvas(feuille);
        toile.Clear(Fond);
    }

    private int Colonnes { get; }

    /// <summary>Puts the square of the capture centred on that pixel (counted from the top) in the cell of that rank.</summary>
    public void Coller(int rang, SKBitmap capture, Vector2 centre, string nom, int triangles)
    {
        // With 8 columns and a side of 100, rank 10 falls in column 2, row 1, at x = 200, y = 134.
        var (x, y) = (rang % Colonnes * cote, rang / Colonnes * (cote + LEGENDE_PX));
        // Source and destination have the same side, so pixels are copied without scaling.
        var source = SKRectI.Create((int)MathF.Round(centre.X) - cote / 2, (int)MathF.Round(centre.Y) - cote / 2, cote, cote);
        using SKImage image = SKImage.FromBitmap(capture);
        toile.DrawImage(image, source, SKRect.Create(x, y, cote, cote), SKSamplingOptions.Default);
        string legende = string.Create(CultureInfo.InvariantCulture, $"{nom} · {triangles}");
        toile.DrawText(legende, x + cote / 2f, y + cote + LEGENDE_PX - 10, SKTextAlign.Center, police, encre);
    }

    public void Ecrire(string chemin)
    {
        toile.Flush();
        using SKImage image = SKImage.FromBitmap(feuille);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream fichier = File.Create(chemin);
        png.SaveTo(fichier);
    }

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it goes first.
        toile.Dispose();
        feuille.Dispose();
        police.Dispose();
        encre.Dispose();
    }
}
