/*
 * Checks the scene tree: transforms passed from parent to child, camera projection, rays against
 * boxes, and the order in which components are called. For the last, Temoin components write each
 * call they receive into the test's own list, and Image runs one frame, then returns and empties
 * that list. Calls made before the frame, such as creation, therefore appear at the head of its
 * result.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class NoeudTests : IDisposable
{
    private readonly HoteEssai hote = new();
    private readonly List<string> appels = [];

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Un_enfant_suit_l_echelle_le_lacet_et_la_position_de_son_parent()
    {
        var parent = new Noeud("parent") { Position = new(10, 0, 0), Rotation = Rotations.Lacet(90), Echelle = new(2) };
        var enfant = new Noeud("enfant", parent) { Position = new(0, 1, 3) };
        Rendu cube = enfant.Ajouter(new Rendu(Solides.Cube, Materiau.Defaut));
        // The offset (0, 1, 3) is scaled to (0, 2, 6), turned by the yaw of 90 to (6, 2, 0), then
        // moved by 10 along x.
        Proche(new(16, 2, 0), enfant.PositionMonde);
        Proche(Vector3.UnitX, enfant.Avant);
        // The parent's scale doubles the cube as well, so it reaches 1 from its centre (16, 2, 0).
        Proche(new(15, 1, -1), cube.Limites.Min);

        parent.Position = Vector3.Zero;
        // Setting the world rotation has to allow for the parent's yaw of 90: the child then faces
        // -z in the world, while its position still follows the parent.
        enfant.RotationMonde = Rotations.Lacet(180);
        Proche(new(6, 2, 0), enfant.PositionMonde);
        Proche(-Vector3.UnitZ, enfant.Avant);
    }

    [Fact]
    public void Les_angles_s_appliquent_autour_de_z_puis_x_puis_y() =>
        Proche(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Rotations.Angles(90, 90, 90)));

    [Fact]
    public void La_camera_projette_l_est_a_droite_le_nord_en_haut_et_son_rayon_y_retourne()
    {
        // From 10 above with a field of 90 degrees, the 1200 pixels of the screen span 20 units.
        var oeil = new Noeud("œil") { Position = new(0, 10, 0), Rotation = Rotations.Angles(90, 0, 0) };
        Camera camera = oeil.Ajouter(new Camera { ChampVerticalDeg = 90 });

        // At 60 pixels per unit, 2 east and 5 north are 120 and 300 pixels from the centre (270,
        // 600), with y growing upwards. The third value is the depth, 10.
        Proche(new(270 + 120, 600 + 300, 10), camera.VersEcran(new Vector3(2, 0, 5)));
        Rayon rayon = camera.RayonVers(new Vector2(390, 900));
        // If the ray missed the ground, the 0 would give the ray's starting point and fail the
        // comparison.
        Proche(new(2, 0, 5), rayon.Point(rayon.DistanceAuSol() ?? 0));
    }

    [Theory]
    [InlineData(0, 0, 1, 4f)]
    [InlineData(0, 0, -1, null)]
    [InlineData(2, 0, 1, null)]
    [InlineData(0, 5, 1, 0f)]
    public void Un_rayon_entre_dans_une_boite_devant_lui(float x, float z, float sens, float? distance) => Assert.Equal(
        distance, new Rayon(new(x, 0, z), new(0, 0, sens)).DistanceA(Boite.Autour(new(0, 0, 5), new(2))));

    [Fact]
    public void Les_composants_sont_appeles_dans_l_ordre_et_seulement_en_service()
    {
        var parent = new Noeud("parent");
        new Noeud("a", parent).Ajouter(new Temoin("a", appels));
        new Noeud("b").Ajouter(new Temoin("b", appels));
        // Each component starts just before its own first update, but the later pass waits until
        // both have been updated.
        Assert.Equal("a créé, b créé, a démarre, a image, b démarre, b image, a après, b après", Image());

        parent.Actif = false;
        hote.Suspendre(100);
        // Switching off the parent reaches the child's component at once, and from then on it
        // hears nothing of the pause.
        Assert.Equal("a désactivé, b pause True, b pause False, b image, b après", Image());
    }

    [Fact]
    public void Un_noeud_detruit_sort_du_jeu_aussitot_et_finit_une_fois_en_fin_d_image()
    {
        var parent = new Noeud("parent");
        var enfant = new Noeud("enfant", parent);
        enfant.Ajouter(new Temoin("a", appels));

        enfant.Detruire();
        parent.Detruire();
        Assert.False(enfant.Vivant);
        Assert.Equal(["a créé", "a désactivé"], appels);
        // Both the child and its parent were destroyed, yet the component is released once, at the
        // end of the frame.
        Assert.Equal("a créé, a désactivé, a libéré", Image());
        Assert.True(Hote.Scene.Racine.Enfants.IsEmpty);
    }

    [Fact]
    public void Une_faute_a_chaque_image_n_arrete_pas_les_autres_et_n_inonde_pas_le_journal()
    {
        new Noeud("fautif").Ajouter(new Fautif());
        new Noeud("b").Ajouter(new Temoin("b", appels));

        hote.Attendre(500 * HoteEssai.IMAGE_MS);

        Assert.Equal(500, appels.Count(appel => appel == "b image"));
        string[] erreurs = hote.PrendreErreurs();
        // The component throws in each of the 500 frames, but only three entries reach the log.
        Assert.Equal(3, erreurs.Length);
        Assert.Contains("Fautif.Actualiser", erreurs[0]);
    }

    private static void Proche(Vector3 attendu, Vector3 obtenu) =>
        Assert.True(Vector3.Distance(attendu, obtenu) < 1e-3f, $"{obtenu} au lieu de {attendu}");

    private string Image()
    {
        hote.Image();
        string recus = string.Join(", ", appels);
        appels.Clear();
        return recus;
    }

    /// <summary>
    /// Holds the same list as the test, so calls from several witnesses are kept in the order they
    /// came.
    /// </summary>
    private sealed class Temoin(string nom, List<string> appels) : Comportement
    {
        protected override void Initialiser() => appels.Add($"{nom} créé");

        protected override void Demarrer() => appels.Add($"{nom} démarre");

        protected override void Actualiser() => appels.Add($"{nom} image");

        protected override void ActualiserApres() => appels.Add($"{nom} après");

        protected override void Suspendre(bool enPause) => appels.Add($"{nom} pause {enPause}");

        protected override void Desactiver() => appels.Add($"{nom} désactivé");

        protected override void Liberer() => appels.Add($"{nom} libéré");
    }

    private sealed class Fautif : Comportement
    {
        protected override void Actualiser() => throw new InvalidOperationException("raté");
    }
}
