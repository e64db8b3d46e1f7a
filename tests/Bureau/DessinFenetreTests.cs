/*
 * Draws scenes in a real window and judges the captured pixels by colour: where a patch lies, how
 * many pixels it has, how many shades there are. xUnit shares one FenetreEssai among the tests of
 * the class, so each test empties the scene before building its own, and whatever changes the
 * window must put it back. Capturer sets the quality, draws an image and then reads the window, in
 * that order. The other tests compare the device's answers and the GPU object count with known
 * values.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

public sealed class DessinFenetreTests(FenetreEssai fenetre) : IClassFixture<FenetreEssai>
{
    /// <summary>White in the shade: the ambient light alone, which is cool.</summary>
    private static readonly Pixel Ombre = new Eclairage().Ambiance.EnPixel();

    [FaitAvecEcran]
    public void L_est_est_a_droite_le_nord_en_haut_et_l_ombre_ne_tombe_qu_en_qualite_pc()
    {
        fenetre.Vider();
        SceneEssai.Monter();
        using SKBitmap pc = Capturer("PC");
        using SKBitmap telephone = Capturer("Telephone");

        foreach (SKBitmap capture in new[] { pc, telephone })
        {
            // Each object is found by a colour of its own: blue for the east cube, green for the
            // north one, magenta for the particles. The thresholds are loose because lighting
            // changes the shade.
            Tache est = Tache.De(capture, p => p is { B: > 100, R: < 40, V: < 40 });
            Tache nord = Tache.De(capture, p => p is { V: > 100, R: < 40, B: < 40 });
            Tache nuage = Tache.De(capture, p => p is { R: > 200, V: < 40, B: > 200 });
            Assert.True(est.Centre.X > capture.Width * 0.6f, $"le cube de l'est est en {est.Centre}");
            // Rows of the capture run downward, so a smaller Y is higher on the screen.
            Assert.True(nord.Centre.Y < capture.Height * 0.5f && nord.Centre.Y < est.Centre.Y, $"nord en {nord.Centre}");
            Assert.True(nuage.Nombre > 200, $"{nuage.Nombre} pixels de particules");
        }

        Tache pilier = Tache.De(pc, p => p is { R: > 80, V: < 40, B: < 40 });
        Tache ombre = Tache.De(pc, EstALOmbre);
        Assert.True(ombre.Nombre > 1000, $"{ombre.Nombre} pixels d'ombre");
        // Light from the upper left throws the shadow to the right of the pillar and below it.
        Assert.True(ombre.Centre.X > pilier.Centre.X && ombre.Centre.Y > pilier.Centre.Y, "le soleil vient d'en haut à gauche");
        Assert.Equal(0, Tache.De(telephone, EstALOmbre).Nombre);
    }

    [FaitAvecEcran]
    public void Une_ombre_gardee_tombe_au_texel_pres_ou_tombe_celle_d_un_objet_qui_bouge()
    {
        fenetre.Vider();
        SceneEssai.Monter();
        using SKBitmap mobiles = Capturer("PC");

        // The scene is rebuilt from nothing, so that both captures start from the same state and
        // differ only by the static batch.
        fenetre.Vider();
        Camera camera = SceneEssai.Monter();
        LotStatique.Combiner(camera.Noeud.Parent ?? throw new InvalidOperationException("Caméra hors de la scène d'essai"));
        using SKBitmap gardees = Capturer("PC");
        Assert.Equal(0, Tache.Ecarts(mobiles, gardees, tolerance: 6));
    }

    [FaitAvecEcran]
    public void La_qualite_pc_adoucit_les_bords_et_la_qualite_telephone_les_laisse_nets()
    {
        fenetre.Vider();
        SceneEssai.Monter();
        using SKBitmap pc = Capturer("PC");
        using SKBitmap telephone = Capturer("Telephone");

        // Flat faces under a directional light: without smoothing, one colour to a face.
        Assert.InRange(Tache.Teintes(telephone), 2, 20);
        Assert.True(Tache.Teintes(pc) > 100, $"{Tache.Teintes(pc)} teintes");
    }

    [FaitAvecEcran]
    public void Une_fenetre_retaillee_se_dessine_a_sa_taille_et_prend_les_clics_au_bon_endroit()
    {
        Xdotool.Ecarter();
        fenetre.Vider();
        SceneEssai.Monter();
        Temoin temoin = Temoin.Poser();
        try
        {
            // A size unlike the usual 540 x 1200 in both directions, so that any value left from
            // before the change shows up.
            Hote.Appareil.Fenetrer(360, 640);
            Assert.Equal(new(360, 640), Hote.Appareil.TailleEcran);
            Assert.Equal(new Rectangle(Vector2.Zero, new(360, 640)), Hote.Appareil.ZoneSure);
            using SKBitmap capture = Capturer("PC");
            Assert.Equal((360, 640), (capture.Width, capture.Height));
            Tache est = Tache.De(capture, p => p is { B: > 100, R: < 40, V: < 40 });
            Assert.True(est.Centre.X > capture.Width * 0.6f && est.Nombre > 500, $"le cube de l'est est en {est.Centre}");

            // Takes what the witness already holds, so that the next read returns the press.
            temoin.Suivante();
            Poste.Bouton(30, 40, enfonce: true);
            fenetre.Image();
            // The button is pressed 40 pixels from the top, while the game counts from the bottom:
            // 640 - 40 = 600. A height left at 1200 would give 1160.
            Assert.Equal("appui en <30, 600>", temoin.Suivante());
            Poste.Bouton(30, 40, enfonce: false);
            fenetre.Image();
        }
        finally
        {
            // The window is shared with the other tests, so its size is restored even when a check
            // fails.
            Hote.Appareil.Fenetrer(540, 1200);
        }
    }

    [FaitAvecEcran]
    public void Un_maillage_et_une_texture_liberes_rendent_leur_place_sur_la_carte_graphique()
    {
        fenetre.Vider();
        SceneEssai.Monter();
        // An image is drawn before counting, so that the scene's own meshes and textures are
        // already included in the reference count.
        fenetre.Image();
        int avant = fenetre.Application.Compteurs.ObjetsGpu;

        // A separate copy of the cube, because Solides.Cube is shared and must not be disposed
        // here.
        var maillage = new Maillage("Copie", Solides.Cube.Sommets.ToArray(), Solides.Cube.Indices.ToArray());
        var texture = new Texture("Damier", 2, 2, [new(0, 0, 0, 255), new(255, 255, 255, 255), new(255, 255, 255, 255), new(0, 0, 0, 255)]);
        var noeud = new Noeud("Caisse") { Position = new(1, 0.5f, 2) };
        noeud.Ajouter(new Rendu(maillage, new Materiau { Texture = texture }));
        fenetre.Image();
        // One object for the mesh and one for the texture.
        Assert.Equal(avant + 2, fenetre.Application.Compteurs.ObjetsGpu);

        noeud.Detruire();
        // The mesh and the texture were created here, so the test disposes them itself, then draws
        // an image before counting again.
        maillage.Dispose();
        texture.Dispose();
        fenetre.Image();
        Assert.Equal(avant, fenetre.Application.Compteurs.ObjetsGpu);
    }

    [FaitAvecEcran]
    public void Une_texture_a_pixels_nets_se_repete_sans_fondre_ses_couleurs()
    {
        fenetre.Vider();
        Pixel rouge = new(255, 0, 0, 255), bleu = new(0, 0, 255, 255);
        var damier = new Texture("Damier", 2, 2, [rouge, bleu, bleu, rouge]) { Lissee = false, Repetee = true };
        // Eclaire is off so that texels reach the screen with their exact colours, which the
        // strict equality below depends on.
        new Noeud("Sol") { Position = new(0, -0.05f, 0), Echelle = new(40, 0.1f, 40) }
            .Ajouter(new Rendu(Solides.Cube, new Materiau { Texture = damier, Repetition = new(10), Eclaire = false }));
        Demonstration.Camera(Hote.Scene.Racine, Vector3.Zero);
        using SKBitmap capture = Capturer("Telephone");

        int purs = Tache.De(capture, p => p == rouge || p == bleu).Nombre;
        // The remaining 5% leaves room for pixels that aren't exactly one of the two colours.
        Assert.True(purs > capture.Width * capture.Height * 0.95f, $"{purs} pixels purs");
        int changements = 0;
        // Counts the colour changes along the middle row; x starts at 1 because each pixel is
        // compared with its left neighbour.
        for (int x = 1; x < capture.Width; x++)
            changements += capture.GetPixel(x, capture.Height / 2) != capture.GetPixel(x - 1, capture.Height / 2) ? 1 : 0;

        // Ten repeats of two texels over 40 tiles: a square every 2 tiles, and the camera sees about 7 tiles across.
        Assert.InRange(changements, 2, 6);
    }

    [FaitAvecEcran]
    public void Le_moniteur_a_la_hauteur_de_l_ecran_et_ne_s_eteint_pas()
    {
        fenetre.Vider();
        string[] geometrie = Xdotool.Lancer("getdisplaygeometry").Split(' ', StringSplitOptions.TrimEntries);
        // The tool prints the width, then the height; TrimEntries also drops the line break that
        // would follow the second number.
        Assert.Equal(int.Parse(geometrie[1], System.Globalization.CultureInfo.InvariantCulture), Hote.Appareil.HauteurMoniteur);

        Hote.Appareil.GarderEveille();
        Assert.False(SDL.SDL3.SDL_ScreenSaverEnabled());
    }

    /// <summary>
    /// Matches only white surfaces lit by the ambient light alone, within 11 levels per channel; a
    /// coloured surface in the shade isn't counted.
    /// </summary>
    private static bool EstALOmbre(Pixel p) =>
        Math.Abs(p.R - Ombre.R) < 12 && Math.Abs(p.V - Ombre.V) < 12 && Math.Abs(p.B - Ombre.B) < 12;

    /// <summary>
    /// The compiler fills in test with the calling method's name, which keeps captures of different
    /// tests apart. The caller owns the bitmap and disposes it.
    /// </summary>
    private SKBitmap Capturer(string qualite, [System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        Hote.Appareil.Qualite = qualite;
        // The image has to be drawn after the quality changes, or the capture would show the
        // previous one.
        fenetre.Image();
        return fenetre.Capturer($"{test}-{qualite}");
    }
}
