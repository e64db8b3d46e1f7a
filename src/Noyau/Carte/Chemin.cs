namespace Fenk.Noyau;

/// <summary>A rectangle of tiles that leads to the world Destination.</summary>
public sealed record Chemin(int Tx, int Ty, int Largeur, int Hauteur, string Destination)
{
    /// <summary>Whether the zone holds a position in pixels. Its right and bottom edges are outside.</summary>
    public bool Contient(double x, double y) => Couvre(Tx, Largeur, x) && Couvre(Ty, Hauteur, y);

    private static bool Couvre(double debut, double longueur, double px) =>
        px >= debut * Constantes.TAILLE_TUILE && px < (debut + longueur) * Constantes.TAILLE_TUILE;
}
