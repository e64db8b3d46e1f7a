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
public sealed partial class Ecrans
{
    public const float DUREE_IMAGE_MAX_S = 0.1f;
    public const float DELAI_SECOURS_DEMARRAGE_S = 3.0f;

    public static readonly Vector2 ReferenceEcran = Fabrique.ReferenceEcran;

    private const int ORDRE = 10;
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
}
