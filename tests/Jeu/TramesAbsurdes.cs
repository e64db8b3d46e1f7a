/*
 * Builds random server frames as JSON text, one per call to Suivante. Suivante draws a kind,
 * writes its "t" key and hands over to Corps or Minage, which list the fields of that kind; Champ
 * writes each key and runs the action that draws its value. Those actions append to one shared
 * builder, so the order of calls is the order of the text. Ids given to Connaitre beforehand come
 * back in the frames. Since one Random serves every draw, repeating a run takes the same seed and
 * the same calls in the same order.
 */
using System.Globalization;
using System.Text;

namespace Fenk.Jeu.Tests;

/// <summary>
/// Server frames that are well-formed JSON of the 24 message kinds but whose values are absurd: extreme and negative
/// numbers, tiles off the map, unknown items, worlds and ids, very long or broken texts, lists of any length. A few
/// miss a key or hold the wrong shape, so that the decoder's refusals are exercised beside the handlers. The same seed
/// gives the same frames.
/// </summary>
internal sealed class TramesAbsurdes(int graine)
{
    /// <summary>
    /// Excluded as the upper bound of the draw, so the longest text has 19999 characters.
    /// </summary>
    private const int TEXTE_LONG_MAX = 20000;

    /// <summary>Out of a thousand values, how many are missing or not of the kind the key calls for.</summary>
    private const int FAUTES_POUR_MILLE = 4;

    /// <summary>The kinds by weight: the world's messages come far more often than the account's, as from a server.</summary>
    private static readonly string[] TYPES =
    [
        "session", "personnages", "renommage", "erreur", "codeEnvoye", "refusEmail", "bascule", "bienvenue", "carte",
        "etat", "etat", "etat", "etat", "etat", "etat", "ressources", "ressources", "ressources", "parcelles", "parcelles",
        "parcelles", "pnj", "pnj", "dit", "dit", "esprit", "esprit", "debut", "debut", "debut", "coup", "coup", "interrompu",
        "interrompu", "fin", "fin", "sac", "sac", "sac", "bourse", "bourse", "livre", "livre", "grille", "grille",
        "derniereVente", "derniereVente", "erreur", "erreur",
    ];

    private static readonly string[] MOTS =
    [
        "", " ", "a", "pnj.vendeur", "pnj.esprit", "pnj.forgeron", "pnj.", "PIOCHE", "HACHE", "BECHE", "FAUCILLE", "BLE",
        "BUCHE", "LIN", "MINERAI_PIERRE", "MINERAI_FER", "MINERAI_OR", "OBJET_INCONNU", "pioche", "demo", "home", "commun",
        "inconnu", "../demo", "Cartes/demo", "/etc/passwd", "C:\\\\x", "refus.AUTRE", "esprit.bonjour", "phrase.salut",
        "JETON_INVALIDE", "PSEUDO_PRIS", "INJOIGNABLE", "fr", "en", "el", "xx", "FR", "{0}", "{0} {1} {99}", "{", "}",
        "\\u0000", "\\n\\t\\r", "\\ud800", "\\udfff\\ud800", "Ωμέγα", "🎉🎉", "é\\u0301", "\\u202eabc", "null", "true",
        "NaN", "-1", "1e999", "<b>x</b>", "%s%n", "HAUT", "MUR",
    ];

    /// <summary>
    /// Names and also integers in quotes, since .NET's enum parsing accepts "7" as readily as a
    /// name and yields a value that no member has.
    /// </summary>
    private static readonly string[] DIRECTIONS = ["HAUT", "BAS", "GAUCHE", "DROITE", "7", "-1", "2147483647", "-2147483648"];

    private static readonly string[] ETATS_PARCELLE = ["HERBE", "MEUBLE", "POUSSE", "MUR", "MAUVAISE_HERBE", "0", "4"];

    /// <summary>
    /// Any draw added, removed or moved shifts all that follow, so a seed noted earlier then gives
    /// other frames.
    /// </summary>
    private readonly Random hasard = new(graine);
    private readonly StringBuilder json = new();
    private readonly List<string> ids = [];

    /// <summary>An id that the frames will often use, such as the player's own.</summary>
    public void Connaitre(string id)
    {
        // Kept without duplicates, so that each known id has the same chance of being drawn.
        if (!ids.Contains(id))
            ids.Add(id);
    }

