namespace Fenk.Noyau.Tests;

public sealed class VecteurTests
{
    [Fact]
    public void Une_direction_a_zero_negatif_est_bien_l_arret()
    {
        Assert.True(new Vecteur(0, -0.0) == Vecteur.Zero);
        Assert.Equal(5, new Vecteur(3, -4).Longueur);
    }
}
