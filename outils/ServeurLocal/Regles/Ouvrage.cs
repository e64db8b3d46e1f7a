namespace Fenk.ServeurLocal;

/// <summary>One piece of work: Coups strikes, CoupMs apart, each giving one Gain if any, and wearing the Outil if any.</summary>
internal sealed record Ouvrage(int Coups, long CoupMs, string? Gain, string? Outil)
{
    public long DureeMs => Coups * CoupMs;
}
