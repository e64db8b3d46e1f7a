/*
 * Keeps a map as one flat array of cells, row by row, and answers questions about its ground,
 * borders, resources, signs and paths. The constructor checks the sizes, lays terrain, resources
 * and fires, then strikes out the grass that is taken. Tile queries read through En, which gives a
 * blocking blank cell for coordinates outside, so callers need no bounds check. After construction
 * only the depleted flag of resource cells changes, through Epuiser and Reapparaitre, and the
 * blocking and harvest queries take it into account.
 */
namespace Fenk.Noyau;

/// <summary>The current map. It answers for any tile, inside or not, and changes only as resources deplete and return.</summary>
public sealed class CarteJeu
{
    public const string CALQUE_BORDURE = "bordure";
    public const string CALQUE_RESSOURCES = "ressources";
    public const string CALQUE_SOL = "sol";
    public const string OBJET_DEPART = "depart";
    public const string OBJET_CHEMIN = "chemin";
    public const string OBJET_PANNEAU = "panneau";
    public const string OBJET_FEU = "feu";

    /// <summary>
    /// All but the blocking flag stays at its default, so an outside tile has no resource, grass or
    /// ground.
    /// </summary>
    private static readonly Case Dehors = new() { Bloquante = true };

    private readonly Case[] cases;
    private readonly Chemin[] chemins;
    private readonly Panneau[] panneaux;

    /// <summary>Every per-tile list holds the rows one after the other, from the top.</summary>
    public CarteJeu(
        int largeur, int hauteur, IReadOnlyList<bool> bordure, IReadOnlyList<Ressource> ressources, Vecteur depart,
        IReadOnlyList<bool>? herbe = null, IReadOnlyList<Chemin>? chemins = null, IReadOnlyList<Sol>? sols = null,
        IReadOnlyList<Vecteur>? reperes = null, IReadOnlyList<NatureBord>? bords = null,
        IReadOnlyList<Panneau>? panneaux = null, IReadOnlyList<(int Tx, int Ty)>? feux = null)
    {
        var nombre = bordure.Count;
        // The product is taken as long, since two large ints could wrap round to a matching count.
        // A null optional list means defaults; one that is given must have an entry per tile.
        if ((long)largeur * hauteur != nombre || Differe(herbe, nombre) || Differe(sols, nombre) || Differe(bords, nombre))
            throw new ArgumentException("Nombre de cases incohérent avec les dimensions de la carte");

        Largeur = largeur;
        Hauteur = hauteur;
        Depart = depart;
        // The start goes first unless the caller's list already holds it, so it is present without
        // being added twice.
        Reperes = reperes is not null && reperes.Contains(depart) ? [.. reperes] : [depart, .. reperes ?? []];
        Ressources = [.. ressources];
        Feux = [.. feux ?? []];
        this.chemins = [.. chemins ?? []];
        this.panneaux = [.. panneaux ?? []];

        cases = new Case[nombre];
        // PoserTerrain writes whole cells, so it must run first or it would erase resources and
        // fires. RetirerHerbeOccupee must run last: it reads the final blocking flags and types,
        // and the paths stored above.
        PoserTerrain(bordure, herbe, sols, bords);
        PoserRessources();
        PoserFeux();
        RetirerHerbeOccupee();
    }

    public int Largeur { get; }

    public int Hauteur { get; }

    /// <summary>Where a player appears, in pixels.</summary>
    public Vecteur Depart { get; }

    /// <summary>The positions that decor keeps clear of, the start among them.</summary>
    public IReadOnlyList<Vecteur> Reperes { get; }

    public IReadOnlyList<Ressource> Ressources { get; }

    public IReadOnlyList<Chemin> Chemins => chemins;

    public IReadOnlyList<Panneau> Panneaux => panneaux;

    public IReadOnlyList<(int Tx, int Ty)> Feux { get; }

    /// <summary>Reads a map saved by the Tiled editor as JSON.</summary>
    /// <exception cref="FormatException">The text is not a usable map.</exception>
    public static CarteJeu DepuisTiled(string json) => new LecteurTiled(json).Lire();

    public bool EstBordure(int tx, int ty) => En(tx, ty).Bordure;

    /// <summary>Everything outside the map blocks; a depleted resource does not.</summary>
    public bool EstBloquante(int tx, int ty) => En(tx, ty) is { Bloquante: true, Epuisee: false };

    public bool EstRecoltableDisponible(int tx, int ty) => En(tx, ty) is { Type: not null, Epuisee: false };

    /// <summary>The resource of a tile, depleted or not.</summary>
    public TypeRessource? TypeEn(int tx, int ty) => En(tx, ty).Type;

    /// <summary>Whether the tile is open grass, where a plot can be dug.</summary>
    public bool EstHerbe(int tx, int ty) => En(tx, ty).Herbe;

    public Sol SolEn(int tx, int ty) => En(tx, ty).Sol;

    public NatureBord BordEn(int tx, int ty) => En(tx, ty).Bord;

    /// <summary>
    /// The constructor does not check signs against the map size, so one placed outside stays in
    /// Panneaux but is not returned here. The first match in list order wins.
    /// </summary>
    public Panneau? PanneauEn(int tx, int ty)
    {
        foreach (var panneau in panneaux)
        {
            if (panneau.Tx == tx && panneau.Ty == ty && DansLaCarte(tx, ty))
                return panneau;
        }

        return null;
    }

