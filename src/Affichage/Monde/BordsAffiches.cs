/*
 * Scans the map tile by tile and hangs template instances under one group per pass: PoserBords
 * lays ravines, water and mountains, PoserPonts the bridges. Both read a tile through Nature,
 * which discards the cemetery's borders and turns a bare map edge into a mountain, then let Border
 * add side pieces according to what VoisinDe finds next door. TerreFerme places nothing: it
 * measures the rectangle that the ground piece is stretched over. No state is kept between calls.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>Lays the water, ravines and mountains that close a map in, the bridges over them, and the land beneath.</summary>
internal static class BordsAffiches
{
    /// <summary>
    /// The SEL_ values keep the draws made on one tile apart. For peaks, 10 * k is added: the first
    /// uses 41 for its turn and 42 for its height, the second 51 and 52.
    /// </summary>
    public const int SEL_ROTATION_PIC = 31;
    public const int SEL_HAUTEUR_PIC = 32;
    public const int SEL_ROTATION_RAVIN = 33;
    public const double HAUTEUR_PIC_MIN = 0.7;
    public const double HAUTEUR_PIC_MAX = 1.3;

    /// <summary>A peak lower than this height factor has no snow cap.</summary>
    public const double SEUIL_NEIGE = 1.05;

    /// <summary>What lies beyond one side of a border tile.</summary>
    public enum Voisin { Meme, AutreBord, TerreFerme, Pont, HorsCarte }

    /// <summary>The bounding rectangle (x, y, width, height) of the tiles that are neither natural border nor bridge.</summary>
    public static (int X, int Y, int Largeur, int Hauteur) TerreFerme(CarteJeu carte)
    {
        (int minX, int minY, int maxX, int maxY) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (int ty = 0; ty < carte.Hauteur; ty++)
        {
            for (int tx = 0; tx < carte.Largeur; tx++)
            {
                if (Bords.EstNaturel(carte.BordEn(tx, ty)) || carte.SolEn(tx, ty) == Sol.Pont)
                    continue;

                (minX, minY) = (Math.Min(minX, tx), Math.Min(minY, ty));
                (maxX, maxY) = (Math.Max(maxX, tx), Math.Max(maxY, ty));
            }
        }

        // Without any land tile minX keeps its starting maximum, above maxX, and the whole map is
        // returned. Otherwise both ends count: land from tx 3 to tx 7 is 5 wide.
        return minX > maxX ? (0, 0, carte.Largeur, carte.Hauteur) : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    public static void PoserBords(CarteJeu carte, Noeud racine, Func<string, Noeud, Noeud> instancier)
    {
        Noeud bords = Placement.Groupe("Bords", racine);
        for (int ty = 0; ty < carte.Hauteur; ty++)
        {
            for (int tx = 0; tx < carte.Largeur; tx++)
            {
                NatureBord nature = Nature(carte, tx, ty);
                if (nature == NatureBord.Aucune)
                    continue;

                // The enum member's name is also the template's name, so renaming a NatureBord
                // member means renaming its template.
                string nom = nature.ToString();
                Noeud tuile = instancier(nom, bords);
                Placement.Placer(tuile, tx, ty, nom);
                switch (nature)
                {
                    case NatureBord.Ravin:
                        // Quarter turns only: a draw of 0.6 gives 2.4, cut to 2, hence 180
                        // degrees. It must come before Border, which reads this rotation to cancel
                        // it.
                        tuile.Rotation = Rotations.Lacet((int)(AleaTuile.Valeur(tx, ty, SEL_ROTATION_RAVIN) * 4) * 90);
                        Border(carte, tuile, tx, ty, instancier, "Levre", static voisin => voisin != Voisin.Meme);
                        break;
                    case NatureBord.Eau:
                        // No bank toward a bridge or the outside of the map, unlike a ravine,
                        // whose lip is left out only beside another ravine.
                        Border(carte, tuile, tx, ty, instancier, "Berge",
                            static voisin => voisin is Voisin.AutreBord or Voisin.TerreFerme);
                        break;
                    default:
                        Varier(tuile, tx, ty);
                        break;
                }
            }
        }
    }

    public static void PoserPonts(CarteJeu carte, Noeud racine, Func<string, Noeud, Noeud> instancier)
    {
        Noeud ponts = Placement.Groupe("Ponts", racine);
        for (int ty = 0; ty < carte.Hauteur; ty++)
        {
            for (int tx = 0; tx < carte.Largeur; tx++)
            {
                if (carte.SolEn(tx, ty) != Sol.Pont)
                    continue;

                Noeud pont = instancier("Pont", ponts);
                Placement.Placer(pont, tx, ty, "Pont");
                // Only the tiles at ty - 1 and ty + 1 decide: a border on either one turns the
                // bridge by 90 degrees.
                bool enTravers = Nature(carte, tx, ty - 1) != NatureBord.Aucune || Nature(carte, tx, ty + 1) != NatureBord.Aucune;
                pont.Rotation = Rotations.Lacet(enTravers ? 90 : 0);
                Border(carte, pont, tx, ty, instancier, "GardeCorps", static voisin => voisin == Voisin.AutreBord);
            }
        }
    }

    /// <summary>What the border builders draw on a tile; fences and graves are the cemetery's.</summary>
    private static NatureBord Nature(CarteJeu carte, int tx, int ty) => carte.BordEn(tx, ty) switch
    {
        NatureBord.Cloture or NatureBord.Tombe => NatureBord.Aucune,
        NatureBord.Aucune => carte.EstBordure(tx, ty) ? NatureBord.Montagne : NatureBord.Aucune,
        var nature => nature,
    };

    /// <summary>
    /// The bounds are tested before the neighbour is read, and its border before its soil, so Pont
    /// is returned only for a bridge tile whose Nature is Aucune.
    /// </summary>
    private static Voisin VoisinDe(CarteJeu carte, int tx, int ty, int dx, int dy)
    {
        (int vx, int vy) = (tx + dx, ty + dy);
        if (vx < 0 || vy < 0 || vx >= carte.Largeur || vy >= carte.Hauteur)
            return Voisin.HorsCarte;

        NatureBord nature = Nature(carte, vx, vy);
        if (nature != NatureBord.Aucune)
            return nature == Nature(carte, tx, ty) ? Voisin.Meme : Voisin.AutreBord;

        return carte.SolEn(vx, vy) == Sol.Pont ? Voisin.Pont : Voisin.TerreFerme;
    }

    /// <summary>Adds a side piece toward each neighbour that asks for one, facing that side whatever the tile's turn.</summary>
    private static void Border(
        CarteJeu carte, Noeud parent, int tx, int ty, Func<string, Noeud, Noeud> instancier, string piece,
        Func<Voisin, bool> demande)
    {
        foreach ((int dx, int dy, float lacetDeg) in Placement.Cotes)
        {
            if (!demande(VoisinDe(carte, tx, ty, dx, dy)))
                continue;

            Noeud cote = instancier(piece, parent);
            cote.Nom = piece;
            cote.Position = default;
            // The piece inherits its parent's turn, so the inverse is applied first: on a tile
            // turned by 90, a side at 180 gets a local 90 and ends at 180.
            cote.Rotation = Quaternion.Conjugate(parent.Rotation) * Rotations.Lacet(lacetDeg);
        }
    }

    /// <summary>Turns and stretches each peak of a mountain; the low ones lose their snow.</summary>
    private static void Varier(Noeud montagne, int tx, int ty)
    {
        int k = 0;
        foreach (Noeud pic in montagne.Enfants)
        {
            if (pic.Nom != "Pic")
                continue;

            // Counts peaks only, so other children of the template don't shift the draws.
            k++;
            pic.Rotation = Rotations.Lacet((float)AleaTuile.Entre(tx, ty, SEL_ROTATION_PIC + 10 * k, 0, 360));
            double f = AleaTuile.Entre(tx, ty, SEL_HAUTEUR_PIC + 10 * k, HAUTEUR_PIC_MIN, HAUTEUR_PIC_MAX);
            // Multiplies the template's own height, so a second pass over the same mountain would
            // compound the factor: 2 at 0.9 becomes 1.8, then changes again.
            pic.Echelle = pic.Echelle with { Y = pic.Echelle.Y * (float)f };
            if (f < SEUIL_NEIGE && pic.Enfant("Neige") is { } neige)
                neige.Actif = false;
        }
    }
}
