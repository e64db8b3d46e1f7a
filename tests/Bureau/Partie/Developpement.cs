using System.Diagnostics;

namespace Fenk.Bureau.Tests;

/// <summary>
/// The development client, which may be pointed at any server, and the stand-in server, built once a run into output
/// folders of their own so that they never mix with the release build under test.
/// </summary>
internal static class Developpement
{
    private const string VARIANTE = "partie";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly Lazy<string> Racine = new(TrouverRacine);
    private static readonly Lazy<bool> Construits = new(Construire);

    public static string Fenk => Sortie("Fenk.Bureau", "fenk");

    public static string Serveur => Sortie("Fenk.ServeurLocal", "Fenk.ServeurLocal.dll");

    /// <summary>The dotnet command that runs this test, which also builds and runs the server.</summary>
    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } chemin ? chemin : "dotnet";

    public static void Preparer() => _ = Construits.Value;

    private static string Sortie(string projet, string fichier)
    {
        Preparer();
        return Path.Combine(Racine.Value, "artifacts", "bin", projet, VARIANTE, fichier);
    }

    private static bool Construire()
    {
        foreach (string projet in new[] { "src/Bureau/Fenk.Bureau.csproj", "outils/ServeurLocal/Fenk.ServeurLocal.csproj" })
        {
            var depart = new ProcessStartInfo(Dotnet,
                ["build", projet, "-c", "Release", "-p:Developpement=true", $"-p:ArtifactsPivots={VARIANTE}", "-nologo", "-v", "quiet"])
            {
                WorkingDirectory = Racine.Value,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using Process construction = Process.Start(depart) ?? throw new InvalidOperationException("dotnet build");
            Task<string> sortie = construction.StandardOutput.ReadToEndAsync();
            Task<string> erreurs = construction.StandardError.ReadToEndAsync();
            if (!construction.WaitForExit(Patience))
            {
                construction.Kill(entireProcessTree: true);
                throw new TimeoutException($"La construction de {projet} dure plus de {Patience.TotalMinutes} minutes");
            }

            if (construction.ExitCode != 0)
                throw new InvalidOperationException($"La construction de {projet} a échoué :\n{sortie.Result}{erreurs.Result}");
        }

        return true;
    }

    /// <summary>The folder of the solution, above the test's output.</summary>
    private static string TrouverRacine()
    {
        for (var dossier = new DirectoryInfo(AppContext.BaseDirectory); dossier is not null; dossier = dossier.Parent)
        {
            if (File.Exists(Path.Combine(dossier.FullName, "Fenk.slnx")))
                return dossier.FullName;
        }

        throw new InvalidOperationException("Fenk.slnx introuvable au-dessus de " + AppContext.BaseDirectory);
    }
}
