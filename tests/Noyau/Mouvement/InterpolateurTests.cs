/*
 * Checks how other players' positions are smoothed from the states received. States are added with
 * their time of arrival, and Positions blends the two around a moment 100 ms before the one asked
 * for. The newest state alone decides who appears.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class InterpolateurTests
{
    private readonly Interpolateur interpolateur = new();

    /// <summary>
    /// At 1225 the moment shown is 1125, a tenth of the way from 10 at 1100 to 20 at 1350, hence
    /// 11. At 1500 it is 1400, inside a 251 ms gap, so 50 shows at once.
    /// </summary>
    [Theory]
    [InlineData(1050, 0)] // Before the oldest state.
    [InlineData(1150, 5)]
    [InlineData(1225, 11)] // A gap of 250 ms is still blended.
    [InlineData(1500, 50)] // A longer one is jumped.
    [InlineData(9000, 50)]
    public void Un_joueur_est_montre_cent_millisecondes_plus_tot(double maintenantMs, double x)
    {
        foreach (var (recuMs, recu) in new[] { (1000, 0), (1100, 10), (1350, 20), (1601, 50) })
            Recevoir(recuMs, Joueur("a", recu));

        var position = interpolateur.Positions(maintenantMs)["a"];
        Assert.Equal((x, -x), (position.X, position.Y));
    }

    [Fact]
    public void Le_dernier_etat_dit_qui_est_la()
    {
        Assert.Empty(interpolateur.Positions(0));
        int[] bloc = [3, 4];
        Recevoir(1000, Joueur("parti", 1), Joueur("revenu", 0), Joueur("mineur", 0));
        Assert.Equal(3, interpolateur.Positions(1000).Count);
        Recevoir(1100, Joueur("parti", 1), Joueur("mineur", 4) with { D = Direction.HAUT, M = bloc });
        Recevoir(1200, Joueur("revenu", 40), Joueur("mineur", 8), Joueur("nouveau", 7), Joueur("nouveau", 99));

        var positions = interpolateur.Positions(1150);

        // The moment shown is 1050, halfway between the first two states. "revenu" is missing from
        // the second, so its newest position stands in: half of 40 is 20. "nouveau" has no earlier
        // position and keeps the first of its two entries.
        Assert.Equal([("mineur", 2), ("nouveau", 7), ("revenu", 20)], positions.Select(p => (p.Key, p.Value.X)).Order());
        Assert.Equal(new PositionInterpolee(2, -2, Direction.HAUT, "mineur", bloc), positions["mineur"]);
    }

    [Fact]
    public void Le_trente_et_unieme_etat_chasse_le_plus_ancien()
    {
        Recevoir(0, Joueur("a", 0), Joueur("parti", 0));
        for (var i = 1; i <= 30; i++)
            Recevoir(50 * i, Joueur("a", i));

        Assert.Equal(30, interpolateur.Taille);
        // Asking for time 0 shows the oldest state still held, now the one with x = 1.
        Assert.Equal(1, Assert.Single(interpolateur.Positions(0)).Value.X);
        Assert.Equal(30, interpolateur.Positions(9000)["a"].X);
    }

    private void Recevoir(double recuMs, params EntiteEtat[] joueurs) => interpolateur.Ajouter(new Etat(0, joueurs), recuMs);
}
