/*
 * Checks how the progress bar turns time into a filled share, when it shows, and where it lies on
 * the 540 x 1200 screen. xUnit makes a new instance for each case, so each starts with its own
 * host and a bar that was never started. The tests pass the times in themselves, and run a host
 * frame before they read screen zones or pixels.
 */
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class BarreProgressionTests : IDisposable
{
    private readonly HoteEssai hote = new();
    private readonly Noeud jeu;
    private readonly BarreProgression barre;

    public BarreProgressionTests()
    {
        jeu = new Noeud("Jeu");
        barre = new BarreProgression(jeu);
    }

    public void Dispose() => hote.Dispose();

    /// <summary>
    /// A duration of zero or less counts as finished, even before the start. Otherwise the share is
    /// the elapsed time over the duration, held between 0 and 1: (1100 - 1000) / 400 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 900, 1)]
    [InlineData(1000, -50, 900, 1)]
    [InlineData(1000, 400, 900, 0)]
    [InlineData(1000, 400, 1000, 0)]
    [InlineData(1000, 400, 1100, 0.25)]
    [InlineData(1000, 400, 1400, 1)]
    [InlineData(1000, 400, 9000, 1)]
    public void L_avancement_va_de_zero_avant_le_debut_a_un_apres_la_fin(double debut, double duree, double maintenant, float attendu) =>
        Assert.Equal(attendu, BarreProgression.Avancement(debut, duree, maintenant), 5);

    [Fact]
    public void La_barre_se_montre_au_debut_se_remplit_avec_le_temps_et_se_cache_a_l_arret()
    {
        hote.Image();
        Assert.False(barre.Visible);

        barre.Demarrer(1000, 800);
        Assert.True(barre.Visible);
        foreach ((double maintenant, float attendu) in new[] { (1000.0, 0f), (1200, 0.25f), (1600, 0.75f), (2500, 1f) })
        {
            barre.Actualiser(maintenant);
            Assert.Equal(attendu, barre.Remplissage, 5);
        }

        barre.Arreter();
        // A bar still running would fall back to (1300 - 1000) / 800 = 0.375 here; a stopped one
        // ignores the time and stays full.
        barre.Actualiser(1300);
        Assert.False(barre.Visible);
        Assert.Equal(1, barre.Remplissage);
    }

    [Fact]
    public void La_barre_est_en_bas_a_droite_et_son_or_ne_couvre_que_la_part_faite()
    {
        barre.Demarrer(0, 1000);
        barre.Actualiser(500);
        hote.Image();

        // 330 x 34 units whose bottom right corner is 60 units in from the right and 600 up: half that in pixels.
        Element fond = jeu.Element("Progression/Barre");
        Proche.Zone(fond.ZoneEcran, 345, 300, 510, 317);

        using SkiaSharp.SKBitmap image = hote.Peindre();
        // Bitmap rows count from the top and zones from the bottom, so height 309, inside the bar,
        // is row 891. At half time the gold ends at x = 345 + 165 / 2 = 427.5, between the two
        // pixels read.
        int y = 1200 - 309;
        Assert.True(image.GetPixel(400, y).Red > 200, "le début de la barre devrait être doré");
        Assert.True(image.GetPixel(480, y).Red < 10, "la fin de la barre devrait rester sombre");
    }

    [Fact]
    public void La_barre_laisse_de_l_air_sous_elle_a_l_anneau_d_usure_et_au_dessus_a_la_demande_de_pioche()
    {
        var actions = new BoutonsAction(jeu);
        actions.Actualiser(true, true);
        actions.MontrerUsure(true);
        barre.Demarrer(0, 1000);
        hote.Image();

        // In pixels of the 540 wide screen: a bar that sits on the ring reads as part of the button.
        Rectangle zone = jeu.Element("Progression/Barre").ZoneEcran;
        Rectangle anneau = jeu.Element("Actions/Anneau usure").ZoneEcran;
        Rectangle pioche = Fabrique.ElementDe(actions.Pioche).ZoneEcran;
        Assert.InRange(zone.Min.Y - anneau.Max.Y, 40, 60);
        Assert.InRange(pioche.Min.Y - zone.Max.Y, 25, 60);
    }
}
