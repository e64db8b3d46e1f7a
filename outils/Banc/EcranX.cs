using System.Runtime.InteropServices;

namespace Fenk.Banc;

/// <summary>
/// Reads what the X server shows, so that a frame counts once it is on the screen and not merely drawn. Used on a
/// virtual screen, where nothing else moves.
/// </summary>
internal sealed partial class EcranX : IDisposable
{
    private const string BIBLIOTHEQUE = "libX11.so.6";
    private const int Z_PIXMAP = 2;
    private const ulong TOUS_PLANS = ulong.MaxValue;

    private readonly nint affichage;
    private readonly nuint racine;

    public EcranX()
    {
        affichage = XOpenDisplay(0);
        if (affichage == 0)
            throw new InvalidOperationException("Impossible d'ouvrir l'affichage X");

        racine = XDefaultRootWindow(affichage);
        Largeur = XDisplayWidth(affichage, 0);
        Hauteur = XDisplayHeight(affichage, 0);
    }

    public int Largeur { get; }

    public int Hauteur { get; }

    /// <summary>The pixels of one column of the screen, from top to bottom.</summary>
    public uint[] Colonne(int x, int haut, int hauteur)
    {
        nint image = XGetImage(affichage, racine, x, haut, 1, (uint)hauteur, TOUS_PLANS, Z_PIXMAP);
        if (image == 0)
            throw new InvalidOperationException("Impossible de lire l'écran X");

        var pixels = new uint[hauteur];
        for (int y = 0; y < hauteur; y++)
            pixels[y] = (uint)XGetPixel(image, 0, y);

        _ = XDestroyImage(image);
        return pixels;
    }

    public void Dispose() => _ = XCloseDisplay(affichage);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial nint XOpenDisplay(nint nom);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial nuint XDefaultRootWindow(nint affichage);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial int XDisplayWidth(nint affichage, int ecran);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial int XDisplayHeight(nint affichage, int ecran);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial nint XGetImage(nint affichage, nuint dessin, int x, int y, uint largeur, uint hauteur, ulong plans, int format);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial int XDestroyImage(nint image);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial int XCloseDisplay(nint affichage);
}
