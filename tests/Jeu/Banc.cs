using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;
using Fenk.ServeurLocal;

namespace Fenk.Jeu.Tests;

/// <summary>
/// The whole game in the test host, against the stand-in server's core through the in-memory network, both on the
/// test's clock. The server ticks every 50 ms of that clock, after the frame that reaches the tick.
/// </summary>
internal sealed class Banc : IDisposable
{
    private const long TICK_MS = 50;

    /// <summary>Longer than the launch presentation and its fade, which cover the page until then.</summary>
    private const double PRESENTATION_MS = 2000;

    private readonly Dictionary<int, SocketMemoire> lignes = [];
    private readonly long origineServeurMs;
    private long prochainTickMs;
    private ReseauMemoire? reseau;

    public Banc(ReglagesMemoire? reglages = null, Action<AppareilEssai>? preparer = null, Paquet? paquet = null)
    {
        Hote = new HoteEssai(boucle => reseau = new ReseauMemoire(boucle), reglages, paquet);
        preparer?.Invoke(Hote.Appareil);
        Serveur = Programme.Creer(null, Console.Add);
        origineServeurMs = prochainTickMs = Serveur.MaintenantMs;
        Serveur.SurEnvoi += (id, texte) => lignes[id].Pousser(texte);
        Serveur.SurCoupure += id => Fenk.Plateforme.Hote.Boucle.Poster(lignes[id].Raccrocher);
        Reseau.SurTentative += Brancher;
        Amorce = Amorce.Monter();
    }

    public HoteEssai Hote { get; }

    public Serveur Serveur { get; }

    public Amorce Amorce { get; }

    public List<string> Console { get; } = [];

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
                    + string.Join(' ', Reseau.Tentatives.Count > 0 ? Ligne.Envois.Take(8) : [])
                    + " Journal : " + string.Join(" | ", Hote.Avertissements));

            Attendre(HoteEssai.IMAGE_MS);
        }
    }

    /// <summary>Clicks the button of that name, wherever it is on the screen.</summary>
    public void Cliquer(string nom, Noeud? sous = null)
    {
        Bouton bouton = Bouton(nom, sous);
        Hote.Cliquer(bouton.Noeud.Composant<Element>()?.ZoneEcran.Centre ?? throw new InvalidOperationException(nom));
        Tiquer();
    }

    public Bouton Bouton(string nom, Noeud? sous = null)
    {
        foreach (Noeud noeud in (sous ?? Amorce.Noeud).Arbre())
        {
            if (noeud.Nom == nom && noeud.ActifDansScene && noeud.Composant<Bouton>() is { } bouton)
                return bouton;
        }

        throw new InvalidOperationException($"Pas de bouton « {nom} » à l'écran");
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

    /// <summary>Sends a server message on the current line, as the server would.</summary>
    public void Pousser(MessageServeur message) => Ligne.Pousser(Fenk.ServeurLocal.EcritureServeur.Ecrire(message));

    public void Dispose() => Hote.Dispose();

    private void Brancher(SocketMemoire socket)
    {
        if (!Repond)
            return;

        int id = Serveur.Ouvrir();
        lignes[id] = socket;
        socket.SurEnvoi += texte => Serveur.Recevoir(id, texte);
        socket.SurFin += () => Serveur.Fermer(id);
        socket.Accepter();
    }

    private void Tiquer()
    {
        long maintenantMs = origineServeurMs + (long)(Hote.Horloge.GetUtcNow() - HorlogeManuelle.Origine).TotalMilliseconds;
        while (prochainTickMs <= maintenantMs)
        {
            Serveur.Avancer(prochainTickMs);
            prochainTickMs += TICK_MS;
        }
    }
}
