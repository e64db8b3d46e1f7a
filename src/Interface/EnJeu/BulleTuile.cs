using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The bubble that a tap on a tile opens in the bottom left corner: what lies there, what working it requires, and
/// for growing wheat how much is left to grow and for how long. It closes on its own after a few seconds.
/// </summary>
/// <remarks>Lengths are units of the frame, from its top left corner unless said otherwise.</remarks>
public sealed class BulleTuile
{
    public const float DUREE_S = 3.0f;
    public const int ORDRE = 7;
    public const int TAILLE_TITRE = 44;
    public const int TAILLE_DETAIL = 34;
    public const float LARGEUR = 640;
    public const int TAILLE_MIN = 22;
    public const float HAUTEUR_TITRE = 64;
    public const float HAUTEUR_DETAIL = 52;
    public const float MARGE = 22;
    public const float ECART_JAUGE = 14;
    public const float COTE_CRISTAL = 58;
    public const float LARGEUR_NIVEAU = 64;
    public const int TAILLE_NIVEAU = 36;
    public const float COTE_CHRONO = 40;
    public const float ECART_CHRONO = 10;
    public const float PART_MAX_RESTE = 0.45f;

    public static readonly Vector2 Coin = new(40, 60);

    // The detail stops short of the crystal (490 to 548) and the level (554 to 618).
    private const float RETRAIT_CRISTAL = 156;
    private const float GAUCHE_NIVEAU = LARGEUR - MARGE - LARGEUR_NIVEAU;
    private const float INTERIEUR = LARGEUR - 2 * MARGE;

    /// <summary>What the detail may take beside the remaining time: the inside less the clock and its two gaps.</summary>
    private const float PLACE_DETAIL = INTERIEUR - COTE_CHRONO - 2 * ECART_CHRONO;

    private const float CENTRAGE_CHRONO = (HAUTEUR_DETAIL - COTE_CHRONO) / 2;

    private static readonly Vector2 HautGauche = new(0, 1);
    private static readonly Vector2 BasDroite = new(1, 0);

    private readonly Element cadre;
    private readonly Texte titre;
    private readonly Texte detail;
    private readonly Image cristal;
    private readonly Texte niveau;
    private readonly Texte reste;
    private float fin;

    public BulleTuile(Noeud parent)
    {
        Element canevas = Fabrique.Canevas("FicheTuile", parent, ORDRE);
        cadre = Fabrique.Ancrer(Fabrique.Element("Cadre", canevas.Noeud), Vector2.Zero, Coin, Vector2.Zero);
        cadre.Noeud.Ajouter(new Image { Texture = FondBulle.Cadre, NeufParts = true, Cible = false });

        titre = Ligne("Titre", TAILLE_TITRE, true, MARGE, HAUTEUR_TITRE);
        detail = Ligne("Detail", TAILLE_DETAIL, false, MARGE + HAUTEUR_TITRE, HAUTEUR_DETAIL);
        niveau = Ligne("Niveau", TAILLE_NIVEAU, true, MARGE + HAUTEUR_TITRE, HAUTEUR_DETAIL);
        niveau.Element.BordMin = niveau.Element.BordMin with { X = GAUCHE_NIVEAU };
        reste = Ligne("Reste", TAILLE_DETAIL, false, MARGE + HAUTEUR_TITRE, HAUTEUR_DETAIL);

        Element chrono = Fabrique.Ancrer(Fabrique.Element("Chronometre", cadre.Noeud), HautGauche, Vector2.Zero, new(COTE_CHRONO));
        Chronometre = chrono.Noeud.Ajouter(new Image
        {
            Texture = IconesCarnet.Chronometre,
            Couleur = detail.Couleur,
            Proportions = Proportions.Garder,
            Cible = false,
        });

        Jauge = new JaugeSeringue(cadre, MARGE, MARGE);
        Jauge.Montrer(false);

        Element gemme = Fabrique.Ancrer(Fabrique.Element("Cristal", cadre.Noeud), BasDroite, new(-92, 19), new(COTE_CRISTAL));
        cristal = gemme.Noeud.Ajouter(new Image { Texture = IconeCristal.Image, Proportions = Proportions.Garder, Cible = false });

        cadre.Noeud.Actif = false;
    }

    public JaugeSeringue Jauge { get; }

    public Image Chronometre { get; }

    public int Tx { get; private set; }

    public int Ty { get; private set; }

    public Cristal? CristalAffiche { get; private set; }

    public bool Visible => cadre.Noeud.Actif;

    public Couleur CouleurCristal => cristal.Couleur;

    public string NiveauAffiche => Visible && CristalAffiche is not null ? niveau.Contenu : "";

    /// <summary>The words the bubble shows, as one text: the title, then the detail line with the remaining time.</summary>
    public string Contenu
    {
        get
        {
            if (!Visible)
                return "";

            if (detail.Contenu.Length == 0)
                return titre.Contenu;

            string ligne = titre.Contenu + "\n" + detail.Contenu;
            return reste.Noeud.Actif ? ligne + " " + reste.Contenu : ligne;
        }
    }

