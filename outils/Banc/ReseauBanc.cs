using Fenk.Plateforme;

namespace Fenk.Banc;

/// <summary>A network where every address leads to the bench's server and no file can be downloaded.</summary>
internal sealed class ReseauBanc(Boucle boucle, Action<LigneMemoire> brancher) : IReseau
{
    public ISocket CreerSocket(string url) => new LigneMemoire(boucle, brancher);

    public Task<string?> Telecharger(string url, TimeSpan delai) => Task.FromResult<string?>(null);
}
