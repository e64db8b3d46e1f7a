namespace Fenk.Noyau;

/// <summary>Converts between pixels and tiles.</summary>
internal static class Quadrillage
{
    public const double DEMI_TUILE_PX = Constantes.TAILLE_TUILE / 2.0;

    /// <summary>The offsets of a tile and its eight neighbours, row by row.</summary>
    public static readonly (int Dx, int Dy)[] Voisinage =
        [(-1, -1), (0, -1), (1, -1), (-1, 0), (0, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>The column or row that holds a coordinate.</summary>
    public static int Tuile(double px) => (int)Math.Floor(px / Constantes.TAILLE_TUILE);

    public static Vecteur Centre(int tx, int ty) => new(Milieu(tx), Milieu(ty));

    /// <summary>From a tile's centre to a position, in pixels.</summary>
    public static Vecteur Ecart(Vecteur position, int tx, int ty) => new(position.X - Milieu(tx), position.Y - Milieu(ty));

    private static double Milieu(double tuile) => tuile * Constantes.TAILLE_TUILE + DEMI_TUILE_PX;
}
