/*
 * Follows a player's session from the first message on the line to the world and back: characters
 * page, forced and chosen renaming, refused token, restart, foreign protocol version, published
 * update and lost connection. Each test builds a Banc, drives the screens by node name and waits
 * on the state of Amorce, then checks what was sent, stored or shown. Settings written to a
 * ReglagesMemoire before the Banc is built stand for what an earlier run left on the device. One
 * test switches off the automatic answers and pushes the server's messages by hand.
 */
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class SessionTests
{
    [Fact]
    public void Changer_de_personnage_puis_un_renommage_impose_ramene_dans_le_monde_sous_le_nouveau_nom()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        // Set while the character is in the world, so that the next Jouer leads to the Renommage
        // state instead of straight into play.
        banc.Moi.Personnage.MotifRenommage = "PSEUDO_INTERDIT";

        banc.Cliquer("Sac");
        banc.Cliquer("ChangerPersonnage");
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.Personnages);
        // Going back to the characters page also takes the player out of the server's world, not
        // only off the screen.
        Assert.Null(banc.Serveur.JoueurDe(1));

        banc.Cliquer("Jouer", banc.Amorce.Ecrans.Page.Lignes[0].Noeud);
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.Renommage);
        banc.Saisir("NouveauPseudo", "Bouleau");
        banc.Cliquer("Valider", banc.Noeud("Renommage"));

        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.EnJeu && banc.Amorce.Position is not null);
        Assert.Equal("Bouleau", banc.Moi.Personnage.Pseudo);
    }

    [Fact]
    public void Un_personnage_cree_puis_renomme_sur_la_page_entre_dans_le_monde_sous_ce_nom()
    {
        using var banc = new Banc();
        banc.JusquAuxPersonnages();

        banc.Cliquer("Creer");
        // The page starts with one character, so the new one is the second line, index 1, which
        // the steps below use.
        banc.AttendreQue(() => banc.Amorce.Ecrans.Page.Lignes.Count == 2);
        banc.Cliquer("Renommer", banc.Amorce.Ecrans.Page.Lignes[1].Noeud);
        Noeud carte = banc.Amorce.Ecrans.Page.Renommage.Noeud;
        banc.Saisir("NouveauPseudo", "Sorbier", carte);
        banc.Cliquer("Valider", carte);
        // The new name has to come back to the page before Jouer is clicked, or the character
        // could enter under its old one.
        banc.AttendreQue(() => Pseudo(banc, 1) == "Sorbier");

        banc.Cliquer("Jouer", banc.Amorce.Ecrans.Page.Lignes[1].Noeud);
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.EnJeu && banc.Amorce.Position is not null);
        Assert.Equal("Sorbier", banc.Moi.Personnage.Pseudo);
        // Looks through the whole scene for an active text that reads the name, so that the name
        // is shown to the player and not just held by the server.
        banc.AttendreQue(() => Fenk.Plateforme.Hote.Scene.Racine.Arbre().Any(n => n.ActifDansScene && n.Composant<Texte>()?.Contenu == "Sorbier"));
    }

    [Fact]
    public void Un_jeton_refuse_devient_sans_un_mot_une_session_d_invite()
    {
        var reglages = new ReglagesMemoire();
        // Stored under the key of the production address before the Banc exists, so that its first
        // message tries to resume with a token the server does not know.
        reglages.Ecrire(JetonAppareil.Cle(Constantes.URL_PRODUCTION), "inconnu");
        using var banc = new Banc(reglages);

        banc.JusquAuxPersonnages();

        Assert.StartsWith("{\"t\":\"reprendre\"", banc.Ligne.Envois[0], StringComparison.Ordinal);
        Assert.StartsWith("{\"t\":\"invite\"", banc.Ligne.Envois[1], StringComparison.Ordinal);
        // The guest session's own token has replaced the refused one, so a later start does not
        // try the refused one again.
        Assert.NotEqual("inconnu", reglages.Lire(JetonAppareil.Cle(Constantes.URL_PRODUCTION)));
        // A null text and an empty one both count as no message: the pattern turns either into
        // null, and a real message fails the test by its content.
        Assert.Null(banc.Amorce.Ecrans.Page.Message.Contenu is { Length: > 0 } message ? message : null);
    }

    [Fact]
    public void La_langue_et_la_qualite_choisies_et_le_compte_restent_apres_un_redemarrage()
    {
        var reglages = new ReglagesMemoire();
        // Disposed by hand further down and not by a using, because the first game must end before
        // the second one starts on the same world.
        var premier = new Banc(reglages);
        premier.JusquAuxPersonnages();
        string pseudo = Pseudo(premier);
        premier.Cliquer("Qualite");
        Assert.Equal("Telephone", premier.Hote.Appareil.Qualite);
        premier.Cliquer("Parametres");
        premier.Cliquer("Langue");
        Langue choisie = Textes.Courante;
        Assert.NotEqual(Langue.Fr, choisie);
        premier.Dispose();

        // Reopened settings play the device after a restart, and memeMonde keeps the first game's
        // server world, without which the stored token would name no account.
        using var second = new Banc(reglages.Rouvrir(), memeMonde: premier);
        second.JusquAuxPersonnages();

        Assert.Equal(choisie, Textes.Courante);
        Assert.Equal("Telephone", second.Hote.Appareil.Qualite);
        Assert.StartsWith("{\"t\":\"reprendre\"", second.Ligne.Envois[0], StringComparison.Ordinal);
        Assert.Equal(pseudo, Pseudo(second));
    }

    /// <summary>
    /// A server that answers, by hand, with another protocol version: in its session, or only in the welcome of the
    /// character played. Either way the update page shows, the line is closed, and the page's way back connects again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Un_serveur_d_une_autre_version_mene_a_la_page_de_mise_a_jour_ferme_la_ligne_et_Retour_reconnecte(bool enBienvenue)
    {
        using var banc = new Banc { Repond = false };
        banc.Attendre(100);
        banc.Ligne.Accepter();
        banc.Attendre(100);
        if (enBienvenue)
        {
            // This session has the right version and must pass, so that the mismatch comes only
            // with the welcome, after the character is chosen.
            banc.Pousser(new Session(Constantes.VERSION_PROTOCOLE, "jeton", "fr"));
            banc.Pousser(new Personnages(3, [new FichePersonnage("p1", "Aulne", 0, true)], null));
            banc.Attendre(Banc.PRESENTATION_MS);
            banc.Cliquer("Jouer", banc.Amorce.Ecrans.Page.Lignes[0].Noeud);
            // Nobody answers this request by itself, which leaves the test free to push the
            // welcome below.
            Assert.Equal("{\"t\":\"jouer\",\"id\":\"p1\"}", banc.Ligne.Envois[^1]);

            // A world of its own, which a welcome of this version would have loaded.
            banc.Pousser(new Bienvenue(Constantes.VERSION_PROTOCOLE - 1, "p1", 0, "home", "home"));
        }
        else
        {
            // The language differs from the current one on purpose: the last checks expect French
            // still, so a refused session must not change it.
            banc.Pousser(new Session(Constantes.VERSION_PROTOCOLE - 1, "jeton", "de"));
        }

        banc.Attendre(100);

        Assert.Equal(EtatJeu.MiseAJourNecessaire, banc.Amorce.Etat);
        Assert.True(banc.Noeud("MiseAJour").ActifDansScene);
        Assert.True(banc.Ligne.EstTerminee);
        // The map loaded before is still there: the refused welcome named home, and it was not
        // loaded.
        Assert.Equal("demo", banc.Amorce.CarteChargee);
        Assert.Equal(Langue.Fr, Textes.Courante);

        banc.Repond = true;
        banc.Cliquer("RetourPersonnages", banc.Noeud("MiseAJour"));
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.Personnages && banc.Amorce.Ecrans.Page.Lignes.Count > 0);
        // One attempt for the first connection and one for the way back, so the page did not
        // reconnect by itself in between.
        Assert.Equal(2, banc.Reseau.Tentatives.Count);
    }

    [Theory]
    [InlineData("/tmp/relance", true)]
    [InlineData(null, false)]
    public void Une_version_publiee_plus_recente_est_proposee_avec_ou_sans_marque_de_relance(string? relance, bool marque)
    {
        using var banc = new Banc(preparer: appareil =>
        {
            appareil.Version = "1.0.2";
            if (relance is not null)
                appareil.Environnement["FENK_RELANCE"] = relance;
        });
        banc.Reseau.Fichiers[Constantes.URL_VERSION] = "{\"version\":\"1.0.9\",\"code\":9}";
        banc.JusquAuxPersonnages();

        banc.Cliquer("Telecharger", banc.Noeud("MiseAJourDisponible"));

        // With the mark, the click writes the file that FENK_RELANCE names and quits the game;
        // without it, the click opens the APK address and the game stays open. Both cases have
        // asked for the published version once.
        Assert.Equal([Constantes.URL_VERSION], banc.Reseau.Telechargements);
        Assert.Equal(marque ? ["/tmp/relance"] : [], banc.Hote.Appareil.FichiersEcrits);
        Assert.Equal(marque, banc.Hote.Appareil.AQuitte);
        Assert.Equal(marque ? [] : [Constantes.URL_APK], banc.Hote.Appareil.AdressesOuvertes);
    }

    [Fact]
    public void Une_version_de_developpement_ne_demande_pas_la_version_publiee()
    {
        using var banc = new Banc(preparer: appareil => appareil.EstDeveloppement = true);
        banc.JusquAuxPersonnages();

        Assert.Empty(banc.Reseau.Telechargements);
    }

    [Fact]
    public void Un_serveur_muet_puis_une_longue_pause_perdent_la_connexion_et_Reconnecter_ramene_chaque_fois_dans_le_monde()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        string personnage = banc.Moi.Id;

        banc.Muet = true;
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.ConnexionPerdue);
        Assert.Contains("Plus rien reçu du serveur : connexion jugée perdue", banc.Hote.Avertissements);
        banc.Muet = false;
        banc.Cliquer("Reconnecter");
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.EnJeu && banc.Amorce.Position is not null);

        // A pause of 20 s, unlike the silence above, must be judged within the first 100 ms after
        // it, with no new wait.
        banc.Hote.Suspendre(20000);
        banc.Attendre(100);
        Assert.Equal(EtatJeu.ConnexionPerdue, banc.Amorce.Etat);
        banc.Cliquer("Reconnecter");
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.EnJeu && banc.Amorce.Position is not null);
        // The first connection and two clicks on Reconnecter make three attempts; any more would
        // mean that the game had retried alone.
        Assert.Equal(3, banc.Reseau.Tentatives.Count);
        Assert.Equal(personnage, banc.Moi.Id);
    }

    /// <summary>
    /// Reads the name as the page shows it. A line without a Nom child or text gives an empty
    /// string, but the line itself must exist, or the index throws.
    /// </summary>
    private static string Pseudo(Banc banc, int ligne = 0) =>
        banc.Amorce.Ecrans.Page.Lignes[ligne].Noeud.Enfant("Nom")?.Composant<Texte>()?.Contenu ?? "";
}
