/*
 * Checks how the text of a server frame becomes a typed message, and which error a faulty one
 * gives. Verifier handles accepted frames and Refus the refused ones; both go through
 * CodecProtocole.Decoder, and most cases run a second time under CultureAVirgule, so that numbers
 * and error texts cannot depend on the machine's culture. Further tests pin the order in which
 * missing keys are reported and the memory used when reading a list.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau.Tests;

public sealed class DecodageTests
{
    /// <summary>
    /// Theory cases carry just the text, and the expected message is looked up by it with Single,
    /// so two sample frames must not share the same text.
    /// </summary>
    public static TheoryData<string> Valides => [.. Trames.Valides.Select(trame => trame.Texte)];

    /// <summary>
    /// Scalars convert to the type wanted: true reads as 1, 1.50 as "1.5", and any non-zero number
    /// as true. Fractions round to the nearest integer and halves to the even one, so 3.7 gives 4,
    /// 2.5 gives 2, -0.5 gives 0 and 3.5 gives 4. An optional part of the wrong shape, such as
    /// "m":5 or incomplete durations, becomes null instead of failing. A repeated key keeps its
    /// last value, even "t", which selects the message type.
    /// </summary>
    public static TheoryData<string, MessageServeur> Tolerees => new()
    {
        { """{"t":"session","jeton":"j","langue":"fr"}""", new Session(0, "j", "fr") },
        { """{"t":"session","v":" +11 ","jeton":12,"langue":true}""", new Session(11, "12", "True") },
        { """{"t":"session","v":null,"jeton":1.50,"langue":""}""", new Session(0, "1.5", "") },
        { """{"t":"carte","nom":123456789012345678901}""", new Carte("123456789012345678901") },
        { """{"t":"bienvenue","v":11,"id":"a","tick":5,"carte":"demo"}""", new Bienvenue(11, "a", 5, "demo", null) },
        { """{"t":"personnages","max":3,"liste":[],"email":null}""", new Personnages(3, [], null) },
        { """{"t":"derniereVente","quantite":{}}""", new DerniereVente(null, 0, 0) },
        { """{"t":"parcelles","complet":0,"p":[],"durees":{"pousseMs":1}}""", new Parcelles(false, [], null) },
        {
            """{"t":"parcelles","complet":false,"p":[{"tx":true,"ty":1e-50,"e":2,"restant":"-3","finMs":1e3}]}""",
            new Parcelles(false, [new(1, 0, EtatParcelle.POUSSE, -3, 1000)], null)
        },
        { """{"t":"minage","phase":"debut","tx":3.7,"ty":2.5,"dureeMs":-0.5,"coupMs":3.5}""", new MinageDebut(4, 2, 0, 4) },
        { """{"t":"minage","phase":"fin","reussi":" FALSE ","quantite":0,"usure":1}""", new MinageFin(false, 0, null, 1) },
        {
            """{"t":"ressources","complet":0.1,"r":[{"tx":1,"ty":2,"epuise":"true"}]}""",
            new Ressources(true, [new(1, 2, true, null)])
        },
        {
            """
            {"t":"etat","tick":1,"e":[{"id":"a","p":"A","x":"-3.5","y":true,"d":"7","s":1,"m":5},
                                      {"id":"b","p":"B","x":0,"y":0,"d":"BAS","s":2,"m":[3.0,"4"]}]}
            """,
            new Etat(1, [new("a", "A", -3.5, 1, (Direction)7, 1, null), new("b", "B", 0, 0, Direction.BAS, 2, [3, 4])])
        },
        { """ {"nom":"a","autre":[{}],"t":"livre","nom":"b","t":"carte"} """, new Carte("b") },

        // A key that no table names is never read, even one whose name is half a surrogate pair.
        { """{"t":"bourse","\ud800":1,"cuivre":5,"\udc00x":{}}""", new Bourse(5) },
        { """{"\ud800":1,"\u0074":"derniereVente"}""", new DerniereVente(null, 0, 0) },
        {
            """{"t":"etat","tick":1,"e":[{"id":"a","p":"A","x":1,"y":2,"d":"BAS","s":3,"\udfff":null,"id":"b"}]}""",
            new Etat(1, [new("b", "A", 1, 2, Direction.BAS, 3, null)])
        },
    };

    [Theory]
    [MemberData(nameof(Valides))]
    public void Chaque_message_se_lit(string texte) => Verifier(texte, Trames.Valides.Single(t => t.Texte == texte).Message);

    [Theory]
    [MemberData(nameof(Tolerees))]
    public void Les_scalaires_se_convertissent_et_le_facultatif_peut_manquer(string texte, MessageServeur attendu) =>
        Verifier(texte, attendu);

    /// <summary>
    /// An absent or null field is "manquant", while a value that cannot convert is "invalide"; a
    /// list or object field of the wrong kind counts as missing. The text "3.7" is refused for an
    /// integer although the number 3.7 is rounded. Faults come out in reading order: an unknown
    /// direction is reported before the missing id, and the first element's missing type before the
    /// null element after it. Names are case-sensitive, and infinite or NaN coordinates are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("""{}""", "Champ 't' manquant")]
    [InlineData("""{"t":null}""", "Champ 't' manquant")]
    [InlineData("""{"t":{}}""", "Champ 't' invalide")]
    [InlineData("""{"t":"Dit"}""", "Type de message inconnu : Dit")]
    [InlineData("""{"t":5}""", "Type de message inconnu : 5")]
    [InlineData("""{"t":"carte","Nom":"a"}""", "Champ 'nom' manquant")]
    [InlineData("""{"t":"carte","nom":"\ud800"}""", "Champ 'nom' invalide")]
    [InlineData("""{"t":"carte","\ud800":"a"}""", "Champ 'nom' manquant")]
    [InlineData("""{"t":"pnj","nom":"a","tx":3000000000}""", "Champ 'tx' invalide")]
    [InlineData("""{"t":"pnj","nom":"a","tx":"3.7"}""", "Champ 'tx' invalide")]
    [InlineData("""{"t":"bourse","cuivre":-9223372036854775809}""", "Champ 'cuivre' invalide")]
    [InlineData("""{"t":"livre","recu":"1"}""", "Champ 'recu' invalide")]
    [InlineData("""{"t":"session","v":"onze"}""", "Champ 'v' invalide")]
    [InlineData("""{"t":"sac","emplacements":12,"o":{}}""", "Champ 'o' manquant")]
    [InlineData("""{"t":"sac","emplacements":12,"o":[null]}""", "Élément de 'o' invalide")]
    [InlineData("""{"t":"sac","emplacements":12,"o":[{"i":0},null]}""", "Champ 'type' manquant")]
    [InlineData("""{"t":"bascule","perdus":["a",1],"retrouves":[]}""", "Élément de 'perdus' invalide")]
    [InlineData("""{"t":"etat","tick":1,"e":[5]}""", "Entité invalide")]
    [InlineData("""{"t":"etat","tick":1,"e":[{"d":"haut"}]}""", "Direction inconnue : haut")]
    [InlineData("""{"t":"etat","tick":1,"e":[{"d":"BAS","m":[null]}]}""", "Champ 'm' invalide")]
    [InlineData("""{"t":"etat","tick":1,"e":[{"d":"BAS","id":"a","p":"A","x":1e999}]}""", "Champ 'x' invalide")]
    [InlineData("""{"t":"etat","tick":1,"e":[{"d":"BAS","id":"a","p":"A","x":"NaN"}]}""", "Champ 'x' invalide")]
    [InlineData("""{"t":"etat","tick":1,"e":[{"d":"BAS","id":"a","p":"A","x":"Infinity"}]}""", "Champ 'x' invalide")]
    [InlineData("""{"t":"etat","tick":1,"e":[{"d":"BAS","id":"a","p":"A","x":"3,5"}]}""", "Champ 'x' invalide")]
    [InlineData("""{"t":"parcelles","complet":true,"p":[{"tx":1,"ty":2,"e":"herbe"}]}""", "État de parcelle inconnu : herbe")]
    [InlineData("""{"t":"parcelles","complet":true,"p":[{"tx":1,"ty":2,"e":"7"}]}""", "État de parcelle inconnu : 7")]
    [InlineData("""{"t":"parcelles","complet":true,"p":[],"durees":[]}""", "Champ 'durees' manquant")]
    [InlineData("""{"t":"minage","phase":"pause"}""", "Phase de minage inconnue : pause")]
    [InlineData("""{"t":"grille","reparation":{}}""", "Champ 'rachats' manquant")]
    [InlineData("""{"t":"derniereVente","objet":null}""", "Champ 'objet' manquant")]
    public void Une_trame_fautive_dit_sa_faute(string texte, string attendu)
    {
        Assert.Equal(attendu, Refus(texte).Message);
        // Matters most for "3,5", which a culture-bound parse would accept here.
        Assert.Equal(attendu, CultureAVirgule.Executer(() => Refus(texte).Message));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"t":"livre","recu":true} {}""")]
    public void Une_trame_est_un_seul_objet(string texte)
    {
        var refus = Refus(texte);
        // The reason is taken from the inner exception, so the parser's own wording is not pinned.
        // Without an inner exception, null joins as empty text and the message must be the bare
        // prefix.
        Assert.Equal("JSON invalide : " + refus.InnerException?.Message, refus.Message);
    }

    /// <summary>A world state's lists are read at every frame that brings one: only their arrays may be allocated.</summary>
    [Fact]
    public void Une_liste_lue_n_alloue_que_son_tableau()
    {
        using var document = JsonDocument.Parse("""{"e":[{"x":1},{"x":2},{"x":3}]}""");
        var objet = new ObjetLu(document.RootElement);
        // An unmeasured first call absorbs one-time allocations, such as the delegate made for
        // LireX, which would otherwise be charged to the list.
        objet.Liste("e", LireX);

        long avant = GC.GetAllocatedBytesForCurrentThread();
        int[] lus = objet.Liste("e", LireX);
        long liste = GC.GetAllocatedBytesForCurrentThread() - avant;
        avant = GC.GetAllocatedBytesForCurrentThread();
        // An array of the same length, measured the same way, gives the expected size without
        // assuming the runtime's object layout.
        int[] temoin = new int[3];
        long tableau = GC.GetAllocatedBytesForCurrentThread() - avant;

        Assert.Equal([1, 2, 3], lus);
        Assert.Equal(tableau, liste);
        // Keeps the array in use, so that the JIT has no reason to drop its allocation.
        GC.KeepAlive(temoin);
    }

    private static int LireX(ObjetLu objet) => objet.Entier("x");

    // Cutting an object off before one of its keys leaves several missing: that key must be the one reported.
    [Theory]
    [MemberData(nameof(Valides))]
    public void La_premiere_cle_manquante_dans_l_ordre_de_lecture_est_signalee(string texte)
    {
        // Fields that may be absent, written as message kind and key. Keys of nested objects go
        // under the kind of the whole frame, as with "etat.m".
        string[] facultatives =
            ["session.v", "personnages.email", "bienvenue.monde", "etat.m", "ressources.par", "derniereVente.objet", "fin.type"];
        var trame = Assert.IsType<JsonObject>(JsonNode.Parse(texte));
        // Mining frames share one "t" and differ by phase, so the phase comes first. It is read
        // before any object is emptied.
        var genre = trame["phase"] ?? trame["t"];

        // The list is completed before the loop, because emptying an object during a lazy walk
        // would hide the objects inside it.
        foreach (var objet in Objets(trame).ToList())
        {
            var champs = objet.ToList();
            // Empties the object, then puts its keys back one at a time. Before each return, that
            // key and all later ones are missing, so the refusal must name it; sample frames
            // therefore have to list their keys in reading order. After the last key the frame is
            // whole again for the next object.
            objet.Clear();
            foreach (var champ in champs)
            {
                if (!facultatives.Contains($"{genre}.{champ.Key}"))
                    Assert.Equal($"Champ '{champ.Key}' manquant", Refus(trame.ToJsonString()).Message);
                objet.Add(champ);
            }
        }
    }

    /// <summary>
    /// Yields an object before those nested in it; scalars and null yield nothing.
    /// </summary>
    private static IEnumerable<JsonObject> Objets(JsonNode? noeud) => noeud switch
    {
        JsonObject objet => objet.SelectMany(champ => Objets(champ.Value)).Prepend(objet),
        JsonArray tableau => tableau.SelectMany(Objets),
        _ => [],
    };

    private static void Verifier(string texte, MessageServeur attendu)
    {
        // Compares type name and JSON text. Serializing as object writes the properties of the
        // actual message type, not just those of MessageServeur.
        Assert.Equal(Contenu(attendu), Contenu(CodecProtocole.Decoder(texte)));
        Assert.Equal(Contenu(attendu), Contenu(CultureAVirgule.Executer(() => CodecProtocole.Decoder(texte))));
    }

    // Records compare their lists by identity.
    private static string Contenu(MessageServeur message) => message.GetType().Name + JsonSerializer.Serialize<object>(message);

    /// <summary>
    /// Throws accepts this exact exception type, so a JsonException or OverflowException escaping
    /// from the decoder fails the test.
    /// </summary>
    private static FormatException Refus(string texte) => Assert.Throws<FormatException>(() => CodecProtocole.Decoder(texte));
}
