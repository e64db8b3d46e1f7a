/*
 * Locks two behaviours of the protocol records that other code leans on: the text from ToString
 * and the outcome of equality. The text is checked through a table of whole strings, plus one
 * nested frame checked by its ending, and equality through single comparisons that each isolate
 * one rule.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau.Tests;

/// <summary>The text form shows in the encoder's error, and equality decides what the model sees as a change.</summary>
public sealed class EnregistrementsTests
{
    /// <summary>
    /// A null prints as nothing, which leaves two spaces before the brace in the Invite row. Existe
    /// is printed though it is not a constructor argument, and an enum value without a name, 9,
    /// prints as its number.
    /// </summary>
    public static TheoryData<object, string> Textes => new()
    {
        { new CreerPersonnage(), "CreerPersonnage { }" },
        { new Invite("fr"), "Invite { Langue = fr }" },
        { new Invite(null), "Invite { Langue =  }" },
        { new DerniereVente("BLE", 10, 50), "DerniereVente { Objet = BLE, Quantite = 10, Prix = 50, Existe = True }" },
        { new DerniereVente(null, 0, 0), "DerniereVente { Objet = , Quantite = 0, Prix = 0, Existe = False }" },
        { new MinageFin(true, 2, null, -1), "MinageFin { Reussi = True, Quantite = 2, Type = , Usure = -1 }" },
        { new ParcelleEtat(1, 2, (EtatParcelle)9, 0, 5), "ParcelleEtat { Tx = 1, Ty = 2, E = 9, Restant = 0, FinMs = 5 }" },
    };

    [Theory]
    [MemberData(nameof(Textes))]
    public void Un_enregistrement_s_ecrit_nom_puis_champs(object enregistrement, string texte) =>
        Assert.Equal(texte, enregistrement.ToString());

    [Fact]
    public void Une_trame_imbriquee_finit_par_son_propre_texte() => Assert.EndsWith(
        ", Durees = DureesParcelles { PousseMs = 60000, MurMs = 30000, MeubleMs = 20000 } }",
        new Parcelles(true, [], new DureesParcelles(60000, 30000, 20000)).ToString());

    [Fact]
    public void L_egalite_compare_les_valeurs_mais_les_listes_par_identite()
    {
        BlocEtat[] blocs = [new(1, 2, false, null)];
        var ressources = new Ressources(true, blocs);

        Assert.Equal(ressources, ressources with { });
        // The copy holds equal blocks in a new array, and that alone makes the records differ.
        Assert.NotEqual(ressources, new Ressources(true, [.. blocs]));
        Assert.Same(blocs, (ressources with { Complet = false }).R);
        // NaN matches NaN and -0.0 matches 0, whereas the == operator on doubles would reject the
        // NaN pair.
        Assert.Equal(new EntiteEtat("a", "A", double.NaN, -0.0, Direction.BAS, 1, null), new("a", "A", double.NaN, 0, Direction.BAS, 1, null));
        Assert.NotEqual<object>(new Miner(1, 2), new Cultiver(1, 2));
        Assert.NotEqual(new CreerPersonnage(), (MessageClient)new Quitter());
    }
}
