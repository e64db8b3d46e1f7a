/*
 * Checks how borders, bridges, graveyards, paths and signposts are placed on small text maps. Most
 * tests go through Poser, which runs a single placer over a fresh root, then read the names, yaws
 * and positions of the nodes it left in its group. Yaws name the sides of a tile: 0 is north, 90
 * east, 180 south and 270 west. Random-looking turns and sizes are recomputed from the tile's
 * coordinates and a salt, so the expected values follow the same draw as the placer.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class BordsAffichesTests : IDisposable
{
    private readonly ModelesEssai modeles = new();

    public void Dispose() => modeles.Dispose();

    /// <summary>
    /// Each row gives a map and the sides where its first water tile has a bank. The second row
    /// loses 270 because the map ends to the west, the third loses 90 to a bridge and the fifth
    /// loses 90 to more water, while a ravine in the fourth still gets a bank.
    /// </summary>
    public static TheoryData<string[], int[]> Berges => new()
    {
        { ["...", ".e.", "..."], [0, 90, 180, 270] },
        { ["...", "e..", "..."], [0, 90, 180] },
        { ["...", ".e=", "..."], [0, 180, 270] },
        { ["...", ".er", "..."], [0, 90, 180, 270] },
        { ["...", ".ee", "..."], [0, 180, 270] },
    };

    [Theory]
    [MemberData(nameof(Berges))]
    public void Une_eau_a_une_berge_vers_la_terre_et_les_autres_bords_mais_pas_vers_un_pont_ni_le_bord_de_carte(
        string[] lignes, int[] lacets)
    {
        Noeud bords = Poser(lignes, BordsAffiches.PoserBords).Sous("Bords");
        Noeud eau = bords.Enfants.ToArray().First(n => n.Nom.StartsWith("Eau", StringComparison.Ordinal));

        Assert.Equal(lacets, Outils.Lacets(eau, "Berge"));
    }

    [Fact]
    public void Un_ravin_tourne_au_quart_de_tour_et_ses_levres_font_face_a_tout_ce_qui_n_est_pas_ravin()
    {
        Noeud bords = Poser(["rr.", "...", "..."], BordsAffiches.PoserBords).Sous("Bords");

        Assert.Equal(["Ravin (0,0)", "Ravin (1,0)"], Outils.Noms(bords));
        Noeud ravin = bords.Sous("Ravin (0,0)");
        // The cast cuts the scaled draw down to a whole number of quarter turns: a draw of 0.6
        // gives 2.4, then 2, then 180 degrees.
        Outils.Proche(Rotations.Lacet((int)(AleaTuile.Valeur(0, 0, 33) * 4) * 90), ravin.Rotation);
        // Only 90 is missing, the side of the neighbouring ravine. North and west lie off the map
        // and still get a lip, unlike the banks of water.
        Assert.Equal([0, 180, 270], Outils.Lacets(ravin, "Levre"));
        Assert.Equal([0, 90, 180], Outils.Lacets(bords.Sous("Ravin (1,0)"), "Levre"));
        Outils.Proche(RepereMonde.CentreTuile(1, 0), bords.Sous("Ravin (1,0)").Sous("Levre").PositionMonde);
    }

    [Fact]
    public void Chaque_pic_d_une_montagne_a_son_lacet_et_sa_hauteur_et_les_bas_perdent_leur_neige()
    {
        // Tile (2, 0) is a border without nature, drawn as a mountain.
        Noeud bords = Poser(["m.b", "..."], BordsAffiches.PoserBords).Sous("Bords");
        Assert.Equal(["Montagne (0,0)", "Montagne (2,0)"], Outils.Noms(bords));

        foreach ((int tx, Noeud montagne) in new[] { (0, bords.Sous("Montagne (0,0)")), (2, bords.Sous("Montagne (2,0)")) })
        {
            Noeud[] enfants = montagne.Enfants.ToArray();
            Assert.Equal(["Pic", "Rocher", "Pic"], enfants.Select(e => e.Nom));
            Outils.Proche(Quaternion.Identity, enfants[1].Rotation);
            // Each peak has its own salt for the yaw and the next one for the height, so 41 and 42
            // serve the first peak, 51 and 52 the second.
            foreach ((Noeud pic, int sel) in new[] { (enfants[0], 41), (enfants[2], 51) })
            {
                double f = AleaTuile.Entre(tx, 0, sel + 1, 0.7, 1.3);
                Outils.Proche(Rotations.Lacet((float)AleaTuile.Entre(tx, 0, sel, 0, 360)), pic.Rotation);
                Assert.Equal(f, pic.Echelle.Y, 1e-5);
                // Heights are drawn between 0.7 and 1.3, and snow shows from 1.05 up.
                Assert.Equal(f >= 1.05, pic.Sous("Neige").Actif);
            }
        }
    }

    /// <summary>
    /// Water to the north and south lays the bridge at 90 with a rail on both sides; water to the
    /// west and east leaves it at 0. In the last map the only water is to the south, so one rail is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { ".e.", ".=.", ".e." }, 90, new[] { 0, 180 })]
    [InlineData(new[] { "...", "e=e", "..." }, 0, new[] { 90, 270 })]
    [InlineData(new[] { "=..", "e..", "..." }, 90, new[] { 180 })]
    public void Un_pont_se_couche_en_travers_des_bords_et_a_un_garde_corps_de_leur_cote(string[] lignes, int lacet, int[] gardeCorps)
    {
        Noeud pont = Assert.Single(Poser(lignes, BordsAffiches.PoserPonts).Sous("Ponts").Enfants.ToArray());

        Assert.StartsWith("Pont (", pont.Nom, StringComparison.Ordinal);
        Assert.Equal(lacet, Outils.Lacet(pont));
        Assert.Equal(gardeCorps, Outils.Lacets(pont, "GardeCorps"));
    }

    [Fact]
    public void Les_tombes_se_tournent_vers_l_allee_et_les_poteaux_se_joignent_par_des_grilles()
    {
        Noeud cimetiere = Poser([".f...", ".gf..", ".g...", ".f...", ".ff.."], CimetiereAffiche.Poser).Sous("Cimetiere");

        Assert.Equal(["Cloture (1,0)", "Tombe (1,1)", "Cloture (2,1)", "Croix (1,2)", "Cloture (1,3)", "Cloture (1,4)", "Cloture (2,4)"],
            Outils.Noms(cimetiere));
        Assert.Equal(25, Outils.Lacet(cimetiere.Sous("Tombe (1,1)")));
        Assert.Equal(335, Outils.Lacet(cimetiere.Sous("Croix (1,2)")));
        Noeud poteau = cimetiere.Sous("Cloture (1,4)");
        Assert.Equal(0, Outils.Lacet(poteau));
        // The post at (1,4) has fences to its north and east, hence a grille at 0 and one at 90.
        Assert.Equal([0, 90], Outils.Lacets(poteau, "Grille"));
        // The fence at (2,1) touches this post only by a corner, which does not join them.
        Assert.Empty(Outils.Lacets(cimetiere.Sous("Cloture (1,0)"), "Grille"));
    }

    [Fact]
    public void Les_dalles_de_chemin_et_les_panneaux_se_posent_au_centre_de_leur_tuile()
    {
        CarteJeu carte = Cartes.Depuis(["cc.", "..c"], panneaux: [new Panneau(2, 0, "a"), new Panneau(0, 1, "b")]);
        var racine = new Noeud("Monde");
        CheminsAffiches.PoserDalles(carte, racine, Modeles.Instancier);
        CheminsAffiches.PoserPanneaux(carte, racine, Modeles.Instancier);

        Assert.Equal(["Chemin (0,0)", "Chemin (1,0)", "Chemin (2,1)"], Outils.Noms(racine.Sous("Chemins")));
        Assert.Equal(["Panneau (2,0)", "Panneau (0,1)"], Outils.Noms(racine.Sous("Panneaux")));
        // A tile's centre is at x = tx + 0.5 and z = -(ty + 0.5), since rows go south while z
        // grows north.
        Outils.Proche(new Vector3(0.5f, 0, -1.5f), racine.Sous("Panneaux").Sous("Panneau (0,1)").PositionMonde);
    }

    /// <summary>
    /// In the first map the border without nature counts as firm land and the bridge does not,
    /// leaving one tile. The second has no firm land at all and falls back to the whole 3 x 3 map.
    /// </summary>
    [Theory]
    [InlineData(new[] { "eee", "ebe", "e=e" }, 1, 1, 1, 1)]
    [InlineData(new[] { "eee", "eme", "e=r" }, 0, 0, 3, 3)]
    [InlineData(new[] { "ee..", "e.P.", "eeee" }, 1, 0, 3, 2)]
    public void La_terre_ferme_est_le_rectangle_de_ce_qui_n_est_ni_bord_naturel_ni_pont(
        string[] lignes, int x, int y, int largeur, int hauteur) =>
        Assert.Equal((x, y, largeur, hauteur), BordsAffiches.TerreFerme(Cartes.Depuis(lignes)));

    private static Noeud Poser(string[] lignes, Action<CarteJeu, Noeud, Func<string, Noeud, Noeud>> poser)
    {
        var racine = new Noeud("Monde");
        poser(Cartes.Depuis(lignes), racine, Modeles.Instancier);
        return racine;
    }
}
