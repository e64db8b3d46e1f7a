/*
 * Checks the shop's sales, purchases, repairs and the buying back of the last sale. The price list
 * holds what is applied to it; the shop model keeps the player's choices, the tab and the
 * quantities, and combines them with the list, the bag and the purse passed at each call. xUnit
 * builds a new instance for each test case, so the constructor applies the prices afresh and a
 * test may empty or change them.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class ModeleBoutiqueTests
{
    private const long PLAFOND = 1_000_000_000;

    private readonly GrilleClient grille = new();
    private readonly ModeleBoutique boutique = new();

    public ModeleBoutiqueTests() => grille.Appliquer(new Grille(
        [new("BOIS", 10, 7), new("LIN", 10, 2), new("BLE", 0, 1), new("OR", 1, 50)],
        [new("BLE", 5), new("PIOCHE", 40), new("OR", 100_000_000), new("RUBIS", 100_000_001), new("LUNE", long.MaxValue)],
        new ReparationGrille(10, 3)));

    [Fact]
    public void On_vend_des_lots_entiers_sans_depasser_le_plafond()
    {
        // Only BOIS gets a line: 25 make two lots of 10, 7 LIN are less than a lot, and BLE has a
        // lot size of 0. One lot at 7 brings the purse exactly to the cap; two would pass it.
        var sac = UnSac(9, new(0, "BOIS", 25, -1), new(1, "LIN", 7, -1), new(2, "BLE", 3, -1));
        var bourse = UneBourse(PLAFOND - 7);
        Assert.Equal([new("BOIS", 10, 7, 25, 2, 1, 7, false, true, true, false)], boutique.Ventes(grille, sac, bourse));

        boutique.Plus("BOIS", grille, sac);
        boutique.Plus("BOIS", grille, sac);
        // The smaller bag limits this answer to 1 without changing the choice, which is still 2
        // for the fuller bag just after.
        Assert.Equal(1, boutique.Lots("BOIS", grille, UnSac(9, new ObjetSac(0, "BOIS", 10, -1))));
        Assert.Equal([new("BOIS", 10, 7, 25, 2, 2, 14, true, false, false, false)], boutique.Ventes(grille, sac, bourse));

        boutique.Moins("BOIS", grille, sac);
        boutique.Moins("BOIS", grille, sac);
        Assert.Equal(1, boutique.Lots("BOIS", grille, sac));
    }

    /// <summary>
    /// The bag has two slots, one of them holding 8 BLE: at 10 to a slot, 12 more fit but not 13.
    /// Ten OR cost exactly the cap; ten RUBIS cost 1,000,000,010 and are refused even with twice
    /// the cap in the purse. Twice the price of LUNE would wrap to -2 in 64 bits and look
    /// affordable.
    /// </summary>
    [Theory]
    [InlineData("BLE", 2, 15, true)]
    [InlineData("BLE", 2, 9, false)]
    [InlineData("BLE", 13, 999, false)]
    [InlineData("BLE", 12, 60, true)]
    [InlineData("BLE", 0, 999, false)]
    [InlineData("PIOCHE", 2, 999, false)]
    [InlineData("BOIS", 1, 999, false)]
    [InlineData("OR", 10, PLAFOND, true)]
    [InlineData("RUBIS", 10, 2 * PLAFOND, false)]
    [InlineData("LUNE", 2, PLAFOND, false)]
    public void Un_achat_demande_de_l_argent_et_de_la_place(string objet, int quantite, long cuivre, bool possible) =>
        Assert.Equal(possible, grille.Achetable(objet, quantite, UnSac(2, new ObjetSac(0, "BLE", 8, -1)), UneBourse(cuivre)));

    [Fact]
    public void On_achete_de_un_a_dix_objets_mais_un_seul_outil()
    {
        boutique.MoinsAchat("BLE");
        Assert.Equal(1, boutique.QuantiteAchat("BLE"));
        for (var i = 0; i < 12; i++)
            Array.ForEach(["BLE", "PIOCHE"], boutique.PlusAchat);

        Assert.Equal(
            [new("BLE", 5, false, 10, 50, true, true, false), new LigneAchat("PIOCHE", 40, true, 1, 40, false, false, false)],
            boutique.Achats(grille, UnSac(1), UneBourse(45)).Take(2));

        boutique.Onglet = OngletBoutique.Acheter;
        boutique.Reinitialiser();
        Assert.Equal((OngletBoutique.Vendre, 1), (boutique.Onglet, boutique.QuantiteAchat("BLE")));
    }

    /// <summary>
    /// The wear is rounded up to steps of 10 at 3 each: 89 lacks 11 points, hence two steps and 6.
    /// </summary>
    [Fact]
    public void Toute_tranche_d_usure_entamee_se_paie() =>
        Assert.Equal([0, 3, 3, 6, 30], Array.ConvertAll([100, 95, 90, 89, 0], grille.CoutReparation));

    [Fact]
    public void Les_reparations_suivent_l_ordre_du_sac_et_la_premiere_decide_du_tout()
    {
        // Slots 5 and -1 are outside a bag of five, BECHE is intact and BLE does not wear, so two
        // tools remain, sorted by slot and not by their order here.
        var sac = UnSac(
            5, new(4, "HACHE", 1, 95), new(1, "PIOCHE", 1, 0), new(2, "BECHE", 1, 100), new(0, "BLE", 1, -1),
            new(5, "HACHE", 1, 0), new(-1, "HACHE", 1, 0));

        Assert.Equal(
            [new(1, "PIOCHE", 0, 30, false), new(4, "HACHE", 95, 3, true)], boutique.Reparations(grille, sac, UneBourse(29)));
        Assert.Equal(33, boutique.CoutTotal(grille, sac));
        // 29 would pay for the HACHE at 3, but the PIOCHE comes first and costs 30. With 30 the
        // answer is yes, although the total is 33.
        Assert.False(boutique.ToutReparer(grille, sac, UneBourse(29)));
        Assert.True(boutique.ToutReparer(grille, sac, UneBourse(30)));

        grille.Vider();
        Assert.Equal(new LigneReparation(1, "PIOCHE", 0, 0, false), boutique.Reparations(grille, sac, UneBourse(30))[0]);
    }

    /// <summary>
    /// The work runs in a task so that the timeout can fail the test while it is still going; run
    /// directly, a long loop would keep the method from returning.
    /// </summary>
    [Fact(Timeout = 10_000)]
    public Task Un_sac_demesure_ne_fige_pas_les_reparations() => Task.Run(() =>
    {
        var sac = UnSac(int.MaxValue, new ObjetSac(int.MaxValue - 1, "HACHE", 1, 95));

        // Counting up to the number of slots would take seconds each time.
        for (var i = 0; i < 100; i++)
            Assert.Equal(int.MaxValue - 1, Assert.Single(boutique.Reparations(grille, sac, UneBourse(3))).Emplacement);
    });

    [Theory]
    [InlineData(1, 14, true)]
    [InlineData(1, 13, false)]
    [InlineData(0, 14, false)]
    public void La_derniere_vente_se_rachete_tant_que_le_serveur_la_garde(int emplacements, long cuivre, bool possible)
    {
        var (sac, bourse) = (UnSac(emplacements), UneBourse(cuivre));
        grille.Appliquer(new DerniereVente("BOIS", 10, 14));
        Assert.Equal(new LigneDerniereVente("BOIS", 10, 14, possible), boutique.Derniere(grille, sac, bourse));

        grille.Appliquer(new DerniereVente(null, 0, 0));
        Assert.Null(boutique.Derniere(grille, sac, bourse));
    }
}
