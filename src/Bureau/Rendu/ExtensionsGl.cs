/*
 * Shortcuts over Silk.NET's GL for creating a 2D texture, setting its parameters and switching a
 * capability on or off.
 */
using Silk.NET.OpenGL;

namespace Fenk.Bureau;

internal static class ExtensionsGl
{
    /// <summary>A new texture without mipmaps, left bound.</summary>
    public static uint CreerTexture(this GL gl, bool lissee, bool repetee)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // OpenGL's default minifying filter reads mipmaps, and a texture with level 0 alone would
        // be incomplete under it.
        gl.Regler(TextureParameterName.TextureMinFilter, lissee ? GLEnum.Linear : GLEnum.Nearest);
        gl.Regler(TextureParameterName.TextureMagFilter, lissee ? GLEnum.Linear : GLEnum.Nearest);
        gl.Regler(TextureParameterName.TextureWrapS, repetee ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.Regler(TextureParameterName.TextureWrapT, repetee ? GLEnum.Repeat : GLEnum.ClampToEdge);
        return texture;
    }

    /// <summary>
    /// Acts on the texture bound to the active unit, so the caller binds first.
    /// </summary>
    public static void Regler(this GL gl, TextureParameterName parametre, GLEnum valeur) =>
        gl.TexParameter(TextureTarget.Texture2D, parametre, (int)valeur);

    public static void Mettre(this GL gl, EnableCap option, bool active)
    {
        if (active)
            gl.Enable(option);
        else
            gl.Disable(option);
    }
}
