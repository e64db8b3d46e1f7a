/*
 * Keeps watch on the cost of a frame in the real window. The first test holds a still scene to
 * zero allocated bytes and a fixed number of draw calls; the second times the demonstration at
 * each quality level against a wide limit. Both run a few frames before measuring, so that
 * first-time work is not counted.
 */
using System.Diagnostics;
using Fenk.Essais;
using Fenk.Plateforme;
using Xunit.Abstractions;

namespace Fenk.Bureau.Tests;

public sealed class MesuresTests(FenetreEssai fenetre, ITestOutputHelper sortie) : IClassFixture<FenetreEssai>
{
    private const int IMAGES = 60;

    /// <summary>Far above what software OpenGL takes: only a fault such as uploading everything every frame gets there.</summary>
    private const double IMAGE_MAX_MS = 250;

    [FaitAvecEcran]
    public void Une_image_ou_rien_ne_change_n_alloue_rien_et_groupe_ce_qui_se_ressemble()
    {
        fenetre.Vider();
        SceneEssai.Monter();
        _ = new InterfaceEssai();
        Hote.Appareil.Qualite = "PC";
        for (int i = 0; i < 5; i++)
            fenetre.Image();

        // This counter covers the current thread only, so allocations made on other threads do not
        // show.
        long avant = GC.GetAllocatedBytesForCurrentThread();
        fenetre.Image();
        long octets = GC.GetAllocatedBytesForCurrentThread() - avant;

        sortie.WriteLine($"{octets} octets alloués par une image");
        Assert.Equal(0, octets);

        // The ground, three cubes of three colours and the particles; the shadow map draws the three cubes at once.
        Assert.Equal(5 + 1, fenetre.Application.Compteurs.Appels);
        // This level draws no shadow map, so the sixth call goes. A frame must run before the
        // counter is read again.
        Hote.Appareil.Qualite = "Telephone";
        fenetre.Image();
        Assert.Equal(5, fenetre.Application.Compteurs.Appels);
    }

    [FaitAvecEcran]
    public void La_demonstration_se_dessine_a_une_cadence_jouable()
    {
        fenetre.Vider();
        Demonstration.Monter(Hote.Scene.Racine);
        foreach (string qualite in Hote.Appareil.NiveauxQualite)
        {
            Hote.Appareil.Qualite = qualite;
            for (int i = 0; i < 5; i++)
                fenetre.Image();

            var chrono = Stopwatch.StartNew();
            for (int i = 0; i < IMAGES; i++)
                fenetre.Image();

            // An average, so one slow frame can hide: 59 frames of 10 ms and one of 600 ms give
            // about 20 ms.
            double imageMs = chrono.Elapsed.TotalMilliseconds / IMAGES;
            sortie.WriteLine($"{qualite} : {imageMs:0.0} ms par image à {Hote.Appareil.TailleEcran}");
            Assert.InRange(imageMs, 0, IMAGE_MAX_MS);
        }
    }
}
