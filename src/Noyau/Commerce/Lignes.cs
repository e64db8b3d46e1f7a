namespace Fenk.Noyau;

// The rows of the shop panel. Amounts are in copper, and each flag shows or enables the control of that name.
public sealed record LigneVente(
    string Objet, int Lot, long PrixLot, int AuSac, int LotsMax, int Lots, long Gain,
    bool Moins, bool Plus, bool Vendre, bool ToutVendre);

public sealed record LigneAchat(
    string Objet, long Prix, bool Achetable, int Quantite, long Total, bool Selecteur, bool Moins, bool Plus);

public sealed record LigneReparation(int Emplacement, string Objet, int Usure, long Cout, bool Reparable);

public sealed record LigneDerniereVente(string Objet, int Quantite, long Prix, bool Rachetable);
