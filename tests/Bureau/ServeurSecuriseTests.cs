using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Fenk.Essais;
using Fenk.ServeurLocal;
using Xunit.Abstractions;

namespace Fenk.Bureau.Tests;

/// <summary>
/// A published build made for a host on loopback, against the stand-in server speaking only TLS there, with a newer
/// version published. The certificate is made for the run, and only the first launch is told to trust it.
/// </summary>
public sealed class ServeurSecuriseTests(ITestOutputHelper sortie)
{
    private const string VERSION_PUBLIEE = """{"code":5,"version":"1.0.5"}""";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [FaitAvecEcran]
    public async Task Garanti_il_entre_en_wss_et_propose_la_mise_a_jour_sans_garant_il_n_envoie_rien()
    {
        using var dossier = new DossierTemporaire();
        using X509Certificate2 certificat = CertificatLocal();
        string garant = dossier["garant.pem"];
        await File.WriteAllTextAsync(garant, certificat.ExportCertificatePem());

        var serveur = Fenk.ServeurLocal.Programme.Creer(null, _ => { });
        var trames = new ConcurrentQueue<string>();
        serveur.SurEnvoi += (_, texte) => trames.Enqueue(texte);
        await using var hote = await HoteServeur.Demarrer(0, serveur, certificat, VERSION_PUBLIEE);
        int port = new Uri(hote.Adresse).Port;
        string adresse = $"wss://localhost:{port}/ws";

        // The stored address of a development build leads here: a published build must never come.
        using var ailleurs = new TcpListener(IPAddress.Loopback, 0);
        ailleurs.Start();
        var chrono = Stopwatch.StartNew();
        using var construction = new ConstructionPubliee($"localhost:{port}");
        sortie.WriteLine($"Construction publiée pour localhost:{port} en {chrono.Elapsed.TotalSeconds:F0} s");

        string jeton;
        using (var garanti = Lancer(construction, dossier, "garanti", ailleurs, garant))
        {
            chrono.Restart();
            garanti.AttendreLigne($"Connecté à {adresse}");
            garanti.AttendreLigne("Mise à jour proposée : 1.0.5");
            jeton = Jeton(trames);
            sortie.WriteLine($"Garanti : session ouverte en {chrono.ElapsedMilliseconds} ms\n{garanti.Erreurs}");
            garanti.Signaler("TERM");
            Assert.Equal(0, garanti.Attendre());
            Assert.DoesNotContain(jeton, garanti.Erreurs, StringComparison.Ordinal);
        }

        Assert.True(hote.Requetes >= 2, "ni la version ni la connexion ne sont venues");
        (int tcp, int requetes, int envoyees) = (hote.ConnexionsTcp, hote.Requetes, trames.Count);
        using (var sansGarant = Lancer(construction, dossier, "sans-garant", ailleurs, garant: null))
        {
            sansGarant.AttendreLigne($"Connexion impossible : Connexion au serveur impossible : {adresse}");
            Assert.Contains("UntrustedRoot", sansGarant.Erreurs, StringComparison.Ordinal);

            // The connection and the version check each get as far as a handshake, and no further.
            Jusqua(() => hote.ConnexionsTcp >= tcp + 2);
            sansGarant.Signaler("TERM");
            Assert.Equal(0, sansGarant.Attendre());
            sortie.WriteLine($"Sans garant :\n{sansGarant.Erreurs}");
            Assert.DoesNotContain("Mise à jour proposée", sansGarant.Erreurs, StringComparison.Ordinal);
        }

        Assert.Equal(requetes, hote.Requetes);
        Assert.Equal(envoyees, trames.Count);
        Assert.False(ailleurs.Pending(), "l'adresse gardée a été suivie");
    }

    /// <summary>A key and a certificate for localhost, made now, signed by themselves.</summary>
    private static X509Certificate2 CertificatLocal()
    {
        using var cle = RSA.Create(2048);
        var demande = new CertificateRequest("CN=localhost", cle, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var noms = new SubjectAlternativeNameBuilder();
        noms.AddDnsName("localhost");
        noms.AddIpAddress(IPAddress.Loopback);
        noms.AddIpAddress(IPAddress.IPv6Loopback);
        demande.CertificateExtensions.Add(noms.Build());
        demande.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        demande.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        return demande.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    /// <summary>The game, with its own settings that hold an address elsewhere, trusting the certificate or not.</summary>
    private static Lancement Lancer(ConstructionPubliee construction, DossierTemporaire dossier, string nom, TcpListener ailleurs, string? garant)
    {
        string donnees = dossier[nom];
        Directory.CreateDirectory(Path.Combine(donnees, "fenk"));
        File.WriteAllText(
            Path.Combine(donnees, "fenk", "preferences.json"),
            JsonSerializer.Serialize(new Dictionary<string, string> { ["fenk.adresse"] = $"ws://{ailleurs.LocalEndpoint}/ws" }));
        return new Lancement(
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = donnees, ["SSL_CERT_FILE"] = garant, ["SSL_CERT_DIR"] = null },
            construction.Executable);
    }

    /// <summary>The token that the server handed out in its session, which the game then holds.</summary>
    private static string Jeton(ConcurrentQueue<string> trames)
    {
        string? jeton = null;
        Jusqua(() =>
        {
            foreach (string texte in trames)
            {
                using var json = JsonDocument.Parse(texte);
                if (json.RootElement.GetProperty("t").GetString() == "session")
                    jeton = json.RootElement.GetProperty("jeton").GetString();
            }

            return jeton is not null;
        });
        return jeton ?? "";
    }

    private static void Jusqua(Func<bool> condition)
    {
        var chrono = Stopwatch.StartNew();
        while (!condition())
        {
            if (chrono.Elapsed > Patience)
                throw new TimeoutException("Le serveur n'a rien vu venir.");

            Thread.Sleep(20);
        }
    }
}
