namespace Fenk.Noyau;

/// <summary>A non-player character on its tile. Its text key is also its identity.</summary>
public sealed record PnjPlace(string Cle, int Tx, int Ty);
