using System.Numerics;
using System.Runtime.InteropServices;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

/// <summary>Where the pixels of a capture that pass a test lie. Rows count from the top, as in the picture.</summary>
internal readonly record struct Tache(int Nombre, Vector2 Centre)
{
    public static Tache De(SKBitmap capture, Func<Pixel, bool> critere) =>
        De(capture, new Rectangle(Vector2.Zero, new(capture.Width, capture.Height)), critere);

    /// <summary>Within a rectangle of the screen, in pixels from the bottom left.</summary>
    public static Tache De(SKBitmap capture, Rectangle zone, Func<Pixel, bool> critere)
    {
        ReadOnlySpan<byte> octets = capture.GetPixelSpan();
        int nombre = 0;
        Vector2 somme = Vector2.Zero;
        for (int y = Math.Max(0, capture.Height - (int)zone.Max.Y); y < Math.Min(capture.Height, capture.Height - (int)zone.Min.Y); y++)
        {
            for (int x = Math.Max(0, (int)zone.Min.X); x < Math.Min(capture.Width, (int)zone.Max.X); x++)
            {
                int i = (y * capture.Width + x) * 4;
                if (critere(new Pixel(octets[i], octets[i + 1], octets[i + 2], octets[i + 3])))
                    (nombre, somme) = (nombre + 1, somme + new Vector2(x, y));
            }
        }

        return new Tache(nombre, nombre > 0 ? somme / nombre : new Vector2(float.NaN));
    }

    /// <summary>The pixels of two captures of one size where a channel differs by more than the tolerance.</summary>
    public static int Ecarts(SKBitmap a, SKBitmap b, int tolerance)
    {
        ReadOnlySpan<byte> pa = a.GetPixelSpan(), pb = b.GetPixelSpan();
        int nombre = 0;
        for (int i = 0; i < pa.Length; i += 4)
        {
            if (Math.Abs(pa[i] - pb[i]) > tolerance || Math.Abs(pa[i + 1] - pb[i + 1]) > tolerance || Math.Abs(pa[i + 2] - pb[i + 2]) > tolerance)
                nombre++;
        }

        return nombre;
    }

    public static int Teintes(SKBitmap capture)
    {
        HashSet<uint> vues = [];
        foreach (uint pixel in MemoryMarshal.Cast<byte, uint>(capture.GetPixelSpan()))
            vues.Add(pixel);

        return vues.Count;
    }
}
