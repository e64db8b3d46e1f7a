using System.Runtime.InteropServices;

namespace Fenk.Bureau;

/// <summary>
/// Tunes the C allocator that the software renderer and Skia share. By default glibc raises the size from which a
/// block gets pages of its own each time such a block is freed, so that after a map or two the renderer's buffers and
/// the decoded pictures land in the common heap, whose freed middle it never gives back to the system.
/// </summary>
internal static partial class AllocateurNatif
{
    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>Fixed, and well above what a frame allocates, so that no frame pays for pages of its own.</summary>
    private const int PAGES_PROPRES_DES_OCTETS = 1 << 20;

    public static void Regler()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = mallopt(M_MMAP_THRESHOLD, PAGES_PROPRES_DES_OCTETS);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parametre, int valeur);
}
