/*
 * Drives one button through the test host and watches it in two ways: clics counts its click
 * events, and Teinte reads its colour from the painted screen. xUnit builds a new instance for
 * each test, so the count starts at zero. Pointer changes take effect when the host runs a frame,
 * which is why the tests call hote.Image between a change and its check.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class BoutonTests : IDisposable
{
    private static readonly Vector2 DESSUS = new(270, 600);
    /// <summary>
    /// The button covers heights 550 to 650, so 900 is well clear of it.
    /// </summary>
    private static readonly Vector2 A_COTE = new(270, 900);

    private readonly HoteEssai hote = new();
    private readonly Bouton bouton;
    private readonly Image face;
    private int clics;

    // A 400 x 200 button in the middle of the screen: 200 x 100 pixels around (270, 600).
    public BoutonTests()
    {
        Element racine = Plan.Calque("Calque", 10);
        bouton = Plan.Bouton(racine, "Bouton", new(0.5f), new(400, 200), new Couleur(0.2f, 0.4f, 0.6f));
        face = bouton.Element().Noeud.Composant<Image>() ?? throw new InvalidOperationException();
        Plan.Element(bouton.Element(), "Texte").Remplir().Ecrire("OK", 40);
        bouton.SurClic += () => clics++;
    }

    public void Dispose() => hote.Dispose();

    /// <summary>The face's colour on the screen, near a corner, away from the label, over black.</summary>
    private Couleur Teinte()
    {
        using SkiaSharp.SKBitmap image = hote.Peindre();
        // Pointer heights count from the bottom and bitmap rows from the top, hence 1200 - 560.
        // The point is 10 pixels inside the left and lower edges, at 170 and 550.
        SkiaSharp.SKColor pixel = image.GetPixel(180, 1200 - 560);
        return new Pixel(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha).EnCouleur();
    }

    /// <summary>
    /// The three differences are summed, so 0.02 allows about five steps of 1/255 in total. Alpha
    /// is not compared.
    /// </summary>
    private static void Proche(Couleur attendue, Couleur lue) =>
        Assert.True(Math.Abs(attendue.R - lue.R) + Math.Abs(attendue.V - lue.V) + Math.Abs(attendue.B - lue.B) < 0.02f, $"{attendue} ≠ {lue}");

    [Fact]
    public void Un_clic_se_declenche_au_relachement_sur_le_bouton_meme_sur_son_texte()
    {
        Hote.Pointeur.Deplacer(DESSUS);
        Hote.Pointeur.Enfoncer();
        hote.Image();
        Assert.Equal(0, clics);
        Proche(face.Couleur * bouton.Pressee, Teinte());

        Hote.Pointeur.Relacher();
        hote.Image();
        Assert.Equal(1, clics);
        Proche(face.Couleur * bouton.Survolee, Teinte());
        // A frame without new input must not repeat the click.
        hote.Image();
        Assert.Equal(1, clics);
    }

    [Fact]
    public void Un_appui_relache_ailleurs_ne_clique_pas()
    {
        hote.Glisser(DESSUS, A_COTE);
        // The reverse case: a press that began outside does not click when released on the button.
        hote.Glisser(A_COTE, DESSUS);
        Assert.Equal(0, clics);
    }

    [Fact]
    public void Un_bouton_inactif_se_teint_et_ne_clique_pas()
    {
        bouton.Interactif = false;
        hote.Cliquer(DESSUS);
        // Half transparent over black.
        Proche(new Couleur(0.2f, 0.4f, 0.6f) * new Couleur(0.39f, 0.39f, 0.39f), Teinte());
        // Calling Cliquer directly obeys Interactif too, not just the pointer.
        bouton.Cliquer();
        Assert.Equal(0, clics);

        bouton.Interactif = true;
        hote.Cliquer(DESSUS);
        Assert.Equal(1, clics);
    }

    [Fact]
    public void Une_faute_du_clic_est_notee_et_la_suite_continue()
    {
        bouton.SurClic += () => throw new InvalidOperationException("panne");
        hote.Cliquer(DESSUS);
        Assert.Contains("panne", Assert.Single(hote.PrendreErreurs()));
        // The counting handler was subscribed first, so it has run before the other one throws.
        Assert.Equal(1, clics);
    }
}