    /// <param name="maintenant">The frame clock, in seconds.</param>
    public void Montrer(int tx, int ty, FicheTuile fiche, float maintenant)
    {
        (Tx, Ty) = (tx, ty);
        fin = maintenant + DUREE_S;
        cadre.Noeud.Actif = true;
        Rafraichir(fiche);
    }

    /// <summary>Lays the card out again, as the tile has it now; a tile with nothing left to say closes the bubble.</summary>
    public void Rafraichir(FicheTuile? carte)
    {
        if (carte is not { } fiche)
        {
            Cacher();
            return;
        }

        titre.Contenu = fiche.Titre;
        detail.Contenu = fiche.Detail;

        CristalAffiche = fiche.Cristal;
        bool avecCristal = fiche.Cristal is not null;
        cristal.Noeud.Actif = avecCristal;
        niveau.Noeud.Actif = avecCristal;
        if (fiche.Cristal is { } gemme)
        {
            cristal.Couleur = IconeCristal.Couleur(gemme);
            niveau.Contenu = NiveauxCristal.Romain(fiche.Niveau);
        }

        float bande = 0;
        Jauge.Montrer(fiche.Pousse is not null);
        if (fiche.Pousse is { } pousse)
        {
            // The liquid empties as the wheat grows.
            Jauge.Remplissage = 1 - pousse;
            bande = JaugeSeringue.HAUTEUR + ECART_JAUGE;
        }

        Placer(titre, bande + MARGE, HAUTEUR_TITRE);
        float haut = bande + MARGE + HAUTEUR_TITRE;
        Placer(detail, haut, HAUTEUR_DETAIL);
        Placer(niveau, haut, HAUTEUR_DETAIL);
        Placer(reste, haut, HAUTEUR_DETAIL);

        bool seulTitre = fiche.Detail.Length == 0 && !avecCristal;
        detail.Noeud.Actif = !seulTitre;
        Droite(detail.Element, avecCristal ? RETRAIT_CRISTAL : MARGE);
        PlacerTempsRestant(fiche.Reste, haut);

        float hauteur = bande + (seulTitre ? HAUTEUR_TITRE : HAUTEUR_TITRE + HAUTEUR_DETAIL) + 2 * MARGE;
        cadre.Taille = new Vector2(LARGEUR, hauteur);
    }

    /// <param name="maintenant">The frame clock, in seconds.</param>
    public void Actualiser(float maintenant)
    {
        if (Visible && maintenant >= fin)
            Cacher();
    }

    public void Cacher()
    {
        cadre.Noeud.Actif = false;
        CristalAffiche = null;
    }

    /// <summary>Puts the remaining time and its clock after the detail, which gives up room when both do not fit.</summary>
    private void PlacerTempsRestant(string? texte, float haut)
    {
        reste.Noeud.Actif = texte is not null;
        Chronometre.Noeud.Actif = texte is not null;
        if (texte is null)
            return;

        reste.Contenu = texte;
        float largeurReste = reste.Element.LargeurPreferee;
        float largeurDetail = detail.Element.LargeurPreferee;
        float place = PLACE_DETAIL - Math.Min(largeurReste, PART_MAX_RESTE * INTERIEUR);
        float w = Math.Min(largeurDetail, place);
        Droite(detail.Element, LARGEUR - MARGE - w);

        float chrono = MARGE + w + ECART_CHRONO;
        Chronometre.Element.Decalage = new Vector2(chrono, -(haut + CENTRAGE_CHRONO));
        reste.Element.BordMin = reste.Element.BordMin with { X = chrono + COTE_CHRONO + ECART_CHRONO };
    }

    /// <summary>A line of text across the frame, from <paramref name="haut"/> down, which shrinks rather than spill.</summary>
    private Texte Ligne(string nom, int taille, bool gras, float haut, float hauteur)
    {
        Texte texte = Fabrique.Ajuster(Fabrique.Texte(cadre.Noeud, "", taille, FondBulle.Trait, nom), TAILLE_MIN);
        (texte.Gras, texte.Alignement, texte.Cible) = (gras, Alignement.Gauche, false);
        (texte.Element.AncreMin, texte.Element.AncreMax) = (HautGauche, Vector2.One);
        (texte.Element.BordMin, texte.Element.BordMax) = (new Vector2(MARGE, -(haut + hauteur)), new Vector2(-MARGE, -haut));
        return texte;
    }

    /// <summary>Moves a line's top and height, keeping its left and right edges.</summary>
    private static void Placer(Texte texte, float haut, float hauteur)
    {
        Element element = texte.Element;
        element.BordMin = element.BordMin with { Y = -(haut + hauteur) };
        element.BordMax = element.BordMax with { Y = -haut };
    }

    /// <summary>Keeps a line's right edge that far from the frame's.</summary>
    private static void Droite(Element element, float retrait) => element.BordMax = element.BordMax with { X = -retrait };
}
