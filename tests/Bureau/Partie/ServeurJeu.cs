using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Fenk.Essais;

namespace Fenk.Bureau.Tests;

/// <summary>The stand-in server as its own process, on a free loopback port, with an accounts file of its own.</summary>
internal sealed class ServeurJeu : IDisposable
{
    /// <summary>
    /// Compared with the start of each output line; if the server words it otherwise, the
    /// constructor times out.
    /// </summary>
    private const string PRET = "Serveur local prêt";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DossierTemporaire donnees = new();
    private readonly Process processus;
    private readonly TaskCompletionSource pret = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> lignes = [];

    public ServeurJeu()
    {
        Port = PortLibre();
        var depart = new ProcessStartInfo(Developpement.Dotnet, [Developpement.Serveur, Port.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Arreter later reads the accounts from this same folder.
        depart.Environment["XDG_DATA_HOME"] = donnees.Chemin;
        processus = new Process { StartInfo = depart };
        processus.OutputDataReceived += (_, e) => Noter(e.Data);
        processus.ErrorDataReceived += (_, e) => Noter(e.Data);
        processus.Start();
        processus.BeginOutputReadLine();
        processus.BeginErrorReadLine();
        if (!pret.Task.Wait(Patience))
            throw new TimeoutException($"Le serveur local n'a pas démarré :\n{Journal}");
    }

    public int Port { get; }

    public string Adresse => $"ws://127.0.0.1:{Port}/ws";

    public string Journal
    {
        get
        {
            lock (lignes)
                return string.Join('\n', lignes);
        }
    }

    /// <summary>Stops the server as Ctrl+C would, so that it saves its accounts, and gives the saved file.</summary>
    public JsonDocument Arreter()
    {
        using (var kill = Process.Start("kill", ["-TERM", processus.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();

        if (!processus.WaitForExit(Patience))
            throw new TimeoutException($"Le serveur local ne s'arrête pas :\n{Journal}");

        // The wait with a time limit can return before the redirected output is drained; this one
        // also waits for the end of both streams.
        processus.WaitForExit();
        Assert.Equal(0, processus.ExitCode);
        return JsonDocument.Parse(File.ReadAllBytes(donnees[Path.Combine("fenk", "serveur-local.json")]));
    }

    public void Dispose()
    {
        if (!processus.HasExited)
            processus.Kill();

        processus.Dispose();
        donnees.Dispose();
    }

    /// <summary>A port that the system has just handed out and taken back, which nothing else asked for meanwhile.</summary>
    private static int PortLibre()
    {
        // Port 0 lets the system choose; disposing the listener on return frees the port for the
        // server.
        using var ecoute = new TcpListener(IPAddress.Loopback, 0);
        ecoute.Start();
        return ((IPEndPoint)ecoute.LocalEndpoint).Port;
    }

    private void Noter(string? ligne)
    {
        // A null line marks the end of a stream.
        if (ligne is null)
            return;

        lock (lignes)
            lignes.Add(ligne);
        if (ligne.StartsWith(PRET, StringComparison.Ordinal))
            pret.TrySetResult();
    }
}
