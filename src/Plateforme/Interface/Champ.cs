using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>
/// A single-line input field. A press on it gives it the keys, and system text input is on while it has them.
/// Editing ends on Enter or when the keys go elsewhere. It shows its value in <see cref="Texte"/>, and
/// <see cref="Aide"/> while the value is empty.
/// </summary>
public sealed partial class Champ : Composant
{
    private const float PERIODE_CLIGNOTEMENT_S = 1;

    private Calques? calques;
    private string composition = "";
    private float debutClignotementS = float.NaN;

    /// <summary>Raised with the new value when the player changes it.</summary>
    public event Action<string>? SurChangement;

    /// <summary>Raised with the value when editing ends.</summary>
    public event Action<string>? SurFinEdition;

    public Texte? Texte
    {
        get;
        set
        {
            if (field is not null)
                field.Champ = null;

            field = value;
            if (value is not null)
            {
                value.Champ = this;
                value.RetourLigne = false;
            }

            Afficher();
        }
    }

    /// <summary>The hint shown while the value is empty.</summary>
    public Element? Aide
    {
        get;
        set
        {
            field = value;
            Afficher();
        }
    }

    /// <summary>Set by the program, which raises no event.</summary>
    public string Valeur
    {
        get;
        set
        {
            field = Tronquer(value ?? "", LimiteCaracteres);
            (Curseur, Ancre) = (Math.Min(Curseur, field.Length), Math.Min(Ancre, field.Length));
            Afficher();
        }
    } = "";

    /// <summary>The most 16-bit units the value holds; 0 for no limit.</summary>
    public int LimiteCaracteres { get; set; }

    public TypeContenu TypeContenu { get; set; }

    /// <summary>Where the caret stands, between two characters of the value.</summary>
    public int Curseur { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int Ancre { get; private set; }

    public bool Focalise => calques?.Focus == this;

    public string Selection => Valeur[Math.Min(Ancre, Curseur)..Math.Max(Ancre, Curseur)];

    /// <summary>Whether the caret shows at this moment of its blinking.</summary>
    public bool CurseurVisible { get; private set; }

    /// <summary>How far a value wider than the field is scrolled to keep the caret in view.</summary>
    private float defile;

    /// <summary>The caret's index in the text shown, which holds the composition too.</summary>
    internal int CurseurAffiche => Curseur + composition.Length;

    /// <summary>Gives it the keys, with the caret at the end.</summary>
    public void Editer()
    {
        calques?.Focaliser(this);
        (Curseur, Ancre) = (Valeur.Length, Valeur.Length);
    }

    /// <summary>Ends the editing, as Enter does.</summary>
    public void FinirEdition()
    {
        if (Focalise)
            calques?.Focaliser(null);
    }

    internal void PrendreFocus()
    {
        debutClignotementS = float.NaN;
        Hote.Appareil.Saisir(Element?.ZoneEcran);
        Afficher();
    }

    internal void PerdreFocus()
    {
        composition = "";
        Ancre = Curseur;
        CurseurVisible = false;
        Hote.Appareil.Saisir(null);
        Afficher();
        SurFinEdition?.Invoke(Valeur);
    }

    internal void Clignoter(float maintenantS)
    {
        if (float.IsNaN(debutClignotementS))
            debutClignotementS = maintenantS;

        CurseurVisible = (maintenantS - debutClignotementS) % PERIODE_CLIGNOTEMENT_S < PERIODE_CLIGNOTEMENT_S / 2;
    }

    /// <summary>A press on the field puts the caret at the character under it.</summary>
    internal void Appuyer(Vector2 pointEcran) => Curseur = Ancre = IndexSous(pointEcran);

    /// <summary>Dragging from a press selects up to the character under the pointer.</summary>
    internal void Etendre(Vector2 pointEcran)
    {
        int index = IndexSous(pointEcran);
        if (index != Curseur)
            Deplacer(index, etendre: true);
    }

    internal Element? Element { get; private set; }

    protected override void Initialiser()
    {
        calques = Noeud.Scene.Calques;
        Element = Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element());
        Element.Champ = this;
    }

    protected override void Desactiver() => FinirEdition();

    private int IndexSous(Vector2 pointEcran)
    {
        if (Texte is not { EnService: true } texte || texte.Element.Calque is not { } calque)
            return Valeur.Length;

        Vector2 local = (calque.VersCalque(pointEcran) - texte.Element.Zone.Min) / texte.Element.Facteur;
        MiseEnPage page = texte.Page();
        if (page.Lignes.Length == 0)
            return 0;

        Ligne ligne = page.Lignes[0];
        float x = local.X - Origine(page, ligne, texte.Element.TailleLocale.X, texte.Alignement.Fraction().X);
        for (int i = ligne.Debut; i < ligne.Fin; i++)
        {
            float milieu = page.Abscisse(ligne, i) + page.Mesure.Avances[i] * page.Taille / 2;
            if (x < milieu && !char.IsLowSurrogate(page.Mesure.Texte[i]))
                return Math.Min(i, Valeur.Length);
        }

        return Valeur.Length;
    }

    /// <summary>
    /// Where the line starts in the text's box: where its alignment puts it when it fits, else scrolled just enough to
    /// keep the caret in view.
    /// </summary>
    internal float Origine(MiseEnPage page, Ligne ligne, float largeur, float fraction)
    {
        if (ligne.Largeur <= largeur)
        {
            defile = 0;
            return (largeur - ligne.Largeur) * fraction;
        }

        // A little room after the last character, for the caret.
        float marge = page.Taille * 0.1f;
        float curseur = page.Abscisse(ligne, CurseurAffiche);
        defile = Math.Clamp(Math.Clamp(defile, curseur - largeur + marge, curseur), 0, ligne.Largeur - largeur + marge);
        return -defile;
    }

    /// <summary>Shows the value, with what is being composed at the caret, or the hint.</summary>
    private void Afficher()
    {
        string affiche = composition.Length == 0 ? Valeur : Valeur.Insert(Curseur, composition);
        if (Texte is not null)
            Texte.Contenu = affiche;

        if (Aide is not null)
            Aide.Noeud.Actif = affiche.Length == 0;

        debutClignotementS = float.NaN;
    }
}
