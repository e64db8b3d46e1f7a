using System.Globalization;
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// Everything shown outside play, on one layer: the character page with its e-mail card and settings, the launch
/// presentation, one panel per account state, the optional-update card and, in development builds, the frame rate.
/// It shows the screens of each state, fits their contents to the safe area, and turns its panels' buttons into
/// events for the game.
/// </summary>
public sealed class Ecrans
{
    public const float DUREE_IMAGE_MAX_S = 0.1f;
    public const float DELAI_SECOURS_DEMARRAGE_S = 3.0f;

    public static readonly Vector2 ReferenceEcran = Fabrique.ReferenceEcran;
    public static readonly Couleur Erreur = new(1, 0.55f, 0.45f, 1);

    private const int ORDRE = 10;
    private const int TAILLE_MIN = 24;
    private static readonly Couleur VoileCarte = new(0, 0, 0, 0.55f);
    private static readonly Vector2 TailleBouton = new(820, 130);

    private readonly string? fichierRelance;
    private readonly Element zoneSure;
    private readonly List<Element> contenus = [];
    private readonly Element page;
    private readonly EcranPresentation presentationEcran;
    private readonly PresentationLancement presentation = new();
    private readonly Element connexion;
    private readonly Element miseAJour;
    private readonly Element perdue;
    private readonly Element renommage;
    private readonly Texte explicationRenommage;
    private readonly Texte erreurRenommage;
    private readonly Element proposition;
    private readonly Texte texteProposition;
    private readonly Texte messagePerdue;
    private readonly Texte? images;
    private Rectangle zoneAppliquee;
    private EtatJeu etat = EtatJeu.Connexion;
    private float attenteDemarrage;
    private int imagesAffichees = -1;

