/*
 * Builds a panel with a row of tabs, a closing cross and a book whose current page is held by a
 * PagesLivre. Opening the panel goes through Choisir, which colours the tabs, shows the content of
 * the chosen one and ends in AfficherPage. The page buttons first move the PagesLivre, then call
 * AfficherPage, since nothing else copies its state to the texts. Closing only hides the panel, so
 * the tab and page survive until the next opening.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The character's notebook: a full-screen panel of tabs, of which the book turns its pages one at a time.</summary>
public sealed class CarnetPersonnage
{
    private const int ORDRE = 10;
    private const int TAILLE_TITRE = 68;
    private const int TAILLE_TEXTE = 42;
    private const int TAILLE_NUMERO = 40;
    private const int TAILLE_BOUTON_PAGE = 44;
    private const float INTERLIGNE = 1.15f;
    private const float PAS_ONGLETS = 380;

    public static readonly Couleur Papier = new(0.95f, 0.91f, 0.8f, 1);
    public static readonly Couleur Encre = new(0.24f, 0.17f, 0.1f, 1);

    private static readonly Couleur FondCarnet = new(0.08f, 0.1f, 0.09f, 0.97f);
    private static readonly Vector2 HautGauche = new(0, 1);
    private static readonly Vector2 BasDroite = new(1, 0);

    private readonly Element panneau;
    private readonly List<Bouton> onglets = [];
    private readonly List<Element> contenus = [];
    /// <summary>
    /// Index into both onglets and contenus, which run in parallel; hiding the panel leaves it as
    /// it is.
    /// </summary>
    private int ouvert;

    public CarnetPersonnage(Noeud parent)
    {
        Element canevas = Fabrique.Canevas("Carnet", parent, ORDRE);
        panneau = Fabrique.Panneau("Panneau", canevas.Noeud, FondCarnet);
        Croix = Fabrique.BoutonCroix(panneau.Noeud);
        Croix.SurClic += () => Ouvrir(false);

        // The parts come back as out parameters because get-only properties can be assigned only
        // in the constructor itself. The click handlers made in Livre read those properties, but
        // not before a click, when they are set.
        Element livre = Livre(out Texte titre, out Texte texte, out Texte numero, out Bouton precedente, out Bouton suivante);
        (Titre, Texte, Numero, Precedente, Suivante) = (titre, texte, numero, precedente, suivante);
        // The book must stay the first tab, as OuvrirLivre selects it by index 0.
        AjouterOnglet("carnet.livre", livre);

        panneau.Noeud.Actif = false;
    }

    public Bouton Croix { get; }

    public PagesLivre Pages { get; } = new();

    public Texte Titre { get; }

    public Texte Texte { get; }

    public Texte Numero { get; }

    public Bouton Precedente { get; }

    public Bouton Suivante { get; }

    public IReadOnlyList<Bouton> Onglets => onglets;

    public int OngletOuvert => ouvert;

    public bool EstOuvert => panneau.Noeud.Actif;

    /// <summary>Shows the notebook at the tab and page it was left at, or hides it.</summary>
    public void Ouvrir(bool ouvrir)
    {
        panneau.Noeud.Actif = ouvrir;
        if (ouvrir)
            Choisir(ouvert);
    }

    /// <summary>Opens the book at its first page.</summary>
    public void OuvrirLivre()
    {
        // The page is reset before Choisir, which draws whatever page is current.
        Pages.Premiere();
        panneau.Noeud.Actif = true;
        Choisir(0);
    }

    public void Choisir(int onglet)
    {
        // An index out of range falls on the nearest tab: with a single tab, both -1 and 3 give 0.
        // With no tab at all the upper bound would be -1 and Clamp would throw, so a tab must be
        // added before the first call.
        ouvert = Math.Clamp(onglet, 0, onglets.Count - 1);
        for (int i = 0; i < onglets.Count; i++)
        {
            Fabrique.Colorer(onglets[i], i == ouvert ? Fabrique.Accent : Fabrique.Secondaire);
            contenus[i].Noeud.Actif = i == ouvert;
        }

        AfficherPage();
    }

    private void AjouterOnglet(string cle, Element contenu)
    {
        // Read before the lists grow, so it equals the new tab's index in both; the click handler
        // captures it. Tabs are 360 wide at a step of 380: tab 0 spans 40 to 400 and tab 1 starts
        // at 420.
        int rang = onglets.Count;
        Bouton bouton = Fabrique.Bouton(panneau.Noeud, cle, "Onglet " + rang);
        Fabrique.Ancrer(Fabrique.ElementDe(bouton), HautGauche, new(PAS_ONGLETS * rang + 40, -50), new(360, 120));
        bouton.SurClic += () => Choisir(rang);
        onglets.Add(bouton);
        contenus.Add(contenu);
    }

    private Element Livre(out Texte titre, out Texte texte, out Texte numero, out Bouton precedente, out Bouton suivante)
    {
        Element livre = Fabrique.Remplir(Fabrique.Element("Grand livre", panneau.Noeud));
        // The sheet's insets leave room for its neighbours: 260 at the bottom for the page
        // buttons, which reach up to 210, and 220 at the top for the tabs, which reach down to
        // 170.
        Element page = Fabrique.Remplir(Fabrique.Element("Page", livre.Noeud));
        (page.BordMin, page.BordMax) = (new Vector2(50, 260), new Vector2(-50, -220));
        page.Noeud.Ajouter(new Image { Couleur = Papier });

        titre = Fabrique.Texte(page.Noeud, "", TAILLE_TITRE, Encre, "Titre");
        titre.Gras = true;
        Fabrique.Ancrer(titre.Element, new(0.5f, 1), new(0, -50), new(880, 120));

        texte = Fabrique.Texte(page.Noeud, "", TAILLE_TEXTE, Encre, "Texte");
        (texte.Alignement, texte.Interligne) = (Alignement.HautGauche, INTERLIGNE);
        // Fills the sheet, then is inset to start 210 down, below the title that ends at 170, and
        // to stop 130 from the bottom, above the number that reaches 110.
        Fabrique.Remplir(texte.Element);
        (texte.Element.BordMin, texte.Element.BordMax) = (new Vector2(70, 130), new Vector2(-70, -210));

        numero = Fabrique.Texte(page.Noeud, "", TAILLE_NUMERO, Encre, "Numero");
        Fabrique.Ancrer(numero.Element, new(0.5f, 0), new(0, 40), new(300, 70));

        precedente = BoutonPage(livre, "livre.precedente", "Precedente", Vector2.Zero, new(50, 80));
        precedente.SurClic += () =>
        {
            Pages.Precedente();
            AfficherPage();
        };
        suivante = BoutonPage(livre, "livre.suivante", "Suivante", BasDroite, new(-50, 80));
        suivante.SurClic += () =>
        {
            Pages.Suivante();
            AfficherPage();
        };
        return livre;
    }

    private static Bouton BoutonPage(Element livre, string cle, string nom, Vector2 coin, Vector2 decalage)
    {
        Bouton bouton = Fabrique.Bouton(livre.Noeud, cle, nom);
        Fabrique.Libelle(bouton).Taille = TAILLE_BOUTON_PAGE;
        Fabrique.Ancrer(Fabrique.ElementDe(bouton), coin, decalage, new(440, 130));
        return bouton;
    }

    private void AfficherPage()
    {
        Fabrique.Traduire(Titre, Pages.CleTitre);
        Fabrique.Traduire(Texte, Pages.CleTexte);
        Numero.Contenu = $"{Pages.Page} / {PagesLivre.NOMBRE}";
        // Set again at each display, so that the buttons follow the limits that PagesLivre reports
        // for the current page.
        Precedente.Interactif = Pages.PeutReculer;
        Suivante.Interactif = Pages.PeutAvancer;
    }
}
