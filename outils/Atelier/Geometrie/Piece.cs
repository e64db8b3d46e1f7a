using System.Numerics;

namespace Fenk.Atelier;

/// <summary>A named node of a model: where it stands in its parent, what it shows and what hangs from it.</summary>
internal sealed class Piece(string nom, Forme? forme = null)
{
    public string Nom { get; } = nom;

    public Forme? Forme { get; } = forme;

    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Echelle { get; init; } = Vector3.One;

    /// <summary>A PNG that the faces show through their texture coordinates, repeated beyond them.</summary>
    public byte[]? Image { get; init; }

    public List<Piece> Enfants { get; } = [];

    public Matrix4x4 Locale =>
        Matrix4x4.CreateScale(Echelle) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public Piece Avec(params ReadOnlySpan<Piece> enfants)
    {
        Enfants.AddRange(enfants);
        return this;
    }

    /// <summary>This node and every one under it, parents first.</summary>
    public IEnumerable<Piece> Arbre() => Enfants.SelectMany(enfant => enfant.Arbre()).Prepend(this);

    public int NombreTriangles => Arbre().Sum(piece => piece.Forme?.Triangles.Count ?? 0);

    /// <summary>Every face in the frame of the model's root, leaving out the nodes that the test drops.</summary>
    public IEnumerable<Triangle> Faces(Matrix4x4 parent, Func<Piece, bool>? garder = null)
    {
        if (garder is not null && !garder(this))
            yield break;

        Matrix4x4 monde = Locale * parent;
        if (Forme is not null)
        {
            foreach (Triangle triangle in Forme.Transformee(monde).Triangles)
                yield return triangle;
        }

        foreach (Piece enfant in Enfants)
        {
            foreach (Triangle triangle in enfant.Faces(monde, garder))
                yield return triangle;
        }
    }
}
