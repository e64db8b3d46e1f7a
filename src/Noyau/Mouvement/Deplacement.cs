namespace Fenk.Noyau;

/// <summary>The movement rule: a square slides along blocking tiles and is helped round their corners.</summary>
/// <remarks>The server must reach the very same doubles, so the order of the arithmetic matters.</remarks>
public static class Deplacement
{
    /// <summary>Largest offset from the centre line of a row or column that is corrected at a corner, in pixels.</summary>
    public const double ASSISTANCE_PASSAGE = 5.0;

    private const double TUILE_PX = Constantes.TAILLE_TUILE;
    private const double DEMI_COTE_PX = Constantes.DEMI_COTE_JOUEUR;

    /// <summary>The position after dt seconds. A direction longer than 1 is shortened to 1.</summary>
    public static Vecteur Deplacer(CarteJeu carte, Vecteur pos, Vecteur intention, double dt)
    {
        if (!double.IsFinite(intention.X) || !double.IsFinite(intention.Y))
            return pos;

        var longueur = intention.Longueur;
        var (ix, iy) = longueur > 1 ? new Vecteur(intention.X / longueur, intention.Y / longueur) : intention;
        var pas = dt * Constantes.VITESSE;

        var (x, y) = Glisser(new Couloir(carte, Vertical: false), pos.X, pos.Y, ix, iy, pas);
        (y, x) = Glisser(new Couloir(carte, Vertical: true), y, x, iy, ix, pas);
        return new Vecteur(x, y);
    }

    /// <summary>Moves along one axis. The coordinate across it changes only to get round a corner.</summary>
    private static (double Avance, double Travers) Glisser(
        Couloir couloir, double depart, double travers, double sens, double sensTravers, double pas)
    {
        var arrivee = depart + pas * sens;
        if (sens == 0 || couloir.Libre(arrivee, travers))
            return (arrivee, travers);

        var axe = Axe(travers);
        if (DansLeSens(axe - travers, sensTravers) && Aider(travers - axe)
            && couloir.Libre(arrivee, axe) && couloir.Libre(depart, axe))
        {
            travers = Rapprocher(travers, axe, pas);
        }

        return (couloir.Libre(arrivee, travers) ? arrivee : Buter(arrivee, sens), travers);
    }

    private static double Axe(double v) => Math.Floor(v / TUILE_PX) * TUILE_PX + Quadrillage.DEMI_TUILE_PX;

    private static bool Aider(double ecart) => Math.Abs(ecart) is > 0 and <= ASSISTANCE_PASSAGE;

    private static bool DansLeSens(double recentrage, double sens) => sens == 0 || (sens > 0 ? recentrage > 0 : recentrage < 0);

    private static double Rapprocher(double v, double axe, double pas) =>
        v + Math.CopySign(Math.Min(pas, Math.Abs(v - axe)), axe - v);

    /// <summary>Puts the leading edge flush against the tile that it ran into.</summary>
    private static double Buter(double v, double sens) => sens > 0
        ? Math.Floor((v + DEMI_COTE_PX) / TUILE_PX) * TUILE_PX - DEMI_COTE_PX
        : Math.Ceiling((v - DEMI_COTE_PX) / TUILE_PX) * TUILE_PX + DEMI_COTE_PX;

    /// <summary>The map seen along one axis, so that one rule serves both.</summary>
    private readonly record struct Couloir(CarteJeu Carte, bool Vertical)
    {
        public bool Libre(double avance, double travers) => Vertical
            ? Carte.RectangleLibre(travers, avance, DEMI_COTE_PX)
            : Carte.RectangleLibre(avance, travers, DEMI_COTE_PX);
    }
}
