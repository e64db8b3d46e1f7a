namespace Fenk.Noyau;

/// <summary>What working a tile requires: the text key of an item, and a crystal of some level.</summary>
public static class ExigencesRecolte
{
    public static (string Cle, Cristal Cristal, int Niveau)? Pour(string? cleTuile) => cleTuile switch
    {
        ClesTuile.TERRE => ("objet.BECHE", Cristal.Emeraude, 1),
        ClesTuile.TERRE_CULTIVABLE => ("fiche.graine_ble", Cristal.Emeraude, 1),
        ClesTuile.BLE_MUR or ClesTuile.MAUVAISE_HERBE => ("objet.FAUCILLE", Cristal.Emeraude, 1),
        ClesTuile.LIN => ("fiche.a_la_main", Cristal.Saphir, 1),
        _ => null,
    };
}
