/*
 * Runs ClientJeu over real loopback sockets against a ServeurScripte, whose script plays the
 * server on another task while the test drives LigneReelle. A failed assertion inside a script
 * only faults serveur.Script, so it reaches the test where the test waits for that task. The
 * game's clock moves only when a test passes milliseconds to Image, which keeps connection and
 * silence delays from firing on a slow machine. LigneReelle.Jusqua runs the loop and, unless told
 * otherwise, the pump; LigneReelle.Attendre runs neither.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using static Fenk.Reseau.Tests.LigneEnMemoire;
using static Fenk.Reseau.Tests.LigneReelle;

namespace Fenk.Reseau.Tests;

public sealed class SocketSystemeTests
{
    [Fact]
    public void Client_et_serveur_se_parlent_puis_se_quittent_proprement()
    {
        using var serveur = new ServeurScripte(async pair =>
        {
            await pair.Accepter();
            Assert.Equal("""{"t":"renommer","pseudo":"Ζωή🌲"}""", await pair.Lire());
            await pair.Envoyer(Erreur("PSEUDO_PRIS"));
            Assert.Equal("""{"t":"quitter"}""", await pair.Lire());
            // Null stands for the client's close frame, which must come after "quitter" and not
            // overtake it.
            Assert.Null(await pair.Lire());
            Assert.Equal(WebSocketCloseStatus.NormalClosure, pair.Socket.CloseStatus);
            await pair.Raccrocher();
        });
        using var ligne = new LigneReelle(serveur.Url());
        ligne.Ouvrir();
        ligne.Client.Renommer("Ζωή🌲");
        // Waits for the refusal before leaving, since closing abandons frames that have not been
        // pumped.
        ligne.Jusqua(() => ligne.Evenements.Count > 0);
        ligne.Client.Quitter();
        // Follows Quitter at once: the request already queued must still go out before the close.
        ligne.Client.Fermer();
        ligne.JusquaLaFin();

        Attendre(serveur.Script);
        Assert.Equal(["PSEUDO_PRIS", "fin"], ligne.Evenements);
        Assert.Empty(ligne.Essai.Avertissements);
    }

    /// <summary>
    /// A refused port, a scheme that is not WebSocket and a text that is no address must all fail
    /// the same way: through the task, with one warning, and not by an exception out of Connecter.
    /// </summary>
    [Theory]
    [InlineData("ws://{0}/ws")]
    [InlineData("ftp://{0}/ws")]
    [InlineData("pas une adresse")]
    public void Un_port_ferme_ou_une_adresse_fausse_fait_echouer_la_connexion(string modele)
    {
        // Bound but not listening: the port refuses, and nobody else can take it meanwhile.
        using var port = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        port.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // The last model has no placeholder, so it stays as it is and the port goes unused.
        string url = string.Format(null, modele, port.LocalEndPoint);
        using var ligne = new LigneReelle(url);

        Assert.Equal($"Connexion au serveur impossible : {url}", Assert.IsType<IOException>(ligne.Echec()).Message);
        Assert.StartsWith("WebSocket : ", Assert.Single(ligne.Essai.Avertissements));
        Assert.Empty(ligne.Evenements);
    }

    [Fact]
    public void Un_serveur_muet_est_lache_au_delai()
    {
        var sollicite = new TaskCompletionSource();
        using var serveur = new ServeurScripte(async pair =>
        {
            await pair.LireRequete();
            sollicite.SetResult();
            await pair.AttendreLeDepart();
        });
        using var ligne = new LigneReelle(serveur.Url());
        // The request must have reached the server before the clock jumps, so that the time-out
        // hits a connection that is truly waiting for its answer.
        Attendre(sollicite.Task);
        // Passes the whole connection delay in one step, without waiting ten real seconds.
        ligne.Essai.Image(10_000);

        var faute = Assert.IsType<TimeoutException>(ligne.Echec());
        Assert.Equal($"Pas de réponse du serveur en 10 s : {serveur.Url()}", faute.Message);
        // The script ends only when the client lets go of its TCP end, so this shows that the
        // time-out releases the socket and does not merely fail the task.
        Attendre(serveur.Script);
        Attendre(ligne.Client.Fermer());
        ligne.Essai.Image();
        Assert.Empty(ligne.Essai.Avertissements);
    }

    [Fact]
    public void Un_certificat_sans_garant_est_refuse()
    {
        using var serveur = new ServeurScripte(async pair =>
        {
            await pair.ChiffrerSansGarant();
            // Reached in earnest only if the client took the certificate; the connection would
            // then open and Echec would return null. Otherwise the script may end in an exception,
            // which is why the test does not wait for it.
            await pair.Accepter();
        });
        using var ligne = new LigneReelle(serveur.Url("wss"));

        Assert.IsType<IOException>(ligne.Echec());
        // The certificate's address and dates are valid, so the missing guarantor is the only
        // reason left for the refusal.
        Assert.Contains("UntrustedRoot", Assert.Single(ligne.Essai.Avertissements));
    }

    [Fact]
    public void Un_message_coupe_au_milieu_d_un_caractere_arrive_entier()
    {
        using var serveur = new ServeurScripte(async pair =>
        {
            await pair.Accepter();
            // One fragment per byte cuts "é" (two bytes) and "🌲" (four bytes) apart. Decoding each
            // fragment on its own would garble them; the bytes must be joined first.
            foreach (byte octet in Encoding.UTF8.GetBytes(Erreur("é🌲")))
                await pair.Envoyer([octet], dernier: false);
            // The end of the message comes in an empty fragment, which must complete the text and
            // not count as a message of its own.
            await pair.Envoyer([], dernier: true);
        });
        using var ligne = new LigneReelle(serveur.Url());
        ligne.Jusqua(() => ligne.Evenements.Count > 0);

        Assert.Equal(["é🌲"], ligne.Evenements);
    }

    [Fact]
    public void Un_refus_suivi_d_une_fermeture_est_entendu_meme_si_la_pompe_tarde()
    {
        using var serveur = new ServeurScripte(async pair =>
        {
            await pair.Accepter();
            await pair.Envoyer(Erreur("INSCRIPTIONS_LIMITEES"));
            await pair.Raccrocher();
            Assert.Null(await pair.Lire());
        });
        using var ligne = new LigneReelle(serveur.Url());
        ligne.Ouvrir();
        // Runs the loop without the pump until the client knows that the line is closed. The
        // refusal must then still be waiting, and come out before "fin".
        ligne.Jusqua(() => !ligne.Client.EstOuvert, pomper: false);
        Assert.Empty(ligne.Evenements);

        ligne.JusquaLaFin();
        Assert.Equal(["INSCRIPTIONS_LIMITEES", "fin"], ligne.Evenements);
        Assert.Empty(ligne.Essai.Avertissements);
    }

    [Fact]
    public void Une_coupure_brutale_est_signalee()
    {
        using var serveur = new ServeurScripte(async pair =>
        {
            await pair.Accepter();
            // Waits for the frame sent by Trier, so that the reset falls on a connection the
            // client has finished opening.
            await pair.Lire();
            pair.Couper();
        });
        using var ligne = new LigneReelle(serveur.Url());
        ligne.Ouvrir();
        ligne.Client.Trier();
        ligne.JusquaLaFin();

        Assert.Equal(["fin"], ligne.Evenements);
        Assert.StartsWith("WebSocket : ", Assert.Single(ligne.Essai.Avertissements));
    }

    [Fact]
    public void Mille_envois_d_une_traite_arrivent_dans_l_ordre()
    {
        using var serveur = new ServeurScripte(async pair =>
        {
            await pair.Accepter();
            // A WebSocket allows one send at a time, so the client has to queue what the test asks
            // for in a burst. The test then waits without running the loop, so the queue must
            // drain without it.
            for (int i = 0; i < 1000; i++)
                Assert.Equal($$"""{"t":"jeter","emplacement":{{i}}}""", await pair.Lire());
        });
        using var ligne = new LigneReelle(serveur.Url());
        ligne.Ouvrir();
        for (int i = 0; i < 1000; i++)
            ligne.Client.Jeter(i);

        Attendre(serveur.Script);
    }

    [Fact]
    public void Un_message_de_plus_de_quatre_mio_ferme_la_connexion()
    {
        using var serveur = new ServeurScripte(async pair =>
        {
            await pair.Accepter();
            // The padding is spaces, one byte each and harmless after JSON, so this message is
            // exactly 4,194,304 bytes and must pass. The next is one byte longer and must end the
            // connection.
            await pair.Envoyer(Erreur("JUSTE").PadRight(4 * 1024 * 1024));
            await pair.Envoyer(Erreur("TROP").PadRight(4 * 1024 * 1024 + 1));
        });
        using var ligne = new LigneReelle(serveur.Url());
        ligne.JusquaLaFin();

        Assert.Equal(["JUSTE", "fin"], ligne.Evenements);
        Assert.Equal(["WebSocket : message de plus de 4 Mio"], ligne.Essai.Avertissements);
    }

    /// <summary>
    /// After the opening neither loop nor pump runs, and the server has sent a frame that nobody
    /// reads. AttendreLeDepart completes only when the client releases its socket: by its own
    /// Fermer without any close from the server, or on the server's close without a call to Fermer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void La_ligne_est_rendue_sans_la_boucle_ni_l_aide_du_serveur(bool fermeeParLeServeur)
    {
        using var serveur = new ServeurScripte(async pair =>
        {
            await pair.Accepter();
            await pair.Lire();
            await pair.Envoyer(Erreur("JAMAIS_LU"));
            if (fermeeParLeServeur)
                await pair.Raccrocher();
            await pair.AttendreLeDepart();
        });
        using var ligne = new LigneReelle(serveur.Url());
        ligne.Ouvrir();
        ligne.Client.Trier();
        if (!fermeeParLeServeur)
            Attendre(ligne.Client.Fermer());

        Attendre(serveur.Script);
    }
}
