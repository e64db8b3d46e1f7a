using Fenk.Essais;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

/// <summary>
/// The desktop host in a real window, shared by the tests of a class. Errors that a test does not claim fail it.
/// Set FENK_CAPTURES to a folder to keep the pictures that the tests look at.
/// </summary>
public sealed class FenetreEssai : IDisposable
{
    private readonly List<string> erreurs = [];
    private Application? application;

    public FenetreEssai() => Journal = new Journal(Noter);

    /// <summary>Opened by the first test that needs it, so that skipped tests open nothing.</summary>
    public Application Application => application ??=
        new Application(Journal, new ReglagesMemoire(), new Paquet(), boucle => new ReseauMemoire(boucle), false);

    public Journal Journal { get; }

    /// <summary>Empties the scene, to build another.</summary>
    public void Vider()
    {
        _ = Application;
        foreach (Noeud noeud in Hote.Scene.Racine.Enfants)
            noeud.Detruire();

        Hote.Scene.Eclairage = new Eclairage();
        Image();
    }

    public void Image()
    {
        Application.Actualiser();
        Application.Dessiner();
    }

    public SKBitmap Capturer(string nom)
    {
        SKBitmap capture = Application.Capturer();
        if (Environment.GetEnvironmentVariable("FENK_CAPTURES") is { Length: > 0 } dossier)
        {
            Directory.CreateDirectory(dossier);
            using var fichier = File.Create(Path.Combine(dossier, nom + ".png"));
            capture.Encode(fichier, SKEncodedImageFormat.Png, 100);
        }

        return capture;
    }

    /// <summary>The errors logged so far, which no longer fail the test.</summary>
    public string[] PrendreErreurs()
    {
        string[] prises = [.. erreurs];
        erreurs.Clear();
        return prises;
    }

    public void Dispose()
    {
        application?.Dispose();
        if (erreurs.Count > 0)
            throw new InvalidOperationException("Erreurs au journal :\n" + string.Join('\n', erreurs));
    }

    private void Noter(Gravite gravite, string message)
    {
        if (gravite == Gravite.Erreur)
            erreurs.Add(message);
    }
}
