/*
 * Checks how RepereMonde turns map pixels and tiles into world positions, and how it turns a ray
 * back into a tile. A tile is 16 pixels and one world unit, and rows grow southward as Z
 * decreases, so row 7 lies between Z = -7 and Z = -8. TuileSousRayon is tried against the ground
 * alone, then TuileTouchee against the ground and a map's posts. The last test goes the whole way
 * round, from world to screen and back, through the game's camera.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class RepereMondeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one has its own
    /// ModelesEssai, disposed when it ends.
    /// </summary>
    private readonly ModelesEssai modeles = new();

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void Un_pixel_du_modele_et_un_centre_de_tuile_tombent_au_sol_vers_le_sud_en_z_negatif()
    {
        Assert.Equal(new Vector3(2, 0, -0.5f), RepereMonde.VersMonde(32, 8));
        Assert.Equal(new Vector3(3.5f, 0, -7.5f), RepereMonde.CentreTuile(3, 7));
    }

    [Theory]
    [InlineData(1e300)]
    [InlineData(double.MaxValue)]
    [InlineData(double.PositiveInfinity)]
    public void Un_pixel_plus_loin_qu_un_flottant_ne_va_reste_un_point_fini_du_bon_cote(double loin)
    {
        Vector3 est = RepereMonde.VersMonde(loin, -loin);
        Vector3 ouest = RepereMonde.VersMonde(-loin, loin);

        // Length squares the gap, so finite coordinates near float.MaxValue would still give
        // infinity: the limit has to sit far below the float range.
        Assert.True(float.IsFinite((est - ouest).Length()));
        Assert.True(est.X > 1000 && est.Z > 1000 && ouest.X < -1000 && ouest.Z < -1000);
    }

    [Fact]
    public void Le_sol_vise_donne_sa_tuile_et_un_rayon_qui_ne_le_rencontre_pas_donne_rien()
    {
        var origine = new Vector3(1, 10, -2);
        Assert.True(RepereMonde.TuileSousRayon(new Rayon(origine, new Vector3(3.2f, 0, -7.9f) - origine), out int tx, out int ty));
        Assert.Equal((3, 7), (tx, ty));

        // Left of and above the map, coordinates must round down: -0.5 and -0.25 both give -1,
        // where truncation would give 0.
        Assert.True(RepereMonde.TuileSousRayon(new Rayon(origine, new Vector3(-0.5f, 0, 0.25f) - origine), out tx, out ty));
        Assert.Equal((-1, -1), (tx, ty));

        // One ray climbs and the other runs level. The out values must return to zero instead of
        // keeping the -1 of the previous hit.
        foreach (Vector3 direction in new[] { new Vector3(0, 1, 1), new Vector3(1, 0, 0) })
        {
            Assert.False(RepereMonde.TuileSousRayon(new Rayon(origine, direction), out tx, out ty));
            Assert.Equal((0, 0), (tx, ty));
        }
    }

    [Theory]
    [InlineData(0.5f, 5, 5)] // grazing the ground at 45 degrees: the post at (5, 5) is met first
    [InlineData(-1.5f, 4, 5)] // steeper: the ground is met before the post
    public void Un_panneau_entre_avant_le_sol_l_emporte_sur_lui(float hauteurVisee, int txAttendu, int tyAttendu)
    {
        CarteJeu carte = Cartes.Depuis(["..........", "..........", "..........", "..........", ".........."],
            panneaux: [new Panneau(5, 5, "panneau.foret")]);
        // From above tile (2, 5), aimed at the middle of the post's height or lower.
        var origine = new Vector3(2.5f, 3.5f, -5.5f);
        // Aimed at 0.5, the ray falls 3 over 3 tiles and would reach the ground at x = 6, past the
        // post. Aimed at -1.5, it falls 5 over 3 and lands at x = 2.5 + 3.5 * 3 / 5 = 4.6, in tile
        // 4.
        var rayon = new Rayon(origine, new Vector3(5.5f, hauteurVisee, -5.5f) - origine);

        Assert.True(RepereMonde.TuileTouchee(rayon, carte, out int tx, out int ty));
        Assert.Equal((txAttendu, tyAttendu), (tx, ty));
    }

    [Fact]
    public void Un_rayon_parallele_au_sol_touche_le_panneau_qu_il_traverse_et_le_plus_proche_gagne()
    {
        CarteJeu carte = Cartes.Depuis([".........."],
            panneaux: [new Panneau(8, 0, "loin"), new Panneau(4, 0, "pres"), new Panneau(4, 0, "double")]);
        // The farther post comes first in the list, so taking the first match would answer 8
        // instead of 4.
        var rayon = new Rayon(new Vector3(0.5f, 0.6f, -0.5f), Vector3.UnitX);

        Assert.True(RepereMonde.TuileTouchee(rayon, carte, out int tx, out int ty));
        Assert.Equal((4, 0), (tx, ty));
        // At height 2 the ray passes over the posts and, being level, has no ground to fall back
        // on.
        Assert.False(RepereMonde.TuileTouchee(rayon with { Origine = new(0.5f, 2, -0.5f) }, carte, out _, out _));
    }

    [Fact]
    public void La_camera_du_jeu_designe_la_tuile_et_le_panneau_qu_on_touche_a_l_ecran()
    {
        CarteJeu carte = Cartes.Depuis([.. Enumerable.Repeat(new string('.', 30), 30)], panneaux: [new Panneau(12, 8, "x")]);
        CameraPlongeante suiveuse = ScenePlongeante.Installer();
        suiveuse.Placer(RepereMonde.CentreTuile(10, 10));
        Camera camera = Assert.IsType<Camera>(Hote.Scene.Camera);

        Vector3 ecranTuile = camera.VersEcran(RepereMonde.CentreTuile(9, 12));
        Assert.True(RepereMonde.TuileTouchee(camera.RayonVers(new(ecranTuile.X, ecranTuile.Y)), carte, out int tx, out int ty));
        Assert.Equal((9, 12), (tx, ty));

        // The top of the post stands in front of the ground a tile further north.
        Vector3 ecranPanneau = camera.VersEcran(RepereMonde.CentreTuile(12, 8) + new Vector3(0, 1.1f, 0));
        Rayon rayon = camera.RayonVers(new(ecranPanneau.X, ecranPanneau.Y));
        // The ground under this ray must be another tile, or the next check would pass without the
        // post being tested.
        Assert.True(RepereMonde.TuileSousRayon(rayon, out int solX, out int solY) && (solX, solY) != (12, 8));
        Assert.True(RepereMonde.TuileTouchee(rayon, carte, out tx, out ty));
        Assert.Equal((12, 8), (tx, ty));
    }
}
