using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Fenk.Plateforme;

/// <summary>
/// The real socket. One background routine owns the connection from start to end, so releasing it never waits for the
/// main loop.
/// </summary>
internal sealed class SocketSysteme(Boucle boucle, string url) : SocketRelais(boucle)
{
    private const int MESSAGE_MAX_MIO = 4;
    private const int MESSAGE_MAX_OCTETS = MESSAGE_MAX_MIO << 20;
    private const int LECTURE_OCTETS = 16 << 10;

    /// <summary>How long the peer has to finish the closing handshake before the line is cut.</summary>
    private const int DELAI_ADIEU_MS = 2000;

    // ClientWebSocket allows one send at a time.
    private readonly Channel<string> envois = Channel.CreateUnbounded<string>();
    private readonly TaskCompletionSource arret = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task? vie;
    private WebSocketCloseStatus motifAdieu = WebSocketCloseStatus.NormalClosure;

    protected override void Etablir() => vie ??= Task.Run(Vivre);

    protected override void Transmettre(string texte) => envois.Writer.TryWrite(texte);

    protected override Task Liberer()
    {
        arret.TrySetResult();
        return vie ?? Task.CompletedTask;
    }

    private async Task Vivre()
    {
        int code = FIN_ANORMALE;
        try
        {
            using var socket = new ClientWebSocket();
            using var coupure = new CancellationTokenSource();
            await Ouvrir(socket, coupure);
            SignalerOuverture();
            await Converser(socket, coupure);
            code = (int)(socket.CloseStatus ?? motifAdieu);
        }
        catch (Exception faute)
        {
            SignalerErreur(faute.GetBaseException().Message);
        }

        SignalerFin(code);
    }

    private async Task Ouvrir(ClientWebSocket socket, CancellationTokenSource coupure)
    {
        var adresse = new Uri(url);
        socket.Options.Proxy = ReseauSysteme.MandatairePour(adresse);
        var connexion = socket.ConnectAsync(adresse, coupure.Token);
        if (await Task.WhenAny(connexion, arret.Task) != connexion)
            await coupure.CancelAsync();
        await connexion;
    }

    private async Task Converser(WebSocket socket, CancellationTokenSource coupure)
    {
        var reception = Recevoir(socket, coupure.Token);
        var emission = Emettre(socket, coupure.Token);
        await Task.WhenAny(reception, emission, arret.Task);

        envois.Writer.Complete();
        coupure.CancelAfter(DELAI_ADIEU_MS);
        // A send fails only when the line is gone, and the reception knows better why.
        await emission.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await reception;
    }

    private async Task Recevoir(WebSocket socket, CancellationToken coupure)
    {
        var message = new ArrayBufferWriter<byte>();
        while (true)
        {
            var morceau = await socket.ReceiveAsync(message.GetMemory(LECTURE_OCTETS), coupure);
            if (morceau.MessageType == WebSocketMessageType.Close)
                return;

            message.Advance(morceau.Count);
            if (message.WrittenCount > MESSAGE_MAX_OCTETS)
            {
                motifAdieu = WebSocketCloseStatus.MessageTooBig;
                SignalerErreur($"message de plus de {MESSAGE_MAX_MIO} Mio");
                return;
            }

            // Decoded only when whole: a fragment may end in the middle of a character.
            if (morceau.EndOfMessage)
            {
                SignalerTrame(Encoding.UTF8.GetString(message.WrittenSpan));
                message.ResetWrittenCount();
            }
        }
    }

    private async Task Emettre(WebSocket socket, CancellationToken coupure)
    {
        await foreach (string texte in envois.Reader.ReadAllAsync(coupure))
            await socket.SendAsync(Encoding.UTF8.GetBytes(texte), WebSocketMessageType.Text, endOfMessage: true, coupure);
        await socket.CloseOutputAsync(motifAdieu, null, coupure);
    }
}
