namespace Fenk.Banc;

internal static class Memoire
{
    private const double OCTETS_PAR_MO = 1024 * 1024;

    /// <summary>The process's resident set, read now.</summary>
    public static double ResidenteMo() => Environment.WorkingSet / OCTETS_PAR_MO;

    /// <summary>How much of it the managed heap holds, which tells a leak of objects from native memory.</summary>
    public static string Detail()
    {
        GCMemoryInfo tas = GC.GetGCMemoryInfo();
        return $"dont tas géré {tas.HeapSizeBytes / OCTETS_PAR_MO:F0} Mo ({GC.GetTotalMemory(false) / OCTETS_PAR_MO:F0} Mo vivants au dernier ramassage), "
            + $"{GC.CollectionCount(2)} ramassages complets";
    }
}