    /// <param name="fichierRelance">Where the update buttons leave a relaunch marker; null or empty to download instead.</param>
    public Ecrans(Noeud parent, string? fichierRelance)
    {
        this.fichierRelance = fichierRelance;
        Element calque = Fabrique.Canevas("Interface", parent, ORDRE);
        zoneSure = Fabrique.Remplir(Fabrique.Element("ZoneSure", calque.Noeud));
        contenus.Add(zoneSure);

        page = Fabrique.Panneau("Personnages", calque.Noeud, Fabrique.Fond);
        Page = new PagePersonnages(Contenu(page).Noeud, null);
        Association = new AssociationClient();
        Email = new CarteEmail(Contenu(page).Noeud, Association, () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        Parametres = new Parametres(page.Noeud);
        contenus.Add(Parametres.Contenu);
        Page.SurParametres += () => Parametres.Ouvrir(true);

        presentationEcran = new EcranPresentation(calque.Noeud);
        connexion = ConstruireConnexion(calque);
        miseAJour = ConstruireMiseAJour(calque);
        (renommage, explicationRenommage, erreurRenommage) = ConstruireRenommage(calque);
        (perdue, messagePerdue) = ConstruirePerdue(calque);
        (proposition, texteProposition) = ConstruireProposition(calque);
        proposition.Noeud.Actif = false;

        if (Hote.Appareil.EstDeveloppement)
            images = ConstruireImages();

        // Last, so that it is drawn over every panel.
        zoneSure.Noeud.Rattacher(calque.Noeud);
        AjusterZoneSure();
    }

    public event Action? SurReconnecter;

    public event Action? SurRetourPersonnages;

    /// <summary>The new name typed on the rename panel, trimmed, sent even when empty.</summary>
    public event Action<string>? SurRenommer;

    public event Action? SurQuitter;

    public PagePersonnages Page { get; }

    public AssociationClient Association { get; }

    public CarteEmail Email { get; }

    public Parametres Parametres { get; }

    /// <summary>The game server's address to connect to.</summary>
    public string Adresse => Parametres.Adresse;

    public int ImagePresentation => presentation.ImageCourante;

    /// <summary>Shows the screens of the machine's current state.</summary>
    public void Afficher(MachineEtats machine)
    {
        etat = machine.EtatCourant;
        page.Noeud.Actif = etat == EtatJeu.Personnages;
        if (etat == EtatJeu.Personnages)
        {
            Page.MontrerErreur(machine.CodeErreur);
        }
        else
        {
            Parametres.Ouvrir(false);
            Association.Fermer();
            Email.Rafraichir();
        }

        presentation.EtatChange(etat);
        presentationEcran.Afficher(presentation);

        MontrerConnexion();
        miseAJour.Noeud.Actif = etat == EtatJeu.MiseAJourNecessaire;
        perdue.Noeud.Actif = etat == EtatJeu.ConnexionPerdue;
        renommage.Noeud.Actif = etat == EtatJeu.Renommage;
        if (etat == EtatJeu.Renommage)
        {
            Fabrique.Traduire(explicationRenommage, "renommage.explication", new CleTexte("motif." + machine.MotifRenommage));
            Fabrique.Traduire(erreurRenommage, machine.MessageErreur);
        }

        Fabrique.Traduire(messagePerdue, machine.MessageErreur);
    }

    /// <summary>Offers the published version; the card stays until the player puts it off.</summary>
    public void ProposerMiseAJour(string version)
    {
        Fabrique.Traduire(texteProposition, "maj.nouvelle", version);
        proposition.Noeud.Actif = true;
    }

    /// <param name="secondes">The frame's unscaled time.</param>
    /// <param name="demarrageFini">Whether the platform's launch splash screen is over.</param>
    public void AvancerPresentation(float secondes, bool demarrageFini)
    {
        if (!presentation.Visible)
            return;

        // A splash screen that never reports its end holds the presentation back for a while only.
        if (!demarrageFini)
        {
            attenteDemarrage += secondes;
            if (attenteDemarrage < DELAI_SECOURS_DEMARRAGE_S)
                return;
        }

        presentation.Avancer(Math.Min(secondes, DUREE_IMAGE_MAX_S));
        presentationEcran.Afficher(presentation);

        // A fade that began on the character page can end after a character was chosen: the wait then needs its panel.
        MontrerConnexion();
    }

    public void AvancerLogo(float secondes) => Page.AvancerLogo(secondes);

    /// <summary>Fits every registered content to the part of the screen that nothing covers, when that part changes.</summary>
    public void AjusterZoneSure()
    {
        IAppareil appareil = Hote.Appareil;
        Rectangle zone = appareil.ZoneSure;
        Vector2 ecran = appareil.TailleEcran;
        if (zone == zoneAppliquee || ecran.X == 0 || ecran.Y == 0)
            return;

        zoneAppliquee = zone;
        foreach (Element contenu in contenus)
            (contenu.AncreMin, contenu.AncreMax) = (zone.Min / ecran, zone.Max / ecran);
    }

    /// <summary>Shows the smoothed frame rate, in development builds.</summary>
    public void AfficherImages(float parSeconde)
    {
        if (images is null)
            return;

        int arrondi = (int)MathF.Round(parSeconde);
        if (arrondi == imagesAffichees)
            return;

        imagesAffichees = arrondi;
        images.Contenu = string.Format(CultureInfo.InvariantCulture, "{0:0} i/s", arrondi);
    }

    /// <summary>While the presentation shows, it says itself that the game is connecting.</summary>
    private void MontrerConnexion() => connexion.Noeud.Actif = etat == EtatJeu.Connexion && !presentation.Visible;

    /// <summary>A filling content of the panel, kept inside the safe area while the panel's colour covers the screen.</summary>
    private Element Contenu(Element panneau)
    {
        Element contenu = Fabrique.Remplir(Fabrique.Element("Contenu", panneau.Noeud));
        contenus.Add(contenu);
        return contenu;
    }

    private Element ConstruireConnexion(Element calque)
    {
        Element panneau = Fabrique.Panneau("Connexion", calque.Noeud, Fabrique.Fond);
        Fabrique.Remplir(Fabrique.TexteTraduit(Contenu(panneau).Noeud, "connexion.encours", 64, Couleur.Blanc, "Texte").Element);
        return panneau;
    }

    private Element ConstruireMiseAJour(Element calque)
    {
        Element panneau = Fabrique.Panneau("MiseAJour", calque.Noeud, Fabrique.Fond);
        Noeud contenu = Contenu(panneau).Noeud;
        Texte texte = Fabrique.TexteTraduit(contenu, "maj.necessaire", 56, Couleur.Blanc, "Texte");
        Fabrique.Placer(texte.Element, 0.62f, new Vector2(900, 500));
        BoutonTelecharger(contenu, 0.42f, new Vector2(820, 150));
        BoutonRetour(contenu, 0.30f);
        return panneau;
    }

    private (Element, Texte, Texte) ConstruireRenommage(Element calque)
    {
        Element panneau = Fabrique.Panneau("Renommage", calque.Noeud, Fabrique.Fond);
        Noeud contenu = Contenu(panneau).Noeud;
        Fabrique.Placer(Fabrique.TexteTraduit(contenu, "renommage.titre", 72, Couleur.Blanc, "Texte").Element, 0.80f, new(900, 160));
        Texte explication = Fabrique.Texte(contenu, "", 46, Couleur.Blanc, "Explication");
        Fabrique.Placer(explication.Element, 0.66f, new Vector2(900, 360));
        Champ pseudo = Fabrique.Champ(contenu, "renommage.nouveau", "NouveauPseudo");
        pseudo.LimiteCaracteres = PagePersonnages.LONGUEUR_PSEUDO;
        Fabrique.Placer(Fabrique.ElementDe(pseudo), 0.52f, new Vector2(900, 120));
        Bouton valider = Fabrique.Bouton(contenu, "renommage.valider", "Valider");
        Fabrique.Placer(Fabrique.ElementDe(valider), 0.42f, TailleBouton);
        valider.SurClic += () => SurRenommer?.Invoke(pseudo.Valeur.Trim());
        Texte message = Fabrique.Texte(contenu, "", 44, Erreur, "Message");
        Fabrique.Placer(message.Element, 0.33f, new Vector2(900, 150));
        Bouton changer = Fabrique.Colorer(Fabrique.Bouton(contenu, "sac.changer_personnage", "ChangerPersonnage"), Fabrique.Secondaire);
        Fabrique.Ajuster(Fabrique.Libelle(changer), TAILLE_MIN);
        Fabrique.Placer(Fabrique.ElementDe(changer), 0.22f, TailleBouton);
        changer.SurClic += () => SurQuitter?.Invoke();
        return (panneau, explication, message);
    }

    private (Element, Texte) ConstruirePerdue(Element calque)
    {
        Element panneau = Fabrique.Panneau("ConnexionPerdue", calque.Noeud, Fabrique.Fond);
        Noeud contenu = Contenu(panneau).Noeud;
        Fabrique.Placer(Fabrique.TexteTraduit(contenu, "perdue.titre", 64, Couleur.Blanc, "Texte").Element, 0.60f, new(900, 200));
        Texte message = Fabrique.Texte(contenu, "", 44, Erreur, "Message");
        Fabrique.Placer(message.Element, 0.53f, new Vector2(900, 120));
        Bouton reconnecter = Fabrique.Bouton(contenu, "perdue.reconnecter", "Reconnecter");
        Fabrique.Placer(Fabrique.ElementDe(reconnecter), 0.45f, new Vector2(820, 150));
        reconnecter.SurClic += () => SurReconnecter?.Invoke();
        BoutonRetour(contenu, 0.33f);
        return (panneau, message);
    }

    private (Element, Texte) ConstruireProposition(Element calque)
    {
        Element panneau = Fabrique.Panneau("MiseAJourDisponible", calque.Noeud, VoileCarte);
        Element carte = Fabrique.Placer(Fabrique.Element("Carte", Contenu(panneau).Noeud), 0.50f, new Vector2(940, 760));
        carte.Noeud.Ajouter(new Image { Couleur = Fabrique.Fond });
        Texte texte = Fabrique.Texte(carte.Noeud, "", 54, Couleur.Blanc, "Texte");
        Fabrique.Placer(texte.Element, 0.72f, new Vector2(860, 300));
        BoutonTelecharger(carte.Noeud, 0.40f, new Vector2(760, 150));
        Bouton plusTard = Fabrique.Colorer(Fabrique.Bouton(carte.Noeud, "maj.plustard", "PlusTard"), Fabrique.Secondaire);
        Fabrique.Placer(Fabrique.ElementDe(plusTard), 0.16f, new Vector2(760, 130));
        plusTard.SurClic += () => panneau.Noeud.Actif = false;
        return (panneau, texte);
    }

    private Texte ConstruireImages()
    {
        Texte texte = Fabrique.Texte(zoneSure.Noeud, "", 36, Couleur.Blanc, "Images");
        (texte.Alignement, texte.Cible) = (Alignement.HautGauche, false);
        Fabrique.Ancrer(texte.Element, new Vector2(0, 1), new Vector2(24, -16), new Vector2(300, 60));
        return texte;
    }

    private void BoutonRetour(Noeud contenu, float hauteur)
    {
        Bouton retour = Fabrique.Colorer(Fabrique.Bouton(contenu, "commun.retour", "RetourPersonnages"), Fabrique.Secondaire);
        Fabrique.Placer(Fabrique.ElementDe(retour), hauteur, TailleBouton);
        retour.SurClic += () => SurRetourPersonnages?.Invoke();
    }

    private void BoutonTelecharger(Noeud parent, float hauteur, Vector2 taille)
    {
        bool relance = !string.IsNullOrEmpty(fichierRelance);
        Bouton bouton = Fabrique.Bouton(parent, relance ? "maj.mettre" : "maj.telecharger", "Telecharger");
        Fabrique.Placer(Fabrique.ElementDe(bouton), hauteur, taille);
        bouton.SurClic += MettreAJour;
    }

    /// <summary>Downloads the new package in the browser, or leaves the marker that asks for a relaunch, and quits.</summary>
    private void MettreAJour()
    {
        IAppareil appareil = Hote.Appareil;
        if (string.IsNullOrEmpty(fichierRelance))
        {
            appareil.OuvrirAdresse(Constantes.URL_APK);
            return;
        }

        appareil.EcrireFichierVide(fichierRelance);
        appareil.Quitter();
    }
}
