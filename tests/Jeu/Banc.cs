using Fenk.Essais;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;
using Fenk.ServeurLocal;

namespace Fenk.Jeu.Tests;

/// <summary>
/// The whole game in the test host, against the stand-in server's core through the in-memory network, both on the
/// test's clock. The server ticks every 50 ms of that clock, after the frame that reaches the tick.
/// </summary>
internal sealed partial class Banc : IDisposable
{
    private const long TICK_MS = 50;

    /// <summary>Longer than the launch presentation and its fade, which cover the page until then.</summary>
    public const double PRESENTATION_MS = 2000;

    private readonly Dictionary<int, Extremite> lignes = [];
    private readonly long origineServeurMs;
    private long prochainTickMs;
    private ReseauMemoire? reseau;
    private readonly (double Ms, double Gigue)? retard;
    private readonly Random gigue = new(7);
    private readonly Queue<(double DueMs, Action Livrer)> versServeur = new();
    private readonly Queue<(double DueMs, Action Livrer)> versClient = new();
    private int derniere;

    /// <param name="retard">The one-way delay of the line and the jitter added to it at random, in milliseconds.</param>
    public Banc(
        ReglagesMemoire? reglages = null, Action<AppareilEssai>? preparer = null, Paquet? paquet = null, (double Ms, double Gigue)? retard = null,
        Banc? memeMonde = null)
    {
        this.retard = retard;
        Hote = new HoteEssai(boucle => reseau = new ReseauMemoire(boucle), reglages, paquet);
        preparer?.Invoke(Hote.Appareil);
        if (memeMonde is not null)
        {
            // A second device on the first one's server, ticked by this bench from now on.
            (Serveur, Console, lignes) = (memeMonde.Serveur, memeMonde.Console, memeMonde.lignes);
            origineServeurMs = prochainTickMs = Serveur.MaintenantMs;
        }
        else
        {
            // On the game's clock, so that the dates the server gives mean the same to the game.
            Serveur = Programme.Creer(null, Console.Add, HorlogeManuelle.Origine.ToUnixTimeMilliseconds());
            origineServeurMs = prochainTickMs = Serveur.MaintenantMs;
            Serveur.SurEnvoi += (id, texte) => lignes[id].Livrer(texte);
            Serveur.SurCoupure += id => lignes[id].Couper();
        }

        Reseau.SurTentative += Brancher;
        Amorce = Amorce.Monter();
    }

    public HoteEssai Hote { get; }

    public Serveur Serveur { get; }

    public Amorce Amorce { get; }

    public List<string> Console { get; } = [];

    /// <summary>While true, the server's frames are lost on the way, as with a server that has gone silent.</summary>
    public bool Muet { get; set; }

    public ReseauMemoire Reseau => reseau ?? throw new InvalidOperationException("Pas de réseau");

    /// <summary>While false, connection attempts stay pending, as with a server that does not answer.</summary>
    public bool Repond { get; set; } = true;

    public SocketMemoire Ligne => Reseau.Derniere;

    /// <summary>Runs frames for that long, the server ticking alongside.</summary>
    public void Attendre(double dureeMs)
    {
        for (double resteMs = dureeMs; resteMs > 0; resteMs -= HoteEssai.IMAGE_MS)
        {
            Hote.Image(Math.Min(resteMs, HoteEssai.IMAGE_MS));
            Tiquer();
        }
    }

    /// <summary>Runs frames until the condition holds, for at most that long.</summary>
    public void AttendreQue(Func<bool> condition, double maxMs = 10000)
    {
        for (double ecouleMs = 0; !condition(); ecouleMs += HoteEssai.IMAGE_MS)
        {
            if (ecouleMs > maxMs)
                throw new TimeoutException($"La condition n'est pas venue. État : {Amorce.Etat}. Envois : "
                    + string.Join(' ', Reseau.Tentatives.Count > 0 ? Ligne.Envois.Where(e => !e.Contains("intention", StringComparison.Ordinal)).TakeLast(6) : [])
                    + " Journal : " + string.Join(" | ", Hote.Avertissements));

            Attendre(HoteEssai.IMAGE_MS);
        }
    }

