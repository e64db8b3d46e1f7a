/*
 * Checks that what the server writes can be read by the client's codec without loss. One theory
 * sends sample messages through writing, reading and writing again. A second test fixes the exact
 * text of one message and the exact numbers of another, which a comparison of two texts would not
 * spell out.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed class EcritureTests
{
    /// <summary>
    /// The samples aim at the edges of the format: Greek letters, quotation marks and an
    /// apostrophe, empty lists, null fields, negative numbers and a very small decimal. The purse
    /// holds 2^53 + 1, which a double cannot represent, so an integer read through floating point
    /// would come back changed. A new kind of message is only covered once a sample is added here.
    /// </summary>
    public static TheoryData<MessageServeur> Messages =>
    [
        new Session(11, "jeton", "fr"),
        new Personnages(3, [new FichePersonnage("p1", "Ζωή «l'ours»", 1_767_000_000_000, true)], null),
        new Personnages(3, [], "a@b.fr"),
        new Renommage("PSEUDO_PRIS"),
        new Erreur("TROP_LOIN"),
        new CodeEnvoye("a@b.fr"),
        new RefusEmail("CODE_FAUX", 2, 0),
        new Bascule(["Un"], []),
        new Bienvenue(11, "p1", 42, "demo", "commun"),
        new Carte("home"),
        new Etat(7, [new EntiteEtat("p1", "Léa", 392.0, 552.5, Direction.GAUCHE, 9, [3, 4]),
            new EntiteEtat("p2", "Bob", 0.1, 1E-07, Direction.BAS, 0, null)]),
        new Ressources(false, [new BlocEtat(1, 2, true, null), new BlocEtat(3, 4, false, "p1")]),
        new Parcelles(true, [new ParcelleEtat(5, 6, EtatParcelle.MAUVAISE_HERBE, 0, 0)], new DureesParcelles(1, 2, 3)),
        new Parcelles(false, [new ParcelleEtat(5, 6, EtatParcelle.POUSSE, 3, 59_950)], null),
        new Pnj("pnj.vendeur", 26, 30),
        new Dit("p1", "BONJOUR", 3000),
        new Esprit("esprit.or"),
        new MinageDebut(1, 2, 2400, 600),
        new MinageCoup("LIN", 1),
        new MinageInterrompu(-1),
        new MinageFin(true, 0, null, 98),
        new Sac(12, [new ObjetSac(0, "PIOCHE", 1, 100)]),
        new Bourse(9_007_199_254_740_993),
        new Livre(true),
        new Grille(Tarifs.Rachats, Tarifs.Ventes, Tarifs.Reparation),
        new DerniereVente("BLE", 10, 40),
        new DerniereVente(null, 0, 0),
    ];

    /// <summary>
    /// The type is compared first, then the text of the second writing: a field lost or altered on
    /// reading changes that text. This avoids comparing the messages themselves, whose lists may be
    /// different objects with equal contents.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void Chaque_message_ecrit_se_relit_a_l_identique_par_le_client(MessageServeur message)
    {
        var texte = EcritureServeur.Ecrire(message);
        var relu = CodecProtocole.Decoder(texte);

        Assert.Equal(message.GetType(), relu.GetType());
        Assert.Equal(texte, EcritureServeur.Ecrire(relu));
    }

    [Fact]
    public void Les_textes_gardent_leurs_lettres_et_les_nombres_leur_valeur()
    {
        Assert.Equal("""{"t":"dit","id":"p1","phrase":"À bientôt","dureeMs":3000}""",
            EcritureServeur.Ecrire(new Dit("p1", "À bientôt", 3000)));
        // The values are compared as numbers after reading: a decimal, one that may be written
        // with an exponent, and the largest long.
        var etat = (Etat)CodecProtocole.Decoder(EcritureServeur.Ecrire(new Etat(1,
            [new EntiteEtat("p", "q", 0.1, 1E-07, Direction.DROITE, long.MaxValue, null)])));
        Assert.Equal((0.1, 1E-07, long.MaxValue), (etat.E[0].X, etat.E[0].Y, etat.E[0].S));
    }
}
