/*
 * Tests the speech menu through touches on the screen: the speech button opens and closes it, and
 * a chosen phrase is reported by its code and closes it. The codes heard through SurDire collect
 * in one list, so a phrase said twice or by mistake would show. The last test reads the phrase
 * buttons directly, for their order, look and French wording.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class BoutonsPhrasesTests : IDisposable
{
    // The speech button's middle, (40 + 85, 110 + 85) units from the top left corner: half that in pixels.
    private static readonly Vector2 PAROLE = new(62.5f, 1200 - 97.5f);

    private readonly HoteEssai hote = new();
    private readonly BoutonsPhrases phrases;
    private readonly List<string> dites = [];

    public BoutonsPhrasesTests()
    {
        Donnees.ChargerTextes(Langue.Fr);
        phrases = new BoutonsPhrases(new Noeud("Jeu"));
        phrases.SurDire += dites.Add;
    }

    public void Dispose() => hote.Dispose();

    /// <summary>Phrase i stands 370 + 120 i units under the top, 320 x 100 from 40 units in.</summary>
    private static Vector2 Phrase(int rang) => new(100, 1200 - (370 + 120 * rang + 50) / 2f);

    /// <summary>
    /// Rank 2 is touched at height 1200 - (370 + 240 + 50) / 2 = 870, the middle of the third
    /// button.
    /// </summary>
    [Theory]
    [InlineData(0, "BONJOUR")]
    [InlineData(2, "OUI")]
    [InlineData(4, "A_BIENTOT")]
    public void Choisir_une_phrase_la_dit_une_fois_et_ferme_le_menu(int rang, string code)
    {
        // The same point says nothing while the menu is closed.
        hote.Cliquer(Phrase(rang));
        Assert.Empty(dites);

        hote.Cliquer(PAROLE);
        Assert.True(phrases.Ouvert);
        hote.Cliquer(Phrase(rang));
        Assert.Equal([code], dites);
        Assert.False(phrases.Ouvert);
    }

    [Fact]
    public void Le_bouton_de_parole_ouvre_et_ferme_le_menu_et_montrer_le_ferme_toujours()
    {
        Assert.False(phrases.Ouvert);
        hote.Cliquer(PAROLE);
        hote.Cliquer(PAROLE);
        Assert.False(phrases.Ouvert);

        hote.Cliquer(PAROLE);
        // Showing the group again closes an open menu but keeps the speech button; once the group
        // is hidden, a touch on that button's place opens nothing.
        phrases.Montrer(true);
        Assert.False(phrases.Ouvert);
        Assert.True(phrases.Parole.Noeud.ActifDansScene);

        phrases.Montrer(false);
        hote.Cliquer(PAROLE);
        Assert.False(phrases.Ouvert);
    }

    [Fact]
    public void Les_phrases_sont_grises_en_44_dans_l_ordre_de_leur_categorie()
    {
        // The no-break space keeps the exclamation mark on the same line as its word.
        string[] attendus = ["Bonjour\u00A0!", "Salut\u00A0!", "Oui", "Non", "À bientôt\u00A0!"];
        Assert.Equal(5, phrases.Boutons.Count);
        for (int i = 0; i < 5; i++)
        {
            Bouton bouton = phrases.Boutons[i];
            Texte etiquette = bouton.Noeud.Composant<Texte>("Texte");
            // The node's name carries the code, which ties each button's rank to the order of the
            // first category.
            Assert.Equal(("Phrase " + CategoriesPhrases.Toutes[0].Codes[i], 44), (bouton.Noeud.Nom, etiquette.Taille));
            Assert.Equal(Fabrique.Secondaire, Assert.IsType<Image>(bouton.Cible).Couleur);
            Assert.Equal(attendus[i], etiquette.Contenu);
        }

        hote.Cliquer(PAROLE);
        Texte titre = phrases.Boutons[0].Noeud.Parent?.Composant<Texte>("Titre") ?? throw new InvalidOperationException();
        Assert.Equal("Salutations", titre.Contenu);
    }
}
