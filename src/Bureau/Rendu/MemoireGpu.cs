/*
 * Uploads meshes and textures to OpenGL the first time they are bound, and keeps the handles in
 * two dictionaries keyed by the original object. Binding a mesh also sends the copies to draw,
 * through one instance buffer that all vertex arrays share. An entry goes when its original raises
 * SurLiberation or when the whole store is disposed, both through Oublier.
 */
using System.Runtime.InteropServices;
using Fenk.Plateforme;
using Silk.NET.OpenGL;
using Texture = Fenk.Plateforme.Texture;

namespace Fenk.Bureau;

/// <summary>The GPU's copies of meshes and textures: made when first drawn, freed when the original is disposed.</summary>
internal sealed unsafe class MemoireGpu(GL gl) : IDisposable
{
    /// <summary>
    /// Attributes 0 to 3 belong to the vertex; those of the copy start here.
    /// </summary>
    private const uint ATTRIBUT_EXEMPLAIRE = 4;

    private readonly Dictionary<RessourceGraphique, Tampons> maillages = [];
    private readonly Dictionary<RessourceGraphique, uint> textures = [];
    private readonly uint exemplaires = gl.GenBuffer();

    /// <summary>How many meshes and textures the GPU holds.</summary>
    public int Objets => maillages.Count + textures.Count;

    /// <summary>
    /// Leaves the vertex array bound and the copies in the shared buffer, so the draw must come
    /// before the next call, which overwrites them.
    /// </summary>
    public void Lier(Maillage maillage, List<Exemplaire> copies)
    {
        if (!maillages.TryGetValue(maillage, out Tampons? tampons))
        {
            maillages[maillage] = tampons = CreerTampons();
            maillage.SurLiberation += Oublier;
        }

        gl.BindVertexArray(tampons.Disposition);
        // A mesh is sent again only when its version has moved since the last upload.
        if (tampons.Version != maillage.Version)
        {
            tampons.Version = maillage.Version;
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, tampons.Sommets);
            gl.BufferData(BufferTargetARB.ArrayBuffer, maillage.Sommets, BufferUsageARB.StaticDraw);
            // No index buffer is bound here: that binding is part of the vertex array, made in
            // CreerTampons.
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, maillage.Indices, BufferUsageARB.StaticDraw);
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, exemplaires);
        // New storage under the same buffer name: the attribute pointers of the vertex arrays stay
        // valid whatever the number of copies.
        gl.BufferData<Exemplaire>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(copies), BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// Binds on the active unit, which Passe3D keeps at UNITE_IMAGE. The pixels are sent at the
    /// first call only.
    /// </summary>
    public void Lier(Texture texture)
    {
        if (textures.TryGetValue(texture, out uint copie))
        {
            gl.BindTexture(TextureTarget.Texture2D, copie);
            return;
        }

        textures[texture] = gl.CreerTexture(texture.Lissee, texture.Repetee);
        texture.SurLiberation += Oublier;
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Largeur, (uint)texture.Hauteur, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
    }

    public void Dispose()
    {
        // Copied to an array first, because Oublier removes from the dictionaries being read.
        foreach (RessourceGraphique ressource in maillages.Keys.Concat(textures.Keys).ToArray())
            Oublier(ressource);

        gl.DeleteBuffer(exemplaires);
    }

    private void Oublier(RessourceGraphique ressource)
    {
        ressource.SurLiberation -= Oublier;
        if (textures.Remove(ressource, out uint texture))
            gl.DeleteTexture(texture);

        if (maillages.Remove(ressource, out Tampons? tampons))
        {
            gl.DeleteVertexArray(tampons.Disposition);
            gl.DeleteBuffers([tampons.Sommets, tampons.Indices]);
        }
    }

    /// <summary>Lays out <see cref="Sommet"/> and <see cref="Exemplaire"/> as scene.vert reads them.</summary>
    private Tampons CreerTampons()
    {
        var tampons = new Tampons(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(tampons.Disposition);
        // Must follow BindVertexArray, which is what records this binding.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, tampons.Indices);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, tampons.Sommets);
        Declarer<Sommet>(0, 3, VertexAttribPointerType.Float, 0);
        Declarer<Sommet>(1, 3, VertexAttribPointerType.Float, 3);
        Declarer<Sommet>(2, 2, VertexAttribPointerType.Float, 6);
        // Four bytes after eight floats, so at byte 32; they reach the shader as fractions, 255
        // becoming 1.
        Declarer<Sommet>(3, 4, VertexAttribPointerType.UnsignedByte, 8);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, exemplaires);
        // One attribute for each group of four floats: a structure of 64 bytes would take
        // attributes 4 to 7. The divisor of 1 moves them on once per copy instead of once per
        // vertex.
        for (uint ligne = 0; ligne < sizeof(Exemplaire) / (4 * sizeof(float)); ligne++)
        {
            Declarer<Exemplaire>(ATTRIBUT_EXEMPLAIRE + ligne, 4, VertexAttribPointerType.Float, 4 * ligne);
            gl.VertexAttribDivisor(ATTRIBUT_EXEMPLAIRE + ligne, 1);
        }

        return tampons;
    }

    private void Declarer<T>(uint attribut, int composantes, VertexAttribPointerType type, uint flottantsAvant) where T : unmanaged
    {
        gl.EnableVertexAttribArray(attribut);
        bool enFraction = type != VertexAttribPointerType.Float;
        gl.VertexAttribPointer(attribut, composantes, type, enFraction, (uint)sizeof(T), (void*)(flottantsAvant * sizeof(float)));
    }

    private sealed record Tampons(uint Disposition, uint Sommets, uint Indices)
    {
        /// <summary>
        /// Matches no version counted up from 0, so the first Lier uploads.
        /// </summary>
        public int Version { get; set; } = -1;
    }
}
