using System.Diagnostics;
using System.Numerics;
using Fenk.Bureau;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;
using Fenk.ServeurLocal;

namespace Fenk.Banc;

/// <summary>
/// The whole game in its real window, uncapped, against the stand-in server's core in memory. The server works between
/// two frames, on the real clock, so that each frame measures the game alone.
/// </summary>
internal sealed class Partie : IDisposable
{
    private const long TICK_MS = 50;
    private const double PATIENCE_MS = 30000;
    private const int IMAGES_PAR_SILENCE = 4;
    private const string COUP = "{\"t\":\"minage\",\"phase\":\"coup\"";

    private readonly Application application;
    private readonly Serveur serveur;
    private readonly Dictionary<int, Robot> robots = [];
    private readonly Stopwatch horloge = Stopwatch.StartNew();
    private readonly long origineServeurMs;
    private long decalageMs;
    private long prochainTickMs;
    private LigneMemoire? ligne;
    private int connexion;
    private long recuesVues;

    public Partie(Journal journal, Paquet paquet)
    {
        serveur = Fenk.ServeurLocal.Programme.Creer(null, static _ => { });
        origineServeurMs = prochainTickMs = serveur.MaintenantMs;
        serveur.SurEnvoi += Distribuer;
        serveur.SurCoupure += Couper;
        application = new Application(journal, new ReglagesBanc(), paquet, boucle => new ReseauBanc(boucle, Brancher), false);
        Amorce.Monter();
    }

    public Serveur Serveur => serveur;

    /// <summary>The player's character, as the server sees it, once it is in a world.</summary>
    public Joueur? Joueur => ligne is null ? null : serveur.JoueurDe(connexion);

    public IReadOnlyCollection<Robot> Robots => robots.Values;

    /// <summary>The strikes that have given the player something, as the server sent them.</summary>
    public int Coups { get; private set; }

    /// <summary>Where the game drew the button that plays the first character, counted from the window's bottom left.</summary>
    public Vector2 PointJouer { get; private set; }

    /// <summary>The window's size when that button was read.</summary>
    public Vector2 TailleFenetre { get; private set; }

    public long MaintenantServeurMs => origineServeurMs + (long)horloge.Elapsed.TotalMilliseconds + decalageMs;

    /// <summary>Runs one frame, after the server's turn unless told otherwise, and measures it.</summary>
    public Echantillon Image(bool servir = true)
    {
        if (servir)
            Servir();
        long recues = ligne?.Recues ?? 0;
        bool avecMessage = recues != recuesVues;
        recuesVues = recues;

        long octets = GC.GetAllocatedBytesForCurrentThread();
        TimeSpan processeur = Environment.CpuUsage.TotalTime;
        long debut = Stopwatch.GetTimestamp();
        application.Actualiser();
        long milieu = Stopwatch.GetTimestamp();
        long octetsMilieu = GC.GetAllocatedBytesForCurrentThread();
        application.Dessiner();
        long fin = Stopwatch.GetTimestamp();
        long octetsFin = GC.GetAllocatedBytesForCurrentThread();
        double processeurMs = (Environment.CpuUsage.TotalTime - processeur).TotalMilliseconds;

        (int appels, int triangles, _) = application.Compteurs;
        return new Echantillon(Stopwatch.GetElapsedTime(debut, fin).TotalMilliseconds,
            Stopwatch.GetElapsedTime(debut, milieu).TotalMilliseconds, appels, triangles, octetsFin - octets,
            octetsFin - octetsMilieu, avecMessage, processeurMs);
    }

    /// <summary>Runs frames until the condition holds.</summary>
    public void AttendreQue(Func<bool> condition, string quoi, Action? avantChaqueImage = null)
    {
        var chrono = Stopwatch.StartNew();
        while (!condition())
        {
            if (chrono.Elapsed.TotalMilliseconds > PATIENCE_MS)
                throw new TimeoutException($"Le banc attend en vain : {quoi}");

            avantChaqueImage?.Invoke();
            Image();
        }
    }

