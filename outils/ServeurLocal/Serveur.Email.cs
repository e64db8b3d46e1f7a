/*
 * Ties an account to an email address with a one-time code, or moves the connection to the account
 * that already holds the address. DemanderCode stores a code on the connection, ValiderCode checks
 * it and either writes the address or leaves a switch pending, and Basculer carries out that
 * switch once the client confirms. All this pending state lives on the Connexion, so another
 * connection can't finish what this one began.
 */
using System.Globalization;
using System.Net.Mail;
using System.Security.Cryptography;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

// Tying an account to an address. The console stands in for the mailbox.
internal sealed partial class Serveur
{
    private const int LONGUEUR_EMAIL_MAX = 254;

    private void DemanderCode(Connexion c, string? saisie)
    {
        if (NormaliserEmail(saisie) is not { } email)
        {
            RefuserEmail(c, Refus.EMAIL_INVALIDE, 0);
            return;
        }

        if (c.DernierCodeMs is { } dernier && MaintenantMs - dernier < Tarifs.ATTENTE_NOUVEAU_CODE_MS)
        {
            var resteMs = dernier + Tarifs.ATTENTE_NOUVEAU_CODE_MS - MaintenantMs;
            // Rounds up, so a client that must still wait is never told 0: 1 ms left gives 1 s,
            // 1001 ms gives 2 s.
            RefuserEmail(c, Refus.TROP_DE_DEMANDES, (int)((resteMs + 999) / 1000));
            return;
        }

        // Draws 0 to 999999 and pads to six digits, so 42 becomes 000042.
        var code = RandomNumberGenerator.GetInt32(1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        c.Code = new CodeEnAttente(email, code, MaintenantMs + Tarifs.VALIDITE_CODE_MS, Tarifs.ESSAIS_CODE);
        c.DernierCodeMs = MaintenantMs;
        c.Bascule = null;
        console($"Code de confirmation pour {email} : {code}");
        Envoyer(c, new CodeEnvoye(email));
    }

    private void ValiderCode(Connexion c, Compte compte, string? saisie, string? code)
    {
        // A code still holds at ExpireMs itself; asking with another address discards it as well.
        if (c.Code is not { } attendu || attendu.Email != NormaliserEmail(saisie) || MaintenantMs > attendu.ExpireMs)
        {
            c.Code = null;
            RefuserEmail(c, Refus.CODE_EXPIRE, 0);
            return;
        }

        if (code?.Trim() != attendu.Code)
        {
            var essais = attendu.Essais - 1;
            // Stored before RefuserEmail, which reads the tries left from c.Code; the last wrong
            // try clears it and so reports 0.
            c.Code = essais > 0 ? attendu with { Essais = essais } : null;
            RefuserEmail(c, Refus.CODE_FAUX, 0);
            return;
        }

        c.Code = null;
        var proprietaire = registre.ParEmail(attendu.Email);
        if (proprietaire is null || proprietaire == compte)
        {
            compte.Email = attendu.Email;
            Enregistrer();
            AnnoncerPersonnages(compte);
            return;
        }

        c.Bascule = new BasculeEnAttente(proprietaire, MaintenantMs + Tarifs.VALIDITE_BASCULE_MS);
        Envoyer(c, new Bascule(NomsDe(compte), NomsDe(proprietaire)));
    }

    private void Basculer(Connexion c, Compte compte)
    {
        if (c.Bascule is not { } bascule)
            return;

        if (MaintenantMs > bascule.ExpireMs)
        {
            c.Bascule = null;
            RefuserEmail(c, Refus.CONFIRMATION_EXPIREE, 0);
            return;
        }

        // The pending switch is kept here, so the client can confirm again before it expires.
        if (connexions.Values.Any(autre => autre.Compte == bascule.Cible && autre.Joueur is not null))
        {
            RefuserEmail(c, Refus.COMPTE_EN_JEU, 0);
            return;
        }

        // The device gets a token of its own for the account it joins; the one it leaves keeps its own.
        var jeton = Registre.NouveauJeton(bascule.Cible);
        Enregistrer();
        console($"L'appareil du compte {compte.Id} passe au compte {bascule.Cible.Id}");
        Ouvrir(c, bascule.Cible, jeton);
    }

    private void RefuserEmail(Connexion c, string code, int attenteS) =>
        Envoyer(c, new RefusEmail(code, c.Code?.Essais ?? 0, attenteS));

    private static string[] NomsDe(Compte compte) => [.. compte.Personnages.Select(p => p.Pseudo)];

    /// <summary>The address in the one form under which it is kept and compared, or null when it is no address.</summary>
    private static string? NormaliserEmail(string? saisie)
    {
        var email = saisie?.Trim().ToLowerInvariant();
        if (email is null or { Length: 0 or > LONGUEUR_EMAIL_MAX } || email.Contains(' ', StringComparison.Ordinal))
            return null;

        // TryCreate also accepts a display name around the address, which the comparison rules
        // out. The dot is sought from the @ onwards, so one in the name part alone does not count.
        return MailAddress.TryCreate(email, out var adresse) && adresse.Address == email && email.IndexOf('.', email.IndexOf('@')) > 0
            ? email
            : null;
    }
}
