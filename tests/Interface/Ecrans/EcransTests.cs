/*
 * Drives Ecrans with a MachineEtats and checks which panel shows, what it says and which events
 * its buttons raise. Construire ties the two together: a change of the machine calls
 * Ecrans.Afficher again, so a test moves the machine and then reads the panels. The presentation
 * moves by time instead, through Avancer, and Entrer combines both to reach the character page.
 * Panels are found by node name under "Interface", so renaming a node there breaks these tests.
 * xUnit builds the class anew for each test, so the host, the machine and the event log start
 * fresh.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class EcransTests : IDisposable
{
    private readonly Ecran ecran = new();
    private readonly MachineEtats machine = new();
    /// <summary>
    /// What the events under test reported, in order; comparing the whole list also catches an
    /// event raised twice or out of turn.
    /// </summary>
    private readonly List<string> evenements = [];

    public void Dispose() => ecran.Dispose();

    [Fact]
    public void La_presentation_tourne_pendant_la_premiere_connexion_puis_s_efface_et_une_reconnexion_montre_le_panneau()
    {
        Ecrans ecrans = Construire();
        Element presentation = Panneau("Presentation");
        Element connexion = Panneau("Connexion");

        // Five seconds without a session: time alone does not end the presentation, which waits
        // for the first connection.
        Avancer(ecrans, 5);
        Assert.True(Ecran.Visible(presentation));
        Assert.False(Ecran.Visible(connexion));
        Assert.Equal("Connexion…", Ecran.Texte(presentation.Noeud, "Connexion").Contenu);
        Assert.Equal("1.0.0", Ecran.Texte(presentation.Noeud, "Version").Contenu);

        machine.Session(Constantes.VERSION_PROTOCOLE);
        // The session shows the character page at once, while the presentation is still fading, so
        // both are visible here.
        Assert.True(Ecran.Visible(presentation) && Ecran.Visible(Panneau("Personnages")));
        Avancer(ecrans, 0.31f);
        Assert.False(Ecran.Visible(presentation));

        // The machine is connecting again, but the presentation has already run: this time the
        // plain connection panel shows.
        machine.Jouer();
        Assert.True(Ecran.Visible(connexion));
        Assert.False(Ecran.Visible(presentation));
    }

    [Fact]
    public void Un_personnage_choisi_pendant_le_fondu_montre_l_attente_de_connexion_des_que_la_presentation_finit()
    {
        Ecrans ecrans = Construire();
        Avancer(ecrans, 2);
        machine.Session(Constantes.VERSION_PROTOCOLE);
        Avancer(ecrans, 0.1f);

        // The choice falls 0.1 s into the fade. The connection panel has to wait for the
        // presentation to finish, and 0.3 s more brings the fade to 0.4 s in all, enough to end
        // it. No change of the machine happens in between, so advancing the presentation must
        // itself bring up the panel.
        machine.Jouer();
        Element connexion = Panneau("Connexion");
        Assert.False(Ecran.Visible(connexion));
        Avancer(ecrans, 0.3f);

        Assert.False(Ecran.Visible(Panneau("Presentation")));
        Assert.True(Ecran.Visible(connexion));
    }

    [Fact]
    public void Quitter_la_page_ferme_les_parametres_et_la_carte_mail()
    {
        Ecrans ecrans = Construire();
        Entrer(ecrans);
        ecran.Cliquer(ecrans.Page.BoutonParametres);
        Assert.True(ecrans.Parametres.EstOuvert);
        // The mail card is opened through the association's state, then Rafraichir brings the card
        // in line with it; no click is involved.
        ecrans.Association.Ouvrir(null);
        ecrans.Email.Rafraichir();
        Assert.True(Ecran.Visible(ecrans.Email.Racine));

        machine.Jouer();

        Assert.False(ecrans.Parametres.EstOuvert);
        Assert.Equal(EtapeEmail.Ferme, ecrans.Association.Etape);
        // Reads the node's own flag, whereas Ecran.Visible reads ActifDansScene: the card itself
        // must be switched off, not merely hidden along with the page.
        Assert.False(ecrans.Email.Racine.Noeud.Actif);
        Assert.False(Ecran.Visible(Panneau("Personnages")));
    }

    [Fact]
    public void Le_panneau_de_renommage_traduit_le_motif_et_envoie_le_nom_rogne_meme_vide()
    {
        Ecrans ecrans = Construire();
        ecrans.SurRenommer += pseudo => evenements.Add($"renommer «{pseudo}»");
        ecrans.SurQuitter += () => evenements.Add("quitter");
        machine.Renommage("SIGNALE");
        Element renommage = Panneau("Renommage");
        Assert.True(Ecran.Visible(renommage));
        Assert.Equal("Ton personnage doit changer de nom\u00A0: le sien a été signalé par d’autres joueurs. "
            + "Choisis-en un autre pour continuer.", Ecran.Texte(renommage.Noeud, "Explication").Contenu);

        // The field is still empty: this panel sends the empty name as it is, unlike the renaming
        // card of the character page, which holds back a blank one.
        ecran.Cliquer(renommage.Noeud, "Valider");
        ecran.Saisir(Ecran.Champ(renommage.Noeud, "NouveauPseudo"), "  Zoé ");
        ecran.Cliquer(renommage.Noeud, "Valider");
        // The error reaches the panel through the machine's change event, with no direct call to
        // Ecrans.
        machine.Erreur("PSEUDO_PRIS");
        Assert.Equal("Ce nom est déjà pris. Essaies-en un autre.", Ecran.Texte(renommage.Noeud, "Message").Contenu);
        ecran.Cliquer(renommage.Noeud, "ChangerPersonnage");

        Assert.Equal(["renommer «»", "renommer «Zoé»", "quitter"], evenements);
        // The explanation is already on screen, so it must be translated again in place when the
        // language changes.
        Textes.Changer(Langue.En);
        Assert.DoesNotContain("signalé", Ecran.Texte(renommage.Noeud, "Explication").Contenu);
    }

    [Fact]
    public void La_connexion_perdue_dit_pourquoi_et_propose_de_se_reconnecter_ou_de_revenir()
    {
        Ecrans ecrans = Construire();
        ecrans.SurReconnecter += () => evenements.Add("reconnecter");
        ecrans.SurRetourPersonnages += () => evenements.Add("retour");
        machine.EchecConnexion();
        Element perdue = Panneau("ConnexionPerdue");
        Assert.True(Ecran.Visible(perdue));
        Assert.Equal("Le serveur ne répond pas. Vérifie ta connexion et réessaie.", Ecran.Texte(perdue.Noeud, "Message").Contenu);

        ecran.Cliquer(perdue.Noeud, "Reconnecter");
        ecran.Cliquer(perdue.Noeud, "RetourPersonnages");
        // The click on "Reconnecter" only raised an event; the test plays the game's part and
        // moves the machine itself.
        machine.Reconnecter();
        // A protocol version other than the client's leads to the update panel instead of the
        // character page.
        machine.Session(Constantes.VERSION_PROTOCOLE - 1);
        Element miseAJour = Panneau("MiseAJour");
        Assert.True(Ecran.Visible(miseAJour) && !Ecran.Visible(perdue));
        ecran.Cliquer(miseAJour.Noeud, "RetourPersonnages");

        // "retour" comes twice because the lost-connection panel and the update panel both raise
        // SurRetourPersonnages.
        Assert.Equal(["reconnecter", "retour", "retour"], evenements);
    }

    /// <summary>
    /// A null or empty relaunch path means the same: the button opens the download address and the
    /// game keeps running. With a path, the button writes that file and quits, and its label
    /// changes to match.
    /// </summary>
    [Theory]
    [InlineData(null, "Télécharger")]
    [InlineData("", "Télécharger")]
    [InlineData("/tmp/fenk-relance", "Mettre à jour")]
    public void Les_boutons_de_mise_a_jour_telechargent_ou_laissent_la_marque_de_relance(string? relance, string libelle)
    {
        Ecrans ecrans = Construire(relance);
        Entrer(ecrans);
        ecrans.ProposerMiseAJour("1.4.27");
        Element carte = Panneau("MiseAJourDisponible");
        Assert.Equal("La version 1.4.27 de Fenk est arrivée\u00A0!", Ecran.Texte(carte.Noeud, "Texte").Contenu);
        Assert.Equal(libelle, Fabrique.Libelle(Ecran.Bouton(carte.Noeud, "Telecharger")).Contenu);
        // The button of the update panel is read while another state is showing; Ecran.Bouton
        // finds hidden widgets too.
        Assert.Equal(libelle, Fabrique.Libelle(Ecran.Bouton(Panneau("MiseAJour").Noeud, "Telecharger")).Contenu);

        ecran.Cliquer(carte.Noeud, "Telecharger");

        if (string.IsNullOrEmpty(relance))
        {
            Assert.Equal([Constantes.URL_APK], ecran.Hote.Appareil.AdressesOuvertes);
            Assert.False(ecran.Hote.Appareil.AQuitte);
        }
        else
        {
            Assert.Equal([relance], ecran.Hote.Appareil.FichiersEcrits);
            Assert.True(ecran.Hote.Appareil.AQuitte);
        }
    }

    [Fact]
    public void Plus_tard_range_la_carte_de_mise_a_jour_quel_que_soit_l_etat()
    {
        Ecrans ecrans = Construire();
        ecrans.ProposerMiseAJour("1.4.27");
        // The card was offered before the session came, and must stay up when the machine changes
        // state.
        machine.Session(Constantes.VERSION_PROTOCOLE);
        Element carte = Panneau("MiseAJourDisponible");
        Assert.True(Ecran.Visible(carte));

        ecran.Cliquer(carte.Noeud, "PlusTard");

        Assert.False(Ecran.Visible(carte));
        Assert.Empty(ecran.Hote.Appareil.AdressesOuvertes);
    }

    [Fact]
    public void Un_demarrage_qui_ne_finit_pas_retient_la_presentation_trois_secondes_au_plus_et_une_longue_image_compte_peu()
    {
        Ecrans ecrans = Construire();

        // An image lasts 0.12 s: had these frames counted, even 0.1 s each, the second image would show.
        ecrans.AvancerPresentation(1.5f, false);
        ecrans.AvancerPresentation(1.4f, false);
        Assert.Equal(0, ecrans.ImagePresentation);

        // From 3 s on, the presentation runs; a long frame moves it by 0.1 s only.
        ecrans.AvancerPresentation(2f, false);
        Assert.Equal(0, ecrans.ImagePresentation);
        // 0.1 s and 0.05 s make 0.15 s, past 0.12 s: the second image shows, although startup is
        // still not over.
        ecrans.AvancerPresentation(0.05f, false);
        Assert.Equal(1, ecrans.ImagePresentation);
    }

    [Fact]
    public void Une_zone_sure_qui_change_recale_les_contenus_mais_la_presentation_couvre_tout_l_ecran()
    {
        Ecrans ecrans = Construire();
        // The safe area is given in screen pixels, while the zones checked below are in the
        // interface's reference units.
        ecran.Hote.Appareil.ZoneSure = new Rectangle(new(0, 30), new(540, 1140));
        ecrans.AjusterZoneSure();
        ecran.Hote.Image();
        Assert.Equal(new Rectangle(Vector2.Zero, new(1080, 2400)), Panneau("Presentation").Zone);

        Entrer(ecrans);
        ecrans.Parametres.Ouvrir(true);
        ecran.Hote.Image();

        // The screen is half the reference, so 30 pixels are 60 units.
        var zoneSure = new Rectangle(new(0, 60), new(1080, 2280));
        Assert.Equal(zoneSure, Panneau("Personnages").Noeud.Enfant("Contenu")?.Composant<Element>()?.Zone);
        Assert.Equal(zoneSure, ecrans.Parametres.Contenu.Zone);
        Assert.Equal(zoneSure, Panneau("ZoneSure").Zone);
        // Only the "Contenu" child moves into the safe area; the panel around it still covers the
        // whole screen.
        Assert.Equal(new Rectangle(Vector2.Zero, new(1080, 2400)), Panneau("Personnages").Zone);
    }

    [Theory]
    [InlineData(true, 59.6f, "60 i/s")]
    [InlineData(false, 59.6f, null)]
    public void Le_compteur_d_images_n_existe_qu_en_developpement(bool developpement, float parSeconde, string? attendu)
    {
        // Set before Construire, so that Ecrans finds the flag in place when it builds its panels.
        ecran.Hote.Appareil.EstDeveloppement = developpement;
        Ecrans ecrans = Construire();

        ecrans.AfficherImages(parSeconde);

        // Searches the tree by hand because Ecran.Texte throws when the widget is missing, and
        // outside development its absence is the expected result.
        Texte? images = ecran.Racine.Arbre().FirstOrDefault(noeud => noeud.Nom == "Images")?.Composant<Texte>();
        Assert.Equal(attendu, images?.Contenu);
        // Holds in both cases: "ZoneSure" exists with or without the counter, and stays the last
        // child of its parent.
        Assert.Equal("ZoneSure", Panneau("ZoneSure").Noeud.Parent?.Enfants[^1].Nom);
    }

    [Fact]
    public void La_page_recoit_le_code_d_erreur_de_la_machine_et_ouvre_les_parametres()
    {
        Ecrans ecrans = Construire();
        Entrer(ecrans);
        var personnages = new PersonnagesClient();
        personnages.Appliquer(new Personnages(3, [], null));
        ecrans.Page.Afficher(personnages, 0);

        // The page holds no character here: the message depends on the code alone, not on the list
        // shown.
        machine.Erreur("PLACES_PLEINES");
        Assert.Equal("Plus de place\u00A0! Joue avec l’un de tes personnages.", ecrans.Page.Message.Contenu);
        ecran.Cliquer(ecrans.Page.BoutonParametres);

        Assert.True(ecrans.Parametres.EstOuvert);
        // The host is not in development, so the address is the game's own.
        Assert.Equal(Constantes.URL_PRODUCTION, ecrans.Adresse);
    }

    [Fact]
    public void Les_appels_de_chaque_image_n_allouent_rien_une_fois_l_etat_installe()
    {
        ecran.Hote.Appareil.EstDeveloppement = true;
        Ecrans ecrans = Construire();
        Entrer(ecrans);
        ecrans.Association.Ouvrir(null);
        ecrans.Email.Rafraichir();
        // A first round, left out of the measure, lets one-time work such as the first counter
        // text allocate. The measured rounds then repeat the same rate of 60, so the text has no
        // reason to change.
        Image(ecrans, 60);

        // The count covers this thread alone, so tests running on others do not disturb it.
        long avant = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            Image(ecrans, 60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - avant);
    }

    /// <summary>The game's per-frame calls, in its order.</summary>
    private static void Image(Ecrans ecrans, float parSeconde)
    {
        ecrans.AvancerPresentation(0.016f, true);
        ecrans.AvancerLogo(0.016f);
        ecrans.AjusterZoneSure();
        ecrans.Email.ActualiserRenvoi();
        ecrans.AfficherImages(parSeconde);
    }

    private Ecrans Construire(string? relance = null)
    {
        var ecrans = new Ecrans(ecran.Racine, relance);
        // The event tells of changes only, hence the direct call to Afficher below for the
        // starting state. The frame played after it lays out the panels before a test clicks on
        // them.
        machine.SurChangement += _ => ecrans.Afficher(machine);
        ecrans.Afficher(machine);
        ecran.Hote.Image();
        return ecrans;
    }

    private void Avancer(Ecrans ecrans, float secondes)
    {
        // Cuts the time into frames of 0.05 s at most, because a frame longer than 0.1 s would
        // count for 0.1 s only. For 0.31 s that makes six frames of 0.05 s and one of about 0.01
        // s.
        for (float reste = secondes; reste > 0; reste -= 0.05f)
            ecrans.AvancerPresentation(Math.Min(reste, 0.05f), true);

        ecran.Hote.Image();
    }

    /// <summary>A panel of the screens' layer.</summary>
    private Element Panneau(string nom) =>
        ecran.Racine.Enfant("Interface")?.Enfant(nom)?.Composant<Element>() ?? throw new InvalidOperationException(nom);

    /// <summary>Reaches the character page, once the presentation is over.</summary>
    private void Entrer(Ecrans ecrans)
    {
        machine.Session(Constantes.VERSION_PROTOCOLE);
        // Two seconds must cover the presentation's minimum duration and its fade; if either grows
        // past that, the tests that click on the page break.
        Avancer(ecrans, 2);
    }
}
