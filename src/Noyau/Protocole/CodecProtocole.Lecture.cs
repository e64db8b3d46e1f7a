/*
 * Turns the text of one frame into a typed server message. Decoder parses the text, wraps the root
 * in an ObjetLu and lets LireMessage pick the record by the key t; nested objects and lists go
 * through the smaller methods, handed to Liste as delegates. ObjetLu raises the errors for missing
 * or ill-formed values, and the methods here add those for unknown tags, phases and enum names.
 * Arguments are evaluated from left to right, so moving one, or hoisting it into a local, can
 * change which fault is reported.
 */
using System.Text.Json;

namespace Fenk.Noyau.Protocole;

// Keys are read in the order written here, which decides the error that a frame with several faults gets.
public static partial class CodecProtocole
{
    /// <summary>Reads one frame. Whatever the text holds, the only failure is a <see cref="FormatException"/>.</summary>
    public static MessageServeur Decoder(string texte)
    {
        using JsonDocument document = Analyser(texte);
        // The document is disposed on return, which makes its elements unreadable. The message
        // must therefore hold only finished values: Liste and Textes fill their arrays before they
        // return, and a lazy sequence would break here.
        return LireMessage(new ObjetLu(document.RootElement));
    }

    /// <summary>Parses the text, which must be one object. Only a failure here makes a frame invalid JSON.</summary>
    private static JsonDocument Analyser(string texte)
    {
        // Declared outside the try so that the check on the root stays out of the catch and keeps
        // its own message.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(texte);
        }
        // A raw half of a surrogate pair, anywhere in the text, fails as an argument.
        catch (Exception faute) when (faute is JsonException or ArgumentException)
        {
            throw new FormatException($"JSON invalide : {faute.Message}", faute);
        }

        // A root such as [] or 3 parses without error and is refused only here. The inner
        // JsonException gives it the same form as a syntax error.
        if (document.RootElement.ValueKind == JsonValueKind.Object)
            return document;

