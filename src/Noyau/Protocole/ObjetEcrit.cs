using System.Globalization;
using System.Text;

namespace Fenk.Noyau.Protocole;

/// <summary>
/// One flat, compact JSON object being written. Utf8JsonWriter cannot give the protocol's exact text: it writes 1.0
/// as 1, and escapes emoji and no-break spaces even with its relaxed encoder.
/// </summary>
internal readonly struct ObjetEcrit
{
    private const int CAPACITE_INITIALE = 96;
    private const int LONGUEUR_MAX_REEL = 32;

    private readonly StringBuilder texte;

    public ObjetEcrit(string type) => texte = new StringBuilder(CAPACITE_INITIALE).Append("{\"t\":\"").Append(type).Append('"');

    public ObjetEcrit Champ(string cle, string? valeur)
    {
        if (valeur is null)
            return Nul(cle);

        Cle(cle).Append('"');
        foreach (char caractere in valeur)
            Echapper(caractere);
        texte.Append('"');
        return this;
    }

    public ObjetEcrit Entier(string cle, long valeur)
    {
        Cle(cle).Append(CultureInfo.InvariantCulture, $"{valeur}");
        return this;
    }

    /// <summary>A double never looks like an integer. One that is not finite has no JSON form and is written null.</summary>
    public ObjetEcrit Reel(string cle, double valeur)
    {
        if (!double.IsFinite(valeur))
            return Nul(cle);

        Span<char> chiffres = stackalloc char[LONGUEUR_MAX_REEL];
        valeur.TryFormat(chiffres, out int longueur, "R", CultureInfo.InvariantCulture);
        chiffres = chiffres[..longueur];
        Cle(cle).Append(chiffres).Append(chiffres.ContainsAny('.', 'E') ? "" : ".0");
        return this;
    }

    public string Terminer() => texte.Append('}').ToString();

    private ObjetEcrit Nul(string cle)
    {
        Cle(cle).Append("null");
        return this;
    }

    private StringBuilder Cle(string cle) => texte.Append(",\"").Append(cle).Append("\":");

    private void Echapper(char caractere) => _ = caractere switch
    {
        '"' or '\\' => texte.Append('\\').Append(caractere),
        '\b' => texte.Append(@"\b"),
        '\t' => texte.Append(@"\t"),
        '\n' => texte.Append(@"\n"),
        '\f' => texte.Append(@"\f"),
        '\r' => texte.Append(@"\r"),
        < ' ' => texte.Append(CultureInfo.InvariantCulture, $@"\u{(int)caractere:x4}"),
        _ => texte.Append(caractere),
    };
}
