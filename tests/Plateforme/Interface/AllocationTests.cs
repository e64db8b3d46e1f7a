/*
 * Builds a scene of buttons, outlined texts that size themselves, a radial gauge and a label
 * placed in the world, then measures what 50 unchanged frames allocate. Image advances the host by
 * a frame and paints it on one reused canvas, so that neither bitmap nor canvas enters the count.
 */
using System.Numerics;
using Fenk.Essais;
using SkiaSharp;

namespace Fenk.Plateforme.Tests;

public sealed class AllocationTests : IDisposable
{
    private const int IMAGES = 50;

    private readonly HoteEssai hote = new();

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Une_image_ou_rien_ne_change_n_alloue_presque_rien()
    {
        Element racine = Plan.Calque("Calque", 10);
        Plan.Element(racine, "Fond").Remplir().Peindre(new Couleur(0.1f, 0.1f, 0.1f));
        for (int i = 0; i < 20; i++)
        {
            Bouton bouton = Plan.Bouton(racine, "Bouton " + i, new(0.5f, i / 20f), new(600, 100), new Couleur(0.2f, 0.5f, 0.3f));
            Texte texte = Plan.Element(bouton.Element(), "Texte").Remplir().Ecrire("Καλημέρα " + i, 40);
            (texte.Contour, texte.MeilleureTaille, texte.TailleMin, texte.TailleMax) = (Couleur.Noir, true, 20, 40);
        }

        Image jauge = Plan.Element(racine, "Jauge").Ancrer(Vector2.Zero, Vector2.Zero, new(200, 200)).Peindre(Couleur.Blanc);
        (jauge.Remplissage, jauge.Part) = (Remplissage.Radial, 0.4f);
        new Noeud("œil") { Position = new(0, 1, 0) }.Ajouter(new Camera());
        var etiquette = new Noeud("Pseudo") { Position = new(0, 1, 5), Echelle = new(0.01f) };
        Plan.Element(etiquette.Ajouter(new Element { Taille = new(400, 60) }), "Texte").Remplir().Ecrire("Éloïse", 44);
        etiquette.Ajouter(new Calque { DansLeMonde = true });

        using var image = new SKBitmap(540, 1200);
        using var toile = new SKCanvas(image);
        // The middle of the screen lies on Bouton 10, anchored at 10 / 20, so hovering is part of
        // the measured work.
        Hote.Pointeur.Deplacer(new(270, 600));
        // Warm-up frames absorb what is built once, before the counter is read.
        for (int i = 0; i < 5; i++)
            Image(toile);

        long avant = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < IMAGES; i++)
            Image(toile);

        // Less than one small object over all those frames.
        long alloues = GC.GetAllocatedBytesForCurrentThread() - avant;
        // A single 24-byte object per frame would already make 1200 bytes.
        Assert.True(alloues < 100, $"{alloues} octets en {IMAGES} images");
    }

    private void Image(SKCanvas toile)
    {
        hote.Image();
        hote.Peindre(toile);
    }
}
