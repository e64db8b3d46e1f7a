using System.Reflection;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>The game's own text table, read from the working tree the tests were built from.</summary>
internal static class Donnees
{
    private static readonly string Racine = typeof(Donnees).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribut => attribut.Key == "Racine").Value ?? throw new InvalidOperationException("Racine inconnue");

    private static readonly Lazy<string> Table =
        new(() => File.ReadAllText(Path.Combine(Racine, "donnees", "Textes", "textes.json")));

    /// <summary>The packaged resources as the application ships them.</summary>
    public static Paquet Paquet() => new(Path.Combine(Racine, "donnees"));

    public static void ChargerTextes(Langue langue = Langue.Fr)
    {
        Textes.Charger(Table.Value);
        Textes.Changer(langue);
    }

    /// <summary>Every key of the table, in its order.</summary>
    public static IEnumerable<string> Cles()
    {
        using var document = System.Text.Json.JsonDocument.Parse(Table.Value);
        var cles = new List<string>();
        foreach (var propriete in document.RootElement.EnumerateObject())
            cles.Add(propriete.Name);

        return cles;
    }

    /// <summary>How many handlers listen to changes of language.</summary>
    public static int Abonnes() =>
        (typeof(Textes).GetField(nameof(Textes.SurChangement), BindingFlags.NonPublic | BindingFlags.Static)
            ?.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
}
