/*
 * Checks how the client ages garden plots by itself between two server messages. A message gives
 * each plot a state and a remaining time, counted from the moment passed to Appliquer; every later
 * query passes its own time, from which state, growth and remaining life are worked out.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class ParcellesClientTests
{
    /// <summary>
    /// The plot's deadline is 10 + 2 = 12 s. A growing plot is 0.99 grown one second before it,
    /// which makes growth last 100 s, then stays ripe for 30 s: half its life is left at 27, and
    /// weeds replace it at 42. Weeds stay as they are, while MEUBLE falls back to HERBE.
    /// </summary>
    [Theory]
    [InlineData(EtatParcelle.POUSSE, 11, EtatParcelle.POUSSE, 3, 0.99, 0, 1)]
    [InlineData(EtatParcelle.POUSSE, 12, EtatParcelle.MUR, 3, 1, 1, 0)]
    [InlineData(EtatParcelle.POUSSE, 27, EtatParcelle.MUR, 3, 1, 0.5, 0)]
    [InlineData(EtatParcelle.POUSSE, 42, EtatParcelle.MAUVAISE_HERBE, 0, 0, 0, 0)]
    [InlineData(EtatParcelle.MUR, 12, EtatParcelle.MAUVAISE_HERBE, 0, 0, 0, 0)]
    [InlineData(EtatParcelle.MAUVAISE_HERBE, 999, EtatParcelle.MAUVAISE_HERBE, 3, 0, 0, 0)]
    [InlineData(EtatParcelle.MEUBLE, 11, EtatParcelle.MEUBLE, 3, 0, 0, 0)]
    [InlineData(EtatParcelle.MEUBLE, 12, EtatParcelle.HERBE, 0, 0, 0, 0)]
    public void Une_parcelle_evolue_sans_le_serveur(
        EtatParcelle recu, float t, EtatParcelle etat, int restant, double croissance, double vie, double resteS)
    {
        var parcelles = UnPotager();
        // Clearing must keep the durations already learnt: the next message brings none, and
        // without them nothing would ripen.
        parcelles.Vider();
        parcelles.Appliquer(new Parcelles(false, [new(4, 5, recu, 3, 2000)], null), 10);

        var vue = parcelles.Etat(4, 5, t);

        Assert.Equal(new VueParcelleClient(etat, restant), vue);
        // Asking again for the same instant must return the same object, not an equal copy.
        Assert.Same(vue, parcelles.Etat(4, 5, t));
        Assert.Equal(croissance, parcelles.Croissance(4, 5, t), 4);
        Assert.Equal(vie, parcelles.VieRestante(4, 5, t), 4);
        Assert.Equal(resteS, parcelles.RestantPousse(4, 5, t), 4);
        // A plot back to HERBE is dropped from the list of tiles.
        Assert.Equal(etat == EtatParcelle.HERBE, parcelles.Tuiles.Count == 0);
    }

    [Fact]
    public void Rien_ne_murit_tant_que_les_durees_sont_inconnues()
    {
        var parcelles = new ParcellesClient();
        parcelles.Appliquer(new Parcelles(false, [new(0, 0, EtatParcelle.POUSSE, 0, 2000)], null), 0);

        Assert.Equal((0, 0.5f), (parcelles.Croissance(0, 0, 1.5f), parcelles.RestantPousse(0, 0, 1.5f)));
        // Long past the deadline the plot is still growing, and the remaining time stops at 0
        // instead of going negative.
        Assert.Equal((EtatParcelle.POUSSE, 0), (parcelles.Etat(0, 0, 99).Etat, parcelles.RestantPousse(0, 0, 99)));
    }

    [Fact]
    public void Un_message_partiel_retouche_et_un_message_complet_remplace()
    {
        var parcelles = UnPotager(new(0, 0, EtatParcelle.MUR, 0, 9000), new(1, 0, EtatParcelle.MUR, 0, 9000));
        List<(int, int)> tuiles = [(9, 9)];

        parcelles.Appliquer(new Parcelles(false, [new(0, 0, EtatParcelle.HERBE, 0, 0)], null), 1);
        // The copy replaces what the list held, so (9, 9) disappears.
        parcelles.CopierTuiles(tuiles);
        Assert.Equal([(1, 0)], tuiles);

        parcelles.Appliquer(new Parcelles(true, [], null), 2);
        Assert.Empty(parcelles.Tuiles);
    }
}
