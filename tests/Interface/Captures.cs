using System.Reflection;

namespace Fenk.Interface.Tests;

/// <summary>Where pictures of the panels are written, beside the build, for people to look at.</summary>
internal static class Captures
{
    private static readonly string Racine = typeof(Captures).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribut => attribut.Key == "Racine").Value ?? throw new InvalidOperationException("Racine inconnue");

    public static string Fichier(string nom)
    {
        var dossier = Path.Combine(Racine, "artifacts", "captures");
        Directory.CreateDirectory(dossier);
        return Path.Combine(dossier, nom);
    }
}
