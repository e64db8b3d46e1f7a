namespace Fenk.Noyau;

/// <summary>A position in pixels or a movement direction: x to the right, y downward.</summary>
public readonly record struct Vecteur(double X, double Y)
{
    public static readonly Vecteur Zero = new(0, 0);

    public double Longueur => Math.Sqrt(X * X + Y * Y);

    public override string ToString() => $"({X} ; {Y})";
}
