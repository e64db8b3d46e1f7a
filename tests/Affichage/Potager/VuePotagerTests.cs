/*
 * Drives the vegetable plot view as a client would: Recevoir applies a server message to the
 * ParcellesClient at a given time, then Actualiser brings the nodes up to that client state at a
 * given second. Nothing shows until Actualiser runs, and states also move on by themselves between
 * messages as time passes. The tests read the resulting nodes, and the SurCultivee announcements
 * gathered in one list, to check growth, ripeness, rot, removal, ground decor, bar facing and
 * bursts.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class VuePotagerTests : IDisposable
{
    /// <summary>
    /// Durations are in milliseconds, while the times given to Recevoir and Actualiser are in
    /// seconds.
    /// </summary>
    private static readonly DureesParcelles Durees = new(PousseMs: 10_000, MurMs: 10_000, MeubleMs: 5_000);

    /// <summary>
    /// Initialisers run in written order, so the host and its templates are up before the view
    /// below is built.
    /// </summary>
    private readonly ModelesEssai modeles = new();
    private readonly ParcellesClient parcelles = new();
    private readonly VuePotager vue = new();
    private readonly List<(int Tx, int Ty, bool Cultivee)> cultivees = [];

    public VuePotagerTests() => vue.SurCultivee += (tx, ty, cultivee) => cultivees.Add((tx, ty, cultivee));

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void La_barre_d_une_parcelle_mure_avance_par_pas_d_un_deux_cent_cinquante_sixieme()
    {
        Recevoir(0, new ParcelleEtat(1, 2, EtatParcelle.MUR, 3, 10_000));
        vue.Actualiser(parcelles, 5);
        Noeud? parcelle = vue.Tuile(1, 2);
        Element niveau = Assert.IsType<Element>(parcelle?.Sous("Vie").Sous("Niveau").Composant<Element>());
        Assert.Equal(new Vector2(0.5f, 1), niveau.AncreMax);

        // A hundredth of a second is a thousandth of the bar: less than a step, so the bar and its layer stay as they were.
        vue.Actualiser(parcelles, 5.01f);
        Assert.Equal(new Vector2(0.5f, 1), niveau.AncreMax);

        vue.Actualiser(parcelles, 5.05f);
        // 4.95 s left of 10 is 0.495, or 126.72 steps of 1/256, shown as 127. At 5.01 it was
        // 127.74 steps, still shown as 128, which is one half.
        Assert.Equal(new Vector2(127 / 256f, 1), niveau.AncreMax);
    }

    [Fact]
    public void Une_parcelle_passe_par_ses_quatre_etats_et_s_en_va_avec_le_modele()
    {
        Recevoir(0, new ParcelleEtat(1, 2, EtatParcelle.MEUBLE, 0, 5_000));
        vue.Actualiser(parcelles, 0);

        Noeud parcelle = Assert.IsType<Noeud>(vue.Tuile(1, 2));
        Assert.Equal("Parcelle (1,2)", parcelle.Nom);
        // The centre of tile (1, 2): half a tile is added on both axes, and rows run towards -z.
        Assert.Equal(new Vector3(1.5f, 0, -2.5f), parcelle.Position);
        Assert.Equal(["Terre", "Pousse", "Ble", "Pourri", "Vie"], Outils.Noms(parcelle));
        Assert.Equal(["Terre"], Montres(parcelle));
        Assert.Equal([(1, 2, true)], cultivees);

        // Sown: the sprout grows from its foot over the ten seconds.
        Recevoir(1, new ParcelleEtat(1, 2, EtatParcelle.POUSSE, 0, 10_000));
        vue.Actualiser(parcelles, 1);
        Assert.Equal(["Terre", "Pousse"], Montres(parcelle));
        Outils.Proche(new Vector3(0.6f, 0.08f, 0.6f), parcelle.Sous("Pousse").Echelle);
        vue.Actualiser(parcelles, 6);
        // Half of the ten seconds have passed since the message at 1, so the scale is midway
        // between (0.6, 0.08, 0.6) and full size: 0.8 across and 0.54 high.
        Outils.Proche(new Vector3(0.8f, 0.54f, 0.8f), parcelle.Sous("Pousse").Echelle);

        // Ripe on the client's own clock: the wheat sways and the bar runs from green to red.
        vue.Actualiser(parcelles, 11);
        Assert.Equal(["Terre", "Ble", "Vie"], Montres(parcelle));
        Assert.True(vue.Vent.Anime(1, 2));
        Assert.Equal(1, vue.Vie(1, 2), 1e-4f);
        vue.Actualiser(parcelles, 16);
        Assert.Equal(0.5f, vue.Vie(1, 2), 1e-4f);
        Element niveau = Assert.IsType<Element>(parcelle.Sous("Vie").Sous("Niveau").Composant<Element>());
        Assert.Equal(new Vector2(0.5f, 1), niveau.AncreMax);
        Couleur couleur = niveau.Noeud.Composant<Image>()?.Couleur ?? Couleur.Noir;
        Assert.True(Vector4.Distance(new(0.675f, 0.575f, 0.225f, 1), new(couleur.R, couleur.V, couleur.B, couleur.A)) < 1e-4f, $"{couleur}");

        // Ripe at 11 with ten seconds to live, the wheat is past its time at 22 though no message
        // said so. It rots, stops swaying, and its life reads -1 because there is no ripe wheat to
        // measure.
        vue.Actualiser(parcelles, 22);
        Assert.Equal(["Terre", "Pourri"], Montres(parcelle));
        Assert.False(vue.Vent.Anime(1, 2));
        Assert.Equal(-1, vue.Vie(1, 2));

        Recevoir(23, new ParcelleEtat(1, 2, EtatParcelle.HERBE, 0, 0));
        vue.Actualiser(parcelles, 23);
        Assert.Null(vue.Tuile(1, 2));
        Assert.False(parcelle.Vivant);
        Assert.Equal([(1, 2, true), (1, 2, false)], cultivees);
        // A further update must not announce the removal a second time.
        vue.Actualiser(parcelles, 24);
        Assert.Equal(2, cultivees.Count);
    }

    [Fact]
    public void Une_nouvelle_parcelle_est_annoncee_avant_de_montrer_ses_cultures_et_une_tuile_oubliee_part_aussitot()
    {
        string[]? auMoment = null;
        // Looks at the plot from inside the announcement, when just the soil may show. A listener
        // therefore hears of the tile before any crop appears on it.
        vue.SurCultivee += (tx, ty, _) => auMoment = Montres(vue.Tuile(tx, ty) ?? new Noeud("aucune"));
        Recevoir(0, new ParcelleEtat(3, 3, EtatParcelle.POUSSE, 0, 10_000), new ParcelleEtat(4, 3, EtatParcelle.MUR, 0, 10_000));

        vue.Actualiser(parcelles, 0);
        Assert.Equal(["Terre"], auMoment ?? ["rien annoncé"]);
        Assert.Equal(2, cultivees.Count);

        // A complete message without a tile drops it in the same update.
        parcelles.Appliquer(new Parcelles(true, [new ParcelleEtat(4, 3, EtatParcelle.MUR, 0, 10_000)], null), 1);
        vue.Actualiser(parcelles, 1);
        Assert.Null(vue.Tuile(3, 3));
        Assert.Equal((3, 3, false), cultivees[^1]);
        Assert.NotNull(vue.Tuile(4, 3));
    }

    [Fact]
    public void Le_decor_sous_une_parcelle_se_cache_le_temps_qu_elle_existe()
    {
        CarteJeu carte = Cartes.Depuis([.. Enumerable.Repeat(new string('.', 16), 16)]);
        VueDecor decor = VueDecor.Poser(carte, new Noeud("Monde"), Modeles.Charger("Buisson"), Modeles.Charger("Cailloux"));
        // Placer is run again on the same map to learn a tile that carries decor; this relies on
        // it giving the same placement as Poser used.
        ElementDecor sous = DecorSol.Placer(carte)[0];
        // Must be connected before the first update, or the decor would miss the announcement that
        // hides it.
        vue.SurCultivee += decor.Cultiver;

        Recevoir(0, new ParcelleEtat(sous.Tx, sous.Ty, EtatParcelle.MEUBLE, 0, 5_000));
        vue.Actualiser(parcelles, 0);
        Assert.False(decor.Visible(sous.Tx, sous.Ty));

        // The tilled soil goes back to grass on the client's clock once its time is over.
        vue.Actualiser(parcelles, 5);
        // Received at 0 with 5,000 ms left, the soil is already gone at exactly 5 s: the end time
        // itself counts as over.
        Assert.Null(vue.Tuile(sous.Tx, sous.Ty));
        Assert.True(decor.Visible(sous.Tx, sous.Ty));
    }

    /// <summary>
    /// The turn depends on the tile alone: (0, 0), (1, 0) and (0, 1) get 0, 270 and 90 degrees. The
    /// soil is never turned, just the crops on it.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 90)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 270)]
    [InlineData(0, 1, 90)]
    public void Les_cultures_voisines_sont_tournees_differemment(int tx, int ty, int lacet)
    {
        Recevoir(0, new ParcelleEtat(tx, ty, EtatParcelle.MEUBLE, 0, 5_000));
        vue.Actualiser(parcelles, 0);

        Noeud parcelle = Assert.IsType<Noeud>(vue.Tuile(tx, ty));
        Assert.Equal(0, Outils.Lacet(parcelle.Sous("Terre")));
        Assert.All(new[] { "Pousse", "Ble", "Pourri" }, nom => Assert.Equal(lacet, Outils.Lacet(parcelle.Sous(nom))));
    }

    [Fact]
    public void Seules_les_barres_du_ble_mur_se_tournent_vers_la_camera()
    {
        Recevoir(0, new ParcelleEtat(1, 1, EtatParcelle.MUR, 0, 10_000), new ParcelleEtat(2, 1, EtatParcelle.POUSSE, 0, 10_000));
        vue.Actualiser(parcelles, 0);
        // Pitched by 57 degrees, so a bar that was not turned could not pass for one that was.
        Camera camera = new Noeud("Caméra") { Rotation = Rotations.Angles(57, 0, 0) }.Ajouter(new Camera());

        vue.Orienter(camera);

        Outils.Proche(camera.Noeud.RotationMonde, Parcelle(1, 1).Sous("Vie").RotationMonde);
        // The sprout's bar is hidden, and Orienter leaves it at its starting rotation.
        Assert.Equal(Quaternion.Identity, Parcelle(2, 1).Sous("Vie").RotationMonde);
        Assert.Equal((new Vector3(0, 1.05f, 0), new Vector3(0.01f)), (Parcelle(1, 1).Sous("Vie").Position, Parcelle(1, 1).Sous("Vie").Echelle));
    }

    [Theory]
    // (striker's x and z offsets from the tile centre, straws, count, height, expected direction x and z)
    [InlineData(0, 0, false, 14, 0.05f, 0, -1)]
    [InlineData(2, 0, true, 12, 0.4f, 1, 0)]
    [InlineData(0, 3, false, 14, 0.05f, 0, 1)]
    public void Un_coup_de_beche_fait_des_mottes_un_autre_coup_des_brins_vers_celui_qui_frappe(
        float dx, float dz, bool paille, int nombre, float hauteur, float versX, float versZ)
    {
        Vector3 centre = RepereMonde.CentreTuile(1, 2);
        // The striker is placed 5 above the ground, yet the expected origin below ignores it: just
        // the x and z offsets set the direction.
        vue.Eclater(1, 2, centre + new Vector3(dx, 5, dz), paille);

        ReadOnlySpan<Particule> eclats = vue.Eclats.Particules;
        Assert.Equal(nombre, eclats.Length);
        // The burst starts 0.3 from the centre on the striker's side. When the striker stands on
        // the centre there is no direction to take, and -z is expected, as in the first case.
        Vector3 origine = centre + 0.3f * new Vector3(versX, 0, versZ) + new Vector3(0, hauteur, 0);
        foreach (Particule eclat in eclats)
        {
            // Particles scatter within 0.15 of the origin; the extra 0.0001 allows for rounding.
            Assert.InRange(Vector3.Distance(origine, eclat.Position), 0, 0.1501f);
            Assert.True(eclat.Vitesse.Y > 0, $"vitesse {eclat.Vitesse}");
            Assert.InRange(eclat.VieS, 0.6f, 1.1f);
            // A straw has a square section and is long in z, while a clod is a cube.
            if (paille)
                Assert.True(eclat.Taille is { X: >= 0.02f and <= 0.035f, Z: >= 0.18f and <= 0.32f } t && t.X == t.Y, $"brin {eclat.Taille}");
            else
                Assert.True(eclat.Taille is { X: >= 0.07f and <= 0.15f } t && t.X == t.Y && t.Y == t.Z, $"motte {eclat.Taille}");
        }

        Emetteur emetteur = vue.Eclats;
        Assert.Equal(("Mottes et paille", 400, 1.4f), (emetteur.Noeud.Nom, emetteur.Reglages.Capacite, emetteur.Reglages.Gravite));
        // Hanging under the view's root is what lets the emitter go when the view is destroyed.
        Assert.Same(vue.Racine, emetteur.Noeud.Parent);
    }

    [Fact]
    public void Detruire_emporte_le_potager_avec_ses_parcelles_et_son_emetteur()
    {
        Recevoir(0, new ParcelleEtat(1, 1, EtatParcelle.MUR, 0, 10_000));
        vue.Actualiser(parcelles, 0);
        // Fetched before the destruction, so that this very emitter can be checked afterwards.
        Emetteur emetteur = vue.Eclats;

        vue.Detruire();

        Assert.False(vue.Racine.Vivant);
        Assert.False(emetteur.Vivant);
        Assert.Null(vue.Tuile(1, 1));
    }

    private Noeud Parcelle(int tx, int ty) => vue.Tuile(tx, ty) ?? throw new InvalidOperationException($"pas de parcelle en ({tx},{ty})");

    /// <summary>
    /// Sends a message that is not marked complete, with the shared durations, as received at the
    /// given second.
    /// </summary>
    private void Recevoir(float maintenant, params ParcelleEtat[] etats) =>
        parcelles.Appliquer(new Parcelles(false, etats, Durees), maintenant);

    /// <summary>The parts of a plot that show, in order.</summary>
    private static string[] Montres(Noeud parcelle) =>
        [.. from partie in parcelle.Enfants.ToArray() where partie.Actif select partie.Nom];
}
