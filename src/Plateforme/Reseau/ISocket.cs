namespace Fenk.Plateforme;

public enum EtatSocket { Connexion, Ouvert, Fermeture, Ferme }

/// <summary>A WebSocket that carries text, for one connection. It is used, and raises its events, on the main loop.</summary>
public interface ISocket
{
    event Action? SurOuverture;

    event Action<string>? SurErreur;

    /// <summary>One whole frame, raised only inside <see cref="Remettre"/>.</summary>
    event Action<string>? SurMessage;

    /// <summary>
    /// The end of the connection or of the attempt, with its close code. Raised once, between frames, and only after
    /// everything the peer sent has been handed over, so that its last word is heard.
    /// </summary>
    event Action<int>? SurFermeture;

    EtatSocket Etat { get; }

    void Connecter();

    /// <summary>Queues one frame, or drops it when not open. Frames leave in order and the caller never waits.</summary>
    void Envoyer(string texte);

    /// <summary>
    /// Closes the connection or cancels the attempt. Frames already sent still leave; frames not yet handed over are
    /// dropped. The task never fails, and completes once everything is released, even if the main loop has stopped.
    /// </summary>
    Task Fermer();

    /// <summary>Hands over the frames received so far, oldest first. If a handler throws, the others stay queued.</summary>
    void Remettre();
}
