/*
 * Checks what a player receives on entering the world, how steps and phrases reach others, and how
 * paths lead between the shared place and a private house. Requests are handled on arrival, while
 * positions go out in an Etat on each tick, so tests wait 50 ms before reading one. Several
 * clients share one server, which shows who sees whom. Positions are in pixels and tiles are 16
 * pixels wide.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed class MondeTests
{
    private readonly Partie partie = new();

    [Fact]
    public void L_entree_dans_le_monde_donne_les_biens_les_personnages_de_la_place_et_l_etat_de_chacun()
    {
        var client = partie.Joueur();
        var bienvenue = client.Dernier<Bienvenue>();

        Assert.Equal((11, "demo", "commun"), (bienvenue.V, bienvenue.Carte, bienvenue.Monde));
        Assert.Equal((12, 0), (client.Dernier<Sac>().Emplacements, client.Dernier<Sac>().O.Count));
        Assert.Equal((120L, false), (client.Cuivre, client.Dernier<Livre>().Recu));
        Assert.Equal(["pnj.esprit", "pnj.forgeron", "pnj.vendeur"], client.Tous<Pnj>().Select(p => p.Nom).Order());
        Assert.Equal(new Pnj("pnj.forgeron", 22, 29), client.Tous<Pnj>().Single(p => p.Nom == "pnj.forgeron"));
        Assert.Equal(Tarifs.Ventes, client.Dernier<Grille>().Ventes);
        Assert.True(client.Dernier<Ressources>().Complet);

        partie.Attendre(50);
        var moi = Assert.Single(client.Dernier<Etat>().E);
        // S is the number of the last intention handled, 0 as long as the player has sent none.
        Assert.Equal((bienvenue.Id, 392.0, 536.0, 0L), (moi.Id, moi.X, moi.Y, moi.S));
    }

    [Fact]
    public void Chaque_intention_fait_un_pas_une_seule_fois_et_l_autre_joueur_le_voit()
    {
        var marcheur = partie.Joueur();
        var temoin = partie.Joueur();
        // From (392, 536), a full step is 4 pixels. The length 3 is cut down to 1, so two steps
        // right give 400, and the half step up gives 534. The repeated 2 and the late 1 are
        // ignored, while the jump to 7 is accepted: numbers must grow but need not follow on.
        marcheur.Envoyer(new Intention(1, 1.0, 0.0));
        marcheur.Envoyer(new Intention(2, 3.0, 0.0));
        marcheur.Envoyer(new Intention(2, 1.0, 0.0));
        marcheur.Envoyer(new Intention(1, 1.0, 0.0));
        marcheur.Envoyer(new Intention(7, 0.0, -0.5));
        partie.Attendre(50);

        var vu = temoin.Dernier<Etat>().E.Single(e => e.Id == marcheur.MonId);
        Assert.Equal((400.0, 534.0, 7L, Direction.HAUT), (vu.X, vu.Y, vu.S, vu.D));
        Assert.Equal(2, temoin.Dernier<Etat>().E.Count);
    }

    [Fact]
    public void Une_phrase_est_entendue_de_tous_ceux_du_monde_et_une_phrase_inconnue_de_personne()
    {
        var orateur = partie.Joueur();
        var auditeur = partie.Joueur();
        // The speaker hears the phrase too. The unknown and null phrases reach neither player.
        orateur.Envoyer(new Dire("BONJOUR"));
        orateur.Envoyer(new Dire("<script>"));
        orateur.Envoyer(new Dire(null));

        var attendu = new Dit(orateur.MonId, "BONJOUR", 3000);
        Assert.Equal([attendu], auditeur.Tous<Dit>());
        Assert.Equal([attendu], orateur.Tous<Dit>());
    }

    [Fact]
    public void La_sortie_mene_a_une_maison_a_soi_et_le_meme_chemin_ramene_a_la_place()
    {
        var voyageur = partie.Joueur();
        var resteur = partie.Joueur();
        var sortie = partie.Commun.Jeu.Chemins.Single();
        // Two pixels left of the exit, so that one 4-pixel step to the right crosses its edge.
        voyageur.Placer(new Vecteur(sortie.Tx * 16 - 2, (sortie.Ty + 1) * 16));
        voyageur.Nouveaux();
        voyageur.Envoyer(new Intention(1, 1.0, 0.0));

        var arrivee = voyageur.Nouveaux();
        // The map message has to come first, since the resources and plots after it describe the
        // new map.
        Assert.Equal(new Carte("home"), arrivee[0]);
        Assert.DoesNotContain(arrivee, m => m is Pnj);
        Assert.True(arrivee.OfType<Ressources>().Single().Complet);
        Assert.True(arrivee.OfType<Parcelles>().Single().Complet);
        partie.Attendre(50);
        var seul = Assert.Single(voyageur.Dernier<Etat>().E);
        // The intention number survives the change of map, so the next one must be 2 or more.
        Assert.Equal((136.0, 296.0, 1L), (seul.X, seul.Y, seul.S));
        Assert.Equal([resteur.MonId], resteur.Dernier<Etat>().E.Select(e => e.Id));

        // A second player takes the same exit and sees only itself: each gets a separate house.
        var visiteur = partie.Joueur();
        visiteur.Placer(new Vecteur(sortie.Tx * 16 - 2, (sortie.Ty + 1) * 16));
        visiteur.Envoyer(new Intention(1, 1.0, 0.0));
        partie.Attendre(50);
        Assert.Equal([visiteur.MonId], visiteur.Dernier<Etat>().E.Select(e => e.Id));

        var retour = CarteServeur.Lire("home", File.ReadAllText(Partie.Chemin("Cartes/home.json"))).Jeu.Chemins.Single();
        // Mirrors the way out: two pixels right of the path's right edge, then a step to the left.
        voyageur.Placer(new Vecteur((retour.Tx + retour.Largeur) * 16 + 2, (retour.Ty + 1) * 16));
        voyageur.Envoyer(new Intention(2, -1.0, 0.0));
        Assert.Equal(new Carte("commun"), voyageur.Dernier<Carte>());
        // Tous counts from the start: three characters on first entry and three again on return,
        // none from the house.
        Assert.Equal(3 + 3, voyageur.Tous<Pnj>().Count);
        partie.Attendre(50);
        var place = voyageur.Dernier<Etat>().E.Single(e => e.Id == voyageur.MonId);
        Assert.Equal((600.0, 504.0), (place.X, place.Y));
    }
}
