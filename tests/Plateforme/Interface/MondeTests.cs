/*
 * Checks labels that live in the 3D world: where they project, in what order they are painted, and
 * what is kept of them between paints. A label is a node scaled by 0.01 that carries an Element
 * and a Calque with DansLeMonde set; each test places a camera, calls hote.Peindre for a bitmap
 * and reads pixels from it. Two members of the layer tell repainting from reuse: Peintures counts
 * how often its content was drawn, and Cliches holds the kept drawing. Bitmap rows count from the
 * top, while ZoneEcran counts from the bottom.
 */
using System.Numerics;
using Fenk.Essais;
using SkiaSharp;

namespace Fenk.Plateforme.Tests;

public sealed class MondeTests : IDisposable
{
    private readonly HoteEssai hote = new();

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Une_etiquette_du_monde_se_projette_a_la_taille_de_sa_profondeur()
    {
        // From 10 above with a field of 90 degrees, the 1200 pixels of the screen span 20 units: 60 pixels a unit.
        new Noeud("œil") { Position = new(0, 10, 0), Rotation = Rotations.Angles(90, 0, 0) }.Ajouter(new Camera { ChampVerticalDeg = 90 });
        // Seen from straight above, x runs to the right of the screen and z runs up it, which is
        // why 2 and 5 units become 120 and 300 pixels from the centre.
        Element etiquette = Etiquette(new(2, 0, 5), Couleur.Blanc);

        hote.Image();
        using SKBitmap _ = hote.Peindre();

        // 400 x 60 layer units at 0.01 are 4 x 0.6 units, 240 x 36 pixels around (270 + 120, 600 + 300).
        Assert.Equal(new Rectangle(new(270, 882), new(510, 918)), etiquette.ZoneEcran);
    }

    [Fact]
    public void Les_etiquettes_se_peignent_du_loin_au_proche_et_pas_derriere_la_camera()
    {
        new Noeud("œil") { Position = new(0, 1, 0) }.Ajouter(new Camera());
        // The near red label is created before the far blue one, so painting in creation order
        // would leave blue on top; the green one stands behind the camera.
        Etiquette(new(0, 1, 4), new Couleur(1, 0, 0));
        Etiquette(new(0, 1, 8), new Couleur(0, 0, 1));
        Etiquette(new(0, 1, -4), new Couleur(0, 1, 0));

        using SKBitmap image = hote.Peindre();
        Assert.Equal(new SKColor(255, 0, 0), image.GetPixel(270, 600));
        // Black away from the labels shows that the colour at the middle comes from a label and
        // not from the background.
        Assert.Equal(SKColors.Black, image.GetPixel(270, 400));
    }

    [Fact]
    public void Un_monde_masque_ne_peint_plus_ses_etiquettes_mais_les_superpositions_si()
    {
        new Noeud("œil") { Position = new(0, 1, 0) }.Ajouter(new Camera());
        Etiquette(new(0, 1, 4), new Couleur(1, 0, 0));
        Element panneau = Plan.Calque("Panneau", 10, touches: false);
        // 20 x 20 units are 10 x 10 pixels in the bottom left corner, which the bitmap holds in
        // its last ten rows; hence (4, 1195) below.
        Plan.Element(panneau, "Coin").Ancrer(Vector2.Zero, Vector2.Zero, new(20, 20)).Peindre(new Couleur(0, 1, 0));

        Hote.Scene.Calques.MondeMasque = true;
        using (SKBitmap image = hote.Peindre())
        {
            Assert.Equal(SKColors.Black, image.GetPixel(270, 600));
            Assert.Equal(new SKColor(0, 255, 0), image.GetPixel(4, 1195));
        }

        Hote.Scene.Calques.MondeMasque = false;
        using SKBitmap revenu = hote.Peindre();
        Assert.Equal(new SKColor(255, 0, 0), revenu.GetPixel(270, 600));
    }

    /// <summary>
    /// Each name picks a case of the switch in the test, and the flag says whether that change must
    /// cost a second painting. "rien" matches no case and so checks that a plain second frame
    /// repaints nothing.
    /// </summary>
    public static TheoryData<string, bool> Changements => new()
    {
        { "rien", false },
        { "deplacee", false },
        { "approchee dans son pas", false },
        { "estompee", false },
        { "texte", true },
        { "taille du texte", true },
        { "contour", true },
        { "couleur de la barre", true },
        { "part de la barre", true },
        { "barre cachee", true },
        { "approchee au pas suivant", false },
    };

