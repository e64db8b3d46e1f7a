namespace Fenk.Noyau;

public enum TypeDecor { Buisson, Cailloux }

/// <summary>A bush or some pebbles: offset from the tile's centre in tiles, rotation in degrees.</summary>
public sealed record ElementDecor(
    int Tx, int Ty, TypeDecor Type, double DecalageX, double DecalageY, double Rotation, double Echelle);
