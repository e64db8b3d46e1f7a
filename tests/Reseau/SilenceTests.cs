/*
 * Checks the two delays that ClientJeu measures with the time given to Pomper: more than 3000 ms
 * of silence in play ends the connection, and 5000 ms without sending triggers a ping. Time is
 * just the number a test passes in, so nothing really waits. Requests carry no time of their own
 * and depend on the pumps around them.
 */
using static Fenk.Reseau.Tests.LigneEnMemoire;

namespace Fenk.Reseau.Tests;

public sealed class SilenceTests
{
    private const string BIENVENUE = """{"t":"bienvenue","v":11,"id":"a","tick":1,"carte":"demo"}""";

    [Fact]
    public void Le_silence_compte_depuis_la_premiere_pompe_apres_jouer()
    {
        using var ligne = Ouverte();
        ligne.Client.Jouer("p");
        // Jouer starts no count by itself; this pump sets the start at 10,000. At 13,000 the
        // silence is exactly 3000 ms and still allowed, and the smallest step beyond it is a loss.
        ligne.Client.Pomper(10_000);
        ligne.Client.Pomper(13_000);
        Assert.Empty(ligne.Evenements);

        ligne.Client.Pomper(13_000.001);
        Assert.Equal(["fin"], ligne.Evenements);
        Assert.True(ligne.Serveur.EstTerminee);

        ligne.Essai.Image();
        ligne.Client.Pomper(20_000);
        Assert.Equal(["fin"], ligne.Evenements);
        Assert.Equal(["Plus rien reçu du serveur : connexion jugée perdue"], ligne.Essai.Avertissements);
    }

    /// <summary>
    /// An error cancels a Jouer that is still unanswered, but changes nothing once the welcome has
    /// come. Quitting or a renaming message ends the watch, and a welcome starts it again even
    /// after a renaming.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("jouer erreur", false)]
    [InlineData("jouer erreur jouer", true)]
    [InlineData("jouer bienvenue erreur", true)]
    [InlineData("jouer bienvenue quitter", false)]
    [InlineData("jouer quitter", false)]
    [InlineData("jouer bienvenue renommage", false)]
    [InlineData("jouer renommage bienvenue", true)]
    public void Le_silence_n_est_une_perte_qu_en_jeu(string etapes, bool perdue)
    {
        using var ligne = Ouverte();
        foreach (string etape in etapes.Split(' '))
        {
            switch (etape)
            {
                case "jouer": ligne.Client.Jouer("p"); break;
                case "quitter": ligne.Client.Quitter(); break;
                case "erreur": ligne.Recevoir(Erreur("A")); break;
                case "bienvenue": ligne.Recevoir(BIENVENUE); break;
                case "renommage": ligne.Recevoir("""{"t":"renommage","motif":"M"}"""); break;
            }
        }

        ligne.Client.Pomper(0);
        // One millisecond over the limit, counted from the pump at 0.
        ligne.Client.Pomper(3001);
        Assert.Equal(perdue, ligne.Evenements.Contains("fin"));
    }

    [Fact]
    public void Un_long_chargement_une_trame_illisible_et_une_reprise_relancent_le_compte()
    {
        using var ligne = Ouverte();
        ligne.Client.Jouer("p");
        ligne.Recevoir(BIENVENUE, 0);
        // The count starts at the first pump after the welcome, not at the welcome, so 8000 ms of
        // loading are forgiven. The frame at 11,000 then arrives just within the limit and
        // restarts the count, although its type is unknown.
        ligne.Client.Pomper(8000);
        ligne.Recevoir("""{"t":"meteo"}""", 11_000);
        ligne.Client.Pomper(14_000);
        // Moves the start to 60,000, which forgives the 46 seconds without a pump.
        ligne.Client.Reprendre(60_000);
        ligne.Client.Pomper(63_000);
        Assert.Empty(ligne.Evenements);
        Assert.Equal(["Message du serveur ignoré : Type de message inconnu : meteo"], ligne.Essai.Avertissements);

        ligne.Client.Pomper(63_001);
        Assert.Equal(["fin"], ligne.Evenements);
    }

    [Fact]
    public void Un_ping_part_cinq_secondes_apres_le_dernier_envoi()
    {
        using var ligne = Ouverte();
        ligne.Client.Pomper(1000);
        // The send is dated by the last pump, 1000, so the ping is due at 6000. That ping is
        // itself a send, which puts the next at 11,000.
        ligne.Client.Trier();
        ligne.Serveur.PrendreEnvois();

        foreach (double echeanceMs in new[] { 6000, 11_000 })
        {
            // Receiving a frame just before the deadline must not postpone the ping.
            ligne.Recevoir(Erreur("A"), echeanceMs - 0.001);
            Assert.Empty(ligne.Serveur.Envois);
            ligne.Client.Pomper(echeanceMs);
            Assert.Equal(["""{"t":"ping"}"""], ligne.Serveur.PrendreEnvois());
        }
    }

    [Fact]
    public void Une_demande_perdue_avant_l_ouverture_ne_retarde_pas_le_ping()
    {
        using var ligne = new LigneEnMemoire();
        ligne.Client.Pomper(4000);
        // Dropped, as the line is not open yet. Had it been dated 4000, the ping would come at
        // 9000 instead of 5000.
        ligne.Client.Trier();
        ligne.Serveur.Accepter();
        ligne.Essai.Image();

        ligne.Client.Pomper(5000);
        Assert.Equal(["""{"t":"ping"}"""], ligne.Serveur.PrendreEnvois());
    }
}
