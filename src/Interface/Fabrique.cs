using System.Globalization;
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>Makes every layer, panel, text, button and field of the interface, in the game's one palette.</summary>
public static partial class Fabrique
{
    /// <summary>Text buttons, primary buttons and the selected tab.</summary>
    public static readonly Couleur Accent = new(0.18f, 0.49f, 0.31f, 1);

    /// <summary>Full panels.</summary>
    public static readonly Couleur Fond = new(0.08f, 0.1f, 0.09f, 0.92f);

    /// <summary>Every overlay layer is laid out for this portrait screen, in reference pixels, and scaled to the width.</summary>
    public static readonly Vector2 ReferenceEcran = new(1080, 2400);

    /// <summary>Secondary buttons and unselected tabs.</summary>
    public static readonly Couleur Secondaire = new(0.35f, 0.38f, 0.36f, 1);

    private static readonly NumberFormatInfo Groupes = new()
    {
        NumberGroupSeparator = "\u00A0",
        NumberGroupSizes = [3],
    };

    /// <summary>Close buttons.</summary>
    public static readonly Couleur Fermeture = new(0.62f, 0.22f, 0.18f, 1);

    /// <summary>What went wrong, on the screens outside play.</summary>
    public static readonly Couleur Erreur = new(1, 0.55f, 0.45f, 1);

    /// <summary>Quieter texts of the screens: explanations, and the invitation to make a character.</summary>
    public static readonly Couleur Discret = new(1, 1, 1, 0.75f);

    /// <summary>The screen behind a card that asks for something: the e-mail address, a new name.</summary>
    public static readonly Couleur Voile = new(0.05f, 0.06f, 0.06f, 1);

    /// <summary>The card over that veil.</summary>
    public static readonly Couleur FondCarte = new(0.12f, 0.15f, 0.13f, 1);

    /// <summary>The smallest size that a text of the screens shrinks to, when it is made to fit with <see cref="Ajuster"/>.</summary>
    public const int TAILLE_MIN = 24;

    private const int TAILLE_BOUTON = 56;
    private const float COTE_BOUTON_ICONE = 140;
    private const float MARGE_CROIX = 40;

    /// <summary>The icon covers the middle 52 % of its button.</summary>
    private const float BORD_ICONE = 0.24f;
    private const int TAILLE_CHAMP = 52;
    private const float RETRAIT_CHAMP = 24;
    private static readonly Couleur FondChamp = new(0.95f, 0.95f, 0.93f, 1);
    private static readonly Couleur Saisie = new(0.1f, 0.1f, 0.1f, 1);
    private static readonly Couleur GrisAide = new(0.45f, 0.45f, 0.45f, 1);

    /// <summary>A new overlay over the whole screen, laid out for <see cref="ReferenceEcran"/> and touchable.</summary>
    /// <param name="ordre">A layer of higher order is drawn over one of lower order.</param>
    public static Element Canevas(string nom, Noeud parent, int ordre) =>
        new Noeud(nom, parent).Ajouter(new Calque { Reference = ReferenceEcran, Ordre = ordre, TesteLesPointes = true }).Racine;

    /// <summary>An empty rectangle, which the caller places.</summary>
    public static Element Element(string nom, Noeud parent) => new Noeud(nom, parent).Ajouter(new Element());

