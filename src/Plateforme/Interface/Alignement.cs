using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>Where something sits in a box: one of its corners, the middle of an edge, or its centre.</summary>
public enum Alignement
{
    HautGauche, Haut, HautDroite,
    Gauche, Centre, Droite,
    BasGauche, Bas, BasDroite,
}

public static class Alignements
{
    /// <summary>The point of the box's unit square, (0, 0) bottom left: (0, 1) for the top left corner.</summary>
    public static Vector2 Fraction(this Alignement alignement) =>
        new((int)alignement % 3 * 0.5f, 1 - (int)alignement / 3 * 0.5f);
}
