using System.Security.Cryptography;
using System.Text;

namespace Fenk.Noyau;

/// <summary>Keeps one session token for each server address, so that no server is shown another's token.</summary>
public sealed class JetonAppareil(IPreferences preferences)
{
    public const string PREFIXE = "fenk.jeton.";

    /// <summary>Hexadecimal digits of the address's digest that go into the key.</summary>
    public const int LONGUEUR_EMPREINTE = 16;

    public static string Cle(string? adresse)
    {
        var empreinte = SHA256.HashData(Encoding.UTF8.GetBytes(adresse?.Trim() ?? ""));
        return PREFIXE + Convert.ToHexStringLower(empreinte)[..LONGUEUR_EMPREINTE];
    }

    public string? Lire(string? adresse) => preferences.Lire(Cle(adresse)) is { Length: > 0 } jeton ? jeton : null;

    public void Ecrire(string? adresse, string? jeton)
    {
        if (string.IsNullOrEmpty(jeton))
            Oublier(adresse);
        else
            preferences.Ecrire(Cle(adresse), jeton);
    }

    public void Oublier(string? adresse) => preferences.Effacer(Cle(adresse));
}
