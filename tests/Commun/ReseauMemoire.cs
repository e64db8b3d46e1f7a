using Fenk.Plateforme;

namespace Fenk.Essais;

/// <summary>A network in memory, on which the test plays the server. An attempt that nobody answers stays pending.</summary>
public sealed class ReseauMemoire(Boucle boucle) : IReseau
{
    private readonly List<SocketMemoire> tentatives = [];
    private readonly List<string> telechargements = [];

    /// <summary>A client starts to connect. The handler may answer at once or later.</summary>
    public event Action<SocketMemoire>? SurTentative;

    public IReadOnlyList<SocketMemoire> Tentatives => tentatives;

    public SocketMemoire Derniere => tentatives[^1];

    /// <summary>The body served at each address. Any other download fails.</summary>
    public Dictionary<string, string> Fichiers { get; } = [];

    /// <summary>How long a download takes, on the test's clock. Beyond the caller's time-out it fails.</summary>
    public TimeSpan DureeTelechargement { get; set; }

    /// <summary>The addresses asked for so far.</summary>
    public IReadOnlyList<string> Telechargements => telechargements;

    ISocket IReseau.CreerSocket(string url) => new SocketMemoire(boucle, url, socket =>
    {
        tentatives.Add(socket);
        SurTentative?.Invoke(socket);
    });

    async Task<string?> IReseau.Telecharger(string url, TimeSpan delai)
    {
        telechargements.Add(url);
        bool aTemps = DureeTelechargement <= delai;
        await boucle.Delai((aTemps ? DureeTelechargement : delai).TotalMilliseconds);
        return aTemps ? Fichiers.GetValueOrDefault(url) : null;
    }
}
