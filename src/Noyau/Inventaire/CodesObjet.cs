namespace Fenk.Noyau;

/// <summary>The item codes that the client's own rules depend on.</summary>
public static class CodesObjet
{
    public const string PIOCHE = "PIOCHE";
    public const string HACHE = "HACHE";
    public const string BECHE = "BECHE";
    public const string FAUCILLE = "FAUCILLE";
    public const string BLE = "BLE";
}
