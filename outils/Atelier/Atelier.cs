using System.Globalization;

namespace Fenk.Atelier;

/// <summary>
/// Writes every model and picture of the game into the data folder, the same bytes at every run, and the contact
/// sheet of the models into the documents.
/// </summary>
internal static class Atelier
{
    private static int Main()
    {
        string racine = Racine();
        string modeles = Path.Combine(racine, "donnees", "Modeles");
        Directory.CreateDirectory(modeles);
        var faits = new SortedDictionary<string, Piece>(StringComparer.Ordinal);
        var ordre = new Dictionary<string, Piece>(StringComparer.Ordinal);
        foreach ((string nom, Func<Piece> faire) in Modeles.Tous)
        {
            Piece modele = faire();
            File.WriteAllBytes(Path.Combine(modeles, nom + ".glb"), EcrivainGlb.Ecrire(modele));
            ordre[nom] = faits[nom] = modele;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{nom} : {modele.NombreTriangles} triangles"));
        }

        string presentation = Path.Combine(racine, "donnees", "Presentation");
        Directory.CreateDirectory(presentation);
        int numero = 0;
        foreach (byte[] image in Presentation.Images(ordre))
            File.WriteAllBytes(Path.Combine(presentation, string.Create(CultureInfo.InvariantCulture, $"image-{numero++:00}.png")), image);

        string logo = Path.Combine(racine, "donnees", "Logo");
        Directory.CreateDirectory(logo);
        numero = 0;
        foreach (byte[] image in Logo.Images())
            File.WriteAllBytes(Path.Combine(logo, string.Create(CultureInfo.InvariantCulture, $"logo-{numero++:00}.png")), image);

        Directory.CreateDirectory(Path.Combine(racine, "docs"));
        File.WriteAllBytes(Path.Combine(racine, "docs", "modeles.png"), Planche.Png(ordre));
        File.WriteAllBytes(Path.Combine(racine, "docs", "assemblage.png"), Planche.Ensemble(ordre));
        return 0;
    }

    /// <summary>The folder of the solution, found upward from where the tool runs.</summary>
    private static string Racine()
    {
        for (var dossier = new DirectoryInfo(Environment.CurrentDirectory); dossier is not null; dossier = dossier.Parent)
        {
            if (File.Exists(Path.Combine(dossier.FullName, "Fenk.slnx")))
                return dossier.FullName;
        }

        throw new InvalidOperationException("Dossier de la solution introuvable : lancer l'atelier depuis le dépôt");
    }
}