    public string Suivante()
    {
        // The builder is reused from frame to frame and must start empty, or the last frame would
        // stay in front of this one.
        json.Clear();
        string type = TYPES[hasard.Next(TYPES.Length)];
        json.Append('{');
        switch (type)
        {
            // These four are phases of one kind: a drawn "coup" gives "t":"minage" and
            // "phase":"coup".
            case "debut" or "coup" or "interrompu" or "fin":
                Cle("t").Append("\"minage\"");
                // The phase goes through Champ and may thus be missing or wrong, while "t" is
                // written directly and is present in every frame.
                Champ("phase", () => Texte(type));
                Minage(type);
                break;
            default:
                Cle("t").Append('"').Append(type).Append('"');
                Corps(type);
                break;
        }

        // Now and then a key that no kind has, to see that extra keys are borne.
        if (Hasard(5))
            Champ("inconnue", Valeur);

        json.Append('}');
        return json.ToString();
    }

    /// <summary>
    /// The values are passed as actions and not as results, because each must be drawn and appended
    /// after its key. A kind with no case here would get a frame with its "t" and no other field of
    /// its own.
    /// </summary>
    private void Corps(string type)
    {
        switch (type)
        {
            case "session":
                // 70 times in 100 the value is 11, so that enough frames get past a check on it;
                // the rest draw any integer.
                Champ("v", () => Ou(70, () => json.Append(11), Entier));
                Champ("jeton", Mot);
                Champ("langue", Mot);
                break;
            case "personnages":
                Champ("max", Entier);
                Champ("liste", () => Liste(Fiche));
                Champ("email", Mot);
                break;
            case "renommage":
                Champ("motif", Mot);
                break;
            case "erreur":
                Champ("code", Mot);
                break;
            case "codeEnvoye":
                Champ("email", Mot);
                break;
            case "refusEmail":
                Champ("code", Mot);
                Champ("restants", Entier);
                Champ("attenteS", Entier);
                break;
            case "bascule":
                Champ("perdus", () => Liste(Mot));
                Champ("retrouves", () => Liste(Mot));
                break;
            case "bienvenue":
                Champ("v", () => Ou(80, () => json.Append(11), Entier));
                Champ("id", Id);
                Champ("tick", Long);
                Champ("carte", Mot);
                // The key is absent 40 times in 100. When present, it is "commun" about 42 times
                // in 100, "home" 18, and some other text for the rest.
                if (Hasard(60))
                    Champ("monde", () => Ou(60, () => Texte(Hasard(70) ? "commun" : "home"), Mot));
                break;
            case "carte":
                Champ("nom", () => Ou(80, () => Texte(Hasard(50) ? "commun" : "home"), Mot));
                break;
            case "etat":
                Champ("tick", Long);
                Champ("e", () => Liste(Entite));
                break;
            case "ressources":
                Champ("complet", Booleen);
                Champ("r", () => Liste(Bloc));
                break;
            case "parcelles":
                Champ("complet", Booleen);
                Champ("p", () => Liste(Parcelle));
                // Inner fields use the same Champ: the opening brace just written tells Cle that
                // no comma is due.
                Champ("durees", () => Objet(() =>
                {
                    Champ("pousseMs", Long);
                    Champ("murMs", Long);
                    Champ("meubleMs", Long);
                }));
                break;
            case "pnj":
                Champ("nom", Mot);
                Champ("tx", Tuile);
                Champ("ty", Tuile);
                break;
            case "dit":
                Champ("id", Id);
                Champ("phrase", Mot);
                Champ("dureeMs", Long);
                break;
            case "esprit":
                Champ("phrase", Mot);
                break;
            case "sac":
                Champ("emplacements", Entier);
                Champ("o", () => Liste(ObjetSac));
                break;
            case "bourse":
                Champ("cuivre", Long);
                break;
            case "livre":
                Champ("recu", Booleen);
                break;
            case "grille":
                Champ("rachats", () => Liste(() => Objet(() =>
                {
                    Champ("objet", Mot);
                    Champ("lot", Entier);
                    Champ("prix", Long);
                })));
                Champ("ventes", () => Liste(() => Objet(() =>
                {
                    Champ("objet", Mot);
                    Champ("prix", Long);
                })));
                Champ("reparation", () => Objet(() =>
                {
                    Champ("tranche", Entier);
                    Champ("prix", Long);
                }));
                break;
            case "derniereVente":
                // One time in five the fields are left out together, which gives a message without
                // a sale.
                if (Hasard(80))
                {
                    Champ("objet", Mot);
                    Champ("quantite", Entier);
                    Champ("prix", Long);
                }

                break;
        }
    }

