using System.Diagnostics;
using System.Globalization;

namespace Fenk.Banc;

/// <summary>
/// The published build, made as a player gets it but for a host on loopback: the host is built into the game, which
/// then speaks TLS to it as it does to the real one. Its outputs have a folder of their own, so that it neither
/// disturbs the main publication nor starts over when the port is the same as last time.
/// </summary>
internal static class PublicationBoucle
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <returns>The executable.</returns>
    public static string Publier(string racine, int port)
    {
        string sorties = Path.Combine(racine, "artifacts", "banc", "boucle");
        string publie = Path.Combine(sorties, "publie");
        var depart = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(racine, "src", "Bureau", "Fenk.Bureau.csproj"), "-c", "Release", "-r", "linux-x64",
                "-p:HoteJeu=localhost:" + port.ToString(CultureInfo.InvariantCulture),
                "-p:ArtifactsPath=" + sorties + Path.DirectorySeparatorChar, "-o", publie,

                // The main build has already held these sources to the analyzers; they change nothing in the output.
                "-p:RunAnalyzers=false", "-p:EnforceCodeStyleInBuild=false", "-v", "quiet", "-nologo", "-clp:ErrorsOnly",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using var publication = Process.Start(depart) ?? throw new InvalidOperationException("dotnet ne démarre pas");
        var sortie = publication.StandardOutput.ReadToEndAsync();
        var erreurs = publication.StandardError.ReadToEndAsync();
        if (!publication.WaitForExit(Patience))
        {
            publication.Kill(entireProcessTree: true);
            throw new TimeoutException("La publication pour le bouclage ne finit pas.");
        }

        if (publication.ExitCode != 0)
            throw new InvalidOperationException($"La publication pour le bouclage a échoué :\n{sortie.Result}\n{erreurs.Result}");

        return Path.Combine(publie, "fenk");
    }

    /// <summary>The folder of the sources, above the given file.</summary>
    public static string Racine(string fichier)
    {
        for (var dossier = new FileInfo(fichier).Directory; dossier is not null; dossier = dossier.Parent)
        {
            if (File.Exists(Path.Combine(dossier.FullName, "Fenk.slnx")))
                return dossier.FullName;
        }

        throw new DirectoryNotFoundException($"Les sources du jeu sont introuvables au-dessus de {fichier}.");
    }
}
