using System.Diagnostics;
using Fenk;
using Fenk.Plateforme;
using static SDL.SDL3;

namespace Fenk.Bureau;

internal static unsafe class Programme
{
#if DEVELOPPEMENT
    private const bool DEVELOPPEMENT = true;
#else
    private const bool DEVELOPPEMENT = false;
#endif

    private const string DOSSIER_REGLAGES = "fenk";
    private const string FICHIER_REGLAGES = "preferences.json";

    /// <summary>Set to "1", the game draws its first frame and quits, so that a build can be checked to start.</summary>
    private const string VARIABLE_UNE_IMAGE = "FENK_UNE_IMAGE";

    private static int Main()
    {
        var journal = new Journal(Ecrire);
        try
        {
            var reglages = new ReglagesFichier(FichierPrive.Chemin(DOSSIER_REGLAGES, FICHIER_REGLAGES), journal);
            using var application = new Application(journal, reglages, new Paquet(), boucle => new ReseauSysteme(boucle), DEVELOPPEMENT);
            Amorce.Monter();
            if (Environment.GetEnvironmentVariable(VARIABLE_UNE_IMAGE) == "1")
                UneImage(application, journal);
            else
                application.Executer();
        }
        catch (AffichageImpossibleException faute)
        {
            // The player gets a sentence, not a stack: this is the machine's limit, not a fault of the game.
            Console.Error.WriteLine(faute.Message);
            SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Fenetre.TITRE, faute.Message, null);
            return 1;
        }

        journal.Info("Fenk s'est arrêté.");
        return 0;
    }

    private static void UneImage(Application application, Journal journal)
    {
        application.Actualiser();
        application.Dessiner();
        using var processus = Process.GetCurrentProcess();
        double depuisLancementMs = (DateTime.Now - processus.StartTime).TotalMilliseconds;
        journal.Info($"Première image affichée {depuisLancementMs:0} ms après le lancement.");
    }

    private static void Ecrire(Gravite gravite, string message)
    {
        string niveau = gravite switch { Gravite.Info => "info", Gravite.Avertissement => "attention", _ => "erreur" };
        Console.Error.WriteLine($"[{DateTime.Now:HH:mm:ss.fff}] {niveau} : {message}");
    }
}
