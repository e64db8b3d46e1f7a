/*
 * Turns one server message into the text of one JSON object, keeping no state between calls.
 * Ecrire opens the object, then the message goes down a chain of type switches: Corps, Monde,
 * Travail and Biens. Each writes the kinds it knows and hands the rest to the next, and the last
 * one throws. Each case writes its "t" key first, then its own fields. Small helpers write the
 * shapes that several messages share, into whatever object is open at that moment.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

/// <summary>Writes the server's messages with the server's own code, so that the client's reader checks it.</summary>
internal static class EcritureServeur
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// A Carte message whose Nom is "demo" comes out as {"t":"carte","nom":"demo"}. When no switch
    /// knows the message, the exception from Biens passes through here and no partial text is
    /// returned.
    /// </summary>
    public static string Ecrire(MessageServeur message)
    {
        using var tampon = new MemoryStream();
        // The writer holds bytes back until it is flushed, and disposing it does that. This block
        // must therefore end before the buffer is read below, or the text would be cut short or
        // empty.
        using (var w = new Utf8JsonWriter(tampon, Options))
        {
            w.WriteStartObject();
            Corps(w, message);
            w.WriteEndObject();
        }

        // GetBuffer hands over the stream's whole inner array without copying it. That array can
        // be longer than what was written, so Length bounds the decoding and keeps stray zero
        // bytes out of the text.
        return System.Text.Encoding.UTF8.GetString(tampon.GetBuffer(), 0, (int)tampon.Length);
    }

    private static void Corps(Utf8JsonWriter w, MessageServeur message)
    {
        switch (message)
        {
            case Session m:
                Type(w, "session");
                w.WriteNumber("v", m.V);
                w.WriteString("jeton", m.Jeton);
                w.WriteString("langue", m.Langue);
                break;
            case Personnages m:
                Type(w, "personnages");
                w.WriteNumber("max", m.Max);
                Liste(w, "liste", m.Liste, static (w, p) =>
                {
                    w.WriteString("id", p.Id);
                    w.WriteString("pseudo", p.Pseudo);
                    w.WriteNumber("renommableLe", p.RenommableLeMs);
                    w.WriteBoolean("gratuit", p.Gratuit);
                });
                // A null address still writes the key, with a JSON null as its value, unlike the
                // optional parts of other messages, whose keys are left out.
                w.WriteString("email", m.Email);
                break;
            case Renommage m:
                Type(w, "renommage");
                w.WriteString("motif", m.Motif);
                break;
            case Erreur m:
                Type(w, "erreur");
                w.WriteString("code", m.Code);
                break;
            case CodeEnvoye m:
                Type(w, "codeEnvoye");
                w.WriteString("email", m.Email);
                break;
            case RefusEmail m:
                Type(w, "refusEmail");
                w.WriteString("code", m.Code);
                // Both numbers are written for every refusal, whatever its code.
                w.WriteNumber("restants", m.Restants);
                w.WriteNumber("attenteS", m.AttenteS);
                break;
            case Bascule m:
                Type(w, "bascule");
                Textes(w, "perdus", m.Perdus);
                Textes(w, "retrouves", m.Retrouves);
                break;
            default:
                Monde(w, message);
                break;
        }
    }

    private static void Monde(Utf8JsonWriter w, MessageServeur message)
    {
        switch (message)
        {
            case Bienvenue m:
                Type(w, "bienvenue");
                w.WriteNumber("v", m.V);
                w.WriteString("id", m.Id);
                w.WriteNumber("tick", m.Tick);
                w.WriteString("carte", m.Carte);
                w.WriteString("monde", m.Monde);
                break;
            case Carte m:
                Type(w, "carte");
                w.WriteString("nom", m.Nom);
                break;
            case Etat m:
                Type(w, "etat");
                w.WriteNumber("tick", m.Tick);
                Liste(w, "e", m.E, Entite);
                break;
            case Ressources m:
                Type(w, "ressources");
                w.WriteBoolean("complet", m.Complet);
                Liste(w, "r", m.R, static (w, b) =>
                {
                    Case(w, b.Tx, b.Ty);
                    w.WriteBoolean("epuise", b.Epuise);
                    // Null when no player holds the tile; the key is then present with a JSON
                    // null.
                    w.WriteString("par", b.Par);
                });
                break;
            case Parcelles m:
                Type(w, "parcelles");
                w.WriteBoolean("complet", m.Complet);
                Liste(w, "p", m.P, static (w, p) =>
                {
                    Case(w, p.Tx, p.Ty);
                    // The state travels as the text of its name, so renaming a value in the code
                    // also changes what the client receives.
                    w.WriteString("e", p.E.ToString());
                    w.WriteNumber("restant", p.Restant);
                    w.WriteNumber("finMs", p.FinMs);
                });
                // The durations are optional: without them the whole "durees" key is missing, not
                // null.
                if (m.Durees is { } d)
                {
                    w.WriteStartObject("durees");
                    w.WriteNumber("pousseMs", d.PousseMs);
                    w.WriteNumber("murMs", d.MurMs);
                    w.WriteNumber("meubleMs", d.MeubleMs);
                    w.WriteEndObject();
                }

                break;
            case Pnj m:
                Type(w, "pnj");
                w.WriteString("nom", m.Nom);
                Case(w, m.Tx, m.Ty);
                break;
            case Dit m:
                Type(w, "dit");
                w.WriteString("id", m.Id);
                w.WriteString("phrase", m.Phrase);
                w.WriteNumber("dureeMs", m.DureeMs);
                break;
            case Esprit m:
                Type(w, "esprit");
                w.WriteString("phrase", m.Phrase);
                break;
            default:
                Travail(w, message);
                break;
        }
    }

    /// <summary>
    /// The four stages of a piece of work share the type "minage" and are told apart by their
    /// "phase" key, which Phase writes right after the type.
    /// </summary>
    private static void Travail(Utf8JsonWriter w, MessageServeur message)
    {
        switch (message)
        {
            case MinageDebut m:
                Phase(w, "debut");
                Case(w, m.Tx, m.Ty);
                w.WriteNumber("dureeMs", m.DureeMs);
                w.WriteNumber("coupMs", m.CoupMs);
                break;
            case MinageCoup m:
                Phase(w, "coup");
                w.WriteString("type", m.Type);
                w.WriteNumber("quantite", m.Quantite);
                break;
            case MinageInterrompu m:
                Phase(w, "interrompu");
                w.WriteNumber("usure", m.Usure);
                break;
            case MinageFin m:
                Phase(w, "fin");
                w.WriteBoolean("reussi", m.Reussi);
                w.WriteNumber("quantite", m.Quantite);
                w.WriteString("type", m.Type);
                w.WriteNumber("usure", m.Usure);
                break;
            default:
                Biens(w, message);
                break;
        }
    }

    private static void Biens(Utf8JsonWriter w, MessageServeur message)
    {
        switch (message)
        {
            case Sac m:
                Type(w, "sac");
                w.WriteNumber("emplacements", m.Emplacements);
                Liste(w, "o", m.O, static (w, o) =>
                {
                    w.WriteNumber("i", o.I);
                    w.WriteString("type", o.Type);
                    w.WriteNumber("q", o.Q);
                    w.WriteNumber("u", o.U);
                });
                break;
            case Bourse m:
                Type(w, "bourse");
                w.WriteNumber("cuivre", m.Cuivre);
                break;
            case Livre m:
                Type(w, "livre");
                w.WriteBoolean("recu", m.Recu);
                break;
            case Grille m:
                Type(w, "grille");
                Liste(w, "rachats", m.Rachats, static (w, r) =>
                {
                    w.WriteString("objet", r.Objet);
                    w.WriteNumber("lot", r.Lot);
                    w.WriteNumber("prix", r.Prix);
                });
                Liste(w, "ventes", m.Ventes, static (w, v) =>
                {
                    w.WriteString("objet", v.Objet);
                    w.WriteNumber("prix", v.Prix);
                });
                // A single nested object, so it is opened and closed by hand; Liste would wrap it
                // in an array.
                w.WriteStartObject("reparation");
                w.WriteNumber("tranche", m.Reparation.Tranche);
                w.WriteNumber("prix", m.Reparation.Prix);
                w.WriteEndObject();
                break;
            case DerniereVente m:
                Type(w, "derniereVente");
                // No sale is told by leaving the keys out: a null item would be refused.
                if (m.Objet is { } objet)
                {
                    w.WriteString("objet", objet);
                    w.WriteNumber("quantite", m.Quantite);
                    w.WriteNumber("prix", m.Prix);
                }

                break;
            default:
                // The end of the chain: a new kind of message needs a case in one of the four
                // switches, or sending it ends here.
                throw new ArgumentException($"Message inconnu : {message}", nameof(message));
        }
    }

    /// <summary>
    /// Writes only the properties of one entity, because Liste has already opened its object and
    /// will close it.
    /// </summary>
    private static void Entite(Utf8JsonWriter w, EntiteEtat e)
    {
        w.WriteString("id", e.Id);
        w.WriteString("p", e.P);
        // Coordinates must be finite: the JSON writer throws on NaN or infinity, which would lose
        // the whole message and not just this entity.
        w.WriteNumber("x", e.X);
        w.WriteNumber("y", e.Y);
        w.WriteString("d", e.D.ToString());
        w.WriteNumber("s", e.S);
        // The pattern matches exactly two numbers. A player at work on tile 3, 4 gives "m":[3,4];
        // one without work has a null here, and the key is left out.
        if (e.M is [var tx, var ty])
        {
            w.WriteStartArray("m");
            w.WriteNumberValue(tx);
            w.WriteNumberValue(ty);
            w.WriteEndArray();
        }
    }

    private static void Type(Utf8JsonWriter w, string type) => w.WriteString("t", type);

    private static void Phase(Utf8JsonWriter w, string phase)
    {
        Type(w, "minage");
        w.WriteString("phase", phase);
    }

    /// <summary>
    /// Adds the two keys to the object already open, so it serves a list element as well as the
    /// message itself.
    /// </summary>
    private static void Case(Utf8JsonWriter w, int tx, int ty)
    {
        w.WriteNumber("tx", tx);
        w.WriteNumber("ty", ty);
    }

    /// <summary>
    /// Writes a plain array of strings, where Liste writes an array of objects. No texts give an
    /// empty array, and the key stays.
    /// </summary>
    private static void Textes(Utf8JsonWriter w, string cle, IReadOnlyList<string> textes)
    {
        w.WriteStartArray(cle);
        foreach (var texte in textes)
            w.WriteStringValue(texte);
        w.WriteEndArray();
    }

    /// <summary>
    /// Opens and closes the object of each element around the callback, which must write properties
    /// only and close whatever it opens itself. The order of the list is kept, and an empty one
    /// gives an empty array. The writer is passed to the callback as an argument, so the lambdas
    /// can be static and capture nothing.
    /// </summary>
    private static void Liste<T>(Utf8JsonWriter w, string cle, IReadOnlyList<T> elements, Action<Utf8JsonWriter, T> ecrire)
    {
        w.WriteStartArray(cle);
        foreach (var element in elements)
        {
            w.WriteStartObject();
            ecrire(w, element);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }
}
