/*
 * Measures captures for the window tests: De counts the pixels that pass a test and averages their
 * positions, while Teintes counts the distinct four-byte pixel values.
 */
using System.Numerics;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

/// <summary>Where the pixels of a capture that pass a test lie. Rows count from the top, as in the picture.</summary>
internal readonly record struct Tache(int Nombre, Vector2 Centre)
{
    public static Tache De(SKBitmap capture, Func<Pixel, bool> critere)
    {
        ReadOnlySpan<byte> octets = capture.GetPixelSpan();
        int nombre = 0;
        Vector2 somme = Vector2.Zero;
        for (int y = 0; y < capture.Height; y++)
        {
            for (int x = 0; x < capture.Width; x++)
            {
                // Rows follow each other without padding, four bytes a pixel: in a capture 100
                // wide, pixel (3, 2) starts at byte 812.
                int i = (y * capture.Width + x) * 4;
                if (critere(new Pixel(octets[i], octets[i + 1], octets[i + 2], octets[i + 3])))
                    (nombre, somme) = (nombre + 1, somme + new Vector2(x, y));
            }
        }

        // With no match the centre is NaN, so ordered comparisons on it are false.
        return new Tache(nombre, nombre > 0 ? somme / nombre : new Vector2(float.NaN));
    }

    public static int Teintes(SKBitmap capture)
    {
        HashSet<uint> vues = [];
        foreach (uint pixel in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(capture.GetPixelSpan()))
            vues.Add(pixel);

        return vues.Count;
    }
}
