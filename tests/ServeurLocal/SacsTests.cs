/*
 * Follows one four-slot bag through additions and removals, each step starting from the slots the
 * previous one left.
 */
namespace Fenk.ServeurLocal.Tests;

public sealed class SacsTests
{
    [Fact]
    public void Les_objets_completent_les_piles_avant_de_prendre_une_case_et_partent_des_dernieres()
    {
        Pile?[] sac = [new Pile("LIN", 8, -1), null, new Pile("PIOCHE", 1, 40), null];

        // A LIN pile holds 10: 2 more fit on the 8, plus two empty slots of 10, so 22. Each HACHE
        // takes a slot, so 2.
        Assert.Equal((2 + 2 * 10, 2), (Sacs.Place(sac, "LIN"), Sacs.Place(sac, "HACHE")));
        Sacs.Ajouter(sac, "LIN", 7);
        Sacs.Ajouter(sac, "HACHE", 1, 100);
        Assert.Equal<Pile?[]>([new Pile("LIN", 10, -1), new Pile("LIN", 5, -1), new Pile("PIOCHE", 1, 40), new Pile("HACHE", 1, 100)], sac);
        Assert.Throws<InvalidOperationException>(() => Sacs.Ajouter(sac, "BLE", 1));

        // Takes the 5 of slot 1 first, which becomes null, then 1 from slot 0, leaving 9.
        Sacs.Retirer(sac, "LIN", 6);
        Assert.Equal<Pile?[]>([new Pile("LIN", 9, -1), null], sac[..2]);
        Assert.Equal((9, 2), (Sacs.Quantite(sac, "LIN"), Sacs.MeilleurOutil(sac, "PIOCHE")));
        Assert.Throws<InvalidOperationException>(() => Sacs.Retirer(sac, "LIN", 10));
    }
}
