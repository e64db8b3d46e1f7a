/*
 * Checks the rules applied while the game starts: whether an update is offered, how a published
 * version is read, how long the opening presentation stays, how large the window is and which
 * graphics quality is used. Each test builds its own objects and passes in seconds, states or
 * screen heights by hand, so no real clock or screen takes part. The presentation keeps state
 * between calls, so the order of its Avancer and EtatChange calls is part of each scenario.
 */
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class LancementTests
{
    /// <summary>
    /// The third of exactly three parts is the code compared with 27: 26 is older, and " +0 " still
    /// reads as 0. An equal code offers nothing, and neither does a text that yields no code.
    /// </summary>
    [Theory]
    [InlineData("1.4.26", true)]
    [InlineData("1.4. +0 ", true)]
    [InlineData("1.4.27", false)]
    [InlineData("1.4", false)]
    [InlineData("1.4.2.1", false)]
    [InlineData("1.4.b7", false)]
    [InlineData(null, false)]
    public void Une_mise_a_jour_est_offerte_a_une_version_connue_et_plus_ancienne(string? installee, bool offerte) =>
        Assert.Equal(offerte, VersionAppli.MiseAJourDisponible(VersionAppli.CodeDepuis(installee), new("1.4.27", 27)));

    /// <summary>
    /// A repeated key keeps its last value, so 3 gives way to "12", which converts to 12 just as
    /// the number 1.4 becomes "1.4". Unusable content gives null instead of an exception;
    /// 2147483648 is one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("""{"code": 12, "version": "1.4"}""", true)]
    [InlineData("""{"code": 3, "code": "12", "version": 1.4}""", true)]
    [InlineData("""{"code": 12, "version": ""}""", false)]
    [InlineData("""{"code": 12, "version": {}}""", false)]
    [InlineData("""{"code": 12, "version": "\ud800"}""", false)]
    [InlineData("""{"code": 12}""", false)]
    [InlineData("""{"code": null, "version": "1.4"}""", false)]
    [InlineData("""{"code": "douze", "version": "1.4"}""", false)]
    [InlineData("""{"code": 2147483648, "version": "1.4"}""", false)]
    [InlineData("""{"code": -1e999, "version": "1.4"}""", false)]
    [InlineData("<html>", false)]
    [InlineData("[]", false)]
    public void Un_fichier_de_version_illisible_ne_publie_rien(string json, bool lisible) =>
        Assert.Equal(lisible ? new VersionPubliee("1.4", 12) : null, VersionAppli.Publiee(json));

    /// <summary>
    /// The fade starts at 1.5 s or when the game is ready, whichever is later, and lasts 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(0.4, 1.5)]
    [InlineData(2.0, 2.0)]
    public void La_presentation_dure_son_minimum_puis_s_efface(double pretS, double fonduS)
    {
        var presentation = new PresentationLancement();
        presentation.Avancer(pretS);
        presentation.EtatChange(EtatJeu.Personnages);
        Assert.Equal(1, presentation.Opacite);

        // Lands 0.15 s into the fade in both cases: 0.4 + 1.25 = 1.65 s, or 2.0 + 0.15 = 2.15 s.
        // The state changes that follow must not interrupt it.
        presentation.Avancer(fonduS - pretS + 0.15);
        presentation.EtatChange(EtatJeu.Connexion);
        presentation.EtatChange(EtatJeu.EnJeu);
        Assert.Equal(0.5, presentation.Opacite, 3);
        Assert.True(presentation.Visible);

        presentation.Avancer(0.16);
        presentation.EtatChange(EtatJeu.Connexion);
        Assert.Equal((0, false), (presentation.Opacite, presentation.Visible));
    }

    [Fact]
    public void Une_erreur_fige_la_presentation_et_annule_le_fondu_prevu()
    {
        var presentation = new PresentationLancement();
        // Books a fade for 1.5 s; the lost connection at 0.5 s must cancel it, or the later return
        // to Connexion would find the presentation gone.
        presentation.EtatChange(EtatJeu.Personnages);
        presentation.Avancer(0.5);
        presentation.EtatChange(EtatJeu.ConnexionPerdue);
        presentation.Avancer(9);
        Assert.Equal(4, presentation.ImageCourante);

        presentation.EtatChange(EtatJeu.Connexion);
        presentation.Avancer(2.55);
        Assert.Equal((1, 1, true), (presentation.ImageCourante, presentation.Opacite, presentation.Visible));
    }

    /// <summary>
    /// The height is nine tenths of the screen's, up to 1200, and the width keeps the 540:1200
    /// ratio. For 1034, 930.6 is cut to 930 and the width comes out at 419. A height of 0 gives the
    /// full size.
    /// </summary>
    [Theory]
    [InlineData(0, 540, 1200)]
    [InlineData(1080, 437, 972)]
    [InlineData(1034, 419, 930)]
    [InlineData(2160, 540, 1200)]
    public void La_fenetre_tient_dans_l_ecran(int ecran, int largeur, int hauteur) =>
        Assert.Equal((largeur, hauteur), TailleFenetre.Pour(ecran));

    /// <summary>
    /// Kept values are matched exactly, so "PC" and "" count as absent and the device decides.
    /// Switching also writes the new choice back to the settings.
    /// </summary>
    [Theory]
    [InlineData("pc", true, QualiteGraphique.PC, "telephone")]
    [InlineData("telephone", false, QualiteGraphique.Telephone, "pc")]
    [InlineData("PC", true, QualiteGraphique.Telephone, "pc")]
    [InlineData("", false, QualiteGraphique.PC, "telephone")]
    public void La_qualite_gardee_prime_sur_celle_de_l_appareil(string gardee, bool mobile, QualiteGraphique lue, string apres)
    {
        var reglages = new Reglages { ["fenk.qualite"] = gardee };
        var choix = new ChoixQualite(reglages, mobile);

        Assert.Equal(lue, choix.Courante);
        Assert.NotEqual(lue, choix.Basculer());
        Assert.Equal(apres, reglages["fenk.qualite"]);
    }
}
