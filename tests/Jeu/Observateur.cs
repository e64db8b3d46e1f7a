using System.Net.WebSockets;
using System.Text;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.Jeu.Tests;

/// <summary>
/// A second player on a real socket, who only watches: it tells where the other player stands and which blocks are
/// depleted, as the server says it.
/// </summary>
internal sealed class Observateur : IDisposable
{
    private const int PAS_A_L_ECART = 30;

    private readonly ClientWebSocket socket = new();
    private readonly CancellationTokenSource fin = new();
    private readonly object verrou = new();
    private readonly HashSet<(int, int)> epuises = [];
    private readonly HashSet<string> presents = [];
    private bool etatRecu;
    private string? monId;
    private string? suivi;
    private HashSet<string>? nouveauxHormis;
    private Vecteur? autre;

    private Observateur()
    {
    }

    /// <summary>Whether a world state has come since this watcher entered.</summary>
    public bool DansLeMonde
    {
        get
        {
            lock (verrou)
                return etatRecu;
        }
    }

    /// <summary>The players that the last world state listed, the watcher aside.</summary>
    public string[] Presents
    {
        get
        {
            lock (verrou)
                return [.. presents];
        }
    }

    /// <summary>Follows the first player to appear who is not among those.</summary>
    public void SuivreLeNouveau(IReadOnlyCollection<string> deja)
    {
        lock (verrou)
        {
            suivi = null;
            nouveauxHormis = [.. deja];
        }
    }

    /// <summary>Where the followed player stands, by the last world state; null until it is in the world.</summary>
    public Vecteur? Autre
    {
        get
        {
            lock (verrou)
                return autre;
        }
    }

    public bool Epuise(int tx, int ty)
    {
        lock (verrou)
            return epuises.Contains((tx, ty));
    }

    public static async Task<Observateur> Rejoindre(string adresse)
    {
        var observateur = new Observateur();
        await observateur.socket.ConnectAsync(new Uri(adresse), CancellationToken.None).ConfigureAwait(false);
        await observateur.Envoyer(new Invite("fr")).ConfigureAwait(false);
        _ = Task.Run(observateur.Ecouter);
        return observateur;
    }

    public void Dispose()
    {
        fin.Cancel();
        socket.Dispose();
        fin.Dispose();
    }

    private Task Envoyer(MessageClient message) => socket.SendAsync(
        Encoding.UTF8.GetBytes(CodecProtocole.Encoder(message)), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>Walks south for a while, off the ways that the other player takes from the common start.</summary>
    private async Task SEcarter()
    {
        for (long seq = 1; seq <= PAS_A_L_ECART; seq++)
        {
            await Envoyer(new Intention(seq, 0, 1)).ConfigureAwait(false);
            await Task.Delay(50).ConfigureAwait(false);
        }
    }

    private async Task Ecouter()
    {
        var tampon = new byte[1 << 16];
        var trame = new MemoryStream();
        while (!fin.IsCancellationRequested && socket.State == WebSocketState.Open)
        {
            WebSocketReceiveResult recu = await socket.ReceiveAsync(tampon, fin.Token).ConfigureAwait(false);
            trame.Write(tampon, 0, recu.Count);
            if (!recu.EndOfMessage)
                continue;

            await Traiter(CodecProtocole.Decoder(Encoding.UTF8.GetString(trame.ToArray()))).ConfigureAwait(false);
            trame.SetLength(0);
        }
    }

    private async Task Traiter(MessageServeur message)
    {
        switch (message)
        {
            case Personnages { Liste: [var premier, ..] }:
                await Envoyer(new Jouer(premier.Id)).ConfigureAwait(false);
                break;
            case Bienvenue bienvenue:
                monId = bienvenue.Id;
                _ = Task.Run(SEcarter);
                break;
            case Etat etat:
                lock (verrou)
                {
                    etatRecu = true;
                    presents.Clear();
                    foreach (EntiteEtat entite in etat.E)
                    {
                        if (entite.Id == monId)
                            continue;

                        presents.Add(entite.Id);
                        if (suivi is null && nouveauxHormis is not null && !nouveauxHormis.Contains(entite.Id))
                            suivi = entite.Id;

                        if (entite.Id == suivi)
                            autre = new Vecteur(entite.X, entite.Y);
                    }
                }

                break;
            case Ressources ressources:
                lock (verrou)
                {
                    foreach (BlocEtat bloc in ressources.R)
                    {
                        if (bloc.Epuise)
                            epuises.Add((bloc.Tx, bloc.Ty));
                        else
                            epuises.Remove((bloc.Tx, bloc.Ty));
                    }
                }

                break;
        }
    }
}
