/*
 * Checks that Vecteur's == takes -0.0 for 0, that Equals finds a NaN vector equal to itself, and
 * that its text follows the current culture's decimal separator.
 */
namespace Fenk.Noyau.Tests;

public sealed class VecteurTests
{
    [Fact]
    public void Une_direction_a_zero_negatif_est_bien_l_arret()
    {
        Assert.True(new Vecteur(0, -0.0) == Vecteur.Zero);
        Assert.Equal(5, new Vecteur(3, -4).Longueur);
    }

    [Fact]
    public void Un_vecteur_se_retrouve_meme_indefini_et_ne_vaut_rien_d_autre()
    {
        Assert.True(new Vecteur(double.NaN, 0).Equals(new Vecteur(double.NaN, 0)));
        Assert.False(((object)new Vecteur(3, 4)).Equals((3.0, 4.0)));
        Assert.Equal("(3 ; 4,5)", CultureAVirgule.Executer(() => new Vecteur(3, 4.5).ToString()));
    }
}
