using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

/// <summary>A garden plot in state Etat until FinMs (none for weeds), worked by the player Par.</summary>
internal sealed class Parcelle
{
    public EtatParcelle Etat { get; set; }

    public int Restant { get; set; }

    public long? FinMs { get; set; }

    public string? Par { get; set; }
}
