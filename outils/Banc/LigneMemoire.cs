using System.Diagnostics.CodeAnalysis;
using Fenk.Plateforme;

namespace Fenk.Banc;

/// <summary>
/// The game's connection to the stand-in server, in memory. What the game sends waits until the bench hands it to the
/// server between two frames, so that no frame pays for the server's work.
/// </summary>
internal sealed class LigneMemoire(Boucle boucle, Action<LigneMemoire> annoncer) : SocketRelais(boucle)
{
    private readonly Queue<string> envois = new();

    /// <summary>Every frame that the server has sent to the game so far.</summary>
    public long Recues { get; private set; }

    public bool Terminee { get; private set; }

    public void Accepter() => SignalerOuverture();

    public void Pousser(string texte)
    {
        if (Terminee)
            return;

        SignalerTrame(texte);
        Recues++;
    }

    public bool Prendre([MaybeNullWhen(false)] out string texte) => envois.TryDequeue(out texte);

    public void Raccrocher() => Terminer();

    protected override void Etablir() => annoncer(this);

    protected override void Transmettre(string texte)
    {
        if (!Terminee)
            envois.Enqueue(texte);
    }

    protected override Task Liberer()
    {
        Terminer();
        return Task.CompletedTask;
    }

    private void Terminer()
    {
        if (Terminee)
            return;

        Terminee = true;
        SignalerFin(FIN_NORMALE);
    }
}
