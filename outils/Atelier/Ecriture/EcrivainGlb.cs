/*
 * Turns a tree of Piece into the bytes of one binary glTF file. Ecrire opens an empty document and
 * walks the tree from the root, giving each piece a node that carries its transform and, where it
 * has faces, a mesh. A mesh is split by colour, and each part gets its material and its own vertex
 * and index buffers. The document and the table of materials are passed down the whole walk, so
 * pieces share materials within a file and nothing is kept between two calls.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;

namespace Fenk.Atelier;

/// <summary>
/// Writes a model as a binary glTF file. Models are built in the scene's left-handed frame; glTF's is right-handed,
/// so z is mirrored here, and only here, and every face keeps showing its outside.
/// </summary>
internal static class EcrivainGlb
{
    /// <summary>
    /// Multiplied into positions and normals alike; the rotation and the winding of the corners
    /// need their own matching changes.
    /// </summary>
    private static readonly Vector3 Miroir = new(1, 1, -1);

    public static byte[] Ecrire(Piece racine)
    {
        ModelRoot modele = ModelRoot.CreateModel();
        Scene scene = modele.UseScene("Scene");
        var materiaux = new Dictionary<string, Material>(StringComparer.Ordinal);
        Ajouter(modele, materiaux, racine, scene.CreateNode(racine.Nom));
        // Strict validation makes the write throw on a malformed document rather than return its
        // bytes.
        return [.. modele.WriteGLB(new WriteSettings { Validation = SharpGLTF.Validation.ValidationMode.Strict })];
    }

    /// <summary>
    /// Fills a node its caller has already created, then creates and fills one for each child, so
    /// transforms stay local to the parent.
    /// </summary>
    private static void Ajouter(ModelRoot modele, Dictionary<string, Material> materiaux, Piece piece, Node noeud)
    {
        Quaternion r = piece.Rotation;
        // Mirroring z reverses turns about x and y but leaves those about z, hence the two signs:
        // a yaw of 90 degrees becomes -90. Scale has no direction and stays as it is.
        noeud.LocalTransform = new AffineTransform(piece.Echelle, new Quaternion(-r.X, -r.Y, r.Z, r.W), piece.Position * Miroir);
        if (piece.Forme is { Triangles.Count: > 0 } forme)
            noeud.Mesh = Maillage(modele, materiaux, piece, forme);

        foreach (Piece enfant in piece.Enfants)
            Ajouter(modele, materiaux, enfant, noeud.CreateNode(enfant.Nom));
    }

    /// <summary>
    /// One primitive a colour, the most used first: the game takes the first as the colour the object mostly shows
    /// (the shards of a rock take it, for one).
    /// </summary>
    private static Mesh Maillage(ModelRoot modele, Dictionary<string, Material> materiaux, Piece piece, Forme forme)
    {
        Mesh maillage = modele.CreateMesh(piece.Nom);
        // The sort is stable, so colours with equal counts keep the order in which they first
        // appear and the output does not vary.
        foreach (IGrouping<Teinte, Triangle> groupe in forme.Triangles.GroupBy(triangle => triangle.Teinte).OrderByDescending(groupe => groupe.Count()))
        {
            MeshPrimitive primitive = maillage.CreatePrimitive();
            primitive.Material = Materiau(modele, materiaux, groupe.Key, piece.Image);
            Remplir(modele, primitive, [.. groupe], forme.AvecUv);
        }

        return maillage;
    }

    /// <summary>
    /// One material per colour name in a file; the picture is only read when that name is first
    /// met.
    /// </summary>
    private static Material Materiau(ModelRoot modele, Dictionary<string, Material> materiaux, Teinte teinte, byte[]? image)
    {
        if (materiaux.TryGetValue(teinte.Nom, out Material? connu))
            return connu;

        Material materiau = modele.CreateMaterial(teinte.Nom);
        materiau.InitializePBRMetallicRoughness();
        var (r, v, b) = teinte.Lineaire;
        MaterialChannel couleur = materiau.FindChannel("BaseColor") ?? throw new InvalidOperationException("Canal de couleur absent");
        // The factor multiplies the texture where there is one, so the picture is tinted by this
        // colour.
        couleur.Color = new Vector4(r, v, b, 1);
        if (image is not null)
        {
            couleur.SetTexture(0, modele.UseImage(image), null, TextureWrapMode.REPEAT, TextureWrapMode.REPEAT,
                TextureMipMapFilter.LINEAR_MIPMAP_LINEAR, TextureInterpolationFilter.LINEAR);
        }

        MaterialChannel rugosite = materiau.FindChannel("MetallicRoughness") ?? throw new InvalidOperationException("Canal de rugosité absent");
        rugosite.SetFactor("MetallicFactor", 0);
        rugosite.SetFactor("RoughnessFactor", 1);
        return materiaux[teinte.Nom] = materiau;
    }

    /// <summary>
    /// Builds an indexed triangle list in which corners are shared only when position, normal and
    /// texture coordinates are all equal, which keeps edges between facets sharp.
    /// </summary>
    private static void Remplir(ModelRoot modele, MeshPrimitive primitive, Triangle[] triangles, bool avecUv)
    {
        var sommets = new List<(Vector3 Position, Vector3 Normale, Vector2 Uv)>();
        var connus = new Dictionary<(Vector3, Vector3, Vector2), int>();
        var indices = new List<ushort>();
        foreach (Triangle triangle in triangles)
        {
            // A face without area has a zero cross product, whose normalisation gives NaN in every
            // component, so testing X is enough.
            Vector3 normale = triangle.Normale * Miroir;
            if (!float.IsFinite(normale.X))
                throw new InvalidOperationException($"Face sans aire en {triangle.A} ({triangle.Teinte.Nom})");

            // Mirroring turns the faces inside out, so two corners swap.
            foreach ((Vector3 p, Vector2 uv) in (ReadOnlySpan<(Vector3, Vector2)>)[(triangle.A, triangle.UvA), (triangle.C, triangle.UvC), (triangle.B, triangle.UvB)])
            {
                // V is flipped because glTF counts it from the top of the picture: 0.25 becomes
                // 0.75. Without texture coordinates a constant zero keeps the key from splitting
                // equal corners.
                var sommet = (p * Miroir, normale, avecUv ? uv with { Y = 1 - uv.Y } : Vector2.Zero);
                if (!connus.TryGetValue(sommet, out int indice))
                {
                    // The next free slot is the index, so it must be read before the corner is
                    // added. A flat quad ends with 4 corners for 6 indices.
                    connus[sommet] = indice = sommets.Count;
                    sommets.Add(sommet);
                }

                // Indices are 16-bit; one above 65535 throws here instead of wrapping round to
                // another corner.
                indices.Add(checked((ushort)indice));
            }
        }

        primitive.SetVertexAccessor("POSITION", Accesseur(modele, [.. sommets.Select(s => s.Position)], DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Accesseur(modele, [.. sommets.Select(s => s.Normale)], DimensionType.VEC3));
        if (avecUv)
            primitive.SetVertexAccessor("TEXCOORD_0", Accesseur(modele, [.. sommets.Select(s => s.Uv)], DimensionType.VEC2));

        byte[] octets = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(indices)).ToArray();
        Accessor accesseur = modele.CreateAccessor();
        // The view covers the real length, not the padding: 3 indices take 6 bytes in a buffer of
        // 8.
        accesseur.SetIndexData(modele.UseBufferView(Aligner(octets), 0, octets.Length, 0, BufferMode.ELEMENT_ARRAY_BUFFER), 0, indices.Count, IndexEncodingType.UNSIGNED_SHORT);
        primitive.SetIndexAccessor(accesseur);
    }

    /// <summary>
    /// Needs no padding, unlike the indices, since each value is made of four-byte floats.
    /// </summary>
    private static Accessor Accesseur<T>(ModelRoot modele, T[] valeurs, DimensionType dimension)
        where T : unmanaged
    {
        byte[] octets = MemoryMarshal.AsBytes(valeurs.AsSpan()).ToArray();
        Accessor accesseur = modele.CreateAccessor();
        accesseur.SetVertexData(modele.UseBufferView(octets, 0, octets.Length, 0, BufferMode.ARRAY_BUFFER), 0, valeurs.Length, new SharpGLTF.Memory.AttributeFormat(dimension, EncodingType.FLOAT));
        return accesseur;
    }

    /// <summary>glTF wants every buffer view to start on four bytes.</summary>
    private static byte[] Aligner(byte[] octets) => octets.Length % 4 == 0 ? octets : [.. octets, .. new byte[4 - octets.Length % 4]];
}
