/*
 * Holds the latest price lists, repair tariff and last sale, and judges whether a trade would
 * pass. Remplacer sets the lists and the indexes built from them in one go, so a lookup by item
 * agrees with Rachats and Ventes. The checks take the bag and the purse afresh at each call and
 * store nothing here.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>The vendor's price lists, and which trades the server would accept from a given bag and purse.</summary>
public sealed class GrilleClient
{
    private Dictionary<string, RachatGrille> rachatParObjet = [];
    private Dictionary<string, VenteGrille> venteParObjet = [];
    private ReparationGrille? reparation;

    /// <summary>What the vendor buys.</summary>
    public IReadOnlyList<RachatGrille> Rachats { get; private set; } = [];

    /// <summary>What the vendor sells.</summary>
    public IReadOnlyList<VenteGrille> Ventes { get; private set; } = [];

    /// <summary>The sale that the player may still buy back.</summary>
    public DerniereVente? Derniere { get; private set; }

    /// <summary>
    /// Leaves Derniere as it is: new price lists do not end the buy-back, which only the other
    /// overload and Vider change.
    /// </summary>
    public void Appliquer(Grille grille) => Remplacer(grille.Rachats, grille.Ventes, grille.Reparation);

    public void Appliquer(DerniereVente derniere) => Derniere = derniere.Existe ? derniere : null;

    public void Vider()
    {
        Remplacer([], [], null);
        Derniere = null;
    }

    public RachatGrille? RachatDe(string objet) => rachatParObjet.GetValueOrDefault(objet);

    /// <summary>
    /// Whole lots only: 25 items in lots of 10 give 2. An unlisted item, or a lot of zero or less,
    /// gives 0 and never reaches the division.
    /// </summary>
    public int LotsVendables(string objet, SacClient sac) =>
        RachatDe(objet) is { Lot: > 0 } rachat ? sac.Quantite(objet) / rachat.Lot : 0;

    public long Gain(string objet, int lots) => Montants.Produit(RachatDe(objet)?.Prix ?? 0, lots);

    public bool Vendable(string objet, int lots, SacClient sac, BourseClient bourse) =>
        lots >= 1 && lots <= LotsVendables(objet, sac) && bourse.PeutRecevoir(Gain(objet, lots));

    public long? PrixAchat(string objet) => venteParObjet.GetValueOrDefault(objet)?.Prix;

    /// <summary>
    /// An item without a price stops here. The saturated product keeps a huge total from wrapping
    /// round to a negative one that would pass under PLAFOND.
    /// </summary>
    public bool Achetable(string objet, int quantite, SacClient sac, BourseClient bourse) =>
        quantite >= 1
        && PrixAchat(objet) is { } prix
        && sac.Place(objet) >= quantite
        && Montants.Produit(prix, quantite) is <= BourseClient.PLAFOND and var total
        && bourse.PeutPayer(total);

    /// <summary>The cost of making a tool new again. A slice begun is paid in full.</summary>
    public long CoutReparation(int usure)
    {
        if (reparation is not { Tranche: > 0 })
            return 0;

        // Widened to long so that an extreme negative wear cannot overflow; wear above USURE_NEUVE
        // counts as nothing missing.
        var manque = Math.Max(0, Constantes.USURE_NEUVE - (long)usure);
        // Rounds up: wear 45 with a Tranche of 10 leaves 55 missing, and (55 + 9) / 10 bills 6
        // slices.
        return Montants.Produit(reparation.Prix, (manque + reparation.Tranche - 1) / reparation.Tranche);
    }

    /// <summary>
    /// The cost must be above zero, so a tool as new, or a missing tariff, is refused.
    /// </summary>
    public bool Reparable(int emplacement, SacClient sac, BourseClient bourse) =>
        sac.Contenu(emplacement) is { } objet
        && SacClient.EstOutil(objet.Type)
        && CoutReparation(objet.U) is > 0 and var cout
        && bourse.PeutPayer(cout);

    public bool RachatPossible(SacClient sac, BourseClient bourse) =>
        Derniere is { } vente && bourse.PeutPayer(vente.Prix) && sac.Place(vente.Objet) >= vente.Quantite;

    private void Remplacer(IReadOnlyList<RachatGrille> rachats, IReadOnlyList<VenteGrille> ventes, ReparationGrille? tarif)
    {
        (Rachats, Ventes, reparation) = (rachats, ventes, tarif);
        // ToDictionary throws on a repeated key, so DistinctBy keeps the first entry for each
        // item; the public lists keep the repeats.
        rachatParObjet = rachats.DistinctBy(rachat => rachat.Objet).ToDictionary(rachat => rachat.Objet);
        venteParObjet = ventes.DistinctBy(vente => vente.Objet).ToDictionary(vente => vente.Objet);
    }
}
