/*
 * Plays a newcomer's whole first session and checks that it takes under ten minutes with no
 * request refused. The route gets the pickaxe, gathers flax and stone, trades, repairs, buys
 * tools, cuts a tree, grows wheat and tidies the bag. Characters are moved directly, but each walk
 * first lets the server's clock run for its estimated time. The order matters, since sales pay for
 * tools and tools allow the later work. The end compares the exact bag and purse, so a change of
 * price, yield or wear shows up here.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

/// <summary>A newcomer's first session, from the start to a harvest, with the walks between places counted as time.</summary>
public sealed class DixMinutesTests
{
    /// <summary>Paths wind round obstacles: a walk takes this much longer than the straight line.</summary>
    private const double DETOUR = 1.6;

    private const long DIX_MINUTES_MS = 10 * 60_000;

    private readonly Partie partie = new();
    private readonly Client novice;

    public DixMinutesTests() => novice = partie.Joueur();

    [Fact]
    public void Un_nouveau_fait_le_tour_de_tout_le_jeu_en_moins_de_dix_minutes()
    {
        // The count starts once the novice is in the world, so opening the account is left out.
        var debutMs = partie.Serveur.MaintenantMs;
        AllerVers("pnj.esprit");
        novice.Envoyer(new DemanderPioche());
        AllerVers("pnj.forgeron");
        novice.Envoyer(new DemanderPioche());
        foreach (var lin in Proches(TypeRessource.Lin, 5))
            Travailler(lin, 1200);
        foreach (var pierre in Proches(TypeRessource.MineraiPierre, 3))
            Travailler(pierre, 2400);

        AllerVers("pnj.vendeur");
        // The lot is sold, bought back and sold again, so the detour leaves the purse unchanged.
        novice.Envoyer(new Vendre("MINERAI_PIERRE", 1));
        novice.Envoyer(new Racheter());
        novice.Envoyer(new VendreTout("LIN"));
        novice.Envoyer(new VendreTout("MINERAI_PIERRE"));
        // The pickaxe was the first item in an empty bag, hence slot 0.
        novice.Envoyer(new Reparer(0));
        // The sales must come first: these tools cost 60, 40 and 40, more than the 120 copper of
        // the start.
        foreach (var outil in new[] { "HACHE", "BECHE", "FAUCILLE" })
            novice.Envoyer(new Acheter(outil, 1));
        novice.Envoyer(new Acheter("BLE", 2));
        Travailler(Proches(TypeRessource.Arbre, 1)[0], 3000);

        var (tx, ty) = Herbe();
        Aller(new Vecteur(tx * 16 + 8, ty * 16 + 8));
        // Each pair is the wait before the request, then the time its work takes: dig, sow, and
        // harvest once the wheat has grown. One of the two wheat bought is sown and three are
        // harvested, which gives the 4 at the end.
        foreach (var (attenteMs, etapeMs) in new (long, long)[] { (0, 2000), (0, 800), (Tarifs.POUSSE_MS, 1800) })
        {
            partie.Attendre(attenteMs);
            novice.Envoyer(new Cultiver(tx, ty));
            partie.Attendre(etapeMs);
        }

        novice.Envoyer(new Trier());
        // Sorting moves stacks, so the index has to come from the bag received after it. Single
        // fails unless exactly one stack of logs is there. Throwing it away leaves slot 5 empty,
        // as the final list shows.
        novice.Envoyer(new Jeter(novice.Dernier<Sac>().O.Single(o => o.Type == "BUCHE").I));

        var dureeMs = partie.Serveur.MaintenantMs - debutMs;
        Assert.True(dureeMs < DIX_MINUTES_MS, $"Il faut {dureeMs / 1000} s");
        // No refusals were read earlier, so this covers the requests of the whole session.
        Assert.Empty(novice.CodesRefus());

        // The logs, sorted between the stone and the wheat, were thrown away.
        Assert.Equal([new ObjetSac(0, "PIOCHE", 1, 100), new ObjetSac(1, "HACHE", 1, 97), new ObjetSac(2, "BECHE", 1, 98),
            new ObjetSac(3, "FAUCILLE", 1, 97), new ObjetSac(4, "MINERAI_PIERRE", 2, -1), new ObjetSac(6, "BLE", 4, -1)],
            novice.Dernier<Sac>().O);

        // 120 to start, 2 lots of flax and 1 of stone sold (the lot bought back and sold again), 12 wear repaired.
        Assert.Equal(120 + 2 * 15 + 25 - 2 * 4 - 60 - 40 - 40 - 2 * 2, novice.Cuivre);
        Assert.True(novice.Dernier<Livre>().Recu);
    }

    /// <summary>
    /// The duration must cover the full work time, because the next move takes the character away
    /// from the resource.
    /// </summary>
    private void Travailler(Ressource ressource, long dureeMs)
    {
        Aller(partie.PresDe(ressource.Tx, ressource.Ty));
        novice.Envoyer(new Miner(ressource.Tx, ressource.Ty));
        partie.Attendre(dureeMs);
    }

    private void AllerVers(string pnj)
    {
        var (tx, ty) = partie.Pnj(pnj);
        Aller(partie.PresDe(tx, ty));
    }

    private void Aller(Vecteur but)
    {
        var ici = novice.Joueur.Position;
        var distancePx = new Vecteur(but.X - ici.X, but.Y - ici.Y).Longueur;
        // Speed is in pixels per second: a distance equal to VITESSE takes 1600 ms with the
        // detour. Time passes before the move, so the character waits at the old place.
        partie.Attendre((long)(distancePx * DETOUR / Constantes.VITESSE * 1000));
        novice.Placer(but);
    }

    /// <summary>The resources of a kind nearest to the start, one after the other.</summary>
    private List<Ressource> Proches(TypeRessource type, int nombre)
    {
        // Distances are measured from the start and not from where the novice stands. The
        // resources are distinct, so none has to regrow between two visits.
        var depart = partie.Commun.Jeu.Depart;
        return [.. partie.Commun.Jeu.Ressources.Where(r => r.Type == type)
            .OrderBy(r => Math.Abs(r.Tx * 16 - depart.X) + Math.Abs(r.Ty * 16 - depart.Y)).Take(nombre)];
    }

    /// <summary>
    /// Picks the grass tile closest to the start by horizontal plus vertical distance; First throws
    /// if the map has no grass.
    /// </summary>
    private (int, int) Herbe()
    {
        var jeu = partie.Commun.Jeu;
        var depart = jeu.Depart;
        return (from tx in Enumerable.Range(0, jeu.Largeur)
                from ty in Enumerable.Range(0, jeu.Hauteur)
                where jeu.EstHerbe(tx, ty)
                orderby Math.Abs(tx * 16 - depart.X) + Math.Abs(ty * 16 - depart.Y)
                select (tx, ty)).First();
    }
}
