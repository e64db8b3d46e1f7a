using System.Globalization;
using System.Text.Json;

namespace Fenk.Noyau;

/// <summary>The one table of everything the player reads, by key and language.</summary>
public static class Textes
{
    public const string CLE_FORMAT_DATE = "commun.format_date";

    private const string FORMAT_DATE_PAR_DEFAUT = "yyyy-MM-dd";

    private static readonly long PremiereDateMs = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    private static readonly long DerniereDateMs = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    private static Dictionary<string, Dictionary<string, string?>?> table = [];

    public static event Action? SurChangement;

    public static Langue Courante { get; private set; } = Langue.En;

    /// <summary>Changes whenever a text already rendered may have gone stale.</summary>
    internal static int Revision { get; private set; }

    /// <summary>Replaces the table by a JSON object of keys, each an object of texts by language code.</summary>
    public static void Charger(string json)
    {
        table = JsonSerializer.Deserialize(json, ContexteTextes.Default.Table) ?? [];
        Revision++;
    }

    public static void Changer(Langue langue)
    {
        Courante = langue;
        Revision++;
        SurChangement?.Invoke();
    }

    public static bool Existe(string cle) => table.ContainsKey(cle);

    /// <summary>The text of a key in the current language, or the key in square brackets.</summary>
    /// <remarks>Without values the text is returned as written, braces included.</remarks>
    public static string T(string cle, params ReadOnlySpan<object?> valeurs)
    {
        if (table.GetValueOrDefault(cle)?.GetValueOrDefault(Langues.Code(Courante)) is not { } texte)
            return $"[{cle}]";

        if (valeurs.IsEmpty)
            return texte;

        var rendues = new object?[valeurs.Length];
        for (int i = 0; i < valeurs.Length; i++)
            rendues[i] = Rendre(valeurs[i]);

        return string.Format(CultureInfo.InvariantCulture, texte, rendues);
    }

    /// <summary>A Unix time as a local date. One outside the calendar shows as the nearest date that exists.</summary>
    public static string Date(long ms)
    {
        var format = Existe(CLE_FORMAT_DATE) ? T(CLE_FORMAT_DATE) : FORMAT_DATE_PAR_DEFAUT;
        var date = DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(ms, PremiereDateMs, DerniereDateMs));
        return date.LocalDateTime.ToString(format, CultureInfo.InvariantCulture);
    }

    private static object? Rendre(object? valeur) => valeur switch
    {
        CleTexte texte => T(texte.Cle),
        DateTexte date => Date(date.Ms),
        _ => valeur,
    };
}
