using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

/// <summary>One connection to the server in memory. Every frame it gets must be one that the client's decoder reads.</summary>
internal sealed class Client(Partie partie, int id)
{
    public int Id { get; } = id;

    public List<MessageServeur> Recus { get; } = [];

    public bool Coupe { get; set; }

    public Joueur Joueur => partie.Serveur.JoueurDe(Id) ?? throw new InvalidOperationException("Pas en jeu");

    public string MonId => Dernier<Bienvenue>().Id;

    public void Recevoir(string texte) => Recus.Add(CodecProtocole.Decoder(texte));

    public void Envoyer(MessageClient message) => partie.Serveur.Recevoir(Id, CodecProtocole.Encoder(message));

    public T Dernier<T>() where T : MessageServeur => Recus.OfType<T>().LastOrDefault()
        ?? throw new InvalidOperationException($"Aucun {typeof(T).Name} reçu");

    public List<T> Tous<T>() where T : MessageServeur => [.. Recus.OfType<T>()];

    /// <summary>The messages received since the last call.</summary>
    public List<MessageServeur> Nouveaux()
    {
        List<MessageServeur> nouveaux = [.. Recus.Skip(lus)];
        lus = Recus.Count;
        return nouveaux;
    }

    /// <summary>The codes of the refusals received since the last call.</summary>
    public List<string> CodesRefus() => [.. Nouveaux().OfType<Erreur>().Select(e => e.Code)];

    public SacClient Sac()
    {
        var sac = new SacClient();
        sac.Appliquer(Dernier<Sac>());
        return sac;
    }

    public long Cuivre => Dernier<Bourse>().Cuivre;

    public void Placer(Vecteur position) => Joueur.Position = position;

    private int lus;
}
