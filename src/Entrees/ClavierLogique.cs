using Fenk.Noyau;

namespace Fenk.Entrees;

/// <summary>Turns the four direction keys into a direction of length one, or none.</summary>
public static class ClavierLogique
{
    public static Vecteur Direction(bool haut, bool bas, bool gauche, bool droite)
    {
        int dx = (droite ? 1 : 0) - (gauche ? 1 : 0);
        int dy = (bas ? 1 : 0) - (haut ? 1 : 0);
        if (dx == 0 && dy == 0)
            return Vecteur.Zero;

        // A diagonal is no faster than a straight line.
        double longueur = Math.Sqrt(dx * dx + dy * dy);
        return new Vecteur(dx / longueur, dy / longueur);
    }
}
