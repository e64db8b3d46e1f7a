using System.Net;
using System.Net.Sockets;

namespace Fenk.Reseau.Tests;

/// <summary>Listens on loopback and plays one script, off the main loop, to the first client that connects.</summary>
internal sealed class ServeurScripte : IDisposable
{
    private readonly TcpListener ecoute = new(IPAddress.Loopback, 0);
    private Pair? pair;

    public ServeurScripte(Func<Pair, Task> script)
    {
        ecoute.Start();
        Script = Task.Run(async () => await script(pair = new Pair(await ecoute.AcceptSocketAsync())));
    }

    public Task Script { get; }

    public string Url(string schema = "ws") => $"{schema}://{ecoute.LocalEndpoint}/ws";

    public void Dispose()
    {
        ecoute.Dispose();
        pair?.Dispose();
    }
}
