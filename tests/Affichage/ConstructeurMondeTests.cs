/*
 * Builds whole worlds from maps and checks their groups, the sea around them, the ground, the
 * batching of draws and the clean-up. Construire returns the root node, whose named groups the
 * tests walk. Drawing is checked by filling a ListeDessins from the scene through a camera set
 * high above the village. The models and the test host belong to the fixture, and the scene is
 * reached through the static Hote, so nodes left in it by a test's earlier steps count in its
 * later checks.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class ConstructeurMondeTests : IDisposable
{
    // Water around the land, a bridge, a graveyard, soils, a path, a signpost, every resource and a fire.
    private static readonly string[] Village =
    [
        "eeeeeeeeeeeeee",
        "e.........f..e",
        "e.PFO.....g..e",
        "e.........f..e",
        "e..ts...c....e",
        "e..AS.L.c....=",
        "e............e",
        "eeeeeeeeeeeeee",
    ];

    private readonly ModelesEssai modeles = new();

    public void Dispose() => modeles.Dispose();

    /// <summary>
    /// Each read builds a new map, so two worlds made from it share no map object.
    /// </summary>
    private static CarteJeu CarteVillage =>
        Cartes.Depuis(Village, panneaux: [new Panneau(9, 4, "panneau.x")], feux: [(11, 6)], depart: new Vecteur(40, 104));

    [Fact]
    public void Le_monde_se_construit_dans_l_ordre_avec_l_index_des_blocs_a_sa_racine()
    {
        Noeud monde = ConstructeurMonde.Construire(CarteVillage);

        Assert.Equal("Monde", monde.Nom);
        // The order of the groups is part of the check, not only their presence.
        Assert.Equal(
            ["Sol", "Bords", "Large", "Ponts", "Cimetiere", "Sols", "Chemins", "Panneaux", "Ressources", "Lins", "Decor", "Feux"],
            Outils.Noms(monde));
        Assert.NotNull(monde.Composant<IndexBlocs>());
        Assert.NotNull(monde.Sous("Decor").Composant<VueDecor>());
        Assert.Equal(["SolTerre (3,4)", "SolSable (4,4)"], Outils.Noms(monde.Sous("Sols")));
        // Resources come row by row from the north, and flax is left out because it has a group of
        // its own.
        Assert.Equal(["MineraiPierre (2,2)", "MineraiFer (3,2)", "MineraiOr (4,2)", "Arbre (3,5)", "Sapin (4,5)"],
            Outils.Noms(monde.Sous("Ressources")));
        Assert.Equal(["Lin (6,5)"], Outils.Noms(monde.Sous("Lins")));
        Assert.Equal(["Feu (11,6)"], Outils.Noms(monde.Sous("Feux")));
        Assert.Equal(["Pont (13,5)"], Outils.Noms(monde.Sous("Ponts")));
    }

    [Theory]
    [InlineData("demo")]
    [InlineData("home")]
    public void Les_cartes_du_jeu_se_construisent_entieres(string nom)
    {
        CarteJeu carte = CarteJeu.DepuisTiled(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "donnees", "Cartes", nom + ".json")));
        Noeud monde = ConstructeurMonde.Construire(carte);

        int lins = carte.Ressources.Count(r => r.Type == TypeRessource.Lin);
        // Each resource must end up in exactly one of the two groups: flax under Lins, the rest
        // under Ressources.
        Assert.Equal(carte.Ressources.Count - lins, monde.Sous("Ressources").Enfants.Length);
        Assert.Equal(lins, monde.Sous("Lins").Enfants.Length);
        Assert.Equal(carte.Panneaux.Count, monde.Sous("Panneaux").Enfants.Length);
        // A map without fires may have no Feux group at all, hence the fallback to 0.
        Assert.Equal(carte.Feux.Count, monde.Enfant("Feux")?.Enfants.Length ?? 0);
        Assert.NotEmpty(monde.Sous("Bords").Enfants.ToArray());
        // Playing some frames also runs the updates of the world just built, which must not throw
        // on real maps.
        modeles.Hote.Attendre(100);
    }

    [Fact]
    public void La_mer_entoure_la_carte_sur_toute_la_vue_de_la_camera_sans_couvrir_une_tuile()
    {
        Noeud large = ConstructeurMonde.Construire(Cartes.Depuis(["PA", "AA"])).Sous("Large");

        // A 2 x 2 map: 20 rows of sea to the north, 8 to the south, 14 columns each side, and nothing on the map.
        Noeud[] mer = large.Enfants.ToArray();
        // That makes 2 + 14 + 14 = 30 columns and 2 + 20 + 8 = 30 rows, less the 4 tiles of the
        // map: 896 water tiles.
        Assert.Equal((2 + 28) * (2 + 28) - 4, mer.Length);
        Assert.All(mer, eau => Assert.StartsWith("Eau (", eau.Nom, StringComparison.Ordinal));
        Assert.DoesNotContain(mer, eau => eau.Position.X is > 0 and < 2 && eau.Position.Z is < 0 and > -2);
        // This is the north-west corner of the sea: x = -14 + 0.5 and z = 20 - 0.5. The next check
        // takes the opposite corner, 2 + 14 - 1 = 15 and 2 + 8 - 1 = 9.
        Assert.Contains(mer, eau => eau.Nom == "Eau (-14,-20)" && eau.Position == new Vector3(-13.5f, 0, 19.5f));
        Assert.Contains(mer, eau => eau.Nom == "Eau (15,9)");
    }

    [Fact]
    public void Un_pont_qui_quitte_la_carte_continue_sur_la_mer_avec_ses_garde_corps_du_meme_cote()
    {
        // A bridge two tiles wide leaving the east edge over water, like the way out of the market district.
        Noeud large = ConstructeurMonde.Construire(Cartes.Depuis(["..e", "..=", "..=", "..e"])).Sous("Large");

        Noeud[] ponts = [.. large.Enfants.ToArray().Where(n => n.Nom.StartsWith("Pont", StringComparison.Ordinal))];
        // Both lanes go on to the outer edge of the sea. The map is 3 tiles wide, so they start at
        // x = 3 and end at x = 16.
        Assert.Equal(2 * MerAuLarge.COTES, ponts.Length);
        Noeud nord = Assert.Single(ponts, p => p.Nom == "Pont (3,1)");
        Noeud sud = Assert.Single(ponts, p => p.Nom == "Pont (16,2)");
        Assert.All(ponts, p => Assert.Equal(90, Outils.Lacet(p)));
        // Only the outer side of each lane has a rail; one at 180 here would cut the two lanes
        // apart.
        Assert.Equal([0], Outils.Lacets(nord, "GardeCorps"));
        Assert.Equal([180], Outils.Lacets(sud, "GardeCorps"));
    }

    [Fact]
    public void Les_rochers_ont_leur_forme_et_les_arbres_un_quart_de_tour_de_leur_tuile()
    {
        Noeud monde = ConstructeurMonde.Construire(Cartes.Depuis(["PA", "AA"]));
        Noeud ressources = monde.Sous("Ressources");

        Noeud rocher = ressources.Sous("MineraiPierre (0,0)");
        Outils.Proche(Rotations.Lacet((float)FormeRocher.Rotation(0, 0)), rocher.Rotation);
        // A single factor serves both x and z, so a rock keeps its proportions on the ground and
        // only its height varies apart.
        float l = (float)FormeRocher.EchelleLargeur(0, 0);
        Outils.Proche(new Vector3(l, (float)FormeRocher.EchelleHauteur(0, 0), l), rocher.Echelle);
        // The quarter turns are written out rather than recomputed, so a change in how a tile
        // picks its turn fails here.
        Assert.Equal(270, Outils.Lacet(ressources.Sous("Arbre (1,0)")));
        Assert.Equal(90, Outils.Lacet(ressources.Sous("Arbre (0,1)")));
        Assert.Equal(0, Outils.Lacet(ressources.Sous("Arbre (1,1)")));
        Assert.Equal(Vector3.One, ressources.Sous("Arbre (1,1)").Echelle);
    }

    /// <summary>
    /// Each row gives a map, then the ground's centre, size, pattern repetition and pattern offset.
    /// One repeat covers two tiles, so repetition is half the size. The first map has no firm land
    /// and the ground takes all of it. In the second, land starts at tile (2,3) and measures 10 x
    /// 6: its centre is (7, -6), it repeats 5 x 3 times, and the offset (1, 1.5) is half of (2,3),
    /// which keeps the pattern anchored to tile (0,0).
    /// </summary>
    public static TheoryData<string[], Vector3, Vector3, Vector2, Vector2> Sols => new()
    {
        { ["eee", "r=m"], new(1.5f, 0, -1), new(3, 1, 2), new(1.5f, 1), Vector2.Zero },
        {
            [.. Enumerable.Range(0, 10).Select(y => string.Concat(Enumerable.Range(0, 14)
                .Select(x => x is >= 2 and < 12 && y is >= 3 and < 9 ? '.' : 'e')))],
            new(7, 0, -6), new(10, 1, 6), new(5, 3), new(1, 1.5f)
        },
    };

    [Theory]
    [MemberData(nameof(Sols))]
    public void Le_sol_couvre_la_terre_ferme_et_son_motif_reste_ancre_a_la_premiere_tuile(
        string[] lignes, Vector3 position, Vector3 echelle, Vector2 repetition, Vector2 decalage)
    {
        Noeud sol = ConstructeurMonde.Construire(Cartes.Depuis(lignes)).Sous("Sol");

        Assert.Equal((position, echelle), (sol.Position, sol.Echelle));
        Materiau materiau = Assert.IsType<Rendu>(sol.Composant<Rendu>()).Materiau;
        Assert.Equal((repetition, decalage), (materiau.Repetition, materiau.Decalage));
    }

    [Fact]
    public void Le_monde_est_dessine_en_lots_sauf_le_lin_qui_bouge_encore()
    {
        Noeud monde = ConstructeurMonde.Construire(CarteVillage);
        var liste = new ListeDessins();
        Camera camera = VueDuDessus();
        Noeud lin = monde.Sous("Lins").Sous("Lin (6,5)");

        liste.RemplirPourVue(Hote.Scene, camera);
        Dessin[] dessins = liste.Dessins.ToArray();
        // A draw with a single copy standing exactly at the flax's position shows that the plant
        // was left out of the batches.
        Dessin duLin = Assert.Single(dessins, d => d.Exemplaires.Count == 1 && d.Exemplaires[0].Matrice.Translation == lin.PositionMonde);
        Assert.Equal(lin.Composant<Rendu>()?.Maillage, duLin.Maillage);

        // Apart from the flax, the decor and the fire, everything is a run of a batch.
        int parties = monde.Composants<Rendu>().Count();
        // At least four parts per draw on average are required, which would fail if each part were
        // drawn by itself.
        Assert.True(dessins.Length < parties / 4, $"{dessins.Length} dessins pour {parties} parties");

        // Turning the plant after the first fill shows that its matrix is read anew at each fill,
        // where a batched part would keep its old place.
        lin.Rotation = Rotations.Lacet(45);
        liste.RemplirPourVue(Hote.Scene, camera);
        Assert.Contains(liste.Dessins.ToArray(), d => d.Exemplaires.Count == 1 && d.Exemplaires[0].Matrice == lin.MatriceMonde);
    }

    [Fact]
    public void Un_modele_manquant_arrete_la_construction_sans_laisser_de_demi_monde()
    {
        using var incomplet = new ModelesEssai("Pont");
        // Counted before the failed build, so that any node it leaves behind shows up as a
        // difference.
        int avant = Hote.Scene.Racine.Enfants.Length;

        var faute = Assert.Throws<InvalidOperationException>(() => ConstructeurMonde.Construire(CarteVillage));
        Assert.Contains("Modeles/Pont", faute.Message, StringComparison.Ordinal);
        // One frame is played before counting, to let removals that wait for a frame take effect.
        incomplet.Hote.Image();
        Assert.Equal(avant, Hote.Scene.Racine.Enfants.Length);
    }

    [Fact]
    public void Cinquante_mondes_faits_et_defaits_ne_laissent_ni_objet_ni_maillage()
    {
        Camera camera = VueDuDessus();
        // The camera must exist before this count, since its node joins the scene too and would
        // otherwise look like a leak.
        int noeuds = Hote.Scene.Racine.Enfants.Length;
        // Templates, solids and cracks are shared for the whole run.
        HashSet<RessourceGraphique> partagees = [Solides.Cube, Solides.Sphere, Solides.Cylindre];
        for (int phase = 0; phase < DegradationBlocs.PHASES; phase++)
            partagees.Add(DegradationBlocs.Fissures(phase));

        // Has to run before the first world is built, because it expects its particle to be the
        // only thing drawn.
        partagees.Add(CarreDesParticules(camera));

        foreach (Piece modele in ModelesEssai.Tous())
            partagees.UnionWith(Modeles.Charger(modele.Nom).Arbre().Select(g => g.Maillage).OfType<Maillage>());

        var liste = new ListeDessins();
        for (int fois = 0; fois < 50; fois++)
        {
            Noeud monde = ConstructeurMonde.Construire(CarteVillage);
            Jouer(monde);
            liste.RemplirPourVue(Hote.Scene, camera);
            // Whatever is drawn and not shared belongs to this world. The array is filled now
            // because Ressources reads the list lazily and the list is filled again below.
            RessourceGraphique[] propres = [.. Ressources(liste).Where(r => !partagees.Contains(r))];
            // With nothing in the array, the check for surviving resources would pass without
            // proving anything.
            Assert.NotEmpty(propres);

            monde.Detruire();
            // The root's children and the resources are checked only after a frame has followed
            // Detruire.
            modeles.Hote.Image();
            Assert.Equal(noeuds, Hote.Scene.Racine.Enfants.Length);
            Assert.Empty(propres.Where(r => r.Vivante).Select(r => r.Nom));
            liste.RemplirPourVue(Hote.Scene, camera);
            Assert.Empty(liste.Dessins.ToArray());
        }
    }

    /// <summary>Some of everything a world goes through: cracks, bursts, remnants, marks, cultivated decor.</summary>
    private void Jouer(Noeud monde)
    {
        IndexBlocs index = Assert.IsType<IndexBlocs>(monde.Composant<IndexBlocs>());
        index.Degrader(2, 2, 2);
        index.Eclater(2, 2, Vector3.Zero);
        index.Exploser(3, 2);
        index.Afficher(3, 2, false);
        index.Afficher(3, 5, false);
        index.Afficher(6, 5, false);
        index.MarquerOccupe(4, 2, true);
        VueDecor decor = Assert.IsType<VueDecor>(monde.Sous("Decor").Composant<VueDecor>());
        // The decor is placed again from a fresh copy of the same map, which relies on the
        // placement depending on the map alone.
        foreach (ElementDecor e in DecorSol.Placer(CarteVillage))
            decor.Cultiver(e.Tx, e.Ty, true);

        modeles.Hote.Attendre(100);
    }

    /// <summary>
    /// Yields the mesh of each draw, then its texture if it has one. The same resource can come out
    /// several times.
    /// </summary>
    private static IEnumerable<RessourceGraphique> Ressources(ListeDessins liste)
    {
        foreach (Dessin dessin in liste.Dessins.ToArray())
        {
            yield return dessin.Maillage;
            if (dessin.Materiau.Texture is { } texture)
                yield return texture;
        }
    }

    /// <summary>The platform's one square that every flat particle is drawn with.</summary>
    private Maillage CarreDesParticules(Camera camera)
    {
        var noeud = new Noeud("Lueur");
        Emetteur emetteur = noeud.Ajouter(new Emetteur(new ReglagesParticules { Capacite = 1 }));
        // The particle sits right below the camera, which stands at x = 7 and z = -4, so it is in
        // view.
        emetteur.Emettre(new Particule { Position = new(7, 0, -4), Vitesse = default, Taille = Vector3.One, VieS = 1, Couleur = Couleur.Blanc });
        modeles.Hote.Image();
        var liste = new ListeDessins();
        liste.RemplirPourVue(Hote.Scene, camera);
        // The node is removed and a frame played, so the scene is as before; the list still holds
        // the draw recorded earlier.
        noeud.Detruire();
        modeles.Hote.Image();
        return Assert.Single(liste.Dessins.ToArray()).Maillage;
    }

    /// <summary>A camera high above the village that sees all of it.</summary>
    private static Camera VueDuDessus() =>
        new Noeud("Dessus") { Position = new Vector3(7, 30, -4), Rotation = Rotations.Angles(90, 0, 0) }
            .Ajouter(new Camera { ChampVerticalDeg = 60, Loin = 100 });
}
