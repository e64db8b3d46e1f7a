/*
 * Starts the application and builds the world. Initialiser loads the texts and creates the state
 * machine and the screens; Demarrer then launches Demarrage, which waits one frame, builds the
 * game and connects. ChargerCarte serves both the first world and later changes, so it copes with
 * views that do not exist yet and resets the state tied to the old map. The Brancher and Creer
 * methods tie buttons and panels to the client of the moment. Liberer undoes the one subscription
 * that outlives the object and closes the connection.
 */
using Fenk.Affichage;
using Fenk.Entrees;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk;

public sealed partial class Amorce
{
    private const string DOSSIER_CARTES = "Cartes/";
    private const string VARIABLE_RELANCE = "FENK_RELANCE";

    protected override void Initialiser()
    {
        // Comes first because the screens created below take their words from this table and this
        // language.
        ChargerLesTextes();
        DemanderLEcran();

        cameraHote = Hote.Scene.Camera ?? throw new InvalidOperationException("La scène n'a pas de caméra principale");
        cameraJeu = cameraHote.Noeud.Composant<CameraPlongeante>()
            ?? throw new InvalidOperationException("La caméra principale ne suit pas le joueur");

        machine = new MachineEtats();
        // Old keys go before the device token and the launch are set up on the stored preferences.
        OublierAnciensComptes();
        jeton = new JetonAppareil(new PreferencesHote());
        lancement = new LancementSession(jeton, static () => Langues.Code(Textes.Courante));
        ecrans = new Ecrans(Noeud, Hote.Appareil.VariableEnvironnement(VARIABLE_RELANCE));
        BrancherLesEcrans(ecrans);
        Textes.SurChangement += RetraduireLeMonde;
        // Shown by hand this once: Changer, which does it afterwards, is not subscribed until
        // ConstruireLeJeu.
        ecrans.Afficher(machine);
    }

    protected override void Demarrer() => Hote.Boucle.Lancer(Demarrage());

    protected override void Liberer()
    {
        // The event is static and would otherwise keep this object alive and call it after its
        // end.
        Textes.SurChangement -= RetraduireLeMonde;
        FermerClient();
    }

    private static void ChargerLesTextes()
    {
        Textes.Charger(Hote.Paquet.Texte("Textes/textes")
            ?? throw new InvalidOperationException("Table des textes introuvable dans l'appli"));
        // A stored language that is recognised wins; otherwise the system's decides. The choice is
        // not written back here.
        Langue langue = Langues.Depuis(Hote.Reglages.Lire(CLE_LANGUE) ?? "")
            ?? LangueSysteme.Depuis(Hote.Appareil.LangueSysteme);
        Textes.Changer(langue);
    }

    /// <summary>Full screen and portrait on a phone; on a desktop, a window that fits the monitor.</summary>
    private static void DemanderLEcran()
    {
        IAppareil appareil = Hote.Appareil;
        appareil.LimiterCadence(CADENCE);
        appareil.GarderEveille();
        if (appareil.EstTelephone)
        {
            appareil.PasserEnPleinEcranPortrait();
        }
        else
        {
            (int largeur, int hauteur) = TailleFenetre.Pour(appareil.HauteurMoniteur);
            appareil.Fenetrer(largeur, hauteur);
        }
    }

    private static void OublierAnciensComptes()
    {
        foreach (string cle in CLES_ANCIENNES)
            Hote.Reglages.Effacer(cle);

        // One save after the loop covers the whole list of erased keys.
        Hote.Reglages.Sauver();
    }

    /// <summary>
    /// Runs before any connection exists and just once, while clients come and go. The handlers
    /// therefore look up the current client when the player clicks, instead of holding one.
    /// </summary>
    private void BrancherLesEcrans(Ecrans e)
    {
        e.Page.SurJouer += Jouer;
        e.Page.SurRenommer += (id, pseudo) => SurLaPage(c => c.RenommerPersonnage(id, pseudo));
        e.Page.SurCreer += () => SurLaPage(static c => c.CreerPersonnage());
        e.Page.SurMail += OuvrirEmail;

        choixQualite = new ChoixQualite(new PreferencesHote(), Hote.Appareil.EstTelephone);
        QualiteHote.Appliquer(choixQualite.Courante);
        e.Page.AfficherQualite(choixQualite.Courante, false);
        e.Page.SurQualite += BasculerQualite;

        e.Email.SurDemander += email => SurLaPage(c => c.DemanderCode(email));
        e.Email.SurValider += (email, code) => SurLaPage(c => c.ValiderCode(email, code));
        e.Email.SurConfirmer += () => SurLaPage(static c => c.ConfirmerBascule());
        e.Email.SurAnnuler += AnnulerBascule;

        // Both ways out of a dead end open a new connection; true also asks to go back into the
        // game, false stops at the character page.
        e.SurReconnecter += () => Reconnecter(true);
        e.SurRetourPersonnages += () => Reconnecter(false);
        e.SurRenommer += pseudo => client?.Renommer(pseudo);
        e.SurQuitter += Quitter;
        e.Parametres.Langue.SurChoix += ChoisirLangue;
    }

