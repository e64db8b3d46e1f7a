using Fenk.Plateforme;

namespace Fenk.Essais;

/// <summary>
/// Runs the platform without a window, under a clock moved by hand. An error that is logged and that the test does
/// not claim with <see cref="PrendreErreurs"/> fails the test when the host is disposed.
/// </summary>
public sealed partial class HoteEssai : IDisposable
{
    public const double IMAGE_MS = 20;

    private readonly Contexte contexte;
    private readonly List<string> erreurs = [];

    public HoteEssai(Func<Boucle, IReseau>? reseau = null, ReglagesMemoire? reglages = null, Paquet? paquet = null)
    {
        Reglages = reglages ?? new ReglagesMemoire();
        reseau ??= boucle => new ReseauMemoire(boucle);
        contexte = new Contexte(
            new Equipement(Appareil, Horloge, new Random(1), new Journal(Noter), Reglages, paquet ?? new Paquet(), reseau));
    }

    public AppareilEssai Appareil { get; } = new();

    public ReglagesMemoire Reglages { get; }

    public HorlogeManuelle Horloge { get; } = new();

    public List<string> Infos { get; } = [];

    public List<string> Avertissements { get; } = [];

    /// <summary>Runs one frame.</summary>
    public void Image(double dureeMs = IMAGE_MS)
    {
        Horloge.Avancer(dureeMs);
        contexte.Avancer();
    }

    /// <summary>Runs frames until that much time has passed.</summary>
    public void Attendre(double dureeMs)
    {
        for (double resteMs = dureeMs; resteMs > 0; resteMs -= IMAGE_MS)
            Image(Math.Min(resteMs, IMAGE_MS));
    }

    /// <summary>Pauses the application for that long, without a frame, then resumes it.</summary>
    public void Suspendre(double dureeMs)
    {
        contexte.Suspendre(true);
        Horloge.Avancer(dureeMs);
        contexte.Suspendre(false);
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
        contexte.Dispose();
        if (erreurs.Count > 0)
            throw new InvalidOperationException("Erreurs au journal :\n" + string.Join('\n', PrendreErreurs()));
    }

    private void Noter(Gravite gravite, string message) =>
        (gravite switch { Gravite.Info => Infos, Gravite.Avertissement => Avertissements, _ => erreurs }).Add(message);
}