    /// <summary>Clicks the button of that name, wherever it is on the screen.</summary>
    public void Cliquer(string nom, Noeud? sous = null) => Cliquer(Bouton(nom, sous));

    public void Cliquer(Bouton bouton)
    {
        Hote.Cliquer(bouton.Noeud.Composant<Element>()?.ZoneEcran.Centre ?? throw new InvalidOperationException(bouton.Noeud.Nom));
        Tiquer();
    }

    public Bouton Bouton(string nom, Noeud? sous = null) => Trouver(sous ?? Amorce.Noeud, nom);

    public static Bouton Trouver(Noeud racine, string nom) =>
        Chercher(racine, nom) ?? throw new InvalidOperationException($"Pas de bouton « {nom} » à l'écran");

    /// <summary>The button of that name that shows under that node, if any.</summary>
    public static Bouton? Chercher(Noeud racine, string nom)
    {
        foreach (Noeud noeud in racine.Arbre())
        {
            if (noeud.Nom == nom && noeud.ActifDansScene && noeud.Composant<Bouton>() is { } bouton)
                return bouton;
        }

        return null;
    }

    /// <summary>From launch to the character page of a new guest account, once the launch presentation has faded.</summary>
    public void JusquAuxPersonnages()
    {
        AttendreQue(() => Amorce.Etat == EtatJeu.Personnages && Amorce.Ecrans.Page.Lignes.Count > 0);
        Attendre(PRESENTATION_MS);
    }

    /// <summary>From launch into the world with the first character, placed by a first world state.</summary>
    public void JusquEnJeu()
    {
        JusquAuxPersonnages();
        Cliquer("Jouer", Amorce.Ecrans.Page.Lignes[0].Noeud);
        AttendreQue(() => Amorce.Etat == EtatJeu.EnJeu && Amorce.Position is not null);
    }

    /// <summary>The server's id of the current line.</summary>
    public int Derniere => derniere;

    /// <summary>The server's side of the character in play on the current line.</summary>
    public Joueur Moi => Serveur.JoueurDe(derniere) ?? throw new InvalidOperationException("Personne en jeu");

    /// <summary>What the server holds in the player's bag, by item code.</summary>
    public int Quantite(string type)
    {
        int total = 0;
        foreach (Pile? pile in Moi.Personnage.Sac)
            total += pile is not null && pile.Type == type ? pile.Q : 0;

        return total;
    }

    /// <summary>A garden plot as the server holds it; grass when it has never been worked.</summary>
    public EtatParcelle EtatParcelle(int tx, int ty) =>
        Moi.Instance.Parcelles.TryGetValue((tx, ty), out Parcelle? parcelle) ? parcelle.Etat : Noyau.Protocole.EtatParcelle.HERBE;

    public (int Tx, int Ty) Pnj(string pnj) =>
        Moi.Instance.Carte.Pnj(pnj) is { } p ? (p.Tx, p.Ty) : throw new ArgumentException(pnj);

    public Ressource Ressource(TypeRessource type) => Ressources(type)[0];

    /// <summary>The resources of that kind that a walk leads to from where the character stands.</summary>
    public List<Ressource> Ressources(TypeRessource type) => Carte.Ressources.Where(r => r.Type == type && Accessible(r.Tx, r.Ty)).ToList();

    /// <summary>The shown node of that name in the game's interface.</summary>
    public Noeud Noeud(string nom) =>
        Amorce.Noeud.Arbre().FirstOrDefault(n => n.Nom == nom && n.ActifDansScene) ?? throw new InvalidOperationException($"Pas de « {nom} »");

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Appuyer(Touche touche)
    {
        Fenk.Plateforme.Hote.Clavier.Enfoncer(touche);
        Fenk.Plateforme.Hote.Clavier.Relacher(touche);
        Attendre(HoteEssai.IMAGE_MS);
    }

