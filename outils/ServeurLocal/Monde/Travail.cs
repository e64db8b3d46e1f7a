namespace Fenk.ServeurLocal;

/// <summary>A piece of work under way on a tile. Its effects are applied strike by strike.</summary>
internal sealed class Travail(int tx, int ty, Ouvrage ouvrage, long debutMs, int emplacementOutil, Action<Joueur> conclure)
{
    public int Tx { get; } = tx;

    public int Ty { get; } = ty;

    public Ouvrage Ouvrage { get; } = ouvrage;

    public long DebutMs { get; } = debutMs;

    /// <summary>The bag slot of the tool in use, or -1 for bare hands.</summary>
    public int EmplacementOutil { get; } = emplacementOutil;

    /// <summary>What the finished work leaves on the tile.</summary>
    public Action<Joueur> Conclure { get; } = conclure;

    public int Coups { get; set; }

    public int Gagnes { get; set; }

    public long ProchainCoupMs => DebutMs + (Coups + 1) * Ouvrage.CoupMs;
}
