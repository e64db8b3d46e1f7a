/*
 * Builds a round button in the top left corner that toggles a column of phrase buttons, one for
 * each code of the first phrase category. The menu node's active flag is the only record of
 * whether the menu is open: the round button flips it, while choosing a phrase or calling Montrer
 * clears it. A click on a phrase hands its code, not its label, to the subscribers of SurDire.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The speech button and its menu of ready-made phrases; choosing one raises <see cref="SurDire"/>.</summary>
public sealed class BoutonsPhrases
{
    public const float COTE_ROND = 170;

    private const int ORDRE = 8;
    private const float RETRAIT_ICONE = 28;
    private const int TAILLE_TITRE = 40;
    private const int TAILLE_PHRASE = 44;
    private const float PAS_PHRASES = 120;

    private static readonly Vector2 HautGauche = new(0, 1);
    private static readonly Couleur Contour = new(0, 0, 0, 0.8f);

    private readonly Element canevas;
    private readonly Element menu;
    private readonly List<Bouton> boutons = [];

    public BoutonsPhrases(Noeud parent)
    {
        canevas = Fabrique.Canevas("Phrases", parent, ORDRE);
        Element rond = Fabrique.Ancrer(Fabrique.Element("Parole", canevas.Noeud), HautGauche, new(40, -110), new(COTE_ROND));
        Parole = BoutonsEnJeu.Rond(rond, IconeParole.Image, Fabrique.Secondaire, RETRAIT_ICONE);

        // The list must hold at least one category, as the first is read without a check.
        CategoriesPhrases.Categorie categorie = CategoriesPhrases.Toutes[0];
        menu = Fabrique.Remplir(Fabrique.Element("Menu " + categorie.CleTitre, canevas.Noeud));
        Texte titre = Fabrique.TexteTraduit(menu.Noeud, categorie.CleTitre, TAILLE_TITRE, Couleur.Blanc, "Titre");
        (titre.Contour, titre.Cible) = (Contour, false);
        Fabrique.Ancrer(titre.Element, HautGauche, new(40, -300), new(320, 60));

        for (int i = 0; i < categorie.Codes.Count; i++)
            boutons.Add(BoutonPhrase(categorie.Codes[i], i));

        menu.Noeud.Actif = false;
        Parole.SurClic += () => menu.Noeud.Actif = !menu.Noeud.Actif;
    }

    public event Action<string>? SurDire;

    public Bouton Parole { get; }

    public bool Ouvert => menu.Noeud.Actif;

    public IReadOnlyList<Bouton> Boutons => boutons;

    /// <summary>Shows or hides the whole layer; either way the menu starts closed.</summary>
    public void Montrer(bool visible)
    {
        canevas.Noeud.Actif = visible;
        menu.Noeud.Actif = false;
    }

    private Bouton BoutonPhrase(string code, int rang)
    {
        Bouton bouton = Fabrique.Colorer(Fabrique.Bouton(menu.Noeud, "phrase." + code, "Phrase " + code), Fabrique.Secondaire);
        Fabrique.Libelle(bouton).Taille = TAILLE_PHRASE;
        // Rows step down by 120 for a height of 100, which leaves a gap of 20: rank 0 starts at
        // -370, just under the title that ends at -360, and rank 2 at -610.
        Fabrique.Ancrer(Fabrique.ElementDe(bouton), HautGauche, new(40, -370 - PAS_PHRASES * rang), new(320, 100));
        bouton.SurClic += () =>
        {
            // Subscribers run before the menu closes, so they still see Ouvert as true, and an
            // exception from one would leave the menu open.
            SurDire?.Invoke(code);
            menu.Noeud.Actif = false;
        };
        return bouton;
    }
}
