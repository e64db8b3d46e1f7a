using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>
/// Lays the children of an element out in one row, or one column from the top, in creation order. It can set their
/// sizes from what they prefer, stretch them over the room left, and make its own element as large as they need.
/// </summary>
public sealed class Empilement : Composant
{
    private readonly List<Element> enfants = [];

    public bool Vertical { get; set => Changer(ref field, value); }

    public float Ecart { get; set => Changer(ref field, value); }

    public Marges Marges { get; set => Changer(ref field, value); }

    /// <summary>Where the children sit when they leave room over.</summary>
    public Alignement Alignement { get; set => Changer(ref field, value); } = Alignement.HautGauche;

    /// <summary>Gives each child its preferred width, instead of leaving it the width it has.</summary>
    public bool ReglerLargeur { get; set => Changer(ref field, value); }

    public bool ReglerHauteur { get; set => Changer(ref field, value); }

    /// <summary>Shares the room left between the children along the row, or stretches them across the column.</summary>
    public bool EtirerLargeur { get; set => Changer(ref field, value); }

    public bool EtirerHauteur { get; set => Changer(ref field, value); }

    /// <summary>Makes its element exactly as wide as the children need, about its pivot.</summary>
    public bool SuivreLargeur { get; set => Changer(ref field, value); }

    public bool SuivreHauteur { get; set => Changer(ref field, value); }

    private Element? Element { get; set; }

    internal float LargeurPreferee()
    {
        Lister();
        float total = 0;
        foreach (Element enfant in enfants)
        {
            float largeur = ReglerLargeur ? enfant.LargeurPreferee : enfant.Taille.X;
            total = Vertical ? Math.Max(total, largeur) : total + largeur;
        }

        return total + Marges.Gauche + Marges.Droite + (Vertical ? 0 : Espaces);
    }

    internal float HauteurPreferee(float largeur)
    {
        Lister();
        float interieur = largeur - Marges.Gauche - Marges.Droite;
        float total = 0;
        foreach (Element enfant in enfants)
        {
            float hauteur = ReglerHauteur ? enfant.HauteurPreferee(LargeurEnfant(enfant, interieur)) : enfant.Taille.Y;
            total = Vertical ? total + hauteur : Math.Max(total, hauteur);
        }

        return total + Marges.Haut + Marges.Bas + (Vertical ? Espaces : 0);
    }

    /// <summary>The rectangle of its own element once it follows its content, in the parent's units.</summary>
    internal Rectangle Ajuster(Element element, Rectangle locale)
    {
        (Vector2 min, Vector2 max) = (locale.Min, locale.Max);
        if (SuivreLargeur)
            (min.X, max.X) = Autour(min.X, max.X, element.Pivot.X, LargeurPreferee());

        if (SuivreHauteur)
            (min.Y, max.Y) = Autour(min.Y, max.Y, element.Pivot.Y, HauteurPreferee(max.X - min.X));

        return new Rectangle(min, max);
    }

    /// <summary>Gives every child its rectangle in the element's own units.</summary>
    internal void Ranger(Element element)
    {
        Lister();
        Vector2 taille = element.TailleLocale;
        var interieur = new Vector2(taille.X - Marges.Gauche - Marges.Droite, taille.Y - Marges.Haut - Marges.Bas);
        float longueur = Vertical ? interieur.Y : interieur.X;
        float occupe = Espaces;
        foreach (Element enfant in enfants)
            occupe += TailleLe(enfant, interieur.X);

        float reste = Math.Max(0, longueur - occupe);
        bool etirer = Vertical ? EtirerHauteur : EtirerLargeur;
        bool regler = Vertical ? ReglerHauteur : ReglerLargeur;
        float part = etirer && enfants.Count > 0 ? reste / enfants.Count : 0;
        Vector2 fraction = Alignement.Fraction();
        float curseur = etirer ? 0 : reste * (Vertical ? 1 - fraction.Y : fraction.X);
        foreach (Element enfant in enfants)
        {
            float le = TailleLe(enfant, interieur.X);
            float place = le + part;
            if (regler)
                le = place;

            float decale = curseur + (place - le) * (Vertical ? 1 - fraction.Y : fraction.X);
            enfant.Imposer(Vertical
                ? Colonne(enfant, interieur, taille.Y - Marges.Haut - decale - le, le, fraction.X)
                : Rangee(enfant, interieur, Marges.Gauche + decale, le, fraction.Y));
            curseur += place + Ecart;
        }
    }

    protected override void Initialiser()
    {
        Element = Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element());
        Element.Empilement = this;
        Element.Invalider();
    }

    private float Espaces => Math.Max(0, enfants.Count - 1) * Ecart;

    private Rectangle Colonne(Element enfant, Vector2 interieur, float bas, float hauteur, float fractionX)
    {
        float largeur = LargeurEnfant(enfant, interieur.X);
        float gauche = Marges.Gauche + (interieur.X - largeur) * fractionX;
        return new Rectangle(new(gauche, bas), new(gauche + largeur, bas + hauteur));
    }

    private Rectangle Rangee(Element enfant, Vector2 interieur, float gauche, float largeur, float fractionY)
    {
        float hauteur = !ReglerHauteur ? enfant.Taille.Y
            : EtirerHauteur ? interieur.Y
            : Math.Clamp(enfant.HauteurPreferee(largeur), enfant.HauteurMin, Math.Max(enfant.HauteurMin, interieur.Y));
        float bas = Marges.Bas + (interieur.Y - hauteur) * fractionY;
        return new Rectangle(new(gauche, bas), new(gauche + largeur, bas + hauteur));
    }

    /// <summary>Its width across a column.</summary>
    private float LargeurEnfant(Element enfant, float interieur)
    {
        if (!Vertical)
            return ReglerLargeur ? enfant.LargeurPreferee : enfant.Taille.X;

        if (!ReglerLargeur)
            return enfant.Taille.X;

        return EtirerLargeur ? interieur : Math.Clamp(enfant.LargeurPreferee, enfant.LargeurMin, Math.Max(enfant.LargeurMin, interieur));
    }

    /// <summary>Its length along the row or column, before any stretching.</summary>
    private float TailleLe(Element enfant, float largeurInterieure)
    {
        if (!Vertical)
            return ReglerLargeur ? Math.Max(enfant.LargeurMin, enfant.LargeurPreferee) : enfant.Taille.X;

        return ReglerHauteur
            ? Math.Max(enfant.HauteurMin, enfant.HauteurPreferee(LargeurEnfant(enfant, largeurInterieure)))
            : enfant.Taille.Y;
    }

    private static (float Min, float Max) Autour(float min, float max, float pivot, float longueur)
    {
        float point = min + (max - min) * pivot;
        return (point - longueur * pivot, point + longueur * (1 - pivot));
    }

    private void Lister()
    {
        enfants.Clear();
        if (Element is null)
            return;

        foreach (Noeud enfant in Noeud.Enfants)
        {
            if (enfant.ActifDansScene && enfant.Composant<Calque>() is null && enfant.Composant<Element>() is { } element)
                enfants.Add(element);
        }
    }

    private void Changer<T>(ref T champ, T valeur)
    {
        if (EqualityComparer<T>.Default.Equals(champ, valeur))
            return;

        champ = valeur;
        Element?.Invalider();
    }
}
