namespace Fenk.ServeurLocal;

/// <summary>One client's connection: the account it opened, and where it stands in the game and in the e-mail steps.</summary>
internal sealed class Connexion(int id)
{
    public int Id { get; } = id;

    public Compte? Compte { get; set; }

    public Joueur? Joueur { get; set; }

    /// <summary>The character that must take a new name before it enters the world.</summary>
    public Personnage? ARenommer { get; set; }

    public CodeEnAttente? Code { get; set; }

    public long? DernierCodeMs { get; set; }

    public BasculeEnAttente? Bascule { get; set; }
}

/// <summary>A confirmation code sent to an address, with the attempts left.</summary>
internal sealed record CodeEnAttente(string Email, string Code, long ExpireMs, int Essais);

/// <summary>A proposed switch of the device to the account that owns an address.</summary>
internal sealed record BasculeEnAttente(Compte Cible, long ExpireMs);
