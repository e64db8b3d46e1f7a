/*
 * Checks how Touches.Frappe turns a key and its modifiers into an editing keystroke, running the
 * one test once per row of Frappes.
 */
using Fenk.Plateforme;
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Fenk.Bureau.Tests;

public sealed class TouchesTests
{
    /// <summary>
    /// A null expectation means that the key yields no editing keystroke: V with Ctrl gives Coller,
    /// but V alone gives null.
    /// </summary>
    public static TheoryData<SDL_Keycode, SDL_Keymod, Frappe?> Frappes => new()
    {
        { SDLK_V, SDL_KMOD_LCTRL, new Frappe(Edition.Coller) },
        { SDLK_C, SDL_KMOD_LGUI, new Frappe(Edition.Copier) },
        { SDLK_LEFT, SDL_KMOD_LSHIFT, new Frappe(Edition.Gauche, Etendre: true) },
        { SDLK_KP_ENTER, SDL_KMOD_NONE, new Frappe(Edition.Valider) },
        // AltGr, which Windows reports as Ctrl and Alt, types a character: the text event brings it.
        { SDLK_V, SDL_KMOD_LCTRL | SDL_KMOD_RALT, null },
        { SDLK_V, SDL_KMOD_NONE, null },
    };

    [Theory]
    [MemberData(nameof(Frappes))]
    public void Les_touches_d_edition_suivent_ce_qui_est_imprime_dessus(SDL_Keycode touche, SDL_Keymod modificateurs, Frappe? attendue) =>
        Assert.Equal(attendue, Touches.Frappe(touche, modificateurs));
}