    /// <summary>
    /// Follows the phase that was drawn, even when Champ has dropped or spoilt the "phase" key
    /// itself.
    /// </summary>
    private void Minage(string phase)
    {
        switch (phase)
        {
            case "debut":
                Champ("tx", Tuile);
                Champ("ty", Tuile);
                Champ("dureeMs", Long);
                Champ("coupMs", Long);
                break;
            case "coup":
                Champ("type", Mot);
                Champ("quantite", Entier);
                break;
            case "interrompu":
                Champ("usure", Entier);
                break;
            case "fin":
                Champ("reussi", Booleen);
                Champ("quantite", Entier);
                Champ("type", Mot);
                Champ("usure", Entier);
                break;
        }
    }

    private void Fiche() => Objet(() =>
    {
        Champ("id", Id);
        Champ("pseudo", Mot);
        Champ("renommableLe", Long);
        Champ("gratuit", Booleen);
    });

    private void Entite() => Objet(() =>
    {
        Champ("id", Id);
        Champ("p", Mot);
        Champ("x", Position);
        Champ("y", Position);
        Champ("d", () => Texte(DIRECTIONS[hasard.Next(DIRECTIONS.Length)]));
        Champ("s", Long);
        if (Hasard(40))
            Champ("m", () => Liste(Tuile));
    });

    private void Bloc() => Objet(() =>
    {
        Champ("tx", Tuile);
        Champ("ty", Tuile);
        Champ("epuise", Booleen);
        if (Hasard(50))
            Champ("par", Id);
    });

    private void Parcelle() => Objet(() =>
    {
        Champ("tx", Tuile);
        Champ("ty", Tuile);
        Champ("e", () => Texte(ETATS_PARCELLE[hasard.Next(ETATS_PARCELLE.Length)]));
        Champ("restant", Entier);
        Champ("finMs", Long);
    });

    private void ObjetSac() => Objet(() =>
    {
        // Mostly -2 to 39, so that slots just below zero and past a small bag come up often.
        Champ("i", () => Ou(70, () => json.Append(hasard.Next(-2, 40)), Entier));
        Champ("type", Mot);
        Champ("q", Entier);
        Champ("u", Entier);
    });

    /// <summary>A key and its value, or now and then the key left out or given a value of the wrong shape.</summary>
    private void Champ(string cle, Action valeur)
    {
        // Draws 0 to 3 out of 1000 are faults: about half leave the key out, the others give it
        // any JSON value, which may happen to be of the right kind.
        if (hasard.Next(1000) < FAUTES_POUR_MILLE)
        {
            if (Hasard(50))
                return;

            Cle(cle);
            Valeur();
            return;
        }

        Cle(cle);
        valeur();
        if (Hasard(1))
        {
            // The same key again: the last one counts.
            Cle(cle);
            // The action runs anew and draws again, so the second value usually differs from the
            // first.
            valeur();
        }
    }

    /// <summary>
    /// Writes the comma between fields, then the key. A last character '{' means that an object has
    /// just opened, for values end in a quote, a digit, a letter or a closing bracket. The builder
    /// must not be empty, so the brace comes first. It is returned for the value to be chained on.
    /// </summary>
    private StringBuilder Cle(string cle)
    {
        if (json[^1] != '{')
            json.Append(',');

        return json.Append('"').Append(cle).Append("\":");
    }

    private void Objet(Action champs)
    {
        json.Append('{');
        champs();
        json.Append('}');
    }

    private void Liste(Action element)
    {
        // Out of 100 lists, about 20 are empty, 65 have 1 to 5 elements, 13 have 6 to 59 and 2
        // have 60 to 399. Long ones stay rare because elements may hold lists and long texts
        // themselves.
        int n = hasard.Next(100) switch
        {
            < 20 => 0,
            < 85 => hasard.Next(1, 6),
            < 98 => hasard.Next(6, 60),
            _ => hasard.Next(60, 400),
        };
        json.Append('[');
        for (int i = 0; i < n; i++)
        {
            if (i > 0)
                json.Append(',');

            element();
        }

        json.Append(']');
    }

    /// <summary>Any JSON value at all.</summary>
    private void Valeur()
    {
        switch (hasard.Next(7))
        {
            case 0: json.Append("null"); break;
            case 1: json.Append("{}"); break;
            case 2: json.Append("[1,\"a\",null]"); break;
            case 3: Entier(); break;
            case 4: Double(); break;
            case 5: Booleen(); break;
            default: Mot(); break;
        }
    }

