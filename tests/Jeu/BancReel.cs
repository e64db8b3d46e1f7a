using System.Diagnostics;
using Fenk.Essais;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

/// <summary>
/// The whole game in the test host, on the real network, against a server in another process. Its clock follows the
/// wall clock, since the server's does: each frame moves it by the real time since the last one.
/// </summary>
internal sealed class BancReel : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Stopwatch chrono = Stopwatch.StartNew();
    private double derniereMs;

    /// <summary>A development build, whose stored address leads to that server.</summary>
    public BancReel(string adresse)
    {
        var reglages = new ReglagesMemoire();
        reglages.Ecrire(Parametres.CLE_ADRESSE, adresse);
        Hote = new HoteEssai(boucle => new ReseauSysteme(boucle), reglages);
        Hote.Appareil.EstDeveloppement = true;
        Amorce = Amorce.Monter();
    }

    public HoteEssai Hote { get; }

    public Amorce Amorce { get; }

    /// <summary>Milliseconds of real time since the bench was made.</summary>
    public double MaintenantMs => chrono.Elapsed.TotalMilliseconds;

    /// <summary>Runs frames until the condition holds, and returns the real time at the frame that saw it.</summary>
    public double AttendreQue(Func<bool> condition)
    {
        TimeSpan limite = chrono.Elapsed + Patience;
        while (!condition())
        {
            if (chrono.Elapsed > limite)
                throw new TimeoutException($"La condition n'est pas venue. État : {Amorce.Etat}. Journal : {string.Join(" | ", Hote.Avertissements)}");

            Image();
        }

        return MaintenantMs;
    }

    /// <summary>Runs frames for that much real time.</summary>
    public void Attendre(double dureeMs)
    {
        double finMs = MaintenantMs + dureeMs;
        AttendreQue(() => MaintenantMs >= finMs);
    }

    /// <summary>Clicks the button of that name, wherever it is on the screen.</summary>
    public void Cliquer(string nom, Noeud? sous = null)
    {
        Bouton bouton = Banc.Trouver(sous ?? Amorce.Noeud, nom);
        Hote.Cliquer(bouton.Noeud.Composant<Element>()?.ZoneEcran.Centre ?? throw new InvalidOperationException(nom));
    }

    /// <summary>Whether a button of that name shows.</summary>
    public bool Montre(string nom) => Banc.Chercher(Amorce.Noeud, nom) is not null;

    /// <summary>From launch into the world with the account's first character.</summary>
    public void JusquEnJeu()
    {
        AttendreQue(() => Amorce.Etat == EtatJeu.Personnages && Amorce.Ecrans.Page.Lignes.Count > 0);
        Attendre(Banc.PRESENTATION_MS);
        Cliquer("Jouer", Amorce.Ecrans.Page.Lignes[0].Noeud);
        AttendreQue(() => Amorce.Etat == EtatJeu.EnJeu && Amorce.Position is not null);
    }

    public void Dispose() => Hote.Dispose();

    private void Image()
    {
        // A short sleep leaves the machine to the server; the frame then covers all the time that went by.
        Thread.Sleep(5);
        double maintenantMs = MaintenantMs;
        Hote.Image(maintenantMs - derniereMs);
        derniereMs = maintenantMs;
    }
}
