/*
 * Checks which action the game offers for the player's position, and which tool and gauge go with
 * it. Most tests draw a small map with Plan, add a plot, bag or character, and compare the chosen
 * action and tile. They fix the order of priority between characters, plots and resources, and
 * between resources within reach.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class ActionsDisponiblesTests
{
    /// <summary>
    /// The centre of tile (1, 1), as tiles are 16 units wide.
    /// </summary>
    private static readonly Vecteur Milieu = new(24, 24);

    private readonly RessourcesClient ressources = new();

    /// <summary>
    /// Harvesting and weeding come before a neighbouring resource, which in turn comes before
    /// digging and planting. Digging needs grass and a spade with wear left: at 0 nothing is
    /// offered.
    /// </summary>
    [Theory]
    [InlineData(".../.../...", EtatParcelle.HERBE, "BECHE", 1, Geste.Becher, 1)]
    [InlineData(".../.../...", EtatParcelle.HERBE, "BECHE", 0, null, null)]
    [InlineData(".../.s./...", EtatParcelle.HERBE, "BECHE", 1, null, null)]
    [InlineData(".../.../...", EtatParcelle.MEUBLE, "BLE", -1, Geste.Planter, 1)]
    [InlineData(".../.../...", EtatParcelle.MEUBLE, "BECHE", 1, null, null)]
    [InlineData(".../.../...", EtatParcelle.POUSSE, "BECHE", 1, null, null)]
    [InlineData(".../..o/...", EtatParcelle.HERBE, "BECHE", 1, Geste.Miner, 2)]
    [InlineData(".../l../...", EtatParcelle.MEUBLE, "BLE", -1, Geste.Cueillir, 0)]
    [InlineData(".../..o/...", EtatParcelle.MAUVAISE_HERBE, "BLE", -1, Geste.Nettoyer, 1)]
    [InlineData(".../..A/...", EtatParcelle.MUR, "BLE", -1, Geste.Recolter, 1)]
    public void Le_bouton_propose_le_geste_prioritaire(
        string plan, EtatParcelle etat, string objet, int usure, Geste? geste, int? tx)
    {
        // The plot lies under the player's feet, so a result on column 0 or 2 means that a
        // neighbour won.
        var parcelles = UnPotager(new ParcelleEtat(1, 1, etat, 0, 5000));
        var sac = UnSac(5, new ObjetSac(0, objet, 1, usure));

        var choix = ActionsDisponibles.GesteAuContact(Milieu, Plan(plan), ressources, "moi", parcelles, sac, 0, null);

        Assert.Equal((geste, tx), (choix?.Geste, choix?.Tx));
    }

    /// <summary>
    /// The seller and the spirit win over the ripe wheat under the player. The blacksmith offers no
    /// action here, so the harvest remains.
    /// </summary>
    [Theory]
    [InlineData("pnj.vendeur", Geste.Commercer, 2)]
    [InlineData("pnj.esprit", Geste.Parler, 2)]
    [InlineData("pnj.forgeron", Geste.Recolter, 1)]
    public void Un_personnage_passe_avant_tout_sauf_le_forgeron(string cle, Geste geste, int tx)
    {
        var pnjs = new PnjsClient();
        pnjs.Placer(cle, 2, 1);
        var parcelles = UnPotager(new ParcelleEtat(1, 1, EtatParcelle.MUR, 0, 5000));

        Assert.Equal(
            (tx, 1, geste),
            ActionsDisponibles.GesteAuContact(Milieu, Plan(".../..."), ressources, "moi", parcelles, UnSac(0), 0, pnjs));
    }

    /// <summary>
    /// At equal distance the first tile in reading order wins: from the centre, the one above, then
    /// the left one. A block that is exhausted or held by another player is skipped, but one held
    /// by "moi" still counts. Reach ends at x = 26, which is 18 from the centre of tile 0.
    /// </summary>
    [Theory]
    [InlineData("ooo/o.o/ooo", 24, false, null, 1, 0)]
    [InlineData("o.o/o.o/...", 24, false, null, 0, 1)]
    [InlineData("o.o/o.o/...", 25, false, null, 2, 1)]
    [InlineData("o.o/o.o/...", 24, false, "moi", 0, 1)]
    [InlineData("o.o/o.o/...", 24, false, "autre", 2, 1)]
    [InlineData("o.o/o.o/...", 24, true, null, 2, 1)]
    [InlineData(".../o../...", 25.99, false, null, 0, 1)]
    [InlineData(".../o../...", 26, false, null, null, null)]
    public void La_ressource_libre_la_plus_proche_l_emporte(string plan, double x, bool epuise, string? par, int? tx, int? ty)
    {
        var carte = Plan(plan);
        // Only the block at (0, 1) gets a state; the others stay free.
        ressources.Appliquer(new Ressources(false, [new BlocEtat(0, 1, epuise, par)]), carte);

        var choix = ActionsDisponibles.RecoltableAuContact(new Vecteur(x, 24), carte, ressources, "moi");

        Assert.Equal((tx, ty), (choix?.Tx, choix?.Ty));
    }

    /// <summary>
    /// The gauge shows the wear of the tool in the bag, and -1 if the tool is missing or worn out,
    /// like this axe at 0. Planting shows the seeds instead, 30 for three, and picking or trading
    /// is always 100.
    /// </summary>
    [Theory]
    [InlineData(Geste.Miner, null, "PIOCHE", 35)]
    [InlineData(Geste.Miner, TypeRessource.MineraiOr, "PIOCHE", 35)]
    [InlineData(Geste.Miner, TypeRessource.Sapin, "HACHE", -1)]
    [InlineData(Geste.Miner, TypeRessource.Lin, null, -1)]
    [InlineData(Geste.Becher, null, "BECHE", -1)]
    [InlineData(Geste.Nettoyer, null, "FAUCILLE", 80)]
    [InlineData(Geste.Recolter, null, "FAUCILLE", 80)]
    [InlineData(Geste.Planter, null, null, 30)]
    [InlineData(Geste.Cueillir, TypeRessource.Lin, null, 100)]
    [InlineData(Geste.Commercer, null, null, 100)]
    public void La_jauge_montre_l_outil_du_geste(Geste geste, TypeRessource? type, string? outil, int jauge)
    {
        var sac = UnSac(9, new(0, "PIOCHE", 1, 35), new(1, "HACHE", 1, 0), new(2, "FAUCILLE", 1, 80), new(3, "BLE", 3, -1));

        Assert.Equal((outil, jauge), (ActionsDisponibles.Outil(geste, type), ActionsDisponibles.Jauge(geste, type, sac)));
    }

    [Fact]
    public void Le_geste_montre_est_celui_demande_ou_celui_que_la_tuile_appelle()
    {
        // Each column calls for a different action. Column 4 has neither resource nor plot and
        // falls back to digging; column 5 would too, but the requested planting applies to that
        // tile.
        var carte = Plan("Al....");
        var parcelles = UnPotager(new(2, 0, EtatParcelle.MUR, 0, 5000), new(3, 0, EtatParcelle.MAUVAISE_HERBE, 0, 0));

        Assert.Equal(
            [Geste.Miner, Geste.Cueillir, Geste.Recolter, Geste.Nettoyer, Geste.Becher, Geste.Planter],
            Enumerable.Range(0, 6)
                .Select(tx => ActionsDisponibles.GesteAuDebut((5, 0, Geste.Planter), tx, 0, carte, parcelles, 0)));
    }

    [Fact]
    public void Un_niveau_de_cristal_va_de_un_a_six() =>
        Assert.Equal(["I", "I", "IV", "VI"], Array.ConvertAll([0, 1, 4, 9], NiveauxCristal.Romain));
}
