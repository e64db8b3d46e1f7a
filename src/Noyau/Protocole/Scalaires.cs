using System.Globalization;
using System.Text.Json;

namespace Fenk.Noyau.Protocole;

/// <summary>
/// Lenient conversions between the kinds of JSON scalars: 12 is a text, "12" and true are numbers. A value that does
/// not convert raises a format, overflow or invalid-operation error.
/// </summary>
internal static class Scalaires
{
    public static string EnTexte(JsonElement valeur) => valeur.ValueKind switch
    {
        JsonValueKind.Number => NombreEnTexte(valeur),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => valeur.GetString() ?? throw new FormatException("null n'est pas un texte"),
    };

    public static int EnEntier(JsonElement valeur) => checked((int)EnLong(valeur));

    public static long EnLong(JsonElement valeur) => valeur.ValueKind switch
    {
        // Rounds halves to even. A decimal, unlike a double, is exact up to both ends of the range.
        JsonValueKind.Number => valeur.TryGetInt64(out long entier) ? entier : Convert.ToInt64(valeur.GetDecimal()),
        JsonValueKind.String => long.Parse(EnTexte(valeur), NumberStyles.Integer, CultureInfo.InvariantCulture),
        _ => valeur.GetBoolean() ? 1 : 0,
    };

    public static double EnReel(JsonElement valeur)
    {
        double reel = valeur.ValueKind switch
        {
            JsonValueKind.Number => valeur.GetDouble(),
            JsonValueKind.String => double.Parse(EnTexte(valeur), NumberStyles.Float, CultureInfo.InvariantCulture),
            _ => valeur.GetBoolean() ? 1 : 0,
        };

        // One infinite position would spread to the prediction and the camera.
        return double.IsFinite(reel) ? reel : throw new OverflowException("Le nombre n'est pas fini");
    }

    public static bool EnBooleen(JsonElement valeur) => valeur.ValueKind switch
    {
        JsonValueKind.Number => valeur.GetDouble() != 0,
        JsonValueKind.String => bool.Parse(EnTexte(valeur)),
        _ => valeur.GetBoolean(),
    };

    // An integer keeps all its digits, however many: it may be an id.
    private static string NombreEnTexte(JsonElement nombre)
    {
        string brut = nombre.GetRawText();
        return brut.AsSpan().ContainsAny(".eE") ? EnReel(nombre).ToString(CultureInfo.InvariantCulture) : brut;
    }
}
