namespace Fenk.Noyau;

/// <summary>The text keys that name what lies on a tile.</summary>
internal static class ClesTuile
{
    public const string CHEMIN = "tuile.chemin";
    public const string LIN = "tuile.lin";
    public const string TIGE_LIN = "tuile.tige_lin";
    public const string TERRE = "tuile.terre";
    public const string TERRE_CULTIVABLE = "tuile.terre_cultivable";
    public const string BLE = "tuile.ble";
    public const string BLE_MUR = "tuile.ble_mur";
    public const string MAUVAISE_HERBE = "potager.mauvaise_herbe";
}
