/*
 * Checks that a component throwing at every update neither floods the log nor stops the drawing.
 * One hundred frames run with Fautif in the scene, then the log is counted and the picture
 * searched for blue pixels.
 */
using Fenk.Essais;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

public sealed class FautesFenetreTests(FenetreEssai fenetre) : IClassFixture<FenetreEssai>
{
    [FaitAvecEcran]
    public void Une_faute_a_chaque_image_est_notee_avec_sa_pile_sans_noyer_le_journal_et_les_images_continuent()
    {
        fenetre.Vider();
        SceneEssai.Monter();
        new Noeud("Fautif").Ajouter(new Fautif());
        for (int i = 0; i < 100; i++)
            fenetre.Image();

        // The entries expected are the first fault, the 10th and the 100th. Taking them also keeps
        // the fixture's Dispose from throwing.
        string[] erreurs = fenetre.PrendreErreurs();
        Assert.True(erreurs.Length == 3, string.Join("\n---\n", erreurs));
        Assert.Contains("Fautif.Actualiser", erreurs[0]);
        Assert.StartsWith("Répétée 10 fois", erreurs[1]);
        Assert.StartsWith("Répétée 100 fois", erreurs[2]);

        using SKBitmap capture = fenetre.Capturer("fautes");
        Assert.True(Tache.De(capture, p => p is { B: > 100, R: < 40, V: < 40 }).Nombre > 500, "la scène se dessine encore");
        fenetre.Vider();
        fenetre.PrendreErreurs();
    }

    private sealed class Fautif : Comportement
    {
        protected override void Actualiser() => throw new InvalidOperationException("raté");
    }
}
