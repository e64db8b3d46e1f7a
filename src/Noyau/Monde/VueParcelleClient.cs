using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>How a garden tile stands. Restant is a count that the server gives with the plot.</summary>
public sealed record VueParcelleClient(EtatParcelle Etat, int Restant)
{
    /// <summary>A tile without a plot.</summary>
    public static VueParcelleClient Herbe { get; } = new(EtatParcelle.HERBE, 0);
}
