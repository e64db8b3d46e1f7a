/*
 * Sends the server unreadable frames and messages that come at the wrong moment, and checks that
 * they change nothing for the sender or a neighbour. Raw text goes straight to Serveur.Recevoir,
 * while well-formed messages go through the client's Envoyer. Nouveaux returns what came since its
 * last call, so each scenario empties it before the part it checks.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed class RobustesseTests
{
    /// <summary>
    /// Covers broken JSON, a wrong root, a missing, null or miscased type, absent fields and wrong
    /// value types. Among the numbers, 99999999999 exceeds a 32-bit integer and 1e999 exceeds a
    /// double; the last case is half of a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("nul")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData("""{"t":null}""")]
    [InlineData("""{"t":"Miner","tx":1,"ty":1}""")]
    [InlineData("""{"t":"miner","tx":1}""")]
    [InlineData("""{"t":"miner","tx":"1","ty":1}""")]
    [InlineData("""{"t":"jeter","emplacement":1.5}""")]
    [InlineData("""{"t":"jeter","emplacement":99999999999}""")]
    [InlineData("""{"t":"intention","seq":1,"dx":1e999,"dy":0.0}""")]
    [InlineData("""{"t":"intention","seq":"x","dx":1.0,"dy":0.0}""")]
    [InlineData("""{"t":"vendre","objet":{},"lots":1}""")]
    [InlineData("""{"t":"dire","phrase":["BONJOUR"]}""")]
    [InlineData("""{"t":"renommerPersonnage","id":5,"pseudo":"Lutin"}""")]
    [InlineData("{\"t\":\"dire\",\"phrase\":\"\\ud800\"}")]
    public void Une_trame_illisible_est_ignoree_sans_rien_casser(string trame)
    {
        var partie = new Partie();
        var fautif = partie.Joueur();
        var voisin = partie.Joueur();
        fautif.Nouveaux();
        voisin.Nouveaux();

        partie.Serveur.Recevoir(fautif.Id, trame);
        partie.Attendre(50);
        fautif.Envoyer(new Dire("OUI"));

        // Exactly one state and one phrase: no refusal was sent, and the sender's connection still
        // works after the bad frame.
        Assert.Equal([typeof(Etat), typeof(Dit)], fautif.Nouveaux().Select(m => m.GetType()));
        Assert.Equal([typeof(Etat), typeof(Dit)], voisin.Nouveaux().Select(m => m.GetType()));
    }

    [Fact]
    public void Ce_qui_vient_hors_de_sa_place_est_ignore()
    {
        var partie = new Partie();
        var client = partie.Connecter();
        client.Envoyer(new Jouer("p1"));
        client.Envoyer(new Miner(0, 0));
        client.Envoyer(new Intention(1, 1.0, 0.0));
        client.Envoyer(new ConfirmerBascule());
        client.Envoyer(new Renommer("Lutin"));
        client.Envoyer(new Ping());
        // Before Invite or Reprendre nothing is answered, not even Ping.
        Assert.Empty(client.Recus);

        client.Envoyer(new Invite("fr"));
        client.Nouveaux();
        client.Envoyer(new Miner(0, 0));
        client.Envoyer(new Vendre("LIN", 1));
        client.Envoyer(new Renommer("Lutin"));
        client.Envoyer(new ValiderCode("a@b.fr", "123456"));
        // With an account but no character in play, the game messages stay silent; only the e-mail
        // code gets an answer.
        Assert.Equal([new RefusEmail("CODE_EXPIRE", 0, 0)], client.Nouveaux());

        // No connection has the number 999: receiving from it and closing it must both pass
        // without throwing.
        partie.Serveur.Recevoir(999, """{"t":"invite","langue":"fr"}""");
        partie.Serveur.Fermer(999);
        partie.Serveur.Fermer(client.Id);
        client.Envoyer(new Invite("fr"));
        Assert.Empty(client.Nouveaux());
    }
}
