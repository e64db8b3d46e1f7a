/*
 * Pins the exact JSON text that CodecProtocole.Encoder gives for client messages, so a renamed
 * key, a moved field or another number format fails here. The Messages table feeds one theory,
 * which encodes its message twice, once in the current culture and once inside
 * CultureAVirgule.Executer. A separate fact covers what the encoder must refuse, with Refus
 * turning the refusal into its message text.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau.Tests;

public sealed class EncodageTests
{
    public static TheoryData<MessageClient, string> Messages => new()
    {
        { new Invite("de"), """{"t":"invite","langue":"de"}""" },
        { new Reprendre("j1"), """{"t":"reprendre","jeton":"j1"}""" },
        { new ChangerLangue("de"), """{"t":"langue","langue":"de"}""" },
        { new CreerPersonnage(), """{"t":"creerPersonnage"}""" },
        { new RenommerPersonnage("p1", "Zoé"), """{"t":"renommerPersonnage","id":"p1","pseudo":"Zoé"}""" },
        { new Renommer("Ζωή\u00a0🌲<&'/"), "{\"t\":\"renommer\",\"pseudo\":\"Ζωή\u00a0🌲<&'/\"}" },
        { new Renommer("\"\\\n\r\t\b\f\u001f"), """{"t":"renommer","pseudo":"\"\\\n\r\t\b\f\u001f"}""" },
        { new Jouer("p1"), """{"t":"jouer","id":"p1"}""" },
        { new Quitter(), """{"t":"quitter"}""" },
        { new Ping(), """{"t":"ping"}""" },
        { new DemanderCode("a+b@c.example"), """{"t":"demanderCode","email":"a+b@c.example"}""" },
        { new ValiderCode(null, ""), """{"t":"validerCode","email":null,"code":""}""" },
        { new ConfirmerBascule(), """{"t":"confirmerBascule"}""" },
        { new AnnulerBascule(), """{"t":"annulerBascule"}""" },
        { new Intention(42, 0.5, -1), """{"t":"intention","seq":42,"dx":0.5,"dy":-1.0}""" },
        { new Intention(9007199254740993, 1e-7, 0), """{"t":"intention","seq":9007199254740993,"dx":1E-07,"dy":0.0}""" },
        { new Intention(1, 0.1 + 0.2, double.NaN), """{"t":"intention","seq":1,"dx":0.30000000000000004,"dy":null}""" },
        { new Dire("SALUT"), """{"t":"dire","phrase":"SALUT"}""" },
        { new Miner(12, -3), """{"t":"miner","tx":12,"ty":-3}""" },
        { new Cultiver(4, 5), """{"t":"cultiver","tx":4,"ty":5}""" },
        { new DemanderPioche(), """{"t":"demanderPioche"}""" },
        { new Jeter(0), """{"t":"jeter","emplacement":0}""" },
        { new Trier(), """{"t":"trier"}""" },
        { new Vendre("BLE", 3), """{"t":"vendre","objet":"BLE","lots":3}""" },
        { new VendreTout("LIN"), """{"t":"vendreTout","objet":"LIN"}""" },
        { new Acheter("BLE", 1000), """{"t":"acheter","objet":"BLE","quantite":1000}""" },
        { new Reparer(7), """{"t":"reparer","emplacement":7}""" },
        { new ReparerTout(), """{"t":"reparerTout"}""" },
        { new Racheter(), """{"t":"racheter"}""" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Un_message_donne_son_texte_exact_dans_toute_culture(MessageClient message, string attendu)
    {
        Assert.Equal(attendu, CodecProtocole.Encoder(message));
        // The decimal separator is a comma here, and 0,5 in place of 0.5 would break the JSON.
        Assert.Equal(attendu, CultureAVirgule.Executer(() => CodecProtocole.Encoder(message)));
    }

    [Fact]
    public void Un_message_etranger_au_protocole_est_refuse()
    {
        Assert.Equal("Message inconnu : Danser { Pas = 3 }", Refus(new Danser(3)));
        Assert.Equal("Message inconnu : ", Refus(null));
    }

    /// <summary>
    /// Throws accepts the exact type alone, so an ArgumentNullException for null would fail.
    /// </summary>
    private static string Refus(MessageClient? message) =>
        Assert.Throws<ArgumentException>(() => CodecProtocole.Encoder(message)).Message;

    /// <summary>
    /// Declared here, so the codec cannot have a case for it.
    /// </summary>
    private sealed record Danser(int Pas) : MessageClient;
}
