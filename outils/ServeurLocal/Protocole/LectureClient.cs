/*
 * Turns one text frame from a client into a typed message, or null. Lire parses the JSON and maps
 * the expected exceptions to null; Message picks the record from the key "t" and fills it through
 * Texte, Entier and Reel, which throw rather than substitute a default. No state is kept between
 * calls.
 */
using System.Text.Json;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

/// <summary>
/// Reads a client's frame with the server's own code, strictly: a frame that is not one of the client's messages, or
/// whose values have the wrong kind, gives null and is ignored.
/// </summary>
internal static class LectureClient
{
    public static MessageClient? Lire(string texte)
    {
        try
        {
            // The document is disposed on return, so messages must hold only the strings and
            // numbers read out of it, not a JsonElement.
            using var document = JsonDocument.Parse(texte);
            var o = document.RootElement;
            return o.ValueKind == JsonValueKind.Object ? Message(o) : null;
        }
        catch (Exception faute) when (faute is JsonException or ArgumentException or InvalidOperationException
            or FormatException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// A missing "t" throws, while an unknown or null one falls to the last arm; both end as null
    /// in Lire. Keys that an arm does not read are ignored.
    /// </summary>
    private static MessageClient? Message(JsonElement o) => Texte(o, "t") switch
    {
        "invite" => new Invite(Texte(o, "langue")),
        "reprendre" => new Reprendre(Texte(o, "jeton")),
        "langue" => new ChangerLangue(Texte(o, "langue")),
        "creerPersonnage" => new CreerPersonnage(),
        "renommerPersonnage" => new RenommerPersonnage(Texte(o, "id"), Texte(o, "pseudo")),
        "renommer" => new Renommer(Texte(o, "pseudo")),
        "jouer" => new Jouer(Texte(o, "id")),
        "quitter" => new Quitter(),
        "ping" => new Ping(),
        "demanderCode" => new DemanderCode(Texte(o, "email")),
        "validerCode" => new ValiderCode(Texte(o, "email"), Texte(o, "code")),
        "confirmerBascule" => new ConfirmerBascule(),
        "annulerBascule" => new AnnulerBascule(),
        "intention" => new Intention(Valeur(o, "seq").GetInt64(), Reel(o, "dx"), Reel(o, "dy")),
        "dire" => new Dire(Texte(o, "phrase")),
        "miner" => new Miner(Entier(o, "tx"), Entier(o, "ty")),
        "cultiver" => new Cultiver(Entier(o, "tx"), Entier(o, "ty")),
        "demanderPioche" => new DemanderPioche(),
        "jeter" => new Jeter(Entier(o, "emplacement")),
        "trier" => new Trier(),
        "vendre" => new Vendre(Texte(o, "objet"), Entier(o, "lots")),
        "vendreTout" => new VendreTout(Texte(o, "objet")),
        "acheter" => new Acheter(Texte(o, "objet"), Entier(o, "quantite")),
        "reparer" => new Reparer(Entier(o, "emplacement")),
        "reparerTout" => new ReparerTout(),
        "racheter" => new Racheter(),
        _ => null,
    };

    /// <summary>
    /// GetProperty throws on an absent key, so a missing value drops the frame, unlike an explicit
    /// null, which Texte lets through.
    /// </summary>
    private static JsonElement Valeur(JsonElement o, string cle) => o.GetProperty(cle);

    /// <summary>A text, or null when the key holds null. Any other kind fails.</summary>
    private static string? Texte(JsonElement o, string cle) =>
        Valeur(o, cle) is { ValueKind: JsonValueKind.Null } ? null : Valeur(o, cle).GetString();

    /// <summary>
    /// A fraction or an overflow, such as 1.5 or 3000000000, throws FormatException.
    /// </summary>
    private static int Entier(JsonElement o, string cle) => Valeur(o, cle).GetInt32();

    /// <summary>
    /// A number such as 1e999 can read as infinity without an exception, so it is turned into a
    /// FormatException here.
    /// </summary>
    private static double Reel(JsonElement o, string cle) =>
        Valeur(o, cle).GetDouble() is var reel && double.IsFinite(reel) ? reel : throw new FormatException(cle);
}
