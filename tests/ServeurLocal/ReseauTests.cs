/*
 * Runs the server behind real sockets and plays against it with real game clients, then checks how
 * the program treats its port. Each client sits in an Ecoute, whose handlers store what arrives.
 * Tests send, then call Jusqua, which turns the main loop and pumps the clients until the stored
 * values meet a condition. Nothing progresses for the clients between those calls, so each step
 * waits for its result before the next one relies on it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Fenk.Essais;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;
using Fenk.Reseau;

namespace Fenk.ServeurLocal.Tests;

public sealed class ReseauTests
{
    /// <summary>
    /// Bounds each wait, so a message that never comes fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Deux_vrais_clients_se_voient_marcher_et_s_entendent_sans_qu_aucune_trame_soit_rejetee()
    {
        var serveur = Programme.Creer(null, _ => { });
        await using var hote = await HoteServeur.Demarrer(0, serveur);
        using var essai = new HoteEssai(boucle => new ReseauSysteme(boucle));
        var lea = new Ecoute();
        var bob = new Ecoute();
        // Started without awaiting: the connections need the loop below to turn before they can
        // finish.
        var connexions = Task.WhenAll(lea.Client.Connecter(hote.Adresse), bob.Client.Connecter(hote.Adresse));
        Jusqua(essai, () => connexions.IsCompleted, lea, bob);
        // IsCompleted is also true for a failed task. The await no longer waits here; it rethrows
        // a connection error.
        await connexions;

        lea.Client.Invite("fr");
        bob.Client.Invite("en");
        Jusqua(essai, () => lea.Personnages is not null && bob.Personnages is not null, lea, bob);
        lea.Client.Jouer(lea.Premier);
        bob.Client.Jouer(bob.Premier);
        // Both must see each other before anyone moves or speaks, or bob could miss the phrase.
        Jusqua(essai, () => lea.Voit(bob.Id) is not null && bob.Voit(lea.Id) is not null, lea, bob);

        for (var seq = 1; seq <= 5; seq++)
            lea.Client.EnvoyerIntention(new Intention(seq, 1.0, 0.0));
        lea.Client.Dire("SALUT");
        // The state and the phrase are separate messages, so both are awaited. S: 5 means the
        // state already counts the last of the five intentions.
        Jusqua(essai, () => bob.Voit(lea.Id) is { S: 5 } && bob.Dits.Count > 0, lea, bob);

        // Each intention with dx at 1.0 moves 4 units: 392 + 5 * 4 = 412.
        Assert.Equal(392.0 + 5 * 4, bob.Voit(lea.Id)?.X);
        Assert.Equal(new Dit(lea.Id, "SALUT", 3000), Assert.Single(bob.Dits));
        Assert.Empty(essai.Avertissements);
        Attendre(Task.WhenAll(lea.Client.Fermer(), bob.Client.Fermer()));
    }

    [Fact]
    public async Task Le_personnage_repris_sur_un_autre_appareil_ferme_proprement_la_premiere_connexion()
    {
        var serveur = Programme.Creer(null, _ => { });
        await using var hote = await HoteServeur.Demarrer(0, serveur);
        using var essai = new HoteEssai(boucle => new ReseauSysteme(boucle));
        var ancien = new Ecoute();
        var nouveau = new Ecoute();
        var connexions = Task.WhenAll(ancien.Client.Connecter(hote.Adresse), nouveau.Client.Connecter(hote.Adresse));
        Jusqua(essai, () => connexions.IsCompleted, ancien, nouveau);
        await connexions;
        ancien.Client.Invite("fr");
        Jusqua(essai, () => ancien.Personnages is not null, ancien, nouveau);
        ancien.Client.Jouer(ancien.Premier);
        Jusqua(essai, () => ancien.Etat is not null, ancien, nouveau);

        // The second client uses the first one's token, then picks the same character, which makes
        // the server choose between the two connections.
        nouveau.Client.Reprendre(ancien.Jeton);
        Jusqua(essai, () => nouveau.Personnages is not null, ancien, nouveau);
        nouveau.Client.Jouer(ancien.Premier);
        // The old client is still pumped here, otherwise it could not notice its own closure.
        Jusqua(essai, () => ancien.Fermee && nouveau.Voit(ancien.Id) is not null, ancien, nouveau);

        Assert.Equal(ancien.Id, nouveau.Id);
        Assert.Empty(essai.Avertissements);
        // Closes only the new client; the old one has already been closed from the server's side.
        Attendre(nouveau.Client.Fermer());
    }

    [Fact]
    public async Task Un_port_deja_pris_est_une_erreur_claire_et_un_code_de_sortie_non_nul()
    {
        // Port 0 lets the system pick a free port. The listener holds it until the test ends, so
        // it is surely taken when Servir tries it.
        using var occupant = new TcpListener(IPAddress.Loopback, 0);
        occupant.Start();
        var port = ((IPEndPoint)occupant.LocalEndpoint).Port;
        using var sortie = new StringWriter();
        using var erreurs = new StringWriter();

        // With CancellationToken.None nothing could stop a server that did start, so the test
        // relies on Servir returning by itself with its code.
        var code = await Programme.Servir(port, Programme.Creer(null, _ => { }), sortie, erreurs, CancellationToken.None);

        Assert.Equal(1, code);
        Assert.Equal($"Le port {port} est déjà pris : arrête ce qui l'occupe ou lance le serveur sur un autre port.",
            erreurs.ToString().Trim());
        Assert.Empty(sortie.ToString());
    }

    /// <summary>
    /// No argument gives 8080. One argument must lie within 1 to 65535, hence null for 0, 65536 and
    /// -1; two arguments give null even when each is valid.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 8080)]
    [InlineData(new[] { "8081" }, 8081)]
    [InlineData(new[] { "0" }, null)]
    [InlineData(new[] { "65536" }, null)]
    [InlineData(new[] { "-1" }, null)]
    [InlineData(new[] { "80", "81" }, null)]
    public void Le_port_vient_du_seul_argument(string[] args, int? port) => Assert.Equal(port, Programme.Port(args));

    /// <summary>Waits without the main loop, whose context would never run an awaiting continuation.</summary>
    private static void Attendre(Task tache) => Assert.True(tache.Wait(Patience), "La tâche ne finit pas");

    /// <summary>Runs the main loop and pumps both clients, as the game's frame would, until the condition holds.</summary>
    private static void Jusqua(HoteEssai essai, Func<bool> condition, params Ecoute[] ecoutes)
    {
        var chrono = Stopwatch.StartNew();
        while (!condition())
        {
            // Checked before each turn, and the message carries the warnings gathered so far,
            // often the only clue to why the condition never held.
            Assert.True(chrono.Elapsed < Patience, $"Rien ne vient. Journal : {string.Join(" | ", essai.Avertissements)}");
            // Leaves the network threads a moment to work instead of spinning.
            Thread.Sleep(1);
            essai.Image(0);
            foreach (var ecoute in ecoutes)
                ecoute.Client.Pomper(0);
        }
    }

    /// <summary>A real connection and what it has heard.</summary>
    private sealed class Ecoute
    {
        /// <summary>
        /// Subscribes before anyone can call Connecter, so no message is missed. Each handler
        /// overwrites the last value, except Dits, which accumulates.
        /// </summary>
        public Ecoute()
        {
            Client.SurPersonnages += m => Personnages = m;
            Client.SurBienvenue += m => Id = m.Id;
            Client.SurEtat += m => Etat = m;
            Client.SurDit += Dits.Add;
            Client.SurSession += m => Jeton = m.Jeton;
            Client.SurFermeture += () => Fermee = true;
        }

        public ClientJeu Client { get; } = new(ClientJeu.DELAI_CONNEXION_MS);

        public Personnages? Personnages { get; private set; }

        public string Id { get; private set; } = "";

        public Etat? Etat { get; private set; }

        public string Jeton { get; private set; } = "";

        public bool Fermee { get; private set; }

        public List<Dit> Dits { get; } = [];

        /// <summary>
        /// Throws until the character list has come, so wait for Personnages before reading it.
        /// </summary>
        public string Premier => Personnages?.Liste[0].Id ?? throw new InvalidOperationException("Aucun personnage");

        /// <summary>
        /// Looks only in the latest state; null means either no state yet or no such entity in it.
        /// </summary>
        public EntiteEtat? Voit(string id) => Etat?.E.FirstOrDefault(e => e.Id == id);
    }
}
