using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The play screen's controls: the action button that shows the gesture it would make, the pickaxe request, the bag
/// and notebook buttons, the tool's wear and the bag's room as rings, and the purse.
/// </summary>
public sealed class BoutonsAction
{
    public const float ZOOM_FLASH = 1.18f;
    public const float DUREE_FLASH = 0.25f;

    private const int ORDRE = 8;
    private const float RETRAIT_ICONE = 25;
    private const int TAILLE_PIOCHE = 40;
    private const int TAILLE_SOLDE = 40;
    private const float USURE_PLEINE = 100;

    public static readonly Couleur Eclair = new(0.55f, 0.85f, 0.6f, 1);
    public static readonly Couleur Vert = new(0.35f, 0.78f, 0.35f, 1);
    public static readonly Couleur Rouge = new(0.85f, 0.22f, 0.18f, 1);

    private static readonly Vector2 BasDroite = new(1, 0);
    private static readonly Vector2 HautDroite = Vector2.One;
    private static readonly Couleur FondBourse = new(0, 0, 0, 0.45f);
    private static readonly Couleur Or = new(0.98f, 0.82f, 0.4f, 1);

    private readonly Element canevas;
    private readonly Image niveauUsure;
    private readonly Image niveauPlace;
    private readonly Image iconeMiner;
    private float dernierCoup = float.NegativeInfinity;
    private readonly Element usure;

    public BoutonsAction(Noeud parent)
    {
        canevas = Fabrique.Canevas("Actions", parent, ORDRE);
        (usure, niveauUsure) = JaugeAnneau("Anneau usure", BasDroite, new(-134, 324), 182);
        (_, niveauPlace) = JaugeAnneau("Anneau sac", HautDroite, new(-157, -67), 226);

        Miner = BoutonRond("Miner", IconesOutils.Pour(Outil.Pioche), Fabrique.Accent, BasDroite, new(-170, 360), 110);
        iconeMiner = BoutonsEnJeu.Icone(Miner);

        Pioche = Fabrique.Bouton(canevas.Noeud, "jeu.pioche.demander", "Pioche");
        Fabrique.Ancrer(Fabrique.ElementDe(Pioche), BasDroite, new(-60, 700), new(330, 140));
        Fabrique.Libelle(Pioche).Taille = TAILLE_PIOCHE;

        Sac = BoutonRond("Sac", IconeSac.Image, Fabrique.Secondaire, HautDroite, new(-200, -110), 140);
        Carnet = BoutonRond("Carnet", IconesCarnet.Livre, Fabrique.Secondaire, HautDroite, new(-430, -110), 140);
        Carnet.Noeud.Actif = false;
        Bourse = CreerBourse();

        Actualiser(false, false);
        AfficherUsure(0);
        MontrerUsure(false);
    }

    public Bouton Miner { get; }

    public Bouton Pioche { get; }

    public Bouton Sac { get; }

    public Bouton Carnet { get; }

    public MontantPieces Bourse { get; }

    public float NiveauUsure => niveauUsure.Part;

    public Image Anneau => niveauUsure;

    public float NiveauPlace => niveauPlace.Part;

    public Image Icone => iconeMiner;

    public void Actualiser(bool minerPossible, bool piochePossible)
    {
        Miner.Noeud.Actif = minerPossible;
        Pioche.Noeud.Actif = piochePossible;
    }

    public void ChoisirIcone(Texture image) => iconeMiner.Texture = image;

    /// <summary>Fills the wear ring for a tool at that wear, out of a new tool's 100; a worn-out tool empties it.</summary>
    public void AfficherUsure(int usure) => niveauUsure.Part = usure <= 0 ? 0 : Math.Min(1, usure / USURE_PLEINE);

    public void MontrerUsure(bool visible) => usure.Noeud.Actif = visible;

    /// <summary>Fills the bag ring with the share of slots still free.</summary>
    public void AfficherPlace(int occupes, int total) =>
        niveauPlace.Part = total <= 0 ? 0 : Math.Clamp((float)(total - occupes) / total, 0, 1);

    public void MontrerCarnet(bool visible) => Carnet.Noeud.Actif = visible;

    public void AfficherBourse(long cuivre) => Bourse.Afficher(cuivre);

    public void Montrer(bool visible) => canevas.Noeud.Actif = visible;

    /// <param name="maintenant">The frame clock, in seconds.</param>
    public void Flasher(float maintenant) => dernierCoup = maintenant;

    /// <summary>At a strike the icon grows and the face lightens, and both ease back within <see cref="DUREE_FLASH"/>.</summary>
    public void Animer(float maintenant)
    {
        float a = Math.Clamp((maintenant - dernierCoup) / DUREE_FLASH, 0, 1);
        float k = Math.Clamp(1 - a * a, 0, 1);
        Fabrique.ElementDe(iconeMiner).Echelle = 1 + (ZOOM_FLASH - 1) * k;
        Fabrique.Colorer(Miner, Couleur.Entre(Fabrique.Accent, Eclair, k));
    }

    private Bouton BoutonRond(string nom, Texture icone, Couleur couleur, Vector2 coin, Vector2 decalage, float cote)
    {
        Element element = Fabrique.Ancrer(Fabrique.Element(nom, canevas.Noeud), coin, decalage, new Vector2(cote));

        // The same square, pivoted on its middle so that the bag's pulse swells it in place inside its ring.
        (element.Pivot, element.Decalage) = (new Vector2(0.5f), decalage + (new Vector2(0.5f) - coin) * cote);
        return BoutonsEnJeu.Rond(element, icone, couleur, RETRAIT_ICONE);
    }

    /// <summary>A red ring with a green sector over it, which grows counter-clockwise from the top.</summary>
    private (Element Jauge, Image Niveau) JaugeAnneau(string nom, Vector2 coin, Vector2 decalage, float cote)
    {
        Element jauge = Fabrique.Ancrer(Fabrique.Element(nom, canevas.Noeud), coin, decalage, new Vector2(cote));
        jauge.Noeud.Ajouter(new Image { Texture = Fabrique.Anneau, Couleur = Rouge, Cible = false });
        Element niveau = Fabrique.Remplir(Fabrique.Element("Niveau", jauge.Noeud));
        Image image = niveau.Noeud.Ajouter(new Image
        {
            Texture = Fabrique.Anneau,
            Couleur = Vert,
            Remplissage = Remplissage.Radial,
            Cible = false,
        });
        return (jauge, image);
    }

    private MontantPieces CreerBourse()
    {
        Element bande = Fabrique.Ancrer(Fabrique.Element("Bourse", canevas.Noeud), HautDroite, new(-60, -310), new(560, 80));
        bande.Noeud.Ajouter(new Image { Couleur = FondBourse, Cible = false });

        Element icone = Fabrique.Ancrer(Fabrique.Element("Icone", bande.Noeud), new(0, 0.5f), new(10, 0), new(70, 70));
        icone.Noeud.Ajouter(new Image { Texture = IconesCarnet.Bourse, Proportions = Proportions.Garder, Cible = false });

        Element solde = Fabrique.Remplir(Fabrique.Element("Solde", bande.Noeud));
        (solde.BordMin, solde.BordMax) = (new Vector2(90, 0), new Vector2(-16, 0));
        return new MontantPieces(solde, TAILLE_SOLDE, Or, true);
    }
}