    /// <summary>One frame after creation: the world, then the connection, and in a published build the version check.</summary>
    private async Task Demarrage()
    {
        // Lets a frame pass with the screens up before the long work of building the world.
        await Hote.Boucle.ImageSuivante();
        ConstruireLeJeu();
        // Connects after the building, since the message handlers fill the map, the views and the
        // panels created there.
        Connecter();
        if (!Hote.Appareil.EstDeveloppement)
            Hote.Boucle.Lancer(VerifierVersion());
    }

    private void ConstruireLeJeu()
    {
        // The common world is loaded before the server has named one; Accueillir replaces it if
        // the player belongs elsewhere.
        ChargerCarte(Mondes.Ressource(Mondes.COMMUN));
        vues = new VueJoueurs { OutilEn = OutilTenu };
        // Created before CreerInterfaceDeJeu, which subscribes to it and would silently skip a
        // null.
        flottants = new TextesFlottants();
        vues.SurCoup += Frapper;
        joystick = Noeud.Ajouter(new JoystickTactile());
        joystick.Actif = false;
        joystick.SurToucherCourt += MontrerBulleTuile;
        bulleTuile = new BulleTuile(Noeud);
        CreerInterfaceDeJeu();
        Machine.SurChangement += Changer;
        // Set last: from the next frame Actualiser treats the map, the views and the buttons as
        // ready.
        construit = true;
    }

    /// <summary>
    /// Replaces the world by the one of that map. The map is read before anything is torn down, so that a missing or
    /// broken one leaves the current world standing.
    /// </summary>
    /// <exception cref="InvalidOperationException">The map is not shipped with the application.</exception>
    private void ChargerCarte(string ressource)
    {
        CarteJeu nouvelle = LireCarte(ressource);

        // Mining, its bar and the shop refer to tiles and characters of the old world, so they end
        // before it goes.
        OublierMinage();
        barre?.Arreter();
        boutique?.Ouvrir(false);

        blocs?.Noeud.Detruire();
        carte = nouvelle;
        Noeud monde = ConstructeurMonde.Construire(nouvelle);
        blocs = monde.Composant<IndexBlocs>();
        potager?.Detruire();
        // A fresh view carries no subscription to the destroyed scenery.
        potager = new VuePotager();
        foreach (VueDecor decor in monde.Composants<VueDecor>())
        {
            potager.SurCultivee += decor.Cultiver;
            // One scenery is enough: the first found answers the plots, and any other is left out.
            break;
        }

        // Noted once the new world stands, so that Accueillir does not load the same map again.
        carteChargee = ressource;

        gesteDemande = null;
        // Blocks, plots and characters are placed by tile, and the same coordinates mean something
        // else on the new map.
        ressources = new RessourcesClient();
        parcelles.Vider();
        pnjs.Vider();
        vues?.RetirerPnjs();
        livre.ChangerDeMonde();

        passage.OublierPrediction();
        accumulateur = 0;
        // Null means that no game is in progress and must stay so, or Recevoir would accept states
        // before the welcome. An existing one is replaced, to forget positions from the old map.
        if (interpolateur is not null)
            interpolateur = new Interpolateur();

        vues?.Vider();
        flottants?.Vider();
        bulleTuile?.Cacher();

        // The departure point holds the camera until the first state in Recevoir gives the
        // player's true place.
        cameraJeu?.Placer(RepereMonde.VersMonde(nouvelle.Depart.X, nouvelle.Depart.Y));
    }

    /// <summary>A world's name comes from the server, so one that would leave the folder of maps names no map.</summary>
    private static CarteJeu LireCarte(string ressource)
    {
        string chemin = DOSSIER_CARTES + ressource;
        // An empty name, "a/b", "a\b" and "..x" are refused without touching the package, and end
        // in the same exception as a missing map.
        bool nomSimple = ressource.Length > 0 && ressource.IndexOfAny(['/', '\\']) < 0 && !ressource.Contains("..", StringComparison.Ordinal);
        string texte = (nomSimple ? Hote.Paquet.Texte(chemin) : null)
            ?? throw new InvalidOperationException($"Carte introuvable dans l'appli : {Paquet.DOSSIER}/{chemin}");
        return CarteJeu.DepuisTiled(texte);
    }

