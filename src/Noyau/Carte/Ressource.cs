namespace Fenk.Noyau;

/// <summary>A resource of a map, on its tile.</summary>
public readonly record struct Ressource(TypeRessource Type, int Tx, int Ty)
{
    public override string ToString() => FormattableString.Invariant($"{Type} ({Tx}, {Ty})");
}
