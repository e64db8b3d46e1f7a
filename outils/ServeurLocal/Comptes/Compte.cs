namespace Fenk.ServeurLocal;

/// <summary>A player's account as it is kept on disk. Only digests of its device tokens are kept, never the tokens.</summary>
internal sealed class Compte
{
    public required string Id { get; init; }

    public List<string> Empreintes { get; init; } = [];

    public required string Langue { get; set; }

    public string? Email { get; set; }

    public List<Personnage> Personnages { get; init; } = [];

    public Personnage? Personnage(string? id) => Personnages.Find(p => p.Id == id);
}
