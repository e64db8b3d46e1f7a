/*
 * Checks the player's bag, the book given by the spirit and the turning of its pages. The bag test
 * reads counts, tool wear and free room after a second message has replaced the first. The book
 * test replays events by name to see when the book opens by itself.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class InventaireTests
{
    /// <summary>
    /// Room for wheat is 23: two free slots of 10, plus 3 beside the pile of 7. The pile of 12 is
    /// already over 10 and adds 0, not -2. Tools take one slot each, hence 2. An axe worn to 0
    /// still counts in the quantity but has -1 as its best wear.
    /// </summary>
    [Theory]
    [InlineData("BLE", 19, -1, 23)]
    [InlineData("PIOCHE", 2, 35, 2)]
    [InlineData("HACHE", 1, -1, 2)]
    [InlineData("pioche", 0, -1, 20)]
    [InlineData("LIN", 0, -1, 20)]
    public void Le_sac_compte_ses_piles_ses_outils_et_sa_place(string type, int quantite, int usure, int place)
    {
        var sac = UnSac(9, new ObjetSac(8, "BLE", 5, -1));
        // The new message replaces the whole bag, so the wheat in slot 8 disappears. Slot 0 is
        // listed twice and the last entry wins, which leaves no flax.
        sac.Appliquer(new Sac(7,
        [
            new(0, "LIN", 4, -1), new(0, "BLE", 7, -1), new(1, "BLE", 12, -1),
            new(2, "PIOCHE", 1, 35), new(3, "PIOCHE", 1, 0), new(4, "HACHE", 1, 0),
        ]));

        Assert.Equal((quantite, usure, place), (sac.Quantite(type), sac.MeilleureUsure(type), sac.Place(type)));
    }

    /// <summary>
    /// The book opens by itself only if it directly follows the talk with the spirit. A sentence, a
    /// change of world, an empty book message or Oublier in between cancels the wait.
    /// </summary>
    [Theory]
    [InlineData("parler livre", true)]
    [InlineData("livre", false)]
    [InlineData("parler phrase livre", false)]
    [InlineData("parler monde livre", false)]
    [InlineData("parler rien livre", false)]
    [InlineData("parler livre oublier livre", false)]
    public void Le_livre_ne_s_ouvre_seul_que_donne_par_l_esprit(string histoire, bool ouvert)
    {
        var livre = new LivreClient();
        var evenements = new Dictionary<string, Action>
        {
            ["parler"] = livre.ParlerALEsprit,
            ["monde"] = livre.ChangerDeMonde,
            ["oublier"] = livre.Oublier,
            ["livre"] = () => livre.Appliquer(new Livre(true)),
            ["rien"] = () => livre.Appliquer(new Livre(false)),
            ["phrase"] = () => livre.Appliquer(new Esprit("esprit.bonjour")),
        };
        foreach (var nom in histoire.Split(' '))
            evenements[nom]();

        // Reading the opening consumes it. The tuple is evaluated from left to right, so the
        // second call must return false.
        Assert.Equal((true, ouvert, false), (livre.Recu, livre.ConsommerOuverture(), livre.ConsommerOuverture()));
    }

    [Fact]
    public void Les_pages_s_arretent_aux_deux_bouts()
    {
        var pages = new PagesLivre();
        pages.Precedente();
        Assert.Equal(("livre.page1.titre", false, true), (pages.CleTitre, pages.PeutReculer, pages.PeutAvancer));

        // Five turns reach page 6 from page 1; the other four must have no effect.
        for (var i = 0; i < 9; i++)
            pages.Suivante();
        Assert.Equal(("livre.page6.texte", true, false), (pages.CleTexte, pages.PeutReculer, pages.PeutAvancer));
    }
}
