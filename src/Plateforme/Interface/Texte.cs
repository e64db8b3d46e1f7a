using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>
/// Shows a plain text (never markup) over the element, in the interface's font. It wraps at the element's width or
/// runs past it, shows every line or only those that fit, and can pick the largest size between two that fits.
/// Its lines are laid out again only when the content, the size or the box changes.
/// </summary>
public sealed partial class Texte : Graphique
{
    private readonly List<Ligne> travail = [];
    private Mesure? mesure;
    private MiseEnPage? page;
    private Vector2 boitePage;

    public string Contenu { get; set => Changer(ref field, value ?? ""); } = "";

    public int Taille { get; set => Changer(ref field, value); } = 14;

    public bool Gras { get; set => Changer(ref field, value); }

    public Alignement Alignement { get; set => Retoucher(ref field, value); } = Alignement.HautGauche;

    /// <summary>Wraps at the element's width; false lets a line run past it.</summary>
    public bool RetourLigne { get; set => Changer(ref field, value); } = true;

    /// <summary>Shows only the lines that fit the element's height; false lets them run past it.</summary>
    public bool Tronquer { get; set => Changer(ref field, value); }

    /// <summary>Picks the largest size from <see cref="TailleMax"/> down to <see cref="TailleMin"/> at which all of it fits.</summary>
    public bool MeilleureTaille { get; set => Changer(ref field, value); }

    public int TailleMin { get; set => Changer(ref field, value); } = 10;

    public int TailleMax { get; set => Changer(ref field, value); } = 40;

    /// <summary>The distance between baselines, as a multiple of the font's own.</summary>
    public float Interligne { get; set => Changer(ref field, value); } = 1;

    /// <summary>A line drawn around every glyph, or none.</summary>
    public Couleur? Contour { get; set => Retoucher(ref field, value); }

    /// <summary>Half the width of the outline.</summary>
    public float EpaisseurContour { get; set => Retoucher(ref field, value); } = 1;

    /// <summary>A copy of the text drawn behind it, moved by <see cref="DecalageOmbre"/>, or none.</summary>
    public Couleur? Ombre { get; set => Retoucher(ref field, value); }

    public Vector2 DecalageOmbre { get; set => Retoucher(ref field, value); } = new(1, -1);

    /// <summary>The size it is drawn at, which best fit may have lowered.</summary>
    public float TailleAffichee => PageAJour().Taille;

    /// <summary>The number of lines it shows.</summary>
    public int Lignes => PageAJour().Lignes.Length;

    /// <summary>The width of its longest line, unwrapped, at <see cref="Taille"/>.</summary>
    internal override float LargeurPreferee
    {
        get
        {
            Mesure texte = Mesurer();
            MiseEnPage.Couper(texte, Taille, float.PositiveInfinity, travail);
            float largeur = 0;
            foreach (Ligne ligne in travail)
                largeur = Math.Max(largeur, ligne.Largeur);

            return largeur;
        }
    }

    /// <summary>What the field over it needs to draw its caret and selection.</summary>
    internal Champ? Champ { get; set; }

    internal override float HauteurPreferee(float largeur)
    {
        Mesure texte = Mesurer();
        MiseEnPage.Couper(texte, Taille, RetourLigne ? largeur : float.PositiveInfinity, travail);
        return MiseEnPage.HauteurDe(texte, Taille, travail.Count, texte.HauteurLigne * Taille * Interligne);
    }

    /// <summary>The lines for the element's current size, made again only when something they depend on has changed.</summary>
    internal MiseEnPage Page()
    {
        Vector2 boite = Element.TailleLocale;
        if (page is not null && (boite == boitePage || !DependDeLaBoite))
            return page;

        page?.Dispose();
        boitePage = boite;
        page = Disposer(Mesurer(), boite);
        return page;
    }

    internal override void Peindre(Peintre peintre, float opacite) => peintre.Peindre(this, opacite);

    protected override void Liberer()
    {
        page?.Dispose();
        page = null;
    }

    private bool DependDeLaBoite => RetourLigne || MeilleureTaille || Tronquer;

    private MiseEnPage Disposer(Mesure texte, Vector2 boite)
    {
        float largeur = RetourLigne ? boite.X : float.PositiveInfinity;
        int taille = Taille;
        if (MeilleureTaille)
        {
            // The largest size that fits, found by halving the range.
            (int bas, int haut) = (Math.Min(TailleMin, TailleMax), TailleMax);
            taille = bas;
            while (bas <= haut)
            {
                int milieu = (bas + haut) / 2;
                if (Tient(texte, milieu, boite))
                    (taille, bas) = (milieu, milieu + 1);
                else
                    haut = milieu - 1;
            }
        }

        MiseEnPage.Couper(texte, taille, largeur, travail);
        if (Tronquer)
        {
            float pas = texte.HauteurLigne * taille * Interligne;
            while (travail.Count > 0 && MiseEnPage.HauteurDe(texte, taille, travail.Count, pas) > boite.Y + 0.01f)
                travail.RemoveAt(travail.Count - 1);
        }

        return MiseEnPage.Creer(texte, taille, travail, Interligne);
    }

    private bool Tient(Mesure texte, int taille, Vector2 boite)
    {
        MiseEnPage.Couper(texte, taille, RetourLigne ? boite.X : float.PositiveInfinity, travail);
        if (MiseEnPage.HauteurDe(texte, taille, travail.Count, texte.HauteurLigne * taille * Interligne) > boite.Y + 0.01f)
            return false;

        foreach (Ligne ligne in travail)
        {
            if (ligne.Largeur > boite.X + 0.01f)
                return false;
        }

        return true;
    }

    private Mesure Mesurer()
    {
        if (mesure is null || mesure.Texte != Contenu || mesure.Gras != Gras)
            mesure = new Mesure(Contenu, Gras);

        return mesure;
    }

    private void Changer<T>(ref T champ, T valeur) where T : IEquatable<T>
    {
        if (champ.Equals(valeur))
            return;

        champ = valeur;
        page?.Dispose();
        page = null;
        Invalider();
    }
}
