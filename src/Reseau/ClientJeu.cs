using System.Diagnostics.CodeAnalysis;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Reseau;

/// <summary>One attempt to talk to the game server, from its connect to its end. It never reopens.</summary>
public sealed partial class ClientJeu(int delaiConnexionMs) : IDemandesCompte
{
    public const int DELAI_CONNEXION_MS = 10000;

    private readonly VeilleReception veille = new(VeilleReception.SILENCE_MAX_MS);
    private ISocket? socket;
    private bool ouvert;
    private double maintenantMs;
    private double dernierEnvoiMs;

    /// <summary>Raised once, and only for a connection that was open.</summary>
    public event Action? SurFermeture;

    [MemberNotNullWhen(true, nameof(socket))]
    public bool EstOuvert => ouvert && socket is { Etat: EtatSocket.Ouvert };

    /// <summary>Completes when open, or fails with an <see cref="IOException"/> or a <see cref="TimeoutException"/>.</summary>
    public Task Connecter(string url)
    {
        var ouverture = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        socket = Hote.Reseau.CreerSocket(url);
        socket.SurOuverture += () =>
        {
            ouvert = true;
            ouverture.TrySetResult();
        };
        socket.SurErreur += message => Hote.Journal.Avertir($"WebSocket : {message}");
        socket.SurMessage += Traiter;
        socket.SurFermeture += _ =>
        {
            ouverture.TrySetException(new IOException($"Connexion au serveur impossible : {url}"));
            SignalerFermeture();
        };

        socket.Connecter();
        Hote.Boucle.Lancer(RenoncerApresLeDelai(ouverture, url));
        return ouverture.Task;
    }

    /// <summary>Once a frame: raises what was received, then judges the silence and keeps the line busy.</summary>
    public void Pomper(double maintenantMs)
    {
        this.maintenantMs = maintenantMs;
        veille.Pomper(maintenantMs);
        socket?.Remettre();
        if (!EstOuvert)
            return;

        if (veille.Expiree(maintenantMs))
        {
            Hote.Journal.Avertir("Plus rien reçu du serveur : connexion jugée perdue");
            _ = Fermer();
            SignalerFermeture();
        }
        else if (maintenantMs - dernierEnvoiMs >= Constantes.INTERVALLE_PING_MS)
        {
            Envoyer(new Ping());
        }
    }

    /// <summary>Back from a pause, which does not count as silence.</summary>
    public void Reprendre(double maintenantMs)
    {
        this.maintenantMs = maintenantMs;
        veille.Reprendre(maintenantMs);
    }

    /// <summary>Closes the connection or cancels a pending connect. No message is raised afterwards.</summary>
    public Task Fermer() => socket?.Fermer() ?? Task.CompletedTask;

    private async Task RenoncerApresLeDelai(TaskCompletionSource ouverture, string url)
    {
        await Hote.Boucle.Delai(delaiConnexionMs);
        if (ouverture.Task.IsCompleted)
            return;

        _ = Fermer();
        ouverture.SetException(new TimeoutException($"Pas de réponse du serveur en {delaiConnexionMs / 1000} s : {url}"));
    }

    private void Envoyer(MessageClient message)
    {
        if (!EstOuvert)
            return;

        dernierEnvoiMs = maintenantMs;
        socket.Envoyer(CodecProtocole.Encoder(message));
    }

    private void SignalerFermeture()
    {
        if (!ouvert)
            return;

        ouvert = false;
        veille.Desarmer();
        SurFermeture?.Invoke();
    }
}
