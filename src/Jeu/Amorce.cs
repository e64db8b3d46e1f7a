using Fenk.Affichage;
using Fenk.Entrees;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Plateforme;
using Fenk.Reseau;

namespace Fenk;

/// <summary>
/// The game itself: the one component that composes the whole client, starts the connection and routes every server
/// message and every request of the player. Nothing calls it; it only listens.
/// </summary>
public sealed partial class Amorce : Comportement
{
    private const int CADENCE = 60;
    private const int PAS_MAX_PAR_IMAGE = 5;
    private const float LISSAGE_IMAGES = 0.05f;
    private const int DELAI_VERSION_S = 5;
    private const double PERIODE_MESURES_MS = 5000.0;
    private const string CLE_LANGUE = "fenk.langue";

    /// <summary>Half a name label's height and half a gain's, in scene units: a gain starts clear of the name.</summary>
    private const float ECART_GAIN_PSEUDO = 0.5f;

    private const float DECALAGE_BAISSE_S = 0.4f;
    private const float HAUTEUR_MALUS = 0.3f;
    private const float RECUL_MALUS = 0.6f;
    private const float BULLE_ESPRIT_S = 4.0f;
    private const int TAILLE_LIEU = 72;

    /// <summary>Keys of former versions, which no longer mean anything.</summary>
    private static readonly string[] CLES_ANCIENNES = ["fenk.comptes", "fenk.dernier", "fenk.pseudo", "fenk.souvenir", "fenk.jeton"];

    private static readonly Couleur FOND_LIEU = new(0.06f, 0.07f, 0.09f, 1);

    private readonly PersonnagesClient personnages = new();
    private readonly SacClient sac = new();
    private readonly ParcellesClient parcelles = new();
    private readonly PnjsClient pnjs = new();
    private readonly BourseClient bourse = new();
    private readonly GrilleClient grille = new();
    private readonly LivreClient livre = new();
    private readonly PassageMonde passage = new();
    private readonly MesuresPartie mesures = new();

    private Langue? langueChoisieAvant;
    private int iconesPreparees;
    private JetonAppareil? jeton;
    private LancementSession? lancement;
    private bool rejoindreALaConnexion;
    private CarteJeu? carte;
    private string? carteChargee;
    private IndexBlocs? blocs;
    private VuePotager? potager;
    private RessourcesClient ressources = new();
    private string clePnjSollicite = TextesRecolte.CLE_FORGERON;
    private BoutonsAction? boutons;
    private BoutonsPhrases? phrases;
    private BarreProgression? barre;
    private MessagesCourts? messages;
    private VueSac? vueSac;
    private Boutique? boutique;
    private CarnetPersonnage? carnet;
    private (int Tx, int Ty)? minage;
    private MachineEtats? machine;
    private Ecrans? ecrans;
    private JoystickTactile? joystick;
    private VueJoueurs? vues;
    private TextesFlottants? flottants;
    private IconesVersLeSac? versLeSac;
    private BulleTuile? bulleTuile;
    private int usureAuDebut = -1;
    private string? outilEnCours = CodesObjet.PIOCHE;
    private Geste gesteEnCours;
    private TypeRessource? typeEnCours;
    private (int Tx, int Ty, Geste Geste)? gesteDemande;
    private double debutMinageMs;
    private double dureeMinageMs;
    private CameraPlongeante? cameraJeu;
    private Camera? cameraHote;
    private Image? voile;
    private Texte? texteLieu;
    private string? cleLieuAffichee;
    private ClientJeu? client;
    private Interpolateur? interpolateur;
    private string monId = "";
    private string monPseudo = "";
    private double accumulateur;
    private Vecteur positionPrecedente = Vecteur.Zero;
    private float imagesParSeconde = CADENCE;
    private double prochainesMesuresMs;
    private bool construit;

    // Reused every frame, so that drawing the players allocates nothing of its own.
    private readonly HashSet<string> dessines = new(StringComparer.Ordinal);
    private readonly int[] tuileMinee = new int[2];
    private ChoixQualite? choixQualite;

    /// <summary>Real time since launch.</summary>
    private static double MaintenantMs => Hote.Temps.ReelMs;

    private static long MaintenantUnixMs => Hote.Temps.UnixMs;

    private Predicteur? Predicteur => passage.Predicteur;

    /// <summary>A panel over the whole screen is open: the world takes no action nor movement meanwhile.</summary>
    private bool EcranPleinOuvert => boutique is { EstOuverte: true } || carnet is { EstOuvert: true };

    /// <summary>Lights the scene, gives it the camera that follows the player, and puts the game in it.</summary>
    public static Amorce Monter()
    {
        ScenePlongeante.Installer();
        return new Noeud("Amorce").Ajouter(new Amorce());
    }

    internal EtatJeu Etat => Machine.EtatCourant;

    /// <summary>The predicted position of the player's character, once a world state has placed it.</summary>
    internal Vecteur? Position => Predicteur?.Position;

    internal string? CarteChargee => carteChargee;

    internal VueJoueurs? Vues => vues;

    internal CarnetPersonnage? Carnet => carnet;

    internal BulleTuile? BulleTuile => bulleTuile;

    /// <summary>How dark the world-change veil is now, from 0 to 1.</summary>
    internal float Voile => voile is { Noeud.Actif: true } ? voile.Couleur.A : 0;

    /// <summary>The scene object of the world that is built, if any.</summary>
    internal Noeud? Monde => blocs?.Noeud;
}
