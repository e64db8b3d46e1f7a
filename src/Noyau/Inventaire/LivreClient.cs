using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Whether the player owns the book, which opens by itself when the spirit has just given it.</summary>
public sealed class LivreClient
{
    private bool attenteEsprit;

    public bool Recu { get; private set; }

    public bool OuvrirAuProchainAffichage { get; private set; }

    public void ParlerALEsprit() => attenteEsprit = true;

    public void ChangerDeMonde() => attenteEsprit = false;

    public void Appliquer(Livre livre)
    {
        Recu = livre.Recu;
        OuvrirAuProchainAffichage |= attenteEsprit && Recu;
        attenteEsprit = false;
    }

    /// <summary>The spirit answered with words alone.</summary>
    public void Appliquer(Esprit esprit) => attenteEsprit = false;

    public bool ConsommerOuverture()
    {
        var ouvrir = OuvrirAuProchainAffichage;
        OuvrirAuProchainAffichage = false;
        return ouvrir;
    }

    public void Oublier() => attenteEsprit = Recu = OuvrirAuProchainAffichage = false;
}
