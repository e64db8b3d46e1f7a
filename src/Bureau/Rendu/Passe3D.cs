/*
 * Draws a frame in OpenGL from one list of draws, which is refilled for each stage: still shadow
 * casters, moving ones, then the camera's view. Each stage first fixes its matrices and light with
 * Cadrer; each draw then picks a shader variant through Employer and goes out through Tracer.
 * Still shadows live in a larger map that is redrawn only where OmbreGardee asks, and a square of
 * it is copied into the frame's map. Shaders are compiled when a variant is first needed and kept
 * until Dispose.
 */
using System.Numerics;
using Fenk.Plateforme;
using Silk.NET.OpenGL;

namespace Fenk.Bureau;

/// <summary>Draws the scene into the window: its shadow map, then what is opaque, then what is transparent.</summary>
internal sealed class Passe3D(GL gl) : IDisposable
{
    /// <summary>How far the frame's shadow map may slide over the kept one before that is drawn again.</summary>
    private const int MARGE_GARDEE_TEXELS = 512;

    private readonly MemoireGpu memoire = new(gl);
    private readonly CarteOmbre carteOmbre = new(gl);
    private readonly OmbreGardee ombreGardee = new(CarteOmbre.COTE_TEXELS, MARGE_GARDEE_TEXELS, CarteOmbre.NIVEAUX_PROFONDEUR);
    /// <summary>
    /// The frame's 1024 texels with 512 more on each side: 2048.
    /// </summary>
    private readonly CarteOmbre carteGardee = new(gl, CarteOmbre.COTE_TEXELS + 2 * MARGE_GARDEE_TEXELS);
    private readonly Lissage lissage = new(gl);
    private readonly ListeDessins liste = new();
    private readonly Dictionary<Variante, Programme3D> programmes = [];
    /// <summary>
    /// The program that already holds the current prise, or null when none does yet.
    /// </summary>
    private Programme3D? programmeEmploye;
    private Prise prise;

    /// <summary>Draw calls of the last frame, shadows included.</summary>
    public int Appels { get; private set; }

    public int Triangles { get; private set; }

    public int ObjetsGpu => memoire.Objets;

    /// <summary>Times the shadows of what stands still were drawn again.</summary>
    public int OmbresGardeesRefaites { get; private set; }

    /// <param name="soigne">With shadows and antialiasing.</param>
    public void Dessiner(Scene scene, int largeur, int hauteur, bool soigne)
    {
        Appels = Triangles = 0;
        RetablirEtat();
        if (scene.Camera is not { } camera)
        {
            // Without a camera the window is only cleared to the background, with no antialiasing
            // to resolve.
            Viser(largeur, hauteur, scene.Eclairage.Fond, lisse: false);
            return;
        }

        // Such a frame does not call Suivre, so the kept map no longer keeps up with the scene and
        // must not be relied on later.
        if (!soigne)
            ombreGardee.Perimer();

        // The identity only fills the slot: without soigne, no draw gets the Ombre variant.
        Matrix4x4 versOmbre = soigne ? DessinerOmbres(scene, camera) : Matrix4x4.Identity;
        // Comes after the shadows, which fill the same list with their own draws.
        liste.RemplirPourVue(scene, camera);
        Viser(largeur, hauteur, scene.Eclairage.Fond, soigne);
        Cadrer(new Prise(camera.VueProjection, versOmbre, scene.Eclairage));
        // RetablirEtat leaves culling as it finds it and DessinerOmbres turns it off, so it is set
        // here for both cases.
        gl.Enable(EnableCap.CullFace);
        DessinerTout(Melange.Opaque, soigne);
        DessinerTout(Melange.Transparent, soigne);
        if (soigne)
            lissage.Resoudre();
    }

    public void Dispose()
    {
        foreach (Programme3D programme in programmes.Values)
            programme.Dispose();

        memoire.Dispose();
        carteOmbre.Dispose();
        carteGardee.Dispose();
        lissage.Dispose();
    }

    /// <summary>Skia has painted since the last pass, and leaves OpenGL as it pleases.</summary>
    private void RetablirEtat()
    {
        // A scissor left on would clip the clears and the copies between framebuffers too.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Enable(EnableCap.Multisample);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        // The transparent stage ends with depth writes off, and a depth clear obeys this mask.
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // The zero and one apply to alpha: the target keeps its own, set to 1 by the clear.
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        // A sampler object bound to a unit would override the texture's own filters and depth
        // comparison.
        gl.BindSampler(Programme3D.UNITE_IMAGE - TextureUnit.Texture0, 0);
        gl.BindSampler(Programme3D.UNITE_OMBRE - TextureUnit.Texture0, 0);
        gl.ActiveTexture(Programme3D.UNITE_IMAGE);
    }