    private void Entier()
    {
        int r = hasard.Next(100);
        // Three draws in 100, one for each form: quoted, fractional and boolean.
        if (r < 3)
        {
            // Readable for the decoder though not a plain number.
            json.Append(r switch { 0 => "\"12\"", 1 => "2.5", _ => "true" });
            return;
        }

        // Draws 0 to 8 each pick one extreme or range; 9 to 11 fall to the last arm, so a quarter
        // are plain values from 0 to 199.
        json.Append((hasard.Next(12) switch
        {
            0 => int.MaxValue,
            1 => int.MinValue,
            2 => 0,
            3 => -1,
            4 => 1,
            5 => hasard.Next(int.MinValue, int.MaxValue),
            6 => -hasard.Next(1000),
            7 => hasard.Next(1000, 100000),
            8 => int.MaxValue - 1,
            _ => hasard.Next(0, 200),
        }).ToString(CultureInfo.InvariantCulture));
    }

    private void Long()
    {
        // 9007199254740993 is 2^53 + 1, which a double would round to ...992, so a passage through
        // double shows. The 1L makes the sum a long: 2147483648, one past what an int holds.
        // NextInt64 gives no negative, so its negation cannot overflow.
        long valeur = hasard.Next(12) switch
        {
            0 => long.MaxValue,
            1 => long.MinValue,
            2 => 0,
            3 => -1,
            4 => hasard.NextInt64(),
            5 => -hasard.NextInt64(),
            6 => 9007199254740993,
            7 => int.MaxValue + 1L,
            8 => hasard.Next(1, 100),
            _ => hasard.Next(0, 100000),
        };
        json.Append(valeur.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The "R" format and the invariant culture write a number that reads back the same, with a
    /// point whatever the machine's language. A quarter of the draws lie from -500 to 1500.
    /// </summary>
    private void Double() => json.Append((hasard.Next(8) switch
    {
        0 => double.MaxValue,
        1 => -double.MaxValue,
        2 => double.Epsilon,
        3 => -0.0,
        4 => 1e15,
        5 => -1e9,
        _ => hasard.NextDouble() * 2000 - 500,
    }).ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Pixels: mostly on or near the map, sometimes as far as a double goes.</summary>
    private void Position()
    {
        // 70 in 100 lie from -70 to 830. Of the others, one in twenty is 1e999, valid JSON but
        // beyond the range of a double, and the rest come from Double.
        if (Hasard(70))
            json.Append((hasard.NextDouble() * 900 - 70).ToString("R", CultureInfo.InvariantCulture));
        else if (Hasard(5))
            json.Append("1e999");
        else
            Double();
    }

    /// <summary>A tile: mostly on the map, else anywhere an int goes.</summary>
    private void Tuile()
    {
        // From -3 to 51, so that tiles just off the edge come up among the ordinary ones.
        if (Hasard(70))
            json.Append(hasard.Next(-3, 52));
        else
            Entier();
    }

    private void Booleen()
    {
        int r = hasard.Next(20);
        // Draws 0 to 2 give a number or a quoted word in place of a boolean, 5 in 100 each. From 3
        // to 19, the parity decides: 8 draws give true and 9 give false.
        json.Append(r switch { 0 => "1", 1 => "\"FALSE\"", 2 => "0.0", _ => r % 2 == 0 ? "true" : "false" });
    }

    private void Id()
    {
        // Until Connaitre has been called there is nothing to pick from, and every id is a Mot
        // that will seldom match an entity.
        if (ids.Count > 0 && Hasard(60))
            Texte(ids[hasard.Next(ids.Count)]);
        else
            Mot();
    }

    /// <summary>A text: a word of the game, a broken one, a number, or a very long one.</summary>
    private void Mot()
    {
        int r = hasard.Next(100);
        if (r < 3)
        {
            Entier();
            return;
        }

        if (r < 8)
        {
            char c = "aé🎉 \u3042W"[hasard.Next(6)];
            int longueur = hasard.Next(200, TEXTE_LONG_MAX);
            // The emoji takes two chars in the string, and one half repeated would not be valid
            // text, so either half is replaced by x.
            json.Append('"').Append(char.IsSurrogate(c) ? 'x' : c, longueur).Append('"');
            return;
        }

        // The words hold their JSON escapes already.
        json.Append('"').Append(MOTS[hasard.Next(MOTS.Length)]).Append('"');
    }

    /// <summary>
    /// Adds the quotes but escapes nothing: the text, ids given to Connaitre included, must already
    /// be fit for a JSON string.
    /// </summary>
    private void Texte(string texte) => json.Append('"').Append(texte).Append('"');

    /// <summary>
    /// True for draws below the percentage: 0 would give false each time and 100 true. Each call
    /// uses up one draw.
    /// </summary>
    private bool Hasard(int pourCent) => hasard.Next(100) < pourCent;

    /// <summary>
    /// Only the chosen action runs, so the other one neither writes nor draws.
    /// </summary>
    private void Ou(int pourCent, Action premiere, Action sinon)
    {
        if (Hasard(pourCent))
            premiere();
        else
            sinon();
    }
}
