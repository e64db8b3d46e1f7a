using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.Interface;

/// <summary>What the player reads after an action: item names, gains, lost wear and the server's refusals.</summary>
public static class TextesRecolte
{
    public const string CLE_ESPRIT = "pnj.esprit";
    public const string CLE_VENDEUR = "pnj.vendeur";
    public const string CLE_FORGERON = "pnj.forgeron";

    private const string PREFIXE_PNJ = "pnj.";

    /// <summary>The key of a character that the server names. Any kind the client does not know speaks as the smith.</summary>
    public static string ClePnj(string? nom) => nom is CLE_ESPRIT or CLE_VENDEUR ? nom : CLE_FORGERON;

    public static string Nom(string type)
    {
        var cle = "objet." + type;
        return Textes.Existe(cle) ? Textes.T(cle) : type.ToLowerInvariant();
    }

    public static string Nom(string type, int quantite)
    {
        var cle = "objet." + type + ".pluriel";
        return quantite >= 2 && Textes.Existe(cle) ? Textes.T(cle) : Nom(type);
    }

    public static string Gain(MinageCoup coup) => Textes.T("recolte.gain", coup.Quantite, Nom(coup.Type));

    /// <summary>A success without an item type has no name to show, so it reads as a bare count.</summary>
    public static string Fin(MinageFin fin) =>
        fin.Reussi ? Textes.T("recolte.gain", fin.Quantite, fin.Type is { } type ? Nom(type) : "") : Textes.T("recolte.echec");

    public static string Interrompu(Geste geste) => Textes.T(geste switch
    {
        Geste.Cueillir or Geste.Recolter => "recolte.interrompu.recolter",
        Geste.Becher => "recolte.interrompu.becher",
        Geste.Nettoyer => "recolte.interrompu.nettoyer",
        _ => "recolte.interrompu",
    });

    /// <summary>The wear that a tool lost in one action, or null when it lost none or none was known at the start.</summary>
    public static string? Baisse(int avant, int apres) =>
        avant < 0 || apres >= avant ? null : Textes.T("recolte.usure", avant - apres);

    /// <summary>A refusal in the words of the character last addressed, falling back to ever more general texts.</summary>
    public static string Refus(string code, string pnj)
    {
        if (pnj is CLE_ESPRIT or CLE_VENDEUR && Textes.Existe("refus." + code + "." + pnj[PREFIXE_PNJ.Length..]))
            return Textes.T("refus." + code + "." + pnj[PREFIXE_PNJ.Length..]);

        if (Textes.Existe("refus." + code))
            return Textes.T("refus." + code);

        return Textes.T(Textes.Existe("erreur." + code) ? "erreur." + code : "refus.AUTRE");
    }
}
