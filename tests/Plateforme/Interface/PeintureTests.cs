/*
 * Paints whole interface layers into a bitmap and checks chosen pixels: button colours, clipping
 * at the edge of a list, nine-part frames and picture proportions. The first test assembles a full
 * mock screen from the helpers Champ, Liste and Jauges, and can also save it as a PNG; just a few
 * of its points are asserted, the rest being there for the eye. Layers are 1080 x 2400 units on a
 * screen of 540 x 1200, so lengths halve, and a height above the bottom is taken from 1200 to get
 * a bitmap row.
 */
using System.Numerics;
using Fenk.Essais;
using SkiaSharp;

namespace Fenk.Plateforme.Tests;

public sealed class PeintureTests : IDisposable
{
    private static readonly Couleur FOND = new(0.08f, 0.1f, 0.09f);
    private static readonly Couleur ACCENT = new(0.18f, 0.49f, 0.31f);

    private readonly HoteEssai hote = new();

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Une_maquette_se_peint_a_sa_place_et_coupe_ce_qui_deborde()
    {
        Element racine = Plan.Calque("Maquette", 10);
        Plan.Element(racine, "Fond").Remplir().Peindre(FOND);

        Texte titre = Plan.Element(racine, "Titre").Ancrer(new(0.5f, 1), new(0, -60), new(1000, 120))
            .Ecrire("Καλημέρα, κόσμε!", 80);
        (titre.Gras, titre.Contour) = (true, new Couleur(0, 0, 0, 0.8f));
        titre.EpaisseurContour = 3;

        Element bulle = Plan.Element(racine, "Bulle").Ancrer(new(0.5f, 1), new(0, -220), new(900, 220));
        Image cadre = bulle.Peindre(Couleur.Blanc, Plan.Cadre(64, 16));
        // Cuts the 64 texel frame along its 16 texel border, so the rounded corners keep their
        // shape in a bubble of 900 x 220.
        cadre.NeufParts = true;
        Texte phrase = Plan.Element(bulle, "Texte").Remplir(30).Ecrire("Γεια σου! Ξύλο, πέτρα και σιτάρι — ο πάγκος περιμένει.", 44);
        (phrase.Couleur, phrase.MeilleureTaille, phrase.TailleMin, phrase.TailleMax) = (new Couleur(0.12f, 0.12f, 0.14f), true, 20, 60);

        Bouton jouer = Plan.Bouton(racine, "Jouer", new(0.25f, 0.72f), new(440, 130), ACCENT);
        Plan.Element(jouer.Element(), "Texte").Remplir().Ecrire("Παίξε", 56);
        Bouton annuler = Plan.Bouton(racine, "Annuler", new(0.75f, 0.72f), new(440, 130), ACCENT);
        Plan.Element(annuler.Element(), "Texte").Remplir().Ecrire("Ακύρωση", 56);
        // Switched off so that its tint can be compared with the live button, which has the same
        // colour and size.
        annuler.Interactif = false;

        Champ champ = Champ(racine);
        // The click comes before the typing because the text goes to the field that was clicked.
        hote.Cliquer(champ.Element().ZoneEcran.Centre);
        hote.Taper("όνομα@fenk.example");

        Element liste = Liste(racine, 12);
        Jauges(racine);

        // A separate layer of higher order, 12 against 10, so its message lies above the mock-up.
        Element messages = Plan.Calque("Messages", 12);
        Texte message = Plan.Element(messages, "Message").Ancrer(new(0.5f, 0), new(0, 80), new(1000, 100))
            .Ecrire("Ombre portée, ordre 12", 52);
        (message.Ombre, message.DecalageOmbre) = (new Couleur(0, 0, 0, 0.9f), new(4, -4));

        hote.Image();
        using SKBitmap image = hote.Peindre();

        // For people to look at, so only into a folder that asks for it.
        if (Environment.GetEnvironmentVariable("FENK_APERCUS") is { Length: > 0 } dossier)
        {
            // An existing folder is left as it is, and File.Create replaces the picture of an
            // earlier run.
            Directory.CreateDirectory(dossier);
            using var flux = File.Create(Path.Combine(dossier, "maquette.png"));
            image.Encode(flux, SKEncodedImageFormat.Png, 100);
        }

        // In screen pixels of 540 x 1200 from the top: the layer is at half scale.
        AssertCouleur(ACCENT, image.GetPixel(135 - 100, 1200 - 864 + 25));
        // A disabled button is its colour times 0.78 at half opacity: green goes 0.49 x 0.78 =
        // 0.38, then halfway to the background's 0.1 gives 0.24, about 61 of 255. The point lies
        // near the button's corner, clear of its text.
        AssertCouleur(ACCENT * new Couleur(0.78f, 0.78f, 0.78f, 0.5f), image.GetPixel(405 + 100, 1200 - 864 + 25), FOND);
        Rectangle vue = liste.ZoneEcran;
        // Four pixels under the list, at the height where its fifth row would show if the list did
        // not clip: the background has to be there.
        AssertCouleur(FOND, image.GetPixel((int)vue.Centre.X, (int)(1200 - vue.Min.Y + 4)));
    }

