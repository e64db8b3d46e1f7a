using Fenk.Plateforme;

namespace Fenk.Entrees;

/// <summary>The keys that act rather than move.</summary>
public static class RaccourcisClavier
{
    /// <summary>Where the contextual action sits in <see cref="Actions"/>.</summary>
    public const int ACTION_MINER = 0;

    public const Touche SAC = Touche.I;

    public static IReadOnlyList<Touche> Actions { get; } = [Touche.Z, Touche.X, Touche.C, Touche.V, Touche.B];
}
