using System.Diagnostics;
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Reseau.Tests;

/// <summary>A client on the real network. The game's clock stands still, so a slow machine trips none of its time-outs.</summary>
internal sealed class LigneReelle : IDisposable
{
    /// <summary>Reached only by a test that fails.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public LigneReelle(string url)
    {
        Client.SurErreur += erreur => Evenements.Add(erreur.Code);
        Client.SurFermeture += () => Evenements.Add("fin");
        Connexion = Client.Connecter(url);
    }

    public HoteEssai Essai { get; } = new(boucle => new ReseauSysteme(boucle));

    public ClientJeu Client { get; } = new(ClientJeu.DELAI_CONNEXION_MS);

    public Task Connexion { get; }

    /// <summary>The code of each refusal, and "fin" for the end of the connection.</summary>
    public List<string> Evenements { get; } = [];

    /// <summary>Waits for a task without running the main loop.</summary>
    public static void Attendre(Task tache) => Assert.True(tache.Wait(Patience), "La tâche ne finit pas");

    public void Ouvrir()
    {
        Jusqua(() => Connexion.IsCompleted, pomper: false);
        Attendre(Connexion);
    }

    public Exception? Echec()
    {
        Jusqua(() => Connexion.IsCompleted);
        return Connexion.Exception?.InnerException;
    }

    public void JusquaLaFin() => Jusqua(() => Evenements.Contains("fin"));

    public void Jusqua(Func<bool> condition, bool pomper = true)
    {
        var chrono = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(chrono.Elapsed < Patience, $"Rien ne vient. Journal : {string.Join(" | ", Essai.Avertissements)}");
            Thread.Sleep(1);
            Essai.Image(0);
            if (pomper)
                Client.Pomper(0);
        }
    }

    public void Dispose()
    {
        Client.Fermer();
        Essai.Dispose();
    }
}
