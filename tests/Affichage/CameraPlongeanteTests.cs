/*
 * Checks where the plunging camera stands, what it sees on a phone screen and how it follows a
 * target. Placer puts it in position at once, whereas following happens as the test host plays
 * frames and needs Cible to be set. The tests therefore place the camera first, note its position,
 * then set a target and let time pass.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class CameraPlongeanteTests : IDisposable
{
    private readonly HoteEssai hote = new();
    private readonly CameraPlongeante suiveuse = ScenePlongeante.Installer();

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Placer_met_la_camera_au_dessus_et_en_arriere_visant_devant_la_cible()
    {
        suiveuse.Placer(new Vector3(10, 0, -10));

        // The camera is 14 away from a point 2.5 ahead of the target, looking down at 57 degrees:
        // 11.7414 up, and -10 + 2.5 - 7.6249 = -15.1249 in z.
        Outils.Proche(new Vector3(10, 14 * MathF.Sin(57 * MathF.PI / 180), -10 + 2.5f - 14 * MathF.Cos(57 * MathF.PI / 180)),
            suiveuse.Noeud.Position);
        Outils.Proche(new Vector3(10, 11.7414f, -15.1249f), suiveuse.Noeud.Position, 1e-3f);
        Outils.Proche(new Vector3(0, -0.83867f, 0.54464f), suiveuse.Noeud.Avant, 1e-4f);
    }

    [Fact]
    public void Sur_un_ecran_de_telephone_on_voit_sept_tuiles_de_large_au_joueur_et_dix_huit_devant_lui()
    {
        hote.Appareil.TailleEcran = new Vector2(540, 1200);
        var joueur = new Vector3(20.5f, 0, -20.5f);
        suiveuse.Placer(joueur);
        Camera camera = Assert.IsType<Camera>(Hote.Scene.Camera);

        // Width is measured on the player's own screen row, because perspective shows more ground
        // on higher rows. Screen y grows upwards, so 1200 is the far edge.
        float rangee = camera.VersEcran(joueur).Y;
        Vector3 gauche = AuSol(camera, new Vector2(0, rangee)), droite = AuSol(camera, new Vector2(540, rangee));
        Vector3 loin = AuSol(camera, new Vector2(270, 1200));
        Assert.InRange(droite.X - gauche.X, 6.5f, 8);
        Assert.InRange(loin.Z - joueur.Z, 17, 19);
        Assert.True(camera.Loin > Vector3.Distance(camera.Noeud.Position, loin), "le sol au loin sort du champ");
    }

    private static Vector3 AuSol(Camera camera, Vector2 point)
    {
        Rayon rayon = camera.RayonVers(point);
        // DistanceAuSol gives null for a ray that misses the ground, and the test then stops with
        // a clear message.
        return rayon.Point(rayon.DistanceAuSol() ?? throw new InvalidOperationException("le rayon manque le sol"));
    }

    [Fact]
    public void Sans_cible_la_camera_ne_bouge_pas_meme_si_la_plongee_change()
    {
        suiveuse.Placer(Vector3.Zero);
        (Vector3 position, Quaternion rotation) = (suiveuse.Noeud.Position, suiveuse.Noeud.Rotation);
        suiveuse.Plongee = 80;
        hote.Attendre(200);

        Assert.Equal((position, rotation), (suiveuse.Noeud.Position, suiveuse.Noeud.Rotation));
    }

    [Fact]
    public void La_camera_rejoint_sa_cible_a_moins_d_un_pour_cent_en_une_demi_seconde()
    {
        suiveuse.Placer(Vector3.Zero);
        Vector3 depart = suiveuse.Noeud.Position;
        suiveuse.Cible = new Noeud("Joueur") { Position = new Vector3(8, 0, -6) };
        Vector3 arrivee = depart + new Vector3(8, 0, -6);

        hote.Attendre(500);
        float reste = Vector3.Distance(arrivee, suiveuse.Noeud.Position) / Vector3.Distance(arrivee, depart);
        // The goal is 10 away, so 0.01 to 0.1 must remain. The lower bound rejects a camera that
        // simply jumps there.
        Assert.InRange(reste, 0.001f, 0.01f);
    }

    [Fact]
    public void Une_image_nulle_ne_bouge_rien_une_tres_longue_va_au_but_et_sans_lissage_rien_ne_suit()
    {
        suiveuse.Placer(Vector3.Zero);
        Vector3 depart = suiveuse.Noeud.Position;
        suiveuse.Cible = new Noeud("Joueur") { Position = new Vector3(3, 0, 0) };

        hote.Image(0);
        Assert.Equal(depart, suiveuse.Noeud.Position);

        // Game time steps a third of a second at most, so it takes a quick rate for one frame to reach the goal.
        suiveuse.Lissage = 50;
        hote.Image(5000);
        Outils.Proche(depart + new Vector3(3, 0, 0), suiveuse.Noeud.Position);

        // Zero smoothing means no following, not an instant jump: the target leaves for x = -20
        // and the camera stays.
        suiveuse.Lissage = 0;
        suiveuse.Cible.Position = new Vector3(-20, 0, 0);
        hote.Attendre(1000);
        Outils.Proche(depart + new Vector3(3, 0, 0), suiveuse.Noeud.Position);
    }
}
