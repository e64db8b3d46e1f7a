/*
 * Gives the process an X display to draw on, starting an Xvfb server only on Linux when DISPLAY is
 * unset or empty. Ouvrir picks a free number, starts the server, waits for its socket and only
 * then names it in DISPLAY, so it has to run before a window is opened. The instance owns the
 * server process, which Dispose ends.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Fenk.Planche;

/// <summary>A virtual screen of its own when the machine has none, stopped with the run.</summary>
internal sealed partial class EcranVirtuel : IDisposable
{
    private const int PREMIER_NUMERO = 70;
    private const int DERNIER_NUMERO = 199;
    private const int ATTENTE_MAX_MS = 10_000;
    private const int PAS_ATTENTE_MS = 50;
    private const int SIGTERM = 15;

    /// <summary>
    /// Null when no server was started here; Dispose then leaves the existing display alone.
    /// </summary>
    private readonly Process? xvfb;

    private EcranVirtuel(Process? xvfb) => this.xvfb = xvfb;

    /// <summary>The display that is there, or a new one large enough for a window of that size.</summary>
    public static EcranVirtuel Ouvrir(int largeur, int hauteur)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            return new EcranVirtuel(null);

        int numero = NumeroLibre();
        string taille = string.Create(CultureInfo.InvariantCulture, $"{largeur}x{hauteur}x24");
        var depart = new ProcessStartInfo("Xvfb", [":" + numero.ToString(CultureInfo.InvariantCulture), "-screen", "0", taille, "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process processus = Process.Start(depart) ?? throw new InvalidOperationException("Xvfb n'a pas démarré");
        var ecran = new EcranVirtuel(processus);
        string prise = Prise(numero);
        var chrono = Stopwatch.StartNew();
        // The server is taken as ready once its socket file exists; a client connecting earlier
        // would find nothing to talk to.
        while (!File.Exists(prise))
        {
            // An early exit ends the wait at once; otherwise it lasts at most ten seconds, checked
            // every 50 ms.
            if (processus.HasExited || chrono.ElapsedMilliseconds > ATTENTE_MAX_MS)
            {
                ecran.Dispose();
                throw new InvalidOperationException($"L'écran virtuel :{numero} ne s'est pas ouvert");
            }

            Thread.Sleep(PAS_ATTENTE_MS);
        }

        // The window library reads the process's own environment, which .NET's copy does not reach.
        string nom = ":" + numero.ToString(CultureInfo.InvariantCulture);
        Environment.SetEnvironmentVariable("DISPLAY", nom);
        // The 1 lets setenv replace an existing value, such as the empty DISPLAY that the first
        // test lets through.
        if (Definir("DISPLAY", nom, 1) != 0)
        {
            ecran.Dispose();
            throw new InvalidOperationException("DISPLAY n'a pas pu être défini");
        }

        return ecran;
    }

    public void Dispose()
    {
        if (xvfb is null)
            return;

        // Asked to end rather than killed, so that it takes its lock and socket files with it.
        if (!xvfb.HasExited && (Signaler(xvfb.Id, SIGTERM) != 0 || !xvfb.WaitForExit(ATTENTE_MAX_MS)))
            xvfb.Kill();

        // Kill does not wait for the end, so this does; after a normal exit it returns at once.
        xvfb.WaitForExit();

        xvfb.Dispose();
    }

    private static int NumeroLibre()
    {
        for (int numero = PREMIER_NUMERO; numero <= DERNIER_NUMERO; numero++)
        {
            // Either file marks a number as taken: with only /tmp/.X70-lock present, 71 is tried
            // next.
            if (!File.Exists(string.Create(CultureInfo.InvariantCulture, $"/tmp/.X{numero}-lock")) && !File.Exists(Prise(numero)))
                return numero;
        }

        throw new InvalidOperationException("Aucun numéro d'écran libre pour un écran virtuel");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Definir(string nom, string valeur, int remplacer);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signaler(int processus, int signal);

    private static string Prise(int numero) => string.Create(CultureInfo.InvariantCulture, $"/tmp/.X11-unix/X{numero}");
}
