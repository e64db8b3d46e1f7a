/*
 * Checks the rule that tells a tap from a long press or a drag, with times in seconds given by
 * hand, so no host or frame is needed.
 */
using System.Numerics;

namespace Fenk.Entrees.Tests;

public sealed class ToucherCourtTests
{
    private static readonly Vector2 Depart = new(200, 900);

    /// <summary>
    /// Both limits are excluded: 0.249 s with 11.9 pixels passes, while 0.25 s or 12 pixels fails
    /// even when the other value is small. A touch taken by the interface fails too.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 5, false, true)]
    [InlineData(0.249f, 11.9f, false, true)]
    [InlineData(0.25f, 0, false, false)]
    [InlineData(0.1f, 12, false, false)]
    [InlineData(0.1f, 0, true, false)]
    public void Un_toucher_court_est_bref_presque_immobile_et_hors_de_l_interface(
        float dureeS, float deplacementPx, bool pris, bool court)
    {
        var toucher = new ToucherCourt();
        toucher.Commencer(Depart, 10, pris);

        Assert.Equal(court, toucher.Terminer(Depart + new Vector2(0, deplacementPx), 10 + dureeS));
    }

    [Fact]
    public void Un_doigt_parti_trop_loin_ne_redevient_pas_un_toucher_en_revenant()
    {
        var toucher = new ToucherCourt();
        toucher.Commencer(Depart, 0, false);
        // Reaching 12 pixels once is remembered, so coming back to the start does not make it a
        // tap again.
        toucher.Deplacer(Depart + new Vector2(12, 0));

        Assert.True(toucher.Depasse(0.01f));
        Assert.False(toucher.Terminer(Depart, 0.1f));
    }

    [Fact]
    public void Le_toucher_se_depasse_en_durant_et_finit_une_seule_fois()
    {
        var toucher = new ToucherCourt();
        // With no touch begun, there is nothing to exceed or to finish.
        Assert.False(toucher.Depasse(5));
        Assert.False(toucher.Terminer(Depart, 5));

        toucher.Commencer(Depart, 5, false);
        Assert.False(toucher.Depasse(5.2f));
        Assert.True(toucher.Depasse(5.25f));

        toucher.Commencer(Depart, 6, false);
        Assert.True(toucher.Terminer(Depart, 6.1f));
        // The first Terminer closed the touch, so the same call now fails.
        Assert.False(toucher.Terminer(Depart, 6.1f));
        Assert.False(toucher.Depasse(9));
    }
}
