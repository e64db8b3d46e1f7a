using System.Security.Cryptography.X509Certificates;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.ServeurLocal;

namespace Fenk.Banc;

/// <summary>
/// The stand-in server on loopback, speaking TLS as the real one does, already crowded with the robots and plots of
/// the in-process run when a game comes in. The robots play through the server's core, under the host's lock, once a
/// tick; the one connection that is not theirs is the game's.
/// </summary>
internal sealed class FouleReseau : IAsyncDisposable
{
    /// <summary>Kept from run to run, so that the build for it stays up to date; any free one when it is taken.</summary>
    private const int PORT_PREFERE = 47_631;

    private const long MINUTE_MS = 61_000;
    private const int INVITES_PAR_MINUTE = 25;
    private const long PARCELLES_MS = 10 * 60_000;

    private readonly Serveur serveur;
    private readonly Dictionary<int, Robot> robots = [];
    private readonly CancellationTokenSource arret = new();
    private HoteServeur? hote;
    private Task battement = Task.CompletedTask;
    private int connexionJeu;

    private FouleReseau(Serveur serveur) => this.serveur = serveur;

    public int Port { get; private set; }

    /// <summary>The game's character once it is in a world.</summary>
    public bool JeuEnJeu
    {
        get
        {
            lock (serveur)
                return connexionJeu != 0 && serveur.JoueurDe(connexionJeu) is not null;
        }
    }

    public int RobotsEnJeu
    {
        get
        {
            lock (serveur)
                return robots.Keys.Count(id => serveur.JoueurDe(id) is not null);
        }
    }

    /// <summary>Robots in the world before the host listens, each let in as a guest at its time.</summary>
    public static async Task<FouleReseau> Demarrer(int nombreRobots, int nombreParcelles, X509Certificate2 certificat)
    {
        // The server lets only so many guests in each minute: its clock starts far enough back that the robots come
        // in over past minutes, and the game's own guest finds the present minute free.
        long maintenantMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        long origineMs = maintenantMs - (nombreRobots / INVITES_PAR_MINUTE + 1) * MINUTE_MS;
        var foule = new FouleReseau(Fenk.ServeurLocal.Programme.Creer(null, static _ => { }, origineMs));
        foule.serveur.SurEnvoi += foule.Distribuer;
        for (int i = 0; i < nombreRobots; i++)
        {
            if (i > 0 && i % INVITES_PAR_MINUTE == 0)
                foule.serveur.Avancer(origineMs + i / INVITES_PAR_MINUTE * MINUTE_MS);

            int id = foule.serveur.Ouvrir();
            var robot = new Robot(i, id, texte => foule.serveur.Recevoir(id, texte));
            foule.robots[id] = robot;
            robot.Commencer();
        }

        foule.Planter(nombreParcelles);
        foule.hote = await Ecouter(foule.serveur, certificat);
        foule.Port = new Uri(foule.hote.Adresse).Port;
        foule.battement = foule.Battre();
        return foule;
    }

    /// <summary>Sends the game's character to another world, as a path would.</summary>
    public void Transporter(string monde)
    {
        lock (serveur)
            serveur.Transporter(connexionJeu, monde);
    }

    public async ValueTask DisposeAsync()
    {
        await arret.CancelAsync();
        await battement;
        if (hote is not null)
            await hote.DisposeAsync();
        arret.Dispose();
    }

    private static async Task<HoteServeur> Ecouter(Serveur serveur, X509Certificate2 certificat)
    {
        try
        {
            return await HoteServeur.Demarrer(PORT_PREFERE, serveur, certificat);
        }
        catch (IOException)
        {
            return await HoteServeur.Demarrer(0, serveur, certificat);
        }
    }

    /// <summary>The plots of the in-process run, in the shared world, where the game learns of them on entering.</summary>
    private void Planter(int nombre)
    {
        if (robots.Keys.Select(serveur.JoueurDe).FirstOrDefault(j => j is not null) is not { } robot)
            throw new InvalidOperationException("Aucun robot n'est entré dans le monde");

        foreach (ParcelleEtat p in Programme.Parcelles(robot.Instance.Carte.Jeu, nombre))
        {
            long? finMs = p.E == EtatParcelle.MAUVAISE_HERBE ? null : serveur.MaintenantMs + PARCELLES_MS;
            robot.Instance.Parcelles[(p.Tx, p.Ty)] = new Parcelle { Etat = p.E, Restant = p.Restant, FinMs = finMs };
        }
    }

    /// <summary>The robots' turn, once a tick, beside the host's own clock.</summary>
    private async Task Battre()
    {
        using var minuterie = new PeriodicTimer(TimeSpan.FromSeconds(Constantes.DT));
        try
        {
            while (await minuterie.WaitForNextTickAsync(arret.Token))
            {
                lock (serveur)
                {
                    Joueur? joueur = connexionJeu == 0 ? null : serveur.JoueurDe(connexionJeu);
                    foreach ((int id, Robot robot) in robots)
                        robot.Agir(serveur.JoueurDe(id), joueur);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The run is over.
        }
    }

    /// <summary>Called under the lock, by the server's core.</summary>
    private void Distribuer(int id, string texte)
    {
        if (robots.TryGetValue(id, out Robot? robot))
            robot.Recevoir(texte);
        else
            connexionJeu = id;
    }
}
