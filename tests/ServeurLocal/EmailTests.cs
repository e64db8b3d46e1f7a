/*
 * Checks how an email address is tied to an account by a six-digit code, and how an account
 * switches to the one already holding an address. The code is printed on the server console, where
 * the helpers read it before sending it back. If the address is free, the account receives it; if
 * another account has it, the server proposes a Bascule to confirm or cancel. The tests share one
 * clock moved by hand, which drives the delay between requests and the expiry of codes and
 * proposals.
 */
using System.Text.RegularExpressions;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed partial class EmailTests
{
    private readonly Partie partie = new();

    [Fact]
    public void Le_code_affiche_a_la_console_associe_l_adresse_apres_un_essai_faux()
    {
        var client = Compte();
        client.Envoyer(new DemanderCode("pas une adresse"));
        // The address is trimmed and put in lower case. The malformed one before it did not start
        // the delay, but the request after it comes too soon: 3 tries are left and 60 seconds
        // remain.
        client.Envoyer(new DemanderCode(" Lea@Exemple.org "));
        client.Envoyer(new DemanderCode("lea@exemple.org"));
        Assert.Equal(new CodeEnvoye("lea@exemple.org"), client.Dernier<CodeEnvoye>());
        Assert.Equal(
            [new RefusEmail("EMAIL_INVALIDE", 0, 0), new RefusEmail("TROP_DE_DEMANDES", 3, 60)],
            client.Tous<RefusEmail>());

        // One wrong try leaves two, and the same code stays valid.
        client.Envoyer(new ValiderCode("lea@exemple.org", Faux(Code())));
        Assert.Equal(new RefusEmail("CODE_FAUX", 2, 0), client.Dernier<RefusEmail>());
        client.Envoyer(new ValiderCode("lea@exemple.org", Code()));

        Assert.Equal("lea@exemple.org", client.Dernier<Personnages>().Email);
        var retour = partie.Connecter();
        retour.Envoyer(new Reprendre(client.Dernier<Session>().Jeton));
        Assert.Equal("lea@exemple.org", retour.Dernier<Personnages>().Email);
    }

    [Fact]
    public void Trois_essais_faux_ou_un_code_trop_vieux_font_tout_recommencer()
    {
        var client = Compte();
        client.Envoyer(new DemanderCode("a@b.fr"));
        for (var i = 0; i < 3; i++)
            client.Envoyer(new ValiderCode("a@b.fr", Faux(Code())));
        // The third wrong try ends the code, so even the right digits are now refused as expired.
        client.Envoyer(new ValiderCode("a@b.fr", Code()));
        Assert.Equal([2, 1, 0], client.Tous<RefusEmail>().Take(3).Select(r => r.Restants));
        Assert.Equal("CODE_EXPIRE", client.Dernier<RefusEmail>().Code);

        // A new code can be asked for only after a minute. Without this wait the request would be
        // refused and Code would read the old line again.
        partie.Attendre(60_000);
        client.Envoyer(new DemanderCode("a@b.fr"));
        // A code lives ten minutes; the extra 50 ms puts the clock one tick beyond.
        partie.Attendre(10 * 60_000 + 50);
        client.Envoyer(new ValiderCode("a@b.fr", Code()));
        Assert.Equal("CODE_EXPIRE", client.Dernier<RefusEmail>().Code);
        Assert.Null(client.Dernier<Personnages>().Email);
    }

    [Fact]
    public void Une_adresse_deja_prise_propose_la_bascule_qui_attend_que_l_autre_compte_quitte_le_jeu()
    {
        var proprietaire = partie.Joueur();
        Associer(proprietaire, "moi@ici.fr");
        var appareil = Compte();
        // No time has passed since the owner's request for the same address, yet this one is
        // accepted: the delay does not carry over from one account to another.
        Associer(appareil, "moi@ici.fr");

        var bascule = appareil.Dernier<Bascule>();
        Assert.Equal([appareil.Dernier<Personnages>().Liste[0].Pseudo], bascule.Perdus);
        Assert.Equal([proprietaire.Dernier<Personnages>().Liste[0].Pseudo], bascule.Retrouves);

        // The refusal keeps the proposal alive, so the same confirmation works once the owner has
        // left the game.
        appareil.Envoyer(new ConfirmerBascule());
        Assert.Equal("COMPTE_EN_JEU", appareil.Dernier<RefusEmail>().Code);
        proprietaire.Envoyer(new Quitter());
        appareil.Envoyer(new ConfirmerBascule());

        var session = appareil.Dernier<Session>();
        // The device gets a token of its own for the owner's account and not a copy of the
        // owner's.
        Assert.NotEqual(proprietaire.Dernier<Session>().Jeton, session.Jeton);
        Assert.Equal(proprietaire.Dernier<Personnages>().Liste, appareil.Dernier<Personnages>().Liste);
        var ailleurs = partie.Connecter();
        ailleurs.Envoyer(new Reprendre(session.Jeton));
        Assert.Equal("moi@ici.fr", ailleurs.Dernier<Personnages>().Email);
    }

    [Fact]
    public void Une_bascule_annulee_ou_trop_attendue_ne_se_fait_pas()
    {
        var proprietaire = Compte();
        Associer(proprietaire, "x@y.fr");
        var appareil = Compte();
        Associer(appareil, "x@y.fr");
        appareil.Envoyer(new AnnulerBascule());
        appareil.Envoyer(new ConfirmerBascule());
        // The only session is the one from registration: a confirmation after cancelling changes
        // nothing.
        Assert.Single(appareil.Tous<Session>());

        partie.Attendre(60_000);
        Associer(appareil, "x@y.fr");
        // The proposal lasts two minutes, and the clock stops one tick later.
        partie.Attendre(2 * 60_000 + 50);
        appareil.Envoyer(new ConfirmerBascule());
        Assert.Equal("CONFIRMATION_EXPIREE", appareil.Dernier<RefusEmail>().Code);
        Assert.Single(appareil.Tous<Session>());
    }

    private Client Compte()
    {
        var client = partie.Connecter();
        client.Envoyer(new Invite("fr"));
        return client;
    }

    /// <summary>
    /// The request must be accepted for this to work, since Code takes the newest code on the
    /// console. On success the account has the address or is offered the switch.
    /// </summary>
    private void Associer(Client client, string email)
    {
        client.Envoyer(new DemanderCode(email));
        client.Envoyer(new ValiderCode(email, Code()));
    }

    /// <summary>
    /// The console is shared by all clients of the test, so the last line belongs to the latest
    /// accepted request. Last throws if no code was ever printed.
    /// </summary>
    private string Code() => LigneDeCode().Match(partie.Console.Last(ligne => ligne.StartsWith("Code", StringComparison.Ordinal)))
        .Groups["code"].Value;

    /// <summary>
    /// Always differs from the given code: "000000" is wrong for any other code, and "000001"
    /// replaces it when that is the real one.
    /// </summary>
    private static string Faux(string code) => code == "000000" ? "000001" : "000000";

    [GeneratedRegex(@" : (?<code>\d{6})$")]
    private static partial Regex LigneDeCode();
}
