using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Reseau.Tests;

/// <summary>A client that has started to connect over the network in memory, and a record of what it raises.</summary>
internal sealed class LigneEnMemoire : IDisposable
{
    public const string URL = "wss://jeu.example/ws";

    public LigneEnMemoire(int delaiConnexionMs = ClientJeu.DELAI_CONNEXION_MS)
    {
        Client = new ClientJeu(delaiConnexionMs);
        Client.SurErreur += erreur => Evenements.Add(erreur.Code);
        Client.SurFermeture += () => Evenements.Add("fin");
        Connexion = Client.Connecter(URL);
        Serveur = ((ReseauMemoire)Hote.Reseau).Derniere;
    }

    public HoteEssai Essai { get; } = new(boucle => new ReseauMemoire(boucle));

    public ClientJeu Client { get; }

    public Task Connexion { get; }

    public SocketMemoire Serveur { get; }

    /// <summary>The code of each refusal, and "fin" for the end of the connection.</summary>
    public List<string> Evenements { get; } = [];

    public static LigneEnMemoire Ouverte()
    {
        var ligne = new LigneEnMemoire();
        ligne.Serveur.Accepter();
        ligne.Essai.Image();
        return ligne;
    }

    public static string Erreur(string code) => $$"""{"t":"erreur","code":"{{code}}"}""";

    public void Recevoir(string trame, double maintenantMs = 0)
    {
        Serveur.Pousser(trame);
        Client.Pomper(maintenantMs);
    }

    public void Dispose() => Essai.Dispose();
}
