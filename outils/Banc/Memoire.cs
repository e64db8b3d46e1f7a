using System.Globalization;

namespace Fenk.Banc;

internal static class Memoire
{
    private const double OCTETS_PAR_MO = 1024 * 1024;

    /// <summary>The process's resident set, read now.</summary>
    public static double ResidenteMo() => Environment.WorkingSet / OCTETS_PAR_MO;

    /// <summary>
    /// How it splits: pages of mapped files (the code of the libraries, among them the software renderer's compiler),
    /// pages of the process's own, and within those the managed heap, which tells a leak of objects from native memory.
    /// </summary>
    public static string Detail()
    {
        GCMemoryInfo tas = GC.GetGCMemoryInfo();
        return $"dont fichiers {Statut("RssFile:")} Mo, mémoire propre {Statut("RssAnon:")} Mo, "
            + $"tas géré {tas.HeapSizeBytes / OCTETS_PAR_MO:F0} Mo ({GC.GetTotalMemory(false) / OCTETS_PAR_MO:F0} Mo occupés)";
    }

    /// <summary>A line of the kernel's status of the process, in kilobytes there, in megabytes here.</summary>
    private static string Statut(string cle)
    {
        const string STATUT = "/proc/self/status";
        if (!File.Exists(STATUT))
            return "?";

        foreach (string ligne in File.ReadLines(STATUT))
        {
            if (ligne.StartsWith(cle, StringComparison.Ordinal)
                && long.TryParse(ligne[cle.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture, out long ko))
                return (ko / 1024).ToString(CultureInfo.InvariantCulture);
        }

        return "?";
    }
}
