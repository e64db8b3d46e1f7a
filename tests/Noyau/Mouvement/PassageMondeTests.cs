/*
 * Checks the dark veil that covers a move from one world to another. Guetter starts it when the
 * player enters an exit, ChangerDeMonde and MondePret report the server's progress, and Actualiser
 * decides when it lifts; opacity then follows from the time passed in. The same object holds the
 * prediction, which must be forgotten and received again for the new world.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class PassageMondeTests
{
    private static readonly Vecteur Dehors = new(8, 8);
    private static readonly Vecteur Sortie = new(16, 8);
    private static readonly Vecteur Droite = new(1, 0);

    private readonly CarteJeu carte = Plan(".>");
    private readonly PassageMonde passage = new();

    [Fact]
    public void Une_sortie_assombrit_l_ecran_et_retient_les_messages_jusqu_au_noir()
    {
        passage.Guetter(Dehors, carte, 9);
        Assert.Equal((true, "quartier.marchand"), (passage.GestesPermis(9), passage.CleLieu));

        passage.Guetter(Sortie, carte, 10);

        Assert.Equal((false, "quartier.residentiel"), (passage.GestesPermis(10), passage.CleLieu));
        // Darkening takes 0.3 s, so 0.15 s gives half, and messages are released once the screen
        // is black.
        Assert.Equal(0.5, passage.Opacite(10.15f), 3);
        Assert.Equal((true, false), (passage.MessagesRetenus(10.2f), passage.MessagesRetenus(10.3f)));
    }

    /// <summary>
    /// Times run from the exit at 10. An announced and ready world shows after 1 s; without an
    /// announcement the veil lifts just past 2 s, and an announced world that is not ready is given
    /// up just past 13.
    /// </summary>
    [Theory]
    [InlineData(true, true, 10.99f, 11f)]
    [InlineData(true, false, 13f, 13.01f)]
    [InlineData(false, true, 12f, 12.01f)]
    public void Le_voile_se_leve_quand_le_monde_est_pret_ou_trop_attendu(bool annonce, bool pret, float tropTot, float leve)
    {
        // Readiness reported before the exit must not count for the passage that follows.
        passage.MondePret();
        passage.Guetter(Sortie, carte, 10);
        if (annonce)
            passage.ChangerDeMonde("home", 10.5f);
        if (pret)
            passage.MondePret();

        passage.Actualiser(tropTot);
        Assert.Equal(1, passage.Opacite(99));
        passage.Actualiser(leve);
        Assert.Equal(0.5, passage.Opacite(leve + 0.3f), 3);
        Assert.False(passage.Visible(leve + 0.61f));
    }

    [Fact]
    public void Il_faut_ressortir_de_la_zone_pour_reessayer_et_le_fondu_repart_sans_saut()
    {
        passage.Guetter(Sortie, carte, 10);
        passage.Actualiser(13);
        passage.Guetter(Sortie, carte, 13.1f);
        passage.Guetter(Dehors, carte, 13.2f);
        passage.Guetter(Sortie, carte, 13.3f);

        // The veil began lifting at 13 over 0.6 s, so it is at 0.5 when the exit is entered again
        // at 13.3. Darkening resumes from there: 0.075 / 0.3 adds 0.25.
        Assert.Equal(0.75, passage.Opacite(13.375f), 3);
    }

    [Fact]
    public void Un_changement_impose_noircit_tout_fige_le_joueur_et_poursuit_la_numerotation()
    {
        Assert.True(passage.Recevoir(carte, Dehors, 0));
        Assert.False(passage.Recevoir(carte, Dehors, 0));
        Assert.Equal(new Intention(1, 1, 0), passage.Avancer(Droite, 1));

        passage.ChangerDeMonde("home", 20);
        passage.OublierPrediction();
        Assert.Equal((1, false), (passage.Opacite(20), passage.MessagesRetenus(20)));
        var erreur = Assert.Throws<InvalidOperationException>(() => passage.Avancer(Droite, 20));
        Assert.Equal("Aucune prédiction avant le premier état du monde", erreur.Message);

        Assert.True(passage.Recevoir(carte, Dehors, 0));
        passage.MondePret();
        // Too early, as the black lasts a full second from 20. The call at 21 lifts the veil,
        // which is gone at 21.6: at 21.5 the direction is still sent as zero, yet it uses up
        // number 2.
        passage.Actualiser(20.5f);
        passage.Actualiser(21);
        Assert.Equal(new Intention(2, 0, 0), passage.Avancer(Droite, 21.5f));
        Assert.Equal(new Intention(3, 1, 0), passage.Avancer(Droite, 21.7f));
    }
}
