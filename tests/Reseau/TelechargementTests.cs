/*
 * Checks downloads, where a refusal, a failure or a delay gives null and not an exception. The
 * first tests fetch from a ServeurScripte through the system's network; the last uses
 * ReseauMemoire, where the test's clock decides when the answer comes. Both go through Hote.Reseau
 * and read the task with Resultat.
 */
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Reseau.Tests;

public sealed class TelechargementTests
{
    [Theory]
    [InlineData("200 OK", 10, true)]
    [InlineData("404 Not Found", 10, false)]
    [InlineData("200 OK", 100_000, false)]
    public void Seul_un_petit_fichier_bien_servi_est_rendu(string statut, int longueur, bool rendu)
    {
        // Each "é" takes two bytes in UTF-8, so the long body is 200,000 bytes and the short one
        // 20.
        string corps = new('é', longueur);
        using var serveur = new ServeurScripte(pair => pair.Repondre(statut, corps));

        Assert.Equal(rendu ? corps : null, Telecharger(serveur.Url("http"), LigneReelle.Patience));
    }

    [Fact]
    public void Un_serveur_muet_ou_sans_garant_ne_donne_rien()
    {
        using var muet = new ServeurScripte(pair => pair.AttendreLeDepart());
        using var douteux = new ServeurScripte(async pair =>
        {
            await pair.ChiffrerSansGarant();
            await pair.Repondre("200 OK", "{}");
        });

        // This server never answers, so only the delay of 100 ms can end the download.
        Assert.Null(Telecharger(muet.Url("http"), TimeSpan.FromMilliseconds(100)));
        Assert.Null(Telecharger(douteux.Url("https"), LigneReelle.Patience));
    }

    [Theory]
    [InlineData("https://jeu.example/a", 5, "corps")]
    [InlineData("https://jeu.example/a", 60, null)]
    [InlineData("https://jeu.example/b", 5, null)]
    public void En_memoire_la_reponse_suit_l_horloge_du_test(string url, int dureeS, string? attendu)
    {
        using var essai = new HoteEssai(boucle => new ReseauMemoire(boucle)
        {
            Fichiers = { ["https://jeu.example/a"] = "corps" },
            DureeTelechargement = TimeSpan.FromSeconds(dureeS),
        });
        var reponse = Hote.Reseau.Telecharger(url, TimeSpan.FromSeconds(5));
        // Nothing is known one millisecond early, even for an address without a file. At 5000 ms
        // an answer due at that very moment beats the time-out.
        essai.Image(4999);
        Assert.False(reponse.IsCompleted);

        essai.Image(1);
        Assert.Equal(attendu, Resultat(reponse));
    }

    private static string? Telecharger(string url, TimeSpan delai)
    {
        // The host must exist before Hote.Reseau is used, and stay until the answer is in.
        using var essai = new HoteEssai(boucle => new ReseauSysteme(boucle));
        return Resultat(Hote.Reseau.Telecharger(url, delai));
    }

    private static string? Resultat(Task<string?> reponse)
    {
        // Waits without running the main loop, so a download has to complete without it.
        LigneReelle.Attendre(reponse);
        return reponse.Result;
    }
}
