/*
 * Checks the shape of the 3D templates against what the game expects when it places them: size,
 * facing, pivot and named parts. Charger loads a template by name; Maillages then lists its
 * meshes, and Limites measures it with its parts in place. Tests that look at single faces or
 * vertices read a mesh in its own frame instead. A tile is one unit wide and centred on the
 * origin, with y up and north towards +z. Budgets is also the list of the models allowed in the
 * folder, so a new model needs a row there.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Donnees.Tests;

public sealed class ModelesTests
{
    /// <summary>The world's templates and the triangles each may take, about.</summary>
    public static TheoryData<string, int> Budgets => new()
    {
        { "Joueur", 300 }, { "Pnj", 400 }, { "Vendeur", 400 }, { "Esprit", 400 },
        { "Pioche", 80 }, { "Hache", 80 }, { "Beche", 80 }, { "Faucille", 80 },
        { "MineraiPierre", 100 }, { "MineraiFer", 100 }, { "MineraiOr", 100 },
        { "Arbre", 120 }, { "Sapin", 120 }, { "Souche", 120 }, { "Lin", 100 }, { "TigeLin", 100 },
        { "TerreMeuble", 100 }, { "Pousse", 100 }, { "Ble", 100 }, { "BlePourri", 100 },
        { "Sol", 30 }, { "SolTerre", 30 }, { "SolSable", 30 }, { "Chemin", 30 },
        { "Eau", 40 }, { "Berge", 40 }, { "Ravin", 40 }, { "Levre", 40 }, { "Pont", 40 }, { "GardeCorps", 40 },
        { "Montagne", 70 },
        { "Cloture", 60 }, { "Grille", 60 }, { "Tombe", 60 }, { "Croix", 60 }, { "Panneau", 60 },
        { "Buisson", 40 }, { "Cailloux", 40 },
    };

    public static TheoryData<string> Rochers => ["MineraiPierre", "MineraiFer", "MineraiOr"];

    /// <summary>Pieces that must keep to their own tile so that neighbours join without overlapping.</summary>
    public static TheoryData<string> DansLaCase =>
        ["Sol", "SolTerre", "SolSable", "Chemin", "Eau", "Ravin", "Pont", "TerreMeuble", "Pousse", "Ble", "BlePourri"];

    /// <summary>Pieces that the game turns to face each side of a tile: they are drawn on its north half.</summary>
    public static TheoryData<string> PiecesDeCote => ["Berge", "Levre", "GardeCorps", "Grille"];

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Chaque_gabarit_se_charge_avec_des_faces_et_tient_dans_son_budget(string nom, int budget)
    {
        Gabarit gabarit = Charger(nom);
        // Three indices make a triangle. The ceiling is twice the budget, so "Joueur" at 300 may
        // go up to 600, and a template without faces fails on the lower bound.
        int triangles = Maillages(gabarit).Sum(maillage => maillage.Indices.Length / 3);

        Assert.Equal(nom, gabarit.Nom);
        Assert.InRange(triangles, 1, 2 * budget);
    }

    [Fact]
    public void Le_dossier_ne_tient_que_les_gabarits_du_monde()
    {
        // Both sides are sorted by ordinal value, so a file without a budget fails as surely as a
        // budget without a file.
        Assert.Equal(Budgets.Select(ligne => (string)ligne[0]).Order(StringComparer.Ordinal), Depot.Modeles.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Rochers))]
    public void Un_minerai_porte_son_rocher_avec_des_coordonnees_pour_les_fissures(string nom)
    {
        // The part must be a direct child, and the only one of that name.
        Gabarit rocher = Assert.Single(Charger(nom).Enfants, enfant => enfant.Nom == "Rocher");
        Maillage maillage = Assert.IsType<Maillage>(rocher.Maillage);

        var uvs = maillage.Sommets.ToArray().Select(sommet => sommet.Uv).ToList();
        Assert.All(uvs, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"{uv}"));
        // More than a quarter of the coordinates must differ: 240 vertices need at least 61
        // distinct pairs. Coordinates squeezed onto a few points would pass the range check above
        // but leave no surface for the cracks.
        Assert.True(uvs.Distinct().Count() > uvs.Count / 4, "les faces du rocher partagent presque toutes les mêmes coordonnées");
    }

    [Fact]
    public void La_montagne_a_des_pics_coiffes_de_neige_qui_tournent_sur_leur_pied()
    {
        var pics = Charger("Montagne").Enfants.Where(enfant => enfant.Nom == "Pic").ToList();

        Assert.True(pics.Count >= 2, $"{pics.Count} pic(s)");
        Assert.All(pics, pic =>
        {
            // A peak that turns on its foot must start without a rotation and have its base at its
            // own origin, give or take 0.01.
            Assert.Equal(Quaternion.Identity, pic.Rotation);
            Assert.True(pic.Maillage?.Limites.Min.Y >= -0.01f, $"{pic.Nom} descend sous son pied");
            Gabarit neige = Assert.Single(pic.Enfants, enfant => enfant.Nom == "Neige");
            // The lowest point of the snow must be above mid-height of the peak. A comparison with
            // null is false, so a peak or a snow part without a mesh fails too.
            Assert.True(neige.Maillage?.Limites.Min.Y > pic.Maillage?.Limites.Centre.Y, "la neige n'est pas en haut du pic");
        });
    }

    [Theory]
    [InlineData("Buisson")]
    [InlineData("Cailloux")]
    public void Un_decor_est_un_seul_maillage_a_travers_lequel_on_passe(string nom)
    {
        Maillage maillage = Assert.Single(Maillages(Charger(nom)));

        // The top must stand between 0.05 and 0.45 of a tile above the mesh's origin.
        Assert.InRange(maillage.Limites.Max.Y, 0.05f, 0.45f);
    }

    [Theory]
    [MemberData(nameof(DansLaCase))]
    public void Une_piece_de_sol_reste_dans_sa_case(string nom)
    {
        Boite limites = Limites(Charger(nom));

        // The tile ends at 0.5 and 0.005 is tolerated: an edge at -0.503 passes, one at -0.51
        // fails. The bounds at 0 also make the piece span the centre of the tile.
        Assert.InRange(limites.Min.X, -0.505f, 0);
        Assert.InRange(limites.Max.X, 0, 0.505f);
        Assert.InRange(limites.Min.Z, -0.505f, 0);
        Assert.InRange(limites.Max.Z, 0, 0.505f);
    }

    [Theory]
    [MemberData(nameof(PiecesDeCote))]
    public void Une_piece_de_cote_borde_le_nord_de_sa_case(string nom)
    {
        Boite limites = Limites(Charger(nom));

        // The piece must stay in the half where z is positive and come within 0.1 of the north
        // edge, passing it by 0.005 at most.
        Assert.InRange(limites.Min.Z, 0, 0.5f);
        Assert.InRange(limites.Max.Z, 0.4f, 0.505f);
    }

    /// <summary>
    /// Water and the ravine floor are met on every side by a bank, a lip or more of the same; a bank or a lip meets
    /// the land along its tile's north edge. An upright face there would stand in its neighbour's as a dark seam.
    /// </summary>
    [Theory]
    [InlineData("Eau", true)]
    [InlineData("Ravin", true)]
    [InlineData("Berge", false)]
    [InlineData("Levre", false)]
    public void Une_piece_de_bord_ne_dresse_aucune_face_sur_la_lisiere_de_sa_case(string nom, bool quatreCotes)
    {
        // A vertex within 0.005 of the tile's edge counts as on it, and a height of up to 0.004
        // counts as level with the ground.
        const float LISIERE = 0.495f, AU_RAS = 0.004f;
        Maillage maillage = Assert.IsType<Maillage>(Charger(nom).Maillage);
        ReadOnlySpan<Sommet> sommets = maillage.Sommets;
        ReadOnlySpan<int> indices = maillage.Indices;

        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = sommets[indices[i]].Position, b = sommets[indices[i + 1]].Position, c = sommets[indices[i + 2]].Position;
            // The smallest of the three z values reaches the threshold only if the whole triangle
            // lies on the north edge.
            bool auNord = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) >= LISIERE;
            // The south edge uses the same test with z negated. For east and west the signs of x
            // must agree as well: a triangle with x at -0.5, 0.5 and 0.5 has each vertex on an
            // edge but crosses the tile.
            bool ailleurs = MathF.Min(-a.Z, MathF.Min(-b.Z, -c.Z)) >= LISIERE
                || MathF.Min(MathF.Abs(a.X), MathF.Min(MathF.Abs(b.X), MathF.Abs(c.X))) >= LISIERE && MathF.Sign(a.X) == MathF.Sign(b.X) && MathF.Sign(b.X) == MathF.Sign(c.X);
            float haut = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
            // Only the top of the face matters: on the edge, one going from -0.3 up to 0 passes,
            // and one going up to 0.1 fails.
            if ((auNord || (quatreCotes && ailleurs)) && haut > AU_RAS)
                Assert.Fail($"{nom} : face dressée sur la lisière, de {a} à {b} et {c}");
        }
    }

    [Fact]
    public void Le_sol_regarde_le_ciel_et_repete_son_image()
    {
        Gabarit sol = Charger("Sol");
        Maillage maillage = Assert.IsType<Maillage>(sol.Maillage);
        ReadOnlySpan<Sommet> sommets = maillage.Sommets;
        ReadOnlySpan<int> indices = maillage.Indices;

        for (int i = 0; i < indices.Length; i += 3)
        {
            // The scene's faces turn clockwise seen from outside, so this cross product points up for the ground.
            Vector3 a = sommets[indices[i]].Position, b = sommets[indices[i + 1]].Position, c = sommets[indices[i + 2]].Position;
            // With a at the origin, b at (0, 0, 1) and c at (1, 0, 0), the product is (0, 1, 0)
            // and the face looks up. Swapping b and c gives -1, and a flattened triangle gives 0;
            // both fail.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "le sol tourne le dos au ciel");
        }

        Assert.All(sommets.ToArray(), sommet => Assert.Equal(Vector3.UnitY, sommet.Normale));
        // The bounds are compared without tolerance: the ground must be flat at height 0 and fill
        // its tile exactly, or gaps would show between neighbours.
        Assert.Equal(new Boite(new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f)), maillage.Limites);
        Assert.True(sol.Materiau.Texture is { Repetee: true }, "le sol n'a pas d'image répétée");
    }

    [Theory]
    [InlineData("Joueur")]
    [InlineData("Pnj")]
    [InlineData("Vendeur")]
    [InlineData("Esprit")]
    public void Un_personnage_regarde_vers_le_nord(string nom)
    {
        // The eyes are the only dark faces of a head: they must be on the +z side of the body.
        var yeux = Maillages(Charger(nom)).SelectMany(maillage => maillage.Sommets.ToArray())
            .Where(sommet => sommet.Couleur.R < 40 && sommet.Position.Y > 0.9f).ToList();

        // Assert.All passes on an empty list, so a head without dark vertices must be caught here.
        Assert.NotEmpty(yeux);
        Assert.All(yeux, oeil => Assert.True(oeil.Position.Z > 0.1f, $"œil en {oeil.Position}"));
    }

    [Theory]
    [InlineData("Pioche")]
    [InlineData("Hache")]
    [InlineData("Beche")]
    [InlineData("Faucille")]
    public void Un_outil_se_tient_par_son_pivot_le_manche_vers_l_avant(string nom)
    {
        Boite limites = Limites(Charger(nom));

        // Held at the origin, the handle reaching forward, nothing far behind the hand.
        Assert.InRange(limites.Min.Z, -0.2f, -0.01f);
        // The handle must reach 0.45 to 0.9 ahead of the hand.
        Assert.InRange(limites.Max.Z, 0.45f, 0.9f);
        // The wider of the two sides is measured, so the tool may stick out by 0.12 at most to the
        // left or to the right.
        Assert.InRange(MathF.Max(-limites.Min.X, limites.Max.X), 0, 0.12f);
    }

    private static Gabarit Charger(string nom) =>
        Depot.Paquet.Gabarit($"Modeles/{nom}") ?? throw new InvalidOperationException($"Gabarit introuvable : {nom}");

    /// <summary>
    /// Parts that only group others have no mesh; OfType drops their null.
    /// </summary>
    private static IEnumerable<Maillage> Maillages(Gabarit gabarit) =>
        gabarit.Arbre().Select(partie => partie.Maillage).OfType<Maillage>();

    /// <summary>The bounds of every mesh placed by its parts, in the template's frame.</summary>
    private static Boite Limites(Gabarit racine)
    {
        // The empty box is the start of the union, and stays the result if no part has a mesh.
        Boite limites = Boite.Vide;
        void Parcourir(Gabarit partie, Matrix4x4 parent)
        {
            // System.Numerics applies matrices from left to right: scale, rotation, position, then
            // the parent. With a scale of 2 and a position of y = 1, a point at y = 1 ends at 3;
            // moving before scaling would put it at 4.
            Matrix4x4 monde = Matrix4x4.CreateScale(partie.Echelle) * Matrix4x4.CreateFromQuaternion(partie.Rotation)
                * Matrix4x4.CreateTranslation(partie.Position) * parent;
            if (partie.Maillage is { } maillage)
                limites = limites.Union(maillage.Limites.Transformee(monde));

            foreach (Gabarit enfant in partie.Enfants)
                Parcourir(enfant, monde);
        }

        // The walk starts at the root itself, so the root's own scale, rotation and position count
        // in the bounds.
        Parcourir(racine, Matrix4x4.Identity);
        return limites;
    }
}
