using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// The scene objects of a map's resources by tile, and every visible change of a block: hiding a depleted one behind
/// its remnant, cracks while it is mined, bursts when it is struck or depleted, a mark while another player holds it,
/// and the flax swaying in the wind.
/// </summary>
public sealed partial class IndexBlocs : Comportement
{
    public const string PIECE_ROCHER = "Rocher";
    public const string MATERIAU_ECLATS = "Effets/Eclats";
    public const string MATERIAU_FORMES = "Effets/Formes";

    /// <summary>Crack overlays wrap their block this much larger.</summary>
    public const float MARGE_VOILE = 1.03f;

    public const float HAUTEUR_ECLATS_LIN = 0.6f;

    public static readonly Couleur LUEUR_BLEUE = new(0.7f, 0.82f, 1);
    public static readonly Couleur LUEUR_BLANCHE = new(0.95f, 0.97f, 1);

    private const float HAUTEUR_REPERE = 1.25f;
    private const float TAILLE_REPERE = 0.22f;
    private static readonly Couleur RougeRepere = new(0.9f, 0.3f, 0.2f);

    private readonly Dictionary<(int Tx, int Ty), Noeud> blocs = [];
    private readonly Dictionary<(int Tx, int Ty), Noeud> reperes = [];
    private readonly Dictionary<(int Tx, int Ty), Rendu> voiles = [];
    private readonly Dictionary<(int Tx, int Ty), (Maillage Maillage, Noeud Piece)> rochers = [];
    private readonly HashSet<(int Tx, int Ty)> arbres = [];
    private readonly HashSet<(int Tx, int Ty)> lins = [];
    private readonly Dictionary<(int Tx, int Ty), Noeud> restes = [];
    private Emetteur? eclats;
    private Emetteur? envol;
    private OndulationVent? fleurs;

    /// <summary>The sway of the flax and its glints.</summary>
    public OndulationVent Fleurs =>
        fleurs ??= new OndulationVent(Noeud, "Éclats du lin", HAUTEUR_ECLATS_LIN, LUEUR_BLEUE, LUEUR_BLANCHE);

    public void Enregistrer(int tx, int ty, Noeud bloc, bool arbre)
    {
        blocs[(tx, ty)] = bloc;
        if (bloc.Enfant(PIECE_ROCHER) is { } rocher && rocher.Composant<Rendu>() is { } rendu)
            rochers[(tx, ty)] = (rendu.Maillage, rocher);

        if (arbre)
            arbres.Add((tx, ty));
    }

    public void EnregistrerLin(int tx, int ty, Noeud plante)
    {
        blocs[(tx, ty)] = plante;
        lins.Add((tx, ty));
        Fleurs.Animer(tx, ty, plante, true);
    }

    /// <summary>Shows a block, or hides it behind its remnant.</summary>
    public void Afficher(int tx, int ty, bool visible)
    {
        blocs.TryGetValue((tx, ty), out Noeud? bloc);
        if (bloc is not null)
            bloc.Actif = visible;

        if (!visible)
            Degrader(tx, ty, -1);

        if (bloc is not { Vivant: true })
            return;

        bool lin = lins.Contains((tx, ty));
        if (lin)
            Fleurs.Animer(tx, ty, bloc, visible);

        if (lin || arbres.Contains((tx, ty)))
            MontrerReste(tx, ty, bloc, !visible, lin ? "TigeLin" : "Souche");
    }

    /// <summary>Lays the cracks of a phase over an ore; a negative phase takes them away.</summary>
    public void Degrader(int tx, int ty, int phase)
    {
        bool montre = phase >= 0
            && !lins.Contains((tx, ty))
            && !arbres.Contains((tx, ty))
            && blocs.TryGetValue((tx, ty), out Noeud? bloc)
            && bloc.ActifDansScene;
        if (!montre)
        {
            if (voiles.TryGetValue((tx, ty), out Rendu? cache))
                cache.Noeud.Actif = false;

            return;
        }

        if (!voiles.TryGetValue((tx, ty), out Rendu? voile))
            voiles[(tx, ty)] = voile = CreerVoile(tx, ty, blocs[(tx, ty)]);

        voile.Materiau = DegradationBlocs.Materiau(phase);
        voile.Noeud.Actif = true;
    }

    /// <summary>Marks a block that another player holds, or takes the mark away.</summary>
    public void MarquerOccupe(int tx, int ty, bool occupe)
    {
        if (!occupe)
        {
            if (reperes.Remove((tx, ty), out Noeud? ancien))
                ancien.Detruire();

            return;
        }

        if (reperes.ContainsKey((tx, ty)))
            return;

        var repere = new Noeud(Placement.Nommer("Occupé", tx, ty), Noeud)
        {
            Position = RepereMonde.CentreTuile(tx, ty) + new Vector3(0, HAUTEUR_REPERE, 0),
            Echelle = new Vector3(TAILLE_REPERE),
        };
        Materiau materiau = (Hote.Paquet.Materiau(MATERIAU_FORMES) ?? Materiau.Defaut) with { Couleur = RougeRepere };
        repere.Ajouter(new Rendu(Solides.Sphere, materiau) { ProjetteOmbre = false });
        reperes[(tx, ty)] = repere;
    }

    public Rendu? Voile(int tx, int ty) => voiles.GetValueOrDefault((tx, ty));

    public Noeud? Souche(int tx, int ty) => arbres.Contains((tx, ty)) ? restes.GetValueOrDefault((tx, ty)) : null;

    public Noeud? TigeVide(int tx, int ty) => lins.Contains((tx, ty)) ? restes.GetValueOrDefault((tx, ty)) : null;

    protected override void Actualiser() => fleurs?.Actualiser(Hote.Temps.JeuS);

    /// <summary>A remnant is made the first time its block is hidden, then only shown and hidden.</summary>
    private void MontrerReste(int tx, int ty, Noeud bloc, bool visible, string modele)
    {
        if (!restes.TryGetValue((tx, ty), out Noeud? reste))
        {
            if (!visible)
                return;

            reste = Modeles.Instancier(modele, Noeud);
            reste.Nom = Placement.Nommer(modele, tx, ty);
            reste.Position = bloc.PositionMonde;
            reste.RotationMonde = bloc.RotationMonde;
            foreach (Rendu rendu in reste.Composants<Rendu>())
                rendu.Immobile = true;

            restes[(tx, ty)] = reste;
        }

        reste.Actif = visible;
    }

    /// <summary>Wraps a rock in its own mesh, anything else in a box round what it shows.</summary>
    private Rendu CreerVoile(int tx, int ty, Noeud bloc)
    {
        Noeud voile;
        Maillage maillage;
        if (rochers.TryGetValue((tx, ty), out var rocher))
        {
            maillage = rocher.Maillage;
            voile = new Noeud("", Noeud)
            {
                Position = rocher.Piece.PositionMonde,
                Rotation = rocher.Piece.RotationMonde,
                Echelle = rocher.Piece.EchelleMonde * MARGE_VOILE,
            };
        }
        else
        {
            Boite limites = Limites(bloc);
            maillage = Solides.Cube;
            voile = new Noeud("", Noeud) { Position = limites.Centre, Echelle = limites.Taille * MARGE_VOILE };
        }

        voile.Nom = Placement.Nommer("Fissures", tx, ty);
        return voile.Ajouter(new Rendu(maillage, DegradationBlocs.Materiau(0)) { ProjetteOmbre = false, RecoitOmbre = false });
    }
}
