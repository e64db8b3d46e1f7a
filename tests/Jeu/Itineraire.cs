using Fenk.Noyau;

namespace Fenk.Jeu.Tests;

/// <summary>
/// The ways a player takes across a map: from tile centre to tile centre, over open ground, one axis at a time.
/// Rocks and trees are walked round even when depleted, since one that comes back would wall the walker in, and exits
/// are stepped on only when they are where the walk leads.
/// </summary>
internal static class Itineraire
{
    /// <summary>Near enough to a tile's centre: steps come 4 px at a time, so half a step is as near as one gets.</summary>
    public const double ARRIVE_PX = 2;

    private static readonly (int Dx, int Dy)[] Voisines = [(0, 1), (1, 0), (-1, 0), (0, -1)];

    public static Vecteur Centre((int Tx, int Ty) tuile) =>
        new((tuile.Tx + 0.5) * Constantes.TAILLE_TUILE, (tuile.Ty + 0.5) * Constantes.TAILLE_TUILE);

    public static (int Tx, int Ty) Tuile(Vecteur position) =>
        ((int)Math.Floor(position.X / Constantes.TAILLE_TUILE), (int)Math.Floor(position.Y / Constantes.TAILLE_TUILE));

    /// <summary>Whether the player's square fits on the tile.</summary>
    public static bool Libre(CarteJeu carte, (int Tx, int Ty) tuile)
    {
        Vecteur centre = Centre(tuile);
        return carte.RectangleLibre(centre.X, centre.Y, Constantes.DEMI_COTE_JOUEUR);
    }

    /// <summary>Whether a walk may cross the tile on its way.</summary>
    public static bool Praticable(CarteJeu carte, (int Tx, int Ty) tuile) =>
        Libre(carte, tuile) && carte.TypeEn(tuile.Tx, tuile.Ty) is null && carte.CheminSous(Centre(tuile)) is null;

    /// <summary>Whether two tiles share a side.</summary>
    public static bool Adjacentes((int Tx, int Ty) a, (int Tx, int Ty) b) => Math.Abs(a.Tx - b.Tx) + Math.Abs(a.Ty - b.Ty) == 1;

    /// <summary>
    /// The tiles of a shortest way from the start to the nearest tile that is an end, the start excluded; null when no
    /// end can be reached. An end must itself be free.
    /// </summary>
    public static List<(int Tx, int Ty)>? Chemin(CarteJeu carte, (int Tx, int Ty) depart, Func<(int Tx, int Ty), bool> arrivee)
    {
        var precedents = new Dictionary<(int, int), (int, int)> { [depart] = depart };
        var file = new Queue<(int Tx, int Ty)>([depart]);
        while (file.Count > 0)
        {
            (int Tx, int Ty) ici = file.Dequeue();
            if (arrivee(ici) && Libre(carte, ici))
                return Remonter(precedents, depart, ici);

            foreach ((int dx, int dy) in Voisines)
            {
                (int Tx, int Ty) voisine = (ici.Tx + dx, ici.Ty + dy);
                if (!precedents.ContainsKey(voisine) && (Praticable(carte, voisine) || arrivee(voisine) && Libre(carte, voisine)))
                {
                    precedents[voisine] = ici;
                    file.Enqueue(voisine);
                }
            }
        }

        return null;
    }

    public static List<(int Tx, int Ty)> Chemin(CarteJeu carte, (int Tx, int Ty) depart, (int Tx, int Ty) arrivee) =>
        Chemin(carte, depart, tuile => tuile == arrivee) ?? throw new InvalidOperationException($"Aucun chemin jusqu'à {arrivee}");

    /// <summary>
    /// The one direction to hold to come to a point, along the axis where it is farther, or null once it is within
    /// half a step on both.
    /// </summary>
    public static Vecteur? Direction(Vecteur ici, Vecteur cible)
    {
        double dx = cible.X - ici.X, dy = cible.Y - ici.Y;
        if (Math.Abs(dx) <= ARRIVE_PX && Math.Abs(dy) <= ARRIVE_PX)
            return null;

        return Math.Abs(dx) >= Math.Abs(dy) ? new Vecteur(Math.Sign(dx), 0) : new Vecteur(0, Math.Sign(dy));
    }

    private static List<(int Tx, int Ty)> Remonter(Dictionary<(int, int), (int, int)> precedents, (int, int) depart, (int Tx, int Ty) fin)
    {
        var chemin = new List<(int Tx, int Ty)>();
        for ((int, int) t = fin; t != depart; t = precedents[t])
            chemin.Add(t);

        chemin.Reverse();
        return chemin;
    }
}
