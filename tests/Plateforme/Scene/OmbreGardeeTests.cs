/*
 * Checks the shadow map that is kept between frames for things that do not move. Suivre frames the
 * shadow for the present camera and sun, hands the frame to the kept map and returns the zone of
 * texels to redraw, empty when the map still holds. That call also updates the map's state, so
 * each change is followed by just one of them. One test moves the camera and compares positions in
 * the two maps; the other changes the scene step by step and looks at the zone.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class OmbreGardeeTests : IDisposable
{
    private const int TEXELS = 1024;
    private const int MARGE = 512;

    private readonly HoteEssai hote = new();
    private readonly OmbreGardee gardee = new(TEXELS, MARGE, ushort.MaxValue);
    private readonly Camera camera;

    /// <summary>
    /// The zone that means a full redraw.
    /// </summary>
    private ZoneTexels Toute => new(0, 0, gardee.CoteTexels, gardee.CoteTexels);

    // Looks down and north at the ground round the origin, as the game's camera does.
    public OmbreGardeeTests() => camera = new Noeud("œil") { Position = new(0, 10, -4), Rotation = Rotations.Angles(70, 0, 0) }
        .Ajouter(new Camera { ChampVerticalDeg = 60 });

    public void Dispose() => hote.Dispose();

    [Fact]
    public void La_carte_de_l_image_est_une_fenetre_de_la_carte_gardee_jusqu_a_ce_que_la_camera_sorte_de_sa_marge()
    {
        // Nothing has been drawn yet, so the first call asks for the whole map.
        Assert.Equal(Toute, Suivre(out CadreOmbre premier));
        Vector3[] points = [new(1, 0, 2), new(-3, 2.5f, 7), new(6, 0.2f, -5)];
        int refaites = 0;
        for (int pas = 1; pas <= 400; pas++)
        {
            // Diagonally, so that the sun's axes both change; far enough to leave the margin several times.
            camera.Noeud.Position += new Vector3(0.07f, 0, 0.11f);
            // How far the camera has gone from its start; added to the points, it keeps them in
            // view at each step.
            Vector3 centre = camera.Noeud.Position - new Vector3(0, 10, -4);
            bool refaite = !Suivre(out CadreOmbre cadre).Vide;
            Vector3 ecart = Vector3.Abs(cadre.CentreTexels - premier.CentreTexels);
            // A redraw is due just when the centre has drifted more than 512 texels on either axis
            // since the last full one; at 512 exactly the map is still kept.
            Assert.Equal(ecart.X > MARGE || ecart.Y > MARGE, refaite);
            if (refaite)
            {
                (premier, refaites) = (cadre, refaites + 1);
                continue;
            }

            (int x, int y) = gardee.Decalage(cadre);
            foreach (Vector3 point in points)
            {
                Vector3 dansGardee = EnTexels(point + centre, gardee.Matrice, gardee.CoteTexels);
                Vector3 dansImage = EnTexels(point + centre, gardee.MatriceImage(cadre), TEXELS);
                // The image's map is a window into the kept one: the same point differs by the
                // window's offset in x and y, and its depth is unchanged.
                Vector3 attendu = dansGardee - new Vector3(x, y, 0);
                Assert.True(Vector2.Distance(attendu.AsVector2(), dansImage.AsVector2()) < 0.01f, $"pas {pas} : {dansImage} texels, {attendu} attendus");
                Assert.Equal(attendu.Z, dansImage.Z, 1e-4);
                Assert.InRange(dansImage.Z, 0, 1);
            }
        }

        // The lower bound proves that the margin was left more than once, the upper one that the
        // map is not redrawn at every step.
        Assert.InRange(refaites, 2, 20);
    }

    [Fact]
    public void Ce_qui_reste_immobile_et_change_dans_la_carte_en_fait_redessiner_les_texels_autour_et_rien_d_autre()
    {
        var monde = new Noeud("monde");
        Noeud roche = Cube(monde, new(1, 0.5f, 2));
        Noeud lointaine = Cube(monde, new(500, 0.5f, 2));
        LotStatique.Combiner(monde);
        Noeud joueur = Cube(null, new(0, 0.5f, 0));
        Noeud souche = Cube(null, new(-1, 0.5f, 3));
        Assert.IsType<Rendu>(souche.Composant<Rendu>()).Immobile = true;
        // Uses up the first full redraw, so that the table below sees only its own changes.
        Assert.Equal(Toute, Suivre(out _));

        Vector3? rien = null;
        // Where the change shows in the map; the zone round it is small unless the change reaches far out of the map.
        (string Quoi, Action Changer, Vector3? Ou, bool Etendue)[] zones =
        [
            ("rien", () => { }, rien, false),
            ("un joueur marche", () => joueur.Position += Vector3.UnitX, rien, false),
            ("une roche s'épuise", () => roche.Actif = false, roche.Position, false),
            ("elle revient", () => roche.Actif = true, roche.Position, false),
            ("une roche au loin s'épuise", () => lointaine.Actif = false, rien, false),
            ("un arbre abattu cache sa souche", () => souche.Actif = false, souche.Position, false),
            ("il repousse", () => souche.Actif = true, souche.Position, false),
            ("une souche bouge", () => souche.Position += Vector3.UnitX, new(-0.5f, 0.5f, 3), false),
            ("une souche part au loin", () => souche.Position = new(500, 0.5f, 0), new(0, 0.5f, 3), true),
            ("elle bouge au loin", () => souche.Position = new(501, 0.5f, 0), rien, false),
            ("un objet fait au loin vient ici avant l'image", () => ArriveeImmobile(new(500, 0, 0), new(2, 0.5f, 1)), new(2, 0.5f, 1), false),
            ("le monde s'en va", monde.Detruire, roche.Position, true),
        ];
        // The rows run in order on one scene, each starting from what the last one left, so moving
        // or removing a row changes the others. Positions such as roche.Position were read when
        // the table was built, before any change.
        foreach ((string quoi, Action changer, Vector3? ou, bool etendue) in zones)
        {
            changer();
            // Lets the scene take in the change, and a destruction finish, before the map is
            // asked.
            hote.Image();
            ZoneTexels zone = Suivre(out _);
            if (ou is not { } point)
            {
                Assert.True(zone.Vide, $"{quoi} : {zone}");
                continue;
            }

            Vector3 texel = EnTexels(point, gardee.Matrice, gardee.CoteTexels);
            // For the stump moved from x = -1 to x = 0 the table gives the middle, -0.5.
            Assert.True(zone.X < texel.X && texel.X < zone.X + zone.Largeur && zone.Y < texel.Y && texel.Y < zone.Y + zone.Hauteur, $"{quoi} : {texel} hors de {zone}");
            // Small means under a hundredth of the map's area. The wide rows have something at x =
            // 500 in their bounds: the stump's new place, or the far rock combined with the near
            // one.
            bool petite = zone.Largeur * zone.Hauteur < gardee.CoteTexels * gardee.CoteTexels / 100;
            Assert.True(petite != etendue, $"{quoi} : {zone}");
        }

        (string Quoi, Action Changer)[] touts =
        [
            ("le soleil tourne", () => Hote.Scene.Eclairage = new Eclairage { VersLeSoleil = Vector3.Normalize(new(1, 1.6f, 0.7f)) }),
            ("la qualité change", gardee.Perimer),
        ];
        // The light's direction and Perimer concern every texel, so neither can be met with a
        // partial zone.
        foreach ((string quoi, Action changer) in touts)
        {
            changer();
            hote.Image();
            Assert.True(Suivre(out _) == Toute, quoi);
        }
    }

    /// <summary>A remnant is made where its template puts it, and only then moved to its tile.</summary>
    private static void ArriveeImmobile(Vector3 depart, Vector3 arrivee)
    {
        var noeud = new Noeud("reste") { Position = depart };
        noeud.Ajouter(new Rendu(Solides.Cube, Materiau.Defaut) { Immobile = true });
        // Moved before any frame runs: if the starting point at 500 were counted too, the zone
        // would no longer be small.
        noeud.Position = arrivee;
    }

    private static Noeud Cube(Noeud? parent, Vector3 position) =>
        new Noeud("cube", parent) { Position = position }.Ajouter(new Rendu(Solides.Cube, Materiau.Defaut)).Noeud;

    private static Vector3 EnTexels(Vector3 point, Matrix4x4 matrice, int cote)
    {
        // Transform does not divide by w, so this holds only for matrices without perspective. A
        // coordinate of 0 falls in the middle of the map, at 512 for a side of 1024.
        Vector3 ndc = Vector3.Transform(point, matrice);
        return new Vector3((ndc.X + 1) / 2 * cote, (ndc.Y + 1) / 2 * cote, ndc.Z);
    }

    private ZoneTexels Suivre(out CadreOmbre cadre)
    {
        cadre = CadrageOmbre.Cadrer(camera, Hote.Scene.Eclairage.VersLeSoleil, TEXELS);
        return gardee.Suivre(Hote.Scene, cadre);
    }
}
