/*
 * Gives decoding code typed values by key, or a FormatException. Lookups rest on Chercher; Trouver
 * adds the rule that null counts as absent, and Exiger that the value has the wanted kind.
 * Conversions run inside Convertir, which brings their failures down to that one exception type.
 * The struct is only a view of a JsonDocument, so it must not be used once the document is
 * disposed.
 */
using System.Text.Json;

namespace Fenk.Noyau.Protocole;

/// <summary>A received JSON object, read key by key. Strict about presence and shape: each error names its key.</summary>
internal readonly struct ObjetLu(JsonElement objet)
{
    /// <summary>
    /// True for a key whose value is null, since it asks Chercher and not Trouver.
    /// </summary>
    public bool Contient(string cle) => Chercher(cle, out _);

    public string Texte(string cle) => Lire(cle, Scalaires.EnTexte);

    public int Entier(string cle) => Lire(cle, Scalaires.EnEntier);

    public long Long(string cle) => Lire(cle, Scalaires.EnLong);

    public double Reel(string cle) => Lire(cle, Scalaires.EnReel);

    public bool Booleen(string cle) => Lire(cle, Scalaires.EnBooleen);

    /// <summary>
    /// Null stands for an absent or null value only; one that cannot be converted still throws.
    /// EntierOuZero follows the same rule with 0.
    /// </summary>
    public string? TexteOuNul(string cle) => Trouver(cle, out var valeur) ? Convertir(cle, valeur, Scalaires.EnTexte) : null;

    public int EntierOuZero(string cle) => Trouver(cle, out var valeur) ? Convertir(cle, valeur, Scalaires.EnEntier) : 0;

    /// <summary>
    /// A value of another kind is reported as missing, not as invalid, because Exiger makes no
    /// difference between the two.
    /// </summary>
    public ObjetLu Objet(string cle) => new(Exiger(cle, JsonValueKind.Object));

    // The two lists below are walked in place: a lambda would capture the key and allocate at every world state.
    public T[] Liste<T>(string cle, Func<ObjetLu, T> lire, string? siElementInvalide = null)
    {
        var tableau = Exiger(cle, JsonValueKind.Array);
        var elements = new T[tableau.GetArrayLength()];
        int i = 0;
        foreach (var element in tableau.EnumerateArray())
        {
            // The kind is checked before lire runs, so a null element is refused too. Errors
            // raised inside lire pass through unchanged and name the inner key, not the list's.
            elements[i++] = element.ValueKind == JsonValueKind.Object
                ? lire(new ObjetLu(element))
                : throw new FormatException(siElementInvalide ?? ElementInvalide(cle));
        }

        return elements;
    }

    public string[] Textes(string cle)
    {
        var tableau = Exiger(cle, JsonValueKind.Array);
        var textes = new string[tableau.GetArrayLength()];
        int i = 0;
        foreach (var element in tableau.EnumerateArray())
        {
            // A string element can still fail to convert, for instance on an escaped half of a
            // surrogate pair, hence the passage through Convertir.
            textes[i++] = element.ValueKind == JsonValueKind.String
                ? Convertir(cle, element, Scalaires.EnTexte)
                : throw new FormatException(ElementInvalide(cle));
        }

        return textes;
    }

    /// <summary>Null for anything but an array.</summary>
    public int[]? EntiersOuNul(string cle) =>
        Trouver(cle, out var valeur) && valeur.ValueKind == JsonValueKind.Array
            ? Convertir(cle, valeur, static tableau => Parcourir(tableau, Scalaires.EnEntier))
            : null;

    /// <summary>
    /// Absent or null is reported as missing, a failed conversion as invalid.
    /// </summary>
    private T Lire<T>(string cle, Func<JsonElement, T> conversion) =>
        Trouver(cle, out var valeur) ? Convertir(cle, valeur, conversion) : throw Manquant(cle);

    private JsonElement Exiger(string cle, JsonValueKind genre) =>
        Trouver(cle, out var valeur) && valeur.ValueKind == genre ? valeur : throw Manquant(cle);

    private bool Trouver(string cle, out JsonElement valeur) => Chercher(cle, out valeur) && valeur.ValueKind != JsonValueKind.Null;

    /// <summary>The last occurrence of the key. A key that no table names is never read, so it cannot fail.</summary>
    private bool Chercher(string cle, out JsonElement valeur)
    {
        try
        {
            return objet.TryGetProperty(cle, out valeur);
        }
        // The lookup unescapes every name it passes, and one that holds half a surrogate pair cannot be.
        catch (InvalidOperationException)
        {
            // Starts over from the first property, this time testing each name on its own so that
            // one unreadable name does not hide the rest.
            return ChercherUnParUn(cle, out valeur);
        }
    }

    private bool ChercherUnParUn(string cle, out JsonElement valeur)
    {
        (bool trouve, valeur) = (false, default);
        // No early exit: the last match must win, as it does with TryGetProperty. With
        // {"a":1,"a":2}, the key a gives 2 on either path.
        foreach (JsonProperty propriete in objet.EnumerateObject())
        {
            if (Nommee(propriete, cle))
                (trouve, valeur) = (true, propriete.Value);
        }

        return trouve;
    }

    private static bool Nommee(JsonProperty propriete, string cle)
    {
        try
        {
            return propriete.NameEquals(cle);
        }
        catch (InvalidOperationException)
        {
            // A name that cannot be unescaped cannot equal a key asked for, so it counts as a
            // mismatch.
            return false;
        }
    }

    /// <summary>
    /// Wraps the three exception types that a wrong kind, a bad format or an excessive number can
    /// raise, and keeps the cause as the inner exception. Other types pass through.
    /// </summary>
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

    /// <summary>
    /// Called from within Convertir, so a single element that lire rejects fails the whole array
    /// under the array's key.
    /// </summary>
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
