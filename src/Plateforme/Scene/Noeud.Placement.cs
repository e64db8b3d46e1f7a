using System.Numerics;
using System.Runtime.InteropServices;

namespace Fenk.Plateforme;

public partial class Noeud
{
    private Matrix4x4 matriceMonde;

    // When a node's matrix is stale, so are those of all its descendants.
    private bool matricePerimee = true;

    // Renderers of this node that stand still, whose kept shadows a move makes stale.
    private int immobiles;

    /// <summary>In the parent's frame, like the rotation and the scale.</summary>
    public Vector3 Position { get; set => Placer(ref field, value); }

    public Quaternion Rotation { get; set => Placer(ref field, value); } = Quaternion.Identity;

    public Vector3 Echelle { get; set => Placer(ref field, value); } = Vector3.One;

    public ref readonly Matrix4x4 MatriceMonde
    {
        get
        {
            if (matricePerimee)
            {
                Matrix4x4 locale = Matrix4x4.CreateScale(Echelle) * Matrix4x4.CreateFromQuaternion(Rotation);
                locale.Translation = Position;
                matriceMonde = Parent is null ? locale : locale * Parent.MatriceMonde;
                matricePerimee = false;
            }

            return ref matriceMonde;
        }
    }

    public Vector3 PositionMonde => MatriceMonde.Translation;

    public Quaternion RotationMonde
    {
        get => Parent is null ? Rotation : Parent.RotationMonde * Rotation;
        set => Rotation = Parent is null ? value : Quaternion.Conjugate(Parent.RotationMonde) * value;
    }

    /// <summary>The length of each of the node's axes in the scene.</summary>
    public Vector3 EchelleMonde => new(MatriceMonde.X.Length(), MatriceMonde.Y.Length(), MatriceMonde.Z.Length());

    public Vector3 Droite => Vector3.Transform(Vector3.UnitX, RotationMonde);

    public Vector3 Haut => Vector3.Transform(Vector3.UnitY, RotationMonde);

    public Vector3 Avant => Vector3.Transform(Vector3.UnitZ, RotationMonde);

    private void Placer<T>(ref T champ, T valeur) where T : IEquatable<T>
    {
        if (champ.Equals(valeur))
            return;

        champ = valeur;
        Deplacer();
    }

    internal void CompterImmobile(int ecart) => immobiles += ecart;

    private void Deplacer()
    {
        // A stale matrix has not been drawn since the move that made it stale, which was noted then.
        if (matricePerimee)
            return;

        if (immobiles > 0)
            NoterDeplacement();

        matricePerimee = true;
        foreach (Noeud enfant in Enfants)
            enfant.Deplacer();
    }

    /// <summary>While the matrix still holds the old place.</summary>
    private void NoterDeplacement()
    {
        foreach (Composant composant in CollectionsMarshal.AsSpan(composants))
        {
            if (composant is Rendu { Immobile: true, EnService: true } rendu)
            {
                Scene.Immobiles.Noter(rendu.Limites);
                Scene.Immobiles.NoterAPlacer(rendu);
            }
        }
    }
}
