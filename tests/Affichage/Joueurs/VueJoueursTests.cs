using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Affichage.Tests;

public sealed class VueJoueursTests : IDisposable
{
    // Tile (2, 2) is centred at (2.5, 0, -2.5); (2, 1), one row north, at (2.5, 0, -1.5).
    private static readonly Vector3 Ici = new(2.5f, 0, -2.5f);
    private static readonly int[] Nord = [2, 1];
    private static readonly int[] Est = [3, 2];

    private readonly ModelesEssai modeles = new();
    private readonly VueJoueurs vue = new();
    private readonly List<(string Id, int Tx, int Ty)> coups = [];

    public VueJoueursTests()
    {
        Textes.Charger("""
            {
              "phrase.salut": {"fr": "Salut !", "en": "Hi!"},
              "esprit.bienvenue": {"fr": "Bienvenue", "en": "Welcome"}
            }
            """);
        Textes.Changer(Langue.Fr);
        vue.SurCoup += (id, tx, ty) => coups.Add((id, tx, ty));
    }

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void Un_joueur_a_son_corps_et_son_nom_au_dessus_de_lui_jusqu_a_ce_qu_il_parte()
    {
        vue.Mettre("a", Ici, "Alice", null);
        vue.Mettre("b", Ici + Vector3.UnitX, "Bob", null);

        Noeud corps = Assert.IsType<Noeud>(vue.Corps("a"));
        Assert.Equal("Joueur a", corps.Nom);
        Assert.Equal(Ici, corps.Position);
        Assert.Equal(0, Outils.Lacet(corps));
        Noeud pseudo = corps.Sous("Pseudo");
        Assert.True(pseudo.Composant<Calque>()?.DansLeMonde);
        Assert.Equal(new Vector2(400, 60), pseudo.Composant<Element>()?.Taille);
        Assert.Equal(new Vector3(0.01f), pseudo.Echelle);

        // The test body is 1.6 tall: its label floats 0.5 over it.
        Assert.Equal(2.1f, pseudo.Position.Y, 1e-4f);
        Texte texte = Assert.IsType<Texte>(pseudo.Sous("Texte").Composant<Texte>());
        Assert.Equal("Alice", texte.Contenu);
        Assert.Equal((44, new Couleur(0, 0, 0, 0.8f)), (texte.Taille, texte.Contour));

        vue.Mettre("a", Ici, "Alice2", null);
        Assert.Equal("Alice2", texte.Contenu);

        vue.Retirer(new HashSet<string> { "b" });
        Assert.Null(vue.Corps("a"));
        Assert.False(corps.Vivant);
        Assert.NotNull(vue.Corps("b"));
        vue.Vider();
        Assert.Null(vue.Corps("b"));
    }

    [Fact]
    public void Un_corps_tourne_en_douceur_vers_ou_il_va_et_pas_sur_place()
    {
        vue.Mettre("a", Ici, "A", null);
        Noeud corps = Corps("a");
        modeles.Hote.Image();
        vue.Mettre("a", Ici + new Vector3(0.0009f, 0, 0), "A", null);
        Assert.Equal(0, Outils.Lacet(corps));

        Vector3 position = corps.Position;
        modeles.Hote.Image();
        vue.Mettre("a", position + new Vector3(0.05f, 0, 0), "A", null);
        int premier = Outils.Lacet(corps);
        Assert.InRange(premier, 1, 89);

        for (int i = 2; i < 40; i++)
        {
            modeles.Hote.Image();
            vue.Mettre("a", position + new Vector3(0.05f * i, 0, 0), "A", null);
        }

        Assert.Equal(90, Outils.Lacet(corps));
    }

    [Fact]
    public void La_pioche_apparait_dans_la_main_face_a_la_tuile_et_frappe_une_fois_par_periode()
    {
        vue.Mettre("a", Ici, "A", Nord);
        Noeud corps = Corps("a");
        Noeud pioche = corps.Sous("Pioche");
        Assert.True(pioche.Actif);
        Assert.Equal(new Vector3(0.28f, 0.6f, 0.1f), pioche.Position);

        Travailler("a", Nord, 0.9);
        Assert.Empty(coups);

        // The tool is raised before the strike and the body faces the worked tile.
        Vector3 manche = Vector3.Transform(Vector3.UnitZ, pioche.Rotation);
        Assert.True(manche.Y > 0.5f, $"manche {manche}");
        Assert.Equal(0, Outils.Lacet(corps));

        Travailler("a", Nord, 0.2);
        Assert.Equal([("a", 2, 1)], coups);
        Travailler("a", Nord, 1.0);
        Assert.Equal(2, coups.Count);

        vue.Mettre("a", Ici, "A", null);
        Assert.False(pioche.Actif);
    }