    [Theory]
    [MemberData(nameof(Changements))]
    public void Une_etiquette_ne_se_repeint_que_quand_ce_qu_elle_montre_change(string changement, bool repeinte)
    {
        new Noeud("œil") { Position = new(0, 1, 0) }.Ajouter(new Camera());
        var noeud = new Noeud("Pseudo") { Position = new(0, 1, 5), Echelle = new(0.01f) };
        Element racine = noeud.Ajouter(new Element { Taille = new(400, 100) });
        Calque calque = noeud.Ajouter(new Calque { DansLeMonde = true });
        Groupe fondu = noeud.Ajouter(new Groupe());
        Texte nom = Plan.Element(racine, "Texte").Ancrer(new(0, 1), new(0, -30), new(400, 60)).Ecrire("Éloïse", 44);
        nom.Contour = Couleur.Noir;
        Image barre = Plan.Element(racine, "Barre").Ancrer(new(0.5f, 0), new(0, 20), new(200, 20)).Peindre(new Couleur(0, 1, 0));
        barre.Remplissage = Remplissage.Horizontal;
        // The first painting brings the counter to 1; whatever the change adds is measured from
        // there.
        using (SKBitmap _ = hote.Peindre())
            Assert.Equal(1, calque.Peintures);

        switch (changement)
        {
            case "deplacee":
                // Sideways and up only: the depth stays at 5, so the label keeps its size on
                // screen.
                noeud.Position = new(0.3f, 1.1f, 5);
                break;
            case "approchee dans son pas":
                // 5 / 4.9 makes the label about 2 percent larger, little enough to go on using the
                // pixels already made.
                noeud.Position = new(0, 1, 4.9f);
                break;
            case "approchee au pas suivant":
                // A fifth nearer is a fifth larger: past the step, the kept drawing is made into pixels again, not repainted.
                noeud.Position = new(0, 1, 4);
                break;
            case "estompee":
                // Fading belongs to the Groupe and is applied to the kept drawing as a whole, so
                // the content is not drawn again.
                fondu.Opacite = 0.4f;
                break;
            case "texte":
                nom.Contenu = "Éloïse2";
                break;
            case "taille du texte":
                nom.Taille = 40;
                break;
            case "contour":
                nom.Contour = new Couleur(0.2f, 0, 0);
                break;
            case "couleur de la barre":
                barre.Couleur = new Couleur(1, 0, 0);
                break;
            case "part de la barre":
                barre.Part = 0.5f;
                break;
            case "barre cachee":
                barre.Noeud.Actif = false;
                break;
        }

        // Setting what a label already shows repaints nothing.
        (nom.Contenu, nom.Taille, barre.Couleur) = (nom.Contenu, nom.Taille, barre.Couleur);
        // A full frame runs before the second painting, so a repaint asked for during the update
        // would be counted too.
        hote.Image();
        using SKBitmap image = hote.Peindre();
        Assert.Equal(repeinte ? 2 : 1, calque.Peintures);
        Assert.Equal(SKColors.Black, image.GetPixel(0, 0));
    }

    [Fact]
    public void Une_etiquette_repeinte_montre_son_nouveau_contenu_et_une_estompee_s_estompe_sans_repeindre()
    {
        // At 60 pixels a unit, the 200 x 20 bar at 0.01 is 120 x 12 pixels, 3 pixels over the screen's middle.
        new Noeud("œil") { Position = new(0, 10, 0), Rotation = Rotations.Angles(90, 0, 0) }.Ajouter(new Camera { ChampVerticalDeg = 90 });
        var noeud = new Noeud("Vie") { Position = new(0, 0, 0), Echelle = new(0.01f) };
        Element racine = noeud.Ajouter(new Element { Taille = new(200, 20) });
        Calque calque = noeud.Ajouter(new Calque { DansLeMonde = true });
        Groupe fondu = noeud.Ajouter(new Groupe());
        Image barre = Plan.Element(racine, "Barre").Remplir().Peindre(new Couleur(0, 1, 0));
        barre.Remplissage = Remplissage.Horizontal;
        using (SKBitmap image = hote.Peindre())
            Assert.Equal(new SKColor(0, 255, 0), image.GetPixel(270 + 50, 600));

        (barre.Couleur, barre.Part) = (new Couleur(1, 0, 0), 0.5f);
        // The bar spans pixels 210 to 330 across. Half filled from the left it ends at 270, so 220
        // shows the new red and 320 is empty again.
        using (SKBitmap image = hote.Peindre())
        {
            Assert.Equal(new SKColor(255, 0, 0), image.GetPixel(270 - 50, 600));
            Assert.Equal(SKColors.Black, image.GetPixel(270 + 50, 600));
        }

        fondu.Opacite = 0.5f;
        // Half of 255 over black rounds to 128.
        using (SKBitmap image = hote.Peindre())
            Assert.Equal(new SKColor(128, 0, 0), image.GetPixel(270 - 50, 600));

        // One painting at the start and one for the colour and part changed together; the fade
        // added none.
        Assert.Equal(2, calque.Peintures);
    }

