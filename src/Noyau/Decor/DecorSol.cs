/*
 * Picks the tiles that carry a bush or pebbles and sets the kind, offset, turn and size of each.
 * Placer scans the map, thins the tiles by noise, then asks Eligible whether a tile is free. No
 * state is kept: the noise depends on coordinates and a salt, so an unchanged map gives the same
 * decor again.
 */
namespace Fenk.Noyau;

/// <summary>Scatters bushes and pebbles over the free grass of a map.</summary>
public static class DecorSol
{
    /// <summary>One eligible tile in this many gets an element, on average.</summary>
    public const int DENSITE = 8;

    /// <summary>Tiles kept clear around each landmark.</summary>
    public const int RAYON_EXCLU = 3;

    /// <summary>Largest offset from a tile's centre, in tiles.</summary>
    public const double DECALAGE_MAX = 0.22;

    private const double PART_BUISSONS = 0.5;
    private const double ECHELLE_MIN = 0.8;
    private const double ECHELLE_MAX = 1.1;

    /// <summary>
    /// Each choice needs its own salt. If SEL_X and SEL_Y were equal, both offsets would match and
    /// elements would sit on a diagonal.
    /// </summary>
    private const int SEL_PRESENCE = 21;
    private const int SEL_SORTE = 22;
    private const int SEL_X = 23;
    private const int SEL_Y = 24;
    private const int SEL_ROTATION = 25;
    private const int SEL_ECHELLE = 26;

    /// <summary>The decor of the whole map, row by row.</summary>
    public static IReadOnlyList<ElementDecor> Placer(CarteJeu carte)
    {
        var elements = new List<ElementDecor>();
        for (var ty = 0; ty < carte.Hauteur; ty++)
        {
            for (var tx = 0; tx < carte.Largeur; tx++)
            {
                // Passes values below 0.125. The cheap draw comes first, so Eligible and its scans
                // run for about one tile in eight.
                if (AleaTuile.Valeur(tx, ty, SEL_PRESENCE) < 1.0 / DENSITE && Eligible(carte, tx, ty))
                    elements.Add(Element(tx, ty));
            }
        }

        return elements;
    }

    public static bool Eligible(CarteJeu carte, int tx, int ty) =>
        carte.DansLaCarte(tx, ty)
        && !carte.EstBordure(tx, ty)
        && !ToucheUnBord(carte, tx, ty)
        && carte.TypeEn(tx, ty) is null
        && carte.SolEn(tx, ty) is Sol.Aucun or Sol.Herbe
        && carte.CheminSous(Quadrillage.Centre(tx, ty)) is null
        && !PresDUnRepere(carte, tx, ty);

    /// <summary>
    /// Noise of 0.5 gives pebbles for the kind, no offset, and a scale of 0.95.
    /// </summary>
    private static ElementDecor Element(int tx, int ty) => new(
        tx, ty,
        AleaTuile.Valeur(tx, ty, SEL_SORTE) < PART_BUISSONS ? TypeDecor.Buisson : TypeDecor.Cailloux,
        AleaTuile.Entre(tx, ty, SEL_X, -DECALAGE_MAX, DECALAGE_MAX),
        AleaTuile.Entre(tx, ty, SEL_Y, -DECALAGE_MAX, DECALAGE_MAX),
        AleaTuile.Entre(tx, ty, SEL_ROTATION, 0, 360),
        AleaTuile.Entre(tx, ty, SEL_ECHELLE, ECHELLE_MIN, ECHELLE_MAX));

    private static bool ToucheUnBord(CarteJeu carte, int tx, int ty)
    {
        foreach (var (dx, dy) in Quadrillage.Voisinage)
        {
            if (carte.BordEn(tx + dx, ty + dy) != NatureBord.Aucune)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Measures the larger of the two axis gaps, so a square of 7 by 7 tiles is cleared: a landmark
    /// on tile (10, 10) rules out (13, 7) but not (14, 10). The long parameters keep the
    /// subtractions from overflowing.
    /// </summary>
    private static bool PresDUnRepere(CarteJeu carte, long tx, long ty)
    {
        for (var i = 0; i < carte.Reperes.Count; i++)
        {
            var (x, y) = carte.Reperes[i];
            if (Math.Max(Math.Abs(Quadrillage.Tuile(x) - tx), Math.Abs(Quadrillage.Tuile(y) - ty)) <= RAYON_EXCLU)
                return true;
        }

        return false;
    }
}
