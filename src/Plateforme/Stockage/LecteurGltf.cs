/*
 * Loads a model without validating it, then walks the default scene's nodes recursively, turning
 * each into a Gabarit with its local placement, mesh and texture. The primitives of a mesh are
 * merged into one vertex list and one index list, so a node has a single texture, that of its
 * first primitive. Positions, normals, rotations and triangle order must be mirrored together, or
 * shapes would come out misplaced or inside out.
 */
using System.Numerics;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Fenk.Plateforme;

/// <summary>
/// Turns a glTF file into a template. This is the one place where its right-handed frame is mirrored (in z) into the
/// scene's. Material colours are baked into the vertices, so that untextured models all share one material.
/// </summary>
internal static class LecteurGltf
{
    private static readonly Vector3 Miroir = new(1, 1, -1);

    public static Gabarit Lire(string fichier)
    {
        ModelRoot modele = ModelRoot.Load(fichier, new ReadSettings { Validation = ValidationMode.Skip });
        Gabarit[] racines = [.. modele.DefaultScene.VisualChildren.Select(LireNoeud)];
        string nom = Path.GetFileNameWithoutExtension(fichier);
        // A lone root becomes the template itself, renamed after the file but keeping its own
        // placement; several roots, or none, go under an added parent.
        return racines is [var seule] ? seule with { Nom = nom } : new Gabarit(nom) { Enfants = racines };
    }

    private static Gabarit LireNoeud(Node noeud)
    {
        var placement = noeud.LocalTransform.GetDecomposed();
        // Mirroring z reverses turns about x and y and keeps those about z: a quarter turn about
        // y, (0, 0.71, 0, 0.71), becomes (0, -0.71, 0, 0.71).
        Quaternion rotation = placement.Rotation;
        return new Gabarit(noeud.Name ?? "")
        {
            Position = placement.Translation * Miroir,
            Rotation = new Quaternion(-rotation.X, -rotation.Y, rotation.Z, rotation.W),
            Echelle = placement.Scale,
            Maillage = noeud.Mesh is { } maillage ? LireMaillage(maillage) : null,
            Materiau = Materiau.Defaut with { Texture = LireTexture(noeud.Mesh?.Primitives[0]) },
            Enfants = [.. noeud.VisualChildren.Select(LireNoeud)],
        };
    }

    private static Maillage LireMaillage(Mesh maillage)
    {
        List<Sommet> sommets = [];
        List<int> indices = [];
        foreach (MeshPrimitive primitive in maillage.Primitives)
        {
            // Each primitive counts its vertices from 0, so its indices are shifted by what is
            // already gathered.
            int n = sommets.Count;
            sommets.AddRange(LireSommets(primitive));
            // The mirror reverses the winding, so b and c trade places: with n = 24, triangle (0,
            // 1, 2) becomes 24, 26, 25.
            foreach ((int a, int b, int c) in primitive.GetTriangleIndices())
                indices.AddRange([n + a, n + c, n + b]);
        }

        return new Maillage(maillage.Name ?? "", [.. sommets], [.. indices])
        {
            CouleurPrincipale = EnSrgb(CouleurDeBase(maillage.Primitives[0])),
        };
    }

    private static IEnumerable<Sommet> LireSommets(MeshPrimitive primitive)
    {
        // Only POSITION is required: a missing normal becomes straight up, missing coordinates
        // zero and a missing tint white.
        var normales = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var coordonnees = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var nuances = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        Vector4 couleur = CouleurDeBase(primitive);
        // Colour and tint are multiplied while still linear, before the conversion to sRGB; v is
        // flipped, 0.25 becoming 0.75.
        return primitive.GetVertexAccessor("POSITION").AsVector3Array().Select((position, i) => new Sommet(
            position * Miroir,
            normales?[i] * Miroir ?? Vector3.UnitY,
            coordonnees?[i] is { } uv ? uv with { Y = 1 - uv.Y } : Vector2.Zero,
            EnSrgb(couleur * (nuances?[i] ?? Vector4.One)).EnPixel()));
    }

    /// <summary>
    /// Without a sampler both comparisons with null hold, so the texture is smoothed and repeated.
    /// Only the horizontal wrap mode is read.
    /// </summary>
    private static Texture? LireTexture(MeshPrimitive? primitive) => CanalDeBase(primitive)?.Texture is { } texture
        ? Texture.Decoder(
            texture.Name ?? "",
            texture.PrimaryImage.Content.Content.Span,
            lissee: texture.Sampler?.MagFilter != TextureInterpolationFilter.NEAREST,
            repetee: texture.Sampler?.WrapS != TextureWrapMode.CLAMP_TO_EDGE)
        : null;

    private static MaterialChannel? CanalDeBase(MeshPrimitive? primitive) => primitive?.Material?.FindChannel("BaseColor");

    private static Vector4 CouleurDeBase(MeshPrimitive primitive) => CanalDeBase(primitive)?.Color ?? Vector4.One;

    /// <summary>
    /// Alpha is a coverage, not a light level, so it skips the curve.
    /// </summary>
    private static Couleur EnSrgb(Vector4 lineaire) =>
        new(EnSrgb(lineaire.X), EnSrgb(lineaire.Y), EnSrgb(lineaire.Z), lineaire.W);

    /// <summary>
    /// The sRGB curve, straight near black and a power above: 0.5 gives about 0.735.
    /// </summary>
    private static float EnSrgb(float lineaire) =>
        lineaire <= 0.0031308f ? lineaire * 12.92f : 1.055f * MathF.Pow(lineaire, 1 / 2.4f) - 0.055f;
}
