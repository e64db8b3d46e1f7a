namespace Fenk.Plateforme;

public enum EtatSocket { Connexion, Ouvert, Fermeture, Ferme }

/// <summary>A WebSocket that carries text. Every event is raised on the main loop.</summary>
public interface ISocket
{
    event Action? SurOuverture;

    event Action<string>? SurErreur;

    /// <summary>One whole frame, raised only inside <see cref="Remettre"/>.</summary>
    event Action<string>? SurMessage;

    /// <summary>The end of the connection or of the attempt, with its close code.</summary>
    event Action<int>? SurFermeture;

    EtatSocket Etat { get; }

    void Connecter();

    void AnnulerConnexion();

    /// <summary>Queues one frame. Frames leave in order and the caller never waits.</summary>
    void Envoyer(string texte);

    Task Fermer();

    /// <summary>Hands over the frames received so far, oldest first.</summary>
    void Remettre();
}