        // The using in Decoder covers only a document that is returned, so this path has to
        // release it before throwing.
        document.Dispose();
        throw new FormatException("JSON invalide : un objet est attendu", new JsonException("un objet est attendu"));
    }

    /// <summary>
    /// Keys that a case does not read are ignored, so extra fields do no harm. Session tolerates a
    /// missing v and takes 0, whereas bienvenue requires it.
    /// </summary>
    private static MessageServeur LireMessage(ObjetLu o) => o.Texte("t") switch
    {
        "session" => new Session(o.EntierOuZero("v"), o.Texte("jeton"), o.Texte("langue")),
        "personnages" => new Personnages(o.Entier("max"), o.Liste("liste", LirePersonnage), o.TexteOuNul("email")),
        "renommage" => new Renommage(o.Texte("motif")),
        "erreur" => new Erreur(o.Texte("code")),

        "codeEnvoye" => new CodeEnvoye(o.Texte("email")),
        "refusEmail" => new RefusEmail(o.Texte("code"), o.Entier("restants"), o.Entier("attenteS")),
        "bascule" => new Bascule(o.Textes("perdus"), o.Textes("retrouves")),

        "bienvenue" => new Bienvenue(o.Entier("v"), o.Texte("id"), o.Long("tick"), o.Texte("carte"), o.TexteOuNul("monde")),
        "carte" => new Carte(o.Texte("nom")),
        "etat" => new Etat(o.Long("tick"), o.Liste("e", LireEntite, siElementInvalide: "Entité invalide")),
        "ressources" => new Ressources(o.Booleen("complet"), o.Liste("r", LireBloc)),
        "parcelles" => LireParcelles(o),
        "pnj" => new Pnj(o.Texte("nom"), o.Entier("tx"), o.Entier("ty")),
        "dit" => new Dit(o.Texte("id"), o.Texte("phrase"), o.Long("dureeMs")),
        "esprit" => new Esprit(o.Texte("phrase")),
        "minage" => LireMinage(o),

        "sac" => new Sac(o.Entier("emplacements"), o.Liste("o", LireObjetSac)),
        "bourse" => new Bourse(o.Long("cuivre")),
        "livre" => new Livre(o.Booleen("recu")),
        "grille" => LireGrille(o),
        "derniereVente" => LireDerniereVente(o),

        var type => throw new FormatException($"Type de message inconnu : {type}"),
    };

    /// <summary>
    /// Second dispatch, under the single tag minage. The key type is required for coup, but may be
    /// absent or null for fin.
    /// </summary>
    private static MessageServeur LireMinage(ObjetLu o) => o.Texte("phase") switch
    {
        "debut" => new MinageDebut(o.Entier("tx"), o.Entier("ty"), o.Long("dureeMs"), o.Long("coupMs")),
        "coup" => new MinageCoup(o.Texte("type"), o.Entier("quantite")),
        "interrompu" => new MinageInterrompu(o.Entier("usure")),
        "fin" => new MinageFin(o.Booleen("reussi"), o.Entier("quantite"), o.TexteOuNul("type"), o.Entier("usure")),
        var phase => throw new FormatException($"Phase de minage inconnue : {phase}"),
    };

    /// <summary>
    /// The durations are demanded only when complet is true; otherwise the key durees is not even
    /// looked up and Durees is null.
    /// </summary>
    private static Parcelles LireParcelles(ObjetLu o)
    {
        bool complet = o.Booleen("complet");
        return new Parcelles(complet, o.Liste("p", LireParcelle), complet ? LireDurees(o.Objet("durees")) : null);
    }

    private static Grille LireGrille(ObjetLu o)
    {
        // Fetched ahead of the lists although it is the last argument: a frame that lacks all
        // three keys reports reparation. Its own fields, tranche and prix, are read only after
        // both lists.
        var reparation = o.Objet("reparation");
        return new Grille(o.Liste("rachats", LireRachat), o.Liste("ventes", LireVente), LireReparation(reparation));
    }

    /// <summary>
    /// Only an absent key means that there is no sale. An objet that is present but null passes
    /// Contient and then fails in Texte as missing.
    /// </summary>
    private static DerniereVente LireDerniereVente(ObjetLu o) =>
        o.Contient("objet") ? new(o.Texte("objet"), o.Entier("quantite"), o.Long("prix")) : new(null, 0, 0);

    private static EntiteEtat LireEntite(ObjetLu o)
    {
        // Read before the other fields, so a bad d is reported ahead of a missing id. For m, a
        // value that is not an array gives null, but an array with a bad element fails.
        var direction = LireDirection(o.Texte("d"));
        var tuileTravaillee = o.EntiersOuNul("m");
        return new EntiteEtat(o.Texte("id"), o.Texte("p"), o.Reel("x"), o.Reel("y"), direction, o.Long("s"), tuileTravaillee);
    }

    /// <summary>
    /// Names match by exact case: HAUT is accepted, haut is not.
    /// </summary>
    private static Direction LireDirection(string nom) =>
        Enum.TryParse(nom, out Direction direction) ? direction : throw new FormatException($"Direction inconnue : {nom}");

    private static ParcelleEtat LireParcelle(ObjetLu o) =>
        new(o.Entier("tx"), o.Entier("ty"), LireEtatParcelle(o.Texte("e")), o.Entier("restant"), o.Long("finMs"));

    /// <summary>
    /// Enum.TryParse also accepts digits, so the text 9 would yield a value outside the enum;
    /// IsDefined turns it into an error.
    /// </summary>
    private static EtatParcelle LireEtatParcelle(string nom) =>
        Enum.TryParse(nom, out EtatParcelle etat) && Enum.IsDefined(etat)
            ? etat
            : throw new FormatException($"État de parcelle inconnu : {nom}");

    private static DureesParcelles LireDurees(ObjetLu o) => new(o.Long("pousseMs"), o.Long("murMs"), o.Long("meubleMs"));

    private static FichePersonnage LirePersonnage(ObjetLu o) =>
        new(o.Texte("id"), o.Texte("pseudo"), o.Long("renommableLe"), o.Booleen("gratuit"));

    private static ObjetSac LireObjetSac(ObjetLu o) => new(o.Entier("i"), o.Texte("type"), o.Entier("q"), o.Entier("u"));

    /// <summary>
    /// A par that is absent or null gives a null Par, meaning that nobody is working the tile.
    /// </summary>
    private static BlocEtat LireBloc(ObjetLu o) => new(o.Entier("tx"), o.Entier("ty"), o.Booleen("epuise"), o.TexteOuNul("par"));

    private static RachatGrille LireRachat(ObjetLu o) => new(o.Texte("objet"), o.Entier("lot"), o.Long("prix"));

    private static VenteGrille LireVente(ObjetLu o) => new(o.Texte("objet"), o.Long("prix"));

    private static ReparationGrille LireReparation(ObjetLu o) => new(o.Entier("tranche"), o.Long("prix"));
}
