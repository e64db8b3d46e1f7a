/*
 * Checks how plants sway in the wind and when glints appear, by passing explicit times to
 * Actualiser so that no test depends on a real clock. Plants are registered per tile with Animer,
 * and the same call with false stops them. Penchant turns a plant's rotation back into tilt angles
 * that can be compared with the expected bounds and sine.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class OndulationVentTests : IDisposable
{
    private readonly HoteEssai hote = new();
    private readonly Noeud parent = new("Monde");
    private readonly OndulationVent vent;

    public OndulationVentTests() =>
        vent = new OndulationVent(parent, "Éclats", 0.6f, new Couleur(0.7f, 0.8f, 1), new Couleur(1, 1, 1));

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Une_plante_arretee_retrouve_exactement_sa_pose_et_l_oscillation_reste_dans_ses_angles()
    {
        // A pose other than identity shows that the sway is added to the plant's own rotation and
        // does not replace it.
        Quaternion pose = Rotations.Lacet(90);
        var plante = new Noeud("Lin", parent) { Rotation = pose };
        vent.Animer(3, 4, plante, true);
        // A second plant on a tile that already sways: the first must go on moving, and a single
        // stop must still free the tile.
        vent.Animer(3, 4, new Noeud("Autre", parent), true);

        for (float t = 0; t < 10; t += 0.07f)
        {
            vent.Actualiser(t);
            // Multiplying by the inverse pose on the right removes the plant's yaw and leaves just
            // the tilt.
            Vector3 angles = Penchant(plante.Rotation * Quaternion.Conjugate(pose));
            Assert.InRange(angles.X, -3.001f, 3.001f);
            Assert.InRange(angles.Z, -1.81f, 1.81f);
        }

        Assert.NotEqual(pose, plante.Rotation);
        vent.Animer(3, 4, plante, false);
        Assert.Equal(pose, plante.Rotation);
        Assert.False(vent.Anime(3, 4));
    }

    [Fact]
    public void La_phase_d_une_tuile_est_la_meme_partout_et_fixe_son_mouvement()
    {
        var a = new Noeud("a", parent);
        var b = new Noeud("b", parent);
        vent.Animer(5, 5, a, true);
        var autre = new OndulationVent(parent, "autre", 0.6f, Couleur.Blanc, Couleur.Blanc);
        autre.Animer(5, 5, b, true);

        vent.Actualiser(1.3f);
        autre.Actualiser(1.3f);
        Assert.Equal(a.Rotation, b.Rotation);
        float phase = OndulationVent.Phase(5, 5);
        // The tilt about x is 3 degrees times a sine at 0.35 turns a second (2.1991148 rad/s),
        // shifted by the tile's phase.
        Assert.Equal(3 * MathF.Sin(1.3f * 2.1991148f + phase), Penchant(a.Rotation).X, 1e-3f);
    }

    [Fact]
    public void Les_lueurs_viennent_dans_les_14_premieres_secondes_puis_tous_les_6_a_14_s_une_a_la_fois()
    {
        Assert.Null(parent.Enfant("Éclats"));
        // With no plant registered, an update must not even create the emitter.
        vent.Actualiser(0);
        Assert.Null(parent.Enfant("Éclats"));

        vent.Animer(0, 0, new Noeud("Lin", parent), true);
        vent.Actualiser(0);
        Assert.NotNull(parent.Enfant("Éclats"));
        Assert.Equal(0, vent.Emis);
        vent.Actualiser(14);
        Assert.Equal(1, vent.Emis);

        // A late frame emits one glint, not a burst.
        vent.Actualiser(100);
        Assert.Equal(2, vent.Emis);
        // The glint at 100 puts the next one between 106 and 114, so none may come at 105.9 and
        // one must have come by 114.
        vent.Actualiser(105.9f);
        Assert.Equal(2, vent.Emis);
        vent.Actualiser(114);
        Assert.Equal(3, vent.Emis);

        Particule lueur = vent.Eclats.Particules[^1];
        // The wind was built with height 0.6; a glint starts there or up to 0.15 above.
        Assert.InRange(lueur.Position.Y, 0.6f, 0.75f);
        Assert.Equal(new Vector3(0, 0.15f, 0), lueur.Vitesse);
    }

    [Fact]
    public void Une_plante_detruite_sans_arret_est_sautee_et_un_emetteur_detruit_est_refait()
    {
        var plante = new Noeud("Lin", parent);
        vent.Animer(1, 1, plante, true);
        vent.Actualiser(0);
        Emetteur premier = vent.Eclats;
        plante.Detruire();
        premier.Noeud.Detruire();
        hote.Image();

        vent.Actualiser(1);
        Assert.NotSame(premier, vent.Eclats);
        // Losing its plant does not free the tile: it stays registered until Animer is called with
        // false.
        Assert.True(vent.Anime(1, 1));
        vent.Animer(1, 1, plante, false);
        Assert.False(vent.Anime(1, 1));
    }

    /// <summary>The angles about x and z of a small tilt made about z then x, in degrees.</summary>
    private static Vector3 Penchant(Quaternion q)
    {
        // Turning about z leaves the z axis alone, so its height afterwards gives the x angle by
        // itself. The z angle read from the up vector is very slightly too large: 1.8 degrees
        // reads as about 1.8025 under a 3 degree x tilt, hence the bound of 1.81. The clamp keeps
        // rounding from pushing Asin to NaN.
        Vector3 haut = Vector3.Transform(Vector3.UnitY, q);
        Vector3 avant = Vector3.Transform(Vector3.UnitZ, q);
        return new Vector3(
            -float.RadiansToDegrees(MathF.Asin(Math.Clamp(avant.Y, -1, 1))),
            0,
            -float.RadiansToDegrees(MathF.Atan2(haut.X, haut.Y)));
    }
}
