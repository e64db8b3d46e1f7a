using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The vendor's panel: what the player can buy, sell by lots and buy back, or have repaired, each row with its price
/// and buttons enabled only when the trade can happen. Every trade leaves as an event; the panel shows the models.
/// </summary>
public sealed partial class Boutique
{
    public const int ORDRE = 10;
    public const int LARGEUR_LIGNE = 1000;
    public const int HAUTEUR_VENTE = 250;
    public const int HAUTEUR_LIGNE = 170;
    public const int TAILLE_LIGNE_MIN = 26;
    public const string LIGNE_DERNIERE = "DerniereVente";
    public const string LIGNE_TOUT_REPARER = "ToutReparer";

    private const float ECART_LIGNES = 20;
    private static readonly Couleur FondPanneau = new(0.08f, 0.1f, 0.09f, 0.97f);
    private static readonly Couleur FondListe = new(0, 0, 0, 0.01f);

    private readonly ModeleBoutique modele = new();
    private readonly Element panneau;
    private readonly Element contenu;
    private readonly Dictionary<OngletBoutique, Bouton> onglets = [];
    private GrilleClient grille = new();
    private SacClient sac = new();
    private BourseClient bourse = new();

    public Boutique(Noeud parent)
    {
        var canevas = Fabrique.Canevas("Boutique", parent, ORDRE);
        panneau = Fabrique.Panneau("Panneau", canevas.Noeud, FondPanneau);
        var titre = Fabrique.TexteTraduit(panneau.Noeud, TextesRecolte.CLE_VENDEUR, 76, Couleur.Blanc, "Titre");
        Fabrique.Ancrer(titre.Element, new(0.5f, 1), new(0, -70), new(760, 120));

        Croix = Fabrique.BoutonCroix(panneau.Noeud);
        Croix.SurClic += () => Ouvrir(false);

        (clignotant, Solde) = CreerSolde();
        canevasEnvol = Fabrique.Canevas("EnvolBoutique", parent, ORDRE_ENVOL);
        CreerOnglet(OngletBoutique.Acheter, "boutique.acheter", -340);
        CreerOnglet(OngletBoutique.Vendre, "boutique.vendre", 0);
        CreerOnglet(OngletBoutique.Reparer, "boutique.reparer", 340);
        contenu = Liste();

        panneau.Noeud.Actif = false;
        Textes.SurChangement += Retraduire;
    }

    public event Action<string, int>? SurVendre;

    public event Action<string>? SurVendreTout;

    public event Action<string, int>? SurAcheter;

    public event Action<int>? SurReparer;

    public event Action? SurReparerTout;

    public event Action? SurRacheter;

    public Bouton Croix { get; }

    public MontantPieces Solde { get; }

    public bool EstOuverte => panneau.Noeud.Actif;

    public OngletBoutique Onglet => modele.Onglet;

    public float OpaciteSolde => clignotant.Opacite;

    public Element CanevasEnvol => canevasEnvol;

    /// <summary>An amount of copper as the panel writes it.</summary>
    public static string Pieces(long cuivre) => Monnaies.Texte(cuivre);

    /// <summary>Opens on the player's own models, on the sales, with every chosen quantity forgotten.</summary>
    public void Ouvrir(GrilleClient grilleJoueur, SacClient sacJoueur, BourseClient bourseJoueur)
    {
        (grille, sac, bourse) = (grilleJoueur, sacJoueur, bourseJoueur);

        // Opening shows the purse as it is, without a blink.
        soldeAffiche = bourse.Cuivre;
        OublierAttentes();
        modele.Reinitialiser();
        panneau.Noeud.Actif = true;
        Rafraichir();
    }

    /// <summary>Opens again on the models kept, or closes. Amounts already flying finish on their own layer.</summary>
    public void Ouvrir(bool ouverte)
    {
        if (ouverte)
        {
            Ouvrir(grille, sac, bourse);
            return;
        }

        panneau.Noeud.Actif = false;
        OublierAttentes();
    }

    public void Choisir(OngletBoutique onglet)
    {
        modele.Onglet = onglet;
        Rafraichir();
    }

