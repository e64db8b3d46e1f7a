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

        Outils.Proche(new Vector3(10, 14 * MathF.Sin(57 * MathF.PI / 180), -10 + 2.5f - 14 * MathF.Cos(57 * MathF.PI / 180)),
            suiveuse.Noeud.Position);
        Outils.Proche(new Vector3(10, 11.7414f, -15.1249f), suiveuse.Noeud.Position, 1e-3f);
        Outils.Proche(new Vector3(0, -0.83867f, 0.54464f), suiveuse.Noeud.Avant, 1e-4f);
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

        suiveuse.Lissage = 0;
        suiveuse.Cible.Position = new Vector3(-20, 0, 0);
        hote.Attendre(1000);
        Outils.Proche(depart + new Vector3(3, 0, 0), suiveuse.Noeud.Position);
    }
}
