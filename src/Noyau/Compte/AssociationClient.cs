using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Follows the e-mail card from step to step, as the player acts and the server answers. It sends nothing.</summary>
/// <param name="horlogeMs">Gives the Unix time in milliseconds; null for the device's clock.</param>
public sealed class AssociationClient(Func<long>? horlogeMs = null)
{
    public const long DELAI_RENVOI_MS = 60000;
    public const string TROP_DE_DEMANDES = "TROP_DE_DEMANDES";

    private readonly Func<long> horloge = horlogeMs ?? (() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    private string? emailDuCompte;
    private string? adresseDuCode;
    private long? renvoiLeMs;

    public EtapeEmail Etape { get; private set; } = EtapeEmail.Ferme;

    /// <summary>The address to show: the account's, or the one that a code was sent to.</summary>
    public string? Email { get; private set; }

    public RefusEmail? DernierRefus { get; private set; }

    /// <summary>The server's offer to switch this device to the account that already has the address.</summary>
    public Bascule? Proposition { get; private set; }

    public bool ConfirmationEnvoyee { get; private set; }

    public void Ouvrir(string? emailDuCompte)
    {
        renvoiLeMs = null;
        MontrerLeCompte(emailDuCompte);
    }

    public void Fermer() => Passer(EtapeEmail.Ferme);

    public void CodeEnvoye(CodeEnvoye message)
    {
        if (Etape == EtapeEmail.Ferme)
            return;

        Email = adresseDuCode = message.Email;
        renvoiLeMs = horloge() + DELAI_RENVOI_MS;
        Passer(EtapeEmail.Code);
    }

    public void Refus(RefusEmail refus)
    {
        var deConfirmation = refus.Code is "CONFIRMATION_EXPIREE" or "COMPTE_EN_JEU";
        if (Etape == EtapeEmail.Ferme || (deConfirmation && Etape != EtapeEmail.Confirmation))
            return;

        DernierRefus = refus;
        ConfirmationEnvoyee = false;
        if (refus.Code == TROP_DE_DEMANDES)
            renvoiLeMs = horloge() + refus.AttenteS * TimeSpan.MillisecondsPerSecond;
        else if (deConfirmation)
            RevenirAuCompte();
        else if (Etape == EtapeEmail.Code && AnnuleLeCode(refus))
            Etape = EtapeEmail.Adresse;
    }

    public void Proposer(Bascule bascule)
    {
        if (Etape == EtapeEmail.Ferme)
            return;

        Passer(EtapeEmail.Confirmation);
        Proposition = bascule;
    }

    /// <summary>True when the confirmation must be sent now, which a second press does not repeat.</summary>
    public bool Confirmer()
    {
        if (Etape != EtapeEmail.Confirmation || ConfirmationEnvoyee)
            return false;

        ConfirmationEnvoyee = true;
        return true;
    }

    public void AnnulerProposition()
    {
        if (Etape == EtapeEmail.Confirmation)
            RevenirAuCompte();
    }

    public void AutreCompte()
    {
        if (Etape == EtapeEmail.Associe)
            (Etape, DernierRefus) = (EtapeEmail.Adresse, null);
    }

    /// <summary>The server reports success only through the address that comes with the list of characters.</summary>
    public void Personnages(PersonnagesClient personnages)
    {
        if (personnages.Email is not { } email)
            return;

        if (Etape == EtapeEmail.Associe)
            Email = emailDuCompte = email;
        else if (Aboutit(email))
            MontrerLeCompte(email);
    }

    public bool RenvoiPossible(long maintenantMs) => maintenantMs >= renvoiLeMs;

    private static bool AnnuleLeCode(RefusEmail refus) =>
        refus is { Code: "AUCUN_COMPTE" or "EMAIL_INVALIDE" or "CODE_EXPIRE" } or { Code: "CODE_FAUX", Restants: <= 0 };

    private bool Aboutit(string email) => Etape switch
    {
        EtapeEmail.Code => email != emailDuCompte || email == adresseDuCode,
        EtapeEmail.Confirmation => email != emailDuCompte,
        _ => false,
    };

    private void MontrerLeCompte(string? email)
    {
        (emailDuCompte, DernierRefus) = (email, null);
        RevenirAuCompte();
    }

    /// <summary>Keeps the last refusal, which tells the player why they are back.</summary>
    private void RevenirAuCompte()
    {
        (Email, Proposition, ConfirmationEnvoyee) = (emailDuCompte, null, false);
        Etape = emailDuCompte is null ? EtapeEmail.Adresse : EtapeEmail.Associe;
    }

    private void Passer(EtapeEmail etape) => (Etape, DernierRefus, Proposition, ConfirmationEnvoyee) = (etape, null, null, false);
}
