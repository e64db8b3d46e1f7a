using System.Text.Json;

namespace Fenk.Noyau.Protocole;

/// <summary>A received JSON object, read key by key. Strict about presence and shape: each error names its key.</summary>
internal readonly struct ObjetLu(JsonElement objet)
{
    public bool Contient(string cle) => objet.TryGetProperty(cle, out _);

    public string Texte(string cle) => Lire(cle, Scalaires.EnTexte);

    public int Entier(string cle) => Lire(cle, Scalaires.EnEntier);

    public long Long(string cle) => Lire(cle, Scalaires.EnLong);

    public double Reel(string cle) => Lire(cle, Scalaires.EnReel);

    public bool Booleen(string cle) => Lire(cle, Scalaires.EnBooleen);

    public string? TexteOuNul(string cle) => Trouver(cle, out var valeur) ? Convertir(cle, valeur, Scalaires.EnTexte) : null;

    public int EntierOuZero(string cle) => Trouver(cle, out var valeur) ? Convertir(cle, valeur, Scalaires.EnEntier) : 0;

    public ObjetLu Objet(string cle) => new(Exiger(cle, JsonValueKind.Object));

    public T[] Liste<T>(string cle, Func<ObjetLu, T> lire, string? siElementInvalide = null) =>
        Parcourir(Exiger(cle, JsonValueKind.Array), element => element.ValueKind == JsonValueKind.Object
            ? lire(new ObjetLu(element))
            : throw new FormatException(siElementInvalide ?? ElementInvalide(cle)));

    public string[] Textes(string cle) =>
        Parcourir(Exiger(cle, JsonValueKind.Array), element => element.ValueKind == JsonValueKind.String
            ? Convertir(cle, element, Scalaires.EnTexte)
            : throw new FormatException(ElementInvalide(cle)));

    /// <summary>Null for anything but an array.</summary>
    public int[]? EntiersOuNul(string cle) =>
        Trouver(cle, out var valeur) && valeur.ValueKind == JsonValueKind.Array
            ? Convertir(cle, valeur, static tableau => Parcourir(tableau, Scalaires.EnEntier))
            : null;

    private T Lire<T>(string cle, Func<JsonElement, T> conversion) =>
        Trouver(cle, out var valeur) ? Convertir(cle, valeur, conversion) : throw Manquant(cle);

    private JsonElement Exiger(string cle, JsonValueKind genre) =>
        Trouver(cle, out var valeur) && valeur.ValueKind == genre ? valeur : throw Manquant(cle);

    private bool Trouver(string cle, out JsonElement valeur) =>
        objet.TryGetProperty(cle, out valeur) && valeur.ValueKind != JsonValueKind.Null;

    private static T Convertir<T>(string cle, JsonElement valeur, Func<JsonElement, T> conversion)
    {
        try
        {
            return conversion(valeur);
        }
        catch (Exception faute) when (faute is FormatException or OverflowException or InvalidOperationException)
        {
            throw new FormatException($"Champ '{cle}' invalide", faute);
        }
    }

    private static T[] Parcourir<T>(JsonElement tableau, Func<JsonElement, T> lire)
    {
        var elements = new T[tableau.GetArrayLength()];
        int i = 0;
        foreach (var element in tableau.EnumerateArray())
            elements[i++] = lire(element);
        return elements;
    }

    private static FormatException Manquant(string cle) => new($"Champ '{cle}' manquant");

    private static string ElementInvalide(string cle) => $"Élément de '{cle}' invalide";
}