    [Fact]
    public void Changer_de_tuile_recommence_la_sequence_et_un_grand_saut_ne_frappe_qu_une_fois()
    {
        vue.Mettre("a", Ici, "A", Nord);
        Travailler("a", Nord, 0.8);
        vue.Mettre("a", Ici, "A", Est);
        Assert.Equal(90, Outils.Lacet(Corps("a")));
        Travailler("a", Est, 0.8);
        Assert.Empty(coups);
        Travailler("a", Est, 0.3);
        Assert.Equal([("a", 3, 2)], coups);

        coups.Clear();
        vue.Cadence("b", 0.05f);
        vue.Mettre("b", Ici, "B", Nord);
        modeles.Hote.Image(300);
        vue.Mettre("b", Ici, "B", Nord);
        Assert.Single(coups);
    }

    [Fact]
    public void Sans_outil_le_rythme_frappe_quand_meme_et_une_cadence_nulle_ne_frappe_jamais()
    {
        string? outil = null;
        vue.OutilEn = (_, tx, _) => tx == 3 ? "Hache" : outil;
        vue.Mettre("a", Ici, "A", Nord);
        Travailler("a", Nord, 1.1);
        Assert.Single(coups);
        Assert.Null(Corps("a").Enfant("Pioche"));

        // One model per tool, kept and swapped.
        vue.Mettre("a", Ici, "A", Est);
        outil = "Pioche";
        vue.Mettre("a", Ici, "A", Nord);
        Assert.Equal([false, true], [Corps("a").Sous("Hache").Actif, Corps("a").Sous("Pioche").Actif]);
        vue.Mettre("a", Ici, "A", Est);
        Assert.Equal([true, false], [Corps("a").Sous("Hache").Actif, Corps("a").Sous("Pioche").Actif]);

        coups.Clear();
        vue.Cadence("b", AnimationPioche.Periode(Geste.Becher, 0, 0));
        vue.Mettre("b", Ici, "B", Nord);
        Travailler("b", Nord, 3);
        Assert.Empty(coups);
        Assert.Equal(Quaternion.Identity, Corps("b").Sous("Pioche").Rotation);
    }

    [Fact]
    public void L_outil_reste_du_cote_que_voit_la_camera()
    {
        vue.Mettre("a", Ici, "A", Nord);
        Noeud pioche = Corps("a").Sous("Pioche");
        Camera camera = new Noeud("Caméra").Ajouter(new Camera());

        // The body faces north, so the camera to the west sees its left hand.
        camera.Noeud.Position = Ici + new Vector3(-6, 5, 0);
        vue.Orienter(camera);
        vue.Mettre("a", Ici, "A", Nord);
        Assert.Equal(-0.28f, pioche.Position.X);

        // From straight behind, the hand does not change.
        camera.Noeud.Position = Ici + new Vector3(0.5f, 5, -6);
        vue.Orienter(camera);
        vue.Mettre("a", Ici, "A", Nord);
        Assert.Equal(-0.28f, pioche.Position.X);

        camera.Noeud.Position = Ici + new Vector3(6, 5, 0);
        vue.Orienter(camera);
        vue.Mettre("a", Ici, "A", Nord);
        Assert.Equal(0.28f, pioche.Position.X);
    }

    [Fact]
    public void Un_nom_qui_cede_la_place_s_efface_devant_ce_qui_est_a_portee_ou_un_autre_nom_puis_revient()
    {
        Camera camera = new Noeud("Caméra") { Rotation = Rotations.Angles(57, 0, 0) }.Ajouter(new Camera());
        Vector3 bob = Ici + new Vector3(5, 0, 0);
        void Attendre()
        {
            // Longer than the fade, one frame at a time as the game runs it.
            for (int i = 0; i < 20; i++)
            {
                modeles.Hote.Image();
                vue.Mettre("a", Ici, "Alice", null);
                vue.Mettre("b", bob, "Bob", null);
                vue.Orienter(camera);
            }
        }

        vue.CederLaPlace("a", aPortee: false);
        Attendre();
        Assert.Equal((1f, 1f), (vue.OpacitePseudo("a"), vue.OpacitePseudo("b")));

        vue.CederLaPlace("a", aPortee: true);
        modeles.Hote.Image();
        vue.Orienter(camera);
        Assert.InRange(vue.OpacitePseudo("a"), 0.01f, 0.99f);
        Attendre();
        Assert.Equal((0f, 1f), (vue.OpacitePseudo("a"), vue.OpacitePseudo("b")));

        // Beside on the same row the two names would overlap; one row north they stand one over the other.
        vue.CederLaPlace("a", aPortee: false);
        bob = Ici + new Vector3(0.8f, 0, 0);
        Attendre();
        Assert.Equal(0, vue.OpacitePseudo("a"));
        bob = Ici + new Vector3(0.8f, 0, -1);
        Attendre();
        Assert.Equal(1, vue.OpacitePseudo("a"));
    }

