/*
 * Builds one list of triangles for a small fixed map, from models looked up by name. Faces first
 * walks the grid, laying each tile's ground and letting Border add edge pieces according to the
 * neighbours, then sets plants, ores, people and other props at fixed tiles. Both go through the
 * local function Poser, which turns a model and moves it to its tile.
 */
using System.Numerics;

namespace Fenk.Atelier;

/// <summary>
/// A patch of map laid as the game lays it: a river with its banks crossed by a bridge, a ravine with its lips and a
/// range of mountains, so that one can see whether neighbouring pieces join.
/// </summary>
internal static class Assemblage
{
    /// <summary>
    /// LARGEUR and HAUTEUR must match Lignes: larger values would index past a row or the array,
    /// smaller ones would leave tiles out.
    /// </summary>
    private const int LARGEUR = 9;
    private const int HAUTEUR = 10;

    /// <summary>Rows from north to south: E water, R ravine, M mountain, P bridge, T earth, S sand, C path, . grass.</summary>
    private static readonly string[] Lignes =
    [
        "MMMMMMMMM",
        "MM..RRRMM",
        "...CRRR..",
        "EEEPEEEEE",
        "SSSCSS.T.",
        "...C..TT.",
        "...C.....",
        "...CCCCCC",
        "...C.....",
        "...C.....",
    ];

    /// <summary>
    /// Rows grow southward while world z falls, so north is +Z. The turn carries a piece's +Z side
    /// towards the neighbour: 90 brings it to +X, the east.
    /// </summary>
    private static readonly (int Dx, int Dy, float Lacet)[] Cotes = [(0, -1, 0), (1, 0, 90), (0, 1, 180), (-1, 0, 270)];

    public static List<Triangle> Faces(IReadOnlyDictionary<string, Piece> modeles)
    {
        List<Triangle> faces = [];
        // Turns before moving, so that a piece spins about its own origin and not the map's. Tile
        // (3, 3) is centred on x 3.5, z -3.5.
        void Poser(string nom, int tx, int ty, float lacet = 0) => faces.AddRange(Planche.FacesVues(
            modeles[nom], Matrix4x4.CreateRotationY(Angles.Radians(lacet)) * Matrix4x4.CreateTranslation(tx + 0.5f, 0, -(ty + 0.5f))));

        for (int ty = 0; ty < HAUTEUR; ty++)
        {
            for (int tx = 0; tx < LARGEUR; tx++)
            {
                char c = Lignes[ty][tx];
                switch (c)
                {
                    case 'E':
                        Poser("Eau", tx, ty);
                        // No bank under the bridge or at the map's edge, where the river is meant
                        // to run on.
                        Border(Poser, tx, ty, "Berge", voisin => voisin is not 'E' and not 'P' and not ' ');
                        break;
                    case 'R':
                        // The turn comes from the position, so each run gives the same picture:
                        // tile (4, 1) gives 31 % 4 = 3, hence 270 degrees.
                        Poser("Ravin", tx, ty, (tx * 7 + ty * 3) % 4 * 90);
                        Border(Poser, tx, ty, "Levre", voisin => voisin != 'R');
                        break;
                    case 'M':
                        Poser("Montagne", tx, ty, (tx * 5 + ty * 11) % 8 * 45);
                        break;
                    case 'P':
                        Poser("Pont", tx, ty);
                        // Water lies only east and west of the bridge at (3, 3), so the rails
                        // leave the path open north and south.
                        Border(Poser, tx, ty, "GardeCorps", voisin => voisin is 'E');
                        break;
                    default:
                        Poser("Sol", tx, ty);
                        if (c is 'T' or 'S' or 'C')
                            Poser(c == 'T' ? "SolTerre" : c == 'S' ? "SolSable" : "Chemin", tx, ty);

                        break;
                }
            }
        }

        // These tiles are chosen by hand against Lignes and do not follow when the map is edited.
        Poser("Arbre", 1, 5);
        Poser("Sapin", 8, 2);
        Poser("Sapin", 0, 6);
        Poser("Panneau", 4, 5);
        Poser("Buisson", 5, 6, 40);
        Poser("Cailloux", 8, 8, 10);
        Poser("MineraiPierre", 0, 2, 30);
        Poser("MineraiFer", 1, 2, 200);
        Poser("MineraiOr", 2, 1, 100);
        Poser("Lin", 7, 5);
        Poser("Lin", 8, 5, 90);
        Poser("TigeLin", 8, 6);
        Poser("Souche", 2, 6);
        Poser("TerreMeuble", 6, 4);
        Poser("Pousse", 6, 4);
        Poser("TerreMeuble", 7, 4);
        Poser("Ble", 7, 4, 90);
        Poser("TerreMeuble", 6, 5);
        Poser("BlePourri", 6, 5);
        Poser("Joueur", 3, 7, 180);
        Poser("Pnj", 1, 8, 180);
        Poser("Vendeur", 5, 8, 180);
        Poser("Esprit", 7, 9, 180);
        Poser("Tombe", 8, 9, 25);
        Poser("Croix", 6, 9, -25);
        return faces;
    }

    /// <summary>
    /// Tests the four sides separately, so a corner tile can receive several pieces. A neighbour
    /// off the map reads as a space, which each condition accepts or refuses for itself.
    /// </summary>
    private static void Border(Action<string, int, int, float> poser, int tx, int ty, string piece, Func<char, bool> demande)
    {
        foreach ((int dx, int dy, float lacet) in Cotes)
        {
            int x = tx + dx, y = ty + dy;
            char voisin = x is >= 0 and < LARGEUR && y is >= 0 and < HAUTEUR ? Lignes[y][x] : ' ';
            if (demande(voisin))
                poser(piece, tx, ty, lacet);
        }
    }
}
