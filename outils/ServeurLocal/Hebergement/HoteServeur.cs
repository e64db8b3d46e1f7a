using System.Net;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Fenk.ServeurLocal;

/// <summary>
/// The thin network shell around the game: WebSocket connections on loopback, and a clock that ticks 20 times a second.
/// The game itself is only ever touched under one lock.
/// </summary>
internal sealed class HoteServeur : IAsyncDisposable
{
    public const string CHEMIN_WS = "/ws";
    public const string CHEMIN_VERSION = "/version.json";

    private const int TRAME_MAX_OCTETS = 64 << 10;
    private const int LECTURE_OCTETS = 4 << 10;
    private const int DELAI_ADIEU_MS = 2000;

    /// <summary>Frames waiting for a client that does not read; past that, it is dropped.</summary>
    private const int ATTENTE_MAX_TRAMES = 2000;

    private readonly WebApplication application;
    private readonly Serveur serveur;
    private readonly Dictionary<int, Channel<string>> sorties = [];
    private readonly CancellationTokenSource arret = new();
    private Task horloge = Task.CompletedTask;
    private readonly StrongBox<int> connexionsTcp;
    private int requetes;

    private HoteServeur(WebApplication application, Serveur serveur, StrongBox<int> connexionsTcp)
    {
        (this.application, this.serveur, this.connexionsTcp) = (application, serveur, connexionsTcp);
        serveur.SurEnvoi += (id, texte) =>
        {
            if (sorties.TryGetValue(id, out var sortie) && !sortie.Writer.TryWrite(texte))
                sortie.Writer.TryComplete();
        };
        serveur.SurCoupure += id =>
        {
            if (sorties.TryGetValue(id, out var sortie))
                sortie.Writer.TryComplete();
        };
    }

    public string Adresse { get; private set; } = "";

    /// <summary>TCP connections accepted so far, whether or not they got as far as a request.</summary>
    public int ConnexionsTcp => Volatile.Read(ref connexionsTcp.Value);

    /// <summary>HTTP requests received so far, of any path; over TLS, only a completed handshake gets that far.</summary>
    public int Requetes => Volatile.Read(ref requetes);

    /// <summary>Listens on the port of loopback; 0 takes any free one.</summary>
    /// <param name="certificat">With one, the server speaks only TLS (wss and https), as the real one does.</param>
    /// <param name="versionPubliee">The body of the published-version file, served when given.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static async Task<HoteServeur> Demarrer(
        int port, Serveur serveur, X509Certificate2? certificat = null, string? versionPubliee = null)
    {
        var constructeur = WebApplication.CreateSlimBuilder();
        constructeur.Logging.ClearProviders();
        var connexionsTcp = new StrongBox<int>();
        constructeur.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port, ecoute =>
        {
            ecoute.Use(suite => connexion =>
            {
                Interlocked.Increment(ref connexionsTcp.Value);
                return suite(connexion);
            });
            if (certificat is not null)
                ecoute.UseHttps(certificat);
        }));
        var application = constructeur.Build();
        var hote = new HoteServeur(application, serveur, connexionsTcp);
        application.Use((contexte, suite) =>
        {
            Interlocked.Increment(ref hote.requetes);
            return suite(contexte);
        });
        application.UseWebSockets();
        application.Map(CHEMIN_WS, hote.Accueillir);
        if (versionPubliee is not null)
            application.MapGet(CHEMIN_VERSION, () => Results.Text(versionPubliee, "application/json"));
        await application.StartAsync();
        var http = application.Urls.First();
        hote.Adresse = string.Concat(certificat is null ? "ws" : "wss", http.AsSpan(http.IndexOf(':', StringComparison.Ordinal)), CHEMIN_WS);
        hote.horloge = hote.Battre();
        return hote;
    }

    public async ValueTask DisposeAsync()
    {
        await arret.CancelAsync();
        await horloge;
        await application.StopAsync();
        lock (serveur)
            serveur.Enregistrer();
        await application.DisposeAsync();
        arret.Dispose();
    }

    private static long Maintenant() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private async Task Battre()
    {
        using var minuterie = new PeriodicTimer(TimeSpan.FromSeconds(Fenk.Noyau.Constantes.DT));
        try
        {
            while (await minuterie.WaitForNextTickAsync(arret.Token))
                Proteger(() => serveur.Avancer(Maintenant()));
        }
        catch (OperationCanceledException)
        {
            // The server is stopping.
        }
    }

    private async Task Accueillir(HttpContext contexte)
    {
        if (!contexte.WebSockets.IsWebSocketRequest)
        {
            contexte.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await contexte.WebSockets.AcceptWebSocketAsync();
        var sortie = Channel.CreateBounded<string>(new BoundedChannelOptions(ATTENTE_MAX_TRAMES) { SingleReader = true });
        int id;
        lock (serveur)
        {
            id = serveur.Ouvrir();
            sorties[id] = sortie;
        }

        using var fin = CancellationTokenSource.CreateLinkedTokenSource(arret.Token, contexte.RequestAborted);
        var emission = Emettre(socket, sortie.Reader, fin.Token);
        try
        {
            await Recevoir(socket, id, fin.Token);
        }
        catch (Exception faute) when (faute is WebSocketException or OperationCanceledException or IOException)
        {
            // The line is gone: the connection simply ends.
        }
        finally
        {
            lock (serveur)
            {
                sorties.Remove(id);
                serveur.Fermer(id);
            }

            // What is still queued leaves with the goodbye, unless the client has stopped reading.
            sortie.Writer.TryComplete();
            await Task.WhenAny(emission, Task.Delay(DELAI_ADIEU_MS, CancellationToken.None));
            await fin.CancelAsync();
            await emission.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task Recevoir(WebSocket socket, int id, CancellationToken fin)
    {
        var tampon = new byte[TRAME_MAX_OCTETS];
        while (true)
        {
            var longueur = 0;
            ValueWebSocketReceiveResult morceau;
            do
            {
                if (longueur == tampon.Length)
                {
                    await socket.CloseAsync(WebSocketCloseStatus.MessageTooBig, null, fin);
                    return;
                }

                morceau = await socket.ReceiveAsync(tampon.AsMemory(longueur, Math.Min(LECTURE_OCTETS, tampon.Length - longueur)), fin);
                if (morceau.MessageType == WebSocketMessageType.Close)
                    return;

                longueur += morceau.Count;
            }
            while (!morceau.EndOfMessage);

            if (morceau.MessageType != WebSocketMessageType.Text)
                continue;

            string texte;
            try
            {
                texte = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(tampon, 0, longueur);
            }
            catch (DecoderFallbackException)
            {
                continue;
            }

            Proteger(() => serveur.Recevoir(id, texte));
        }
    }

    /// <summary>A fault of the game is reported and the server goes on: one bad tick or frame must not stop the others.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1031", Justification = "Logged, and the server carries on.")]
    private void Proteger(Action action)
    {
        try
        {
            lock (serveur)
                action();
        }
        catch (Exception faute)
        {
            Console.Error.WriteLine($"Erreur du serveur local : {faute}");
        }
    }

    /// <summary>Sends in order; once the game lets go of the connection, says goodbye and stops.</summary>
    private static async Task Emettre(WebSocket socket, ChannelReader<string> sortie, CancellationToken fin)
    {
        await foreach (var texte in sortie.ReadAllAsync(fin))
            await socket.SendAsync(Encoding.UTF8.GetBytes(texte), WebSocketMessageType.Text, endOfMessage: true, fin);

        if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, fin);
    }
}
