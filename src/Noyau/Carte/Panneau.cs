namespace Fenk.Noyau;

/// <summary>A signpost, with the text key of what it says.</summary>
public sealed record Panneau(int Tx, int Ty, string Cle);
