using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Fenk.Plateforme;

namespace Fenk.ServeurLocal;

/// <summary>
/// The accounts, kept in one JSON file that is replaced in one step and readable by its owner only. A file that cannot
/// be read stops the server rather than being overwritten.
/// </summary>
internal sealed class Registre
{
    public const string DOSSIER = "fenk";
    public const string FICHIER = "serveur-local.json";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    private readonly string? chemin;
    private readonly List<Compte> comptes;

    /// <summary>Without a path, nothing is written: the accounts last as long as the server.</summary>
    public Registre(string? chemin)
    {
        this.chemin = chemin;
        comptes = chemin is not null && File.Exists(chemin) ? Lire(chemin) : [];
    }

    public static string CheminParDefaut => FichierPrive.Chemin(DOSSIER, FICHIER);

    public static string Empreinte(string jeton) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(jeton)));

    /// <summary>A new random token, 32 bytes in URL-safe base 64.</summary>
    public static string NouveauJeton() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public Compte? ParJeton(string? jeton)
    {
        if (string.IsNullOrEmpty(jeton))
            return null;

        var empreinte = Empreinte(jeton);
        return comptes.Find(compte => compte.Empreintes.Contains(empreinte));
    }

    public Compte? ParEmail(string email) => comptes.Find(compte => compte.Email == email);

    public bool PseudoPris(string pseudo, Personnage? sauf) => comptes.Exists(compte => compte.Personnages.Exists(
        p => p != sauf && string.Equals(p.Pseudo, pseudo, StringComparison.OrdinalIgnoreCase)));

    public IEnumerable<Personnage> TousLesPersonnages() => comptes.SelectMany(compte => compte.Personnages);

    /// <summary>Adds an account and returns the token that opens it, which is given out once and never kept.</summary>
    public (Compte Compte, string Jeton) Creer(string langue)
    {
        var compte = new Compte { Id = $"c{comptes.Count + 1}-{Guid.NewGuid():N}"[..12], Langue = langue };
        comptes.Add(compte);
        return (compte, NouveauJeton(compte));
    }

    public static string NouveauJeton(Compte compte)
    {
        var jeton = NouveauJeton();
        compte.Empreintes.Add(Empreinte(jeton));
        return jeton;
    }

    public void Enregistrer()
    {
        if (chemin is not null)
            FichierPrive.Remplacer(chemin, JsonSerializer.SerializeToUtf8Bytes(comptes, Format));
    }

    private static List<Compte> Lire(string chemin)
    {
        try
        {
            return JsonSerializer.Deserialize<List<Compte>>(File.ReadAllBytes(chemin)) ?? [];
        }
        catch (JsonException faute)
        {
            throw new InvalidDataException($"Le fichier des comptes {chemin} est illisible : {faute.Message}", faute);
        }
    }
}
