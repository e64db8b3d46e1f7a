/*
 * Feeds keyboard, mouse and focus events to a real window and checks what the input layer reports,
 * frame by frame. Each test first empties the scene it shares with the others. The two event tests
 * place a Temoin and call Suivante() once before sending anything, so that earlier frames stay out
 * of the text they compare. The last two talk to Hote.Appareil directly.
 */
using Fenk.Essais;
using Fenk.Plateforme;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;
using static SDL.SDL_Scancode;

namespace Fenk.Bureau.Tests;

public sealed class EntreesFenetreTests(FenetreEssai fenetre) : IClassFixture<FenetreEssai>
{
    [FaitAvecEcran]
    public void Une_touche_compte_par_sa_place_meme_breve_et_se_relache_quand_la_fenetre_perd_le_focus()
    {
        fenetre.Vider();
        Temoin temoin = Temoin.Poser();
        fenetre.Image();
        temoin.Suivante();

        // The key where a US keyboard has A types a Q on a French one.
        Poste.Touche(SDL_SCANCODE_A, SDLK_Q, enfoncee: true);
        Poste.Touche(SDL_SCANCODE_A, SDLK_Q, enfoncee: false);
        // Q is never released, so it reads as held in both frames. A went down and up before the
        // first one, yet must still count as pressed there.
        Poste.Touche(SDL_SCANCODE_Q, SDLK_A, enfoncee: true);
        Images(2);
        Assert.Equal("A pressée, Q pressée, Q tenue | Q tenue", temoin.Suivante());

        Poste.Fenetre(SDL_EVENT_WINDOW_FOCUS_LOST);
        // No key-up was sent for Q: losing the focus alone must end the hold.
        Images(1);
        Assert.Equal("", temoin.Suivante());
    }

    [FaitAvecEcran]
    public void Un_clic_rapide_donne_son_appui_et_son_relachement_a_deux_images_en_pixels_depuis_le_bas()
    {
        // Only the events of the test then reach the window.
        Xdotool.Ecarter();
        fenetre.Vider();
        Temoin temoin = Temoin.Poser();
        Images(2);
        temoin.Suivante();
        float hauteur = Hote.Appareil.TailleEcran.Y;

        // Press and release are both queued before a frame runs. They must come out in the first
        // and second of the three frames, the third staying empty.
        Poste.Bouton(100, 200, enfonce: true);
        Poste.Bouton(100, 200, enfonce: false);
        Images(3);
        Assert.Equal($"appui en <100, {hauteur - 200}> | relâche en <100, {hauteur - 200}> | ", temoin.Suivante());
    }

    [FaitAvecEcran]
    public void La_saisie_de_texte_ne_vit_que_tant_qu_un_champ_la_demande()
    {
        fenetre.Vider();
        unsafe
        {
            SDL_Window* poignee = fenetre.Application.Fenetre.Poignee;
            Hote.Appareil.Saisir(new Rectangle(new(10, 10), new(300, 80)));
            Assert.True(SDL3.SDL_TextInputActive(poignee));
            Hote.Appareil.Saisir(null);
            Assert.False(SDL3.SDL_TextInputActive(poignee));
        }
    }

    [FaitAvecEcran]
    public void Le_presse_papiers_garde_le_texte_tel_quel()
    {
        fenetre.Vider();
        Hote.Appareil.PressePapiers = "Καλημέρα, l'été ! ✓";
        Assert.Equal("Καλημέρα, l'été ! ✓", Hote.Appareil.PressePapiers);
    }

    private void Images(int nombre)
    {
        for (int i = 0; i < nombre; i++)
            fenetre.Image();
    }
}
