using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

/// <summary>The server in memory, with clients that speak through the client's own codec and a clock moved by hand.</summary>
internal sealed class Partie
{
    public Partie(string? cheminComptes = null)
    {
        Serveur = Programme.Creer(cheminComptes, Console.Add);
        Serveur.SurEnvoi += (id, texte) => clients[id].Recevoir(texte);
        Serveur.SurCoupure += id => clients[id].Coupe = true;
    }

    private readonly Dictionary<int, Client> clients = [];

    public Serveur Serveur { get; }

    public List<string> Console { get; } = [];

    public CarteServeur Commun { get; } = CarteServeur.Lire("demo", File.ReadAllText(Chemin("Cartes/demo.json")));

    public static string Chemin(string relatif) => Path.Combine(AppContext.BaseDirectory, "donnees", relatif);

    public Client Connecter()
    {
        var client = new Client(this, Serveur.Ouvrir());
        clients[client.Id] = client;
        return client;
    }

    /// <summary>A guest that has entered the world with its first character.</summary>
    public Client Joueur()
    {
        var client = Connecter();
        client.Envoyer(new Invite("fr"));
        client.Envoyer(new Jouer(client.Dernier<Personnages>().Liste[0].Id));
        Assert.NotNull(client.Dernier<Bienvenue>());
        return client;
    }

    /// <summary>Runs ticks of 50 ms until that much time has passed.</summary>
    public void Attendre(long dureeMs)
    {
        var fin = Serveur.MaintenantMs + dureeMs;
        while (Serveur.MaintenantMs < fin)
            Serveur.Avancer(Math.Min(fin, Serveur.MaintenantMs + 50));
    }

    /// <summary>A free tile centre beside a tile, from which the tile is in reach.</summary>
    public Vecteur PresDe(int tx, int ty, CarteServeur? carte = null)
    {
        var jeu = (carte ?? Commun).Jeu;
        foreach (var (dx, dy) in new[] { (0, 1), (1, 0), (-1, 0), (0, -1) })
        {
            var centre = new Vecteur((tx + dx) * 16 + 8, (ty + dy) * 16 + 8);
            if (jeu.RectangleLibre(centre.X, centre.Y, Constantes.DEMI_COTE_JOUEUR))
                return centre;
        }

        throw new InvalidOperationException($"Aucune case libre près de ({tx}, {ty})");
    }

    public void Aupres(Client client, string pnj)
    {
        var (tx, ty) = Pnj(pnj);
        client.Placer(PresDe(tx, ty));
    }

    public void Aupres(Client client, Ressource ressource) => client.Placer(PresDe(ressource.Tx, ressource.Ty));

    public Ressource Ressource(TypeRessource type) => Commun.Jeu.Ressources.First(r => r.Type == type);

    public (int Tx, int Ty) Pnj(string cle) => Commun.Pnj(cle) is { } pnj ? (pnj.Tx, pnj.Ty) : throw new ArgumentException(cle);
}
