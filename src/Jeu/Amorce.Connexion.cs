/*
 * Opens and ends the connection to the server and leads its messages into the game. Connexion
 * drops the old client, empties the state tied to it, subscribes a new one through Abonner and
 * waits for it to connect. From then on the session, the characters and the welcome arrive as
 * events, and each moves the state machine on. The field client names the current connection, so
 * code that resumes late compares it with the client it was started for.
 */
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;
using Fenk.Reseau;

namespace Fenk;

public sealed partial class Amorce
{
    /// <summary>Starts a new attempt, which replaces the current connection. Its result arrives on a later frame.</summary>
    private void Connecter() => Hote.Boucle.Lancer(Connexion());

    private async Task Connexion()
    {
        FermerClient();
        OublierPartie();
        personnages.Vider();
        Ecrans.Page.Afficher(personnages, MaintenantUnixMs);

        var nouveau = new ClientJeu(ClientJeu.DELAI_CONNEXION_MS);
        // Stored and subscribed before the wait, because Actualiser pumps the client held in this
        // field while the connection is still being made.
        client = nouveau;
        Abonner(nouveau);
        try
        {
            string adresse = Ecrans.Adresse;
            await nouveau.Connecter(adresse);
            // During the wait another attempt or FermerClient may have changed the field; this
            // result then belongs to nobody and must not reach Lancement.
            if (client != nouveau)
                return;

            Hote.Journal.Info($"Connecté à {adresse}");
            Lancement.Ouvrir(nouveau, adresse, rejoindreALaConnexion);
            // The wish to rejoin serves one successful connection; Reconnecter sets it anew for
            // the next.
            rejoindreALaConnexion = false;
        }
        catch (Exception faute)
        {
            Hote.Journal.Avertir($"Connexion impossible : {faute.Message}");
            // A replaced attempt still logs its failure, but must not push the machine out of the
            // state its successor is in.
            if (client == nouveau)
                Machine.EchecConnexion();
        }
    }

    private void Abonner(ClientJeu nouveau)
    {
        nouveau.SurSession += OuvrirSession;
        nouveau.SurPersonnages += RecevoirPersonnages;
        nouveau.SurCodeEnvoye += m => Associer(a => a.CodeEnvoye(m));
        nouveau.SurRefusEmail += m => Associer(a => a.Refus(m));
        nouveau.SurBascule += m => Associer(a => a.Proposer(m));
        nouveau.SurRenommage += m => Machine.Renommage(m.Motif);
        // The message counts in milliseconds and the game clock in seconds: 2500 becomes 2.5.
        nouveau.SurDit += d => vues?.Dire(d.Id, d.Phrase, Hote.Temps.JeuS, d.DureeMs / 1000f);
        nouveau.SurBienvenue += Accueillir;
        nouveau.SurEtat += Recevoir;
        nouveau.SurErreur += RecevoirErreur;
        nouveau.SurSac += RecevoirSac;
        nouveau.SurRessources += RecevoirRessources;
        nouveau.SurMinage += RecevoirMinage;
        nouveau.SurPnj += RecevoirPnj;
        nouveau.SurBourse += RecevoirBourse;
        nouveau.SurGrille += RecevoirGrille;
        nouveau.SurDerniereVente += RecevoirDerniereVente;
        nouveau.SurLivre += RecevoirLivre;
        nouveau.SurEsprit += DireEsprit;
        nouveau.SurCarte += m => ChangerDeCarte(m.Nom);
        nouveau.SurParcelles += m => parcelles.Appliquer(m, Hote.Temps.JeuS);
        nouveau.SurFermeture += () =>
        {
            // FermerClient empties the field before closing, so a deliberate close fails this test
            // and is not taken for a lost connection.
            if (client == nouveau)
                Machine.Fermeture();
        };
    }

    private void Associer(Action<AssociationClient> message)
    {
        message(Ecrans.Association);
        Ecrans.Email.Rafraichir();
    }

    /// <summary>Forgets the current connection; its end, reported later, is then ignored.</summary>
    private void FermerClient()
    {
        if (client is not { } ancien)
            return;

        client = null;
        // The result is discarded: nobody waits for the old connection to finish closing.
        _ = ancien.Fermer();
    }

