/*
 * Pins down how the keyboard steers the player and which key codes the shortcuts hold. The
 * direction has length 1 or is exactly zero, and y grows downwards.
 */
using Fenk.Noyau;

namespace Fenk.Entrees.Tests;

public sealed class ClavierTests
{
    /// <summary>
    /// Half the square root of 2: on a diagonal, two such components give a length of 1.
    /// </summary>
    private const double DEMI_RACINE = 0.70710678118654752;

    [Theory]
    [InlineData(false, false, false, false, 0, 0)]
    [InlineData(false, true, false, false, 0, 1)]
    [InlineData(true, false, false, false, 0, -1)]
    [InlineData(false, false, true, false, -1, 0)]
    [InlineData(false, false, true, true, 0, 0)]
    [InlineData(true, true, false, false, 0, 0)]
    [InlineData(true, true, true, true, 0, 0)]
    [InlineData(true, true, false, true, 1, 0)]
    [InlineData(true, false, false, true, DEMI_RACINE, -DEMI_RACINE)]
    [InlineData(false, true, true, false, -DEMI_RACINE, DEMI_RACINE)]
    public void Les_touches_donnent_une_direction_unitaire_ou_nulle(
        bool haut, bool bas, bool gauche, bool droite, double x, double y)
    {
        var direction = ClavierLogique.Direction(haut, bas, gauche, droite);

        Assert.Equal(x, direction.X, 1e-12);
        Assert.Equal(y, direction.Y, 1e-12);
        // The tolerance above would let a tiny remainder through, whereas a stop must be the exact
        // zero vector.
        if (x == 0 && y == 0)
            Assert.Equal(Vecteur.Zero, direction);
    }

    [Fact]
    public void Les_raccourcis_suivent_la_numerotation_des_touches()
    {
        Assert.Equal(23, (int)RaccourcisClavier.SAC);
        Assert.Equal([40, 38, 17, 36, 16], RaccourcisClavier.Actions.Select(touche => (int)touche));
        // 40 appears only at the head of the list, so ACTION_MINER must be index 0; reordering the
        // actions breaks this.
        Assert.Equal(40, (int)RaccourcisClavier.Actions[RaccourcisClavier.ACTION_MINER]);
    }
}
