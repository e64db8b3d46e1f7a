namespace Fenk.Plateforme;

/// <summary>The way out to the network, which tests replace by one in memory.</summary>
public interface IReseau
{
    ISocket CreerSocket(string url);

    /// <summary>The body of a small text file, or null when it cannot be had in time.</summary>
    Task<string?> Telecharger(string url, TimeSpan delai);
}
