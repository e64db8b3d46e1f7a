using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>
/// A rectangle of the interface, placed in its parent's rectangle. The anchors are points of the parent's unit square,
/// (0, 0) bottom left; the pivot is a point of its own. <see cref="Taille"/> is added to the area between the anchors,
/// and <see cref="Decalage"/> moves the pivot away from the point of the anchors that the pivot picks out. Lengths
/// are units of the layer, which are reference pixels for an overlay. An element is placed by these, not by its node.
/// </summary>
public sealed partial class Element : Composant
{
    public Vector2 AncreMin { get; set => Changer(ref field, value); } = new(0.5f);

    public Vector2 AncreMax { get; set => Changer(ref field, value); } = new(0.5f);

    public Vector2 Pivot { get; set => Changer(ref field, value); } = new(0.5f);

    public Vector2 Taille { get; set => Changer(ref field, value); } = new(100);

    public Vector2 Decalage { get; set => Changer(ref field, value); }

    /// <summary>The bottom-left corner's distance from the minimum anchor.</summary>
    public Vector2 BordMin
    {
        get => Decalage - Taille * Pivot;
        set
        {
            Vector2 ecart = value - BordMin;
            Taille -= ecart;
            Decalage += ecart * (Vector2.One - Pivot);
        }
    }

    /// <summary>The top-right corner's distance from the maximum anchor.</summary>
    public Vector2 BordMax
    {
        get => Decalage + Taille * (Vector2.One - Pivot);
        set
        {
            Vector2 ecart = value - BordMax;
            Taille += ecart;
            Decalage += ecart * Pivot;
        }
    }

    /// <summary>Grows the element and everything in it about its pivot, without moving anything around it.</summary>
    public float Echelle { get; set => Changer(ref field, value); } = 1;

    /// <summary>Cuts what its children draw, and where they can be touched, to its rectangle.</summary>
    public bool Rogner
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Calque?.Repeindre();
        }
    }

    /// <summary>The layer it was last laid out in; null until then, or when it is under none.</summary>
    public Calque? Calque { get; private set; }

    /// <summary>Its rectangle in the units of its layer, as of the latest layout.</summary>
    public Rectangle Zone
    {
        get
        {
            calques?.Disposer();
            return zone;
        }
    }

    /// <summary>How many layer units one of its own units covers: the product of the scales above it.</summary>
    public float Facteur
    {
        get
        {
            calques?.Disposer();
            return facteur;
        }
    }

    /// <summary>Its rectangle in screen pixels from the bottom left; in a layer in the scene, as of the latest drawing.</summary>
    public Rectangle ZoneEcran => Zone is var zone && Calque is { } calque ? calque.VersEcran(zone) : default;

    /// <summary>The screen point of its pivot. Setting it moves the element by its offset.</summary>
    public Vector2 PositionEcran
    {
        get => PointDuPivot is var pivot && Calque is { } calque ? calque.VersEcran(pivot) : default;
        set
        {
            calques?.Disposer();
            if (Calque is not { } calque)
                return;

            // The offset counts in the parent's units.
            float parUnite = calque.PixelsParUnite * (Parent?.Facteur ?? 1);
            if (parUnite > 0)
                Decalage += (value - PositionEcran) / parUnite;
        }
    }

    internal Vector2 PointDuPivot => Zone.Min + Zone.Taille * Pivot;

    /// <summary>What it draws: an image or a text, or nothing.</summary>
    internal Graphique? Graphique { get; set; }

    internal Empilement? Empilement { get; set; }

    internal Groupe? Groupe { get; set; }

    internal TaillePreferee? Preferences { get; set; }

    internal Bouton? Bouton { get; set; }

    internal Champ? Champ { get; set; }

    internal Defilement? Defilement { get; set; }

    /// <summary>The element of the parent node, when it has one.</summary>
    internal Element? Parent => Noeud.Parent?.Composant<Element>();

    private void Changer<T>(ref T champ, T valeur) where T : IEquatable<T>
    {
        if (champ.Equals(valeur))
            return;

        champ = valeur;
        Invalider();
    }
}
