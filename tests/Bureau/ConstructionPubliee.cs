using System.Diagnostics;
using Fenk.Essais;

namespace Fenk.Bureau.Tests;

/// <summary>
/// A published (not development) build of the game for another host, made from these sources into a folder of its
/// own, which goes away with it. The host is built into the game, so trying one means building for it.
/// </summary>
internal sealed class ConstructionPubliee : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly DossierTemporaire dossier = new();

    /// <param name="hote">host[:port], as the build takes it.</param>
    public ConstructionPubliee(string hote)
    {
        string projet = Path.Combine(Racine(), "src", "Bureau", "Fenk.Bureau.csproj");
        string sorties = dossier.Chemin + Path.DirectorySeparatorChar;
        var depart = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "build", projet, "-c", "Release", $"-p:HoteJeu={hote}", $"-p:ArtifactsPath={sorties}",

                // The main build has already held these sources to the analyzers; they would only slow this one.
                "-p:RunAnalyzers=false", "-p:EnforceCodeStyleInBuild=false",
                "--disable-build-servers", "-v", "quiet", "-nologo",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // What the test runner tells its own children about MSBuild would steer this build elsewhere.
        foreach (string nom in depart.Environment.Keys.ToArray())
        {
            if (nom.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase) || nom.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase))
                depart.Environment.Remove(nom);
        }

        using var construction = Process.Start(depart) ?? throw new InvalidOperationException("dotnet ne démarre pas");
        var sortie = construction.StandardOutput.ReadToEndAsync();
        var erreurs = construction.StandardError.ReadToEndAsync();
        if (!construction.WaitForExit(Patience))
        {
            construction.Kill(entireProcessTree: true);
            throw new TimeoutException("La construction publiée ne finit pas.");
        }

        if (construction.ExitCode != 0)
            throw new InvalidOperationException($"La construction publiée a échoué :\n{sortie.Result}\n{erreurs.Result}");

        Executable = Path.Combine(dossier.Chemin, "bin", "Fenk.Bureau", "release", "fenk");
    }

    public string Executable { get; }

    public void Dispose() => dossier.Dispose();

    /// <summary>The folder of the sources, above the tests' output.</summary>
    private static string Racine()
    {
        for (var dossier = new DirectoryInfo(AppContext.BaseDirectory); dossier is not null; dossier = dossier.Parent)
        {
            if (File.Exists(Path.Combine(dossier.FullName, "Fenk.slnx")))
                return dossier.FullName;
        }

        throw new DirectoryNotFoundException("Les sources du jeu sont introuvables au-dessus des tests.");
    }
}
