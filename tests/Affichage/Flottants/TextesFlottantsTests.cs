using System.Numerics;
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class TextesFlottantsTests : IDisposable
{
    private static readonly Vector3 Depart = new(3, 2.5f, -4);
    private static readonly Texture Icone = new("Icône", 2, 2, new Pixel[4]);

    private readonly HoteEssai hote = new();
    private readonly TextesFlottants textes = new();
    private readonly List<(Texture Icone, Vector3 Position)> envols = [];

    public TextesFlottantsTests() => textes.SurEnvol += (icone, position) => envols.Add((icone, position));

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Un_gain_monte_en_ralentissant_reste_opaque_la_moitie_de_sa_vie_puis_s_efface()
    {
        Texte texte = textes.Lancer(Depart, "+1 pierre", TextesFlottants.VertNeon, 10, null, Sens.Monte);
        Noeud canevas = Canevas(texte);
        Groupe groupe = Assert.IsType<Groupe>(canevas.Composant<Groupe>());
        Assert.Equal((true, false, 28, true), (texte.Gras, texte.RetourLigne, texte.Taille, canevas.Composant<Calque>()?.DansLeMonde));
        Assert.Equal(0, groupe.Opacite);

        // (life fraction, opacity, height travelled)
        (float A, float Opacite, float Hauteur)[] etapes = [(0, 1, 0), (0.25f, 1, 0.875f), (0.5f, 1, 1.5f), (0.75f, 0.5f, 1.875f)];
        foreach ((float a, float opacite, float hauteur) in etapes)
        {
            textes.Actualiser(10 + a * TextesFlottants.DUREE, null);
            Assert.Equal(opacite, groupe.Opacite, 1e-4f);
            Outils.Proche(Depart + new Vector3(0, hauteur, 0), canevas.Position);
        }

        textes.Actualiser(11.59f, null);
        Assert.Equal(1, textes.Actifs);
        textes.Actualiser(11.6f, null);
        Assert.Equal(0, textes.Actifs);
        Assert.False(canevas.Vivant);
    }

    [Fact]
    public void Une_perte_qui_part_plus_tard_attend_invisible_puis_descend_vers_le_bas_de_l_ecran()
    {
        Camera camera = Camera(Rotations.Angles(57, 0, 0));
        Texte texte = textes.Lancer(Depart, "-3 %", TextesFlottants.Rouge, 10.4f, Icone, Sens.Descend);
        Noeud canevas = Canevas(texte);
        Groupe groupe = Assert.IsType<Groupe>(canevas.Composant<Groupe>());
        Image icone = Assert.IsType<Image>(canevas.Sous("Icone").Composant<Image>());
        Assert.Equal(TextesFlottants.Rouge, icone.Couleur);

        textes.Actualiser(10.3f, camera);
        Assert.Equal((0f, Depart), (groupe.Opacite, canevas.Position));

        // The camera looks north, so the bottom of its screen is south, toward -z.
        textes.Actualiser(10.4f + 0.8f, camera);
        Outils.Proche(Depart + new Vector3(0, 0, -1.5f), canevas.Position);
        Outils.Proche(camera.Noeud.RotationMonde, canevas.RotationMonde);
        Assert.Equal(1, groupe.Opacite);
        Assert.Empty(envols);
    }

    [Theory]
    // Looking straight down with its top to the north, pitched and turned to look east, and level (its up vertical).
    [InlineData(90, 0, 0, 0, -1)]
    [InlineData(57, 90, -1, 0, 0)]
    [InlineData(0, 0, 0, 0, -1)]
    public void Le_bas_de_l_ecran_est_la_direction_du_sol_opposee_au_haut_de_la_camera(
        float tangageDeg, float lacetDeg, float x, float y, float z) =>
        Outils.Proche(new Vector3(x, y, z), TextesFlottants.VersLeBasDeLEcran(Camera(Rotations.Angles(tangageDeg, lacetDeg, 0))));

    [Fact]
    public void Sans_camera_une_perte_descend_tout_droit_et_rien_ne_tourne()
    {
        Assert.Equal(-Vector3.UnitY, TextesFlottants.VersLeBasDeLEcran(null));
        Noeud canevas = Canevas(textes.Lancer(Depart, "-1 %", TextesFlottants.Rouge, 0, null, Sens.Descend));
        textes.Actualiser(0.8f, null);
        Outils.Proche(Depart - new Vector3(0, 1.5f, 0), canevas.Position);
        Assert.Equal(Quaternion.Identity, canevas.Rotation);
    }

    [Fact]
    public void L_icone_d_un_gain_s_envole_une_fois_a_mi_vie_depuis_sa_place_a_droite_du_texte()
    {
        Texte texte = textes.LancerGain(Depart, "+2 fer", Icone, 0);
        Noeud icone = Canevas(texte).Sous("Icone");
        Image image = Assert.IsType<Image>(icone.Composant<Image>());
        Assert.Equal((Couleur.Blanc, 40f, 40f), (image.Couleur, icone.Composant<TaillePreferee>()?.Largeur ?? 0, icone.Composant<TaillePreferee>()?.Hauteur ?? 0));
        Assert.Equal(TextesFlottants.VertNeon, texte.Couleur);

        textes.Actualiser(0.79f, null);
        Assert.Empty(envols);
        textes.Actualiser(0.8f, null);
        textes.Actualiser(1.0f, null);

        (Texture partie, Vector3 position) = Assert.Single(envols);
        Assert.Same(Icone, partie);
        Assert.Equal(0, image.Couleur.A);

        // The text is 1.5 units up by then; its icon is a little to its right, at the same height.
        Vector3 centre = Depart + new Vector3(0, 1.5f, 0);
        Assert.InRange(position.X - centre.X, 0.05f, 1.5f);
        Assert.Equal(centre.Y, position.Y, 0.05f);
        Assert.Equal(centre.Z, position.Z, 1e-4f);
    }

    [Fact]
    public void Un_saut_par_dessus_la_fin_ou_vider_retirent_les_textes_sans_envol()
    {
        textes.LancerGain(Depart, "+1", Icone, 0);
        textes.Actualiser(0.7f, null);
        textes.Actualiser(1.7f, null);
        Assert.Equal(0, textes.Actifs);

        Noeud canevas = Canevas(textes.LancerGain(Depart, "+1", Icone, 2));
        textes.Lancer(Depart, "-1 %", TextesFlottants.Rouge, 2, null, Sens.Descend);
        textes.Vider();
        textes.Actualiser(3, null);
        Assert.Equal(0, textes.Actifs);
        Assert.False(canevas.Vivant);
        Assert.Empty(envols);
    }

    private static Noeud Canevas(Texte texte) => texte.Noeud.Parent ?? throw new InvalidOperationException("texte sans calque");

    private static Camera Camera(Quaternion rotation) => new Noeud("Caméra") { Rotation = rotation }.Ajouter(new Camera());
}
