using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

/// <summary>
/// Drives the real window with the X robot: clicks at points of the game's own screen and walks the character by its
/// keys from tile to tile, watching where the server says it stands.
/// </summary>
internal sealed class Pilote(string fenetre, Vector2 taille, CarteJeu carte, Func<Vecteur?> position)
{
    private const double PROCHE_PX = 5;
    private const double ARRIVE_PX = 3;
    private const int POUSSEE_MS = 250;
    private const int ESSAIS = 5;
    private const double COIN_PX = 10;
    private static readonly TimeSpan PatienceCoin = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PatiencePas = TimeSpan.FromSeconds(5);

    public static string Xdotool(params string[] arguments)
    {
        var depart = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process xdotool = Process.Start(depart) ?? throw new InvalidOperationException("xdotool");
        string sortie = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return sortie;
    }

    /// <summary>A point of the game's screen, counted from the bottom left as the game counts.</summary>
    public void Cliquer(Vector2 point)
    {
        string x = ((int)point.X).ToString(CultureInfo.InvariantCulture);
        string y = ((int)(taille.Y - point.Y)).ToString(CultureInfo.InvariantCulture);
        Xdotool("mousemove", "--window", fenetre, x, y);
        Xdotool("click", "1");
        Thread.Sleep(300);
    }

    public void Taper(string touche)
    {
        Xdotool("windowfocus", fenetre);
        Xdotool("key", touche);
        Thread.Sleep(200);
    }

    /// <summary>Walks to the centre of that tile, along a shortest way between free tiles, taken again when it gets stuck.</summary>
    public void AllerA(int tx, int ty)
    {
        for (int essai = 0; ; essai++)
        {
            Vecteur depart = Attendre(position);
            List<(int Tx, int Ty)> chemin = Itineraire.Chemin(carte, Itineraire.Tuile(depart), (tx, ty));
            try
            {
                for (int i = 0; i < chemin.Count; i++)
                    Atteindre(Itineraire.Centre(chemin[i]), i == chemin.Count - 1 ? ARRIVE_PX : PROCHE_PX);

                return;
            }
            catch (TimeoutException) when (essai < ESSAIS)
            {
                // Pushed off the way, by a frame that came late say: from where it stands now.
            }
        }
    }

    /// <summary>
    /// From the tile beside it, leans against a tile for a moment: the steps come 4 px at a time, so only pushing
    /// against what stands there brings the character within reach of it.
    /// </summary>
    public void Toucher(int tx, int ty)
    {
        Vecteur ici = Attendre(position);
        double dx = tx * 16 + 8 - ici.X, dy = ty * 16 + 8 - ici.Y;
        string touche = Math.Abs(dx) >= Math.Abs(dy) ? (dx > 0 ? "d" : "a") : (dy > 0 ? "s" : "w");
        Xdotool("windowfocus", fenetre);
        Xdotool("keydown", touche);
        Thread.Sleep(POUSSEE_MS);
        Xdotool("keyup", touche);
        Thread.Sleep(200);
    }

    public static T Attendre<T>(Func<T?> valeur) where T : struct
    {
        var chrono = Stopwatch.StartNew();
        while (chrono.Elapsed < Patience)
        {
            if (valeur() is { } trouvee)
                return trouvee;

            Thread.Sleep(50);
        }

        throw new TimeoutException("Rien n'est venu à temps");
    }

    public static void AttendreQue(Func<bool> condition)
    {
        var chrono = Stopwatch.StartNew();
        while (!condition())
        {
            if (chrono.Elapsed > Patience)
                throw new TimeoutException("La condition n'est pas venue à temps");

            Thread.Sleep(50);
        }
    }

    /// <summary>One axis at a time: long presses while far, short taps near, so that it stops where it should.</summary>
    private void Atteindre(Vecteur cible, double tolerance)
    {
        Xdotool("windowfocus", fenetre);
        var chrono = Stopwatch.StartNew();
        while (true)
        {
            Vecteur ici = Attendre(position);
            double dx = cible.X - ici.X, dy = cible.Y - ici.Y;
            // A few pixels short against a corner is near enough: the next leg or the last push makes up for it.
            double admis = chrono.Elapsed > PatienceCoin ? COIN_PX : tolerance;
            if (Math.Abs(dx) <= admis && Math.Abs(dy) <= admis)
                return;

            if (chrono.Elapsed > PatiencePas)
                throw new TimeoutException($"Bloqué en ({ici.X:0.#}, {ici.Y:0.#}) sur le chemin de ({cible.X}, {cible.Y})");

            bool horizontal = Math.Abs(dx) >= Math.Abs(dy);
            double ecart = horizontal ? dx : dy;
            string touche = horizontal ? (dx > 0 ? "d" : "a") : (dy > 0 ? "s" : "w");
            int dureeMs = (int)Math.Clamp(Math.Abs(ecart) / Constantes.VITESSE * 1000 * 0.7, 20, 250);
            Xdotool("keydown", touche);
            Thread.Sleep(dureeMs);
            Xdotool("keyup", touche);
            Thread.Sleep(120);
        }
    }
}
