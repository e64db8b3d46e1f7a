using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Fenk.Essais;

namespace Fenk.Jeu.Tests;

/// <summary>
/// The stand-in server run as its own process on a port of loopback, so that a test can kill it, freeze it and start
/// it again. Its accounts live in a folder of the test, which a restart finds again.
/// </summary>
internal sealed class ServeurExterne : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DossierTemporaire donnees = new();
    private Process? processus;

    public ServeurExterne()
    {
        using var libre = new TcpListener(IPAddress.Loopback, 0);
        libre.Start();
        Port = ((IPEndPoint)libre.LocalEndpoint).Port;
        libre.Stop();
        Demarrer();
    }

    public int Port { get; }

    public string Adresse => $"ws://127.0.0.1:{Port}/ws";

    /// <summary>Starts the server and waits until it listens.</summary>
    public void Demarrer()
    {
        var depart = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Fenk.ServeurLocal"), Port.ToString(CultureInfo.InvariantCulture))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        depart.Environment["XDG_DATA_HOME"] = donnees.Chemin;
        processus = Process.Start(depart) ?? throw new InvalidOperationException("Le serveur local ne démarre pas");
        var pret = processus.StandardOutput.ReadLineAsync();
        if (pret.Wait(Patience) && pret.Result?.StartsWith("Serveur local prêt", StringComparison.Ordinal) == true)
            return;

        // Stopped first, so that what it said can be read to the end.
        processus.Kill();
        processus.WaitForExit();
        throw new InvalidOperationException($"Le serveur local n'est pas prêt : {processus.StandardError.ReadToEnd()}");
    }

    /// <summary>SIGKILL: no goodbye, no last save.</summary>
    public void Tuer()
    {
        Signaler("KILL");
        processus?.WaitForExit();
        processus?.Dispose();
        processus = null;
    }

    /// <summary>SIGSTOP: the connection stays up, and nothing more comes through it.</summary>
    public void Geler() => Signaler("STOP");

    public void Degeler() => Signaler("CONT");

    public void Dispose()
    {
        if (processus is not null)
            Tuer();
        donnees.Dispose();
    }

    private void Signaler(string signal)
    {
        if (processus is null)
            return;

        using var kill = Process.Start("kill", ["-" + signal, processus.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
