using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;
using Fenk.ServeurLocal;

namespace Fenk.Jeu.Tests;

/// <summary>
/// The game as a player gets it: `./jouer` builds it, starts the stand-in server and opens the window, and the X robot
/// plays it by keys and clicks. Where each button is drawn is read from the same game in the test host, at the
/// window's size and in the same state.
/// </summary>
public sealed class FenetreTests
{
    private const string ADRESSE = "ws://127.0.0.1:8080/ws";
    private const string PIERRE = "MINERAI_PIERRE";
    private const int LOT = 10;

    private static readonly string Racine = typeof(FenetreTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribut => attribut.Key == "Racine").Value ?? throw new InvalidOperationException("Racine inconnue");

    [FaitAvecEcran(PortLibre = 8080)]
    public void Jouer_ouvre_le_vrai_jeu_ou_l_on_mine_des_rochers_et_vend_sa_pierre_puis_le_serveur_garde_la_vente()
    {
        using var donnees = new DossierTemporaire();
        using var jouer = new Processus(Path.Combine(Racine, "jouer"), donnees);
        jouer.AttendreLigne("Fenêtre ouverte");
        string fenetre = Pilote.Xdotool("search", "--name", "^Fenk$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Vector2 taille = Taille(fenetre);

        using Observateur observateur = Observateur.Rejoindre(ADRESSE).GetAwaiter().GetResult();
        var carte = CarteJeu.DepuisTiled(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "donnees", "Cartes", "demo.json")));
        var pilote = new Pilote(fenetre, taille, carte, () => observateur.Autre);
        using var jumeau = new Banc(preparer: appareil => appareil.TailleEcran = taille);

        jumeau.JusquAuxPersonnages();
        Vector2 jouerIci = Centre(jumeau.Bouton("Jouer", jumeau.Amorce.Ecrans.Page.Lignes[0].Noeud));
        Pilote.AttendreQue(() => observateur.DansLeMonde);
        observateur.SuivreLeNouveau(observateur.Presents);
        while (observateur.Autre is null)
        {
            pilote.Cliquer(jouerIci);
            Thread.Sleep(1000);
        }

        jumeau.Cliquer("Jouer", jumeau.Amorce.Ecrans.Page.Lignes[0].Noeud);
        jumeau.AttendreQue(() => jumeau.Amorce.Position is not null);

        // The twin walks first: where it ends up is where the robot walks the real game.
        (int Tx, int Ty) forgeron = jumeau.Pnj("pnj.forgeron");
        Rejoindre(jumeau, pilote, forgeron);
        pilote.Cliquer(Centre(jumeau.Bouton("Pioche")));
        jumeau.Cliquer("Pioche");
        jumeau.AttendreQue(() => jumeau.Quantite(CodesObjet.PIOCHE) == 1);
        Thread.Sleep(500);

        // Enough stone for a lot, which the vendor buys by tens.
        foreach (Ressource rocher in jumeau.Ressources(TypeRessource.MineraiPierre))
        {
            if (jumeau.Quantite(PIERRE) >= LOT)
                break;

            Rejoindre(jumeau, pilote, (rocher.Tx, rocher.Ty));
            pilote.Taper("z");
            Pilote.AttendreQue(() => observateur.Epuise(rocher.Tx, rocher.Ty));

            int avant = jumeau.Quantite(PIERRE);
            jumeau.Appuyer(Touche.Z);
            jumeau.AttendreQue(() => jumeau.Quantite(PIERRE) > avant, 60000);
        }

        Rejoindre(jumeau, pilote, jumeau.Pnj("pnj.vendeur"));
        pilote.Taper("z");
        jumeau.Appuyer(Touche.Z);
        pilote.Cliquer(Centre(jumeau.Bouton("Onglet Vendre")));
        jumeau.Cliquer("Onglet Vendre");
        pilote.Cliquer(Centre(jumeau.Bouton("ToutVendre", jumeau.Noeud("Vente " + PIERRE))));
        Thread.Sleep(1000);

        jouer.ArreterLeJeu();
        Assert.Equal(0, jouer.Attendre());
        Assert.Contains(jouer.Lignes, ligne => ligne.EndsWith(" info : Fenk s'est arrêté.", StringComparison.Ordinal));

        // Nothing but the game's info lines and the stand-in's own two: no warning, no error, and no library talking.
        Assert.All(jouer.Lignes, ligne => Assert.Matches(@"^(\[[0-9:.]+\] info : |Serveur local prêt |Arrêt du serveur local\.$)", ligne));

