namespace Fenk.Noyau;

/// <summary>Follows the session from state to state. A call that makes no sense in the current state does nothing.</summary>
public sealed class MachineEtats
{
    /// <summary>After a longer pause the connection counts as lost.</summary>
    public const double PAUSE_MAX_MS = 15000.0;

    private double? debutPauseMs;

    // Tells the two waits of the state Connexion apart: for a session, or for a chosen character's welcome.
    private bool personnageChoisi;

    /// <summary>Raised once everything is up to date, also when a refusal leaves the state as it was.</summary>
    public event Action<EtatJeu>? SurChangement;

    public EtatJeu EtatCourant { get; private set; } = EtatJeu.Connexion;

    /// <summary>The text key of the error to show.</summary>
    public string? MessageErreur { get; private set; }

    /// <summary>The server's own code for the last refusal.</summary>
    public string? CodeErreur { get; private set; }

    public string? MotifRenommage { get; private set; }

    public void Session(int version)
    {
        if (EtatCourant == EtatJeu.Connexion && !personnageChoisi)
            PasserSiCompatible(version, EtatJeu.Personnages);
    }

    public void Jouer()
    {
        if (EtatCourant == EtatJeu.Personnages)
            PasserSansErreur(EtatJeu.Connexion, avecPersonnage: true);
    }

    public void Quitter()
    {
        if (EtatCourant is EtatJeu.EnJeu or EtatJeu.Renommage)
            PasserSansErreur(EtatJeu.Personnages);
    }

    public void Bienvenue(int version)
    {
        if (EtatCourant == EtatJeu.Renommage || personnageChoisi)
            PasserSiCompatible(version, EtatJeu.EnJeu);
    }

    public void Erreur(string? code)
    {
        if (EtatCourant == EtatJeu.Connexion)
            Refuser(code, personnageChoisi ? EtatJeu.Personnages : EtatJeu.ConnexionPerdue);
        else if (EtatCourant is EtatJeu.Personnages or EtatJeu.Renommage)
            Refuser(code, EtatCourant);
    }

    public void Renommage(string? motif)
    {
        if (EtatCourant is not (EtatJeu.Connexion or EtatJeu.EnJeu))
            return;

        MotifRenommage = motif;
        PasserSansErreur(EtatJeu.Renommage);
    }

    public void EchecConnexion()
    {
        if (EtatCourant != EtatJeu.Connexion)
            return;

        (MessageErreur, CodeErreur) = ("erreur.INJOIGNABLE", null);
        Passer(EtatJeu.ConnexionPerdue);
    }

    /// <summary>The connection ended. A refusal that came just before stays, as it is likely the reason.</summary>
    public void Fermeture()
    {
        if (EtatCourant is not (EtatJeu.MiseAJourNecessaire or EtatJeu.ConnexionPerdue))
            Passer(EtatJeu.ConnexionPerdue);
    }

    public void Pause(double maintenantMs) => debutPauseMs = maintenantMs;

    public void Reprise(double maintenantMs)
    {
        var tropLongue = maintenantMs - debutPauseMs > PAUSE_MAX_MS;
        debutPauseMs = null;
        if (tropLongue && EtatCourant is EtatJeu.Personnages or EtatJeu.EnJeu)
            Passer(EtatJeu.ConnexionPerdue);
    }

    public void Reconnecter()
    {
        if (EtatCourant is EtatJeu.MiseAJourNecessaire or EtatJeu.ConnexionPerdue)
            PasserSansErreur(EtatJeu.Connexion);
    }

    private static bool EstConnu(string? code) => code
        is "PSEUDO_PRIS" or "PLACES_PLEINES" or "LANGUE_INVALIDE" or "PSEUDO_INTERDIT" or "PSEUDO_INVALIDE"
        or "PERSONNAGE_INCONNU" or "RENOMMAGE_TROP_TOT" or "INSCRIPTIONS_LIMITEES";

    private void Refuser(string? code, EtatJeu etat)
    {
        (MessageErreur, CodeErreur) = (EstConnu(code) ? $"erreur.{code}" : "erreur.AUTRE", code);
        Passer(etat);
    }

    private void PasserSiCompatible(int version, EtatJeu etat) =>
        PasserSansErreur(ControleVersion.EstCompatible(version) ? etat : EtatJeu.MiseAJourNecessaire);

    private void PasserSansErreur(EtatJeu etat, bool avecPersonnage = false)
    {
        MessageErreur = CodeErreur = null;
        Passer(etat, avecPersonnage);
    }

    private void Passer(EtatJeu etat, bool avecPersonnage = false)
    {
        (EtatCourant, personnageChoisi) = (etat, avecPersonnage);
        SurChangement?.Invoke(etat);
    }
}
