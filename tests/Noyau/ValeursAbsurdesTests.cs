/*
 * Feeds extreme numbers into the client models for the bag, shop, purse, plots and movement, and
 * checks only ranges, signs and finiteness, since exact results would be meaningless there.
 * CsCheck draws the numbers from short lists of limits and small values, and the tests spread them
 * over the fields by index.
 */
using CsCheck;
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

/// <summary>A well-formed message may carry any number, and the model must still give a sensible answer.</summary>
public sealed class ValeursAbsurdesTests
{
    /// <summary>
    /// Values at and beside the int limits make a sum or product wrap if it is computed in 32 bits.
    /// </summary>
    private static readonly Gen<int[]> Entiers = Gen.OneOf(int.MinValue, -1, 0, 1, 7, int.MaxValue - 1, int.MaxValue).Array[6];
    private static readonly Gen<long[]> Longs = Gen.OneOf(long.MinValue, -1, 0, 1, 5000, long.MaxValue).Array[4];

    [Fact]
    public void Un_montant_ne_change_jamais_de_signe() => Gen.Select(Entiers, Longs).Sample(iter: 3000, assert: (n, l) =>
    {
        var hache = new ObjetSac(2, "HACHE", 1, n[3]);
        // Two tools with the same wear make the repair total a sum, which could overflow too.
        var sac = UnSac(n[0], new(0, "BLE", n[1], -1), new(1, "BLE", n[2], -1), hache, hache with { I = 3 });
        var (grille, boutique, bourse) = (new GrilleClient(), new ModeleBoutique(), UneBourse(l[0]));
        grille.Appliquer(new Grille([new("BLE", n[4], l[1])], [new("BLE", l[2])], new ReparationGrille(n[5], l[3])));
        boutique.Plus("BLE", grille, sac);
        boutique.PlusAchat("BLE");

        // A negative capacity must count as zero free slots.
        Assert.InRange(sac.Libres, 0, Math.Max(0, n[0]));
        Assert.InRange(sac.Place("BLE"), sac.Libres, int.MaxValue);
        Assert.InRange(ActionsDisponibles.Jauge(Geste.Planter, null, sac), 0, 100);
        // The sign follows the price alone, even when the lot size n[4] is zero or negative.
        Assert.All(boutique.Ventes(grille, sac, bourse), ligne => Assert.Equal(Math.Sign(l[1]), Math.Sign(ligne.Gain)));
        Assert.Equal(Math.Sign(l[2]), Math.Sign(boutique.Achats(grille, sac, bourse)[0].Total));
        // Zero is allowed because there may be nothing to repair.
        Assert.Contains(Math.Sign(boutique.CoutTotal(grille, sac)), new[] { 0, Math.Sign(l[3]) });
    });

    [Fact]
    public void Les_fractions_d_une_parcelle_restent_entre_zero_et_un() =>
        Gen.Select(Longs, Gen.Enum<EtatParcelle>()).Sample(iter: 3000, assert: (l, etat) =>
        {
            var parcelles = new ParcellesClient();
            // Durations can be zero or negative. A NaN from 0 / 0 would fail InRange as well.
            parcelles.Appliquer(new Parcelles(true, [new(0, 0, etat, 0, l[0])], new DureesParcelles(l[1], l[2], l[3])), 10);

            Assert.InRange(parcelles.Croissance(0, 0, 10), 0, 1);
            Assert.InRange(parcelles.VieRestante(0, 0, 10), 0, 1);
        });

    /// <summary>
    /// The timeout catches a walk over billions of tiles, and Task.Run keeps that work off the
    /// thread that awaits it.
    /// </summary>
    [Fact(Timeout = 30_000)]
    public Task Un_joueur_place_tres_loin_ne_touche_a_rien() => Task.Run(() => Entiers.Sample(iter: 500, assert: n =>
    {
        var carte = Plan("oo/oo");
        // The factor 1e290 gives a y near 3.4e300, still finite but far outside any integer type.
        var loin = new Vecteur(n[0] * 16.0, (int.MaxValue - 1.0) * 16 * (n[1] is 0 ? 1e290 : n[1]));

        var apres = Deplacement.Deplacer(carte, loin, new Vecteur(1, -1), 0.05);

        Assert.True(double.IsFinite(apres.X) && double.IsFinite(apres.Y));
        Assert.Null(ActionsDisponibles.GesteAuContact(loin, carte, new(), "moi", new(), new(), 0, new()));
    }));
}
