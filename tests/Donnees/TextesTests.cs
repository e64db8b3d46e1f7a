/*
 * Checks the table of texts from two sides: that its entries are complete and can be formatted in
 * each language, and that the keys the client asks for exist. The table is read twice, as a raw
 * dictionary to see what is written and through Textes to see what the player gets. ClesDuCode
 * supplies the keys found in the sources and those composed at run time. The current language is
 * state held by Textes, so a test that depends on it calls Changer first.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Fenk.Noyau;

namespace Fenk.Donnees.Tests;

public sealed partial class TextesTests
{
    /// <summary>
    /// By default the serializer keeps the last of two equal properties without a word; here a key
    /// or a language written twice throws.
    /// </summary>
    private static readonly JsonSerializerOptions SansDoublon = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, Dictionary<string, string>> table =
        JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(Depot.TableDesTextes, SansDoublon) ?? [];

    /// <summary>
    /// xUnit builds a new instance for each test, so the table is loaded again before each one.
    /// </summary>
    public TextesTests() => Textes.Charger(Depot.TableDesTextes);

    [Fact]
    public void Chaque_cle_a_un_texte_dans_les_sept_langues_et_dans_aucune_autre()
    {
        // This list must stay in alphabetical order, since it is compared in sequence with the
        // sorted languages of an entry. A blank text counts as not written, and an eighth language
        // fails like a missing one.
        string[] langues = ["de", "el", "en", "es", "fr", "it", "nl"];

        Fautes.Aucune(
            from entree in table
            let ecrites = entree.Value.Where(texte => !string.IsNullOrWhiteSpace(texte.Value)).Select(texte => texte.Key)
            where !ecrites.Order().SequenceEqual(langues)
            select $"{entree.Key} : écrit en {string.Join(", ", ecrites)}");
    }

    [Fact]
    public void Chaque_texte_se_formate_et_montre_toutes_ses_valeurs_dans_chaque_langue() => Fautes.Aucune(
        from langue in Langues.Toutes
        from cle in table.Keys
        let faute = FauteDeFormat(cle, langue)
        where faute is not null
        select $"{cle} ({Langues.Code(langue)}) : {faute}");

    [Fact]
    public void Une_date_donne_le_jour_l_annee_et_l_heure_dans_chaque_langue()
    {
        // The time is built in the machine's own zone, so that 14:56 is expected wherever the test
        // runs. The pattern accepts "27/03/2031 14:56" as well as "27 Mar 2031, 14:56".
        var date = new DateTimeOffset(new DateTime(2031, 3, 27, 14, 56, 0, DateTimeKind.Local));

        Assert.All(Langues.Toutes, langue =>
        {
            Textes.Changer(langue);
            Assert.Matches(@"^27\W(03|Mar)\W2031\D+14:56$", Textes.Date(date.ToUnixTimeMilliseconds()));
        });
    }

    /// <summary>
    /// A complete literal must equal a key. The start of one, such as "objet.", only needs some key
    /// that begins with it.
    /// </summary>
    [Fact]
    public void Chaque_cle_ecrite_dans_le_code_existe() => Fautes.Aucune(
        from chemin in Depot.Sources
        from ecrite in ClesDuCode.Ecrites(File.ReadAllText(chemin))
        where !table.Keys.Any(cle => ecrite.Debut ? cle.StartsWith(ecrite.Cle, StringComparison.Ordinal) : cle == ecrite.Cle)
        select $"{ecrite.Cle} : demandée par {Path.GetFileName(chemin)}, absente de la table");

    [Fact]
    public void Chaque_cle_composee_par_le_code_existe() =>
        Fautes.Aucune(ClesDuCode.Composees().Where(cle => !Textes.Existe(cle)).Select(cle => $"{cle} : absente de la table"));

    [Fact]
    public void La_lecture_du_code_distingue_les_cles_leurs_debuts_et_les_autres_noms_a_points()
    {
        // The last line holds what must be ignored: a name starting with "fenk.", a file name, a
        // path with a slash and a number. The third holds the three ways a key can be left open:
        // an interpolation, a concatenation and a final dot.
        const string SOURCE = """
            // Not "sac.commentaire".
            Bouton("sac.jeter", "email.refus.AUTRE", $"{T("duree.jour")}");
            T($"objet.{code}.pluriel", "livre.page" + page, PREFIXE = "phrase.");
            Lire("fenk.langue", "preferences.json", "Cartes/demo.json", "1.0");
            """;

        Assert.Equal(
            [
                ("sac.jeter", false), ("email.refus.AUTRE", false), ("duree.jour", false),
                ("objet.", true), ("livre.page", true), ("phrase.", true),
            ],
            ClesDuCode.Ecrites(SOURCE));
    }

    private static string? FauteDeFormat(string cle, Langue langue)
    {
        Textes.Changer(langue);
        // Numbered markers make it possible to tell which value a text leaves out.
        var valeurs = Enumerable.Range(0, NombreDeValeurs(cle)).Select(rang => $"<valeur {rang}>").ToArray();
        try
        {
            var texte = Textes.T(cle, valeurs);
            // With two values, a text that shows only the first gives "<valeur 1> n'apparaît pas".
            // Only the first value left out is named.
            return texte.AsSpan().ContainsAny('{', '}') ? "accolade affichée telle quelle"
                : valeurs.FirstOrDefault(valeur => !texte.Contains(valeur)) is { } oubliee ? $"{oubliee} n'apparaît pas"
                : null;
        }
        catch (FormatException erreur)
        {
            // A text that cannot be formatted becomes a fault in the report, so the remaining keys
            // and languages are still checked.
            return erreur.Message;
        }
    }

    /// <summary>How many values the client passes with a key, all of which the player needs to see.</summary>
    private static int NombreDeValeurs(string cle) => cle switch
    {
        "boutique.derniere.detail" => 3,
        "boutique.lot" or "recolte.gain" or "sac.case" or "sac.objet" => 2,
        "boutique.au_sac" or "boutique.reparer.total" or "fiche.pousse" or "maj.nouvelle" or "sac.quantite" => 1,
        "email.bascule_perds" or "email.bascule_retrouves" or "email.code_envoye" => 1,
        "email.refus.CODE_FAUX" or "email.refus.TROP_DE_DEMANDES" => 1,
        "personnages.renommable_le" or "personnages.renommer_titre" or "renommage.explication" => 1,
        _ => UsureOuPieces().IsMatch(cle) ? 1 : 0,
    };

    /// <summary>
    /// Keys composed at run time are recognised by their ending and take one value, as in
    /// "sac.hache.usure". A key that is neither listed above nor matched here is expected to take
    /// none, so a new key with values must be added to the list.
    /// </summary>
    [GeneratedRegex(@"\.(usure|une|plusieurs)$")]
    private static partial Regex UsureOuPieces();
}
