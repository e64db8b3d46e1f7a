using Fenk.Plateforme;

namespace Fenk.Essais;

/// <summary>
/// One connection in memory. The members declared here are the server's end; the client's end is the same code as the
/// real socket's, so it hears of an opening or an end at the next frame, and of frames at its next pump.
/// </summary>
public sealed class SocketMemoire : SocketRelais
{
    private readonly Action<SocketMemoire> annoncer;
    private readonly List<string> envois = [];

    internal SocketMemoire(Boucle boucle, string url, Action<SocketMemoire> annoncer) : base(boucle)
    {
        Url = url;
        this.annoncer = annoncer;
    }

    /// <summary>A frame from the client, raised as it is sent.</summary>
    public event Action<string>? SurEnvoi;

    /// <summary>The line is gone, whichever end dropped it.</summary>
    public event Action? SurFin;

    public string Url { get; }

    public bool EstTerminee { get; private set; }

    /// <summary>The frames that the client has sent since the last <see cref="PrendreEnvois"/>.</summary>
    public IReadOnlyList<string> Envois => envois;

    public string[] PrendreEnvois()
    {
        string[] pris = [.. envois];
        envois.Clear();
        return pris;
    }

    public void Accepter() => SignalerOuverture();

    /// <summary>Fails the attempt. The client logs the error as a warning.</summary>
    public void Refuser() => Couper("connexion refusée");

    /// <summary>Sends frames to the client. They are lost once the line is gone.</summary>
    public void Pousser(params IEnumerable<string> trames)
    {
        if (EstTerminee)
            return;

        foreach (string trame in trames)
            SignalerTrame(trame);
    }

    /// <summary>Closes the connection cleanly.</summary>
    public void Raccrocher() => Terminer(FIN_NORMALE);

    /// <summary>Breaks the line. The client logs the error as a warning.</summary>
    public void Couper(string erreur = "connexion coupée")
    {
        if (!EstTerminee)
            SignalerErreur(erreur);
        Terminer(FIN_ANORMALE);
    }

    protected override void Etablir() => annoncer(this);

    protected override void Transmettre(string texte)
    {
        if (EstTerminee)
            return;

        envois.Add(texte);
        SurEnvoi?.Invoke(texte);
    }

    protected override Task Liberer()
    {
        Terminer(FIN_NORMALE);
        return Task.CompletedTask;
    }

    private void Terminer(int code)
    {
        if (EstTerminee)
            return;

        EstTerminee = true;
        SignalerFin(code);
        SurFin?.Invoke();
    }
}
