using System.Runtime.InteropServices;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

/// <summary>
/// What a player's desktop does to a window from outside: reads back what it shows and asks it to close, as a window
/// manager's close button would. Only the X display is served.
/// </summary>
internal static partial class EcranX
{
    private const string BIBLIOTHEQUE = "libX11.so.6";
    private const int Z_PIXMAP = 2;
    private static readonly nuint TousPlans = nuint.MaxValue;
    private const int CLIENT_MESSAGE = 33;
    private const int FORMAT_32_BITS = 32;

    // Offsets in Xlib's XImage on a 64-bit system.
    private const int LARGEUR = 0;
    private const int HAUTEUR = 4;
    private const int DONNEES = 16;
    private const int OCTETS_PAR_LIGNE = 44;
    private const int BITS_PAR_PIXEL = 48;

    /// <summary>The window's pixels as they are on the screen, rows from the top.</summary>
    public static SKBitmap Capturer(ulong fenetre)
    {
        nint ecran = Ouvrir();
        try
        {
            if (!XGetWindowAttributes(ecran, (nuint)fenetre, out AttributsFenetre attributs))
                throw new InvalidOperationException($"La fenêtre {fenetre} n'existe plus");

            nint image = XGetImage(ecran, (nuint)fenetre, 0, 0, (uint)attributs.Largeur, (uint)attributs.Hauteur, TousPlans, Z_PIXMAP);
            if (image == 0)
                throw new InvalidOperationException($"La fenêtre {fenetre} ne se lit pas");

            try
            {
                return Copier(image);
            }
            finally
            {
                _ = XDestroyImage(image);
            }
        }
        finally
        {
            _ = XCloseDisplay(ecran);
        }
    }

    /// <summary>Sends the window the close request of the window manager's protocol.</summary>
    public static void Fermer(ulong fenetre)
    {
        nint ecran = Ouvrir();
        try
        {
            var demande = new MessageClient
            {
                Type = CLIENT_MESSAGE,
                Fenetre = (nuint)fenetre,
                TypeMessage = XInternAtom(ecran, "WM_PROTOCOLS", 0),
                Format = FORMAT_32_BITS,
                Donnee0 = (nint)XInternAtom(ecran, "WM_DELETE_WINDOW", 0),
            };
            if (XSendEvent(ecran, (nuint)fenetre, 0, 0, ref demande) == 0)
                throw new InvalidOperationException($"La demande de fermeture n'est pas partie vers {fenetre}");

            _ = XFlush(ecran);
        }
        finally
        {
            _ = XCloseDisplay(ecran);
        }
    }

    private static nint Ouvrir()
    {
        nint ecran = XOpenDisplay(null);
        return ecran != 0 ? ecran : throw new InvalidOperationException("Aucun écran X ne répond");
    }

    private static SKBitmap Copier(nint image)
    {
        int largeur = Marshal.ReadInt32(image, LARGEUR);
        int hauteur = Marshal.ReadInt32(image, HAUTEUR);
        int octetsParLigne = Marshal.ReadInt32(image, OCTETS_PAR_LIGNE);
        if (Marshal.ReadInt32(image, BITS_PAR_PIXEL) != 32)
            throw new InvalidOperationException("L'écran n'a pas 32 bits par pixel");

        nint donnees = Marshal.ReadIntPtr(image, DONNEES);
        var capture = new SKBitmap(largeur, hauteur, SKColorType.Rgba8888, SKAlphaType.Opaque);
        Span<byte> pixels = capture.GetPixelSpan();
        byte[] ligne = new byte[largeur * 4];
        for (int y = 0; y < hauteur; y++)
        {
            Marshal.Copy(donnees + y * octetsParLigne, ligne, 0, ligne.Length);
            for (int x = 0; x < largeur; x++)
            {
                // The screen keeps blue, green, red and an unused byte.
                int i = y * capture.RowBytes + x * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (ligne[x * 4 + 2], ligne[x * 4 + 1], ligne[x * 4], 255);
            }
        }

        return capture;
    }

    [LibraryImport(BIBLIOTHEQUE, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? nom);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial int XCloseDisplay(nint ecran);

    [LibraryImport(BIBLIOTHEQUE)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetWindowAttributes(nint ecran, nuint fenetre, out AttributsFenetre attributs);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial nint XGetImage(nint ecran, nuint fenetre, int x, int y, uint largeur, uint hauteur, nuint plans, int format);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial int XDestroyImage(nint image);

    [LibraryImport(BIBLIOTHEQUE, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint ecran, string nom, int seulementSiExistant);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial int XSendEvent(nint ecran, nuint fenetre, int propager, nint masque, ref MessageClient evenement);

    [LibraryImport(BIBLIOTHEQUE)]
    private static partial int XFlush(nint ecran);

    /// <summary>The head of Xlib's XWindowAttributes, in a block as large as the whole.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 136)]
    private struct AttributsFenetre
    {
        [FieldOffset(8)] public int Largeur;
        [FieldOffset(12)] public int Hauteur;
    }

    /// <summary>Xlib's XClientMessageEvent, in a block as large as any event, which is what XSendEvent reads.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct MessageClient
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nuint Fenetre;
        [FieldOffset(40)] public nuint TypeMessage;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Donnee0;
    }
}
