namespace Fenk.Plateforme;

/// <summary>The way out to the network, which tests replace by one in memory.</summary>
public interface IReseau
{
    /// <summary>An unusable address is not an error here: it shows as a connect that fails.</summary>
    ISocket CreerSocket(string url);

    /// <summary>The body of a small text file, or null when it cannot be had in time. Never fails.</summary>
    Task<string?> Telecharger(string url, TimeSpan delai);
}
