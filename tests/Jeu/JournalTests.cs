using System.Text.Json;
using Fenk.Essais;
using Fenk.Interface;
using Fenk.Noyau;

namespace Fenk.Jeu.Tests;

/// <summary>The log goes to a terminal or a bug report: the key of an account must never be in it.</summary>
public sealed class JournalTests
{
    private const string PERIME = "jeton-perime-7f3a9c2e41d8b605";

    /// <summary>Longer than the period of the metrics line of development builds.</summary>
    private const double PERIODE_MESURES_MS = 6000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Aucune_ligne_du_journal_ne_porte_un_jeton(bool developpement)
    {
        // A token the server no longer knows: the resume is refused, and a guest session follows.
        var reglages = new ReglagesMemoire();
        reglages.Ecrire(JetonAppareil.Cle(developpement ? Parametres.ADRESSE_LOCALE : Constantes.URL_PRODUCTION), PERIME);
        using var banc = new Banc(reglages, appareil => appareil.EstDeveloppement = developpement);
        List<string> jetons = [PERIME];
        banc.Serveur.SurEnvoi += (_, texte) =>
        {
            using var json = JsonDocument.Parse(texte);
            if (json.RootElement.GetProperty("t").GetString() == "session")
                jetons.Add(json.RootElement.GetProperty("jeton").GetString() ?? "");
        };

        banc.JusquEnJeu();
        string jeton = jetons[^1];
        Assert.NotEqual(PERIME, jeton);

        // Frames that the game refuses, each holding the token, then a lost line and a resume with that token.
        banc.Ligne.Pousser($$"""{"t":"session","v":"onze","jeton":"{{jeton}}","langue":"fr"}""");
        banc.Ligne.Pousser($$"""{"t":"session","v":11,"jeton":"{{jeton}}","langue":""");
        banc.Ligne.Pousser($$"""{"t":"session","v":11,"jeton":{"{{jeton}}":1},"langue":"fr"}""");
        banc.Attendre(PERIODE_MESURES_MS);
        banc.Ligne.Couper();
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.ConnexionPerdue);
        banc.Cliquer("Reconnecter");
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.EnJeu && banc.Amorce.Position is not null);
        Assert.StartsWith("{\"t\":\"reprendre\"", banc.Ligne.Envois[0], StringComparison.Ordinal);

        string[] lignes = [.. banc.Hote.Infos, .. banc.Hote.Avertissements, .. banc.Hote.PrendreErreurs()];
        Assert.Equal(3, Array.FindAll(lignes, l => l.StartsWith("Message du serveur ignoré", StringComparison.Ordinal)).Length);
        Assert.Equal(developpement, Array.Exists(lignes, l => l.StartsWith("Mesures", StringComparison.Ordinal)));
        foreach (string secret in jetons)
            Assert.DoesNotContain(lignes, l => l.Contains(secret, StringComparison.Ordinal));
    }
}
