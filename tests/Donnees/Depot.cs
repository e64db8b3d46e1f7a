/*
 * Finds the working tree through a path stored in the test assembly, and hands its sources, maps,
 * models and texts to the tests. The properties read the disk again at each access, so nothing is
 * cached but the root.
 */
using System.Reflection;
using Fenk.Plateforme;

namespace Fenk.Donnees.Tests;

/// <summary>The files of the working tree that the tests were built from.</summary>
internal static class Depot
{
    /// <summary>
    /// Single throws if the build wrote no "Racine" metadata or wrote it twice. As this is a static
    /// initialiser, the failure shows up at the first use of the class.
    /// </summary>
    private static readonly string Racine = typeof(Depot).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribut => attribut.Key == "Racine").Value ?? throw new InvalidOperationException("Racine inconnue");

    public static string TableDesTextes => Lire("Textes/textes");

    public static IEnumerable<string> Sources =>
        Directory.EnumerateFiles(Path.Combine(Racine, "src"), "*.cs", SearchOption.AllDirectories);

    /// <summary>
    /// Names come without folder or extension, the form that Carte expects: "demo.json" gives
    /// "demo".
    /// </summary>
    public static IEnumerable<string> Cartes =>
        new DirectoryInfo(Path.Combine(Racine, "donnees", "Cartes")).EnumerateFiles("*.json")
            .Select(fichier => Path.ChangeExtension(fichier.Name, null));

    public static string Carte(string nom) => Lire($"Cartes/{nom}");

    /// <summary>The packaged resources as the game reads them, straight from the working tree.</summary>
    public static Paquet Paquet => new(Path.Combine(Racine, "donnees"));

    public static IEnumerable<FileInfo> Fichiers =>
        new DirectoryInfo(Path.Combine(Racine, "donnees")).EnumerateFiles("*", SearchOption.AllDirectories);

    public static IEnumerable<string> Modeles =>
        new DirectoryInfo(Path.Combine(Racine, "donnees", "Modeles")).EnumerateFiles("*.glb")
            .Select(fichier => Path.ChangeExtension(fichier.Name, null));

    /// <summary>
    /// The resource is a path under donnees without its extension: "Textes/textes" reads
    /// donnees/Textes/textes.json.
    /// </summary>
    private static string Lire(string ressource) => File.ReadAllText(Path.Combine(Racine, "donnees", $"{ressource}.json"));
}