    /// <summary>
    /// Runs frames for that long. While they are measured, one frame in four gets nothing from the server, so that
    /// frames without a message exist even when every frame is longer than a tick.
    /// </summary>
    public void Attendre(double dureeMs, Action? avantChaqueImage = null, Releve? releve = null)
    {
        var chrono = Stopwatch.StartNew();
        for (int n = 1; chrono.Elapsed.TotalMilliseconds < dureeMs; n++)
        {
            avantChaqueImage?.Invoke();
            Echantillon e = Image(servir: releve is null || n % IMAGES_PAR_SILENCE != 0);
            releve?.Ajouter(e);
        }
    }

    /// <summary>From launch to the world, through the character page, with the first character.</summary>
    public void EntrerEnJeu()
    {
        int attente = 0;
        AttendreQue(() => Joueur is not null, "l'entrée du joueur dans le monde", () =>
        {
            if (attente++ % 30 == 0 && Ecran.Bouton("Jouer") is { } jouer)
            {
                PointJouer = jouer.Noeud.Composant<Element>()?.ZoneEcran.Centre ?? Vector2.Zero;
                TailleFenetre = Hote.Appareil.TailleEcran;
                Ecran.Cliquer(jouer, this);
            }
        });

        // The first world state places the player; the camera then catches up.
        Attendre(500);
    }

    /// <summary>A message that the server never sent, handed to the game as if it had.</summary>
    public void Pousser(MessageServeur message) => ligne?.Pousser(EcritureServeur.Ecrire(message));

    /// <summary>Lets the server's clock jump ahead, as if that much time had passed for it alone, in one tick.</summary>
    public void AvancerServeur(long dureeMs)
    {
        decalageMs += dureeMs;
        prochainTickMs = MaintenantServeurMs;
        Servir();
    }

    /// <summary>A robot player, which logs in as a guest and enters the shared world.</summary>
    public void AjouterRobot(int numero)
    {
        int id = serveur.Ouvrir();
        var robot = new Robot(numero, id, texte => serveur.Recevoir(id, texte));
        robots[id] = robot;
        robot.Commencer();
    }

    public Joueur? JoueurDe(Robot robot) => serveur.JoueurDe(robot.Connexion);

    /// <summary>Tells the game where the characters of the player's world stand, as the server does on entering it.</summary>
    public void PlacerLesPnj()
    {
        if (Joueur is not { } joueur)
            return;

        foreach ((string cle, int tx, int ty) in joueur.Instance.Carte.Pnjs)
            Pousser(new Pnj(cle, tx, ty));
    }

    /// <summary>Gives the player a tool for each kind of work, and tells the game, as a purchase would.</summary>
    public void Equiper()
    {
        if (Joueur is not { } joueur)
            return;

        Robot.Equiper(joueur.Personnage.Sac);
        Pousser(Sacs.Message(joueur.Personnage.Sac));
    }

    public void Dispose() => application.Dispose();

    private void Servir()
    {
        while (ligne is not null && ligne.Prendre(out string? texte))
            serveur.Recevoir(connexion, texte);

        long maintenantMs = MaintenantServeurMs;
        while (prochainTickMs <= maintenantMs)
        {
            foreach (Robot robot in robots.Values)
                robot.Agir(JoueurDe(robot), Joueur);

            serveur.Avancer(prochainTickMs);
            prochainTickMs += TICK_MS;
        }
    }

    private void Brancher(LigneMemoire nouvelle)
    {
        if (ligne is not null)
            serveur.Fermer(connexion);

        ligne = nouvelle;
        connexion = serveur.Ouvrir();
        nouvelle.Accepter();
    }

    private void Distribuer(int id, string texte)
    {
        if (ligne is not null && id == connexion)
        {
            if (texte.StartsWith(COUP, StringComparison.Ordinal))
                Coups++;
            ligne.Pousser(texte);
        }
        else if (robots.TryGetValue(id, out Robot? robot))
            robot.Recevoir(texte);
    }

    private void Couper(int id)
    {
        if (ligne is not null && id == connexion)
            Hote.Boucle.Poster(ligne.Raccrocher);
    }
}
