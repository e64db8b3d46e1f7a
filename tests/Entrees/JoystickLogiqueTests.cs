/*
 * Follows the on-screen joystick through its three calls: Poser puts it under the finger, Deplacer
 * pushes the thumb, Lever lets go. Screen positions have y going up, while the direction has y
 * going down, hence the opposite signs in the expected values.
 */
using System.Numerics;
using Fenk.Noyau;

namespace Fenk.Entrees.Tests;

public sealed class JoystickLogiqueTests
{
    // A 1080 x 2400 screen: the radius is 13 % of the width.
    private const float RAYON_PX = 140.4f;
    private static readonly Vector2 Centre = new(300, 400);

    /// <summary>
    /// The limit is half of the 2400 height, itself included. A refused touch leaves the joystick
    /// inactive with its centre at zero.
    /// </summary>
    [Theory]
    [InlineData(1200, true)]
    [InlineData(0, true)]
    [InlineData(1200.01, false)]
    [InlineData(2300, false)]
    public void Seule_la_moitie_basse_de_l_ecran_prend_le_joystick(float y, bool pris)
    {
        var joystick = new JoystickLogique(RAYON_PX, 2400);

        Assert.Equal(pris, joystick.Poser(new Vector2(500, y)));
        Assert.Equal(pris, joystick.Actif);
        Assert.Equal(pris ? new Vector2(500, y) : Vector2.Zero, joystick.Centre);
        Assert.Equal(Vecteur.Zero, joystick.Direction);
    }

    /// <summary>
    /// Pushes of 10 and 14 pixels move the thumb but give no direction. Beyond that dead zone the
    /// direction is the push over the radius: 20 / 140.4 = 0.14245. A push of (-300, -400) is 500
    /// long, so it is scaled by 140.4 / 500 to (-84.24, -112.32), and the thumb stops at (215.76,
    /// 287.68).
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0, 310, 400)]
    [InlineData(0, -14, 0, 0, 300, 386)]
    [InlineData(0, 20, 0, -0.142450, 300, 420)]
    [InlineData(500, 0, 1, 0, 440.4, 400)]
    [InlineData(-300, -400, -0.6, 0.8, 215.76, 287.68)]
    [InlineData(70.2, 0, 0.5, 0, 370.2, 400)]
    public void Le_pouce_reste_dans_le_cercle_et_la_direction_suit_sa_poussee(
        float dx, float dy, double x, double y, float pouceX, float pouceY)
    {
        var joystick = new JoystickLogique(RAYON_PX, 2400);
        joystick.Poser(Centre);

        joystick.Deplacer(Centre + new Vector2(dx, dy));

        Assert.Equal(x, joystick.Direction.X, 1e-5);
        Assert.Equal(y, joystick.Direction.Y, 1e-5);
        Assert.Equal(pouceX, joystick.Pouce.X, 1e-3f);
        Assert.Equal(pouceY, joystick.Pouce.Y, 1e-3f);
    }

    [Fact]
    public void Lever_arrete_le_joueur_et_ignore_les_doigts_suivants()
    {
        var joystick = new JoystickLogique(RAYON_PX, 2400);
        joystick.Poser(Centre);
        joystick.Deplacer(Centre + new Vector2(0, 100));

        joystick.Lever();
        // Once lifted, a move has no effect: the centre and the thumb keep their last places, and
        // only the direction returns to zero.
        joystick.Deplacer(Centre + new Vector2(100, 0));

        Assert.False(joystick.Actif);
        Assert.Equal(Vecteur.Zero, joystick.Direction);
        Assert.Equal(Centre, joystick.Centre);
        Assert.Equal(Centre + new Vector2(0, 100), joystick.Pouce);
    }
}
