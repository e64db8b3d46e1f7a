using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Fenk.Noyau;

namespace Fenk.Banc;

/// <summary>
/// The published game in a process of its own, started as a player starts it, against the crowded stand-in server in
/// this one: only its own memory is counted. The X robot presses "Jouer" where the in-process game drew it.
/// </summary>
internal sealed class JeuSepare : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan EntreClics = TimeSpan.FromSeconds(1);

    private readonly DossierTemporaire dossier = new();
    private readonly Process processus;
    private readonly List<string> lignes = [];

    /// <param name="garant">The certificate that the game is told to trust, as PEM.</param>
    public JeuSepare(string executable, string garant)
    {
        string pem = Path.Combine(dossier.Chemin, "garant.pem");
        File.WriteAllText(pem, garant);
        var depart = new ProcessStartInfo(executable) { RedirectStandardError = true, RedirectStandardOutput = true };
        depart.Environment["XDG_DATA_HOME"] = Directory.CreateDirectory(Path.Combine(dossier.Chemin, "donnees")).FullName;
        depart.Environment["SSL_CERT_FILE"] = pem;
        depart.Environment["SSL_CERT_DIR"] = null;
        processus = Process.Start(depart) ?? throw new InvalidOperationException("fenk n'a pas démarré");
        processus.ErrorDataReceived += (_, e) => Noter(e.Data);
        processus.OutputDataReceived += (_, e) => Noter(e.Data);
        processus.BeginErrorReadLine();
        processus.BeginOutputReadLine();
    }

    public int Pid => processus.Id;

    /// <summary>What the game wrote that is neither an info line nor empty.</summary>
    public IEnumerable<string> Alertes
    {
        get
        {
            lock (lignes)
                return [.. lignes.Where(static l => !l.Contains(" info : ", StringComparison.Ordinal))];
        }
    }

    /// <summary>Clicks the point, counted from the bottom left of the window as the game counts, until it is in.</summary>
    /// <param name="taille">The size of the window that the point was read in, which this one must have.</param>
    public void Entrer(Vector2 point, Vector2 taille, Func<bool> dedans)
    {
        string fenetre = Attendre(Fenetre, "la fenêtre de fenk");
        string[] geometrie = Xdotool("getwindowgeometry", "--shell", fenetre).Split('\n');
        var ici = new Vector2(Mesure(geometrie, "WIDTH"), Mesure(geometrie, "HEIGHT"));
        if (ici != taille)
            throw new InvalidOperationException($"La fenêtre de fenk fait {ici.X} x {ici.Y}, celle du banc {taille.X} x {taille.Y}");

        string x = ((int)point.X).ToString(CultureInfo.InvariantCulture);
        string y = ((int)(taille.Y - point.Y)).ToString(CultureInfo.InvariantCulture);
        var chrono = Stopwatch.StartNew();
        while (!dedans())
        {
            if (chrono.Elapsed > Patience || processus.HasExited)
                throw new TimeoutException($"fenk n'est pas entré dans le monde. Journal :\n{string.Join('\n', lignes)}");

            Xdotool("mousemove", "--window", fenetre, x, y);
            Xdotool("click", "1");
            Thread.Sleep(EntreClics);
        }
    }

    public MemoireProcessus Memoire() => MemoireProcessus.Lire(processus.Id);

    public void Dispose()
    {
        if (!processus.HasExited)
            processus.Kill();
        processus.WaitForExit();
        processus.Dispose();
        dossier.Dispose();
    }

    private string? Fenetre()
    {
        if (processus.HasExited)
            throw new InvalidOperationException($"fenk s'est arrêté (code {processus.ExitCode}). Journal :\n{string.Join('\n', lignes)}");

        string pid = processus.Id.ToString(CultureInfo.InvariantCulture);
        return Xdotool("search", "--onlyvisible", "--pid", pid, "--name", "^Fenk$").Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var id, ..]
            ? id : null;
    }

    private static T Attendre<T>(Func<T?> valeur, string quoi) where T : class
    {
        var chrono = Stopwatch.StartNew();
        while (chrono.Elapsed < Patience)
        {
            if (valeur() is { } trouvee)
                return trouvee;

            Thread.Sleep(100);
        }

        throw new TimeoutException($"Le banc attend en vain : {quoi}");
    }

    private static float Mesure(string[] geometrie, string nom) => float.Parse(
        Array.Find(geometrie, ligne => ligne.StartsWith(nom + "=", StringComparison.Ordinal))?[(nom.Length + 1)..] ?? "0",
        CultureInfo.InvariantCulture);

    private static string Xdotool(params string[] arguments)
    {
        var depart = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process xdotool = Process.Start(depart) ?? throw new InvalidOperationException("xdotool ne démarre pas");
        string sortie = xdotool.StandardOutput.ReadToEnd();
        xdotool.StandardError.ReadToEnd();
        xdotool.WaitForExit();
        return sortie;
    }

    private void Noter(string? ligne)
    {
        if (string.IsNullOrEmpty(ligne))
            return;

        lock (lignes)
            lignes.Add(ligne);
    }
}
