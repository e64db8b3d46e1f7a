namespace Fenk.Noyau;

/// <summary>Gives each ore rock its own turn and size.</summary>
public static class FormeRocher
{
    public const double LARGEUR_MIN = 0.86;
    public const double HAUTEUR_MAX = 1.0;

    private const double TASSEMENT_MIN = 0.85;

    private const int SEL_ROTATION = 11;
    private const int SEL_LARGEUR = 12;
    private const int SEL_HAUTEUR = 13;

    public static bool EstRocher(TypeRessource type) =>
        type is TypeRessource.MineraiPierre or TypeRessource.MineraiFer or TypeRessource.MineraiOr;

    /// <summary>Turn about the vertical axis, in degrees.</summary>
    public static double Rotation(int tx, int ty) => AleaTuile.Entre(tx, ty, SEL_ROTATION, 0, 360);

    public static double EchelleLargeur(int tx, int ty) => AleaTuile.Entre(tx, ty, SEL_LARGEUR, LARGEUR_MIN, 1);

    /// <summary>A share of the width, so that a rock is never taller than it is wide.</summary>
    public static double EchelleHauteur(int tx, int ty) =>
        EchelleLargeur(tx, ty) * AleaTuile.Entre(tx, ty, SEL_HAUTEUR, TASSEMENT_MIN, 1);
}
