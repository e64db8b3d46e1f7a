/*
 * Answers the game's questions about the device and carries out its requests by handing them to
 * SDL, the window and the frame pacer. Rectangles are exchanged in pixels counted from the bottom,
 * while SDL wants window points counted from the top, so they pass through the window's
 * conversions on the way. Quitting only raises a flag, which other code must read to end the loop.
 */
using System.Numerics;
using Fenk.Plateforme;
using SDL;
using static SDL.SDL3;

namespace Fenk.Bureau;

/// <summary>The device services of a desktop computer.</summary>
internal sealed unsafe class AppareilBureau(Fenetre fenetre, Cadenceur cadenceur, Journal journal, bool developpement) : IAppareil
{
    public const string QUALITE_TELEPHONE = "Telephone";
    public const string QUALITE_PC = "PC";

    public Vector2 TailleEcran => fenetre.TaillePixels;

    public Rectangle ZoneSure
    {
        get
        {
            // SDL's y grows downward, so the zone's bottom edge gives the minimum corner and its
            // top edge the maximum. In a window 800 pixels high at density 2, y = 20 and h = 360
            // give 40 to 760. A failed call or an empty zone falls back to the whole window.
            SDL_Rect zone;
            return SDL_GetWindowSafeArea(fenetre.Poignee, &zone) && zone.w > 0 && zone.h > 0
                ? new Rectangle(fenetre.VersPixels(zone.x, zone.y + zone.h), fenetre.VersPixels(zone.x + zone.w, zone.y))
                : new Rectangle(Vector2.Zero, TailleEcran);
        }
    }

    public int HauteurMoniteur => SDL_GetCurrentDisplayMode(Moniteur) is not null and var mode ? mode->h : 0;

    public bool EstTelephone => false;

    public bool EstDeveloppement => developpement;

    public string Version { get; } = typeof(AppareilBureau).Assembly.GetName().Version?.ToString(3) ?? "";

    public string? LangueSysteme
    {
        get
        {
            // SDL allocates this list, so it is released on leaving; the code is copied into a
            // managed string first. Only the first preferred locale is considered.
            using var langues = SDL_GetPreferredLocales();
            string? code = langues is { Count: > 0 } ? PtrToStringUTF8(langues[0].language) : null;

            // A locale such as "C" or "POSIX" names no language.
            return code is { Length: 2 or 3 } && code.All(char.IsAsciiLetter) ? code.ToLowerInvariant() : null;
        }
    }

    public IReadOnlyList<string> NiveauxQualite { get; } = [QUALITE_TELEPHONE, QUALITE_PC];

    public string Qualite { get; set; } = QUALITE_PC;

    public string PressePapiers
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool FinDemandee { get; private set; }

    private SDL_DisplayID Moniteur => SDL_GetDisplayForWindow(fenetre.Poignee);

    public void LimiterCadence(int imagesParSeconde) => cadenceur.ImagesParSeconde = imagesParSeconde;

    public void GarderEveille() => SDL_DisableScreenSaver();

    public void PasserEnPleinEcranPortrait() => SDL_SetWindowFullscreen(fenetre.Poignee, true);

    public void Fenetrer(int largeur, int hauteur)
    {
        // Read before the resize, so that the window is centred on the display it was on.
        int centre = SDL_WINDOWPOS_CENTERED_DISPLAY(Moniteur);
        SDL_SetWindowSize(fenetre.Poignee, largeur, hauteur);
        SDL_SetWindowPosition(fenetre.Poignee, centre, centre);
        // Size and position are requests that the window system may carry out later; without this
        // wait, Mesurer could read the old size.
        SDL_SyncWindow(fenetre.Poignee);
        fenetre.Mesurer();
    }

    public void Saisir(Rectangle? champ)
    {
        if (champ is not { } zone)
        {
            SDL_StopTextInput(fenetre.Poignee);
            return;
        }

        // With y upward, Max.Y is the top edge, which becomes SDL's top-left corner. The size
        // needs only the division by the density, as flipping concerns positions.
        Vector2 coin = fenetre.VersPoints(new Vector2(zone.Min.X, zone.Max.Y));
        Vector2 taille = zone.Taille / fenetre.Densite;
        var points = new SDL_Rect { x = (int)coin.X, y = (int)coin.Y, w = (int)taille.X, h = (int)taille.Y };
        SDL_SetTextInputArea(fenetre.Poignee, &points, 0);
        SDL_StartTextInput(fenetre.Poignee);
    }

    public string? VariableEnvironnement(string nom) => Environment.GetEnvironmentVariable(nom);

    public void EcrireFichierVide(string chemin) => File.WriteAllText(chemin, "");

    public void OuvrirAdresse(string url)
    {
        if (!SDL_OpenURL(url))
            journal.Avertir($"Impossible d'ouvrir {url} : {SDL_GetError()}");
    }

    public void Quitter() => FinDemandee = true;
}
