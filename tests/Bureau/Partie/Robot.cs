using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

/// <summary>
/// Plays a window as a person would, through the X robot alone: it looks at the screen, clicks points of the layout and
/// holds keys. Points are in units of the game's 1080 x 2400 portrait layout, counted from the bottom left as the
/// layout counts them, and scaled to the window. Set FENK_CAPTURES to a folder to keep the pictures it takes.
/// </summary>
internal sealed class Robot
{
    public static readonly Vector2 Reference = new(1080, 2400);

    private static readonly TimeSpan Regard = TimeSpan.FromMilliseconds(80);

    private readonly ulong fenetre;
    private readonly Vector2 taille;
    private readonly string? captures;
    private int numero;

    private Robot(ulong fenetre, Vector2 taille)
    {
        (this.fenetre, this.taille) = (fenetre, taille);
        captures = Environment.GetEnvironmentVariable("FENK_CAPTURES") is { Length: > 0 } dossier ? dossier : null;
    }

    /// <summary>The window that the process shows, once it is on the screen.</summary>
    public static Robot Fenetre(int processus)
    {
        string sortie = Xdotool.Lancer("search", "--sync", "--onlyvisible", "--pid", processus.ToString(CultureInfo.InvariantCulture));
        ulong fenetre = ulong.Parse(sortie.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1], CultureInfo.InvariantCulture);
        using SKBitmap image = EcranX.Capturer(fenetre);
        var taille = new Vector2(image.Width, image.Height);

        // The layout scales with the width; only at the reference's proportions do points near the top fall right.
        if (MathF.Abs(taille.X / taille.Y - Reference.X / Reference.Y) > 0.01f)
            throw new InvalidOperationException($"La fenêtre de {taille.X} x {taille.Y} n'a pas les proportions du jeu");

        return new Robot(fenetre, taille);
    }

    public Vector2 Taille => taille;

    public SKBitmap Regarder() => EcranX.Capturer(fenetre);

    /// <summary>Keeps a picture of the window under a name that tells the step.</summary>
    public void Photographier(string nom)
    {
        if (captures is null)
            return;

        Directory.CreateDirectory(captures);
        using SKBitmap image = Regarder();
        using FileStream fichier = File.Create(Path.Combine(captures, $"{++numero:00}-{nom}.png"));
        image.Encode(fichier, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The share of the pixels of a rectangle of the layout that pass the test.</summary>
    public float Part(SKBitmap image, Vector2 min, Vector2 max, Func<Pixel, bool> critere)
    {
        var zone = new Rectangle(Pixels(min), Pixels(max));
        Vector2 cote = zone.Max - zone.Min;
        return Tache.De(image, zone, critere).Nombre / Math.Max(1, cote.X * cote.Y);
    }

    /// <summary>Looks again and again until the screen shows what is awaited, for at most that long.</summary>
    public void AttendreQue(string quoi, Func<SKBitmap, bool> vu, TimeSpan maximum)
    {
        var chrono = Stopwatch.StartNew();
        while (true)
        {
            using (SKBitmap image = Regarder())
            {
                if (vu(image))
                    return;
            }

            if (chrono.Elapsed > maximum)
            {
                Photographier("echec");
                throw new TimeoutException($"{quoi} : rien vu en {maximum.TotalSeconds} s");
            }

            Thread.Sleep(Regard);
        }
    }

    /// <summary>A short click at a point of the layout; the pointer then stays over the window, which keeps the keys.</summary>
    public void Cliquer(Vector2 point)
    {
        Vector2 p = Fenetre(point);
        Xdotool.Lancer("mousemove", "--window", Id, Entier(p.X), Entier(p.Y), "click", "1");
    }

    /// <summary>Holds a key for that long. Keys are named as on a US keyboard, which is the virtual screen's layout.</summary>
    public void Tenir(string touche, TimeSpan duree)
    {
        Focaliser();
        Xdotool.Lancer("keydown", touche);
        Thread.Sleep(duree);
        Xdotool.Lancer("keyup", touche);
    }

    /// <summary>Holds a key until the screen shows what is awaited, for at most that long.</summary>
    public void TenirJusqua(string touche, string quoi, Func<SKBitmap, bool> vu, TimeSpan maximum)
    {
        Focaliser();
        Xdotool.Lancer("keydown", touche);
        try
        {
            AttendreQue(quoi, vu, maximum);
        }
        finally
        {
            Xdotool.Lancer("keyup", touche);
        }
    }

    public void Appuyer(string touche)
    {
        Focaliser();
        Xdotool.Lancer("key", touche);
    }

    public void Fermer() => EcranX.Fermer(fenetre);

    /// <summary>Without a window manager, the keyboard goes where it is sent.</summary>
    private void Focaliser() => Xdotool.Lancer("windowfocus", "--sync", Id);

    private string Id => fenetre.ToString(CultureInfo.InvariantCulture);

    /// <summary>From the layout to the window's pixels, from the bottom.</summary>
    private Vector2 Pixels(Vector2 point) => point / Reference * taille;

    /// <summary>From the layout to the window's points, from the top, as X counts them.</summary>
    private Vector2 Fenetre(Vector2 point)
    {
        Vector2 p = Pixels(point);
        return new Vector2(p.X, taille.Y - p.Y);
    }

    private static string Entier(float valeur) => ((int)MathF.Round(valeur)).ToString(CultureInfo.InvariantCulture);
}
