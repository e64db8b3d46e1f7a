/*
 * Holds the strings by which the server names a refusal to the client. Rule methods such as
 * Pseudos.Juger return one of them, or null for acceptance, and the caller passes it to Refuser.
 * Each constant equals its own name, while Sans builds its code from a tool's code.
 */
namespace Fenk.ServeurLocal;

/// <summary>The refusal codes that the server sends, each with its text in the client's table.</summary>
internal static class Refus
{
    // Outside the game.
    public const string JETON_INVALIDE = "JETON_INVALIDE";
    public const string LANGUE_INVALIDE = "LANGUE_INVALIDE";
    public const string INSCRIPTIONS_LIMITEES = "INSCRIPTIONS_LIMITEES";
    public const string PLACES_PLEINES = "PLACES_PLEINES";
    public const string PERSONNAGE_INCONNU = "PERSONNAGE_INCONNU";
    public const string PSEUDO_INVALIDE = "PSEUDO_INVALIDE";
    /// <summary>
    /// Juger gives this for a banned word only, but Jouer also gives it for a stored name that
    /// fails on its form.
    /// </summary>
    public const string PSEUDO_INTERDIT = "PSEUDO_INTERDIT";
    public const string PSEUDO_PRIS = "PSEUDO_PRIS";
    public const string RENOMMAGE_TROP_TOT = "RENOMMAGE_TROP_TOT";

    // In the game.
    public const string TROP_LOIN = "TROP_LOIN";
    public const string PNJ_TROP_LOIN = "PNJ_TROP_LOIN";
    public const string OCCUPE = "OCCUPE";
    public const string BLOC_PRIS = "BLOC_PRIS";
    public const string BLOC_EPUISE = "BLOC_EPUISE";
    public const string SAC_PLEIN = "SAC_PLEIN";
    public const string OUTIL_CASSE = "OUTIL_CASSE";
    public const string SANS_GRAINE = "SANS_GRAINE";
    public const string PAS_HERBE = "PAS_HERBE";
    public const string PAS_MUR = "PAS_MUR";
    public const string DEJA_PIOCHE = "DEJA_PIOCHE";
    public const string PAS_ASSEZ_ARGENT = "PAS_ASSEZ_ARGENT";
    /// <summary>
    /// Also the answer to a sale of fewer than one lot, including "sell all" with less than a full
    /// lot in the bag.
    /// </summary>
    public const string PAS_ASSEZ_OBJETS = "PAS_ASSEZ_OBJETS";
    /// <summary>
    /// Acheter also answers this for a known item when the quantity is out of range.
    /// </summary>
    public const string OBJET_INCONNU = "OBJET_INCONNU";
    public const string RIEN_A_REPARER = "RIEN_A_REPARER";
    public const string RIEN_A_RACHETER = "RIEN_A_RACHETER";
    public const string BOURSE_PLEINE = "BOURSE_PLEINE";
    public const string EMPLACEMENT_VIDE = "EMPLACEMENT_VIDE";

    // The e-mail steps.
    public const string EMAIL_INVALIDE = "EMAIL_INVALIDE";
    public const string CODE_FAUX = "CODE_FAUX";
    public const string CODE_EXPIRE = "CODE_EXPIRE";
    public const string TROP_DE_DEMANDES = "TROP_DE_DEMANDES";
    public const string CONFIRMATION_EXPIREE = "CONFIRMATION_EXPIREE";
    public const string COMPTE_EN_JEU = "COMPTE_EN_JEU";

    /// <summary>The code of a missing tool: "SANS_PIOCHE" and the like.</summary>
    public static string Sans(string outil) => "SANS_" + outil;
}
