using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

/// <summary>The bag rules: items stack by ten, tools take one slot each and are the only ones that wear.</summary>
internal static class Sacs
{
    /// <summary>Sorting puts the tools first, then the items in the vendor's order.</summary>
    private static readonly string[] Ordre =
    [
        CodesObjet.PIOCHE, CodesObjet.HACHE, CodesObjet.BECHE, CodesObjet.FAUCILLE,
        "MINERAI_PIERRE", "MINERAI_FER", "MINERAI_OR", "BUCHE", "LIN", CodesObjet.BLE,
    ];

    public static bool EstOutil(string type) => SacClient.EstOutil(type);

    public static int Quantite(Pile?[] sac, string type)
    {
        var total = 0;
        foreach (var pile in sac)
        {
            if (pile?.Type == type)
                total += pile.Q;
        }

        return total;
    }

    /// <summary>How many more of a type would fit.</summary>
    public static int Place(Pile?[] sac, string type)
    {
        var place = 0;
        foreach (var pile in sac)
        {
            if (pile is null)
                place += EstOutil(type) ? 1 : Constantes.PILE_SAC;
            else if (pile.Type == type && !EstOutil(type))
                place += Math.Max(0, Constantes.PILE_SAC - pile.Q);
        }

        return place;
    }

    /// <summary>The slot of the tool of that type with the most wear left, or -1.</summary>
    public static int MeilleurOutil(Pile?[] sac, string type)
    {
        var (meilleur, usure) = (-1, int.MinValue);
        for (var i = 0; i < sac.Length; i++)
        {
            if (sac[i] is { } pile && pile.Type == type && pile.U > usure)
                (meilleur, usure) = (i, pile.U);
        }

        return meilleur;
    }

    /// <summary>Adds items, topping up stacks first. The caller has checked the room.</summary>
    public static void Ajouter(Pile?[] sac, string type, int quantite, int usure = -1)
    {
        for (var i = 0; i < sac.Length && quantite > 0 && !EstOutil(type); i++)
        {
            if (sac[i] is { } pile && pile.Type == type && pile.Q < Constantes.PILE_SAC)
            {
                var ajout = Math.Min(quantite, Constantes.PILE_SAC - pile.Q);
                sac[i] = pile with { Q = pile.Q + ajout };
                quantite -= ajout;
            }
        }

        for (var i = 0; i < sac.Length && quantite > 0; i++)
        {
            if (sac[i] is not null)
                continue;

            var ajout = EstOutil(type) ? 1 : Math.Min(quantite, Constantes.PILE_SAC);
            sac[i] = new Pile(type, ajout, EstOutil(type) ? usure : -1);
            quantite -= ajout;
        }

        if (quantite > 0)
            throw new InvalidOperationException($"Pas de place pour {quantite} {type}");
    }

    /// <summary>Takes items, from the last stacks first. The caller has checked the quantity.</summary>
    public static void Retirer(Pile?[] sac, string type, int quantite)
    {
        for (var i = sac.Length - 1; i >= 0 && quantite > 0; i--)
        {
            if (sac[i] is not { } pile || pile.Type != type)
                continue;

            var retrait = Math.Min(quantite, pile.Q);
            sac[i] = pile.Q == retrait ? null : pile with { Q = pile.Q - retrait };
            quantite -= retrait;
        }

        if (quantite > 0)
            throw new InvalidOperationException($"Il manque {quantite} {type}");
    }

    /// <summary>Merges the stacks and packs them from the first slot, tools first.</summary>
    public static void Trier(Pile?[] sac)
    {
        var outils = sac.OfType<Pile>().Where(pile => EstOutil(pile.Type)).ToList();
        var totaux = sac.OfType<Pile>().Where(pile => !EstOutil(pile.Type))
            .GroupBy(pile => pile.Type).Select(groupe => (Type: groupe.Key, Q: groupe.Sum(pile => pile.Q))).ToList();
        Array.Clear(sac);
        var i = 0;
        foreach (var outil in outils.OrderBy(pile => Rang(pile.Type)).ThenByDescending(pile => pile.U))
            sac[i++] = outil;

        foreach (var (type, q) in totaux.OrderBy(total => Rang(total.Type)).ThenBy(total => total.Type, StringComparer.Ordinal))
        {
            for (var reste = q; reste > 0; reste -= Constantes.PILE_SAC)
                sac[i++] = new Pile(type, Math.Min(reste, Constantes.PILE_SAC), -1);
        }
    }

    public static Sac Message(Pile?[] sac)
    {
        List<ObjetSac> objets = [];
        for (var i = 0; i < sac.Length; i++)
        {
            if (sac[i] is { } pile)
                objets.Add(new ObjetSac(i, pile.Type, pile.Q, pile.U));
        }

        return new Sac(sac.Length, objets);
    }

    private static int Rang(string type) => Array.IndexOf(Ordre, type) is >= 0 and var rang ? rang : Ordre.Length;
}
