/*
 * Remembers the tab and the amounts picked for each item, and builds the panel's rows on demand.
 * Prices, bag and purse come in with each call and no row is cached, so the rows must be asked for
 * again after a change. Sale picks are wishes that Lots cuts to what the bag holds, while purchase
 * picks are bounded as they are written. GrilleClient decides what can be traded or repaired.
 */
using System.Diagnostics.CodeAnalysis;
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>What the player has chosen in the shop panel, and the rows to show for it.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "The panel asks one model for the rows of all its tabs.")]
public sealed class ModeleBoutique
{
    public const int ACHAT_MAX = 10;

    /// <summary>
    /// An item with no entry counts as 1. Stored values stay at 1 or more, even while Lots returns
    /// 0.
    /// </summary>
    private readonly Dictionary<string, int> lotsChoisis = [];
    private readonly Dictionary<string, int> quantitesAchat = [];

    public OngletBoutique Onglet { get; set; } = OngletBoutique.Vendre;

    public LigneDerniereVente? Derniere(GrilleClient grille, SacClient sac, BourseClient bourse) =>
        grille.Derniere is { Objet: { } objet } vente
            ? new LigneDerniereVente(objet, vente.Quantite, vente.Prix, grille.RachatPossible(sac, bourse))
            : null;

    public IReadOnlyList<LigneReparation> Reparations(GrilleClient grille, SacClient sac, BourseClient bourse) =>
    [
        .. OutilsUses(sac).Select(outil => new LigneReparation(
            outil.I, outil.Type, outil.U, grille.CoutReparation(outil.U), grille.Reparable(outil.I, sac, bourse))),
    ];

    /// <summary>Repairing everything is offered as soon as the first worn tool can be paid for.</summary>
    public bool ToutReparer(GrilleClient grille, SacClient sac, BourseClient bourse) =>
        OutilsUses(sac).FirstOrDefault() is { } premier && grille.Reparable(premier.I, sac, bourse);

    /// <summary>
    /// Added tool by tool because each begun slice is billed: with a Tranche of 10, two tools
    /// missing 5 each cost 2 slices, not 1.
    /// </summary>
    public long CoutTotal(GrilleClient grille, SacClient sac) =>
        OutilsUses(sac).Select(outil => grille.CoutReparation(outil.U)).Aggregate(0L, Montants.Somme);

    public void Reinitialiser()
    {
        Onglet = OngletBoutique.Vendre;
        lotsChoisis.Clear();
        quantitesAchat.Clear();
    }

    /// <summary>Tools are bought one at a time.</summary>
    public int QuantiteAchat(string objet) => SacClient.EstOutil(objet) ? 1 : quantitesAchat.GetValueOrDefault(objet, 1);

    /// <summary>
    /// Starts from the quantity shown, so an untouched item goes from 1 to 2, and 10 stays at 10.
    /// </summary>
    public void PlusAchat(string objet) => quantitesAchat[objet] = Math.Min(QuantiteAchat(objet) + 1, ACHAT_MAX);

    public void MoinsAchat(string objet) => quantitesAchat[objet] = Math.Max(QuantiteAchat(objet) - 1, 1);

    /// <summary>The lots chosen for sale, within what the bag holds now.</summary>
    public int Lots(string objet, GrilleClient grille, SacClient sac) =>
        Math.Min(lotsChoisis.GetValueOrDefault(objet, 1), grille.LotsVendables(objet, sac));

    /// <summary>
    /// The inner Max keeps the stored pick at 1 when the bag holds no whole lot, so the item shows
    /// 1 lot again once restocked.
    /// </summary>
    public void Plus(string objet, GrilleClient grille, SacClient sac) =>
        lotsChoisis[objet] = Math.Min(Lots(objet, grille, sac) + 1, Math.Max(1, grille.LotsVendables(objet, sac)));

    /// <summary>
    /// Counts down from the clamped Lots: with 5 stored and 3 lots in the bag it stores 2. Counting
    /// from 5 would store 4, and the row would still show 3.
    /// </summary>
    public void Moins(string objet, GrilleClient grille, SacClient sac) =>
        lotsChoisis[objet] = Math.Max(1, Lots(objet, grille, sac) - 1);

    /// <summary>A row for each item of which the bag holds at least one whole lot.</summary>
    public IReadOnlyList<LigneVente> Ventes(GrilleClient grille, SacClient sac, BourseClient bourse) =>
        [.. grille.Rachats.Select(rachat => Vente(rachat, grille, sac, bourse)).Where(ligne => ligne.LotsMax > 0)];

    /// <summary>
    /// Unlike Ventes, this drops no row: an item that cannot be bought stays listed with Achetable
    /// false.
    /// </summary>
    public IReadOnlyList<LigneAchat> Achats(GrilleClient grille, SacClient sac, BourseClient bourse) =>
        [.. grille.Ventes.Select(vente => Achat(vente, grille, sac, bourse))];

    /// <summary>
    /// Keeps the order of sac.Objets, which settles the tool that ToutReparer tests.
    /// </summary>
    private static IEnumerable<ObjetSac> OutilsUses(SacClient sac) =>
        sac.Objets.Where(objet => SacClient.EstOutil(objet.Type) && objet.U < Constantes.USURE_NEUVE);

    private LigneVente Vente(RachatGrille rachat, GrilleClient grille, SacClient sac, BourseClient bourse)
    {
        var objet = rachat.Objet;
        // Ventes filters only after the row is built, so max and lots may be 0 here; Vendable then
        // refuses both sales.
        var max = grille.LotsVendables(objet, sac);
        var lots = Lots(objet, grille, sac);
        // ToutVendre has its own check, since the purse must accept the gain of max lots, not just
        // of those chosen.
        return new LigneVente(
            objet, rachat.Lot, rachat.Prix, sac.Quantite(objet), max, lots, grille.Gain(objet, lots),
            Moins: lots > 1, Plus: lots < max,
            Vendre: grille.Vendable(objet, lots, sac, bourse), ToutVendre: grille.Vendable(objet, max, sac, bourse));
    }

    private LigneAchat Achat(VenteGrille vente, GrilleClient grille, SacClient sac, BourseClient bourse)
    {
        var (objet, prix) = vente;
        var quantite = QuantiteAchat(objet);
        var selecteur = !SacClient.EstOutil(objet);
        // For a tool, quantite is 1 and selecteur is false, so Moins and Plus are both off.
        return new LigneAchat(
            objet, prix, grille.Achetable(objet, quantite, sac, bourse), quantite, Montants.Produit(prix, quantite),
            selecteur, Moins: quantite > 1, Plus: selecteur && quantite < ACHAT_MAX);
    }
}
