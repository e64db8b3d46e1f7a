using System.Diagnostics;

namespace Fenk.Banc;

/// <summary>
/// The published executable, started as a player starts it, timed until its first frame shows on the screen: the
/// moment the middle half of the screen's middle column first differs from the empty screen. The window opens in the
/// middle of the screen, and a window shows nothing of its own until its first frame.
/// </summary>
internal static class LancementPublie
{
    private const int ESSAIS = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static Figure Mesurer(string executable)
    {
        using var ecran = new EcranX();
        var durees = new double[ESSAIS];
        for (int i = 0; i < ESSAIS; i++)
            durees[i] = UnLancement(executable, ecran);

        return new Figure("version publiée, du lancement à la première image", Statistiques.Mediane(durees), 1, " s", 2);
    }

    private static double UnLancement(string executable, EcranX ecran)
    {
        uint[] vide = AttendreEcranStable(ecran);
        using var donnees = new DossierTemporaire();
        var depart = new ProcessStartInfo(executable) { RedirectStandardError = true, RedirectStandardOutput = true };
        depart.Environment["XDG_DATA_HOME"] = donnees.Chemin;

        var chrono = Stopwatch.StartNew();
        using var processus = Process.Start(depart) ?? throw new InvalidOperationException("fenk n'a pas démarré");
        processus.ErrorDataReceived += static (_, _) => { };
        processus.OutputDataReceived += static (_, _) => { };
        processus.BeginErrorReadLine();
        processus.BeginOutputReadLine();
        try
        {
            while (chrono.Elapsed < Patience)
            {
                if (!Colonne(ecran).AsSpan().SequenceEqual(vide))
                    return chrono.Elapsed.TotalSeconds;

                if (processus.HasExited)
                    throw new InvalidOperationException($"fenk s'est arrêté avant sa première image (code {processus.ExitCode})");
            }

            throw new TimeoutException("fenk n'a montré aucune image");
        }
        finally
        {
            if (!processus.HasExited)
                processus.Kill();

            processus.WaitForExit();
        }
    }

    /// <summary>The screen once the previous window has gone: two reads a little apart that agree.</summary>
    private static uint[] AttendreEcranStable(EcranX ecran)
    {
        uint[] avant = Colonne(ecran);
        while (true)
        {
            Thread.Sleep(200);
            uint[] apres = Colonne(ecran);
            if (apres.AsSpan().SequenceEqual(avant))
                return apres;

            avant = apres;
        }
    }

    private static uint[] Colonne(EcranX ecran) => ecran.Colonne(ecran.Largeur / 2, ecran.Hauteur / 4, ecran.Hauteur / 2);
}
