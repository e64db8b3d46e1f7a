namespace Fenk.Plateforme;

/// <summary>
/// The resources shipped with the application, by path without extension ("Cartes/demo"). Whatever is missing is null.
/// Images, templates and materials are loaded once and shared.
/// </summary>
public sealed class Paquet(string dossier)
{
    public const string DOSSIER = "donnees";

    private readonly Dictionary<string, Texture?> images = [];
    private readonly Dictionary<string, Gabarit?> gabarits = [];
    private readonly Dictionary<string, Materiau?> materiaux = [];

    /// <summary>The resources beside the executable, whatever the working directory.</summary>
    public Paquet() : this(Path.Combine(AppContext.BaseDirectory, DOSSIER))
    {
    }

    public string? Texte(string chemin) => Trouver(chemin, ".json") is { } fichier ? File.ReadAllText(fichier) : null;

    /// <exception cref="InvalidDataException">The file is there but is not a picture.</exception>
    public Texture? Image(string chemin) => Charger(images, chemin, [".png", ".jpg"], static fichier =>
        Texture.Decoder(Path.GetFileNameWithoutExtension(fichier), File.ReadAllBytes(fichier))
        ?? throw new InvalidDataException($"Image illisible : {Path.GetFileName(fichier)}"));

    /// <summary>
    /// Disposes of a shared image that nothing shows any more and forgets it, so that a later load reads the file
    /// again instead of handing out a dead texture. The images are the packet's: only it disposes of them.
    /// </summary>
    public void LibererImage(string chemin)
    {
        if (images.Remove(chemin, out Texture? image))
            image?.Dispose();
    }

    public Gabarit? Gabarit(string chemin) => Charger(gabarits, chemin, [".glb"], LecteurGltf.Lire);

    public Materiau? Materiau(string chemin) => Charger(materiaux, chemin, [".json"], LecteurMateriau.Lire);

    private T? Charger<T>(Dictionary<string, T?> connus, string chemin, ReadOnlySpan<string> extensions, Func<string, T> lire)
        where T : class
    {
        if (!connus.TryGetValue(chemin, out T? ressource))
            connus[chemin] = ressource = Trouver(chemin, extensions) is { } fichier ? lire(fichier) : null;

        return ressource;
    }

    /// <summary>Names from the server end up in paths, so only plain names joined by "/" are looked up.</summary>
    private string? Trouver(string chemin, params ReadOnlySpan<string> extensions)
    {
        if (chemin.AsSpan().ContainsAny("\\:\0") || chemin.Split('/').Any(nom => nom is "" or "." or ".."))
            return null;

        foreach (string extension in extensions)
        {
            string fichier = Path.Combine(dossier, chemin + extension);
            if (File.Exists(fichier))
                return fichier;
        }

        return null;
    }
}
