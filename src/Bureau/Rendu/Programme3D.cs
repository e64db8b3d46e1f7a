/*
 * Builds a shader program from the two embedded sources, with the options of its variant turned
 * into preprocessor definitions. Passe3D calls Employer when it changes program or pass, then
 * Peindre for each material. Both write uniforms to the program in use, so Employer has to come
 * first.
 */
using System.Numerics;
using Fenk.Plateforme;
using Silk.NET.OpenGL;

namespace Fenk.Bureau;

/// <summary>What a variant of the scene's shader computes: software OpenGL pays for every line of it.</summary>
[Flags]
internal enum Variante { Nue = 0, Eclaire = 1, Ombre = 2, Texture = 4 }

/// <summary>What all the draws of a pass share.</summary>
internal readonly record struct Prise(Matrix4x4 VueProjection, Matrix4x4 VersOmbre, Eclairage Eclairage);

/// <summary>One compiled variant of the scene's shader.</summary>
internal sealed class Programme3D : IDisposable
{
    /// <summary>
    /// Images are bound to unit 0 and the shadow map to unit 1, so that changing material leaves
    /// the shadow map in place.
    /// </summary>
    public const TextureUnit UNITE_IMAGE = TextureUnit.Texture0;
    public const TextureUnit UNITE_OMBRE = TextureUnit.Texture1;

    private readonly GL gl;
    private readonly uint programme;
    /// <summary>
    /// Filled through nameof, so renaming one of these fields means renaming the uniform in the
    /// shaders.
    /// </summary>
    private readonly int vueProjection, versOmbre, versLeSoleil, soleil, ambiance, couleurMateriau, repetitionEtDecalage;

    public Programme3D(GL gl, Variante variante)
    {
        this.gl = gl;
        programme = gl.CreateProgram();
        Joindre(ShaderType.VertexShader, "scene.vert", variante);
        Joindre(ShaderType.FragmentShader, "scene.frag", variante);
        gl.LinkProgram(programme);
        // A stage that failed to compile also makes the link fail, so this one check covers both.
        if (gl.GetProgram(programme, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Nuanceur refusé par le pilote : {gl.GetProgramInfoLog(programme)}");

        // Gives -1 for a uniform that the variant does not use, and OpenGL ignores writes to -1;
        // the other methods can therefore set them all without asking which variant this is.
        int Trouver(string nom) => gl.GetUniformLocation(programme, nom);
        vueProjection = Trouver(nameof(vueProjection));
        versOmbre = Trouver(nameof(versOmbre));
        versLeSoleil = Trouver(nameof(versLeSoleil));
        soleil = Trouver(nameof(soleil));
        ambiance = Trouver(nameof(ambiance));
        couleurMateriau = Trouver(nameof(couleurMateriau));
        repetitionEtDecalage = Trouver(nameof(repetitionEtDecalage));
        // Uniform1 writes to the program in use. The units never change, so they are set once
        // here.
        gl.UseProgram(programme);
        gl.Uniform1(Trouver("image"), UNITE_IMAGE - TextureUnit.Texture0);
        gl.Uniform1(Trouver("carteOmbre"), UNITE_OMBRE - TextureUnit.Texture0);
    }

    public void Employer(in Prise prise)
    {
        gl.UseProgram(programme);
        Donner(vueProjection, prise.VueProjection);
        Donner(versOmbre, prise.VersOmbre);
        gl.Uniform3(versLeSoleil, prise.Eclairage.VersLeSoleil);
        gl.Uniform3(soleil, prise.Eclairage.Soleil.R, prise.Eclairage.Soleil.V, prise.Eclairage.Soleil.B);
        gl.Uniform3(ambiance, prise.Eclairage.Ambiance.R, prise.Eclairage.Ambiance.V, prise.Eclairage.Ambiance.B);
    }

    /// <summary>
    /// Writes to whichever program is in use, which must be this one.
    /// </summary>
    public void Peindre(Materiau materiau)
    {
        gl.Uniform4(couleurMateriau, materiau.Couleur.R, materiau.Couleur.V, materiau.Couleur.B, materiau.Couleur.A);
        gl.Uniform4(repetitionEtDecalage, materiau.Repetition.X, materiau.Repetition.Y, materiau.Decalage.X, materiau.Decalage.Y);
    }

    public void Dispose() => gl.DeleteProgram(programme);

    // Rows for row vectors here are columns for column vectors there: no transposition.
    private unsafe void Donner(int emplacement, Matrix4x4 matrice) => gl.UniformMatrix4(emplacement, 1, false, (float*)&matrice);

    private void Joindre(ShaderType etage, string fichier, Variante variante)
    {
        using var source = new StreamReader(
            typeof(Programme3D).Assembly.GetManifestResourceStream(fichier) ?? throw new FileNotFoundException(fichier));
        // HasFlag is true for zero, so NUE is defined in every variant: Eclaire with Texture, 5,
        // gives NUE, ECLAIRE and TEXTURE.
        var definitions = Enum.GetValues<Variante>()
            .Where(option => variante.HasFlag(option))
            .Select(option => $"#define {option.ToString().ToUpperInvariant()}\n");
        uint nuanceur = gl.CreateShader(etage);
        // The version directive has to come before everything else, so it is written here, ahead
        // of the definitions, and not in the source files.
        gl.ShaderSource(nuanceur, $"#version 330 core\n{string.Concat(definitions)}{source.ReadToEnd()}");
        gl.CompileShader(nuanceur);
        gl.AttachShader(programme, nuanceur);
        // Only marks the shader: OpenGL keeps it while it is attached and frees it with the
        // program.
        gl.DeleteShader(nuanceur);
    }
}