    [Fact]
    public void Les_etiquettes_prennent_la_rotation_de_la_camera()
    {
        vue.Mettre("a", Ici, "A", null);
        vue.PlacerPnj("Esprit", 4, 4, "Esprit", "pnj.esprit");
        Camera camera = new Noeud("Caméra") { Rotation = Rotations.Angles(57, 0, 0) }.Ajouter(new Camera());

        vue.Orienter(camera);

        Outils.Proche(camera.Noeud.RotationMonde, Corps("a").Sous("Pseudo").RotationMonde);
        Outils.Proche(camera.Noeud.RotationMonde, Corps(VueJoueurs.IdPnj("pnj.esprit")).Sous("Pseudo").RotationMonde);
    }

    [Fact]
    public void Une_bulle_se_montre_se_cache_a_son_heure_et_sert_a_nouveau()
    {
        vue.Mettre("a", Ici, "A", null);
        vue.Dire("a", "salut", 10, 2);

        Texte texte = Assert.IsType<Texte>(vue.Bulle("a"));
        Assert.Equal("Salut !", texte.Contenu);
        Noeud bulle = Corps("a").Sous("Pseudo").Sous("Bulle");
        Assert.Equal(["Pointe", "Texte"], Outils.Noms(bulle));
        Element cadre = Assert.IsType<Element>(bulle.Composant<Element>());
        Assert.Equal((new Vector2(340, 84), new Vector2(0, 90), new Vector2(0.5f, 0)), (cadre.Taille, cadre.Decalage, cadre.Pivot));
        Assert.True(bulle.Actif);

        Textes.Changer(Langue.En);
        Assert.Equal("Hi!", texte.Contenu);

        vue.ActualiserBulles(12);
        Assert.True(bulle.Actif);
        vue.ActualiserBulles(12.01f);
        Assert.False(bulle.Actif);

        vue.DireCle("a", "esprit.bienvenue", 20, 4);
        Assert.Same(texte, vue.Bulle("a"));
        Assert.True(bulle.Actif);
        Assert.Equal("Welcome", texte.Contenu);

        vue.Dire("a", "inconnue", 21, 4);
        vue.Dire("personne", "salut", 21, 4);
        Assert.Equal("Welcome", texte.Contenu);
        Assert.Null(vue.Bulle("personne"));
    }

    [Fact]
    public void Le_nom_et_sa_bulle_se_peignent_au_dessus_du_joueur_et_la_bulle_s_en_va_a_son_heure()
    {
        vue.Mettre("a", Ici, "Alice", null);
        vue.Dire("a", "salut", 0, 2);
        Camera camera = new Noeud("Caméra") { Position = Ici + new Vector3(0, 8, -5), Rotation = Rotations.Angles(58, 0, 0) }
            .Ajouter(new Camera());
        vue.Orienter(camera);

        // The label's centre on the screen, rows counted from the top as the picture has them, and layer units in pixels.
        Vector3 etiquette = camera.VersEcran(Corps("a").Sous("Pseudo").PositionMonde);
        float parUnite = VueJoueurs.ECHELLE_PSEUDO * camera.PixelsParUnite(etiquette.Z);
        var centre = new Vector2(etiquette.X, modeles.Hote.Appareil.TailleEcran.Y - etiquette.Y);

        // The bubble's middle row is 102 units over the label's centre: 30 of the label, 30 of room, 42 of bubble.
        Vector2 bulle = centre + new Vector2(-140, -102) * parUnite;
        using (SKBitmap image = modeles.Hote.Peindre())
        {
            Assert.True(Blancs(image, centre, 100 * parUnite, 20 * parUnite) > 20, "le nom n'est pas peint");
            Assert.Equal(new SKColor(247, 247, 242), image.GetPixel((int)bulle.X, (int)bulle.Y));
        }

        // A name that gives way leaves what its player says in sight.
        vue.CederLaPlace("a", aPortee: true);
        for (int i = 0; i < 20; i++)
        {
            modeles.Hote.Image();
            vue.Mettre("a", Ici, "Alice", null);
            vue.Orienter(camera);
        }

        using (SKBitmap image = modeles.Hote.Peindre())
        {
            Assert.Equal(0, Blancs(image, centre, 100 * parUnite, 20 * parUnite));
            Assert.Equal(new SKColor(247, 247, 242), image.GetPixel((int)bulle.X, (int)bulle.Y));
        }

        vue.ActualiserBulles(3);
        using SKBitmap sans = modeles.Hote.Peindre();
        Assert.Equal(SKColors.Black, sans.GetPixel((int)bulle.X, (int)bulle.Y));
    }

