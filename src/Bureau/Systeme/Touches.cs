/*
 * Two separate lookups, both null for a key they do not list. Scancodes name a place on the
 * keyboard, so play keys stay put whatever the layout; keycodes follow the layout, so Ctrl+C goes
 * with the key that gives C.
 */
using Fenk.Plateforme;
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;
using static SDL.SDL_Scancode;

namespace Fenk.Bureau;

/// <summary>Names SDL's keys: by position for play, and by what is printed on them for editing.</summary>
internal static class Touches
{
    /// <summary>
    /// Relies on the letters of Touche following each other from A to Z, as SDL's scancodes do: the
    /// scancode of D is 3 past A and gives Touche.A + 3.
    /// </summary>
    public static Touche? Position(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Touche.A + (code - SDL_SCANCODE_A),
        SDL_SCANCODE_ESCAPE => Touche.Echap,
        SDL_SCANCODE_UP => Touche.Haut,
        SDL_SCANCODE_DOWN => Touche.Bas,
        SDL_SCANCODE_LEFT => Touche.Gauche,
        SDL_SCANCODE_RIGHT => Touche.Droite,
        _ => null,
    };

    public static Frappe? Frappe(SDL_Keycode touche, SDL_Keymod modificateurs)
    {
        // Windows reports AltGr as Ctrl and Alt together, and it types characters.
        bool raccourci = (modificateurs & (SDL_KMOD_CTRL | SDL_KMOD_GUI)) != 0 && (modificateurs & SDL_KMOD_ALT) == 0;
        // Without the shortcut modifiers a letter gives null here, and reaches the keyboard as
        // text instead.
        Edition? edition = touche switch
        {
            SDLK_LEFT => Edition.Gauche,
            SDLK_RIGHT => Edition.Droite,
            SDLK_HOME => Edition.Debut,
            SDLK_END => Edition.Fin,
            SDLK_BACKSPACE => Edition.EffacerAvant,
            SDLK_DELETE => Edition.EffacerApres,
            SDLK_RETURN or SDLK_KP_ENTER => Edition.Valider,
            SDLK_A when raccourci => Edition.ToutSelectionner,
            SDLK_C when raccourci => Edition.Copier,
            SDLK_X when raccourci => Edition.Couper,
            SDLK_V when raccourci => Edition.Coller,
            _ => null,
        };
        return edition is { } connue ? new Frappe(connue, Etendre: (modificateurs & SDL_KMOD_SHIFT) != 0) : null;
    }
}
