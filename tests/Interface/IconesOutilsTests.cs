/*
 * Checks the drawn tool icons and the three ways to reach them: by tool, by object code and by
 * gesture. Identity comparisons show that these routes lead to the same kept textures, and that
 * some gestures borrow an image from IconesObjets, IconesCarnet or IconeParole. The other tests
 * sample pixels for wood, steel, skin and outline.
 */
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class IconesOutilsTests
{
    private static readonly float[] Bois = [0.62f, 0.4f, 0.22f];
    private static readonly float[] Acier = [0.84f, 0.87f, 0.9f];
    private static readonly float[] Peau = [0.96f, 0.8f, 0.66f];
    private static readonly float[] Trait = [0.12f, 0.12f, 0.14f];

    /// <summary>
    /// The match is exact, so "hache" in lower case is unknown. Unknown, empty and null codes give
    /// the pickaxe and do not throw.
    /// </summary>
    [Theory]
    [InlineData("PIOCHE", Outil.Pioche)]
    [InlineData("HACHE", Outil.Hache)]
    [InlineData("BECHE", Outil.Beche)]
    [InlineData("FAUCILLE", Outil.Faucille)]
    [InlineData("hache", Outil.Pioche)]
    [InlineData("BLE", Outil.Pioche)]
    [InlineData("", Outil.Pioche)]
    [InlineData(null, Outil.Pioche)]
    public void Un_code_d_objet_nomme_son_outil_et_tout_autre_la_pioche(string? code, Outil outil) =>
        Assert.Equal(outil, IconesOutils.OutilPour(code));

    [Fact]
    public void Seuls_les_outils_ont_une_icone_d_outil()
    {
        Assert.Same(IconesOutils.Pour(Outil.Pioche), IconesOutils.PourObjet("PIOCHE"));
        Assert.Same(IconesOutils.Pour(Outil.Faucille), IconesOutils.PourObjet("FAUCILLE"));
        // Unlike OutilPour, which falls back to the pickaxe, PourObjet answers null, so a caller
        // can tell that the object is no tool.
        Assert.Null(IconesOutils.PourObjet("BLE"));
        Assert.Null(IconesOutils.PourObjet("pioche"));
        Assert.Null(IconesOutils.PourObjet(null));
        Assert.Same(IconesOutils.Pour(Outil.Hache), IconesOutils.Pour(Outil.Hache));
    }

    /// <summary>
    /// Only for Miner do these rows vary the resource: both trees give the axe, while gold ore or
    /// no resource gives the pickaxe.
    /// </summary>
    [Theory]
    [InlineData(Geste.Miner, TypeRessource.Arbre, Outil.Hache)]
    [InlineData(Geste.Miner, TypeRessource.Sapin, Outil.Hache)]
    [InlineData(Geste.Miner, TypeRessource.MineraiOr, Outil.Pioche)]
    [InlineData(Geste.Miner, null, Outil.Pioche)]
    [InlineData(Geste.Becher, null, Outil.Beche)]
    [InlineData(Geste.Nettoyer, null, Outil.Faucille)]
    [InlineData(Geste.Recolter, null, Outil.Faucille)]
    [InlineData(Geste.Cueillir, TypeRessource.Lin, Outil.Main)]
    public void Un_geste_d_outil_montre_son_outil(Geste geste, TypeRessource? type, Outil outil) =>
        Assert.Same(IconesOutils.Pour(outil), IconesOutils.PourGeste(geste, type));

    [Fact]
    public void Les_autres_gestes_montrent_le_ble_la_bourse_et_la_parole()
    {
        Assert.Same(IconesObjets.Pour("BLE"), IconesOutils.PourGeste(Geste.Planter));
        Assert.Same(IconesCarnet.Bourse, IconesOutils.PourGeste(Geste.Commercer));
        Assert.Same(IconeParole.Image, IconesOutils.PourGeste(Geste.Parler));
    }

    /// <summary>
    /// Each row gives a point on the handle, then one on the metal. The pickaxe has two rows, to
    /// test its head in two places.
    /// </summary>
    [Theory]
    [InlineData(Outil.Pioche, 120, 117, 144, 217)]
    [InlineData(Outil.Pioche, 120, 117, 217, 153)]
    [InlineData(Outil.Hache, 115, 120, 187, 162)]
    [InlineData(Outil.Beche, 150, 157, 77, 72)]
    [InlineData(Outil.Faucille, 71, 48, 94, 187)]
    public void Un_manche_est_en_bois_et_un_fer_en_acier(Outil outil, int xManche, int yManche, int xFer, int yFer)
    {
        Texture icone = IconesOutils.Pour(outil);
        Teintes.Egale(icone, xManche, yManche, Bois[0], Bois[1], Bois[2]);
        Teintes.Egale(icone, xFer, yFer, Acier[0], Acier[1], Acier[2]);
    }

    [Fact]
    public void La_main_est_toute_de_peau_cernee_de_trait()
    {
        Texture main = IconesOutils.Pour(Outil.Main);
        Teintes.Egale(main, 135, 92, Peau[0], Peau[1], Peau[2]);
        Teintes.Egale(main, 124, 179, Peau[0], Peau[1], Peau[2]);

        // 0.012 under the palm.
        Teintes.Egale(main, 135, 40, Trait[0], Trait[1], Trait[2]);
        // Every pixel lies between the outline and the skin.
        foreach (Pixel pixel in main.Pixels)
        {
            // Red tells how far the pixel is from outline (0) to skin (1), and green and blue must
            // agree. For example red 138 gives (0.541 - 0.12) / 0.84 = 0.50, so green should be
            // near 0.46 and blue near 0.40. Transparent pixels are checked too, so their hidden
            // colour must also lie on that line.
            float peau = (pixel.R / 255f - Trait[0]) / (Peau[0] - Trait[0]);
            Assert.Equal(Trait[1] + peau * (Peau[1] - Trait[1]), pixel.V / 255f, 0.01f);
            Assert.Equal(Trait[2] + peau * (Peau[2] - Trait[2]), pixel.B / 255f, 0.01f);
        }
    }
}
