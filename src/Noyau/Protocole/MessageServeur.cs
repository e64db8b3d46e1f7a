/*
 * Immutable records that the decoder returns under one abstract base, so callers tell messages
 * apart by type. A nullable member marks what a frame may lack; the other reference members are
 * present once the record is built by the decoder. A record added here also needs a case in
 * CodecProtocole.LireMessage, or its tag is refused as unknown.
 */
namespace Fenk.Noyau.Protocole;

/// <summary>Something the server tells the client. The family is described in docs/protocol.md.</summary>
public abstract record MessageServeur;

// The account.
public sealed record Session(int V, string Jeton, string Langue) : MessageServeur;
public sealed record Personnages(int Max, IReadOnlyList<FichePersonnage> Liste, string? Email) : MessageServeur;
public sealed record Renommage(string Motif) : MessageServeur;
public sealed record Erreur(string Code) : MessageServeur;

// Tying the account to an e-mail address.
public sealed record CodeEnvoye(string Email) : MessageServeur;
public sealed record RefusEmail(string Code, int Restants, int AttenteS) : MessageServeur;
public sealed record Bascule(IReadOnlyList<string> Perdus, IReadOnlyList<string> Retrouves) : MessageServeur;

// The world.
public sealed record Bienvenue(int V, string Id, long Tick, string Carte, string? Monde) : MessageServeur;
public sealed record Carte(string Nom) : MessageServeur;
/// <summary>
/// An id may occur twice in E; Interpolateur then keeps the first entry, so the order of the list
/// matters.
/// </summary>
public sealed record Etat(long Tick, IReadOnlyList<EntiteEtat> E) : MessageServeur;
public sealed record Ressources(bool Complet, IReadOnlyList<BlocEtat> R) : MessageServeur;
/// <summary>
/// Durees is set when Complet is true and null otherwise, so a reader must keep the durations from
/// the last complete message if it needs them later.
/// </summary>
public sealed record Parcelles(bool Complet, IReadOnlyList<ParcelleEtat> P, DureesParcelles? Durees) : MessageServeur;
public sealed record Pnj(string Nom, int Tx, int Ty) : MessageServeur;
public sealed record Dit(string Id, string Phrase, long DureeMs) : MessageServeur;
public sealed record Esprit(string Phrase) : MessageServeur;

// The four phases of working a tile.
public sealed record MinageDebut(int Tx, int Ty, long DureeMs, long CoupMs) : MessageServeur;
public sealed record MinageCoup(string Type, int Quantite) : MessageServeur;
public sealed record MinageInterrompu(int Usure) : MessageServeur;
public sealed record MinageFin(bool Reussi, int Quantite, string? Type, int Usure) : MessageServeur;

// Belongings and the vendor.
public sealed record Sac(int Emplacements, IReadOnlyList<ObjetSac> O) : MessageServeur;
public sealed record Bourse(long Cuivre) : MessageServeur;
public sealed record Livre(bool Recu) : MessageServeur;

public sealed record Grille(IReadOnlyList<RachatGrille> Rachats, IReadOnlyList<VenteGrille> Ventes, ReparationGrille Reparation)
    : MessageServeur;

/// <summary>
/// A frame without objet is decoded as (null, 0, 0).
/// </summary>
public sealed record DerniereVente(string? Objet, int Quantite, long Prix) : MessageServeur
{
    /// <summary>
    /// Test this before using Quantite or Prix, whose zeros mean nothing when there is no sale.
    /// </summary>
    public bool Existe => Objet is not null;
}
