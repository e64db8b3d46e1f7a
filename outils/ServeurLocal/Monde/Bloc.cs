namespace Fenk.ServeurLocal;

/// <summary>A resource tile: depleted until RetourMs, held by the player Par.</summary>
internal sealed class Bloc
{
    public long? RetourMs { get; set; }

    public string? Par { get; set; }
}