    /// <summary>One picture a frame from the moment the game is built, long before the panels first show them.</summary>
    private void PreparerUneIcone()
    {
        // The counter moves on before the step runs, so a step that throws is not tried again.
        // Thirty steps would take thirty frames.
        if (iconesPreparees < IconesAPreparer.Etapes.Count)
            IconesAPreparer.Etapes[iconesPreparees++]();
    }

    private void CreerInterfaceDeJeu()
    {
        boutons = new BoutonsAction(Noeud);
        // Needs the bag button's node as the target of the flying icons, so the buttons are
        // created first.
        versLeSac = new IconesVersLeSac(Noeud, boutons.Sac.Noeud);
        if (flottants is not null)
            flottants.SurEnvol += EnvolerVersLeSac;

        phrases = new BoutonsPhrases(Noeud);
        // The client is read at the moment of the click; with no connection the phrase is dropped.
        phrases.SurDire += code => client?.Dire(code);
        phrases.Montrer(false);
        barre = new BarreProgression(Noeud);
        messages = new MessagesCourts(Noeud);
        vueSac = new VueSac(Noeud);
        IconesOutils3D.Preparer();
        CreerVoile();

        boutons.Miner.SurClic += Miner;
        boutons.Pioche.SurClic += DemanderPioche;
        boutons.Sac.SurClic += BasculerSac;
        vueSac.SurJeter += emplacement => client?.Jeter(emplacement);
        vueSac.SurTrier += () => client?.Trier();
        vueSac.SurChangerPersonnage += Quitter;

        boutique = new Boutique(Noeud);
        // The shop's requests all pass through AuVendeur, which receives the call to make on the
        // client.
        boutique.SurVendre += (objet, lots) => AuVendeur(c => c.Vendre(objet, lots));
        boutique.SurVendreTout += objet => AuVendeur(c => c.VendreTout(objet));
        boutique.SurAcheter += (objet, quantite) => AuVendeur(c => c.Acheter(objet, quantite));
        boutique.SurReparer += emplacement => AuVendeur(c => c.Reparer(emplacement));
        boutique.SurReparerTout += () => AuVendeur(static c => c.ReparerTout());
        boutique.SurRacheter += () => AuVendeur(static c => c.Racheter());

        carnet = new CarnetPersonnage(Noeud);
        boutons.Carnet.SurClic += OuvrirCarnet;
        // Hidden until Changer sees the machine enter play.
        boutons.Montrer(false);
    }

    /// <summary>The black of a world change, with the district's name over it. The frame loop sets both colours.</summary>
    private void CreerVoile()
    {
        Element calque = Fabrique.Canevas("Fondu", Noeud, 50);
        Element fond = Fabrique.Remplir(Fabrique.Element("Voile", calque.Noeud));
        voile = fond.Noeud.Ajouter(new Image { Couleur = new Couleur(0, 0, 0, 0), Cible = false });
        // Remembered here so that AnimerFondu translates again only when the passage names another
        // place.
        cleLieuAffichee = passage.CleLieu;
        texteLieu = Fabrique.TexteTraduit(fond.Noeud, cleLieuAffichee, TAILLE_LIEU, new Couleur(0, 0, 0, 0), "Lieu");
        texteLieu.Cible = false;
        Fabrique.Remplir(texteLieu.Element);
    }

    /// <summary>Offers an update when a newer version is published. Any failure simply offers nothing.</summary>
    private async Task VerifierVersion()
    {
        string? corps = await Hote.Reseau.Telecharger(Constantes.URL_VERSION, TimeSpan.FromSeconds(DELAI_VERSION_S));
        // No answer, or one that came too late, ends the check without a word to the player.
        if (corps is null)
            return;

        VersionPubliee? publiee = VersionAppli.Publiee(corps);
        // The body may not be readable, so publiee can be null; this test must turn that down, as
        // the lines below use it unchecked.
        if (!VersionAppli.MiseAJourDisponible(VersionAppli.CodeDepuis(Hote.Appareil.Version), publiee))
            return;

        Hote.Journal.Info($"Mise à jour proposée : {publiee.Version}");
        Ecrans.ProposerMiseAJour(publiee.Version);
    }

    /// <summary>
    /// Fails with a clear message when used before Initialiser, instead of a null reference further
    /// on.
    /// </summary>
    private MachineEtats Machine => machine ?? throw new InvalidOperationException("Amorce n'est pas initialisée");

    internal Ecrans Ecrans => ecrans ?? throw new InvalidOperationException("Amorce n'est pas initialisée");
}
