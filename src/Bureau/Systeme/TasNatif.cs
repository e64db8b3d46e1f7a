using System.Runtime.InteropServices;

namespace Fenk.Bureau;

/// <summary>
/// Gives back to the system what the C heap holds free. The software renderer and Skia share glibc's heap, which
/// returns only its top: the launch presentation's pictures and a left map's buffers, once freed beneath later
/// blocks, would stay resident for good. Looked at every second, and given back when clearly more lies free than after
/// the last return, or when that return is long past, so that no ordinary frame pays for it.
/// </summary>
internal static partial class TasNatif
{
    private const long PERIODE_MS = 1000;

    /// <summary>How much more than after the last return must lie free for the next.</summary>
    private const ulong SEUIL_OCTETS = 4 << 20;

    /// <summary>
    /// Blocks taken and freed again between two looks add up unseen: past this, any growth is enough.
    /// </summary>
    private const long RELACHE_MS = 20_000;

    private static bool absent = !OperatingSystem.IsLinux();
    private static long prochainMs;
    private static long dernierRetourMs;
    private static ulong libreApres;

    /// <summary>Between two frames; a look takes under two milliseconds, a return a few, after a map or a large picture.</summary>
    public static void Rendre(long maintenantMs)
    {
        if (absent || maintenantMs < prochainMs)
            return;

        prochainMs = maintenantMs + PERIODE_MS;
        try
        {
            // Pages already given back still count as free blocks, so the growth tells what is new.
            ulong libre = mallinfo2().LibreOctets;
            libreApres = Math.Min(libreApres, libre);
            bool ancien = maintenantMs - dernierRetourMs >= RELACHE_MS;
            if (libre < libreApres + (ancien ? 1 : SEUIL_OCTETS))
                return;

            _ = malloc_trim(0);
            dernierRetourMs = maintenantMs;
            libreApres = mallinfo2().LibreOctets;
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
            absent = true;
        }
    }

    [LibraryImport("libc")]
    private static partial Statistiques mallinfo2();

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint marge);

    /// <summary>glibc's figures for all its arenas, in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Statistiques
    {
        private readonly nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;

        public ulong LibreOctets => fordblks;
    }
}
