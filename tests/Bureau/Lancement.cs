using System.Diagnostics;
using Fenk.Essais;

namespace Fenk.Bureau.Tests;

/// <summary>The executable run as a player would run it, with its standard error read line by line.</summary>
internal sealed class Lancement : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DossierTemporaire donnees = new();
    private readonly Process processus;
    private readonly List<string> lignes = [];
    private readonly SemaphoreSlim nouvelle = new(0);

    /// <param name="executable">The build to run, by default the one beside the tests.</param>
    /// <param name="reglages">Settings stored before the start, as a previous run would have left them.</param>
    public Lancement(
        IReadOnlyDictionary<string, string?> environnement, string? executable = null, IReadOnlyDictionary<string, string>? reglages = null)
    {
        var depart = new ProcessStartInfo(executable ?? Path.Combine(AppContext.BaseDirectory, "fenk")) { RedirectStandardError = true };
        depart.Environment["XDG_DATA_HOME"] = donnees.Chemin;
        if (reglages is not null)
        {
            Directory.CreateDirectory(donnees["fenk"]);
            File.WriteAllText(donnees[Path.Combine("fenk", "preferences.json")], System.Text.Json.JsonSerializer.Serialize(reglages));
        }

        foreach ((string nom, string? valeur) in environnement)
            depart.Environment[nom] = valeur;

        processus = new Process { StartInfo = depart };
        processus.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;

            lock (lignes)
                lignes.Add(e.Data);
            nouvelle.Release();
        };
        processus.Start();
        processus.BeginErrorReadLine();
    }

    public int Id => processus.Id;

    /// <summary>The lines of standard error, each one whole.</summary>
    public string[] Lignes
    {
        get
        {
            lock (lignes)
                return [.. lignes];
        }
    }

    public string Erreurs
    {
        get
        {
            lock (lignes)
                return string.Join('\n', lignes);
        }
    }

    /// <summary>Waits for a line of standard error that holds the text.</summary>
    public void AttendreLigne(string texte)
    {
        var chrono = Stopwatch.StartNew();
        while (!Erreurs.Contains(texte, StringComparison.Ordinal))
        {
            if (chrono.Elapsed > Patience || processus.HasExited && !nouvelle.Wait(100))
                throw new TimeoutException($"« {texte} » n'est pas venu. Journal :\n{Erreurs}");

            nouvelle.Wait(100);
        }
    }

    public void Signaler(string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public int Attendre()
    {
        if (!processus.WaitForExit(Patience))
            throw new TimeoutException($"Fenk ne s'est pas arrêté. Journal :\n{Erreurs}");

        processus.WaitForExit();
        return processus.ExitCode;
    }

    public void Dispose()
    {
        if (!processus.HasExited)
            processus.Kill();

        processus.Dispose();
        nouvelle.Dispose();
        donnees.Dispose();
    }
}
