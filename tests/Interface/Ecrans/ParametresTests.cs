/*
 * Tests the settings panel: the server address, the language button, and opening and closing. Each
 * test builds its own Ecran, because the development flag and the saved settings have to be in
 * place before Parametres is constructed. Typed text and clicks go through the host, and results
 * are read from the panel or from the settings the host saved.
 */
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class ParametresTests
{
    [Fact]
    public void Une_version_publiee_n_a_pas_de_champ_et_prend_toujours_l_adresse_du_jeu()
    {
        var reglages = new ReglagesMemoire();
        // An address left in the settings must have no effect outside development.
        reglages.Ecrire(Parametres.CLE_ADRESSE, "ws://ailleurs:9000/ws");
        using var ecran = new Ecran(reglages: reglages);
        var parametres = new Parametres(ecran.Calque());

        Assert.Null(parametres.ChampAdresse);
        Assert.Equal(Constantes.URL_PRODUCTION, parametres.Adresse);
        Assert.Throws<InvalidOperationException>(() => Ecran.Champ(parametres.Panneau.Noeud, "Adresse"));
    }

    /// <summary>
    /// Nothing saved and an empty text saved are different cases. The first fills the field with
    /// the local server; the second keeps the field empty, and the address in use is then the
    /// game's.
    /// </summary>
    [Theory]
    [InlineData(null, "ws://127.0.0.1:8080/ws")]
    [InlineData("ws://ailleurs:9000/ws", "ws://ailleurs:9000/ws")]
    [InlineData("", "")]
    public void Le_champ_de_developpement_part_de_l_adresse_enregistree_ou_du_serveur_local(string? enregistree, string attendue)
    {
        var reglages = new ReglagesMemoire();
        if (enregistree is not null)
            reglages.Ecrire(Parametres.CLE_ADRESSE, enregistree);

        using var ecran = new Ecran(developpement: true, reglages: reglages);
        var parametres = new Parametres(ecran.Calque());

        Assert.Equal(attendue, parametres.ChampAdresse?.Valeur);
        Assert.Equal(attendue.Length > 0 ? attendue : Constantes.URL_PRODUCTION, parametres.Adresse);
    }

    [Fact]
    public void Une_adresse_tapee_est_enregistree_rognee_et_des_blancs_rendent_l_adresse_du_jeu()
    {
        using var ecran = new Ecran(developpement: true);
        var parametres = new Parametres(ecran.Calque());
        parametres.Ouvrir(true);
        // A frame lays out the opened panel, since typing starts with a click in the middle of the
        // field.
        ecran.Hote.Image();
        Champ champ = Ecran.Champ(parametres.Panneau.Noeud, "Adresse");

        ecran.Saisir(champ, "  ws://192.168.1.20:8080/ws ");
        Assert.Equal("ws://192.168.1.20:8080/ws", parametres.Adresse);
        Assert.Equal("ws://192.168.1.20:8080/ws", ecran.Hote.Reglages.Sauves[Parametres.CLE_ADRESSE]);

        ecran.Saisir(champ, "  ");
        Assert.Equal(Constantes.URL_PRODUCTION, parametres.Adresse);
        // The empty text is saved, not removed: by the cases above, the next panel then starts
        // with an empty field and not with the local server.
        Assert.Equal("", ecran.Hote.Reglages.Sauves[Parametres.CLE_ADRESSE]);
    }

    [Fact]
    public void Sept_appuis_font_le_tour_des_langues_et_un_changement_d_ailleurs_ne_compte_pas_comme_un_choix()
    {
        using var ecran = new Ecran(Langue.Es);
        var parametres = new Parametres(ecran.Calque());
        parametres.Ouvrir(true);
        var choix = new List<Langue>();
        var libelles = new List<string>();
        // Adds each language chosen with the button to the list, in order.
        parametres.Langue.SurChoix += choix.Add;
        Assert.Equal("Español", parametres.Langue.Libelle);

        for (int i = 0; i < 7; i++)
        {
            ecran.Cliquer(parametres.Langue.Bouton);
            libelles.Add(parametres.Langue.Libelle);
        }

        // Starting from Spanish, the seventh click comes back to it, so the title below is Spanish
        // again.
        Assert.Equal([Langue.Nl, Langue.El, Langue.Fr, Langue.En, Langue.De, Langue.It, Langue.Es], choix);
        Assert.Equal(["Nederlands", "Ελληνικά", "Français", "English", "Deutsch", "Italiano", "Español"], libelles);
        Assert.Equal("Ajustes", Ecran.Texte(parametres.Panneau.Noeud, "Titre").Contenu);

        // The language changes without the button: the label follows, but SurChoix stays quiet and
        // the count remains at seven.
        Textes.Changer(Langue.De);
        Assert.Equal("Deutsch", parametres.Langue.Libelle);
        Assert.Equal(7, choix.Count);
    }

    [Fact]
    public void Un_panneau_detruit_ne_laisse_aucun_abonnement_aux_langues()
    {
        using var ecran = new Ecran();
        int avant = Donnees.Abonnes();
        var parametres = new Parametres(ecran.Calque());
        // Makes sure the panel does subscribe; otherwise the final comparison would hold without
        // proving anything.
        Assert.True(Donnees.Abonnes() > avant);

        parametres.Panneau.Noeud.Detruire();
        // The language changes after the panel is destroyed, so a subscription left behind would
        // be called here and still be counted below.
        Textes.Changer(Langue.Nl);
        ecran.Hote.Image();

        Assert.Equal(avant, Donnees.Abonnes());
    }

    [Fact]
    public void La_croix_ferme_le_panneau()
    {
        using var ecran = new Ecran();
        var parametres = new Parametres(ecran.Calque());
        // The panel starts closed, so the test has to open it and play a frame before the cross
        // can be clicked.
        Assert.False(parametres.EstOuvert);
        parametres.Ouvrir(true);
        ecran.Hote.Image();

        ecran.Cliquer(parametres.Panneau.Noeud, "Croix");

        Assert.False(parametres.EstOuvert);
        Assert.False(Ecran.Visible(parametres.Panneau));
    }
}
