/*
 * Checks what the scene gives the renderer to draw: instanced and combined meshes, shadow casters,
 * particles and the framing of the shadow map. Tests build nodes with Cube, then read the draws
 * through Dessins, which refills the one shared list for the camera. The shadow test fills that
 * same list itself, so each filling has to be examined before the next. Time moves only through
 * the host, by single frames or by a wait in milliseconds.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class DessinTests : IDisposable
{
    private const int INDICES_CUBE = 36;

    private readonly HoteEssai hote = new();
    private readonly ListeDessins liste = new();
    private readonly Camera camera;

    // Sees x in -4.5..4.5 and z in -10..10 of the ground.
    public DessinTests() => camera = new Noeud("œil") { Position = new(0, 10, 0), Rotation = Rotations.Angles(90, 0, 0) }
        .Ajouter(new Camera { ChampVerticalDeg = 90 });

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Ce_qui_partage_un_maillage_et_un_materiau_egal_se_dessine_ensemble_et_seulement_en_vue()
    {
        // Each cube gets its own Materiau object, so the grouping has to compare values, not
        // references. The cube at 30 is outside the view, which ends at 4.5.
        foreach (float x in new[] { -2, 2, 30 })
            Cube(null, x, new Materiau { Couleur = new(1, 0, 0) });
        Cube(null, 0, Materiau.Defaut).Actif = false;

        Assert.Equal([-2, 2], Assert.Single(Dessins()).Exemplaires.Select(e => e.Matrice.Translation.X));
    }

    [Fact]
    public void Un_lot_statique_garde_les_couleurs_en_un_seul_appel_et_cache_encore_un_objet()
    {
        var monde = new Noeud("monde");
        Couleur[] couleurs = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1, 0.5f), Couleur.Blanc];
        Noeud[] cubes = [.. new[] { 0, 1, 2, 40 }.Select((x, i) => Cube(monde, x, new Materiau { Couleur = couleurs[i] }))];
        LotStatique.Combiner(monde);
        Dessin lot = Assert.Single(Dessins());
        // The three cubes in view have adjoining ranges, merged into one of 3 x 36 = 108 indices;
        // the cube at 40 is in the mesh but out of view, so its indices are left out.
        Assert.Equal([new Plage(0, 3 * INDICES_CUBE)], lot.Plages);
        Assert.Equal(Couleur.Blanc, lot.Materiau.Couleur);
        // Colours move into the vertices, which is why the material is white; an alpha of 0.5
        // becomes 127.5, rounded to 128. The cube out of view keeps its colour here too.
        Assert.Equal([new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 128), new Pixel(255, 255, 255, 255)],
            lot.Maillage.Sommets.ToArray().Select(s => s.Couleur).Distinct());

        cubes[1].Actif = false;
        // Hiding the second cube splits the range without rebuilding the mesh: indices 0 to 35 and
        // 72 to 107 remain.
        Assert.Equal([new(0, INDICES_CUBE), new Plage(2 * INDICES_CUBE, INDICES_CUBE)], Assert.Single(Dessins()).Plages);

        cubes[1].Actif = true;
        Maillage fusion = Assert.Single(Dessins()).Maillage;
        Assert.Equal(new Boite(new(-0.5f), new(40.5f, 0.5f, 0.5f)), fusion.Limites);

        monde.Detruire();
        // The frame has to end before the combined mesh is released.
        hote.Image();
        Assert.Empty(Dessins());
        Assert.False(fusion.Vivante);
    }

    [Fact]
    public void L_ombre_gardee_tient_les_lots_et_ce_qui_est_immobile_et_celle_de_l_image_ce_qui_bouge()
    {
        var monde = new Noeud("monde");
        Cube(monde, 1, Materiau.Defaut);
        LotStatique.Combiner(monde);
        // Taken while the combined cube is the only thing in view, so that Single can find its
        // mesh.
        Maillage lot = Assert.Single(Dessins()).Maillage;
        Materiau rouge = new() { Couleur = new(1, 0, 0) };
        Assert.IsType<Rendu>(Cube(null, 2, rouge).Composant<Rendu>()).Immobile = true;
        Cube(null, -2, rouge);
        // Not marked immobile, so without this flag it would show up in the second filling, next
        // to the cube at -2.
        Assert.IsType<Rendu>(Cube(null, 3, rouge).Composant<Rendu>()).ProjetteOmbre = false;

        var volume = new Volume(camera.VueProjection);
        liste.RemplirPourOmbre(Hote.Scene, volume, immobiles: true);
        Assert.Equal([Solides.Cube, lot], liste.Dessins.ToArray().Select(d => d.Maillage));
        Assert.Equal([2], liste.Dessins[0].Exemplaires.Select(e => e.Matrice.Translation.X));

        liste.RemplirPourOmbre(Hote.Scene, volume, immobiles: false);
        Assert.Equal([-2], Assert.Single(liste.Dessins.ToArray()).Exemplaires.Select(e => e.Matrice.Translation.X));
    }

    [Fact]
    public void Une_particule_tombe_rebondit_retrecit_et_meurt()
    {
        Emetteur emetteur = new Noeud("éclats").Ajouter(new Emetteur(new ReglagesParticules
        {
            Capacite = 2,
            Maillage = Solides.Cube,
            Gravite = 1,
            Rebond = new Rebond(Restitution: 0.5f, Amortissement: 0),
            Taille = Courbe.Par((0, 1f), (0.5f, 1f), (1, 0f)),
        }));
        var eclat = new Particule { Position = new(0, 1, 0), Vitesse = default, Taille = new(0.2f), VieS = 1, Couleur = default };
        // One more than the capacity of 2; the third is dropped without an error.
        for (int i = 0; i < 3; i++)
            emetteur.Emettre(eclat);

        hote.Attendre(300);
        Assert.Equal(2, emetteur.Particules.Length);
        // A free fall of 0.3 s covers 9.81 x 0.09 / 2 = 0.44, so the height is near 0.56; the
        // tolerance leaves room for a fall computed in steps.
        Assert.Equal(1 - 9.81 * 0.3 * 0.3 / 2, emetteur.Particules[0].Position.Y, tolerance: 0.04);

        hote.Attendre(200);
        // With a size of 0.2 the centre stops at 0.1, reached after about 0.43 s, so at 0.5 s the
        // particle is already on its way up.
        Assert.True(emetteur.Particules[0] is { Vitesse.Y: > 0, Position.Y: >= 0.1f });

        hote.Attendre(250);
        // At 0.75 of its life the curve is halfway from 1 to 0, so the size is 0.2 x 0.5 = 0.1,
        // read from the matrix as its scale along x.
        Assert.Equal(0.1, Assert.Single(Dessins()).Exemplaires[0].Matrice.M11, tolerance: 1e-3);

        hote.Attendre(300);
        Assert.Empty(Dessins());
    }

    [Fact]
    public void Les_ombres_ne_tremblent_pas_quand_la_camera_glisse()
    {
        const int TEXELS = 1024;
        camera.Noeud.Rotation = Rotations.Angles(70, 0, 0);
        Vector3 soleil = Hote.Scene.Eclairage.VersLeSoleil;
        // Frames the shadow again for the camera's present position. Clip space is 2 wide, hence
        // half the texels per unit; the shift of the origin is left out because only differences
        // are compared.
        Vector3 EnTexels() =>
            Vector3.Transform(new(1, 0, 2), CadrageOmbre.Pour(camera, soleil, TEXELS)) * new Vector3(TEXELS / 2, TEXELS / 2, 0);

        Vector3 depart = EnTexels();
        for (int i = 0; i < 50; i++)
        {
            camera.Noeud.Position += new Vector3(0.013f, 0, 0.031f);
            Vector3 ecart = EnTexels() - depart;
            // The fixed ground point may move in the map only by whole texels, though the camera's
            // steps are not whole texels.
            Assert.True(Vector3.Distance(ecart, Vector3.Round(ecart)) < 0.01f, $"{ecart} texels");
        }
    }

    private static Noeud Cube(Noeud? parent, float x, Materiau materiau) =>
        new Noeud("cube", parent) { Position = new(x, 0, 0) }.Ajouter(new Rendu(Solides.Cube, materiau)).Noeud;

    private Dessin[] Dessins()
    {
        liste.RemplirPourVue(Hote.Scene, camera);
        return liste.Dessins.ToArray();
    }
}
