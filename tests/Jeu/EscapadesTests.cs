/*
 * Follows the player on short outings in the running game: receiving and reading the spirit's
 * book, touching a signpost, and walking home and back. Each test enters the world through its own
 * Banc, moves the character, then acts by button, key or a click on a tile. Effects that take time
 * are awaited with AttendreQue, which throws if they do not come.
 */
using System.Numerics;
using Fenk.Affichage;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class EscapadesTests
{
    [Fact]
    public void L_esprit_donne_son_livre_qui_s_ouvre_se_lit_page_a_page_se_ferme_et_se_rouvre_au_bouton_du_carnet()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Assert.Null(Banc.Chercher(banc.Amorce.Noeud, "Carnet"));
        banc.Aupres("pnj.esprit");

        banc.Cliquer("Miner");
        // Carnet may still be null here, and comparing with true counts that as not open yet.
        banc.AttendreQue(() => banc.Amorce.Carnet?.EstOuvert == true);
        Assert.Equal(1, banc.Amorce.Carnet?.Pages.Page);
        banc.Cliquer("Suivante");
        Assert.Equal(2, banc.Amorce.Carnet?.Pages.Page);

        banc.Cliquer(banc.Amorce.Carnet?.Croix ?? throw new InvalidOperationException("Pas de carnet"));
        Assert.False(banc.Amorce.Carnet?.EstOuvert);
        banc.Cliquer("Carnet");
        Assert.True(banc.Amorce.Carnet?.EstOuvert);
        banc.Appuyer(Touche.Echap);
        Assert.False(banc.Amorce.Carnet?.EstOuvert);
    }

    [Fact]
    public void Toucher_un_panneau_montre_sa_bulle_et_toucher_un_rocher_rien()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Panneau panneau = banc.Moi.Instance.Carte.Jeu.Panneaux[0];
        banc.Aupres(panneau.Tx, panneau.Ty);
        banc.Attendre(2000); // the camera eases after the player

        // The rock goes first, while no bubble has been shown, so a visible one afterwards can
        // only come from the signpost. The pattern always matches and merely names the resource.
        Toucher(banc, banc.Ressource(TypeRessource.MineraiPierre) is var r ? (r.Tx, r.Ty) : default);
        Assert.False(banc.Amorce.BulleTuile?.Visible);

        Toucher(banc, (panneau.Tx, panneau.Ty));
        Assert.True(banc.Amorce.BulleTuile?.Visible);
        Assert.Equal((panneau.Tx, panneau.Ty), (banc.Amorce.BulleTuile?.Tx, banc.Amorce.BulleTuile?.Ty));
    }

    /// <summary>
    /// Clicks where the camera draws the tile's centre at that moment, so the camera must have
    /// settled first. The server does not tick in between.
    /// </summary>
    private static void Toucher(Banc banc, (int Tx, int Ty) tuile)
    {
        Camera camera = Hote.Scene.Camera ?? throw new InvalidOperationException("Pas de caméra");
        Vector3 ecran = camera.VersEcran(RepereMonde.CentreTuile(tuile.Tx, tuile.Ty));
        banc.Hote.Cliquer(new Vector2(ecran.X, ecran.Y));
    }

    [Fact]
    public void Le_chemin_de_la_maison_passe_derriere_le_voile_et_celui_du_retour_ramene_au_commun()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();

        Traverser(banc, "home");
        Traverser(banc, "demo");
    }

    /// <summary>Walks onto the exit of the current map, then waits behind the veil for the other map and for the light.</summary>
    private static void Traverser(Banc banc, string carte)
    {
        banc.Sortir(banc.Carte.Chemins[0]);
        // The veil is awaited closed first, because the last condition below, no veil and a known
        // position, already holds before the walk.
        banc.AttendreQue(() => banc.Amorce.Voile >= 1);
        banc.AttendreQue(() => banc.Amorce.CarteChargee == carte);
        banc.AttendreQue(() => banc.Amorce.Voile == 0 && banc.Amorce.Position is not null);
        Assert.Equal(EtatJeu.EnJeu, banc.Amorce.Etat);
    }
}
