using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>What to draw for another player: position in pixels, facing D, name P, worked tile M.</summary>
public readonly record struct PositionInterpolee(double X, double Y, Direction D, string P, IReadOnlyList<int>? M);
