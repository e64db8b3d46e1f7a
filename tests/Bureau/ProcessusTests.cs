/*
 * Checks how the game's process ends, seen from outside by its exit code and its standard error.
 * Without a display or without OpenGL 3.3 it must exit with 1 after a single sentence of its own;
 * on TERM or INT it must exit with 0. Each case launches a fresh process, and LignesDeFenk drops
 * foreign lines before the single sentence is counted.
 */
using System.Diagnostics;
using System.Globalization;

using Fenk.Essais;

namespace Fenk.Bureau.Tests;

public sealed class ProcessusTests
{
    private const string FENETRE_OUVERTE = "Fenêtre ouverte";

    [Fact]
    public void Sans_ecran_fenk_le_dit_en_une_phrase_et_sort_en_echec()
    {
        // Both variables are set to null, as either display system alone could still give a
        // screen.
        using var lancement = new Lancement(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, lancement.Attendre());
        Assert.StartsWith("Fenk ne trouve pas d'écran : lance-le depuis une session graphique", Assert.Single(LignesDeFenk(lancement)));
    }

    [FaitAvecEcran]
    public void Sans_opengl_3_3_fenk_le_dit_sur_la_sortie_d_erreur_et_dans_une_boite_puis_sort_en_echec()
    {
        // Mesa then offers nothing above OpenGL 3.0.
        using var lancement = new Lancement(new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "3.0" });

        lancement.AttendreLigne("OpenGL 3.3");
        // The box is modal and holds the process until its button is pressed, so this must come
        // before the wait for the exit.
        FermerLaBoite();
        Assert.Equal(1, lancement.Attendre());
        Assert.StartsWith("Fenk a besoin d'OpenGL 3.3 : installe ou mets à jour le pilote graphique", Assert.Single(LignesDeFenk(lancement)));
    }

    [FaitAvecEcran]
    public void Une_demande_d_arret_du_systeme_termine_proprement_avec_le_code_zero()
    {
        foreach (string signal in new[] { "TERM", "INT" })
        {
            using var lancement = new Lancement(new Dictionary<string, string?>());
            // The signal goes out only once the window is open, so the test covers a running game
            // and not its startup.
            lancement.AttendreLigne(FENETRE_OUVERTE);
            lancement.Signaler(signal);

            Assert.Equal(0, lancement.Attendre());
            Assert.EndsWith("Fenk s'est arrêté.", lancement.Erreurs.Trim());
            Assert.DoesNotContain("erreur", lancement.Erreurs);
        }
    }

    /// <summary>Standard error without what the system's own libraries write there, such as the display's client.</summary>
    private static string[] LignesDeFenk(Lancement lancement) =>
        Array.FindAll(lancement.Erreurs.Split('\n'), ligne => ligne.Length > 0 && !ligne.StartsWith("error: ", StringComparison.Ordinal));

    /// <summary>Presses the button of SDL's message box, a short window of that title, in its middle near the bottom.</summary>
    private static void FermerLaBoite()
    {
        var chrono = Stopwatch.StartNew();
        // The logged line can come before the box is on the screen, hence the repeated search.
        while (chrono.Elapsed < TimeSpan.FromSeconds(20))
        {
            // Searching by name misses the box, which is found by its (empty) class name.
            foreach (string fenetre in Xdotool.Lancer("search", "--classname", "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (Xdotool.Lancer("getwindowname", fenetre).Trim() != "Fenk")
                    continue;

                string[] geometrie = Xdotool.Lancer("getwindowgeometry", "--shell", fenetre).Split('\n');
                // A line "WIDTH=420" gives 420; a missing one gives 0, which the height check
                // below then rejects.
                int Mesure(string nom) => int.Parse(
                    Array.Find(geometrie, ligne => ligne.StartsWith(nom + "=", StringComparison.Ordinal))?[(nom.Length + 1)..] ?? "0",
                    CultureInfo.InvariantCulture);
                (int largeur, int hauteur) = (Mesure("WIDTH"), Mesure("HEIGHT"));
                if (hauteur is > 0 and < 300)
                {
                    // Coordinates count from the window's top left: a box of 400 x 150 is clicked
                    // at (200, 128).
                    Xdotool.Lancer("mousemove", "--window", fenetre, $"{largeur / 2}", $"{hauteur - 22}", "click", "1");
                    return;
                }
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("Aucune boîte de message n'est apparue.");
    }
}
