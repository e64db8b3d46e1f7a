/*
 * Checks trade, tool repair, the bag and the spirit's gifts against the server in memory, by
 * sending client messages and reading the replies. The constructor gives each test a guest
 * standing beside the seller. Tests then put stacks straight into the character's bag on the
 * server, send requests, and compare refusal codes, bag and purse. The starting purse is 120
 * copper, and sums are written out so that unit prices can be read. A read of the refusal codes
 * covers only those since the previous read, so the order of assertions matters.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed class CommerceTests
{
    private readonly Partie partie = new();
    private readonly Client client;

    /// <summary>
    /// The messages of entering the world are read here, so that a test's first call to Nouveaux or
    /// CodesRefus starts from its own requests.
    /// </summary>
    public CommerceTests()
    {
        client = partie.Joueur();
        partie.Aupres(client, "pnj.vendeur");
        client.Nouveaux();
    }

    /// <summary>
    /// This is the server's own array, not a copy sent to the client: writing a slot changes the
    /// character without any message or price. A U of -1 marks a stack that does not wear.
    /// </summary>
    private Pile?[] Sac => client.Joueur.Personnage.Sac;

    [Fact]
    public void Le_vendeur_achete_par_lots_et_rend_la_derniere_vente_au_prix_paye()
    {
        // 25 stones over three slots make two full lots of 10, so a sale has to draw on several
        // stacks.
        Sac[0] = new Pile("MINERAI_PIERRE", 10, -1);
        Sac[1] = new Pile("MINERAI_PIERRE", 10, -1);
        Sac[2] = new Pile("MINERAI_PIERRE", 5, -1);

        // Three lots would need 30 stones. Zero lots gets the same refusal, while a pickaxe is not
        // among the goods the seller buys.
        client.Envoyer(new Vendre("MINERAI_PIERRE", 3));
        client.Envoyer(new Vendre("MINERAI_PIERRE", 0));
        client.Envoyer(new Vendre("PIOCHE", 1));
        Assert.Equal(["PAS_ASSEZ_OBJETS", "PAS_ASSEZ_OBJETS", "OBJET_INCONNU"], client.CodesRefus());

        client.Envoyer(new Vendre("MINERAI_PIERRE", 2));
        Assert.Equal((5, 120 + 50L), (client.Sac().Quantite("MINERAI_PIERRE"), client.Cuivre));
        // A lot sells for 25, so the last sale holds 20 stones and the 50 paid, the exact sum that
        // buying back takes.
        Assert.Equal(new DerniereVente("MINERAI_PIERRE", 20, 50), client.Dernier<DerniereVente>());

        client.Envoyer(new Racheter());
        Assert.Equal((25, 120L), (client.Sac().Quantite("MINERAI_PIERRE"), client.Cuivre));
        Assert.False(client.Dernier<DerniereVente>().Existe);
        // Buying back uses up the remembered sale, so a second request finds nothing.
        client.Envoyer(new Racheter());
        Assert.Equal(["RIEN_A_RACHETER"], client.CodesRefus());

        // Selling everything still goes by whole lots: 20 of the 25 stones leave and 5 stay.
        client.Envoyer(new VendreTout("MINERAI_PIERRE"));
        Assert.Equal((5, 170L), (client.Sac().Quantite("MINERAI_PIERRE"), client.Cuivre));
    }

    [Fact]
    public void On_achete_dans_la_limite_de_la_bourse_et_du_sac()
    {
        client.Envoyer(new Acheter("BLE", 10));
        client.Envoyer(new Acheter("BLE", 5));
        client.Envoyer(new Acheter("PIOCHE", 1));
        // Wheat stacks stop at 10, so the second purchase opens slot 1. The new pickaxe takes a
        // slot of its own with full wear, 100.
        Assert.Equal([new ObjetSac(0, "BLE", 10, -1), new ObjetSac(1, "BLE", 5, -1), new ObjetSac(2, "PIOCHE", 1, 100)],
            client.Dernier<Sac>().O);
        Assert.Equal(120 - 20 - 10 - 80, client.Cuivre);

        // 10 copper is left, too little for the axe. Two tools at once, 11 wheat, an unlisted item
        // and a null name are then all refused as unknown items.
        client.Envoyer(new Acheter("HACHE", 1));
        client.Envoyer(new Acheter("BECHE", 2));
        client.Envoyer(new Acheter("BLE", 11));
        client.Envoyer(new Acheter("DIAMANT", 1));
        client.Envoyer(new Acheter(null, 1));
        // Filling only the empty slots keeps the earlier purchases. The sickle costs more than the
        // 10 copper left, yet the answer is SAC_PLEIN: room in the bag is judged before the purse.
        for (var i = 0; i < Sac.Length; i++)
            Sac[i] ??= new Pile("LIN", 10, -1);
        client.Envoyer(new Acheter("FAUCILLE", 1));

        Assert.Equal(["PAS_ASSEZ_ARGENT", "OBJET_INCONNU", "OBJET_INCONNU", "OBJET_INCONNU", "OBJET_INCONNU", "SAC_PLEIN"],
            client.CodesRefus());
        Assert.Equal(10L, client.Cuivre);
    }

    [Fact]
    public void La_reparation_coute_par_tranche_entamee_et_tout_reparer_s_arrete_quand_la_bourse_est_vide()
    {
        Sac[0] = new Pile("PIOCHE", 1, 55);
        Sac[1] = new Pile("LIN", 3, -1);
        Sac[2] = new Pile("HACHE", 1, 99);
        Sac[3] = new Pile("BECHE", 1, 100);
        Sac[4] = new Pile("FAUCILLE", 1, 0);

        // A tool at 100 and a stack without wear have nothing to repair; an empty slot and a
        // negative index both count as empty.
        client.Envoyer(new Reparer(3));
        client.Envoyer(new Reparer(1));
        client.Envoyer(new Reparer(7));
        client.Envoyer(new Reparer(-1));
        client.Envoyer(new Reparer(0));
        Assert.Equal(["RIEN_A_REPARER", "RIEN_A_REPARER", "EMPLACEMENT_VIDE", "EMPLACEMENT_VIDE"], client.CodesRefus());
        // The pickaxe lacks 45 points, which is five tranches of 10 once the started one is
        // counted, at 4 copper each: 20.
        Assert.Equal((100, 120L - 5 * 4), (client.Sac().Contenu(0)?.U, client.Cuivre));

        client.Joueur.Personnage.Cuivre = 10;
        // The axe lacks 1 point and pays a whole tranche, 4 of the 10 copper. The sickle would
        // need ten tranches, 40 copper, so it stays at 0 with no partial repair. The request is
        // refused only when nothing at all could be paid for, as in the next one.
        client.Envoyer(new ReparerTout());
        Assert.Equal([100, 100, 100, 0], client.Dernier<Sac>().O.Where(o => o.U >= 0).Select(o => o.U));
        Assert.Equal(10L - 4, client.Cuivre);
        client.Envoyer(new ReparerTout());
        Assert.Equal(["PAS_ASSEZ_ARGENT"], client.CodesRefus());
    }

    [Fact]
    public void Loin_du_vendeur_ou_en_plein_travail_rien_ne_s_echange()
    {
        Sac[0] = new Pile("LIN", 10, -1);
        // Nothing has been sold yet, but buying back is refused for distance and not for lack of a
        // sale: the distance is checked first.
        client.Placer(partie.Commun.Jeu.Depart);
        client.Envoyer(new Vendre("LIN", 1));
        client.Envoyer(new Racheter());

        var lin = partie.Ressource(TypeRessource.Lin);
        partie.Aupres(client, lin);
        // The clock does not move after this request, so the work is still under way when the bag
        // requests arrive.
        client.Envoyer(new Miner(lin.Tx, lin.Ty));
        client.Envoyer(new Jeter(0));
        client.Envoyer(new Trier());

        Assert.Equal(["PNJ_TROP_LOIN", "PNJ_TROP_LOIN", "OCCUPE", "OCCUPE"], client.CodesRefus());
        Assert.Equal(120L, client.Joueur.Personnage.Cuivre);
    }

    [Fact]
    public void Le_sac_jette_une_case_et_se_trie_en_empilant_par_dix()
    {
        Sac[5] = new Pile("LIN", 4, -1);
        Sac[1] = new Pile("BLE", 2, -1);
        Sac[3] = new Pile("LIN", 9, -1);
        Sac[7] = new Pile("HACHE", 1, 40);
        Sac[8] = new Pile("MINERAI_OR", 1, -1);

        client.Envoyer(new Jeter(8));
        client.Envoyer(new Jeter(8));
        // The bag has slots 0 to 11, so 12 lies outside it and is answered like an empty slot.
        client.Envoyer(new Jeter(12));
        Assert.Equal(["EMPLACEMENT_VIDE", "EMPLACEMENT_VIDE"], client.CodesRefus());
        Assert.Equal(0, client.Sac().Quantite("MINERAI_OR"));

        // The 4 and 9 flax join into 13, split as 10 and 3. The axe goes first and wheat goes last
        // although it held the lowest slot, so the order follows the kind of item.
        client.Envoyer(new Trier());
        Assert.Equal(
            [new ObjetSac(0, "HACHE", 1, 40), new ObjetSac(1, "LIN", 10, -1), new ObjetSac(2, "LIN", 3, -1), new ObjetSac(3, "BLE", 2, -1)],
            client.Dernier<Sac>().O);
    }

    [Fact]
    public void L_esprit_donne_son_livre_une_fois_puis_dit_ses_phrases_tour_a_tour()
    {
        // The guest still stands by the seller. The same request serves the spirit and the smith,
        // and the character's position decides who answers.
        client.Envoyer(new DemanderPioche());
        Assert.Equal(["PNJ_TROP_LOIN"], client.CodesRefus());

        partie.Aupres(client, "pnj.esprit");
        client.Envoyer(new DemanderPioche());
        client.Envoyer(new DemanderPioche());
        client.Envoyer(new DemanderPioche());

        Assert.Equal(
            [new Livre(true), new Esprit("esprit.visite"), new Esprit("esprit.or")],
            client.Nouveaux().Where(m => m is Livre or Esprit));
        // The book belongs to the character that received it: a newcomer to the same server starts
        // without it.
        Assert.DoesNotContain(partie.Joueur().Nouveaux().OfType<Livre>(), livre => livre.Recu);
    }
}
