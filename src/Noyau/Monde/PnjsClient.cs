/*
 * Keeps one place for each character key and answers which character the player can touch. Placer
 * and Vider change the list, and the contact queries scan it with the reach rule of
 * ActionsDisponibles. GesteAuContact asks AQuiParler first, so a character found here wins over
 * other gestures.
 */
namespace Fenk.Noyau;

/// <summary>Where the non-player characters of the current map stand.</summary>
public sealed class PnjsClient
{
    public const string FORGERON = "pnj.forgeron";
    public const string ESPRIT = "pnj.esprit";
    public const string VENDEUR = "pnj.vendeur";

    /// <summary>
    /// Tous exposes this very list, so a caller holding it sees later changes.
    /// </summary>
    private readonly List<PnjPlace> pnjs = [];

    /// <summary>In order of first arrival.</summary>
    public IReadOnlyList<PnjPlace> Tous => pnjs;

    public void Placer(string cle, int tx, int ty)
    {
        var place = new PnjPlace(cle, tx, ty);
        // A known key is replaced at its index, which keeps the order of arrival and the keys
        // unique.
        if (De(cle) is { } ancienne)
            pnjs[pnjs.IndexOf(ancienne)] = place;
        else
            pnjs.Add(place);
    }

    public void Vider() => pnjs.Clear();

    public PnjPlace? De(string cle)
    {
        foreach (var pnj in pnjs)
        {
            if (pnj.Cle == cle)
                return pnj;
        }

        return null;
    }

    public bool ForgeronAuContact(double x, double y) =>
        De(FORGERON) is { } forgeron && ActionsDisponibles.AuContact(new Vecteur(x, y), forgeron.Tx, forgeron.Ty);

    /// <summary>The nearest character in contact, leaving out the blacksmith, who has a button of his own.</summary>
    public PnjPlace? AQuiParler(double x, double y)
    {
        var position = new Vecteur(x, y);
        PnjPlace? proche = null;
        var distanceMin = double.PositiveInfinity;
        foreach (var pnj in pnjs)
        {
            var distance = Quadrillage.Ecart(position, pnj.Tx, pnj.Ty).Longueur;
            // Contact is tested on each axis, nearness by straight distance. The strict comparison
            // leaves a tie to the earlier arrival.
            if (pnj.Cle != FORGERON && distance < distanceMin && ActionsDisponibles.AuContact(position, pnj.Tx, pnj.Ty))
                (proche, distanceMin) = (pnj, distance);
        }

        return proche;
    }
}
