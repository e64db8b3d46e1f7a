using System.Diagnostics;
using System.Globalization;
using Fenk.Essais;
using Xunit.Abstractions;

namespace Fenk.Plateforme.Tests;

/// <summary>A game killed while it saves its settings, again and again, by a signal that it cannot catch.</summary>
public sealed class InterruptionsTests(ITestOutputHelper sortie) : IDisposable
{
    private const int INTERRUPTIONS = 200;
    private const int EN_PARALLELE = 8;
    private const int DELAI_MAX_MS = 12;
    private const string FICHIER = "preferences.json";
    private const string PROVISOIRE = FICHIER + ".tmp";
    private const UnixFileMode PROPRIETAIRE = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly DossierTemporaire dossier = new();

    public void Dispose() => dossier.Dispose();

    [Fact]
    public async Task Tue_deux_cents_fois_en_pleine_sauvegarde_le_fichier_se_relit_toujours_avec_son_jeton()
    {
        var postes = new Task<int>[EN_PARALLELE];
        for (int poste = 0; poste < EN_PARALLELE; poste++)
        {
            string reglages = dossier[$"{poste}/fenk"];
            int tours = INTERRUPTIONS / EN_PARALLELE + (poste < INTERRUPTIONS % EN_PARALLELE ? 1 : 0);
            postes[poste] = Task.Run(() => Interrompre(reglages, tours));
        }

        int[] restes = await Task.WhenAll(postes);
        sortie.WriteLine($"{INTERRUPTIONS} interruptions, dont {restes.Sum()} avant que le provisoire ne remplace le fichier.");

        // Kills that left the temporary file came between its creation and the rename, so some did land in a save.
        Assert.InRange(restes.Sum(), 1, INTERRUPTIONS);
    }

    /// <summary>
    /// Starts and kills the saving program so many times over one folder, each start reading and saving over what the
    /// last kill left; returns how often that was a temporary file.
    /// </summary>
    private static async Task<int> Interrompre(string reglages, int tours)
    {
        var alea = new Random();
        int restes = 0;
        for (int tour = 0; tour < tours; tour++)
        {
            using var processus = Demarrer(Path.Combine(reglages, FICHIER));
            try
            {
                Task<string> erreurs = processus.StandardError.ReadToEndAsync();
                string? ligne = await processus.StandardOutput.ReadLineAsync().WaitAsync(Patience);
                if (ligne != SauvegardesSansFin.PRET)
                    Assert.Fail($"Au lancement {tour + 1}, les réglages n'ont pas repris : {await erreurs}");

                Thread.Sleep(alea.Next(DELAI_MAX_MS + 1));
            }
            finally
            {
                // SIGKILL: no handler, no flush, no finally in there.
                processus.Kill();
            }

            await processus.WaitForExitAsync().WaitAsync(Patience);
            restes += Verifier(reglages) ? 1 : 0;
        }

        return restes;
    }

    private static Process Demarrer(string fichier)
    {
        var depart = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Fenk.Sauvegardes"), [fichier])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(depart) ?? throw new InvalidOperationException("Programme de sauvegarde introuvable.");
    }

    /// <summary>Checks what a kill left behind; true when the temporary file is among it.</summary>
    private static bool Verifier(string reglages)
    {
        string fichier = Path.Combine(reglages, FICHIER);
        string?[] noms = Array.ConvertAll(Directory.GetFiles(reglages), Path.GetFileName);
        Assert.Contains(FICHIER, noms);
        Assert.All(noms, nom => Assert.True(nom is FICHIER or PROVISOIRE, $"Fichier en trop : {nom}"));

        var avertissements = new List<string>();
        var relus = new ReglagesFichier(fichier, new Journal((_, message) => avertissements.Add(message)));
        Assert.Empty(avertissements);
        Assert.Equal(SauvegardesSansFin.JETON, relus.Lire(SauvegardesSansFin.CLE_JETON));

        // One whole save, not the start of one and the end of another.
        int taille = int.Parse(relus.Lire(SauvegardesSansFin.CLE_TAILLE) ?? "", CultureInfo.InvariantCulture);
        Assert.Equal(taille, relus.Lire(SauvegardesSansFin.CLE_BOURRAGE)?.Length);

        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(PROPRIETAIRE | UnixFileMode.UserExecute, File.GetUnixFileMode(reglages));
            foreach (string present in Directory.GetFiles(reglages))
                Assert.Equal(PROPRIETAIRE, File.GetUnixFileMode(present));
        }

        return Array.IndexOf(noms, PROVISOIRE) >= 0;
    }
}
