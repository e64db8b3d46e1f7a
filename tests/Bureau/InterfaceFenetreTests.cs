/*
 * Uses the overlay as a player would: it is drawn over the 3D scene, then clicked and typed into
 * through Xdotool. That input comes from outside the process and arrives late, so AttendreQue runs
 * frames until its effect shows or five seconds have passed.
 */
using System.Diagnostics;
using System.Numerics;
using Fenk.Essais;
using Fenk.Plateforme;
using SkiaSharp;
using static SDL.SDL3;

namespace Fenk.Bureau.Tests;

public sealed class InterfaceFenetreTests(FenetreEssai fenetre) : IClassFixture<FenetreEssai>
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    [FaitAvecEcran]
    public void L_interface_se_peint_sur_la_scene_et_recoit_un_vrai_clic_et_une_vraie_frappe()
    {
        Xdotool.Ecarter();
        fenetre.Vider();
        SceneEssai.Monter();
        var ui = new InterfaceEssai();
        int clics = 0;
        ui.Bouton.SurClic += () => clics++;
        Hote.Appareil.Qualite = "PC";
        fenetre.Image();

        using (SKBitmap capture = fenetre.Capturer("interface"))
        {
            // The 3D shows around the widgets, and the Greek label is drawn in white on the button.
            Tache lettres = Tache.De(capture, ui.Face.ZoneEcran, p => p is { R: > 230, V: > 230, B: > 230 });
            Assert.True(lettres.Nombre > 300, $"{lettres.Nombre} pixels de lettres");
            Assert.True(Tache.De(capture, p => p is { B: > 100, R: < 40, V: < 40 }).Nombre > 500, "le cube de l'est");
        }

        Cliquer(ui.Face.ZoneEcran.Centre);
        AttendreQue(() => clics == 1);

        Cliquer(ui.Cadre.ZoneEcran.Centre);
        // The typing must wait for the focus, or the first letters would reach no field.
        AttendreQue(() => ui.Champ.Focalise);
        Xdotool.Lancer("type", "--delay", "30", "Fenk 42");
        AttendreQue(() => ui.Champ.Valeur == "Fenk 42");
        fenetre.Capturer("interface-saisie").Dispose();
        // Checked at the end, so that a click on the field or a keystroke that also fired the
        // button would show.
        Assert.Equal(1, clics);
    }

    /// <summary>Clicks with the real mouse at a point given in pixels from the bottom left of the window.</summary>
    private unsafe void Cliquer(Vector2 pixel)
    {
        int x, y;
        SDL_GetWindowPosition(fenetre.Application.Fenetre.Poignee, &x, &y);
        // The mouse is moved in desktop coordinates, so the pixel is turned into window points
        // before the window's own position is added.
        Vector2 ecran = new Vector2(x, y) + fenetre.Application.Fenetre.VersPoints(pixel);
        Xdotool.Lancer("mousemove", $"{(int)ecran.X}", $"{(int)ecran.Y}", "click", "1");
    }

    private void AttendreQue(Func<bool> condition)
    {
        var chrono = Stopwatch.StartNew();
        while (!condition())
        {
            // Frames have to run inside the wait, since the window takes in its events only when
            // the application is updated.
            Assert.True(chrono.Elapsed < Patience, "la fenêtre n'a rien reçu");
            fenetre.Image();
        }
    }
}
