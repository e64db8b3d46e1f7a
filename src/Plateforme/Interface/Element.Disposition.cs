using System.Numerics;

namespace Fenk.Plateforme;

public sealed partial class Element
{
    private Calques? calques;
    private Rectangle zone;
    private float facteur = 1;

    // Set when something that the rectangle depends on has changed since the latest layout.
    private bool perime = true;

    // The parent of the latest layout.
    private Element? parentDispose;

    /// <summary>The rectangle that a parent's row or column gives it, in the parent's own units from its corner.</summary>
    private Rectangle? imposee;

    /// <summary>The width it would like: a row's or a column's, a text's on one line, an image's own.</summary>
    public float LargeurPreferee => Preferences is { Largeur: >= 0 } preferences
        ? preferences.Largeur
        : Empilement?.LargeurPreferee() ?? Graphique?.LargeurPreferee ?? 0;

    /// <summary>The height it would like at that width.</summary>
    public float HauteurPreferee(float largeur) => Preferences is { Hauteur: >= 0 } preferences
        ? preferences.Hauteur
        : Empilement?.HauteurPreferee(largeur) ?? Graphique?.HauteurPreferee(largeur) ?? 0;

    public float LargeurMin => Preferences is { LargeurMin: >= 0 } preferences ? preferences.LargeurMin : 0;

    public float HauteurMin => Preferences is { HauteurMin: >= 0 } preferences ? preferences.HauteurMin : 0;

    /// <summary>As of the latest layout, without asking for one.</summary>
    internal Rectangle ZoneCalculee => zone;

    internal float FacteurCalcule => facteur;

    /// <summary>Its size in its own units.</summary>
    internal Vector2 TailleLocale => facteur > 0 ? zone.Taille / facteur : Vector2.Zero;

    /// <summary>
    /// Asks for a new layout of this element. A row or column above it, and anything that fits its size to what it
    /// holds, depends on what it wants, so they are asked too.
    /// </summary>
    internal void Invalider()
    {
        if (calques is null)
            return;

        calques.Perimer();
        Calque?.Repeindre();
        perime = true;
        if (Parent is { Empilement: not null } parent)
            parent.Invalider();
    }

    /// <summary>Lays out this element and what is under it, as far as something has changed.</summary>
    internal void Disposer(Calque calque, Element? parent, bool force)
    {
        // Moved under another parent or into another layer, it has everything to learn again.
        force |= parent != parentDispose || calque != Calque;
        (Calque, parentDispose) = (calque, parent);
        if (force || perime)
        {
            (Rectangle avant, float facteurAvant) = (zone, facteur);
            if (parent is null)
                (zone, facteur) = (calque.ZoneRacine(this), 1);
            else
                Placer(parent);

            perime = false;
            if (zone != avant || facteur != facteurAvant)
            {
                force = true;
                calque.Repeindre();
            }

            // What its children want may have changed even where its own rectangle has not.
            Empilement?.Ranger(this);
        }

        foreach (Noeud enfant in Noeud.Enfants)
        {
            if (enfant.ActifDansScene && enfant.Composant<Calque>() is null && enfant.Composant<Element>() is { } element)
                element.Disposer(calque, this, force);
        }
    }

    /// <summary>Called by the row or column above it, in the parent's units. Null gives the anchors back their say.</summary>
    internal void Imposer(Rectangle? rectangle)
    {
        if (imposee == rectangle)
            return;

        imposee = rectangle;
        perime = true;
    }

    protected override void Initialiser()
    {
        calques = Noeud.Scene.Calques;
        Parent?.Invalider();
        Invalider();
    }

    // What it depends on may have changed while it was out of service: every element under it hears this too.
    protected override void Activer()
    {
        Invalider();
        Parent?.Invalider();
    }

    protected override void Desactiver()
    {
        Parent?.Invalider();
        calques?.Perimer();
    }

    /// <summary>The node's children changed: a row or column, or a size that follows the content, must look again.</summary>
    internal void EnfantsChanges()
    {
        if (Empilement is not null)
            Invalider();

        calques?.Perimer();
        Calque?.Repeindre();
    }

    private void Placer(Element parent)
    {
        Vector2 tailleParent = parent.TailleLocale;
        Rectangle locale = imposee ?? new Rectangle(tailleParent * AncreMin + BordMin, tailleParent * AncreMax + BordMax);
        if (Empilement is { } empilement)
            locale = empilement.Ajuster(this, locale);

        Vector2 pivot = locale.Min + locale.Taille * Pivot;
        Vector2 pivotCalque = parent.zone.Min + pivot * parent.facteur;
        float echelle = parent.facteur * Echelle;
        zone = new Rectangle(pivotCalque + (locale.Min - pivot) * echelle, pivotCalque + (locale.Max - pivot) * echelle);
        facteur = echelle;
    }
}
