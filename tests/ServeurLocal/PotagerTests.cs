/*
 * Checks the life of a wheat plot, from grass through digging, sowing, growth and harvest, or to
 * weeds when it is left alone. The constructor buys a spade, a sickle and two wheat, then stands
 * the gardener on a grass tile. Every step sends the same Cultiver request, and the server picks
 * the action from the state of the plot. Tests move the clock by the length of the work and read
 * the newest plot state, so the durations must match the server's.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed class PotagerTests
{
    private readonly Partie partie = new();
    private readonly Client jardinier;
    private readonly (int Tx, int Ty) tuile;

    /// <summary>
    /// Purchases come first because they need the seller within reach, and they fill slots 0 to 2
    /// in this order.
    /// </summary>
    public PotagerTests()
    {
        jardinier = partie.Joueur();
        partie.Aupres(jardinier, "pnj.vendeur");
        jardinier.Envoyer(new Acheter("BECHE", 1));
        jardinier.Envoyer(new Acheter("FAUCILLE", 1));
        jardinier.Envoyer(new Acheter("BLE", 2));
        tuile = Herbe();
        jardinier.Placer(new(tuile.Tx * 16 + 8, tuile.Ty * 16 + 8));
        jardinier.Nouveaux();
    }

    [Fact]
    public void On_beche_seme_attend_le_ble_mur_et_le_moissonne()
    {
        var (tx, ty) = tuile;
        Cultiver(2000);
        // The work lasts 2000 ms in strokes of 1000, so two strokes, which matches the 2 points of
        // wear on the spade.
        Assert.Equal(new MinageDebut(tx, ty, 2000, 1000), jardinier.Dernier<MinageDebut>());
        Assert.Equal(new MinageFin(true, 0, null, 98), jardinier.Dernier<MinageFin>());
        // Loose earth has 60 seconds left before it turns back to grass.
        Assert.Equal(new ParcelleEtat(tx, ty, EtatParcelle.MEUBLE, 0, 60_000), Derniere());

        Cultiver(800);
        Assert.Equal(new ParcelleEtat(tx, ty, EtatParcelle.POUSSE, 3, 60_000), Derniere());
        Assert.Equal(1, jardinier.Sac().Quantite("BLE"));
        // Asking while the wheat grows is refused at once, so no time has to pass.
        Cultiver(0);
        Assert.Equal(["PAS_MUR"], jardinier.CodesRefus());

        partie.Attendre(60_000);
        Assert.Equal(EtatParcelle.MUR, Derniere().E);
        // A newcomer receives the plots already worked, with the durations needed to show their
        // progress.
        var arrivant = partie.Joueur();
        Assert.Equal(new DureesParcelles(60_000, 60_000, 60_000), arrivant.Dernier<Parcelles>().Durees);
        Assert.Equal(EtatParcelle.MUR, Assert.Single(arrivant.Dernier<Parcelles>().P).E);

        Cultiver(1800);
        Assert.Equal(new MinageFin(true, 3, "BLE", 97), jardinier.Dernier<MinageFin>());
        Assert.Equal(new ParcelleEtat(tx, ty, EtatParcelle.HERBE, 0, 0), Derniere());
        // One of two wheat was sown and three were harvested, giving 4.
        Assert.Equal((1 + 3, 98, 97), (jardinier.Sac().Quantite("BLE"), Usure("BECHE"), Usure("FAUCILLE")));
        Assert.Equal(120 - 40 - 40 - 2 * 2, jardinier.Cuivre);
    }

    [Fact]
    public void Le_ble_oublie_pourrit_en_mauvaises_herbes_qu_on_arrache_et_la_terre_bechee_redevient_herbe()
    {
        Cultiver(2000);
        Cultiver(800);
        // 60 seconds of growth and 60 of ripeness bring the weeds. They have no countdown: ten
        // more minutes change nothing until they are pulled.
        partie.Attendre(120_000);
        Assert.Equal((EtatParcelle.MAUVAISE_HERBE, 0), (Derniere().E, Derniere().Restant));
        partie.Attendre(600_000);
        Assert.Equal(EtatParcelle.MAUVAISE_HERBE, Derniere().E);

        Cultiver(1500);
        Assert.Equal(EtatParcelle.HERBE, Derniere().E);
        Cultiver(2000);
        Assert.Equal(EtatParcelle.MEUBLE, Derniere().E);
        partie.Attendre(60_000);
        Assert.Equal(EtatParcelle.HERBE, Derniere().E);
        // A plot that is grass again is dropped from the list sent to newcomers.
        Assert.Empty(partie.Joueur().Dernier<Parcelles>().P);
    }

    [Fact]
    public void Sans_graine_ni_herbe_rien_ne_se_cultive()
    {
        // Slot 2 holds the wheat. Digging still works without it, and only sowing is refused.
        jardinier.Joueur.Personnage.Sac[2] = null;
        Cultiver(2000);
        Cultiver(0);
        var (vx, vy) = partie.Pnj("pnj.vendeur");
        // Standing beside the seller's tile puts it within reach, so the refusal is about the
        // ground and not the distance.
        partie.Aupres(jardinier, "pnj.vendeur");
        jardinier.Envoyer(new Cultiver(vx, vy));

        Assert.Equal(["SANS_GRAINE", "PAS_HERBE"], jardinier.CodesRefus());
    }

    /// <summary>
    /// With 0 the clock stays still, which suits a request expected to be refused.
    /// </summary>
    private void Cultiver(long dureeMs)
    {
        jardinier.Envoyer(new Cultiver(tuile.Tx, tuile.Ty));
        partie.Attendre(dureeMs);
    }

    /// <summary>
    /// Messages with an empty list are skipped. Only one plot is worked in each test, so the last
    /// entry is that plot; Last throws if none was ever sent.
    /// </summary>
    private ParcelleEtat Derniere() => jardinier.Tous<Parcelles>().Last(p => p.P.Count > 0).P[^1];

    private int Usure(string outil) => jardinier.Sac().MeilleureUsure(outil);

    /// <summary>
    /// Takes the first grass tile row by row from the top, wherever it lies, since the gardener is
    /// placed there directly.
    /// </summary>
    private (int, int) Herbe()
    {
        var jeu = partie.Commun.Jeu;
        for (var ty = 0; ty < jeu.Hauteur; ty++)
        {
            for (var tx = 0; tx < jeu.Largeur; tx++)
            {
                if (jeu.EstHerbe(tx, ty))
                    return (tx, ty);
            }
        }

        throw new InvalidOperationException("Aucune herbe");
    }
}
