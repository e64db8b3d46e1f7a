namespace Fenk.Noyau.Protocole;

/// <summary>A player in a world state: name P, facing D, last applied sequence number S, worked tile M.</summary>
public sealed record EntiteEtat(string Id, string P, double X, double Y, Direction D, long S, IReadOnlyList<int>? M);

/// <summary>A garden plot in state E, for FinMs more milliseconds.</summary>
public sealed record ParcelleEtat(int Tx, int Ty, EtatParcelle E, int Restant, long FinMs);

/// <summary>How long a plot stays growing, ripe and dug.</summary>
public sealed record DureesParcelles(long PousseMs, long MurMs, long MeubleMs);

/// <summary>A character of the account, which may be renamed from the Unix time RenommableLeMs.</summary>
public sealed record FichePersonnage(string Id, string Pseudo, long RenommableLeMs, bool Gratuit);

/// <summary>Q items in bag slot I. The wear U is negative for what is not a tool.</summary>
public sealed record ObjetSac(int I, string Type, int Q, int U);

/// <summary>A resource tile, worked by the player Par if any.</summary>
public sealed record BlocEtat(int Tx, int Ty, bool Epuise, string? Par);

/// <summary>The copper that the vendor pays for a lot of items.</summary>
public sealed record RachatGrille(string Objet, int Lot, long Prix);

/// <summary>The copper that the vendor asks for one item.</summary>
public sealed record VenteGrille(string Objet, long Prix);

/// <summary>The copper that the vendor asks for each slice of missing wear.</summary>
public sealed record ReparationGrille(int Tranche, long Prix);

// Both travel as their members' names.
public enum Direction { HAUT, BAS, GAUCHE, DROITE }

public enum EtatParcelle { HERBE, MEUBLE, POUSSE, MUR, MAUVAISE_HERBE }
