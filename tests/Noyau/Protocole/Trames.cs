/*
 * Pairs the JSON text of server frames with the record that each one stands for.
 * TramesAbimeesTests takes the texts alone and damages them at random, so a frame added here also
 * becomes a starting point for that test. The expected records that carry a list cannot be matched
 * to a decoded one by plain record equality, because lists compare by identity: their items have
 * to be compared instead.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau.Tests;

/// <summary>Valid server frames and their records. Keys are written in the order in which the decoder reads them.</summary>
internal static class Trames
{
    /// <summary>
    /// Key order is not constructor order: in etat, d and m come before id, though EntiteEtat takes
    /// them fifth and last, and grille opens with reparation, which Grille takes last. The tag
    /// minage leads to four record types, chosen by phase. The bourse amount is 2^53 + 1, so
    /// reading it through a double would lose its last unit. Frames written over several lines also
    /// put a line break and a space between two keys, which the decoder has to skip.
    /// </summary>
    public static readonly (string Texte, MessageServeur Message)[] Valides =
    [
        ("""{"t":"session","v":11,"jeton":"j","langue":"fr"}""", new Session(11, "j", "fr")),
        (
            """{"t":"personnages","max":3,"liste":[{"id":"p","pseudo":"Zoé","renommableLe":17,"gratuit":true}],"email":"a@b"}""",
            new Personnages(3, [new("p", "Zoé", 17, true)], "a@b")
        ),
        ("""{"t":"renommage","motif":"SIGNALE"}""", new Renommage("SIGNALE")),
        ("""{"t":"erreur","code":"PSEUDO_PRIS"}""", new Erreur("PSEUDO_PRIS")),
        ("""{"t":"codeEnvoye","email":"a@b"}""", new CodeEnvoye("a@b")),
        ("""{"t":"refusEmail","code":"CODE_FAUX","restants":2,"attenteS":30}""", new RefusEmail("CODE_FAUX", 2, 30)),
        ("""{"t":"bascule","perdus":["b","a"],"retrouves":["c"]}""", new Bascule(["b", "a"], ["c"])),
        ("""{"t":"bienvenue","v":11,"id":"a","tick":5,"carte":"c","monde":"home"}""", new Bienvenue(11, "a", 5, "c", "home")),
        ("""{"t":"carte","nom":"home"}""", new Carte("home")),
        (
            """{"t":"etat","tick":9,"e":[{"d":"GAUCHE","m":[3,4],"id":"a","p":"Zoé","x":160,"y":-2.5,"s":42}]}""",
            new Etat(9, [new("a", "Zoé", 160, -2.5, Direction.GAUCHE, 42, [3, 4])])
        ),
        (
            """{"t":"ressources","complet":true,"r":[{"tx":1,"ty":2,"epuise":false,"par":"a"}]}""",
            new Ressources(true, [new(1, 2, false, "a")])
        ),
        (
            """
            {"t":"parcelles","complet":true,"p":[{"tx":1,"ty":2,"e":"MAUVAISE_HERBE","restant":3,"finMs":4}],
             "durees":{"pousseMs":5,"murMs":6,"meubleMs":7}}
            """,
            new Parcelles(true, [new(1, 2, EtatParcelle.MAUVAISE_HERBE, 3, 4)], new(5, 6, 7))
        ),
        ("""{"t":"pnj","nom":"pnj.vendeur","tx":7,"ty":2}""", new Pnj("pnj.vendeur", 7, 2)),
        ("""{"t":"dit","id":"a","phrase":"OUI","dureeMs":2500}""", new Dit("a", "OUI", 2500)),
        ("""{"t":"esprit","phrase":"esprit.salut"}""", new Esprit("esprit.salut")),
        ("""{"t":"minage","phase":"debut","tx":1,"ty":2,"dureeMs":3000,"coupMs":600}""", new MinageDebut(1, 2, 3000, 600)),
        ("""{"t":"minage","phase":"coup","type":"LIN","quantite":2}""", new MinageCoup("LIN", 2)),
        ("""{"t":"minage","phase":"interrompu","usure":97}""", new MinageInterrompu(97)),
        ("""{"t":"minage","phase":"fin","reussi":true,"quantite":3,"type":"LIN","usure":9}""", new MinageFin(true, 3, "LIN", 9)),
        ("""{"t":"sac","emplacements":12,"o":[{"i":1,"type":"BLE","q":4,"u":-1}]}""", new Sac(12, [new(1, "BLE", 4, -1)])),
        ("""{"t":"bourse","cuivre":9007199254740993}""", new Bourse(9007199254740993)),
        ("""{"t":"livre","recu":true}""", new Livre(true)),
        (
            """
            {"t":"grille","reparation":{"tranche":10,"prix":3},
             "rachats":[{"objet":"LIN","lot":5,"prix":8}],"ventes":[{"objet":"BLE","prix":2}]}
            """,
            new Grille([new("LIN", 5, 8)], [new("BLE", 2)], new(10, 3))
        ),
        ("""{"t":"derniereVente","objet":"BLE","quantite":10,"prix":50}""", new DerniereVente("BLE", 10, 50)),
    ];
}
