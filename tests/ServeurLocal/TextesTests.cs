/*
 * Checks that the codes and spirit lines the server can send have an entry in the text table, so a
 * new one without text fails here.
 */
using System.Reflection;
using System.Text.Json;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed class TextesTests
{
    private static readonly Dictionary<string, JsonElement> Table =
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Partie.Chemin("Textes/textes.json"))) ?? [];

    /// <summary>
    /// Reads the public constants of Refus by reflection, so a new constant is covered without
    /// touching this list. Codes built by Refus.Sans are not constants and are added tool by tool.
    /// </summary>
    public static TheoryData<string> Codes => [.. typeof(Refus).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(champ => (string?)champ.GetRawConstantValue() ?? "")
        .Concat(new[] { "PIOCHE", "HACHE", "BECHE", "FAUCILLE" }.Select(Refus.Sans))];

    [Theory]
    [MemberData(nameof(Codes))]
    public void Chaque_refus_envoye_a_son_texte(string code) =>
        Assert.Contains(Table.Keys, cle => cle == $"refus.{code}" || cle == $"erreur.{code}" || cle == $"email.refus.{code}");

    [Fact]
    public void Chaque_parole_de_l_esprit_a_son_texte() => Assert.All(Serveur.LignesEsprit, cle => Assert.Contains(cle, Table.Keys));
}
