/*
 * Checks how an amount in copper is split into coins and worded in French: fixed examples cover
 * the phrase, random amounts cover the split.
 */
using CsCheck;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class MonnaiesTests
{
    [Theory]
    [InlineData(-5, "0 sous")]
    [InlineData(1, "1 sou")]
    [InlineData(10_102, "1 louis, 1 écu et 2 sous")]
    [InlineData(1_000_001, "[monnaie.platine.une] et 1 sou")]
    [InlineData(250_000_000_000, "2\u00A0500 diamants")]
    public void Un_montant_se_lit_comme_une_phrase(long cuivre, string texte)
    {
        // No text is loaded for a single platinum coin, so the row 1_000_001 shows its key in
        // brackets.
        EnFrancais(
            "monnaie.cuivre.une={0} sou", "monnaie.cuivre.plusieurs={0} sous", "monnaie.argent.une={0} écu",
            "monnaie.or.une={0} louis", "monnaie.diamant.plusieurs={0} diamants", "monnaie.et= et ");

        Assert.Equal(texte, Monnaies.Texte(cuivre));
    }

    [Fact]
    public void Les_pieces_font_toujours_le_montant() =>
        Gen.OneOf(Gen.Long[1, long.MaxValue], Gen.Long[1, 2_000_000]).Sample(iter: 2000, assert: cuivre =>
        {
            // Indexed by the numeric value of Monnaie, so the enum has to run from diamond down to
            // copper.
            long[] valeurs = [100_000_000, 1_000_000, 10_000, 100, 1];
            var pieces = Monnaies.Decomposer(cuivre);

            Assert.Equal(cuivre, pieces.Sum(p => p.Nombre * valeurs[(int)p.Monnaie]));
            Assert.Equal(pieces.Select(p => p.Monnaie).Distinct().Order(), pieces.Select(p => p.Monnaie));
            // Only diamonds may exceed 99, since no larger coin takes their surplus.
            Assert.All(pieces, p => Assert.InRange(p.Nombre, 1, p.Monnaie == Monnaie.Diamant ? long.MaxValue : 99));
        });
}
