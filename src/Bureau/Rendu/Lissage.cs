/*
 * Holds a multisampled framebuffer with a colour and a depth buffer, as large as the picture to
 * draw. A frame calls Viser, draws, then calls Resoudre, which averages the colour into the
 * window's framebuffer and leaves that one bound.
 */
using Silk.NET.OpenGL;

namespace Fenk.Bureau;

/// <summary>Antialiasing: the scene is drawn with several samples to a pixel, then averaged into the window.</summary>
internal sealed class Lissage(GL gl) : IDisposable
{
    private const uint ECHANTILLONS = 4;

    private readonly uint cible = gl.GenFramebuffer();
    private readonly uint couleur = gl.GenRenderbuffer();
    private readonly uint profondeur = gl.GenRenderbuffer();
    private (int Largeur, int Hauteur) taille;

    public void Viser(int largeur, int hauteur)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, cible);
        // The size starts at (0, 0), so the first real size allocates; after that only a resize
        // does.
        if (taille == (largeur, hauteur))
            return;

        taille = (largeur, hauteur);
        Allouer(couleur, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Allouer(profondeur, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    public void Resoudre()
    {
        (int l, int h) = taille;
        // Only the draw side moves to the window: Viser bound this framebuffer to both sides, so
        // it is still the one read. Both rectangles have the same size, as a multisample resolve
        // requires.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, l, h, 0, 0, l, h, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(cible);
        gl.DeleteRenderbuffers([couleur, profondeur]);
    }

    private void Allouer(uint tampon, InternalFormat format, FramebufferAttachment attache)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, tampon);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, ECHANTILLONS, format, (uint)taille.Largeur, (uint)taille.Hauteur);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attache, RenderbufferTarget.Renderbuffer, tampon);
    }
}
