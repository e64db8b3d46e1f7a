/*
 * Turns a client message into compact JSON by matching its runtime type to a tag and a row of
 * fields. Each arm starts an ObjetEcrit whose chained calls append to one StringBuilder, so the
 * order of the calls is the order of the keys; Encoder then closes the brace. For example, new
 * Intention(7, 1, 0) gives {"t":"intention","seq":7,"dx":1.0,"dy":0.0}.
 */
namespace Fenk.Noyau.Protocole;

/// <summary>Turns messages into the JSON text of one frame, and back. The format is described in docs/protocol.md.</summary>
public static partial class CodecProtocole
{
    /// <summary>No field is validated: the server is the judge.</summary>
    public static string Encoder(MessageClient? message) => Ecrire(message).Terminer();

    /// <summary>
    /// A null message matches no type pattern and falls to the last arm, which throws, as does a
    /// record type that has no arm here. A null string field is written as null, not left out, so
    /// its key is still present.
    /// </summary>
    private static ObjetEcrit Ecrire(MessageClient? message) => message switch
    {
        Intention m => Objet("intention").Entier("seq", m.Seq).Reel("dx", m.Dx).Reel("dy", m.Dy),
        Ping => Objet("ping"),

        Invite m => Objet("invite").Champ("langue", m.Langue),
        Reprendre m => Objet("reprendre").Champ("jeton", m.Jeton),
        ChangerLangue m => Objet("langue").Champ("langue", m.Langue),
        CreerPersonnage => Objet("creerPersonnage"),
        RenommerPersonnage m => Objet("renommerPersonnage").Champ("id", m.Id).Champ("pseudo", m.Pseudo),
        Renommer m => Objet("renommer").Champ("pseudo", m.Pseudo),
        Jouer m => Objet("jouer").Champ("id", m.Id),
        Quitter => Objet("quitter"),

        DemanderCode m => Objet("demanderCode").Champ("email", m.Email),
        ValiderCode m => Objet("validerCode").Champ("email", m.Email).Champ("code", m.Code),
        ConfirmerBascule => Objet("confirmerBascule"),
        AnnulerBascule => Objet("annulerBascule"),

        Dire m => Objet("dire").Champ("phrase", m.Phrase),
        Miner m => Objet("miner").Entier("tx", m.Tx).Entier("ty", m.Ty),
        Cultiver m => Objet("cultiver").Entier("tx", m.Tx).Entier("ty", m.Ty),
        DemanderPioche => Objet("demanderPioche"),

        Jeter m => Objet("jeter").Entier("emplacement", m.Emplacement),
        Trier => Objet("trier"),
        Vendre m => Objet("vendre").Champ("objet", m.Objet).Entier("lots", m.Lots),
        VendreTout m => Objet("vendreTout").Champ("objet", m.Objet),
        Acheter m => Objet("acheter").Champ("objet", m.Objet).Entier("quantite", m.Quantite),
        Reparer m => Objet("reparer").Entier("emplacement", m.Emplacement),
        ReparerTout => Objet("reparerTout"),
        Racheter => Objet("racheter"),

        _ => throw new ArgumentException($"Message inconnu : {message}"),
    };

    /// <summary>
    /// The tag is appended unescaped, as keys are, so both must be literals free of quotes,
    /// backslashes and control characters.
    /// </summary>
    private static ObjetEcrit Objet(string type) => new(type);
}