    /// <summary>Builds every row again from the models. Never called every frame.</summary>
    public void Rafraichir()
    {
        if (soldeAffiche >= 0 && soldeAffiche != bourse.Cuivre)
        {
            soldeChange = true;
            Repondre();
        }

        soldeAffiche = bourse.Cuivre;
        Solde.Afficher(soldeAffiche);
        foreach (var (onglet, bouton) in onglets)
            Fabrique.Colorer(bouton, onglet == modele.Onglet ? Fabrique.Accent : Fabrique.Secondaire);

        Vider();
        switch (modele.Onglet)
        {
            case OngletBoutique.Reparer:
                Reparations();
                break;
            case OngletBoutique.Vendre:
                Ventes();
                break;
            default:
                Achats();
                break;
        }
    }

    public Bouton BoutonOnglet(OngletBoutique onglet) => onglets[onglet];

    /// <summary>The row of that name in the list, if it has one.</summary>
    public Element? Ligne(string nom)
    {
        foreach (var ligne in contenu.Noeud.Enfants)
        {
            if (ligne.Vivant && ligne.Nom == nom)
                return ligne.Composant<Element>();
        }

        return null;
    }

    public Bouton? Bouton(string ligne, string nom) => Ligne(ligne)?.Noeud.Enfant(nom)?.Composant<Bouton>();

    public Texte? Texte(string ligne, string nom) => Ligne(ligne)?.Noeud.Enfant(nom)?.Composant<Texte>();

    private (Groupe Clignotant, MontantPieces Solde) CreerSolde()
    {
        var solde = Fabrique.Ancrer(Fabrique.Element("Solde", panneau.Noeud), new(0.5f, 1), new(0, -210), new(900, 100));
        var groupe = solde.Noeud.Ajouter(new Groupe());
        var icone = Fabrique.Ancrer(Fabrique.Element("Icone", solde.Noeud), new(0, 0.5f), new(150, 0), new(100, 100));
        icone.Noeud.Ajouter(new Image { Texture = IconesCarnet.Bourse, Proportions = Proportions.Garder, Cible = false });
        var pieces = Fabrique.Ancrer(Fabrique.Element("Pieces", solde.Noeud), new(0, 0.5f), new(270, 0), new(630, 100));
        return (groupe, new MontantPieces(pieces, 52, Dore, false));
    }

    private void CreerOnglet(OngletBoutique onglet, string cle, float x)
    {
        var bouton = Fabrique.Bouton(panneau.Noeud, cle, "Onglet " + onglet);
        Fabrique.Ancrer(Fabrique.ElementDe(bouton), new(0.5f, 1), new(x, -330), new(320, 120));
        bouton.SurClic += () => Choisir(onglet);
        onglets[onglet] = bouton;
    }

    /// <summary>The scrolled list: the panel less its margins, cut to its edges, with its rows stacked from the top.</summary>
    private Element Liste()
    {
        var liste = Fabrique.Remplir(Fabrique.Element("Liste", panneau.Noeud));
        (liste.BordMin, liste.BordMax) = (new(40, 60), new(-40, -470));
        liste.Rogner = true;

        // Almost transparent, so that a drag anywhere over the list scrolls it.
        liste.Noeud.Ajouter(new Image { Couleur = FondListe });

        var lignes = Fabrique.Element("Lignes", liste.Noeud);
        (lignes.AncreMin, lignes.AncreMax, lignes.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
        (lignes.BordMin, lignes.BordMax) = (Vector2.Zero, Vector2.Zero);
        lignes.Noeud.Ajouter(new Empilement
        {
            Vertical = true,
            Ecart = ECART_LIGNES,
            ReglerLargeur = true,
            EtirerLargeur = true,
            ReglerHauteur = true,
            SuivreHauteur = true,
        });
        liste.Noeud.Ajouter(new Defilement { Contenu = lignes });
        return lignes;
    }

    /// <summary>Destroys the rows from the last to the first; a destroyed row leaves the layout at once.</summary>
    private void Vider()
    {
        var lignes = contenu.Noeud.Enfants;
        for (int i = lignes.Length - 1; i >= 0; i--)
            lignes[i].Detruire();
    }

    private void Retraduire()
    {
        if (panneau.Noeud.Vivant)
            Rafraichir();
        else
            Textes.SurChangement -= Retraduire;
    }

}
