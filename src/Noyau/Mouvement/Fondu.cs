namespace Fenk.Noyau;

/// <summary>The opacity of a veil that goes to black and back. A reversal starts from the opacity reached.</summary>
/// <remarks>Times and durations are in seconds.</remarks>
public sealed class Fondu(float dureeAssombrir, float dureeEclaircir)
{
    private float depart;
    private float debut = float.NegativeInfinity;

    /// <summary>The veil is black or on its way there.</summary>
    public bool Assombri { get; private set; }

    public float Opacite(float maintenant)
    {
        var ecoule = Math.Max(0, maintenant - debut);
        return Assombri ? Math.Min(1, depart + ecoule / dureeAssombrir) : Math.Max(0, depart - ecoule / dureeEclaircir);
    }

    public bool Noir(float maintenant) => Opacite(maintenant) >= 1;

    public void Assombrir(float maintenant) => Repartir(maintenant, noir: true);

    public void Eclaircir(float maintenant) => Repartir(maintenant, noir: false);

    /// <summary>Black at once, without a ramp.</summary>
    public void Noircir() => (depart, debut, Assombri) = (1, float.NegativeInfinity, true);

    private void Repartir(float maintenant, bool noir)
    {
        if (Assombri != noir)
            (depart, debut, Assombri) = (Opacite(maintenant), maintenant, noir);
    }
}
