using Fenk.Noyau;
using Xunit.Abstractions;

namespace Fenk.Jeu.Tests;

/// <summary>The stand-in server, in its own process, dies or freezes under a player, then comes back.</summary>
public sealed class PanneServeurTests(ITestOutputHelper sortie)
{
    /// <summary>What a player may wait before the game admits that the server is gone.</summary>
    private const double PERTE_MAX_MS = 4000;

    [Fact]
    public void Un_serveur_tue_se_voit_aussitot_et_Reconnecter_ramene_le_joueur_une_fois_le_serveur_relance()
    {
        using var serveur = new ServeurExterne();
        using var banc = new BancReel(serveur.Adresse);
        banc.JusquEnJeu();
        string personnage = banc.Amorce.Ecrans.Page.Lignes[0].Noeud.Nom;

        double tueMs = banc.MaintenantMs;
        serveur.Tuer();
        double perduMs = banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.ConnexionPerdue) - tueMs;
        sortie.WriteLine($"Serveur tué : connexion perdue en {perduMs:F0} ms");
        Assert.InRange(perduMs, 0, PERTE_MAX_MS);
        Assert.True(banc.Montre("Reconnecter"));

        // While the server is still down, a try fails at once and leaves the way back open.
        banc.Cliquer("Reconnecter");
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.ConnexionPerdue && banc.Montre("Reconnecter"));
        Assert.Contains(banc.Hote.Avertissements, l => l.StartsWith("Connexion impossible : ", StringComparison.Ordinal));

        serveur.Demarrer();
        double relanceMs = banc.MaintenantMs;
        banc.Cliquer("Reconnecter");
        double retourMs = banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.EnJeu && banc.Amorce.Position is not null) - relanceMs;
        sortie.WriteLine($"Reconnecter : de retour dans le monde en {retourMs:F0} ms");
        Assert.Equal(personnage, banc.Amorce.Ecrans.Page.Lignes[0].Noeud.Nom);
    }

    [Fact]
    public void Un_serveur_gele_est_juge_perdu_par_la_veille_puis_Reconnecter_ramene_le_joueur_une_fois_degele()
    {
        using var serveur = new ServeurExterne();
        using var banc = new BancReel(serveur.Adresse);
        banc.JusquEnJeu();

        double geleMs = banc.MaintenantMs;
        serveur.Geler();
        double perduMs = banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.ConnexionPerdue) - geleMs;
        sortie.WriteLine($"Serveur gelé : connexion perdue en {perduMs:F0} ms");

        // The line stays up, so only the watchdog can tell; it counts from the last frame, just before the freeze.
        Assert.InRange(perduMs, 0, PERTE_MAX_MS);
        Assert.Contains("Plus rien reçu du serveur : connexion jugée perdue", banc.Hote.Avertissements);
        Assert.True(banc.Montre("Reconnecter"));

        serveur.Degeler();
        double degeleMs = banc.MaintenantMs;
        banc.Cliquer("Reconnecter");
        double retourMs = banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.EnJeu && banc.Amorce.Position is not null) - degeleMs;
        sortie.WriteLine($"Reconnecter : de retour dans le monde en {retourMs:F0} ms");
    }
}