    /// <summary>Another player on the same server, straight into the world; its connection and its entity id.</summary>
    public (int Connexion, string Id) AutreJoueur()
    {
        int id = Serveur.Ouvrir();
        var recus = new List<MessageServeur>();
        lignes[id] = new Extremite(texte => recus.Add(CodecProtocole.Decoder(texte)), () => { });
        Serveur.Recevoir(id, CodecProtocole.Encoder(new Invite("fr")));
        string perso = recus.OfType<Personnages>().Last().Liste[0].Id;
        Serveur.Recevoir(id, CodecProtocole.Encoder(new Jouer(perso)));
        return (id, recus.OfType<Bienvenue>().Last().Id);
    }

    public void Dire(int connexion, MessageClient message) => Serveur.Recevoir(connexion, CodecProtocole.Encoder(message));

    /// <summary>The body that the game draws for a player, if any.</summary>
    public Noeud? Corps(string id) => Amorce.Vues?.Corps(id);

    /// <summary>Clicks into the named field, replaces what it holds by that text, and presses Enter.</summary>
    public void Saisir(string nom, string texte, Noeud? sous = null)
    {
        Champ champ = (sous ?? Amorce.Noeud).Arbre().First(n => n.Nom == nom && n.ActifDansScene).Composant<Champ>()
            ?? throw new InvalidOperationException($"Pas de champ « {nom} »");
        Hote.Cliquer(Fabrique.ElementDe(champ).ZoneEcran.Centre);
        Hote.Frapper(new Frappe(Edition.ToutSelectionner), new Frappe(Edition.EffacerAvant));
        Hote.Taper(texte);
        Hote.Frapper(new Frappe(Edition.Valider));
        Tiquer();
    }

    /// <summary>Sends a server message on the current line, as the server would.</summary>
    public void Pousser(MessageServeur message) => Ligne.Pousser(Fenk.ServeurLocal.EcritureServeur.Ecrire(message));

    public void Dispose() => Hote.Dispose();

    private void Brancher(SocketMemoire socket)
    {
        if (!Repond)
            return;

        int id = Serveur.Ouvrir();
        derniere = id;
        lignes[id] = new Extremite(
            texte => Acheminer(versClient, () =>
            {
                if (!Muet)
                    socket.Pousser(texte);
            }),
            () => Fenk.Plateforme.Hote.Boucle.Poster(socket.Raccrocher));
        socket.SurEnvoi += texte => Acheminer(versServeur, () => Serveur.Recevoir(id, texte));
        socket.SurFin += () => Serveur.Fermer(id);
        socket.Accepter();
    }

    /// <summary>Delivers at once on a plain line; on a slow one, later but in order, as a stream does.</summary>
    private void Acheminer(Queue<(double DueMs, Action Livrer)> file, Action livrer)
    {
        if (retard is not { } r)
        {
            livrer();
            return;
        }

        double dueMs = HorlogeMs + r.Ms + gigue.NextDouble() * r.Gigue;
        foreach ((double precedente, _) in file)
            dueMs = Math.Max(dueMs, precedente);

        file.Enqueue((dueMs, livrer));
    }

    private static void Livrer(Queue<(double DueMs, Action Livrer)> file, double maintenantMs)
    {
        while (file.Count > 0 && file.Peek().DueMs <= maintenantMs)
            file.Dequeue().Livrer();
    }

    /// <summary>The client's end of one line, as the server sees it.</summary>
    private sealed record Extremite(Action<string> Livrer, Action Couper);

    private double HorlogeMs => (Hote.Horloge.GetUtcNow() - HorlogeManuelle.Origine).TotalMilliseconds;

    private void Tiquer()
    {
        Livrer(versServeur, HorlogeMs);
        Livrer(versClient, HorlogeMs);
        long maintenantMs = origineServeurMs + (long)(Hote.Horloge.GetUtcNow() - HorlogeManuelle.Origine).TotalMilliseconds;
        while (prochainTickMs <= maintenantMs)
        {
            Serveur.Avancer(prochainTickMs);
            prochainTickMs += TICK_MS;
        }
    }
}
