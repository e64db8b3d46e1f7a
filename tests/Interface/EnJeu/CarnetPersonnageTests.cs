/*
 * Tests the character's notebook: turning the book's six pages, closing and reopening, choosing
 * tabs, changing language and stopping touches meant for what lies below. Touches go to fixed
 * screen points, while opening, closing by code and tab choice are direct calls. Lire checks the
 * whole state of a page at once, so the tests call it after each step that should turn the page or
 * leave it alone.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class CarnetPersonnageTests : IDisposable
{
    // Middles on the 540 x 1200 screen, half the reference units: the page buttons 440 x 130 at 50 from the bottom
    // corners and 80 up, the close button 140 x 140 at 40 in from the top right corner, the tab 360 x 120 at (40, -50).
    private static readonly Vector2 PRECEDENTE = new(135, 72.5f);
    /// <summary>
    /// In units (1080 - 50 - 220, 80 + 65) = (810, 145), halved to pixels.
    /// </summary>
    private static readonly Vector2 SUIVANTE = new(405, 72.5f);
    private static readonly Vector2 CROIX = new(485, 1145);
    private static readonly Vector2 ONGLET = new(110, 1145);

    private readonly HoteEssai hote = new();
    private readonly CarnetPersonnage carnet;

    public CarnetPersonnageTests()
    {
        Donnees.ChargerTextes(Langue.Fr);
        carnet = new CarnetPersonnage(new Noeud("Jeu"));
    }

    public void Dispose() => hote.Dispose();

    private void Lire(int page)
    {
        Assert.Equal(page, carnet.Pages.Page);
        Assert.Equal($"{page} / 6", carnet.Numero.Contenu);
        // The expected words are looked up in the language of the moment, so this check also
        // serves after a change of language.
        Assert.Equal(Textes.T($"livre.page{page}.titre"), carnet.Titre.Contenu);
        Assert.Equal(Textes.T($"livre.page{page}.texte"), carnet.Texte.Contenu);
        Assert.Equal((page > 1, page < 6), (carnet.Precedente.Interactif, carnet.Suivante.Interactif));
    }

    [Fact]
    public void Le_livre_s_ouvre_a_la_premiere_page_et_se_feuillette_sans_sortir_de_ses_six_pages()
    {
        Assert.False(carnet.EstOuvert);
        carnet.OuvrirLivre();
        Assert.True(carnet.EstOuvert);
        Lire(1);
        // Lire would also pass if the looked-up title and the shown one were both empty; this
        // rules that out.
        Assert.NotEqual("", carnet.Titre.Contenu);

        // At either end the button is not interactive, so a touch on it must leave the page as it
        // is.
        hote.Cliquer(PRECEDENTE);
        Lire(1);
        for (int page = 2; page <= 6; page++)
        {
            hote.Cliquer(SUIVANTE);
            Lire(page);
        }

        hote.Cliquer(SUIVANTE);
        Lire(6);
        hote.Cliquer(PRECEDENTE);
        Lire(5);
    }

    [Fact]
    public void La_croix_ferme_le_carnet_qui_se_rouvre_a_la_meme_page_et_le_livre_a_la_premiere()
    {
        carnet.OuvrirLivre();
        hote.Cliquer(SUIVANTE);
        hote.Cliquer(SUIVANTE);
        hote.Cliquer(CROIX);
        Assert.False(carnet.EstOuvert);

        // A touch while the notebook is closed must not turn the page, or page 4 would show on
        // reopening. Opening it twice in a row must not change the page either.
        hote.Cliquer(SUIVANTE);
        carnet.Ouvrir(false);
        carnet.Ouvrir(true);
        carnet.Ouvrir(true);
        Lire(3);

        carnet.OuvrirLivre();
        Lire(1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-2)]
    public void Choisir_un_onglet_hors_de_la_rangee_prend_le_plus_proche(int onglet)
    {
        carnet.OuvrirLivre();
        carnet.Choisir(onglet);
        // Both 4 and -2 are brought back to 0, the nearest tab in the row.
        Assert.Equal(0, carnet.OngletOuvert);
        Assert.Equal(Fabrique.Accent, Assert.IsType<Image>(carnet.Onglets[0].Cible).Couleur);
        Assert.Equal("Onglet 0", carnet.Onglets[0].Noeud.Nom);

        hote.Cliquer(ONGLET);
        Assert.Equal(0, carnet.OngletOuvert);
        Lire(1);
    }

    [Fact]
    public void Changer_de_langue_carnet_ouvert_traduit_la_page_montree()
    {
        carnet.OuvrirLivre();
        hote.Cliquer(SUIVANTE);
        // The notebook is not reopened here, so it must rewrite its page and its buttons by
        // itself.
        Textes.Changer(Langue.El);
        Lire(2);
        Assert.Equal("2 / 6", carnet.Numero.Contenu);
        Assert.Equal(Textes.T("livre.suivante"), carnet.Suivante.Noeud.Composant<Texte>("Texte").Contenu);
    }

    [Fact]
    public void Le_carnet_ouvert_arrete_les_touches_destinees_a_ce_qui_est_dessous()
    {
        Element dessous = Fabrique.Canevas("Dessous", new Noeud("Autre"), 8);
        // The button covers the whole 1080 x 2400 reference screen, so the point touched below is
        // surely on it.
        var bouton = Fabrique.Ancrer(Fabrique.Element("Bouton", dessous.Noeud), Vector2.Zero, Vector2.Zero, new(1080, 2400));
        bouton.Noeud.Ajouter(new Image());
        Bouton sous = bouton.Noeud.Ajouter(new Bouton());
        int clics = 0;
        sous.SurClic += () => clics++;

        carnet.OuvrirLivre();
        hote.Cliquer(new Vector2(270, 600));
        Assert.Equal(0, clics);
        carnet.Ouvrir(false);
        // The same touch now gets through, which shows that the open notebook stopped the first
        // one, not a misplaced button.
        hote.Cliquer(new Vector2(270, 600));
        Assert.Equal(1, clics);
    }
}
