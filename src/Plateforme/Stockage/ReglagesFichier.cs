using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fenk.Plateforme;

/// <summary>
/// Settings kept as one flat JSON object. They hold the account's only key, so no value is ever logged, and a file
/// that could not be read is never overwritten.
/// </summary>
public sealed class ReglagesFichier : Reglages
{
    private readonly string chemin;
    private readonly Journal journal;
    private readonly bool protege;

    public ReglagesFichier(string chemin, Journal journal)
    {
        (this.chemin, this.journal) = (chemin, journal);
        try
        {
            if (File.Exists(chemin))
                Charger();
        }
        catch (Exception faute) when (faute is IOException or UnauthorizedAccessException)
        {
            protege = true;
            journal.Avertir($"Réglages inaccessibles, rien ne sera enregistré : {faute.Message}");
        }
    }

    public override void Sauver()
    {
        if (protege)
            return;

        using var contenu = new MemoryStream();
        using (var json = new Utf8JsonWriter(contenu, new JsonWriterOptions { Indented = true }))
            new JsonObject(Valeurs.Select(v => KeyValuePair.Create(v.Key, (JsonNode?)v.Value))).WriteTo(json);

        try
        {
            FichierPrive.Remplacer(chemin, contenu.ToArray());
        }
        catch (Exception faute) when (faute is IOException or UnauthorizedAccessException)
        {
            journal.Avertir($"Réglages non enregistrés : {faute.Message}");
        }
    }

    private void Charger()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(chemin));
            foreach (JsonProperty reglage in document.RootElement.EnumerateObject())
                Valeurs[reglage.Name] = reglage.Value.GetString() ?? throw new JsonException();
        }
        catch (Exception faute) when (faute is JsonException or InvalidOperationException)
        {
            // The parser's message is left out: it quotes the file.
            Valeurs.Clear();
            string copie = $"{chemin}.illisible-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
            File.Move(chemin, copie);
            journal.Avertir($"Réglages illisibles, mis de côté dans {copie}");
        }
    }
}
