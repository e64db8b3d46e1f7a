/*
 * Empties SDL's event queue and turns the events into calls on the window, the context and the
 * keyboard, pointer and device shared through Hote. Pointer positions are converted with the
 * window's last measured size and density, which is why size and scale events measure it again.
 * Typed characters arrive as text events, apart from the key events that serve editing and held
 * keys.
 */
using Fenk.Plateforme;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Fenk.Bureau;

/// <summary>Feeds SDL's events to the platform. SDL reports the first finger as the mouse.</summary>
internal sealed class Evenements(Fenetre fenetre, Contexte contexte)
{
    public unsafe void Distribuer()
    {
        SDL_Event evenement;
        while (SDL_PollEvent(&evenement))
            Traiter(evenement);
    }

    private void Traiter(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Hote.Appareil.Quitter();
                break;
            case SDL_EVENT_WILL_ENTER_BACKGROUND or SDL_EVENT_DID_ENTER_FOREGROUND:
                contexte.Suspendre(e.Type == SDL_EVENT_WILL_ENTER_BACKGROUND);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                fenetre.Mesurer();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                // Once the window has lost the focus, releases may go to another window; without
                // this a key or the button would stay held.
                Hote.Clavier.ToutRelacher();
                Hote.Pointeur.Relacher();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                TraiterTouche(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Hote.Clavier.Frapper(new Frappe(Edition.Inserer, e.text.GetText() ?? ""));
                break;
            case SDL_EVENT_TEXT_EDITING:
                Hote.Clavier.Frapper(new Frappe(Edition.Composer, e.edit.GetText() ?? ""));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Hote.Pointeur.Deplacer(fenetre.VersPixels(e.motion.x, e.motion.y));
                break;
            // A held pointer keeps its last position, so a drag that leaves the window goes on; a
            // free one is moved outside.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !Hote.Pointeur.Tenu:
                Hote.Pointeur.Deplacer(Pointeur.Dehors);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                TraiterBouton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Hote.Pointeur.Tourner(e.wheel.y);
                break;
        }
    }

    private void TraiterBouton(SDL_MouseButtonEvent bouton)
    {
        // Moved first, so that the press or release happens at its own point even if no motion
        // event came before it.
        Hote.Pointeur.Deplacer(fenetre.VersPixels(bouton.x, bouton.y));
        if (bouton.down)
            Hote.Pointeur.Enfoncer();
        else
            Hote.Pointeur.Relacher();
    }

    private static void TraiterTouche(SDL_KeyboardEvent e)
    {
        // One press can count twice: the left arrow is both an edit and a held key. SDL repeats
        // the down event while a key is held, so a held Backspace goes on erasing.
        if (e.down && Touches.Frappe(e.key, e.mod) is { } frappe)
            Hote.Clavier.Frapper(frappe);

        if (Touches.Position(e.scancode) is not { } touche)
            return;

        if (e.down)
            Hote.Clavier.Enfoncer(touche);
        else
            Hote.Clavier.Relacher(touche);
    }
}
