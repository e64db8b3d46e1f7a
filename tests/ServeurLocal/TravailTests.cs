/*
 * Plays out gathering from start to finish: the tool, the reach, the hits, the wear, the exhausted
 * block and its return. Players are put beside a resource with Aupres, send Miner, then
 * partie.Attendre advances the game by the given milliseconds. Results are read from the messages
 * received, by the worker and often by a neighbour. CodesRefus gives only the refusals since its
 * last call, so each check names just the new ones.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed class TravailTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with an untouched world.
    /// </summary>
    private readonly Partie partie = new();

    [Fact]
    public void Le_forgeron_donne_une_pioche_qui_mine_quatre_pierres_en_s_usant_puis_le_rocher_revient()
    {
        var mineur = partie.Joueur();
        var voisin = partie.Joueur();
        var rocher = partie.Ressource(TypeRessource.MineraiPierre);
        partie.Aupres(mineur, rocher);
        mineur.Envoyer(new Miner(rocher.Tx, rocher.Ty));
        Assert.Equal(["SANS_PIOCHE"], mineur.CodesRefus());

        partie.Aupres(mineur, "pnj.forgeron");
        // The first request gives the pickaxe; the second is refused and must not add another to
        // the bag.
        mineur.Envoyer(new DemanderPioche());
        mineur.Envoyer(new DemanderPioche());
        Assert.Equal(["DEJA_PIOCHE"], mineur.CodesRefus());
        Assert.Equal(new ObjetSac(0, "PIOCHE", 1, 100), Assert.Single(mineur.Dernier<Sac>().O));

        partie.Aupres(mineur, rocher);
        partie.Aupres(voisin, rocher);
        mineur.Envoyer(new Miner(rocher.Tx, rocher.Ty));
        voisin.Envoyer(new Miner(rocher.Tx, rocher.Ty));
        // 2400 ms in hits of 600 ms makes the four hits counted below.
        Assert.Equal(new MinageDebut(rocher.Tx, rocher.Ty, 2400, 600), mineur.Dernier<MinageDebut>());
        // Not exhausted, but held by the miner: that is why the neighbour gets BLOC_PRIS now and
        // BLOC_EPUISE only after the last hit.
        Assert.Equal(new BlocEtat(rocher.Tx, rocher.Ty, false, mineur.MonId), voisin.Dernier<Ressources>().R[0]);
        Assert.Equal(["BLOC_PRIS"], voisin.CodesRefus());
        partie.Attendre(50);
        // M carries the tile being worked, so others can see the work; it is null again once the
        // work ends.
        Assert.Equal([rocher.Tx, rocher.Ty], voisin.Dernier<Etat>().E.Single(e => e.Id == mineur.MonId).M);

        partie.Attendre(2400);
        Assert.Equal(4, mineur.Tous<MinageCoup>().Count(coup => coup == new MinageCoup("MINERAI_PIERRE", 1)));
        // Each hit gives one stone and costs one point of wear: 100 - 4 = 96.
        Assert.Equal(new MinageFin(true, 4, "MINERAI_PIERRE", 96), mineur.Dernier<MinageFin>());
        Assert.Equal([new ObjetSac(0, "PIOCHE", 1, 96), new ObjetSac(1, "MINERAI_PIERRE", 4, -1)], mineur.Dernier<Sac>().O);
        Assert.Equal(new BlocEtat(rocher.Tx, rocher.Ty, true, null), voisin.Dernier<Ressources>().R[0]);
        Assert.Null(voisin.Dernier<Etat>().E.Single(e => e.Id == mineur.MonId).M);

        voisin.Envoyer(new Miner(rocher.Tx, rocher.Ty));
        Assert.Equal(["BLOC_EPUISE"], voisin.CodesRefus());

        partie.Attendre(30_000);
        Assert.Equal(new BlocEtat(rocher.Tx, rocher.Ty, false, null), voisin.Dernier<Ressources>().R[0]);
        // A newcomer is told only of blocks that differ from their normal state, so a block that
        // came back is absent from the list.
        var arrivant = partie.Joueur();
        Assert.Empty(arrivant.Dernier<Ressources>().R);
    }

    [Fact]
    public void S_eloigner_interrompt_le_travail_et_garde_ce_que_les_coups_ont_donne()
    {
        var mineur = partie.Joueur();
        partie.Aupres(mineur, "pnj.forgeron");
        mineur.Envoyer(new DemanderPioche());
        var rocher = partie.Ressource(TypeRessource.MineraiFer);
        partie.Aupres(mineur, rocher);
        mineur.Envoyer(new Miner(rocher.Tx, rocher.Ty));
        // The repeated request is refused without disturbing the work under way.
        mineur.Envoyer(new Miner(rocher.Tx, rocher.Ty));
        Assert.Equal(["OCCUPE"], mineur.CodesRefus());

        partie.Attendre(1000);
        // One hit has landed by now. The distance is noticed on the next advance, not at the move
        // itself, hence the 50 ms that follow.
        mineur.Placer(partie.Commun.Jeu.Depart);
        partie.Attendre(50);

        // One hit was paid for, 100 - 1 = 99, and its ore stays in the bag. The block is released
        // without being exhausted, and no MinageFin is sent.
        Assert.Equal(new MinageInterrompu(99), mineur.Dernier<MinageInterrompu>());
        Assert.Single(mineur.Tous<MinageCoup>());
        Assert.Equal(1, mineur.Sac().Quantite("MINERAI_FER"));
        Assert.Equal(new BlocEtat(rocher.Tx, rocher.Ty, false, null), mineur.Dernier<Ressources>().R[0]);
        Assert.Empty(mineur.Tous<MinageFin>());
    }

    [Fact]
    public void Le_lin_se_cueille_a_la_main_et_l_arbre_demande_une_hache()
    {
        var client = partie.Joueur();
        var lin = partie.Ressource(TypeRessource.Lin);
        partie.Aupres(client, lin);
        client.Envoyer(new Miner(lin.Tx, lin.Ty));
        partie.Attendre(1200);
        // No tool is used, so the wear is -1, the value also held by piles that don't wear out.
        Assert.Equal(new MinageFin(true, 2, "LIN", -1), client.Dernier<MinageFin>());

        var arbre = partie.Ressource(TypeRessource.Arbre);
        partie.Aupres(client, arbre);
        client.Envoyer(new Miner(arbre.Tx, arbre.Ty));
        Assert.Equal(["SANS_HACHE"], client.CodesRefus());

        partie.Aupres(client, "pnj.vendeur");
        client.Envoyer(new Acheter("HACHE", 1));
        partie.Aupres(client, arbre);
        client.Envoyer(new Miner(arbre.Tx, arbre.Ty));
        partie.Attendre(3000);

        // Three logs cost three points of the new axe: 100 - 3 = 97.
        Assert.Equal(new MinageFin(true, 3, "BUCHE", 97), client.Dernier<MinageFin>());
        var sac = client.Sac();
        Assert.Equal((2, 3, 97), (sac.Quantite("LIN"), sac.Quantite("BUCHE"), sac.MeilleureUsure("HACHE")));
        Assert.Equal(120 - 60, client.Cuivre);
    }

    [Fact]
    public void Un_rocher_ne_revient_pas_sur_qui_se_tient_a_sa_place()
    {
        var client = partie.Joueur();
        // Puts the pickaxe straight into the bag, which spares the visit to the smith.
        client.Joueur.Personnage.Sac[0] = new Pile("PIOCHE", 1, 100);
        var rocher = partie.Ressource(TypeRessource.MineraiPierre);
        partie.Aupres(client, rocher);
        client.Envoyer(new Miner(rocher.Tx, rocher.Ty));
        partie.Attendre(2400);
        // Tiles are 16 units wide, so + 8 aims at the centre of the block's own tile.
        client.Placer(new Vecteur(rocher.Tx * 16 + 8, rocher.Ty * 16 + 8));

        // Longer than the 30 seconds after which a free block is back in the first test, so only
        // the player standing there holds it.
        partie.Attendre(40_000);
        Assert.True(client.Dernier<Ressources>().R[0].Epuise);
        // At 4 units per intention, four make 16, a full tile: from the centre, the player ends 8
        // units beyond the edge.
        client.Envoyer(new Intention(1, 0.0, 1.0));
        client.Envoyer(new Intention(2, 0.0, 1.0));
        client.Envoyer(new Intention(3, 0.0, 1.0));
        client.Envoyer(new Intention(4, 0.0, 1.0));
        partie.Attendre(50);

        Assert.False(client.Dernier<Ressources>().R[0].Epuise);
    }

    [Fact]
    public void Trop_loin_rien_a_miner_outil_casse_et_sac_plein_sont_refuses()
    {
        var client = partie.Joueur();
        var rocher = partie.Ressource(TypeRessource.MineraiOr);
        client.Envoyer(new Miner(rocher.Tx, rocher.Ty));
        // Dividing by 16 turns the starting position into its tile, which is within reach but
        // holds nothing to mine.
        var (dx, dy) = ((int)(partie.Commun.Jeu.Depart.X / 16), (int)(partie.Commun.Jeu.Depart.Y / 16));
        client.Envoyer(new Miner(dx, dy));
        Assert.Equal(["TROP_LOIN", "BLOC_EPUISE"], client.CodesRefus());

        var sac = client.Joueur.Personnage.Sac;
        // A pickaxe with no wear left is reported as broken, not as missing.
        sac[0] = new Pile("PIOCHE", 1, 0);
        partie.Aupres(client, rocher);
        client.Envoyer(new Miner(rocher.Tx, rocher.Ty));
        sac[0] = new Pile("PIOCHE", 1, 50);
        // Fills the other slots with full piles of another item. The pickaxe now has wear left, so
        // the lack of room is the only reason to refuse.
        for (var i = 1; i < sac.Length; i++)
            sac[i] = new Pile("LIN", 10, -1);
        client.Envoyer(new Miner(rocher.Tx, rocher.Ty));

        Assert.Equal(["OUTIL_CASSE", "SAC_PLEIN"], client.CodesRefus());
    }
}
