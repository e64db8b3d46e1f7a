/*
 * Checks reading from a data folder and the saving of settings, on real files in a temporary
 * folder. Ouvrir and Sauver each build a new ReglagesFichier, so a value read back has passed
 * through the disk. Log lines from both gather in one list, which Dispose examines after every
 * test.
 */
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class StockageTests : IDisposable
{
    private const string SECRET = "secret-à-garder";

    private readonly DossierTemporaire dossier = new();
    private readonly List<string> journal = [];

    private string Fichier => dossier["fenk/preferences.json"];

    public void Dispose()
    {
        dossier.Dispose();
        // Runs after the folder is removed, so a failure here leaves no files behind. The test
        // values contain this word, so a log line that quoted a setting or a broken file would be
        // caught.
        Assert.DoesNotContain(journal, ligne => ligne.Contains("secret"));
    }

    [Fact]
    public void Un_chemin_qui_sortirait_des_donnees_est_introuvable()
    {
        Directory.CreateDirectory(dossier["donnees/Cartes"]);
        File.WriteAllText(dossier["donnees/Cartes/demo.json"], "carte");
        File.WriteAllText(dossier["dehors.json"], SECRET);
        var paquet = new Paquet(dossier["donnees"]);

        // Shows first that the package does find files, adding .json to the name, so the nulls
        // below come from the paths themselves.
        Assert.Equal("carte", paquet.Texte("Cartes/demo"));
        // Several of these lead to dehors.json, which exists, so null is not just a missing file;
        // the malformed ones must give null rather than throw.
        string[] refuses = ["../dehors", "Cartes/../../dehors", @"..\dehors", dossier["dehors"], "Cartes/\0", "", new('x', 9000)];
        Assert.All(refuses, chemin => Assert.Null(paquet.Texte(chemin)));
    }

    [Fact]
    public void Les_reglages_sauves_se_relisent_et_n_appartiennent_qu_au_joueur()
    {
        Sauver(SECRET);

        Assert.Equal(SECRET, Ouvrir().Lire("jeton"));
        // No temporary file may remain after a successful save.
        Assert.Equal([Fichier], Directory.GetFiles(dossier["fenk"]));
        Assert.Empty(journal);
        if (!OperatingSystem.IsWindows())
        {
            // Compared in octal: 600 is read and write for the owner alone.
            Assert.Equal("600", Convert.ToString((int)File.GetUnixFileMode(Fichier), 8));
            Assert.Equal("700", Convert.ToString((int)File.GetUnixFileMode(dossier["fenk"]), 8));
        }
    }

    [Fact]
    public void Un_reste_de_sauvegarde_lisible_par_tous_ne_rend_pas_les_reglages_lisibles_par_tous()
    {
        if (OperatingSystem.IsWindows())
            return;

        // Left by another program, or copied there: the next save reuses the name.
        Directory.CreateDirectory(dossier["fenk"], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.WriteAllText(Fichier + ".tmp", "reste");
        // Set explicitly because the mode of a newly written file depends on the process's umask.
        File.SetUnixFileMode(Fichier + ".tmp", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);

        Sauver(SECRET);

        Assert.Equal("600", Convert.ToString((int)File.GetUnixFileMode(Fichier), 8));
        Assert.Equal(SECRET, Ouvrir().Lire("jeton"));
    }

    [Theory]
    [InlineData("""{"jeton": "secret""")]
    [InlineData("""{"jeton": secret}""")]
    [InlineData("""{"jeton": "secret", "n": 3}""")]
    [InlineData("""["secret"]""")]
    [InlineData("")]
    public void Un_fichier_illisible_est_mis_de_cote_et_le_jeu_repart_de_zero(string contenu)
    {
        Directory.CreateDirectory(dossier["fenk"]);
        File.WriteAllText(Fichier, contenu);

        Assert.Null(Ouvrir().Lire("jeton"));
        Sauver("neuf");

        // The unreadable file must survive under another name with its content unchanged, even
        // when it is valid JSON of the wrong shape, such as an array or a number as value.
        Assert.Equal(contenu, File.ReadAllText(Assert.Single(Directory.GetFiles(dossier["fenk"]), f => f != Fichier)));
        // One entry only: the opening inside Sauver no longer finds the bad file.
        Assert.StartsWith("Réglages illisibles", Assert.Single(journal));
    }

    [Fact]
    public void Une_sauvegarde_ratee_est_journalisee_et_laisse_l_ancien_fichier()
    {
        Sauver(SECRET);
        // A folder standing where the temporary file goes makes the save fail before the settings
        // file is touched.
        Directory.CreateDirectory(Fichier + ".tmp");

        Sauver("autre secret");

        Assert.StartsWith("Réglages non enregistrés", Assert.Single(journal));
        Assert.Equal(SECRET, Ouvrir().Lire("jeton"));
    }

    private ReglagesFichier Ouvrir() => new(Fichier, new Journal((_, ligne) => journal.Add(ligne)));

    private void Sauver(string jeton)
    {
        // Opens what is on disk first, so an unreadable file is set aside before the new one is
        // written.
        ReglagesFichier reglages = Ouvrir();
        reglages.Ecrire("jeton", jeton);
        reglages.Sauver();
    }
}
