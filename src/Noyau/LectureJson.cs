/*
 * Parses JSON text into an object and reads its members and scalar values. Exiger and Elements
 * both go through Membre, so they share its view of what is absent. Parsing, lookups and
 * conversions run inside Tenter, which lets a caller such as VersionAppli.Publiee catch
 * FormatException alone.
 */
using System.Text.Json;
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Lenient reads of the data files, where null counts as absent and every failure is a format error.</summary>
internal static class LectureJson
{
    public static JsonElement Objet(string json) =>
        Tenter(json, static texte => JsonElement.Parse(texte)) is { ValueKind: JsonValueKind.Object } racine
            ? racine
            : throw new FormatException("objet JSON attendu");

    /// <summary>
    /// Gives null on a non-object too, where TryGetProperty would throw.
    /// </summary>
    public static JsonElement? Membre(this JsonElement objet, string cle) => objet.ValueKind == JsonValueKind.Object
        ? Tenter<string, JsonElement?>(
            cle, nom => objet.TryGetProperty(nom, out var valeur) && valeur.ValueKind != JsonValueKind.Null ? valeur : null)
        : null;

    /// <summary>
    /// A null member fails like a missing one: {"code": null} throws just as {} does.
    /// </summary>
    public static JsonElement Exiger(this JsonElement objet, string cle) =>
        objet.Membre(cle) ?? throw new FormatException($"Champ '{cle}' manquant");

    /// <summary>
    /// A missing member or one that is not an array gives an empty sequence.
    /// </summary>
    public static IEnumerable<JsonElement> Elements(this JsonElement objet, string cle) =>
        objet.Membre(cle) is { ValueKind: JsonValueKind.Array } tableau ? tableau.EnumerateArray() : [];

    public static string EnTexte(this JsonElement valeur) => Tenter(valeur, Scalaires.EnTexte);

    public static double EnNombre(this JsonElement valeur) => Tenter(valeur, Scalaires.EnReel);

    public static int EnEntier(this JsonElement valeur) => Tenter(valeur, Scalaires.EnEntier);

    private static T Tenter<TSource, T>(TSource source, Func<TSource, T> lire)
    {
        try
        {
            return lire(source);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or OverflowException)
        {
            throw new FormatException(e.Message, e);
        }
    }
}
