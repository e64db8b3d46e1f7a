/*
 * Writes small box models as real GLB files into a temporary folder, then starts a test host whose
 * package points at that folder, so display tests need none of the shipped templates. Tous
 * describes each template as a tree of Piece records. The constructor leaves out the names it is
 * given and passes the others to Ecrire, where Ajouter walks the tree and Boite builds a mesh for
 * each piece that has a size. The host is made after the files and disposed before them, so a test
 * must keep the instance for as long as it loads models.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Fenk.Essais;
using Fenk.Plateforme;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Fenk.Affichage.Tests;

/// <summary>One part of a test template: a box of that size and colour when it has a size, and its children.</summary>
internal sealed record Piece(string Nom, Vector3? Taille = null, Vector4? Couleur = null, params Piece[] Enfants)
{
    /// <summary>
    /// Offset from the parent's origin, with z pointing the opposite way to the file's z (Ajouter
    /// flips it). Left unset it is zero, and the box then stands on its parent's origin.
    /// </summary>
    public Vector3 Position { get; init; }
}

/// <summary>A folder of small templates written as real model files, and a test host that loads from it.</summary>
internal sealed class ModelesEssai : IDisposable
{
    private static readonly Vector4 Gris = new(0.3f, 0.3f, 0.3f, 1);
    private static readonly Vector3 Dalle = new(1, 0.02f, 1);
    private static readonly Vector3 Cote = new(1, 0.2f, 0.1f);

    /// <summary>
    /// Made by its initialiser before the constructor body runs, since the body writes into it at
    /// once.
    /// </summary>
    private readonly DossierTemporaire dossier = new();

    /// <param name="sauf">Templates to leave out of the folder.</param>
    public ModelesEssai(params string[] sauf)
    {
        // SaveGLB needs the folder to be there, and it must exist even when every template is left
        // out.
        Directory.CreateDirectory(dossier["Modeles"]);
        foreach (Piece modele in Tous())
        {
            if (!sauf.Contains(modele.Nom))
                Ecrire(modele);
        }

        // Comes last, so the host starts on a folder that already holds all its models.
        Hote = new HoteEssai(paquet: new Paquet(dossier.Chemin));
    }

    public HoteEssai Hote { get; }

    /// <summary>Every template that the world's builders ask for.</summary>
    public static IEnumerable<Piece> Tous() =>
    [
        new("Sol", Dalle, new(0.2f, 0.5f, 0.2f, 1)),
        new("Eau", Dalle, new(0.1f, 0.2f, 0.6f, 1)),
        new("Berge", Cote),
        new("Ravin", Dalle),
        new("Levre", Cote),
        new("Montagne", null, null, Pic(), new Piece("Rocher", new(1, 0.5f, 1)), Pic()),
        new("Pont", new(0.8f, 0.1f, 1)),
        new("GardeCorps", Cote),
        new("Chemin", Dalle),
        new("Panneau", new(0.8f, 1.25f, 0.3f)),
        new("Cloture", new(0.1f, 0.6f, 0.1f)),
        new("Grille", Cote),
        new("Tombe", new(0.5f, 0.4f, 0.2f)),
        new("Croix", new(0.4f, 0.7f, 0.1f)),
        new("SolTerre", Dalle),
        new("SolSable", Dalle),
        Rocher("MineraiPierre", new(0.5f, 0.5f, 0.5f, 1)),
        Rocher("MineraiFer", new(0.6f, 0.3f, 0.2f, 1)),
        Rocher("MineraiOr", new(0.9f, 0.8f, 0.2f, 1)),
        Arbre("Arbre"),
        Arbre("Sapin"),
        new("Lin", new(0.3f, 0.6f, 0.3f)),
        new("Souche", new(0.3f, 0.2f, 0.3f)),
        new("TigeLin", new(0.1f, 0.4f, 0.1f)),
        new("Buisson", new(0.5f, 0.4f, 0.5f), new(0.2f, 0.5f, 0.2f, 1)),
        new("Cailloux", new(0.3f, 0.1f, 0.3f), Gris),
        new("Joueur", new(0.6f, 1.6f, 0.4f), new(0.2f, 0.4f, 0.8f, 1)),
        new("Esprit", new(0.6f, 1.0f, 0.4f), new(0.9f, 0.9f, 1, 1)),
        new("Vendeur", new(0.7f, 1.5f, 0.5f), new(0.6f, 0.3f, 0.2f, 1)),
        new("Pnj", new(0.7f, 1.5f, 0.5f), Gris),
        Outil("Pioche"),
        Outil("Hache"),
        Outil("Beche"),
        Outil("Faucille"),
        new("TerreMeuble", new(0.9f, 0.05f, 0.9f), new(0.4f, 0.27f, 0.16f, 1)),
        new("Pousse", new(0.6f, 0.3f, 0.6f), new(0.3f, 0.7f, 0.2f, 1)),
        new("Ble", new(0.7f, 0.8f, 0.7f), new(0.9f, 0.8f, 0.3f, 1)),
        new("BlePourri", new(0.7f, 0.5f, 0.7f), Gris),
    ];

    /// <summary>
    /// The host goes first because its package still points into the folder that is deleted next.
    /// </summary>
    public void Dispose()
    {
        Hote.Dispose();
        dossier.Dispose();
    }

    /// <summary>
    /// Boxes stand on their origin, so the snow at y = 1 sits exactly on top of the peak, which is
    /// 1 high.
    /// </summary>
    private static Piece Pic() =>
        new("Pic", new(0.5f, 1, 0.5f), Gris, new Piece("Neige", new(0.3f, 0.2f, 0.3f)) { Position = new(0, 1, 0) });

    /// <summary>A handle along +z from the grip at its origin.</summary>
    private static Piece Outil(string nom) =>
        new(nom, null, null, new Piece("Manche", new(0.05f, 0.05f, 0.8f), new(0.5f, 0.35f, 0.2f, 1)) { Position = new(0, 0, 0.4f) });

    /// <summary>
    /// The group has no size of its own, only its two boxes: the rock spans y 0.3 to 0.9 and the
    /// vein y 0.5 to 0.7.
    /// </summary>
    private static Piece Rocher(string nom, Vector4 veine) =>
        new(nom, null, null, new Piece("Rocher", new(0.8f, 0.6f, 0.8f), Gris) { Position = new(0, 0.3f, 0) },
            new Piece("Veine", new(0.2f, 0.2f, 0.2f), veine) { Position = new(0, 0.5f, 0) });

    /// <summary>
    /// The trunk spans y 0.4 to 1.2 and the foliage starts at 1.1, so they overlap by 0.1 and leave
    /// no gap.
    /// </summary>
    private static Piece Arbre(string nom) =>
        new(nom, null, null, new Piece("Tronc", new(0.2f, 0.8f, 0.2f), new(0.4f, 0.25f, 0.1f, 1)) { Position = new(0, 0.4f, 0) },
            new Piece("Feuillage", new(0.8f, 0.6f, 0.8f), new(0.1f, 0.5f, 0.1f, 1)) { Position = new(0, 1.1f, 0) });

    /// <summary>
    /// The template's name becomes both the root node's name and the file name, so two entries of
    /// Tous with one name would overwrite each other.
    /// </summary>
    private void Ecrire(Piece modele)
    {
        ModelRoot racine = ModelRoot.CreateModel();
        Ajouter(racine, racine.UseScene("scène").CreateNode(modele.Nom), modele);
        racine.SaveGLB(dossier[$"Modeles/{modele.Nom}.glb"], new WriteSettings { Validation = ValidationMode.Skip });
    }

    /// <summary>
    /// Fills a node its caller has already created, so the root and the children take the same
    /// path. A piece without a size gets no mesh and only groups its children; a size without a
    /// colour gives white.
    /// </summary>
    private static void Ajouter(ModelRoot racine, Node noeud, Piece piece)
    {
        // The file's z runs the other way: a tool handle at z = 0.4 is written at -0.4. The boxes
        // need no such flip, being symmetric about z = 0.
        noeud.LocalMatrix = Matrix4x4.CreateTranslation(piece.Position * new Vector3(1, 1, -1));
        if (piece.Taille is { } taille)
            noeud.Mesh = Boite(racine, piece.Nom, taille, piece.Couleur ?? Vector4.One);

        foreach (Piece enfant in piece.Enfants)
            Ajouter(racine, noeud.CreateNode(enfant.Nom), enfant);
    }

    /// <summary>A box standing on its origin.</summary>
    private static Mesh Boite(ModelRoot racine, string nom, Vector3 taille, Vector4 couleur)
    {
        // The three low bits of i choose x, y and z. For i = 5 (binary 101) the corner is (0.5, 0,
        // 0.5) times the size; y runs from 0 to 1, which puts the base on the origin.
        Vector3[] coins =
        [
            .. from i in Enumerable.Range(0, 8)
               select new Vector3((i & 1) - 0.5f, (i >> 1) & 1, ((i >> 2) & 1) - 0.5f) * taille,
        ];
        // Two triangles for each of the six sides, in the order low z, high z, bottom, top, low x,
        // high x. The numbers index the eight shared corners above, so the two must change
        // together.
        int[] faces = [0, 1, 3, 0, 3, 2, 4, 6, 7, 4, 7, 5, 0, 4, 5, 0, 5, 1, 2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 5, 7, 1, 7, 3];

        Mesh maillage = racine.CreateMesh(nom);
        MeshPrimitive primitive = maillage.CreatePrimitive();
        Accessor positions = racine.CreateAccessor();
        // A Vector3 is three packed floats, so the eight corners can be copied as raw bytes: 8 ×
        // 12 = 96.
        positions.SetVertexData(Vue(racine, MemoryMarshal.AsBytes(coins.AsSpan()).ToArray()), 0, coins.Length,
            new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC3));
        primitive.SetVertexAccessor("POSITION", positions);
        Accessor indices = racine.CreateAccessor();
        // The 36 indices are non-negative ints, whose bytes are the same as those of the unsigned
        // 32-bit type declared here.
        indices.SetIndexData(Vue(racine, MemoryMarshal.AsBytes(faces.AsSpan()).ToArray()), 0, faces.Length,
            IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(indices);

        Material materiau = racine.CreateMaterial(nom);
        materiau.InitializePBRMetallicRoughness();
        // The channel belongs to the metallic-roughness setup made just above, which therefore has
        // to come first.
        if (materiau.FindChannel("BaseColor") is { } canal)
            canal.Color = couleur;

        primitive.Material = materiau;
        return maillage;
    }

    private static BufferView Vue(ModelRoot racine, byte[] octets) => racine.UseBufferView(octets);
}