    /// <summary>What stands still comes from the kept map; what moves is drawn over it.</summary>
    private Matrix4x4 DessinerOmbres(Scene scene, Camera camera)
    {
        // Models leave out the faces that the camera never sees, but the sun may come from there.
        gl.Disable(EnableCap.CullFace);
        CadreOmbre cadre = CadrageOmbre.Cadrer(camera, scene.Eclairage.VersLeSoleil, CarteOmbre.COTE_TEXELS);
        ZoneTexels zone = ombreGardee.Suivre(scene, cadre);
        if (!zone.Vide)
        {
            // Only the still objects that the sun's volume over this zone touches are listed; the
            // rest of the kept map stays as it was.
            liste.RemplirPourOmbre(scene, new Volume(ombreGardee.MatriceZone(zone)), immobiles: true);
            carteGardee.Viser(zone);
            // Drawn with the matrix of the whole kept map, while the scissor set by Viser confines
            // the result to the zone.
            TracerOmbres(scene, ombreGardee.Matrice);
            // Must be off before Recopier, whose blit the scissor would clip.
            gl.Disable(EnableCap.ScissorTest);
            OmbresGardeesRefaites++;
        }

        Matrix4x4 versOmbre = ombreGardee.MatriceImage(cadre);
        (int x, int y) = ombreGardee.Decalage(cadre);
        // The copy brings real depths, so a moving object drawn next replaces a texel only where
        // it is nearer the sun. The square fits in the kept map for offsets from 0 to 1024, 512
        // being the centre.
        carteOmbre.Recopier(carteGardee, x, y);
        liste.RemplirPourOmbre(scene, new Volume(versOmbre), immobiles: false);
        TracerOmbres(scene, versOmbre);
        carteOmbre.Lier();
        return versOmbre;
    }

    private void TracerOmbres(Scene scene, in Matrix4x4 versOmbre)
    {
        // The sun's matrix stands in for the camera's, so the ordinary scene shader writes the
        // depths.
        Cadrer(new Prise(versOmbre, versOmbre, scene.Eclairage));
        Employer(Variante.Nue);
        foreach (Dessin dessin in liste.Dessins)
            Tracer(dessin);
    }

    private void Viser(int largeur, int hauteur, Couleur fond, bool lisse)
    {
        if (lisse)
            lissage.Viser(largeur, hauteur);
        else
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        gl.Viewport(0, 0, (uint)largeur, (uint)hauteur);
        gl.ClearColor(fond.R, fond.V, fond.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>
    /// Forgetting the program makes the next Employer send the uniforms again, even if the same
    /// program is still in use.
    /// </summary>
    private void Cadrer(in Prise nouvelle) => (prise, programmeEmploye) = (nouvelle, null);

    private void DessinerTout(Melange melange, bool avecOmbres)
    {
        gl.Mettre(EnableCap.Blend, melange == Melange.Transparent);
        // Transparent surfaces are tested against the opaque depths but write none, so they do not
        // hide one another.
        gl.DepthMask(melange == Melange.Opaque);
        foreach (Dessin dessin in liste.Dessins)
        {
            Materiau materiau = dessin.Materiau;
            if (materiau.Melange != melange)
                continue;

            Variante variante = materiau.Eclaire ? Variante.Eclaire : Variante.Nue;
            // Shadows need all three: a lit material, a shadow map drawn this frame and a draw
            // that receives them.
            if (materiau.Eclaire && avecOmbres && dessin.RecoitOmbre)
                variante |= Variante.Ombre;

            if (materiau.Texture is { } texture)
            {
                variante |= Variante.Texture;
                memoire.Lier(texture);
            }

            Employer(variante).Peindre(materiau);
            Tracer(dessin);
        }
    }

    private Programme3D Employer(Variante variante)
    {
        if (!programmes.TryGetValue(variante, out Programme3D? programme))
            programmes[variante] = programme = new Programme3D(gl, variante);

        // Consecutive draws of one variant skip the switch and the shared uniforms.
        if (programme != programmeEmploye)
            programme.Employer(prise);

        return programmeEmploye = programme;
    }

    private unsafe void Tracer(Dessin dessin)
    {
        memoire.Lier(dessin.Maillage, dessin.Exemplaires);
        int copies = dessin.Exemplaires.Count;
        foreach ((int debut, int nombre) in dessin.Plages)
        {
            // The offset is in bytes: a range that starts at index 6 begins at byte 24.
            gl.DrawElementsInstanced(
                PrimitiveType.Triangles, (uint)nombre, DrawElementsType.UnsignedInt, (void*)(debut * sizeof(int)), (uint)copies);
            Appels++;
            // A range of 36 indices drawn for 10 copies counts 120 triangles.
            Triangles += nombre / 3 * copies;
        }
    }
}