    [Fact]
    public void Un_cadre_en_neuf_parts_garde_ses_bords_et_une_image_garde_ou_enveloppe_sa_forme()
    {
        Element racine = Plan.Calque("Calque", 10);
        Image cadre = Plan.Element(racine).Ancrer(Vector2.Zero, Vector2.Zero, new(900, 300)).Peindre(Couleur.Blanc, Plan.Cadre(64, 16));
        cadre.NeufParts = true;

        // A picture twice as wide as high, in squares of 200 units: 100 pixels.
        var pixels = new Pixel[2 * 1];
        pixels[0] = pixels[1] = new Pixel(255, 0, 0, 255);
        var large = new Texture("large", 2, 1, pixels) { Lissee = false };
        // Garder shrinks the picture until all of it fits: the 2 to 1 shape fills the width and
        // leaves a quarter of the square empty above and below.
        Plan.Element(racine).Ancrer(Vector2.Zero, new(0, 400), new(200, 200)).Peindre(Couleur.Blanc, large).Proportions = Proportions.Garder;
        Element fenetre = Plan.Element(racine).Ancrer(Vector2.Zero, new(400, 400), new(200, 200));
        // Envelopper fills the square by the picture's height, making it 200 pixels wide for a
        // window of 100, so the parent has to clip the overflow.
        fenetre.Rogner = true;
        Plan.Element(fenetre).Remplir().Peindre(Couleur.Blanc, large).Proportions = Proportions.Envelopper;

        using SKBitmap image = hote.Peindre();

        // The frame's dark rim is 8 texels, 4 pixels at half scale, however wide the frame: not 8 x 450 / 64.
        Assert.True(image.GetPixel(2, 1200 - 75).Red < 60);
        Assert.True(image.GetPixel(12, 1200 - 75).Red > 200);
        // Ten pixels from the right end, just inside the other rim: a stretched texture would be
        // dark here, for about 56 pixels.
        Assert.True(image.GetPixel(440, 1200 - 75).Red > 200);

        // Kept: a band of 100 x 50 pixels in the middle of its square. Enveloping: the whole square, and no further.
        Assert.Equal((255, 0), (image.GetPixel(50, 1200 - 250).Red, image.GetPixel(50, 1200 - 210).Red));
        Assert.Equal((255, 255), (image.GetPixel(210, 1200 - 205).Red, image.GetPixel(290, 1200 - 295).Red));
        // The window starts at 200, while the unclipped picture would reach back to 150.
        Assert.Equal(0, image.GetPixel(195, 1200 - 250).Red);
    }

    /// <summary>
    /// Builds an input field from a background, an empty text for what is typed and a grey hint.
    /// The Champ knows its two children just through the links set at the end, Texte as a component
    /// and Aide as an element.
    /// </summary>
    private static Champ Champ(Element parent)
    {
        Element element = Plan.Element(parent, "Champ").Ancrer(new(0.5f, 0.64f), Vector2.Zero, new(900, 120));
        element.Peindre(new Couleur(0.95f, 0.95f, 0.93f));
        Champ champ = element.Noeud.Ajouter(new Champ());
        Texte saisie = Plan.Element(element, "Saisie").Remplir().Ecrire("", 52);
        saisie.Element.BordMin = new(24, 0);
        saisie.Element.BordMax = new(-24, 0);
        saisie.Couleur = new Couleur(0.1f, 0.1f, 0.1f);
        Texte aide = Plan.Element(element, "Aide").Remplir().Ecrire("Το όνομά σου", 52);
        aide.Couleur = new Couleur(0.45f, 0.45f, 0.45f);
        (champ.Texte, champ.Aide) = (saisie, aide.Element);
        return champ;
    }

