using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Resumes the device's account or opens a guest one, and puts a reconnecting player back into the game.</summary>
/// <param name="langue">Gives the code of the current language.</param>
public sealed class LancementSession(JetonAppareil jeton, Func<string> langue)
{
    public const string JETON_INVALIDE = "JETON_INVALIDE";

    private IDemandesCompte? client;
    private string? adresse;
    private bool repriseEnCours;
    private string? aRejoindre;
    private string? demande;

    /// <summary>The id of the character in play. It outlives a lost connection.</summary>
    public string? EnJeu { get; private set; }

    /// <summary>Logs in on a connection that has just opened.</summary>
    public void Ouvrir(IDemandesCompte demandes, string adresseServeur, bool rejoindre)
    {
        (client, adresse, demande) = (demandes, adresseServeur, null);
        aRejoindre = EnJeu = rejoindre ? EnJeu : null;

        var connu = jeton.Lire(adresse);
        repriseEnCours = connu is not null;
        if (connu is null)
            demandes.Invite(langue());
        else
            demandes.Reprendre(connu);
    }

    public void Session(Session session)
    {
        repriseEnCours = false;
        jeton.Ecrire(adresse, session.Jeton);
    }

    /// <summary>Answers a refused token with a new guest account. True when the refusal needs no further handling.</summary>
    public bool Erreur(string? code)
    {
        if (!repriseEnCours || code != JETON_INVALIDE)
            return false;

        repriseEnCours = false;
        jeton.Oublier(adresse);
        aRejoindre = EnJeu = null;
        client?.Invite(langue());
        return true;
    }

    /// <summary>Asks, once for each connection, to play the character that was in play. True when the request was sent.</summary>
    public bool Rejoindre(PersonnagesClient personnages)
    {
        var id = aRejoindre;
        aRejoindre = EnJeu = null;
        if (id is null || !personnages.Contient(id))
            return false;

        Jouer(id);
        return true;
    }

    public void Jouer(string id)
    {
        demande = id;
        client?.Jouer(id);
    }

    /// <summary>The welcome that follows a forced rename answers no request, and keeps the character in play.</summary>
    public void Bienvenue() => (EnJeu, demande) = (demande ?? EnJeu, null);

    public void Quitter() => EnJeu = demande = null;
}
