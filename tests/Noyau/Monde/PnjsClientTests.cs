/*
 * Checks whom the player addresses among placed characters: the nearest within reach, leaving out
 * the blacksmith, who has a contact check of his own.
 */
namespace Fenk.Noyau.Tests;

public sealed class PnjsClientTests
{
    [Theory]
    [InlineData(24, "pnj.vendeur", true)] // A tie goes to the first placed, even once it has moved.
    [InlineData(23, "pnj.esprit", true)]
    [InlineData(42, "pnj.vendeur", false)]
    [InlineData(58, null, false)]
    public void On_parle_au_plus_proche_et_le_forgeron_est_a_part(double x, string? cle, bool forgeron)
    {
        var pnjs = new PnjsClient();
        pnjs.Placer("pnj.vendeur", 3, 0);
        pnjs.Placer("pnj.forgeron", 1, 0);
        pnjs.Placer("pnj.esprit", 0, 0);
        // Moves the vendor's centre to 40, so x = 24 is 16 away from both vendor and spirit.
        pnjs.Placer("pnj.vendeur", 2, 0);

        Assert.Equal((cle, forgeron), (pnjs.AQuiParler(x, 8)?.Cle, pnjs.ForgeronAuContact(x, 8)));
    }
}
