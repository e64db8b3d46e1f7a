using System.Numerics;
using Fenk.Noyau;
using SDL;
using static SDL.SDL3;

namespace Fenk.Bureau;

/// <summary>The machine cannot show the game. The message is a sentence for the player.</summary>
public sealed class AffichageImpossibleException(string message) : Exception(message);

/// <summary>The native window and its OpenGL 3.3 context. It stays hidden until there is a frame to show.</summary>
internal sealed unsafe class Fenetre : IDisposable
{
    public const string TITRE = "Fenk";
    public const int BITS_POCHOIR = 8;

    private readonly SDL_GLContextState* contexte;
    private bool montree;

    public Fenetre()
    {
        SDL_SetAppMetadata(TITRE, null, null);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new AffichageImpossibleException(
                $"Fenk ne trouve pas d'écran : lance-le depuis une session graphique ({SDL_GetError()}).");
        }

        DemanderOpenGl();

        // Born at the size the game will ask for: a software driver sizes the drawing surface when the context is
        // made and learns of a resize only at the next frame shown, so the first frame would fill a stale surface.
        (int largeur, int hauteur) = TailleFenetre.Pour(HauteurEcranPrincipal());
        Poignee = SDL_CreateWindow(TITRE, largeur, hauteur,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        contexte = Poignee is null ? null : SDL_GL_CreateContext(Poignee);
        if (contexte is null)
        {
            throw new AffichageImpossibleException(
                $"Fenk a besoin d'OpenGL 3.3 : installe ou mets à jour le pilote graphique ({SDL_GetError()}).");
        }

        Mesurer();
    }

    public SDL_Window* Poignee { get; }

    public Vector2 TaillePixels { get; private set; }

    /// <summary>Pixels to a window point: more than 1 on a dense screen.</summary>
    public float Densite { get; private set; }

    public bool Reduite => (SDL_GetWindowFlags(Poignee) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Skia crashes under X11 if it is told that the EGL functions exist.</summary>
    public static nint FonctionGl(string nom) => nom.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(nom);

    /// <summary>From window points counted from the top to pixels counted from the bottom.</summary>
    public Vector2 VersPixels(float x, float y) => new(x * Densite, TaillePixels.Y - y * Densite);

    public Vector2 VersPoints(Vector2 pixel) => new Vector2(pixel.X, TaillePixels.Y - pixel.Y) / Densite;

    public void Mesurer()
    {
        int largeur, hauteur;
        SDL_GetWindowSizeInPixels(Poignee, &largeur, &hauteur);
        TaillePixels = Vector2.Max(Vector2.One, new Vector2(largeur, hauteur));
        Densite = SDL_GetWindowPixelDensity(Poignee) is var densite and > 0 ? densite : 1;
    }

    /// <summary>True the first time, when the window appears.</summary>
    public bool Montrer()
    {
        if (montree)
            return false;

        montree = true;
        SDL_ShowWindow(Poignee);
        Mesurer();
        return true;
    }

    public void Presenter() => SDL_GL_SwapWindow(Poignee);

    public void Dispose()
    {
        SDL_GL_DestroyContext(contexte);
        SDL_DestroyWindow(Poignee);
        SDL_Quit();
    }

    private static int HauteurEcranPrincipal() =>
        SDL_GetCurrentDisplayMode(SDL_GetPrimaryDisplay()) is not null and var mode ? mode->h : 0;

    private static void DemanderOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, BITS_POCHOIR);
    }
}
