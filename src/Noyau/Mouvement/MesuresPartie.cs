namespace Fenk.Noyau;

/// <summary>Counts how smoothly the game runs over a period, for the developers' log.</summary>
public sealed class MesuresPartie
{
    private int images;
    private int etats;
    private int intentions;
    private double trouMaxMs;
    private double correctionMaxPx;
    private double? dernierEtatMs;

    public void Image() => images++;

    public void Intention() => intentions++;

    public void Etat(double recuMs)
    {
        etats++;
        trouMaxMs = Math.Max(trouMaxMs, recuMs - (dernierEtatMs ?? recuMs));
        dernierEtatMs = recuMs;
    }

    public void Correction(double distancePx) => correctionMaxPx = Math.Max(correctionMaxPx, distancePx);

    public string Resume() => FormattableString.Invariant(
        $"images={images} etats={etats} trouMax={trouMaxMs:0}ms correctionMax={correctionMaxPx:0.0}px intentions={intentions}");

    /// <summary>Starts a new period. A silence that straddles two periods counts in the second.</summary>
    public void Reinitialiser()
    {
        images = etats = intentions = 0;
        trouMaxMs = correctionMaxPx = 0;
    }
}
