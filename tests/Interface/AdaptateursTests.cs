/*
 * Checks the small pieces that link the interface to the device: stored preferences, the graphics
 * level and the system's language. The adapters are given no host, so a test host must be alive
 * while preferences or quality are used.
 */
using Fenk.Essais;
using Fenk.Noyau;

namespace Fenk.Interface.Tests;

public sealed class AdaptateursTests
{
    [Fact]
    public void Les_preferences_distinguent_l_absent_du_vide_et_survivent_a_un_redemarrage()
    {
        ReglagesMemoire reglages;
        using (var hote = new HoteEssai())
        {
            reglages = hote.Reglages;
            var preferences = new PreferencesHote();
            // A key that was not written reads as null, while one written with an empty string
            // reads as that string.
            Assert.Null(preferences.Lire("fenk.jamais"));

            preferences.Ecrire("fenk.vide", "");
            preferences.Ecrire("fenk.langue", "el");
            Assert.Equal("", preferences.Lire("fenk.vide"));

            preferences.Effacer("fenk.vide");
            Assert.Null(preferences.Lire("fenk.vide"));
        }

        // The first host is gone by now; this one starts on the reopened settings, so what is read
        // below has outlived it.
        using var relance = new HoteEssai(reglages: reglages.Rouvrir());
        Assert.Equal("el", new PreferencesHote().Lire("fenk.langue"));
        Assert.Null(new PreferencesHote().Lire("fenk.vide"));
    }

    /// <summary>
    /// The level starts at Telephone and changes when the exact name is among those defined: "pc"
    /// does not match PC, so the fourth case stays put.
    /// </summary>
    [Theory]
    [InlineData(QualiteGraphique.PC, "Telephone", "Telephone")]
    [InlineData(QualiteGraphique.Telephone, "PC", "Telephone")]
    [InlineData(QualiteGraphique.PC, "Telephone|PC", "PC")]
    [InlineData(QualiteGraphique.PC, "pc|Telephone", "Telephone")]
    public void La_qualite_ne_passe_qu_a_un_niveau_que_la_plateforme_definit(
        QualiteGraphique qualite, string niveaux, string attendu)
    {
        using var hote = new HoteEssai();
        hote.Appareil.NiveauxQualite = niveaux.Split('|');
        hote.Appareil.Qualite = "Telephone";

        QualiteHote.Appliquer(qualite);

        Assert.Equal(attendu, hote.Appareil.Qualite);
    }

    /// <summary>
    /// Case and region are ignored, so "EL" and "fr-BE" are found; an unknown, empty or null code
    /// gives English.
    /// </summary>
    [Theory]
    [InlineData("fr", Langue.Fr)]
    [InlineData("de", Langue.De)]
    [InlineData("it", Langue.It)]
    [InlineData("es", Langue.Es)]
    [InlineData("nl", Langue.Nl)]
    [InlineData("el", Langue.El)]
    [InlineData("en", Langue.En)]
    [InlineData("pt", Langue.En)]
    [InlineData("", Langue.En)]
    [InlineData(null, Langue.En)]
    [InlineData("fr-BE", Langue.Fr)]
    [InlineData("EL", Langue.El)]
    public void La_langue_du_systeme_devient_une_langue_du_jeu_ou_l_anglais(string? code, Langue attendue) =>
        Assert.Equal(attendue, LangueSysteme.Depuis(code));
}
