/*
 * Tests the action buttons of the play screen, partly through touches at fixed screen points and
 * partly through direct calls. The constructor loads the French texts before it builds the
 * buttons, then makes each click add its button's name to one list, which a test compares in order
 * and clears between stages. The other tests feed in wear, bag places, a balance or flash times,
 * and read back ring levels, colours, scales and zones.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class BoutonsActionTests : IDisposable
{
    // Centres on the 540 x 1200 screen, half the reference units: the action button 225 left of and 415 above the
    // bottom right corner, the pickaxe request (-60, 700) + half its 330 x 140, the bag 270 left of and 180 under the
    // top right corner, the notebook 230 further left.
    private static readonly Vector2 MINER = new(427.5f, 207.5f);
    private static readonly Vector2 PIOCHE = new(427.5f, 385);
    /// <summary>
    /// In units (1080 - 270, 2400 - 180) = (810, 2220), halved to pixels.
    /// </summary>
    private static readonly Vector2 SAC = new(405, 1110);
    private static readonly Vector2 CARNET = new(290, 1110);

    private readonly HoteEssai hote = new();
    private readonly Noeud jeu = new("Jeu");
    private readonly BoutonsAction actions;
    private readonly List<string> clics = [];

    public BoutonsActionTests()
    {
        Donnees.ChargerTextes(Langue.Fr);
        actions = new BoutonsAction(jeu);
        actions.Miner.SurClic += () => clics.Add("Miner");
        actions.Pioche.SurClic += () => clics.Add("Pioche");
        actions.Sac.SurClic += () => clics.Add("Sac");
        actions.Carnet.SurClic += () => clics.Add("Carnet");
    }

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Chaque_bouton_repond_a_son_endroit_seulement_quand_il_est_montre()
    {
        // Nothing has been shown yet, so the other three points must stay silent and only the bag,
        // visible from the start, answers.
        foreach (Vector2 point in (Vector2[])[MINER, PIOCHE, SAC, CARNET])
            hote.Cliquer(point);

        Assert.Equal(["Sac"], clics);

        clics.Clear();
        actions.Actualiser(true, true);
        actions.MontrerCarnet(true);
        foreach (Vector2 point in (Vector2[])[MINER, PIOCHE, SAC, CARNET])
            hote.Cliquer(point);

        Assert.Equal(["Miner", "Pioche", "Sac", "Carnet"], clics);

        clics.Clear();
        // The first argument governs the action button and the second the pickaxe request. Hiding
        // the whole group loses the click on the bag, and showing it again must not bring back the
        // action button, so only the pickaxe request is heard.
        actions.Actualiser(false, true);
        actions.Montrer(false);
        hote.Cliquer(SAC);
        actions.Montrer(true);
        hote.Cliquer(MINER);
        hote.Cliquer(PIOCHE);
        Assert.Equal(["Pioche"], clics);
    }

    [Fact]
    public void Les_anneaux_entourent_leur_bouton_et_le_bouton_de_pioche_parle_en_petit()
    {
        actions.Actualiser(true, true);
        actions.MontrerUsure(true);
        Proche.Egal(MINER, jeu.Element("Actions/Anneau usure").ZoneEcran.Centre, "anneau d'usure");
        Proche.Egal(MINER, jeu.Element("Actions/Miner").ZoneEcran.Centre, "bouton d'action");
        Proche.Egal(SAC, jeu.Element("Actions/Anneau sac").ZoneEcran.Centre, "anneau du sac");
        Proche.Egal(new Vector2(91), jeu.Element("Actions/Anneau usure").ZoneEcran.Taille, "taille de l'anneau d'usure");

        Texte etiquette = jeu.Composant<Texte>("Actions/Pioche/Texte");
        Assert.Equal((40, "Demander une pioche"), (etiquette.Taille, etiquette.Contenu));
        Assert.Equal(IconesOutils.Pour(Outil.Pioche), actions.Icone.Texture);
        actions.ChoisirIcone(IconesOutils.Pour(Outil.Hache));
        Assert.Equal(IconesOutils.Pour(Outil.Hache), actions.Icone.Texture);
    }

    /// <summary>
    /// The level is the wear over 100, held between 0 and 1: 50 gives 0.5, -7 gives 0 and 150 gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-7, 0)]
    [InlineData(50, 0.5f)]
    [InlineData(100, 1)]
    [InlineData(150, 1)]
    public void L_anneau_d_usure_suit_l_usure_de_l_outil(int usure, float niveau)
    {
        actions.AfficherUsure(usure);
        Assert.Equal(niveau, actions.NiveauUsure, 5);
        Assert.Equal(Remplissage.Radial, actions.Anneau.Remplissage);
    }

    /// <summary>
    /// The ring shows the free share, (12 - 3) / 12 = 0.75 for 3 places taken out of 12. An
    /// overfull bag gives 0, and so does a total of zero or less, which has no share to divide.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 0.75f)]
    [InlineData(0, 12, 1)]
    [InlineData(12, 12, 0)]
    [InlineData(15, 12, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(4, -3, 0)]
    public void L_anneau_du_sac_montre_la_place_libre(int occupes, int total, float niveau)
    {
        actions.AfficherPlace(occupes, total);
        Assert.Equal(niveau, actions.NiveauPlace, 5);
    }

    [Fact]
    public void Un_coup_grossit_l_icone_et_eclaire_le_bouton_le_temps_d_un_quart_de_seconde()
    {
        Image face = jeu.Composant<Image>("Actions/Miner");
        Element icone = jeu.Element("Actions/Miner/Icone");
        // With no flash started, animating must leave the icon at its normal size and the button
        // in its usual colour.
        actions.Animer(3);
        Assert.Equal((1f, Fabrique.Accent), (icone.Echelle, face.Couleur));

        actions.Flasher(10);
        actions.Animer(10);
        Assert.Equal(1.18f, icone.Echelle, 5);
        Assert.Equal(BoutonsAction.Eclair, face.Couleur);

        // a = 0.5, so k = 0.75.
        actions.Animer(10.125f);
        // Halfway through the quarter second, three quarters of the effect remain: scale 1 + 0.18
        // x 0.75 = 1.135, red 0.18 + 0.37 x 0.75 = 0.4575.
        Assert.Equal(1.135f, icone.Echelle, 4);
        Assert.Equal(0.18f + (0.55f - 0.18f) * 0.75f, face.Couleur.R, 4);
        Assert.Equal(0.49f + (0.85f - 0.49f) * 0.75f, face.Couleur.V, 4);

        actions.Animer(10.25f);
        // Compared without tolerance: once the time is up, the resting values must be restored
        // exactly, not merely approached.
        Assert.Equal((1f, Fabrique.Accent), (icone.Echelle, face.Couleur));
    }

    [Fact]
    public void La_bourse_montre_le_solde_en_pieces_contre_son_bord_droit()
    {
        actions.AfficherBourse(12345);
        // A hundred copper make one silver and a hundred silver one gold, so 12345 splits into 1,
        // 23 and 45.
        Assert.Equal("or 1 argent 23 cuivre 45", actions.Bourse.Resume);

        // The strip: 560 x 80 with its top right corner 60 in from the right and 310 under the top.
        Element bande = jeu.Element("Actions/Bourse");
        Proche.Zone(bande.Zone, 460, 2010, 1020, 2090, "bande");
        // The last coin's amount ends 16 units inside the strip's right edge at 1020.
        Proche.Egal(1004, jeu.Element("Actions/Bourse/Solde/Montant/cuivre").Zone.Max.X, "fin du solde");
        // No touch target is found at the strip's middle, so the purse does not take touches.
        Assert.Null(Hote.Scene.Calques.Toucher(bande.ZoneEcran.Centre));
    }

    [Fact]
    public void Le_sac_bat_sur_place_au_milieu_de_son_anneau()
    {
        var icones = new IconesVersLeSac(jeu, actions.Sac.Noeud);
        icones.Lancer(Fabrique.Disque, new Vector2(100, 100), 0);
        // The flight lasts 0.5 s, so this update brings the icon to the bag; the next, 0.125 s
        // later, finds the bag enlarged.
        icones.Actualiser(0.5f);
        icones.Actualiser(0.625f);

        Element sac = jeu.Element("Actions/Sac");
        Assert.Equal(1.18f, sac.Echelle, 4);
        // The middle must not move while the size changes, or the bag would slip out of its ring.
        Proche.Egal(SAC, sac.ZoneEcran.Centre, "milieu du sac");
        Proche.Egal(new Vector2(70 * 1.18f), sac.ZoneEcran.Taille, "taille du sac");
    }
}
