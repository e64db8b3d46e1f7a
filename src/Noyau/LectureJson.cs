using System.Globalization;
using System.Text.Json;

namespace Fenk.Noyau;

/// <summary>Lenient reads of the data files, where null counts as absent and every failure is a format error.</summary>
internal static class LectureJson
{
    public static JsonElement Objet(string json)
    {
        try
        {
            var racine = JsonElement.Parse(json);
            return racine.ValueKind == JsonValueKind.Object ? racine : throw new FormatException("objet JSON attendu");
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    public static JsonElement? Membre(this JsonElement objet, string cle) =>
        objet.ValueKind == JsonValueKind.Object
        && Decoder(() => objet.TryGetProperty(cle, out var valeur) ? valeur : default) is var membre
        && membre.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null)
            ? membre
            : null;

    public static JsonElement Exiger(this JsonElement objet, string cle) =>
        objet.Membre(cle) ?? throw new FormatException($"Champ '{cle}' manquant");

    public static IEnumerable<JsonElement> Elements(this JsonElement objet, string cle) =>
        objet.Membre(cle) is { ValueKind: JsonValueKind.Array } tableau ? tableau.EnumerateArray() : [];

    public static string EnTexte(this JsonElement valeur) => valeur.ValueKind switch
    {
        JsonValueKind.Object or JsonValueKind.Array => throw new FormatException($"Valeur simple attendue : {valeur}"),
        _ => Decoder(valeur.ToString),
    };

    public static double EnNombre(this JsonElement valeur) =>
        double.TryParse(valeur.EnTexte(), NumberStyles.Float, CultureInfo.InvariantCulture, out var nombre)
        && double.IsFinite(nombre)
            ? nombre
            : throw new FormatException($"Nombre attendu : {valeur}");

    public static int EnEntier(this JsonElement valeur)
    {
        if (valeur.ValueKind == JsonValueKind.Number && valeur.TryGetInt32(out var entier))
            return entier;

        var arrondi = Math.Round(valeur.EnNombre());
        return arrondi is >= int.MinValue and <= int.MaxValue
            ? (int)arrondi
            : throw new FormatException($"Entier hors limites : {valeur}");
    }

    // The parser lets the escape of a lone surrogate through, and fails only when that text is read.
    private static T Decoder<T>(Func<T> lecture)
    {
        try
        {
            return lecture();
        }
        catch (InvalidOperationException e)
        {
            throw new FormatException(e.Message, e);
        }
    }
}
