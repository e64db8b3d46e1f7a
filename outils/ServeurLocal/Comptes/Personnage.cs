namespace Fenk.ServeurLocal;

/// <summary>A character and everything it owns.</summary>
internal sealed class Personnage
{
    public required string Id { get; init; }

    public required string Pseudo { get; set; }

    public long RenommableLeMs { get; set; }

    public bool Gratuit { get; set; } = true;

    /// <summary>Why the character must take a new name before it plays again, or null.</summary>
    public string? MotifRenommage { get; set; }

    public Pile?[] Sac { get; set; } = new Pile?[Tarifs.EMPLACEMENTS_SAC];

    public long Cuivre { get; set; } = Tarifs.CUIVRE_DE_DEPART;

    public bool Livre { get; set; }

    /// <summary>How many times the spirit has spoken to this character, which picks its next line.</summary>
    public int ParolesEsprit { get; set; }

    public Vente? DerniereVente { get; set; }
}

/// <summary>Q items of one kind in a bag slot. U is a tool's wear, negative for anything else.</summary>
internal sealed record Pile(string Type, int Q, int U);

/// <summary>What the vendor would give back, for the copper he paid.</summary>
internal sealed record Vente(string Objet, int Quantite, long Prix);
