/*
 * Opens accounts and manages their characters, from a guest's first visit to entering the game.
 * Inviter and ReprendreCompte both end in Ouvrir, which ties the account to the connection and
 * sends the session, then the list of characters. Jouer then frees the character from other
 * connections and either enters the game or holds the connection in ARenommer until RenommerImpose
 * accepts a new name. Changes to the account's data are followed by Enregistrer, and list changes
 * are announced to each of its connections.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

// Logging in, the characters and their names.
internal sealed partial class Serveur
{
    private const long MINUTE_MS = 60_000;

    private void Inviter(Connexion c, string? langue)
    {
        if (langue is null || Langues.Depuis(langue) is null)
        {
            Refuser(c, Refus.LANGUE_INVALIDE);
            return;
        }

        // The queue holds the times of accepted sign-ups, oldest first, so dropping from the front
        // leaves those of the last minute. Refused tries are not queued and do not lengthen the
        // wait.
        while (inscriptions.TryPeek(out var ancienne) && MaintenantMs - ancienne >= MINUTE_MS)
            inscriptions.Dequeue();
        if (inscriptions.Count >= Tarifs.INSCRIPTIONS_PAR_MINUTE)
        {
            Refuser(c, Refus.INSCRIPTIONS_LIMITEES);
            return;
        }

        inscriptions.Enqueue(MaintenantMs);
        var (compte, jeton) = registre.Creer(langue);
        compte.Personnages.Add(NouveauPersonnage());
        Enregistrer();
        Ouvrir(c, compte, jeton);
    }

    private void ReprendreCompte(Connexion c, string? jeton)
    {
        if (registre.ParJeton(jeton) is { } compte && jeton is not null)
            Ouvrir(c, compte, jeton);
        else
            Refuser(c, Refus.JETON_INVALIDE);
    }

    /// <summary>A connection that opens an account leaves whatever it played before.</summary>
    private void Ouvrir(Connexion c, Compte compte, string jeton)
    {
        Partir(c);
        (c.Compte, c.Code, c.Bascule, c.ARenommer) = (compte, null, null, null);
        Envoyer(c, new Session(Constantes.VERSION_PROTOCOLE, jeton, compte.Langue));
        EnvoyerPersonnages(c, compte);
    }

    private void EnvoyerPersonnages(Connexion c, Compte compte) => Envoyer(c, new Personnages(
        Tarifs.PERSONNAGES_MAX,
        [.. compte.Personnages.Select(p => new FichePersonnage(p.Id, p.Pseudo, p.RenommableLeMs, p.Gratuit))],
        compte.Email));

    /// <summary>Tells every connection of the account, as its list or its address changed.</summary>
    private void AnnoncerPersonnages(Compte compte)
    {
        foreach (var autre in connexions.Values)
        {
            if (autre.Compte == compte)
                EnvoyerPersonnages(autre, compte);
        }
    }

    /// <summary>
    /// The id is "p" and the first 8 hex digits of a GUID. The name is drawn until a free one comes
    /// up, and the renaming time is set to now, so there is no initial wait.
    /// </summary>
    private Personnage NouveauPersonnage() => new()
    {
        Id = $"p{Guid.NewGuid():N}"[..9],
        Pseudo = Pseudos.Inventer(hasard, pseudo => registre.PseudoPris(pseudo, null)),
        RenommableLeMs = MaintenantMs,
    };

    private void ChangerLangue(Connexion c, Compte compte, string? langue)
    {
        if (langue is null || Langues.Depuis(langue) is null)
        {
            Refuser(c, Refus.LANGUE_INVALIDE);
            return;
        }

        compte.Langue = langue;
        Enregistrer();
    }

    private void Creer(Connexion c, Compte compte)
    {
        if (compte.Personnages.Count >= Tarifs.PERSONNAGES_MAX)
        {
            Refuser(c, Refus.PLACES_PLEINES);
            return;
        }

        compte.Personnages.Add(NouveauPersonnage());
        Enregistrer();
        AnnoncerPersonnages(compte);
    }

    private void RenommerPersonnage(Connexion c, Compte compte, string? id, string? pseudo)
    {
        if (compte.Personnage(id) is not { } personnage)
        {
            Refuser(c, Refus.PERSONNAGE_INCONNU);
            return;
        }

        // A missing name becomes empty and then fails the minimum length. Spaces at the ends are
        // cut before judging, so they do not count.
        var nom = pseudo?.Trim() ?? "";
        // The name is judged before the delay, so a bad name gets its own refusal even during the
        // wait.
        var refus = JugerPseudo(nom, personnage)
            ?? (MaintenantMs < personnage.RenommableLeMs ? Refus.RENOMMAGE_TROP_TOT : null);
        if (refus is not null)
        {
            Refuser(c, refus);
            return;
        }

        // A free renaming costs no wait; any later one closes the next for a while.
        personnage.RenommableLeMs = personnage.Gratuit ? MaintenantMs : MaintenantMs + Tarifs.DELAI_RENOMMAGE_MS;
        personnage.Gratuit = false;
        personnage.Pseudo = nom;
        Enregistrer();
        AnnoncerPersonnages(compte);
    }

    /// <summary>
    /// Form and words come first; the register is asked only about a name that passes both.
    /// </summary>
    private string? JugerPseudo(string pseudo, Personnage personnage) =>
        Pseudos.Juger(pseudo) ?? (registre.PseudoPris(pseudo, personnage) ? Refus.PSEUDO_PRIS : null);

    private void Jouer(Connexion c, Compte compte, string? id)
    {
        if (compte.Personnage(id) is not { } personnage)
        {
            Refuser(c, Refus.PERSONNAGE_INCONNU);
            return;
        }

        // Must come before Evincer: if this connection already played the character, Evincer would
        // find it and cut it too.
        Partir(c);
        Evincer(personnage);
        // A reason already stored is kept, so leaving and coming back does not lift a forced
        // renaming; only RenommerImpose clears it.
        personnage.MotifRenommage ??= Pseudos.Juger(personnage.Pseudo) is not null ? Refus.PSEUDO_INTERDIT
            : registre.PseudoPris(personnage.Pseudo, personnage) ? Refus.PSEUDO_PRIS : null;
        if (personnage.MotifRenommage is { } motif)
        {
            // The player is not in the game yet; this field is what lets RenommerImpose act.
            c.ARenommer = personnage;
            Envoyer(c, new Renommage(motif));
            return;
        }

        Entrer(c, personnage);
    }

    /// <summary>A character plays on one connection at a time: the newest wins, and the older one is dropped.</summary>
    private void Evincer(Personnage personnage)
    {
        // The list is a copy, so the loop holds even if the cut changes the connections.
        foreach (var autre in connexions.Values.ToList())
        {
            if (autre.Joueur?.Personnage == personnage || autre.ARenommer == personnage)
            {
                Partir(autre);
                SurCoupure?.Invoke(autre.Id);
            }
        }
    }

    private void RenommerImpose(Connexion c, string? pseudo)
    {
        // Ignored without a refusal when no renaming is pending.
        if (c.ARenommer is not { } personnage)
            return;

        var nom = pseudo?.Trim() ?? "";
        if (JugerPseudo(nom, personnage) is { } refus)
        {
            Refuser(c, refus);
            return;
        }

        // Unlike a chosen renaming, this one checks no delay and leaves both the delay and the
        // free renaming untouched.
        personnage.Pseudo = nom;
        personnage.MotifRenommage = null;
        c.ARenommer = null;
        Enregistrer();
        Entrer(c, personnage);
    }

    /// <summary>
    /// Harmless on a connection that is not playing: it only drops a pending renaming. Otherwise
    /// the work is stopped and the player taken out before the link to it is cleared.
    /// </summary>
    private void Partir(Connexion c)
    {
        c.ARenommer = null;
        if (c.Joueur is not { } joueur)
            return;

        Arreter(joueur, prevenir: false);
        Sortir(joueur);
        c.Joueur = null;
        Modifie();
    }
}
