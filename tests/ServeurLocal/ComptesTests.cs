/*
 * Checks how accounts are opened, resumed and limited, and how their characters are named and
 * played. A connection first sends Invite for a new account or Reprendre with a token, and the
 * server answers with a Session and a character list. Later requests act on that account, and each
 * test compares the newest Session or list and the refusal codes. Time stands still unless
 * Attendre runs, so waits and limits are tested to the millisecond.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed class ComptesTests
{
    private readonly Partie partie = new();

    [Fact]
    public void Un_invite_recoit_un_jeton_neuf_et_un_premier_personnage_puis_reprend_son_compte_avec_ce_jeton()
    {
        var premier = partie.Connecter();
        premier.Envoyer(new Invite("de"));
        var session = premier.Dernier<Session>();
        var liste = premier.Dernier<Personnages>();
        var second = partie.Connecter();
        second.Envoyer(new Invite("fr"));

        Assert.Equal((11, "de"), (session.V, session.Langue));
        Assert.Matches("^[A-Za-z0-9_-]{43}$", session.Jeton);
        Assert.NotEqual(session.Jeton, second.Dernier<Session>().Jeton);
        Assert.Equal(3, liste.Max);
        Assert.Null(liste.Email);
        Assert.Equal((true, true), (liste.Liste.Count == 1, liste.Liste[0].Gratuit));

        var retour = partie.Connecter();
        retour.Envoyer(new Reprendre(session.Jeton));
        // Resuming gives back the same token and language, so the client can go on using the token
        // it stored.
        Assert.Equal(session, retour.Dernier<Session>());
        Assert.Equal(liste.Liste, retour.Dernier<Personnages>().Liste);
        // A token is enough to open the account, so it must not show up in the console lines.
        Assert.DoesNotContain(partie.Console, ligne => ligne.Contains(session.Jeton, StringComparison.Ordinal));
    }

    [Fact]
    public void Un_jeton_inconnu_est_refuse_sans_couper_et_la_connexion_peut_encore_ouvrir_un_compte()
    {
        var client = partie.Connecter();
        client.Envoyer(new Reprendre("inconnu"));
        client.Envoyer(new Reprendre(null));
        client.Envoyer(new Invite("klingon"));
        // Creating a character before an account is open gets no answer, hence three refusals for
        // four messages.
        client.Envoyer(new CreerPersonnage());
        Assert.Equal(["JETON_INVALIDE", "JETON_INVALIDE", "LANGUE_INVALIDE"], client.CodesRefus());

        // The refused language opened no account and used up nothing: the same connection can
        // still register.
        client.Envoyer(new Invite("el"));
        Assert.Equal("el", client.Dernier<Session>().Langue);
        Assert.False(client.Coupe);
    }

    [Fact]
    public void Les_inscriptions_sont_limitees_a_trente_par_minute()
    {
        var client = partie.Connecter();
        // The clock is still during the loop, so all 31 requests fall in the same minute. Each
        // accepted one opens a new account on the same connection.
        for (var i = 0; i < 31; i++)
            client.Envoyer(new Invite("fr"));
        Assert.Equal(30, client.Tous<Session>().Count);
        Assert.Equal(["INSCRIPTIONS_LIMITEES"], client.CodesRefus());

        partie.Attendre(60_000);
        client.Envoyer(new Invite("fr"));
        // Tous counts from the start of the connection: the 30 earlier sessions plus the one
        // allowed after a minute.
        Assert.Equal(31, client.Tous<Session>().Count);
    }

    [Fact]
    public void Un_compte_tient_trois_personnages_aux_noms_inventes_et_distincts()
    {
        var client = partie.Connecter();
        client.Envoyer(new Invite("fr"));
        // The account already holds the character that came with it, so two of these requests fill
        // the three places and the third is refused.
        client.Envoyer(new CreerPersonnage());
        client.Envoyer(new CreerPersonnage());
        client.Envoyer(new CreerPersonnage());

        var liste = client.Dernier<Personnages>().Liste;
        Assert.Equal(["PLACES_PLEINES"], client.CodesRefus());
        Assert.Equal(3, liste.Select(p => p.Pseudo).Distinct().Count());
        // Juger returns null for an acceptable name, so invented names must pass the same rules as
        // chosen ones.
        Assert.All(liste, p => Assert.Null(Pseudos.Juger(p.Pseudo)));
    }

    /// <summary>
    /// Two letters are too few and 21 too many. The last two cases show that outer spaces and
    /// letter case do not make a name different from one already taken.
    /// </summary>
    [Theory]
    [InlineData("ab", "PSEUDO_INVALIDE")]
    [InlineData("un nom bien trop long", "PSEUDO_INVALIDE")]
    [InlineData("a<b>c", "PSEUDO_INVALIDE")]
    [InlineData("SuperAdmin", "PSEUDO_INTERDIT")]
    [InlineData("  Pris  ", "PSEUDO_PRIS")]
    [InlineData("pris", "PSEUDO_PRIS")]
    public void Un_nom_mal_forme_interdit_ou_porte_par_un_autre_est_refuse(string pseudo, string code)
    {
        var autre = partie.Connecter();
        autre.Envoyer(new Invite("fr"));
        autre.Envoyer(new RenommerPersonnage(autre.Dernier<Personnages>().Liste[0].Id, "Pris"));
        var client = partie.Connecter();
        client.Envoyer(new Invite("fr"));
        var avant = client.Dernier<Personnages>();
        client.Nouveaux();

        client.Envoyer(new RenommerPersonnage(avant.Liste[0].Id, pseudo));

        Assert.Equal([code], client.CodesRefus());
        // The very same object means that no new list was sent after the refusal.
        Assert.Same(avant, client.Dernier<Personnages>());
    }

    [Fact]
    public void Le_renommage_gratuit_ne_coute_aucune_attente_et_le_suivant_ferme_le_prochain_cinq_minutes()
    {
        var client = partie.Connecter();
        client.Envoyer(new Invite("fr"));
        var id = client.Dernier<Personnages>().Liste[0].Id;
        client.Envoyer(new RenommerPersonnage("p-inconnu", "Lutin"));
        Assert.Equal(["PERSONNAGE_INCONNU"], client.CodesRefus());

        // The free rename trims the name, uses up Gratuit and sets the next allowed time to now,
        // so the following rename can come at once.
        client.Envoyer(new RenommerPersonnage(id, " Lutin "));
        var gratuit = client.Dernier<Personnages>().Liste[0];
        Assert.Equal(("Lutin", false, partie.Serveur.MaintenantMs), (gratuit.Pseudo, gratuit.Gratuit, gratuit.RenommableLeMs));

        client.Envoyer(new RenommerPersonnage(id, "Farfadet"));
        var paye = client.Dernier<Personnages>().Liste[0];
        Assert.Equal(("Farfadet", partie.Serveur.MaintenantMs + 300_000), (paye.Pseudo, paye.RenommableLeMs));

        client.Envoyer(new RenommerPersonnage(id, "Korrigan"));
        Assert.Equal(["RENOMMAGE_TROP_TOT"], client.CodesRefus());
        // Waiting exactly 300 000 ms is enough: the limit itself is already allowed.
        partie.Attendre(300_000);
        client.Envoyer(new RenommerPersonnage(id, "Korrigan"));
        Assert.Equal("Korrigan", client.Dernier<Personnages>().Liste[0].Pseudo);
    }

    [Fact]
    public void La_langue_du_compte_change_et_revient_a_la_reprise()
    {
        var client = partie.Connecter();
        client.Envoyer(new Invite("fr"));
        client.Envoyer(new ChangerLangue("nl"));
        // Language codes are matched with their case, so "NL" is refused and "nl" stays.
        client.Envoyer(new ChangerLangue("NL"));
        Assert.Equal(["LANGUE_INVALIDE"], client.CodesRefus());

        var retour = partie.Connecter();
        retour.Envoyer(new Reprendre(client.Dernier<Session>().Jeton));
        Assert.Equal("nl", retour.Dernier<Session>().Langue);
    }

    [Fact]
    public void Jouer_un_personnage_deja_en_jeu_ailleurs_coupe_l_ancienne_connexion()
    {
        var ancien = partie.Joueur();
        var nouveau = partie.Connecter();
        nouveau.Envoyer(new Reprendre(ancien.Dernier<Session>().Jeton));
        nouveau.Envoyer(new Jouer(ancien.MonId));

        Assert.Equal(ancien.MonId, nouveau.Dernier<Bienvenue>().Id);
        Assert.True(ancien.Coupe);
        // States go out on ticks, so one tick has to run. A single entry shows that the character
        // was taken over and not doubled.
        partie.Attendre(50);
        Assert.Equal([ancien.MonId], nouveau.Dernier<Etat>().E.Select(e => e.Id));
    }

    [Fact]
    public void Quitter_ramene_a_la_liste_et_jouer_un_inconnu_est_refuse()
    {
        var client = partie.Joueur();
        client.Envoyer(new Quitter());
        client.Envoyer(new Jouer("p-inconnu"));
        Assert.Contains("PERSONNAGE_INCONNU", client.CodesRefus());

        // Two ticks pass without a state, because a connection back at the list belongs to no
        // world. Asking for its player then throws.
        partie.Attendre(100);
        Assert.Empty(client.Nouveaux().OfType<Etat>());
        Assert.Throws<InvalidOperationException>(() => client.Joueur);
    }
}
