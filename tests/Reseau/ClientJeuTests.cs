/*
 * Drives ClientJeu through LigneEnMemoire, with the tests playing the server through Serveur and
 * reading the outcome in Evenements. Two separate steps move a connection along: Essai.Image runs
 * the main loop and so settles the opening, while Client.Pomper turns received frames into events.
 * A test that skips one of them is checking what the client does without it. The class covers
 * opening and its time-out, the frame behind each request, the event behind each message, and the
 * order of events when a handler throws or closes.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Reseau.Tests.LigneEnMemoire;

namespace Fenk.Reseau.Tests;

public sealed class ClientJeuTests
{
    [Fact]
    public void Une_connexion_ouverte_a_temps_survit_a_son_delai()
    {
        using var ligne = new LigneEnMemoire();
        ligne.Client.Invite("fr");
        ligne.Serveur.Accepter();
        // Recevoir pushes and pumps at once, yet nothing is raised: the client has not seen the
        // acceptance until Image runs. The frame has to stay queued rather than be lost, and comes
        // out at the later Pomper.
        ligne.Recevoir(Erreur("TOT"));
        Assert.Empty(ligne.Evenements);

        // One image both delivers the acceptance and jumps past the connection delay. The
        // acceptance must win, or a slow frame on the player's side would fail a connection that
        // the server had answered in time.
        ligne.Essai.Image(60_000);
        Assert.True(ligne.Connexion.IsCompletedSuccessfully);
        Assert.True(ligne.Client.EstOuvert);
        // The Invite made before the opening was dropped, not kept for later: nothing goes out
        // once the line is open.
        Assert.Empty(ligne.Serveur.Envois);
        ligne.Client.Pomper(0);
        Assert.Equal(["TOT"], ligne.Evenements);
    }

    [Fact]
    public void Sans_reponse_la_connexion_est_annulee_au_delai()
    {
        using var ligne = new LigneEnMemoire(1500);
        ligne.Essai.Attendre(1499);
        Assert.False(ligne.Connexion.IsCompleted);

        // 1499 + 1 reaches the delay of 1500 ms exactly, so the limit itself already counts as too
        // late. The message gives whole seconds, hence 1 s.
        ligne.Essai.Image(1);
        var faute = Assert.IsType<TimeoutException>(ligne.Connexion.Exception?.InnerException);
        Assert.Equal($"Pas de réponse du serveur en 1 s : {URL}", faute.Message);
        Assert.True(ligne.Serveur.EstTerminee);
        Assert.Empty(ligne.Evenements);
    }

    [Fact]
    public void Fermer_annule_une_connexion_meme_deja_acceptee()
    {
        using var ligne = new LigneEnMemoire();
        ligne.Serveur.Accepter();
        // The acceptance is still waiting for the main loop here, so closing comes first: the task
        // fails, and no "fin" is raised for a connection that never opened.
        ligne.Client.Fermer();
        ligne.Essai.Image();

        Assert.IsType<IOException>(ligne.Connexion.Exception?.InnerException);
        Assert.True(ligne.Serveur.EstTerminee);
        Assert.Empty(ligne.Evenements);
    }

    /// <summary>
    /// Pairs each call with the message it must encode to. Names, e-mail and codes typed by the
    /// player are trimmed, including the no-break space and the tab around "Zoé B", but not the
    /// space inside. Identifiers and the token pass untouched, as does the first argument of
    /// ValiderCode, even when null. A null that would be trimmed becomes an empty string.
    /// </summary>
    [Fact]
    public void Chaque_demande_envoie_son_message_et_rogne_ce_que_le_joueur_a_tape()
    {
        using var ligne = Ouverte();
        var client = ligne.Client;
        (Action Demande, MessageClient Attendu)[] cas =
        [
            (() => client.Invite("fr"), new Invite("fr")),
            (() => client.Reprendre(" j "), new Reprendre(" j ")),
            (() => client.ChangerLangue("el"), new ChangerLangue("el")),
            (client.CreerPersonnage, new CreerPersonnage()),
            (() => client.RenommerPersonnage(" p ", "\u00a0Zoé B\t"), new RenommerPersonnage(" p ", "Zoé B")),
            (() => client.Renommer(" Zoé "), new Renommer("Zoé")),
            (() => client.Jouer("p"), new Jouer("p")),
            (client.Quitter, new Quitter()),
            (() => client.DemanderCode(" a@b "), new DemanderCode("a@b")),
            (() => client.DemanderCode(null), new DemanderCode("")),
            (() => client.ValiderCode(" a@b ", " 12 "), new ValiderCode(" a@b ", "12")),
            (() => client.ValiderCode(null, null), new ValiderCode(null, "")),
            (client.ConfirmerBascule, new ConfirmerBascule()),
            (client.AnnulerBascule, new AnnulerBascule()),
            (() => client.EnvoyerIntention(new Intention(1, 0, 1)), new Intention(1, 0, 1)),
            (() => client.Dire("OUI"), new Dire("OUI")),
            (() => client.Miner(1, 2), new Miner(1, 2)),
            (() => client.Cultiver(1, 2), new Cultiver(1, 2)),
            (client.DemanderPioche, new DemanderPioche()),
            (() => client.Jeter(3), new Jeter(3)),
            (client.Trier, new Trier()),
            (() => client.Vendre("LIN", 2), new Vendre("LIN", 2)),
            (() => client.VendreTout("LIN"), new VendreTout("LIN")),
            (() => client.Acheter("BLE", 2), new Acheter("BLE", 2)),
            (() => client.Reparer(3), new Reparer(3)),
            (client.ReparerTout, new ReparerTout()),
            (client.Racheter, new Racheter()),
        ];

        foreach (var (demande, attendu) in cas)
        {
            demande();
            // Taking the frames also empties the list, so each case sees its own frame only, and a
            // request that sent two would fail here.
            Assert.Equal([CodecProtocole.Encoder(attendu)], ligne.Serveur.PrendreEnvois());
        }
    }

    [Fact]
    public void Chaque_message_leve_son_seul_evenement()
    {
        // Unknown keys are ignored, so one body serves every tag.
        const string CORPS = """
            "v":11,"id":"a","tick":1,"carte":"c","nom":"n","complet":false,"p":[],"e":[],"r":[],"o":[],"code":"C","jeton":"j",
            "langue":"fr","max":1,"liste":[],"email":"a","restants":1,"attenteS":1,"perdus":[],"retrouves":[],"motif":"M",
            "phrase":"P","dureeMs":1,"coupMs":1,"emplacements":1,"tx":1,"ty":1,"type":"T","quantite":1,"usure":1,"reussi":true,
            "cuivre":1,"recu":true,"rachats":[],"ventes":[],"reparation":{"tranche":1,"prix":1}
            """;
        using var ligne = Ouverte();
        // SurFermeture is left out because it carries no message, so the handler built below would
        // not fit it.
        var evenements = typeof(ClientJeu).GetEvents().Where(e => e.Name != nameof(ClientJeu.SurFermeture)).ToList();
        List<string> leves = [];
        foreach (var evenement in evenements)
        {
            // Each event has a delegate type of its own message class. Rebinding this method and
            // its closure to that type works because a parameter of the base class MessageServeur
            // accepts the derived one. The closure holds its own loop variable, so it notes the
            // right name.
            Action<MessageServeur> noter = _ => leves.Add(evenement.Name);
            var signature = Assert.IsAssignableFrom<Type>(evenement.EventHandlerType);
            evenement.AddEventHandler(ligne.Client, Delegate.CreateDelegate(signature, noter.Target, noter.Method));
        }

        // Guards the loop below, which would pass without testing anything if reflection found no
        // events. Adding or removing a message event means changing this number.
        Assert.Equal(21, evenements.Count);
        foreach (string nom in evenements.Select(evenement => evenement.Name))
        {
            // The tag is the event's name without "Sur" and with a small first letter: SurErreur
            // gives "erreur". An event whose name breaks this pattern fails the test.
            string type = char.ToLowerInvariant(nom[3]) + nom[4..];
            foreach (string phase in new[] { "debut", "coup", "interrompu", "fin" })
                ligne.Recevoir($$"""{"t":"{{type}}","phase":"{{phase}}",{{CORPS}}}""");
            // Four frames must give four calls of this event and none of any other, since all the
            // handlers write to the same list.
            Assert.Equal([nom, nom, nom, nom], leves);
            leves.Clear();
        }
    }

    [Fact]
    public void Un_gestionnaire_qui_echoue_ne_perd_ni_les_trames_suivantes_ni_la_fin()
    {
        using var ligne = Ouverte();
        // The handler from LigneEnMemoire was added first, so the code is noted before this one
        // throws.
        ligne.Client.SurErreur += _ => throw new FormatException("du gestionnaire");
        ligne.Serveur.Pousser(Erreur("A"), Erreur("B"));
        ligne.Serveur.Raccrocher();

        // Each pump stops at the frame whose handler threw. That frame must already be out of the
        // queue, or the second pump would raise "A" again instead of going on to "B".
        for (int i = 0; i < 2; i++)
        {
            ligne.Essai.Image();
            Assert.Throws<FormatException>(() => ligne.Client.Pomper(0));
        }

        // The third pump reaches the end of the connection; the fourth and the image show that
        // "fin" is not raised twice.
        ligne.Client.Pomper(0);
        ligne.Client.Pomper(0);
        ligne.Essai.Image();
        Assert.Equal(["A", "B", "fin"], ligne.Evenements);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fermer_abandonne_les_trames_en_attente_et_annonce_la_fin_sans_autre_pompe(bool serveurDejaParti)
    {
        using var ligne = Ouverte();
        // Closes from inside the event, while the pump is still working through the queue with "B"
        // behind it.
        ligne.Client.SurErreur += _ => ligne.Client.Fermer();
        ligne.Serveur.Pousser(Erreur("A"), Erreur("B"));
        if (serveurDejaParti)
            ligne.Serveur.Raccrocher();

        ligne.Essai.Image();
        ligne.Client.Pomper(0);
        // A request after closing is dropped silently, which the empty Envois confirms below.
        ligne.Client.Trier();
        ligne.Essai.Image();

        Assert.Equal(["A", "fin"], ligne.Evenements);
        Assert.Empty(ligne.Serveur.Envois);
    }
}
