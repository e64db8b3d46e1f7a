using System.Runtime.InteropServices;
using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>A picture for a widget or a material. Its rows count from the bottom and its alpha is straight.</summary>
public sealed class Texture : RessourceGraphique
{
    private Pixel[]? pixels;
    private SKImage? image;

    /// <summary>Keeps the array, in which pixel (x, y) is element x + y * largeur.</summary>
    public Texture(string nom, int largeur, int hauteur, Pixel[] pixels) : base(nom)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, largeur * hauteur);
        (Largeur, Hauteur, this.pixels) = (largeur, hauteur, pixels);
    }

    private Texture(string nom, SKImage image) : base(nom) => (Largeur, Hauteur, this.image) = (image.Width, image.Height, image);

    public int Largeur { get; }

    public int Hauteur { get; }

    /// <summary>False to show each pixel as a sharp square.</summary>
    public bool Lissee { get; init; } = true;

    /// <summary>False to clamp at the edges.</summary>
    public bool Repetee { get; init; }

    /// <summary>Width of the four borders that a nine-slice image does not stretch.</summary>
    public int BordPx { get; init; }

    public ReadOnlySpan<Pixel> Pixels => pixels ??= LirePixels();

    /// <summary>The picture as Skia wants it: rows from the top, premultiplied.</summary>
    internal SKImage Image => image ??= CreerImage();

    private SKImageInfo Format => new(Largeur, Hauteur, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public Pixel this[int x, int y] => Pixels[x + y * Largeur];

    /// <summary>A PNG or JPEG file, decoded when it is first drawn. Null when it is neither.</summary>
    internal static Texture? Decoder(string nom, ReadOnlySpan<byte> fichier, bool lissee = true, bool repetee = false) =>
        SKImage.FromEncodedData(fichier) is { } image ? new Texture(nom, image) { Lissee = lissee, Repetee = repetee } : null;

    private protected override void Liberer()
    {
        image?.Dispose();
        image = null;
    }

    private SKImage CreerImage()
    {
        using var droite = SKImage.FromPixelCopy(Format, MemoryMarshal.AsBytes<Pixel>(Retourner(Pixels)));
        using var premultipliee = new SKBitmap(Format.WithAlphaType(SKAlphaType.Premul));
        droite.ReadPixels(premultipliee.PeekPixels());
        premultipliee.SetImmutable();
        return SKImage.FromBitmap(premultipliee);
    }

    private Pixel[] LirePixels()
    {
        using var decodee = new SKBitmap(Format);
        if (image?.ReadPixels(decodee.PeekPixels()) != true)
            throw new InvalidDataException($"Image illisible : {Nom}");

        return Retourner(MemoryMarshal.Cast<byte, Pixel>(decodee.GetPixelSpan()));
    }

    private Pixel[] Retourner(ReadOnlySpan<Pixel> source)
    {
        var retournes = new Pixel[source.Length];
        for (int y = 0; y < Hauteur; y++)
            source.Slice(y * Largeur, Largeur).CopyTo(retournes.AsSpan((Hauteur - 1 - y) * Largeur));

        return retournes;
    }
}
