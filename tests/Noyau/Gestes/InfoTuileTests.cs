/*
 * Checks the card that describes a tile: its title, what it requires, its crystal and the progress
 * of growing wheat. The constructor loads a few French texts before each test. Every other text is
 * left out on purpose of the comparison, so its key appears in brackets and shows which one was
 * asked for.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class InfoTuileTests
{
    public InfoTuileTests() => EnFrancais(
        "tuile.ble=épis de blé", "tuile.chemin=", "objet.BECHE=bêche", "fiche.pousse=poussé à {0} %", "duree.seconde=s");

    /// <summary>
    /// A path with an empty title still has a card, so empty differs from missing. Flax on the map
    /// takes precedence over the plot's state. The tool's name gets a capital letter, and a tile
    /// with a crystal has level 1.
    /// </summary>
    [Theory]
    [InlineData("P", EtatParcelle.HERBE, "[panneau.place]", "", null)]
    [InlineData("=", EtatParcelle.HERBE, "", "", null)]
    [InlineData("l", EtatParcelle.HERBE, "[tuile.lin]", "[fiche.a_la_main]", Cristal.Saphir)]
    [InlineData(".", EtatParcelle.HERBE, "[tuile.terre]", "Bêche", Cristal.Emeraude)]
    [InlineData(".", EtatParcelle.MEUBLE, "[tuile.terre_cultivable]", "[fiche.graine_ble]", Cristal.Emeraude)]
    [InlineData(".", EtatParcelle.MUR, "[tuile.ble_mur]", "[objet.FAUCILLE]", Cristal.Emeraude)]
    [InlineData(".", EtatParcelle.MAUVAISE_HERBE, "[potager.mauvaise_herbe]", "[objet.FAUCILLE]", Cristal.Emeraude)]
    public void Une_fiche_nomme_la_tuile_et_ce_qu_elle_exige(
        string plan, EtatParcelle etat, string titre, string detail, Cristal? cristal) =>
        Assert.Equal(
            new FicheTuile(titre, detail, cristal, cristal is null ? 0 : 1, null, null),
            InfoTuile.Fiche(Plan(plan), UnPotager(new ParcelleEtat(0, 0, etat, 0, 5000)), 0, 0, 0));

    [Fact]
    public void Des_autres_tuiles_seul_le_lin_cueilli_a_une_fiche()
    {
        var carte = Plan("loA#s>");
        // Picking the flax changes its key to that of the stalk.
        carte.Epuiser(0, 0);

        Assert.Equal("tuile.tige_lin", InfoTuile.Cle(carte, UnPotager(), 0, 0, 0));
        // Column 6 is off the map and must give null as well.
        Assert.All(Enumerable.Range(1, 6), tx => Assert.Null(InfoTuile.Fiche(carte, UnPotager(), tx, 0, 0)));
    }

    [Fact]
    public void La_fiche_du_ble_suit_le_temps_et_la_langue()
    {
        // The plot has 50 s left out of a growth of 100 s, so it starts half grown. At 25 s it
        // reaches 75 %, without another message from the server.
        var parcelles = UnPotager(new ParcelleEtat(0, 0, EtatParcelle.POUSSE, 0, 50_000));
        FicheTuile? Fiche(float maintenant) => InfoTuile.Fiche(Plan("."), parcelles, 0, 0, maintenant);

        Assert.Equal(new FicheTuile("Épis de blé", "poussé à 75 %", null, 0, 0.75f, "25 s"), Fiche(25));
        // With half a second left, both the 99.5 % and the remaining time are rounded down, so the
        // card never shows 100 % early.
        Assert.Equal(("poussé à 99 %", "0 s"), (Fiche(49.5f)?.Detail, Fiche(49.5f)?.Reste));
        Assert.Equal(0.999, Fiche(49.9f)?.Pousse ?? 0, 4);
        // Only French was loaded, so German shows the key.
        Textes.Changer(Langue.De);
        Assert.Equal("[tuile.ble]", Fiche(49.9f)?.Titre);
    }
}
