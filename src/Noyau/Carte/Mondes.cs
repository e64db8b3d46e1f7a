namespace Fenk.Noyau;

/// <summary>Gives the map and the district that go with a world's name.</summary>
public static class Mondes
{
    public const string COMMUN = "commun";
    public const string HOME = "home";

    public static string Ressource(string? monde) => monde is null or COMMUN ? "demo" : monde;

    public static string CleQuartier(string? monde) => monde == HOME ? "quartier.residentiel" : "quartier.marchand";
}
