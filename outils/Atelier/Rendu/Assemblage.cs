using System.Numerics;

namespace Fenk.Atelier;

/// <summary>
/// A patch of map laid as the game lays it: a river with its banks crossed by a bridge, a ravine with its lips and a
/// range of mountains, so that one can see whether neighbouring pieces join.
/// </summary>
internal static class Assemblage
{
    private const int LARGEUR = 9;
    private const int HAUTEUR = 7;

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
    ];

    private static readonly (int Dx, int Dy, float Lacet)[] Cotes = [(0, -1, 0), (1, 0, 90), (0, 1, 180), (-1, 0, 270)];

    public static List<Triangle> Faces(IReadOnlyDictionary<string, Piece> modeles)
    {
        List<Triangle> faces = [];
        void Poser(string nom, int tx, int ty, float lacet = 0) =>
            faces.AddRange(modeles[nom].Faces(Matrix4x4.CreateRotationY(Angles.Radians(lacet)) * Matrix4x4.CreateTranslation(tx + 0.5f, 0, -(ty + 0.5f))));

        for (int ty = 0; ty < HAUTEUR; ty++)
        {
            for (int tx = 0; tx < LARGEUR; tx++)
            {
                char c = Lignes[ty][tx];
                switch (c)
                {
                    case 'E':
                        Poser("Eau", tx, ty);
                        Border(Poser, tx, ty, "Berge", voisin => voisin is not 'E' and not 'P' and not ' ');
                        break;
                    case 'R':
                        Poser("Ravin", tx, ty, (tx * 7 + ty * 3) % 4 * 90);
                        Border(Poser, tx, ty, "Levre", voisin => voisin != 'R');
                        break;
                    case 'M':
                        Poser("Montagne", tx, ty, (tx * 5 + ty * 11) % 8 * 45);
                        break;
                    case 'P':
                        Poser("Pont", tx, ty);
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

        Poser("Arbre", 1, 5);
        Poser("Sapin", 8, 2);
        Poser("Panneau", 4, 5);
        Poser("Buisson", 5, 6, 40);
        return [.. faces.Select(face => face.Teinte == Palette.Blanc ? face with { Teinte = Palette.HerbeClaire } : face)];
    }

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
