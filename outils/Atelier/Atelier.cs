using System.Globalization;

namespace Fenk.Atelier;

/// <summary>
/// Writes every model and picture of the game into the data folder, the same bytes at every run, and a patch of map
/// that judges how the pieces join into the documents.
/// </summary>
internal static class Atelier
{
    private static int Main()
    {
        string racine = Racine();
        Dictionary<string, Piece> modeles = EcrireModeles(Path.Combine(racine, "donnees", "Modeles"));
        EcrireImages(Path.Combine(racine, "donnees", "Presentation"), "image", Presentation.Images(modeles));
        EcrireImages(Path.Combine(racine, "donnees", "Logo"), "logo", Logo.Images());

        Directory.CreateDirectory(Path.Combine(racine, "docs"));
        File.WriteAllBytes(Path.Combine(racine, "docs", "assemblage.png"), Planche.Ensemble(modeles));
        return 0;
    }

    private static Dictionary<string, Piece> EcrireModeles(string dossier)
    {
        Directory.CreateDirectory(dossier);
        var modeles = new Dictionary<string, Piece>(StringComparer.Ordinal);
        foreach ((string nom, Func<Piece> faire) in Modeles.Tous)
        {
            Piece modele = modeles[nom] = faire();
            File.WriteAllBytes(Path.Combine(dossier, nom + ".glb"), EcrivainGlb.Ecrire(modele));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{nom} : {modele.NombreTriangles} triangles"));
        }

        return modeles;
    }

    /// <summary>Numbered frames, as the game looks them up: "image-00", "image-01"...</summary>
    private static void EcrireImages(string dossier, string prefixe, IEnumerable<byte[]> images)
    {
        Directory.CreateDirectory(dossier);
        int numero = 0;
        foreach (byte[] image in images)
            File.WriteAllBytes(Path.Combine(dossier, string.Create(CultureInfo.InvariantCulture, $"{prefixe}-{numero++:00}.png")), image);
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
