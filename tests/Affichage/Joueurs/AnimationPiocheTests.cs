using System.Numerics;
using Fenk.Noyau;

namespace Fenk.Affichage.Tests;

public sealed class AnimationPiocheTests
{
    [Theory]
    // A one-second period shrinks every phase by half: lift from 0.35 s, strike from 0.95 s, rebound and return after.
    [InlineData(0.2f, 1, 0)]
    [InlineData(0.65f, 1, -40)]
    [InlineData(0.95f, 1, -80)]
    [InlineData(0.975f, 1, -25)]
    [InlineData(1.025f, 1, 22.5f)]
    [InlineData(1.15f, 1, 7.5f)]
    [InlineData(1.3f, 1, 0)]
    // The first period starts at rest; the same point of the second one is still coming back from the strike.
    [InlineData(0.1f, 1, 0)]
    [InlineData(1.1f, 1, 11.25f)]
    // From two seconds on the motion keeps its full speed: a lift of 1.2 s ending 0.1 s before the strike.
    [InlineData(1.3f, 2, -40)]
    [InlineData(2.05f, 2, 22.5f)]
    [InlineData(2.3f, 2, 7.5f)]
    [InlineData(2.3f, 3, -40)]
    [InlineData(0, 1, 0)]
    [InlineData(-0.5f, 1, 0)]
    [InlineData(0.5f, 0, 0)]
    public void L_outil_se_leve_frappe_rebondit_puis_revient_au_repos(float temps, float periode, float angle) =>
        Assert.Equal(angle, AnimationPioche.Angle(temps, periode), 0.01f);

    [Theory]
    [InlineData(Geste.Becher, 2500, 0, 1.25f)]
    [InlineData(Geste.Becher, 800, 0, 0.8f)]
    [InlineData(Geste.Becher, 0, 700, 0)]
    [InlineData(Geste.Miner, 9000, 1500, 1.5f)]
    [InlineData(Geste.Recolter, 2500, 0, 0)]
    public void La_periode_remplit_le_bechage_de_coups_entiers_sinon_suit_le_serveur(Geste geste, long dureeMs, long coupMs, float periode) =>
        Assert.Equal(periode, AnimationPioche.Periode(geste, dureeMs, coupMs), 1e-6f);

    [Theory]
    [InlineData(0, 0.02f, 1, false)]
    [InlineData(0.98f, 1.0f, 1, true)]
    [InlineData(1.0f, 1.5f, 1, false)]
    [InlineData(0.5f, 3.5f, 1, true)]
    [InlineData(0.2f, 0.3f, 0.25f, true)]
    [InlineData(0, 5, 0, false)]
    public void Une_frappe_tombe_a_chaque_multiple_de_la_periode_franchi(float avant, float apres, float periode, bool frappe) =>
        Assert.Equal(frappe, AnimationPioche.Frappe(avant, apres, periode));

    [Theory]
    // The body faces +z, its right is +x.
    [InlineData(5, 0.5f, -1, 1)]
    [InlineData(-5, 0.5f, 1, -1)]
    // Nearly in front or behind (|d| < 0.3), or straight above: the tool stays in its hand.
    [InlineData(1, -5, -1, -1)]
    [InlineData(-1, 5, 1, 1)]
    [InlineData(0, 0, -1, -1)]
    public void L_outil_passe_a_la_main_que_voit_la_camera(float x, float z, int actuelle, int main) =>
        Assert.Equal(main, AnimationPioche.Main(Vector3.UnitX, new Vector3(x, 6, z), actuelle));
}
