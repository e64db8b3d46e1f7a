using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The bag window: a grid of slots, four to a row, a detail line for the selected slot, and buttons to throw the
/// selection away, sort the bag or go back to the characters. It only shows the bag; every request leaves as an event.
/// </summary>
public sealed partial class VueSac
{
    public const int COLONNES = 4;
    public const int COTE = 210;
    public const int ECART = 22;
    public const int ICONE_MARGE = 28;

    /// <summary>More than any bag holds. A bag message that claims more slots is not worth a hang.</summary>
    public const int CASES_MAX = 200;

    private const int ORDRE = 9;
    private const int PAS = COTE + ECART;
    private const float OPACITE_TRI_INTERDIT = 0.35f;

    // Midway between "Confirmer" over it and "ChangerPersonnage" under it, which it would otherwise touch.
    private static readonly Vector2 DecalageTri = new(0, -45);

    // The slots' tint is named Couleur here, so the platform's white gets a name of its own.
    private static readonly Couleur Blanc = Fenk.Plateforme.Couleur.Blanc;
    private static readonly Couleur CaseVide = new(1, 1, 1, 0.08f);
    private static readonly Couleur CouleurJeter = new(0.6f, 0.25f, 0.2f, 1);
    private static readonly Couleur CouleurConfirmer = new(0.75f, 0.2f, 0.15f, 1);
    private static readonly Couleur ContourTexte = new(0, 0, 0, 0.8f);
    private static readonly Couleur FondUsure = new(0, 0, 0, 0.6f);
    private static readonly Couleur NiveauUsure = new(0.4f, 0.85f, 0.4f, 1);

    private readonly Element panneau;
    private readonly Element grille;
    private readonly List<Bouton> cases = [];
    private readonly List<Image> jauges = [];
    private readonly Texte detail;
    private int selection = -1;
    private SacClient? dernier;

    public VueSac(Noeud parent)
    {
        var canevas = Fabrique.Canevas("Sac", parent, ORDRE);
        panneau = Fabrique.Panneau("Panneau", canevas.Noeud, Fabrique.Fond);
        Fabrique.Placer(Fabrique.TexteTraduit(panneau.Noeud, "sac.titre", 80, Blanc, "Titre").Element, 0.90f, new(900, 120));
        grille = Fabrique.Placer(Fabrique.Element("Grille", panneau.Noeud), 0.58f, new(928, 1160));
        detail = Fabrique.Texte(panneau.Noeud, "", 44, Blanc, "Detail");
        Fabrique.Placer(detail.Element, 0.30f, new(900, 80));

        BoutonJeter = Bouton("Jeter", "sac.jeter", CouleurJeter, 0.24f, new(500, 110));
        BoutonJeter.SurClic += Jeter;
        BoutonConfirmer = Bouton("Confirmer", "sac.confirmer", CouleurConfirmer, 0.18f, new(620, 100));
        BoutonConfirmer.SurClic += Confirmer;

        BoutonFermer = Fabrique.BoutonIcone(panneau.Noeud, "Fermer", IconesCarnet.Croix, Fabrique.Fermeture);
        Fabrique.Ancrer(Fabrique.ElementDe(BoutonFermer), new(0, 1), new(40, -40), new(140, 140));
        BoutonFermer.SurClic += () => Ouvrir(false);

        BoutonTrier = Fabrique.BoutonIcone(panneau.Noeud, "Trier", IconesCarnet.Tri, Fabrique.Secondaire);
        Fabrique.Ancrer(Fabrique.ElementDe(BoutonTrier), new(0.5f, 0.1f), DecalageTri, new(160, 160));
        BoutonTrier.SurClic += () => SurTrier?.Invoke();

        var changer = Bouton("ChangerPersonnage", "sac.changer_personnage", Fabrique.Secondaire, 0.04f, new(520, 80));
        var libelle = Fabrique.Libelle(changer);
        libelle.Taille = 36;
        Fabrique.Ajuster(libelle, Fabrique.TAILLE_MIN);

        changer.SurClic += () => SurChangerPersonnage?.Invoke();
        Ouvrir(false);
    }

    public event Action<int>? SurJeter;

    public event Action? SurTrier;

    public event Action? SurChangerPersonnage;

    public Bouton BoutonJeter { get; }

    public Bouton BoutonTrier { get; }

    public Bouton BoutonFermer { get; }

    public Bouton BoutonConfirmer { get; }

    public Texte Detail => detail;

    public IReadOnlyList<Bouton> Cases => cases;

    public bool EstOuvert => panneau.Noeud.Actif;

    /// <summary>The fill of a slot's wear bar, or -1 while the bar is hidden.</summary>
    public float JaugeUsure(int emplacement) =>
        jauges[emplacement] is { Noeud.Parent.Actif: true } jauge ? jauge.Part : -1;

    public void Ouvrir(bool ouvert)
    {
        panneau.Noeud.Actif = ouvert;
        Selectionner(-1);
    }

    /// <summary>Sorting is refused while a block is being mined, so the button dims then.</summary>
    public void PermettreTri(bool permis)
    {
        BoutonTrier.Interactif = permis;
        if (BoutonTrier.Noeud.Enfant("Icone")?.Composant<Image>() is { } pictogramme)
            pictogramme.Couleur = Blanc with { A = permis ? 1 : OPACITE_TRI_INTERDIT };
    }

    public void Rafraichir(SacClient sac)
    {
        dernier = sac;
        int voulues = Math.Min(sac.Emplacements, CASES_MAX);
        while (cases.Count < voulues)
            CreerCase(cases.Count);

        for (int i = 0; i < cases.Count; i++)
            Remplir(i, i < sac.Emplacements ? sac.Contenu(i) : null);

        Selectionner(selection >= 0 && Objet(selection) is not null ? selection : -1);
    }

    private Bouton Bouton(string nom, string cle, Couleur couleur, float hauteur, Vector2 taille)
    {
        var bouton = Fabrique.Colorer(Fabrique.Bouton(panneau.Noeud, cle, nom), couleur);
        Fabrique.Placer(Fabrique.ElementDe(bouton), hauteur, taille);
        return bouton;
    }

    /// <summary>What the bag shown last holds in a slot that this view shows.</summary>
    private ObjetSac? Objet(int emplacement) =>
        dernier is { } sac && emplacement >= 0 && emplacement < Math.Min(sac.Emplacements, cases.Count)
            ? sac.Contenu(emplacement)
            : null;

    private void Selectionner(int emplacement)
    {
        var objet = Objet(emplacement);
        selection = objet is null ? -1 : emplacement;
        BoutonJeter.Noeud.Actif = selection >= 0;
        BoutonConfirmer.Noeud.Actif = false;
        if (objet is null)
            Fabrique.Traduire(detail, "sac.selection", []);
        else if (IconesOutils.PourObjet(objet.Type) is not null)
            Fabrique.Traduire(detail, "sac." + objet.Type.ToLowerInvariant() + ".usure", [objet.U]);
        else
            Fabrique.Traduire(detail, "sac.objet", [new CleTexte("objet." + objet.Type), objet.Q]);
    }

    private void Jeter()
    {
        if (selection >= 0)
            BoutonConfirmer.Noeud.Actif = true;
    }

    /// <summary>The second step of throwing away: the selection stays until the server's new bag shows the slot empty.</summary>
    private void Confirmer()
    {
        if (selection >= 0)
            SurJeter?.Invoke(selection);

        BoutonConfirmer.Noeud.Actif = false;
    }
}
