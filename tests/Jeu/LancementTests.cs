/*
 * Checks what a launch does with saved settings and with the device it runs on. Each test prepares
 * a settings store or a device, builds a Banc from it and reads the outcome on the bench's host,
 * its network or the static Textes. Language and window are read straight after construction, with
 * no image drawn, so building the bench must already have settled them.
 */
using Fenk.Essais;
using Fenk.Noyau;

namespace Fenk.Jeu.Tests;

public sealed class LancementTests
{
    [Fact]
    public void La_premiere_image_montre_la_presentation_et_la_seconde_bati_le_monde_puis_se_connecte()
    {
        var reglages = new ReglagesMemoire();
        foreach (string cle in new[] { "fenk.comptes", "fenk.dernier", "fenk.jeton", "fenk.jeton.0123456789abcdef" })
            reglages.Ecrire(cle, "ancien");

        using var banc = new Banc(reglages);
        banc.Hote.Image();
        Assert.Null(banc.Amorce.Monde);
        Assert.Empty(banc.Reseau.Tentatives);

        banc.Hote.Image();
        Assert.NotNull(banc.Amorce.Monde);
        Assert.Equal("demo", banc.Amorce.CarteChargee);
        Assert.Single(banc.Reseau.Tentatives);

        // The three keys without a suffix are erased by the launch, while the one with a suffix
        // keeps its value.
        Assert.Null(reglages.Lire("fenk.comptes"));
        Assert.Null(reglages.Lire("fenk.dernier"));
        Assert.Null(reglages.Lire("fenk.jeton"));
        Assert.Equal("ancien", reglages.Lire("fenk.jeton.0123456789abcdef"));
        Assert.Equal(60, banc.Hote.Appareil.Cadence);
        Assert.True(banc.Hote.Appareil.Eveille);
        Assert.NotNull(banc.Hote.Appareil.Fenetre);
        Assert.False(banc.Hote.Appareil.PleinEcran);
    }

    [Theory]
    [InlineData("de", "fr", Langue.De)]
    [InlineData("", "it", Langue.It)]
    [InlineData("xx", "nl", Langue.Nl)]
    [InlineData(null, "ja", Langue.En)]
    public void La_langue_gardee_passe_avant_celle_du_systeme(string? gardee, string systeme, Langue attendue)
    {
        // An empty or unknown saved code gives way to the system's: "xx" with "nl" yields Nl. With
        // nothing saved and "ja" as system language, English remains.
        var reglages = new ReglagesMemoire();
        if (gardee is not null)
            reglages.Ecrire("fenk.langue", gardee);

        using var banc = new Banc(reglages, appareil => appareil.LangueSysteme = systeme);

        Assert.Equal(attendue, Textes.Courante);
    }

    [Fact]
    public void Un_telephone_passe_en_plein_ecran_sans_fenetre()
    {
        using var banc = new Banc(preparer: appareil => appareil.EstTelephone = true);

        Assert.True(banc.Hote.Appareil.PleinEcran);
        Assert.Null(banc.Hote.Appareil.Fenetre);
    }
}
