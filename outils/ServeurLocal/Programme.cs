using System.Globalization;
using System.Runtime.InteropServices;

namespace Fenk.ServeurLocal;

/// <summary>Runs the stand-in game server on loopback until it is interrupted.</summary>
internal static class Programme
{
    public const int PORT_PAR_DEFAUT = 8080;

    public static async Task<int> Main(string[] args)
    {
        if (Port(args) is not { } port)
        {
            await Console.Error.WriteLineAsync("Usage : ServeurLocal [port], le port étant un nombre de 1 à 65535 (8080 par défaut).");
            return 2;
        }

        Serveur serveur;
        try
        {
            serveur = Creer(Registre.CheminParDefaut, Console.WriteLine);
        }
        catch (InvalidDataException faute)
        {
            await Console.Error.WriteLineAsync($"{faute.Message} Corrige-le ou déplace-le, puis relance le serveur.");
            return 1;
        }

        // Ctrl+C and a polite kill both stop the server cleanly, so that the last belongings are saved.
        using var interruption = new CancellationTokenSource();
        void Arreter(PosixSignalContext signal)
        {
            signal.Cancel = true;
            interruption.Cancel();
        }

        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, Arreter);
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Arreter);

        return await Servir(port, serveur, Console.Out, Console.Error, interruption.Token);
    }

    public static int? Port(string[] args) => args switch
    {
        [] => PORT_PAR_DEFAUT,
        [var texte] when int.TryParse(texte, NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            && port is >= 1 and <= 65535 => port,
        _ => null,
    };

    /// <summary>The game over the accounts of a file, with the maps shipped beside the program.</summary>
    /// <param name="maintenantMs">The Unix time its clock starts from; now when none is given.</param>
    public static Serveur Creer(string? cheminComptes, Action<string> console, long? maintenantMs = null)
    {
        var dossier = Path.Combine(AppContext.BaseDirectory, "donnees", "Cartes");
        var textes = new Dictionary<string, string>();
        foreach (var nom in new[] { "demo", "home" })
            textes[nom] = File.ReadAllText(Path.Combine(dossier, nom + ".json"));

        // Each world gets a map of its own, since depleted blocks change what blocks the way.
        CarteServeur Carte(string nom) => CarteServeur.Lire(nom, textes[nom]);
        _ = Carte("demo");
        _ = Carte("home");
        return new Serveur(new Registre(cheminComptes), Carte, console, new Random(), maintenantMs ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }

    /// <summary>Serves until the token is cancelled. A taken port is a clear error, not a crash.</summary>
    public static async Task<int> Servir(int port, Serveur serveur, TextWriter sortie, TextWriter erreurs, CancellationToken fin)
    {
        HoteServeur hote;
        try
        {
            hote = await HoteServeur.Demarrer(port, serveur);
        }
        catch (IOException)
        {
            await erreurs.WriteLineAsync(
                $"Le port {port} est déjà pris : arrête ce qui l'occupe ou lance le serveur sur un autre port.");
            return 1;
        }

        await using (hote)
        {
            await sortie.WriteLineAsync($"Serveur local prêt sur {hote.Adresse}. Ctrl+C pour l'arrêter.");
            try
            {
                await Task.Delay(Timeout.Infinite, fin);
            }
            catch (OperationCanceledException)
            {
                await sortie.WriteLineAsync("Arrêt du serveur local.");
            }
        }

        return 0;
    }
}
