/*
 * Checks how resource messages update both the map's harvestable blocks and the reservations held
 * by the client, and which changes Appliquer reports back. The constructor applies the same four
 * blocks before each test, and Releve then reads the map and the client side by side.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class RessourcesClientTests
{
    private readonly CarteJeu carte = Plan("oooo");
    private readonly RessourcesClient ressources = new();

    public RessourcesClientTests() => ressources.Appliquer(new Ressources(
        false, [new(0, 0, false, "a"), new(1, 0, true, "b"), new(2, 0, true, null), new(3, 0, false, "c")]), carte);

    [Fact]
    public void Un_message_partiel_ne_touche_que_ses_blocs_et_le_dernier_mot_l_emporte()
    {
        BlocEtat[] blocs = [new(1, 0, true, "c"), new(1, 0, false, null)];

        Assert.Equal(blocs, ressources.Appliquer(new Ressources(false, blocs), carte));
        Assert.Equal([(true, "a"), (true, null), (false, null), (true, "c")], Releve());
    }

    [Fact]
    public void Un_message_complet_signale_les_blocs_revenus_puis_les_reservations_levees()
    {
        BlocEtat[] blocs = [new(2, 0, true, null), new(3, 0, false, "c")];

        // Blocks absent from a complete message are reset and reported after its own: block 1 was
        // exhausted, so it comes first, and counts once although also reserved; block 0 was merely
        // reserved.
        Assert.Equal(
            [.. blocs, new(1, 0, false, null), new(0, 0, false, null)], ressources.Appliquer(new Ressources(true, blocs), carte));
        Assert.Equal([(true, null), (true, null), (false, null), (true, "c")], Releve());
    }

    private IEnumerable<(bool, string?)> Releve() =>
        Enumerable.Range(0, 4).Select(tx => (carte.EstRecoltableDisponible(tx, 0), ressources.ReservePar(tx, 0)));
}
