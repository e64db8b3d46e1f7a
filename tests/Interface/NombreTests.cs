/*
 * Checks that Fabrique.Nombre groups digits in threes with no-break spaces and keeps the sign
 * against the first digit.
 */
namespace Fenk.Interface.Tests;

public sealed class NombreTests
{
    /// <summary>
    /// long.MinValue has no positive counterpart in a long, so negating it before grouping would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1\u00A0000")]
    [InlineData(1234567, "1\u00A0234\u00A0567")]
    [InlineData(-9999, "-9\u00A0999")]
    [InlineData(long.MinValue, "-9\u00A0223\u00A0372\u00A0036\u00A0854\u00A0775\u00A0808")]
    public void Un_nombre_groupe_ses_chiffres_par_trois_avec_des_espaces_insecables(long n, string attendu) =>
        Assert.Equal(attendu, Fabrique.Nombre(n));
}
