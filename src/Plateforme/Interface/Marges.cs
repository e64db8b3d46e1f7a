namespace Fenk.Plateforme;

/// <summary>Room left inside a box's edges, in the units of the box.</summary>
public readonly record struct Marges(float Gauche, float Droite, float Haut, float Bas);