    /// <summary>
    /// Builds a scrolling list: a clipping window, and inside it a column that takes the height of
    /// its rows. Twelve rows need 12 x 150 + 11 x 20 = 2020 units in a window of 700, so the column
    /// overflows below. Returns the window, not the column.
    /// </summary>
    private static Element Liste(Element parent, int lignes)
    {
        Element vue = Plan.Element(parent, "Liste").Ancrer(new(0.5f, 0), new(0, 260), new(900, 700));
        vue.Peindre(new Couleur(0, 0, 0, 0.25f));
        vue.Rogner = true;
        Element contenu = Plan.Element(vue, "Lignes").Ancrer(new(0.5f, 1), Vector2.Zero, new(900, 0));
        (contenu.AncreMin, contenu.AncreMax) = (new(0, 1), new(1, 1));
        // Between anchors spread along the top edge, a zero size means exactly the parent's width;
        // the height then follows the rows. The pivot left by Ancrer at the top makes the column
        // grow downwards.
        contenu.Taille = Vector2.Zero;
        contenu.Noeud.Ajouter(new Empilement
        {
            Vertical = true,
            Ecart = 20,
            ReglerLargeur = true,
            EtirerLargeur = true,
            ReglerHauteur = true,
            SuivreHauteur = true,
        });
        vue.Noeud.Ajouter(new Defilement { Contenu = contenu });
        for (int i = 1; i <= lignes; i++)
        {
            Element ligne = Plan.Element(contenu, "Ligne " + i);
            ligne.Peindre(i % 2 == 0 ? new Couleur(0.22f, 0.3f, 0.26f) : new Couleur(0.3f, 0.38f, 0.34f));
            ligne.Noeud.Ajouter(new TaillePreferee { Hauteur = 150 });
            Plan.Element(ligne, "Nom").Remplir(30).Ecrire("Γραμμή " + i + " — Ligne " + i, 48, Alignement.Gauche);
        }

        return vue;
    }

    /// <summary>
    /// Adds a ring and a bar, each a full shape with a partly filled image over it: 0.3 of a turn,
    /// and 0.6 of 600 units, which is 360.
    /// </summary>
    private static void Jauges(Element parent)
    {
        Texture disque = Disque(128);
        Element anneau = Plan.Element(parent, "Anneau").Ancrer(new(0, 0), new(40, 1000), new(200, 200));
        anneau.Peindre(new Couleur(0.85f, 0.22f, 0.18f), disque);
        Image vert = Plan.Element(anneau, "Niveau").Remplir().Peindre(new Couleur(0.35f, 0.78f, 0.35f), disque);
        (vert.Remplissage, vert.Part) = (Remplissage.Radial, 0.3f);

        Element barre = Plan.Element(parent, "Barre").Ancrer(new(1, 0), new(-40, 1080), new(600, 40));
        barre.Peindre(new Couleur(0, 0, 0, 0.55f));
        Image plein = Plan.Element(barre, "Plein").Remplir().Peindre(new Couleur(0.98f, 0.78f, 0.2f), disque);
        (plein.Remplissage, plein.Part) = (Remplissage.Horizontal, 0.6f);
    }

    private static Texture Disque(int cote)
    {
        var pixels = new Pixel[cote * cote];
        for (int y = 0; y < cote; y++)
        {
            for (int x = 0; x < cote; x++)
            {
                float distance = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(cote / 2f));
                // Opacity falls from 1 to 0 over the last pixel of the radius, giving a smooth
                // edge. With a side of 128, pixel (0, 64) is 63.5 from the centre and gets 0.5,
                // while the corner pixel is about 90 away and gets 0.
                pixels[x + y * cote] = new Couleur(1, 1, 1, Math.Clamp(cote / 2f - distance, 0, 1)).EnPixel();
            }
        }

        return new Texture("disque", cote, cote, pixels);
    }

    /// <summary>Within a couple of steps of 255, over a background when the colour is not opaque.</summary>
    private static void AssertCouleur(Couleur attendue, SKColor lue, Couleur? fond = null)
    {
        Couleur dessous = fond ?? Couleur.Noir;
        // The expected alpha serves as the mixing weight, because the bitmap holds the blended
        // result. An opaque colour comes out unchanged, whatever lies below.
        Couleur vue = Couleur.Entre(dessous, attendue with { A = 1 }, attendue.A);
        Assert.True(
            Math.Abs(vue.R * 255 - lue.Red) <= 3 && Math.Abs(vue.V * 255 - lue.Green) <= 3 && Math.Abs(vue.B * 255 - lue.Blue) <= 3,
            $"attendu {vue.EnPixel()}, lu {lue}");
    }
}

internal static class Extensions
{
    /// <summary>
    /// Lets a test go from any component back to the Element on the same node, and fails with a
    /// clear message when there is none.
    /// </summary>
    public static Element Element(this Composant composant) =>
        composant.Noeud.Composant<Element>() ?? throw new InvalidOperationException("sans élément");
}
