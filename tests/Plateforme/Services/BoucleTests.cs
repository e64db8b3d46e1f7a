/*
 * Checks the frame loop and the input it hands out: when awaited routines resume, and how presses
 * shorter than a frame are reported. Each test makes its own host, drives the static Hote
 * services, then advances time through the host.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class BoucleTests
{
    [Fact]
    public void Une_routine_reprend_sur_la_boucle_a_l_image_voulue_et_sa_faute_est_journalisee()
    {
        using var hote = new HoteEssai();
        List<double> reprisesMs = [];

        async Task Routine()
        {
            await Hote.Boucle.ImageSuivante();
            reprisesMs.Add(Hote.Temps.ReelMs);
            await Hote.Boucle.Delai(90);
            reprisesMs.Add(Hote.Temps.ReelMs);
            throw new InvalidOperationException("raté");
        }

        Hote.Boucle.Lancer(Routine());
        hote.Attendre(200);

        // The delay of 90 ms starts at 20 and ends at 110, between two frames, so the routine
        // resumes at 120.
        Assert.Equal([20, 120], reprisesMs);
        Assert.Contains("raté", Assert.Single(hote.PrendreErreurs()));
    }

    [Fact]
    public void Un_clic_plus_rapide_qu_une_image_en_prend_deux_a_l_endroit_du_clic()
    {
        using var hote = new HoteEssai();
        Pointeur pointeur = Hote.Pointeur;
        pointeur.Deplacer(new Vector2(10, 20));
        pointeur.Enfoncer();
        pointeur.Relacher();
        pointeur.Deplacer(new Vector2(300, 400));

        hote.Image();
        // Pointer events wait for the frames: press, release and the later move are spread over
        // three of them, so neither half of the click is lost.
        Assert.True(pointeur is { Presse: true, Tenu: true, Relache: false, Position: { X: 10, Y: 20 } });
        hote.Image();
        Assert.True(pointeur is { Presse: false, Tenu: false, Relache: true, Position: { X: 10, Y: 20 } });
        hote.Image();
        Assert.True(pointeur is { Relache: false, Position: { X: 300, Y: 400 } });
    }

    [Fact]
    public void Une_touche_deja_relachee_compte_pour_une_image_et_la_repetition_ne_compte_pas()
    {
        using var hote = new HoteEssai();
        Clavier clavier = Hote.Clavier;
        clavier.Enfoncer(Touche.Z);
        clavier.Relacher(Touche.Z);
        clavier.Enfoncer(Touche.W);
        // Unlike the pointer, the keyboard shows a press before a frame has run, and the release
        // does not erase it.
        Assert.True(clavier.Pressee(Touche.Z) && !clavier.Tenue(Touche.Z));

        hote.Image();
        // W was never released, so this second press is a repeat and must not count as new.
        clavier.Enfoncer(Touche.W);
        Assert.True(!clavier.Pressee(Touche.Z) && !clavier.Pressee(Touche.W) && clavier.Tenue(Touche.W));
    }
}