    /// <summary>Pins the pivot and both anchors to one point of the parent, at an offset from it.</summary>
    public static Element Ancrer(Element rt, Vector2 ancre, Vector2 decalage, Vector2 taille)
    {
        (rt.Pivot, rt.AncreMin, rt.AncreMax) = (ancre, ancre, ancre);
        (rt.Taille, rt.Decalage) = (taille, decalage);
        return rt;
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public static Element Remplir(Element rt)
    {
        (rt.AncreMin, rt.AncreMax) = (Vector2.Zero, Vector2.One);
        (rt.Taille, rt.Decalage) = (Vector2.Zero, Vector2.Zero);
        return rt;
    }

    /// <summary>Centres the element horizontally, its centre at a fraction of the parent's height, 0 at the bottom.</summary>
    public static Element Placer(Element rt, float hauteurRelative, Vector2 taille)
    {
        var ancre = new Vector2(0.5f, hauteurRelative);
        (rt.AncreMin, rt.AncreMax, rt.Pivot) = (ancre, ancre, new Vector2(0.5f));
        (rt.Taille, rt.Decalage) = (taille, Vector2.Zero);
        return rt;
    }

    /// <summary>A rectangle of one colour over the whole parent.</summary>
    public static Element Panneau(string nom, Noeud parent, Couleur fond)
    {
        Element panneau = Remplir(Element(nom, parent));
        panneau.Noeud.Ajouter(new Image { Couleur = fond });
        return panneau;
    }

    /// <summary>The font of every text.</summary>
    public static Police Police => Police.Interface;

    /// <summary>A centred text that wraps at its width and shows every line, even those that run past its height.</summary>
    public static Texte Texte(Noeud parent, string contenu, int taille, Couleur couleur, string nom) =>
        Element(nom, parent).Noeud.Ajouter(new Texte
        {
            Contenu = contenu,
            Taille = taille,
            Couleur = couleur,
            Alignement = Alignement.Centre,
            RetourLigne = true,
            Tronquer = false,
        });

    /// <summary>Lets the text shrink, never grow, down to a smallest size, until it fits its rectangle.</summary>
    public static Texte Ajuster(Texte texte, int tailleMin)
    {
        (texte.RetourLigne, texte.Tronquer, texte.MeilleureTaille) = (true, true, true);
        (texte.TailleMax, texte.TailleMin) = (texte.Taille, Math.Min(tailleMin, texte.Taille));
        return texte;
    }

    /// <summary>A text that shows a key's translation, now and after every change of language.</summary>
    public static Texte TexteTraduit(Noeud parent, string cle, int taille, Couleur couleur, string nom)
    {
        Texte texte = Texte(parent, "", taille, couleur, nom);
        Traduire(texte, cle);
        return texte;
    }

    /// <summary>Binds the text to a key and its arguments, replacing what it was bound to; a null key empties it.</summary>
    public static void Traduire(Texte texte, string? cle, params object?[] valeurs)
    {
        TexteTraduit liaison = texte.Noeud.Composant<TexteTraduit>() ?? texte.Noeud.Ajouter(new TexteTraduit());
        liaison.Lier(texte, cle, valeurs);
    }

    /// <summary>A button of the accent colour with a translated label over it; the caller sizes and places it.</summary>
    public static Bouton Bouton(Noeud parent, string cle, string nom)
    {
        Element element = Element(nom, parent);
        Image fond = element.Noeud.Ajouter(new Image { Couleur = Accent });
        Bouton bouton = element.Noeud.Ajouter(new Bouton { Cible = fond });
        Remplir(TexteTraduit(element.Noeud, cle, TAILLE_BOUTON, Couleur.Blanc, "Texte").Element);
        return bouton;
    }

    /// <summary>A ring-shaped button of that colour with an icon in its middle.</summary>
    public static Bouton BoutonIcone(Noeud parent, string nom, Texture icone, Couleur couleur)
    {
        Element element = Element(nom, parent);
        element.Taille = new Vector2(COTE_BOUTON_ICONE);
        Image anneau = element.Noeud.Ajouter(new Image { Texture = BoutonTore, Couleur = couleur });
        Bouton bouton = element.Noeud.Ajouter(new Bouton { Cible = anneau });
        Element milieu = Remplir(Element("Icone", element.Noeud));
        (milieu.AncreMin, milieu.AncreMax) = (new Vector2(BORD_ICONE), new Vector2(1 - BORD_ICONE));
        milieu.Noeud.Ajouter(new Image { Texture = icone, Proportions = Proportions.Garder, Cible = false });
        return bouton;
    }

    /// <summary>The close button, its top right corner just inside the parent's.</summary>
    public static Bouton BoutonCroix(Noeud parent)
    {
        Bouton croix = BoutonIcone(parent, "Croix", IconesCarnet.Croix, Fermeture);
        Ancrer(ElementDe(croix), Vector2.One, new Vector2(-MARGE_CROIX), new Vector2(COTE_BOUTON_ICONE));
        return croix;
    }

    /// <summary>The rectangle of a widget's element.</summary>
    public static Element ElementDe(Composant widget) =>
        widget.Noeud.Composant<Element>() ?? throw new InvalidOperationException($"{widget.Noeud.Nom} n'a pas de rectangle");

    /// <summary>Gives a button's background another colour than the accent.</summary>
    internal static Bouton Colorer(Bouton bouton, Couleur couleur)
    {
        if (bouton.Cible is { } fond)
            fond.Couleur = couleur;

        return bouton;
    }

    /// <summary>The label of a text button.</summary>
    internal static Texte Libelle(Bouton bouton) =>
        bouton.Noeud.Enfant("Texte")?.Composant<Texte>() ?? throw new InvalidOperationException($"{bouton.Noeud.Nom} n'a pas de libellé");

    /// <summary>The hint of an input field.</summary>
    internal static Texte Aide(Champ champ) =>
        champ.Aide?.Noeud.Composant<Texte>() ?? throw new InvalidOperationException($"{champ.Noeud.Nom} n'a pas d'aide");

    /// <summary>A single-line input field, with the hint of a key shown while it is empty.</summary>
    public static Champ Champ(Noeud parent, string cleAide, string nom)
    {
        Element element = Element(nom, parent);
        element.Noeud.Ajouter(new Image { Couleur = FondChamp });
        Texte saisie = Texte(element.Noeud, "", TAILLE_CHAMP, Saisie, "Saisie");
        Texte aide = TexteTraduit(element.Noeud, cleAide, TAILLE_CHAMP, GrisAide, "Aide");
        Retirer(Remplir(saisie.Element));
        Retirer(Remplir(aide.Element));
        return element.Noeud.Ajouter(new Champ { Texte = saisie, Aide = aide.Element });
    }

    /// <summary>A whole number as the player reads it, its digits grouped by three with no-break spaces.</summary>
    public static string Nombre(long n) => n.ToString("#,0", Groupes);

    private static void Retirer(Element rt) => (rt.BordMin, rt.BordMax) = (new Vector2(RETRAIT_CHAMP, 0), new Vector2(-RETRAIT_CHAMP, 0));
}
