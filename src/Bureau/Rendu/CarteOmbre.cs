using Silk.NET.OpenGL;

namespace Fenk.Bureau;

/// <summary>The depth of the scene as the sun sees it.</summary>
internal sealed class CarteOmbre : IDisposable
{
    public const int COTE_TEXELS = 1024;

    private readonly GL gl;
    private readonly uint texture;
    private readonly uint cible;

    public unsafe CarteOmbre(GL gl)
    {
        this.gl = gl;
        texture = gl.CreerTexture(lissee: true, repetee: false);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, COTE_TEXELS, COTE_TEXELS, 0,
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

    /// <summary>Clears the map and sends the next draws to it.</summary>
    public void Viser()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, cible);
        gl.Viewport(0, 0, COTE_TEXELS, COTE_TEXELS);
        gl.Clear(ClearBufferMask.DepthBufferBit);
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
}
