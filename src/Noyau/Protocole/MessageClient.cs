/*
 * Immutable records, one for each thing the client can send, under an abstract base that lets
 * Encoder accept them all and choose the tag by runtime type. They check nothing, and a null
 * string is encoded as JSON null. A record added here also needs an arm in CodecProtocole.Ecrire,
 * or encoding it throws.
 */
namespace Fenk.Noyau.Protocole;

/// <summary>Something the client tells the server. The family is described in docs/protocol.md.</summary>
public abstract record MessageClient;

// The account.
public sealed record Invite(string? Langue) : MessageClient;
public sealed record Reprendre(string? Jeton) : MessageClient;
/// <summary>
/// Travels under the tag langue, so a tag cannot be derived from the type's name.
/// </summary>
public sealed record ChangerLangue(string? Langue) : MessageClient;
public sealed record CreerPersonnage : MessageClient;
public sealed record RenommerPersonnage(string? Id, string? Pseudo) : MessageClient;
public sealed record Renommer(string? Pseudo) : MessageClient;
public sealed record Jouer(string? Id) : MessageClient;
public sealed record Quitter : MessageClient;
public sealed record Ping : MessageClient;

// Tying the account to an e-mail address.
public sealed record DemanderCode(string? Email) : MessageClient;
public sealed record ValiderCode(string? Email, string? Code) : MessageClient;
public sealed record ConfirmerBascule : MessageClient;
public sealed record AnnulerBascule : MessageClient;

// The world.
public sealed record Intention(long Seq, double Dx, double Dy) : MessageClient;
public sealed record Dire(string? Phrase) : MessageClient;
public sealed record Miner(int Tx, int Ty) : MessageClient;
public sealed record Cultiver(int Tx, int Ty) : MessageClient;
public sealed record DemanderPioche : MessageClient;

// The bag and the vendor.
public sealed record Jeter(int Emplacement) : MessageClient;
public sealed record Trier : MessageClient;
/// <summary>
/// Lots counts lots, the unit that RachatGrille prices, while Acheter counts single items, as
/// VenteGrille does.
/// </summary>
public sealed record Vendre(string? Objet, int Lots) : MessageClient;
public sealed record VendreTout(string? Objet) : MessageClient;
public sealed record Acheter(string? Objet, int Quantite) : MessageClient;
public sealed record Reparer(int Emplacement) : MessageClient;
public sealed record ReparerTout : MessageClient;
public sealed record Racheter : MessageClient;
