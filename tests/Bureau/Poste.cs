/*
 * Builds SDL key, left button and window events and pushes them through Envoyer, so that a test in
 * the same process can drive the code that reads the queue.
 */
using SDL;
using static SDL.SDL3;

namespace Fenk.Bureau.Tests;

/// <summary>Puts events in SDL's queue as if the system had sent them.</summary>
internal static unsafe class Poste
{
    /// <summary>
    /// One call is one half of a keystroke: a full press takes a call with true, then one with
    /// false.
    /// </summary>
    public static void Touche(SDL_Scancode position, SDL_Keycode symbole, bool enfoncee) => Envoyer(new SDL_Event
    {
        key = new SDL_KeyboardEvent
        {
            type = enfoncee ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
            scancode = position,
            key = symbole,
            down = enfoncee,
        },
    });

    /// <summary>In window points counted from the top.</summary>
    public static void Bouton(float x, float y, bool enfonce) => Envoyer(new SDL_Event
    {
        button = new SDL_MouseButtonEvent
        {
            type = enfonce ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            button = (byte)SDLButton.SDL_BUTTON_LEFT,
            down = enfonce,
            x = x,
            y = y,
        },
    });

    public static void Fenetre(SDL_EventType type) => Envoyer(new SDL_Event { window = new SDL_WindowEvent { type = type } });

    private static void Envoyer(SDL_Event evenement)
    {
        // SDL copies the event into its queue, so the address of this parameter need only hold
        // during the call.
        if (!SDL_PushEvent(&evenement))
            throw new InvalidOperationException(SDL_GetError());
    }
}
