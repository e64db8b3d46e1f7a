using System.Collections.Concurrent;
using System.Net.WebSockets;

namespace Fenk.Plateforme;

/// <summary>
/// The main loop's half of a socket: its state, its queue of frames and the order of its events. A subclass is the
/// transport, which may report from any thread. The state changes on the main loop only, so it always agrees with the
/// events raised so far.
/// </summary>
public abstract class SocketRelais(Boucle boucle) : ISocket
{
    protected const int FIN_NORMALE = (int)WebSocketCloseStatus.NormalClosure;

    /// <summary>The code that WebSocket reserves for an end without a close frame.</summary>
    protected const int FIN_ANORMALE = 1006;

    private readonly ConcurrentQueue<string> recues = new();
    private bool aOuvert;
    private bool abandonne;
    private int? codeDeFin;

    public event Action? SurOuverture;

    public event Action<string>? SurErreur;

    public event Action<string>? SurMessage;

    public event Action<int>? SurFermeture;

    public EtatSocket Etat { get; private set; }

    private bool ResteARemettre => aOuvert && !abandonne && !recues.IsEmpty;

    public void Connecter() => Etablir();

    public void Envoyer(string texte)
    {
        if (Etat == EtatSocket.Ouvert)
            Transmettre(texte);
    }

    public Task Fermer()
    {
        abandonne = true;
        recues.Clear();
        if (Etat != EtatSocket.Ferme)
            Etat = EtatSocket.Fermeture;
        ConclurePlusTard();
        return Liberer();
    }

    public void Remettre()
    {
        // Counted first, so that a peer that talks faster than we read cannot hold up the frame.
        for (int reste = recues.Count; reste > 0 && ResteARemettre && recues.TryDequeue(out string? texte); reste--)
            SurMessage?.Invoke(texte);
        ConclurePlusTard();
    }

    protected abstract void Etablir();

    protected abstract void Transmettre(string texte);

    /// <summary>Ends the transport, which then reports its end as usual. May be called at any time, and again.</summary>
    protected abstract Task Liberer();

    protected void SignalerOuverture() => boucle.Poster(() =>
    {
        if (Etat != EtatSocket.Connexion)
            return;

        aOuvert = true;
        Etat = EtatSocket.Ouvert;
        SurOuverture?.Invoke();
    });

    protected void SignalerTrame(string texte) => recues.Enqueue(texte);

    protected void SignalerErreur(string message) => boucle.Poster(() =>
    {
        if (!abandonne)
            SurErreur?.Invoke(message);
    });

    /// <summary>The transport's last report, made once.</summary>
    protected void SignalerFin(int code) => boucle.Poster(() =>
    {
        codeDeFin = code;
        Etat = EtatSocket.Fermeture;
        Conclure();
    });

    private void ConclurePlusTard()
    {
        if (codeDeFin is not null)
            boucle.Poster(Conclure);
    }

    private void Conclure()
    {
        if (codeDeFin is not int code || ResteARemettre)
            return;

        codeDeFin = null;
        recues.Clear();
        Etat = EtatSocket.Ferme;
        SurFermeture?.Invoke(code);
    }
}
