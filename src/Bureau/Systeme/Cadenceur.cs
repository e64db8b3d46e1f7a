using static SDL.SDL3;

namespace Fenk.Bureau;

/// <summary>Holds the loop to a frame rate by sleeping.</summary>
internal sealed class Cadenceur
{
    private const ulong NS_PAR_S = 1_000_000_000;

    private ulong echeanceNs;

    /// <summary>Zero for no limit.</summary>
    public int ImagesParSeconde { get; set; }

    public void Attendre()
    {
        if (ImagesParSeconde <= 0)
            return;

        // Deadlines follow each other, so oversleeping is made up for; a late frame starts the count afresh.
        ulong maintenantNs = SDL_GetTicksNS();
        echeanceNs = Math.Max(echeanceNs + NS_PAR_S / (ulong)ImagesParSeconde, maintenantNs);
        if (echeanceNs > maintenantNs)
            SDL_DelayNS(echeanceNs - maintenantNs);
    }
}
