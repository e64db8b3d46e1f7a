using Fenk.Plateforme;
using Silk.NET.OpenGL;

namespace Fenk.Bureau;

/// <summary>The depth of the scene as the sun sees it.</summary>
internal sealed class CarteOmbre : IDisposable
{
    /// <summary>The side of a frame's map.</summary>
    public const int COTE_TEXELS = 1024;

    /// <summary>What a depth of 16 bits tells apart.</summary>
    public const int NIVEAUX_PROFONDEUR = ushort.MaxValue;

    private readonly GL gl;
    private readonly uint texture;
    private readonly uint cible;
    private readonly int cote;

    public unsafe CarteOmbre(GL gl, int coteTexels = COTE_TEXELS)
    {
        this.gl = gl;
        cote = coteTexels;
        texture = gl.CreerTexture(lissee: true, repetee: false);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)cote, (uint)cote, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.Regler(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        gl.Regler(TextureParameterName.TextureCompareFunc, GLEnum.Lequal);

        cible = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, cible);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    /// <summary>Clears a zone of the map and sends the next draws to it. The scissor stays on until the caller is done.</summary>
    public void Viser(ZoneTexels zone)
    {
        Recevoir();
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(zone.X, zone.Y, (uint)zone.Largeur, (uint)zone.Hauteur);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Starts from a square of another map, of the same format, and sends the next draws to this one.</summary>
    public void Recopier(CarteOmbre source, int x, int y)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.cible);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, cible);
        gl.BlitFramebuffer(x, y, x + cote, y + cote, 0, 0, cote, cote, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        Recevoir();
    }

    public void Lier()
    {
        gl.ActiveTexture(Programme3D.UNITE_OMBRE);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.ActiveTexture(Programme3D.UNITE_IMAGE);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(cible);
        gl.DeleteTexture(texture);
    }

    private void Recevoir()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, cible);
        gl.Viewport(0, 0, (uint)cote, (uint)cote);
    }
}
