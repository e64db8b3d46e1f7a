using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Fenk.Reseau.Tests;

/// <summary>The server's end of a TCP connection, bare enough to misbehave in ways that a web server would not.</summary>
internal sealed class Pair(Socket tcp) : IDisposable
{
    private Stream flux = new NetworkStream(tcp);
    private WebSocket? socket;

    public WebSocket Socket => socket ?? throw new InvalidOperationException("La connexion n'est pas acceptée");

    /// <summary>Starts TLS with a certificate that is valid for this address but that nobody vouches for.</summary>
    public async Task ChiffrerSansGarant()
    {
        using var cle = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var demande = new CertificateRequest("CN=127.0.0.1", cle, HashAlgorithmName.SHA256);
        var noms = new SubjectAlternativeNameBuilder();
        noms.AddIpAddress(IPAddress.Loopback);
        demande.CertificateExtensions.Add(noms.Build());
        using var certificat = demande.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        var chiffre = new SslStream(flux);
        flux = chiffre;
        await chiffre.AuthenticateAsServerAsync(certificat);
    }

    public async Task<List<string>> LireRequete()
    {
        using var lecteur = new StreamReader(flux, leaveOpen: true);
        List<string> lignes = [];
        while (await lecteur.ReadLineAsync() is { Length: > 0 } ligne)
            lignes.Add(ligne);
        return lignes;
    }

    public async Task Repondre(string statut, string corps)
    {
        await LireRequete();
        await Ecrire($"HTTP/1.1 {statut}\r\nContent-Length: {Encoding.UTF8.GetByteCount(corps)}\r\n\r\n{corps}");
    }

    [SuppressMessage("Security", "CA5350", Justification = "The WebSocket handshake is defined with SHA-1.")]
    public async Task Accepter()
    {
        var requete = await LireRequete();
        string cle = requete.Single(ligne => ligne.StartsWith("Sec-WebSocket-Key:", StringComparison.Ordinal)).Split(' ')[1];
        byte[] preuve = SHA1.HashData(Encoding.ASCII.GetBytes(cle + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"));
        await Ecrire("HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\n"
            + $"Sec-WebSocket-Accept: {Convert.ToBase64String(preuve)}\r\n\r\n");
        socket = WebSocket.CreateFromStream(flux, new WebSocketCreationOptions { IsServer = true });
    }

    public Task Envoyer(string texte) => Envoyer(Encoding.UTF8.GetBytes(texte), dernier: true);

    public Task Envoyer(byte[] fragment, bool dernier) => Socket.SendAsync(fragment, WebSocketMessageType.Text, dernier, default);

    /// <summary>The next short text frame, or null for the client's close.</summary>
    public async Task<string?> Lire()
    {
        byte[] octets = new byte[1024];
        var trame = await Socket.ReceiveAsync(octets, default);
        return trame.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(octets, 0, trame.Count) : null;
    }

    public Task Raccrocher() => Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);

    /// <summary>Drops the line with a TCP reset.</summary>
    public void Couper() => tcp.Close(0);

    /// <summary>Answers nothing, and completes when the client has let go of its end.</summary>
    public async Task AttendreLeDepart()
    {
        try
        {
            await flux.CopyToAsync(Stream.Null);
        }
        catch (IOException)
        {
            // A reset is a departure too.
        }
    }

    public void Dispose()
    {
        socket?.Dispose();
        flux.Dispose();
        tcp.Dispose();
    }

    private async Task Ecrire(string texte) => await flux.WriteAsync(Encoding.UTF8.GetBytes(texte));
}