    [Fact]
    public void Un_nom_et_sa_bulle_se_repeignent_quand_la_langue_change_et_non_quand_le_joueur_marche_ou_s_efface()
    {
        vue.Mettre("a", Ici, "Alice", null);
        vue.Dire("a", "salut", 0, 60);
        Camera camera = new Noeud("Caméra") { Position = Ici + new Vector3(0, 8, -5), Rotation = Rotations.Angles(58, 0, 0) }
            .Ajouter(new Camera());
        vue.Orienter(camera);
        Calque calque = Corps("a").Sous("Pseudo").Composant<Calque>() ?? throw new InvalidOperationException("Étiquette sans calque");
        using (SKBitmap _ = modeles.Hote.Peindre())
            Assert.Equal(1, calque.Peintures);

        // A step aside, and the name giving way: only placed again.
        vue.CederLaPlace("a", aPortee: true);
        for (int i = 0; i < 10; i++)
        {
            modeles.Hote.Image();
            vue.Mettre("a", Ici + new Vector3(0.02f * i, 0, 0), "Alice", null);
            vue.Orienter(camera);
            using SKBitmap _ = modeles.Hote.Peindre();
        }

        Assert.Equal(1, calque.Peintures);
        Textes.Changer(Langue.En);
        using (SKBitmap _ = modeles.Hote.Peindre())
            Assert.Equal(2, calque.Peintures);

        vue.Mettre("a", Ici, "Alicia", null);
        using (SKBitmap _ = modeles.Hote.Peindre())
            Assert.Equal(3, calque.Peintures);
    }

    /// <summary>How many white pixels the picture has in a box about a point.</summary>
    private static int Blancs(SKBitmap image, Vector2 centre, float demiLargeur, float demiHauteur)
    {
        int blancs = 0;
        for (int y = (int)(centre.Y - demiHauteur); y < centre.Y + demiHauteur; y++)
        {
            for (int x = (int)(centre.X - demiLargeur); x < centre.X + demiLargeur; x++)
                blancs += image.GetPixel(x, y) is { Red: > 240, Green: > 240, Blue: > 240 } ? 1 : 0;
        }

        return blancs;
    }

    [Fact]
    public void Un_pnj_se_deplace_ou_se_refait_avec_un_autre_modele_et_survit_a_vider()
    {
        string id = VueJoueurs.IdPnj("pnj.vendeur");
        vue.PlacerPnj("Vendeur", 5, 6, "Vendeur", "pnj.vendeur");
        Noeud premier = Corps(id);
        Assert.Equal(("Joueur __pnj__pnj.vendeur", new Vector3(5.5f, 0, -6.5f), 180), (premier.Nom, premier.Position, Outils.Lacet(premier)));
        vue.DireCle(id, "esprit.bienvenue", 0, 4);

        vue.PlacerPnj("Marchand", 7, 6, "Vendeur", "pnj.vendeur");
        Assert.Same(premier, Corps(id));
        Assert.Equal(new Vector3(7.5f, 0, -6.5f), premier.Position);
        Assert.Equal("Marchand", premier.Sous("Pseudo").Sous("Texte").Composant<Texte>()?.Contenu);
        Assert.NotNull(vue.Bulle(id));

        vue.PlacerPnj("Marchand", 7, 6, "Pnj", "pnj.vendeur");
        Noeud second = Corps(id);
        Assert.NotSame(premier, second);
        Assert.False(premier.Vivant);
        Assert.Equal(180, Outils.Lacet(second));
        Assert.Null(vue.Bulle(id));

        // An empty key is the bare prefix; a player id with the prefix counts as one of them.
        vue.PlacerPnj("Inconnu", 1, 1, "Pnj", "");
        Assert.Same(vue.Corps("__pnj__"), vue.Pnj);
        vue.Mettre("a", Ici, "A", null);
        vue.Mettre("__pnj__imposteur", Ici, "X", null);
        vue.Vider();
        Assert.Null(vue.Corps("a"));
        Assert.NotNull(vue.Corps("__pnj__imposteur"));
        Assert.Same(second, Corps(id));

        vue.Mettre("a", Ici, "A", null);
        vue.RetirerPnjs();
        Assert.Null(vue.Corps(id));
        Assert.Null(vue.Pnj);
        Assert.NotNull(vue.Corps("a"));
    }

    private Noeud Corps(string id) => vue.Corps(id) ?? throw new InvalidOperationException($"pas de corps pour {id}");

    /// <summary>Frames of the test host's length, each with the character at work on the tile.</summary>
    private void Travailler(string id, int[] tuile, double dureeS)
    {
        for (double resteMs = dureeS * 1000; resteMs > 0.5; resteMs -= HoteEssai.IMAGE_MS)
        {
            modeles.Hote.Image();
            vue.Mettre(id, Ici, id, tuile);
        }
    }
}
