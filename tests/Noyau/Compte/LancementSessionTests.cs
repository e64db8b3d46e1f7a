/*
 * Checks how a session starts, resumes and returns to its character. The test class plays the
 * server's side itself: it implements IDemandesCompte and writes each request to envois, so the
 * tests can compare both the requests and their order. Tokens are kept in reglages, which the
 * tests read and fill directly. Two smaller tests cover the choice of language and the limits on
 * creating or renaming a character.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class LancementSessionTests : IDemandesCompte
{
    // The SHA-256 of "abc" is a published test vector.
    private const string CLE_ABC = "fenk.jeton.ba7816bf8f01cfea";

    private readonly Reglages reglages = [];
    private readonly List<string> envois = [];
    private readonly LancementSession lancement;

    public LancementSessionTests() => lancement = new LancementSession(new JetonAppareil(reglages), () => "nl");

    [Fact]
    public void Chaque_serveur_a_son_jeton_et_un_jeton_vide_ne_compte_pas()
    {
        // An empty stored token counts as none, so the first opening asks for a guest account.
        reglages[CLE_ABC] = "";
        lancement.Ouvrir(this, "abc", false);
        lancement.Session(new Session(11, "secret", "nl"));
        Assert.Equal("secret", reglages[CLE_ABC]);

        // The trailing slash gives another key, hence a second guest request, whereas the spaces
        // and tab around "abc" are trimmed and its token is found.
        lancement.Ouvrir(this, "abc/", false);
        lancement.Ouvrir(this, " abc\t", false);
        // An empty token from the server erases the stored one, which leaves reglages empty.
        lancement.Session(new Session(11, "", "nl"));

        Assert.Equal(["invite nl", "invite nl", "reprendre secret"], envois);
        Assert.Empty(reglages);
    }

    [Fact]
    public void Seul_un_jeton_refuse_pendant_la_reprise_ouvre_un_compte_invite()
    {
        EntrerEnJeu();
        // The session is already established, so no resumption is pending and the refusal is not
        // handled here.
        Assert.False(lancement.Erreur("JETON_INVALIDE"));
        lancement.Ouvrir(this, "abc", true);
        Assert.False(lancement.Erreur("jeton_invalide"));

        // This refusal answers the resumption: it erases the token, asks for a guest account and
        // drops the character to rejoin. The same code a second time finds nothing pending.
        Assert.True(lancement.Erreur("JETON_INVALIDE"));

        Assert.False(lancement.Erreur("JETON_INVALIDE"));
        Assert.False(lancement.Rejoindre(UnCompte(null, "p1")));
        Assert.Equal(["reprendre secret", "invite nl"], envois);
        Assert.Empty(reglages);
    }

    /// <summary>
    /// The character returns only if the reopening asks for it, the player had not quit, and the
    /// account still holds exactly that id: "P1" does not match "p1".
    /// </summary>
    [Theory]
    [InlineData(true, false, "p1", true)]
    [InlineData(true, false, "P1", false)]
    [InlineData(true, true, "p1", false)]
    [InlineData(false, false, "p1", false)]
    public void Une_reconnexion_ramene_une_fois_le_personnage_en_jeu(bool rejoindre, bool quitte, string restant, bool rejoint)
    {
        EntrerEnJeu();
        if (quitte)
            lancement.Quitter();
        lancement.Ouvrir(this, "abc", rejoindre);

        Assert.Equal(rejoint, lancement.Rejoindre(UnCompte(null, restant)));
        Assert.False(lancement.Rejoindre(UnCompte(null, "p1")));
        lancement.Bienvenue();
        // The first request is the resumption itself, so it is skipped.
        Assert.Equal(rejoint ? ["jouer p1"] : [], envois.Skip(1));
        Assert.Equal(rejoint ? "p1" : null, lancement.EnJeu);
    }

    /// <summary>
    /// The language chosen here wins and is sent only when it differs from the account's. Without a
    /// choice, the account's language is shown and nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(Langue.De, null, Langue.De, true)]
    [InlineData(Langue.De, Langue.It, Langue.De, true)]
    [InlineData(Langue.De, Langue.De, Langue.De, false)]
    [InlineData(null, Langue.It, Langue.It, false)]
    [InlineData(null, null, null, false)]
    public void La_langue_choisie_ici_passe_avant_celle_du_compte(Langue? choisie, Langue? compte, Langue? vue, bool envoyer) =>
        Assert.Equal(new LangueSession.Decision(vue, envoyer), LangueSession.Decider(choisie, compte));

    [Fact]
    public void Le_compte_dit_qui_peut_etre_cree_ou_renomme()
    {
        // UnCompte allows 3 characters and sets 5000 as the time from which each may be renamed,
        // so 4999 is refused and 5000 accepted. An unknown id is refused too.
        var compte = UnCompte(null, "a", "b");

        Assert.Equal((true, false), (compte.PlaceLibre, UnCompte(null, "a", "b", "c").PlaceLibre));
        Assert.Equal((false, true), (compte.RenommableMaintenant("b", 4999), compte.RenommableMaintenant("b", 5000)));
        Assert.False(compte.RenommableMaintenant("c", 5000));
    }

    void IDemandesCompte.Reprendre(string jeton) => envois.Add($"reprendre {jeton}");

    void IDemandesCompte.Invite(string langue) => envois.Add($"invite {langue}");

    void IDemandesCompte.Jouer(string id) => envois.Add($"jouer {id}");

    /// <summary>
    /// Brings the session into play with p1 and stores the token "secret", so the next opening of
    /// "abc" resumes. The requests made on the way are cleared, and tests see only what follows.
    /// </summary>
    private void EntrerEnJeu()
    {
        lancement.Ouvrir(this, "abc", false);
        lancement.Session(new Session(11, "secret", "nl"));
        lancement.Jouer("p1");
        lancement.Bienvenue();

        // A second welcome, as after a forced rename.
        lancement.Bienvenue();
        envois.Clear();
    }
}
