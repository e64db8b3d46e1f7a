using Fenk.Plateforme;

namespace Fenk.Essais;

/// <summary>Settings whose disk is a dictionary.</summary>
public sealed class ReglagesMemoire : Reglages
{
    public IReadOnlyDictionary<string, string> Sauves { get; private set; } = new Dictionary<string, string>();

    public override void Sauver() => Sauves = new Dictionary<string, string>(Valeurs);

    /// <summary>What the next run would find: only what was saved.</summary>
    public ReglagesMemoire Rouvrir() => new() { Valeurs = new(Sauves), Sauves = Sauves };
}
