namespace Fenk.Plateforme;

/// <summary>A rectangle of a map's texels, from its corner nearest the origin.</summary>
public readonly record struct ZoneTexels(int X, int Y, int Largeur, int Hauteur)
{
    public bool Vide => Largeur <= 0 || Hauteur <= 0;
}