        // The server has saved its accounts on the way out: the player kept its pickaxe, and sold every whole lot of
        // its stone at the vendor's price.
        var registre = new Registre(donnees["fenk/serveur-local.json"]);
        Personnage joueur = Assert.Single(registre.TousLesPersonnages(), p => p.Cuivre != Tarifs.CUIVRE_DE_DEPART);
        RachatGrille pierre = Tarifs.Rachats.Single(r => r.Objet == PIERRE);
        long gagne = joueur.Cuivre - Tarifs.CUIVRE_DE_DEPART;
        Assert.True(gagne > 0 && gagne % pierre.Prix == 0, $"{gagne} pièces de cuivre gagnées");
        Assert.InRange(Quantite(joueur, PIERRE), 0, pierre.Lot - 1);
        Assert.Equal(1, Quantite(joueur, CodesObjet.PIOCHE));
    }

    private static int Quantite(Personnage personnage, string objet)
    {
        int total = 0;
        foreach (Pile? pile in personnage.Sac)
            total += pile is not null && pile.Type == objet ? pile.Q : 0;

        return total;
    }

    /// <summary>Both games walk beside the same tile, the twin by the host's keys and the real one by the robot's.</summary>
    private static void Rejoindre(Banc jumeau, Pilote pilote, (int Tx, int Ty) cible)
    {
        jumeau.Aupres(cible.Tx, cible.Ty);
        (int tx, int ty) = Itineraire.Tuile(jumeau.Amorce.Position ?? throw new InvalidOperationException("Le jumeau n'est pas dans le monde"));
        pilote.AllerA(tx, ty);
        pilote.Toucher(cible.Tx, cible.Ty);
    }

    private static Vector2 Centre(Bouton bouton) => bouton.Noeud.Composant<Element>()?.ZoneEcran.Centre ?? Vector2.Zero;

    private static Vector2 Taille(string fenetre)
    {
        string[] geometrie = Pilote.Xdotool("getwindowgeometry", "--shell", fenetre).Split('\n');
        float Mesure(string nom) => float.Parse(
            Array.Find(geometrie, ligne => ligne.StartsWith(nom + "=", StringComparison.Ordinal))?[(nom.Length + 1)..] ?? "0",
            CultureInfo.InvariantCulture);
        return new Vector2(Mesure("WIDTH"), Mesure("HEIGHT"));
    }

    /// <summary>`./jouer` with a home of its own, its two outputs kept line by line.</summary>
    private sealed class Processus : IDisposable
    {
        private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

        private readonly Process processus;
        private readonly List<string> lignes = [];

        public Processus(string commande, DossierTemporaire donnees)
        {
            string execution = Directory.CreateDirectory(donnees["execution"]).FullName;
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(execution, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var depart = new ProcessStartInfo(commande) { RedirectStandardError = true, RedirectStandardOutput = true };
            depart.Environment["XDG_DATA_HOME"] = donnees.Chemin;
            depart.Environment["XDG_RUNTIME_DIR"] = execution;
            processus = new Process { StartInfo = depart };
            processus.ErrorDataReceived += (_, e) => Noter(e.Data);
            processus.OutputDataReceived += (_, e) => Noter(e.Data);
            processus.Start();
            processus.BeginErrorReadLine();
            processus.BeginOutputReadLine();
        }

        public string Journal => string.Join('\n', Lignes);

        public string[] Lignes
        {
            get
            {
                lock (lignes)
                    return [.. lignes];
            }
        }

        public void AttendreLigne(string texte)
        {
            var chrono = Stopwatch.StartNew();
            while (!Journal.Contains(texte, StringComparison.Ordinal))
            {
                if (chrono.Elapsed > Patience || processus.HasExited)
                    throw new TimeoutException($"« {texte} » n'est pas venu. Journal :\n{Journal}");

                Thread.Sleep(100);
            }
        }

        /// <summary>Asks the game, the child of the command, to end as the system would ask it.</summary>
        public void ArreterLeJeu()
        {
            using var recherche = Process.Start(new ProcessStartInfo("pgrep", ["-P", processus.Id.ToString(CultureInfo.InvariantCulture), "-x", "fenk"])
            {
                RedirectStandardOutput = true,
            }) ?? throw new InvalidOperationException("pgrep");
            string jeu = recherche.StandardOutput.ReadToEnd().Trim();
            recherche.WaitForExit();
            using var kill = Process.Start("kill", ["-TERM", jeu]);
            kill.WaitForExit();
        }

        public int Attendre()
        {
            if (!processus.WaitForExit(Patience))
                throw new TimeoutException($"./jouer ne s'est pas arrêté. Journal :\n{Journal}");

            processus.WaitForExit();
            return processus.ExitCode;
        }

        public void Dispose()
        {
            if (!processus.HasExited)
                processus.Kill(entireProcessTree: true);

            processus.Dispose();
        }

        private void Noter(string? ligne)
        {
            if (ligne is null)
                return;

            lock (lignes)
                lignes.Add(ligne);
        }
    }
}
