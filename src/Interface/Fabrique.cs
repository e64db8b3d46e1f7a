using System.Globalization;
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>Makes every layer, panel, text, button and field of the interface, in the game's one palette.</summary>
public static partial class Fabrique
{
    private const int TAILLE_BOUTON = 56;
    private const int TAILLE_CHAMP = 52;
    private const float MARGE_CHAMP = 24;
    private const float COTE_BOUTON_ICONE = 140;

    /// <summary>How far in from each side of an icon button its icon starts, as a fraction of the button.</summary>
    private const float BORD_ICONE = 0.24f;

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

    private static readonly Couleur Blanc = Couleur.Blanc;
    private static readonly Couleur FondChamp = new(0.95f, 0.95f, 0.93f, 1);
    private static readonly Couleur EncreChamp = new(0.1f, 0.1f, 0.1f, 1);
    private static readonly Couleur EncreAide = new(0.45f, 0.45f, 0.45f, 1);

    /// <summary>The font of every text.</summary>
    public static Police Police => Police.Interface;

    /// <summary>A whole number as the player reads it, its digits grouped by three with no-break spaces.</summary>
    public static string Nombre(long n) => n.ToString("#,0", Groupes);

    /// <summary>
    /// A layer over the whole screen, drawn over those of lower order, laid out for <see cref="ReferenceEcran"/> and
    /// scaled to the screen's width, whose widgets take touches.
    /// </summary>
    public static Element Canevas(string nom, Noeud parent, int ordre)
    {
        var noeud = new Noeud(nom, parent);
        Element racine = noeud.Ajouter(new Element());
        noeud.Ajouter(new Calque { Ordre = ordre, Reference = ReferenceEcran, TesteLesPointes = true });
        return racine;
    }

    /// <summary>An empty element at the toolkit's default placement, for the caller to place.</summary>
    public static Element Element(string nom, Noeud parent) => new Noeud(nom, parent).Ajouter(new Element());

    /// <summary>Anchors and pivot at one point of the parent, the pivot that far from it.</summary>
    public static Element Ancrer(Element rt, Vector2 ancre, Vector2 decalage, Vector2 taille)
    {
        (rt.Pivot, rt.AncreMin, rt.AncreMax) = (ancre, ancre, ancre);
        (rt.Taille, rt.Decalage) = (taille, decalage);
        return rt;
    }

    /// <summary>Stretched over the whole parent.</summary>
    public static Element Remplir(Element rt)
    {
        (rt.AncreMin, rt.AncreMax) = (Vector2.Zero, Vector2.One);
        (rt.BordMin, rt.BordMax) = (Vector2.Zero, Vector2.Zero);
        return rt;
    }

    /// <summary>Centred across the parent, its centre at that fraction of the parent's height.</summary>
    public static Element Placer(Element rt, float hauteurRelative, Vector2 taille)
    {
        var ancre = new Vector2(0.5f, hauteurRelative);
        (rt.AncreMin, rt.AncreMax, rt.Pivot) = (ancre, ancre, new Vector2(0.5f));
        (rt.Taille, rt.Decalage) = (taille, Vector2.Zero);
        return rt;
    }

    /// <summary>An element of one colour over the whole parent.</summary>
    public static Element Panneau(string nom, Noeud parent, Couleur fond)
    {
        Element panneau = Remplir(Element(nom, parent));
        panneau.Noeud.Ajouter(new Image { Couleur = fond });
        return panneau;
    }

    /// <summary>A text centred in its element, which wraps and may run past its bottom.</summary>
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

    /// <summary>Shrinks the text, never grows it, until it fits its element; what still does not fit is cut.</summary>
    public static Texte Ajuster(Texte texte, int tailleMin)
    {
        (texte.RetourLigne, texte.Tronquer) = (true, true);
        (texte.TailleMax, texte.TailleMin) = (texte.Taille, Math.Min(tailleMin, texte.Taille));
        texte.MeilleureTaille = true;
        return texte;
    }

    public static Texte TexteTraduit(Noeud parent, string cle, int taille, Couleur couleur, string nom)
    {
        Texte texte = Texte(parent, "", taille, couleur, nom);
        Traduire(texte, cle, []);
        return texte;
    }

    /// <summary>Shows the key's translation with those arguments, now and at every change of language.</summary>
    public static void Traduire(Texte texte, string? cle, object?[] valeurs) =>
        (texte.Noeud.Composant<TexteTraduit>() ?? texte.Noeud.Ajouter(new TexteTraduit())).Lier(texte, cle, valeurs);

    /// <summary>A button of the accent colour with a translated label; the caller sizes and places it.</summary>
    public static Bouton Bouton(Noeud parent, string cle, string nom)
    {
        Element element = Element(nom, parent);
        Image face = element.Noeud.Ajouter(new Image { Couleur = Accent });
        Bouton bouton = element.Noeud.Ajouter(new Bouton { Cible = face });
        Remplir(TexteTraduit(element.Noeud, cle, TAILLE_BOUTON, Blanc, "Texte").Element);
        return bouton;
    }

    /// <summary>A round lit button in that colour, with the icon over the middle of its face.</summary>
    public static Bouton BoutonIcone(Noeud parent, string nom, Texture icone, Couleur couleur)
    {
        Element element = Element(nom, parent);
        element.Taille = new Vector2(COTE_BOUTON_ICONE);
        Image face = element.Noeud.Ajouter(new Image { Texture = BoutonTore, Couleur = couleur });
        Bouton bouton = element.Noeud.Ajouter(new Bouton { Cible = face });
        Element dessin = Remplir(Element("Icone", element.Noeud));
        (dessin.AncreMin, dessin.AncreMax) = (new Vector2(BORD_ICONE), new Vector2(1 - BORD_ICONE));
        dessin.Noeud.Ajouter(new Image { Texture = icone, Proportions = Proportions.Garder, Cible = false });
        return bouton;
    }

    /// <summary>The close button, its top right corner 40 units inside the parent's. The caller listens to its click.</summary>
    public static Bouton BoutonCroix(Noeud parent)
    {
        Bouton croix = BoutonIcone(parent, "Croix", IconesCarnet.Croix, Fermeture);
        Ancrer(croix.Noeud.Composant<Element>() ?? Element("Croix", parent), Vector2.One, new(-40, -40), new(COTE_BOUTON_ICONE));
        return croix;
    }

    /// <summary>A single-line field with a translated hint while it is empty. The caller sets its limit and content type.</summary>
    public static Champ Champ(Noeud parent, string cleAide, string nom)
    {
        Element element = Element(nom, parent);
        element.Noeud.Ajouter(new Image { Couleur = FondChamp });
        Champ champ = element.Noeud.Ajouter(new Champ());
        Texte saisie = Texte(element.Noeud, "", TAILLE_CHAMP, EncreChamp, "Saisie");
        Texte aide = TexteTraduit(element.Noeud, cleAide, TAILLE_CHAMP, EncreAide, "Aide");
        foreach (Texte texte in (ReadOnlySpan<Texte>)[saisie, aide])
        {
            Remplir(texte.Element);
            (texte.Element.BordMin, texte.Element.BordMax) = (new Vector2(MARGE_CHAMP, 0), new Vector2(-MARGE_CHAMP, 0));
        }

        (champ.Texte, champ.Aide) = (saisie, aide.Element);
        return champ;
    }
}