    /// <summary>Forgets the game in progress, but not the bag, the map, the plots nor the characters met.</summary>
    private void OublierPartie()
    {
        bourse.Vider();
        grille.Vider();
        livre.Oublier();
        boutons?.AfficherBourse(0);
        boutons?.MontrerCarnet(false);
        // Without an interpolator Recevoir ignores world states, until Accueillir creates the next
        // one.
        interpolateur = null;
        passage.OublierPrediction();
        vues?.Vider();
        flottants?.Vider();
        versLeSac?.Vider();
    }

    /// <summary>
    /// A new connection, only when the state machine has just left a dead end for it: a second press of the same
    /// button finds the connection already under way and opens no other.
    /// </summary>
    private void Reconnecter(bool rejoindre)
    {
        EtatJeu avant = Machine.EtatCourant;
        Machine.Reconnecter();
        // The state is read before the call because the call changes it. The second test covers a
        // machine that did not go to Connexion.
        if (avant is not (EtatJeu.MiseAJourNecessaire or EtatJeu.ConnexionPerdue) || Machine.EtatCourant != EtatJeu.Connexion)
            return;

        rejoindreALaConnexion = rejoindre;
        Connecter();
    }

    private void OuvrirSession(Session s)
    {
        Lancement.Session(s);
        // With an incompatible version the machine is told at once, and no language is decided,
        // stored or sent.
        if (!ControleVersion.EstCompatible(s.V))
        {
            Machine.Session(s.V);
            return;
        }

        LangueSession.Decision decision = LangueSession.Decider(langueChoisieAvant, Langues.Depuis(s.Langue));
        // Cleared once it has weighed in a decision, so that an old choice cannot override the
        // language of a later session.
        langueChoisieAvant = null;
        if (decision.Afficher is { } langue)
        {
            string code = Langues.Code(langue);
            Hote.Reglages.Ecrire(CLE_LANGUE, code);
            Textes.Changer(langue);
            if (decision.Envoyer)
                client?.ChangerLangue(code);
        }

        Hote.Reglages.Sauver();
        Machine.Session(s.V);
    }

    private void RecevoirPersonnages(Personnages m)
    {
        personnages.Appliquer(m);
        Ecrans.Page.Afficher(personnages, MaintenantUnixMs);
        Associer(a => a.Personnages(personnages));
        // The list is applied and shown first, since Rejoindre picks from it. Outside the
        // character page Rejoindre is not even asked.
        if (Machine.EtatCourant == EtatJeu.Personnages && Lancement.Rejoindre(personnages))
            Machine.Jouer();
    }

    private void Accueillir(Bienvenue b)
    {
        string monde = b.Monde ?? Mondes.COMMUN;
        if (ControleVersion.EstCompatible(b.V) && Mondes.Ressource(monde) != carteChargee)
            ChangerDeCarte(monde);

        monId = b.Id;
        // Empty until the first world state that contains the player brings the name, in Recevoir.
        monPseudo = "";
        Lancement.Bienvenue();
        passage.OublierPrediction();
        interpolateur = new Interpolateur();
        accumulateur = 0;
        vues?.Vider();
        flottants?.Vider();
        versLeSac?.Vider();
        // Told last, so that Changer and the frame loop enter play with the new id, interpolator
        // and accumulator in place.
        Machine.Bienvenue(b.V);
    }

    private void RecevoirErreur(Erreur e)
    {
        if (Machine.EtatCourant == EtatJeu.EnJeu)
        {
            boutique?.Refuser();
            messages?.Afficher(TextesRecolte.Refus(e.Code, clePnjSollicite));
            return;
        }

        // Out of play Lancement has the first say; the machine hears of the codes it does not
        // take.
        if (!Lancement.Erreur(e.Code))
            Machine.Erreur(e.Code);
    }

    protected override void Suspendre(bool enPause)
    {
        // Tests the field, not the property, which would throw if the application were paused
        // before Initialiser.
        if (machine is null)
            return;

        if (enPause)
        {
            machine.Pause(MaintenantMs);
            return;
        }

        client?.Reprendre(MaintenantMs);
        machine.Reprise(MaintenantMs);
    }

    private LancementSession Lancement => lancement ?? throw new InvalidOperationException("Amorce n'est pas initialisée");
}
