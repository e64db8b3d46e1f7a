namespace Fenk.Noyau;

/// <summary>The ready-made phrases that a player can say. The text key of a code is "phrase." + code.</summary>
public static class CategoriesPhrases
{
    public static IReadOnlyList<Categorie> Toutes { get; } =
        [new("phrases.salutations", ["BONJOUR", "SALUT", "OUI", "NON", "A_BIENTOT"])];

    public sealed record Categorie(string CleTitre, IReadOnlyList<string> Codes);
}
