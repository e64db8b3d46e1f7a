namespace Fenk.Noyau;

/// <summary>A tile's card, already translated: either a requirement (Cristal, Niveau) or growing wheat (Pousse, Reste).</summary>
/// <remarks>A value, because the card of growing wheat differs on every frame.</remarks>
public readonly record struct FicheTuile(string Titre, string Detail, Cristal? Cristal, int Niveau, float? Pousse, string? Reste);
