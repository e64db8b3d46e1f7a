using System.Net;

namespace Fenk.Plateforme;

/// <summary>The real network. Certificates are always checked against the system's trust store.</summary>
public sealed class ReseauSysteme(Boucle boucle) : IReseau
{
    private const int FICHIER_MAX_OCTETS = 64 << 10;

    public ISocket CreerSocket(string url) => new SocketSysteme(boucle, url);

    // Off the main loop from the start: finding the proxy and loading TLS would cost a frame.
    public Task<string?> Telecharger(string url, TimeSpan delai) => Task.Run(() => Lire(url, delai));

    /// <summary>The system's proxy, except for a server on this machine, which a proxy could not reach.</summary>
    internal static IWebProxy? MandatairePour(Uri adresse) => adresse.IsLoopback ? null : HttpClient.DefaultProxy;

    private static async Task<string?> Lire(string url, TimeSpan delai)
    {
        try
        {
            var adresse = new Uri(url);
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = MandatairePour(adresse) is not null })
            {
                Timeout = delai,
                MaxResponseContentBufferSize = FICHIER_MAX_OCTETS,
            };
            return await http.GetStringAsync(adresse);
        }
        // Address, network, certificate, status, size, character set or time: the caller treats them all alike.
        catch (Exception)
        {
            return null;
        }
    }
}
