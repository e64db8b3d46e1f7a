/*
 * Checks that the per-frame calls of the play widgets, and the host's own frame, allocate no
 * managed memory on the calling thread. One test builds the widgets, puts each in its busy state,
 * runs 20 frames to warm up, then compares the thread's allocation counter before and after 100
 * more.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class AllocationsEnJeuTests : IDisposable
{
    private readonly HoteEssai hote = new();

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Les_appels_de_chaque_image_des_widgets_de_jeu_n_allouent_rien()
    {
        Donnees.ChargerTextes(Langue.Fr);
        var jeu = new Noeud("Jeu");
        var actions = new BoutonsAction(jeu);
        var barre = new BarreProgression(jeu);
        var messages = new MessagesCourts(jeu);
        var icones = new IconesVersLeSac(jeu, actions.Sac.Noeud);
        var bulle = new BulleTuile(jeu);
        FicheTuile ble = Fiches.Ble(0.4f, 95);
        barre.Demarrer(0, 100_000);
        messages.Afficher("Trop loin : approche-toi.");
        bulle.Montrer(2, 3, ble, 0);
        icones.Lancer(Fabrique.Disque, new Vector2(100, 200), 1000);

        // The steps are small enough that nothing finishes by frame 119: the bubble reaches 2.38 s
        // of its 3, and the icon 0.119 s of its flight.
        void Image(int numero)
        {
            float maintenant = numero * 0.02f;
            barre.Actualiser(numero * 20.0);
            messages.Actualiser(0.0001f);
            actions.Flasher(maintenant - 0.1f);
            actions.Animer(maintenant);
            icones.Actualiser(1000 + numero * 0.001f);
            bulle.Rafraichir(ble);
            bulle.Actualiser(maintenant);
            hote.Image();
        }

        for (int i = 0; i < 20; i++)
            Image(i);
        // One-time costs, such as first-use initialisation, fall in the 20 frames already run.
        long avant = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 20; i < 120; i++)
            Image(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - avant);
    }
}