    public Chemin? CheminSous(Vecteur position)
    {
        foreach (var chemin in chemins)
        {
            if (chemin.Contient(position.X, position.Y))
                return chemin;
        }

        return null;
    }

    /// <summary>Whether a square touches no blocking tile. An edge on a tile boundary does not reach the tile beyond.</summary>
    public bool RectangleLibre(double cx, double cy, double demiCote)
    {
        // In tile units, a square centred on 1.5 with a half side of 0.5 spans 1.0 to 2.0: the
        // first tile is floor(1.0) = 1 and the last is ceil(2.0) - 1 = 1, so tile 2 is left out.
        var (gauche, droite) = TuilesTouchees(cx, demiCote);
        var (haut, bas) = TuilesTouchees(cy, demiCote);
        // The row counter is long because bas can be int.MaxValue, which an int counter could not
        // pass without wrapping. A column that far lies outside the map, so it blocks and ends the
        // search before tx can wrap.
        for (long ty = haut; ty <= bas; ty++)
        {
            for (var tx = gauche; tx <= droite; tx++)
            {
                if (EstBloquante(tx, (int)ty))
                    return false;
            }
        }

        return true;
    }

    public void Epuiser(int tx, int ty) => MarquerEpuisee(tx, ty, true);

    public void Reapparaitre(int tx, int ty) => MarquerEpuisee(tx, ty, false);

    internal bool DansLaCarte(int tx, int ty) => tx >= 0 && ty >= 0 && tx < Largeur && ty < Hauteur;

    private static bool Differe<T>(IReadOnlyList<T>? grille, int nombre) => grille is not null && grille.Count != nombre;

    // The casts come last and saturate, so a position however far away lands outside the map.
    private static (int Premiere, int Derniere) TuilesTouchees(double centre, double demiCote) =>
        (Quadrillage.Tuile(centre - demiCote), (int)(Math.Ceiling((centre + demiCote) / Constantes.TAILLE_TUILE) - 1));

    private int Indice(int tx, int ty) => tx + ty * Largeur;

    private Case En(int tx, int ty) => DansLaCarte(tx, ty) ? cases[Indice(tx, ty)] : Dehors;

    /// <summary>
    /// Outside tiles have no type, so this test also keeps Indice within the array. The type itself
    /// stays, so TypeEn still answers for a depleted tile.
    /// </summary>
    private void MarquerEpuisee(int tx, int ty, bool epuisee)
    {
        if (TypeEn(tx, ty) is not null)
            cases[Indice(tx, ty)].Epuisee = epuisee;
    }

    private void PoserTerrain(
        IReadOnlyList<bool> bordure, IReadOnlyList<bool>? herbe, IReadOnlyList<Sol>? sols, IReadOnlyList<NatureBord>? bords)
    {
        for (var i = 0; i < cases.Length; i++)
        {
            // Without a grass list no tile is grass, even where sols says Herbe. Without a sols
            // list the ground is derived from the grass flag.
            var enHerbe = herbe?[i] ?? false;
            cases[i] = new Case
            {
                Bordure = bordure[i],
                Bloquante = bordure[i],
                Herbe = enHerbe,
                Sol = sols?[i] ?? (enHerbe ? Sol.Herbe : Sol.Aucun),
                Bord = bords?[i] ?? NatureBord.Aucune,
            };
        }
    }

    private void PoserRessources()
    {
        foreach (var ressource in Ressources)
        {
            if (!DansLaCarte(ressource.Tx, ressource.Ty))
                throw new ArgumentException($"Ressource hors de la carte : {ressource}");

            // Case is a struct: without the ref, the changes would go to a copy and be lost.
            ref var tuile = ref cases[Indice(ressource.Tx, ressource.Ty)];
            tuile.Type = ressource.Type;
            // The or keeps a border tile blocking when flax, which does not block by itself, grows
            // on it.
            tuile.Bloquante |= TypesRessource.EstBloquante(ressource.Type);
        }
    }

    private void PoserFeux()
    {
        foreach (var (tx, ty) in Feux)
        {
            if (!DansLaCarte(tx, ty))
                throw new ArgumentException(FormattableString.Invariant($"Feu hors de la carte : ({tx},{ty})"));

            // A fire sets no type, so on a tile without a resource Epuiser cannot open the way.
            cases[Indice(tx, ty)].Bloquante = true;
        }
    }

    private void RetirerHerbeOccupee()
    {
        for (var i = 0; i < cases.Length; i++)
        {
            // Only the grass flag is cleared, so SolEn can still give Herbe where EstHerbe is
            // false. Path zones are in pixels, hence the test of the tile's centre: with a width
            // of 10, cell 23 is column 3, row 2.
            ref var tuile = ref cases[i];
            tuile.Herbe &= !tuile.Bloquante && tuile.Type is null
                && CheminSous(Quadrillage.Centre(i % Largeur, i / Largeur)) is null;
        }
    }

    private record struct Case(
        bool Bordure, bool Bloquante, bool Herbe, bool Epuisee, Sol Sol, NatureBord Bord, TypeRessource? Type);
}