    [Fact]
    public void Ce_qu_une_etiquette_garde_s_en_va_quand_elle_ne_se_peint_plus()
    {
        var oeil = new Noeud("œil") { Position = new(0, 1, 0) };
        oeil.Ajouter(new Camera());
        Element etiquette = Etiquette(new(0, 1, 4), new Couleur(1, 0, 0));
        Calque calque = etiquette.Noeud.Composant<Calque>() ?? throw new InvalidOperationException();
        using (SKBitmap _ = hote.Peindre())
            Assert.NotNull(calque.Cliches);

        // Behind the camera for a while: not drawn, so freed, and painted again when it comes back into sight.
        oeil.Rotation = Rotations.Lacet(180);
        // Painting does not renew the hold of a label that is out of sight: the drawing outlasts a
        // wait of 19,000, but is gone once 2,000 more have passed.
        hote.Attendre(19_000);
        using (SKBitmap _ = hote.Peindre())
            Assert.NotNull(calque.Cliches);

        hote.Attendre(2_000);
        using (SKBitmap _ = hote.Peindre())
            Assert.Null(calque.Cliches);

        oeil.Rotation = Quaternion.Identity;
        using SKBitmap revenue = hote.Peindre();
        Assert.Equal(new SKColor(255, 0, 0), revenue.GetPixel(270, 600));
        // The drawing was freed, so coming back into sight costs a second painting.
        Assert.Equal(2, calque.Peintures);

        // Taking the node out of service frees the drawing at once, with neither a wait nor a
        // frame.
        etiquette.Noeud.Actif = false;
        Assert.Null(calque.Cliches);
    }

    [Fact]
    public void Une_etiquette_refaite_ou_repeinte_garde_sa_surface_et_une_etiquette_partie_laisse_la_sienne_a_la_suivante()
    {
        // Each new surface costs Skia's wrappers kilobytes of managed memory: a label nearing the camera step by step,
        // or saying something else, must keep drawing into the one it has.
        new Noeud("œil") { Position = new(0, 1, 0) }.Ajouter(new Camera());
        Element etiquette = Etiquette(new(0, 1, 5), Couleur.Blanc);
        Calque calque = etiquette.Noeud.Composant<Calque>() ?? throw new InvalidOperationException();
        Texte texte = Plan.Element(etiquette, "Nom").Remplir().Ecrire("Éloïse", 30);
        using (SKBitmap _ = hote.Peindre())
            Assert.NotNull(calque.Cliches?.Parts[0].Surface);

        // Read after the check above, so it is not null and the Assert.Same calls below compare a
        // real surface.
        SKSurface? surface = calque.Cliches?.Parts[0].Surface;
        // From 5 to 4.4 the label grows by about 14 percent in small steps, with a painting at
        // each, so a surface swapped on the way would show up at the end.
        foreach (float z in new[] { 4.8f, 4.6f, 4.4f })
        {
            etiquette.Noeud.Position = new(0, 1, z);
            using SKBitmap _ = hote.Peindre();
        }

        texte.Contenu = "Éloïse dit bonjour";
        using (SKBitmap _ = hote.Peindre())
            Assert.Same(surface, calque.Cliches?.Parts[0].Surface);

        // The first painting and the new text; the three moves nearer made pixels again without
        // drawing the content.
        Assert.Equal(2, calque.Peintures);

        // Out of service, its surface waits for the next label of about its size.
        etiquette.Noeud.Actif = false;
        // Same 400 x 60 units and same depth as the label just withdrawn, so the surface left
        // behind fits. The red pixel shows that nothing of the old white label remains in it.
        Element suivante = Etiquette(new(0, 1, 4.4f), new Couleur(1, 0, 0));
        using (SKBitmap image = hote.Peindre())
            Assert.Equal(new SKColor(255, 0, 0), image.GetPixel(270, 600));

        Assert.Same(surface, suivante.Noeud.Composant<Calque>()?.Cliches?.Parts[0].Surface);
    }

    /// <summary>
    /// Makes a label of 400 x 60 units, 4 x 0.6 in the world, filled with one colour so that a
    /// single pixel identifies it. The returned element is the root; its node also carries the
    /// Calque, which the tests fetch from there.
    /// </summary>
    private static Element Etiquette(Vector3 position, Couleur couleur)
    {
        var noeud = new Noeud("Pseudo") { Position = position, Echelle = new(0.01f) };
        Element racine = noeud.Ajouter(new Element { Taille = new(400, 60) });
        noeud.Ajouter(new Calque { DansLeMonde = true });
        Plan.Element(racine, "Texte").Remplir().Peindre(couleur);
        return racine;
    }
}
