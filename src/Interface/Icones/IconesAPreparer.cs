using Fenk.Noyau;

namespace Fenk.Interface;

/// <summary>
/// The pictures that the bag, the shop, the notebook and the gains draw in code. Each is drawn once and kept, and the
/// first frame that shows it pays for it: made here one at a time, ahead, no first opening does.
/// </summary>
public static class IconesAPreparer
{
    /// <summary>The item codes that have an icon of their own.</summary>
    private static readonly string[] Objets = ["MINERAI_PIERRE", "MINERAI_FER", "MINERAI_OR", "BUCHE", CodesObjet.BLE, "LIN"];

    /// <summary>One picture a step, in the order that a new player meets them.</summary>
    public static IReadOnlyList<Action> Etapes { get; } = CreerEtapes();

    private static Action[] CreerEtapes()
    {
        List<Action> etapes = [];
        foreach (string code in Objets)
            etapes.Add(() => IconesObjets.Pour(code));

        foreach (Outil outil in Enum.GetValues<Outil>())
            etapes.Add(() => IconesOutils.Pour(outil));

        foreach (Monnaie monnaie in Enum.GetValues<Monnaie>())
            etapes.Add(() => IconesCarnet.Piece(monnaie));

        etapes.AddRange(
        [
            () => _ = IconesCarnet.Bourse, () => _ = IconesCarnet.Livre, () => _ = IconesCarnet.Croix,
            () => _ = IconesCarnet.Tri, () => _ = IconesCarnet.Lecture, () => _ = IconesCarnet.Crayon,
            () => _ = IconesCarnet.Plus, () => _ = IconesCarnet.Engrenage, () => _ = IconesCarnet.Enveloppe,
            () => _ = IconesCarnet.Telephone, () => _ = IconesCarnet.Ecran, () => _ = IconesCarnet.Chronometre,
            () => _ = IconeCristal.Image, () => _ = Fabrique.Disque, () => _ = Fabrique.BoutonTore,
        ]);
        return [.. etapes];
    }
}
