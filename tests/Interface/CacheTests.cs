/*
 * Checks that shared images are kept between requests and drawn again once destroyed.
 */
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class CacheTests
{
    public static TheoryData<string> Images => ["Livre", "Piece", "BUCHE", "Hache"];

    [Theory]
    [MemberData(nameof(Images))]
    public void Une_image_detruite_est_dessinee_a_nouveau(string nom)
    {
        Texture premiere = Demander(nom);
        premiere.Dispose();

        Texture seconde = Demander(nom);
        // Handing back the destroyed texture would leave a dead image on screen, so a new one is
        // due, and it is then kept like the first.
        Assert.NotSame(premiere, seconde);
        Assert.True(seconde.Vivante);
        Assert.Same(seconde, Demander(nom));
        // Drawing gives the same pixels each time, and those of the destroyed texture can still be
        // read.
        Assert.Equal(premiere.Pixels.ToArray(), seconde.Pixels.ToArray());
    }

    /// <summary>
    /// "Hache" has no arm of its own and takes the last one, as would an unknown name.
    /// </summary>
    private static Texture Demander(string nom) => nom switch
    {
        "Livre" => IconesCarnet.Livre,
        "Piece" => IconesCarnet.Piece(Noyau.Monnaie.Platine),
        "BUCHE" => IconesObjets.Pour("BUCHE") ?? throw new InvalidOperationException(nom),
        _ => IconesOutils.Pour(Outil.Hache),
    };
}
