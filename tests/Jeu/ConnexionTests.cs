/*
 * Plays the game's connection and map loading from end to end, on a Banc that joins the client to
 * an in-memory server. The tests first bring the client to the character page or into the world,
 * then cut the line, press buttons or push a message, and run frames until the state settles. What
 * they check is the client's state, the connection attempts and the raw text of what was sent. The
 * map tests work on a temporary copy of the packaged data, so that they can add files to it.
 */
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class ConnexionTests
{
    [Fact]
    public void Un_invite_arrive_sur_sa_page_choisit_son_personnage_et_entre_dans_le_monde()
    {
        using var banc = new Banc();

        banc.JusquAuxPersonnages();
        Assert.Single(banc.Amorce.Ecrans.Page.Lignes);
        Assert.StartsWith("{\"t\":\"invite\"", banc.Ligne.Envois[0], StringComparison.Ordinal);

        // The character page is already there, so this only waits out the presentation again
        // before it clicks Jouer.
        banc.JusquEnJeu();
        // Drops what was sent up to here, so that the count below covers one second of play and
        // nothing before it.
        banc.Ligne.PrendreEnvois();
        banc.Attendre(1000);
        string[] envois = banc.Ligne.PrendreEnvois();
        // An intention every 50 ms makes 1000 / 50 = 20 in the second; one more or less is allowed
        // for where the frames fall at either end.
        Assert.InRange(Array.FindAll(envois, e => e.StartsWith("{\"t\":\"intention\"", StringComparison.Ordinal)).Length, 19, 21);
    }

    [Fact]
    public void Deux_appuis_sur_Reconnecter_n_ouvrent_qu_une_connexion()
    {
        using var banc = new Banc();
        banc.JusquAuxPersonnages();
        // Banc.Brancher now leaves a new attempt pending, so the state stays at Connexion while
        // the second press comes.
        banc.Repond = false;
        banc.Ligne.Couper();
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.ConnexionPerdue);
        banc.Hote.PrendreErreurs();

        // The button is kept and pressed directly: Banc.Cliquer would run a server tick between
        // the presses and look for the button on the screen again.
        var reconnecter = banc.Bouton("Reconnecter");
        reconnecter.Cliquer();
        reconnecter.Cliquer();

        Assert.Equal(EtatJeu.Connexion, banc.Amorce.Etat);
        // The launch made the first attempt and the two presses together made the second.
        Assert.Equal(2, banc.Reseau.Tentatives.Count);
    }

    [Fact]
    public void Apres_une_coupure_Reconnecter_remet_le_joueur_dans_le_monde()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        // Moi follows the latest connection, so reading it again after the reconnection tells
        // whether the new line got the same player back.
        string personnage = banc.Moi.Id;
        banc.Ligne.Couper();
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.ConnexionPerdue);

        banc.Cliquer("Reconnecter");
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.EnJeu && banc.Amorce.Position is not null);

        Assert.Equal(2, banc.Reseau.Tentatives.Count);
        Assert.StartsWith("{\"t\":\"reprendre\"", banc.Ligne.Envois[0], StringComparison.Ordinal);
        Assert.Equal(personnage, banc.Moi.Id);
    }

    /// <summary>
    /// The preparer runs before Amorce.Monter, so the launch already sees the kind of build. The
    /// stored address has a space at each end, and the development case expects it without them.
    /// </summary>
    [Theory]
    [InlineData(false, Constantes.URL_PRODUCTION)]
    [InlineData(true, "ws://127.0.0.1:9/ws")]
    public void Seule_une_version_de_developpement_suit_l_adresse_gardee(bool developpement, string attendue)
    {
        var reglages = new ReglagesMemoire();
        reglages.Ecrire(Interface.Parametres.CLE_ADRESSE, " ws://127.0.0.1:9/ws ");
        using var banc = new Banc(reglages, appareil => appareil.EstDeveloppement = developpement);

        banc.JusquAuxPersonnages();

        Assert.Equal(attendue, Assert.Single(banc.Reseau.Tentatives).Url);
    }

    /// <summary>
    /// The packaged resources with one more map in a folder of its own, and one beside the folder of maps, so that only
    /// the name itself keeps a world out of them.
    /// </summary>
    [Theory]
    [InlineData("inexistante")]
    [InlineData("sous/demo")]
    [InlineData("../demo")]
    [InlineData("sous/../demo")]
    [InlineData("sous\\demo")]
    public void Une_carte_introuvable_laisse_le_monde_debout_et_une_suivante_le_rebatit(string monde)
    {
        using var donnees = new DossierTemporaire();
        CopierDonnees(donnees.Chemin);
        Directory.CreateDirectory(donnees["Cartes/sous"]);
        // With these copies, "sous/demo" and "../demo" would lead to real files if simply joined
        // to the folder of maps, and "sous/../demo" to the shipped demo map itself.
        File.Copy(donnees["Cartes/demo.json"], donnees["Cartes/sous/demo.json"]);
        File.Copy(donnees["Cartes/demo.json"], donnees["demo.json"]);
        using var banc = new Banc(paquet: new Paquet(donnees.Chemin));
        banc.JusquEnJeu();
        var avant = banc.Amorce.Monde;

        // Pushed straight to the client: the server's own idea of the player's map does not
        // change.
        banc.Pousser(new Carte(monde));
        banc.Attendre(1000);

        // Erreurs cuts each line at its first ": " only, so the " : " inside this message
        // survives. Comparing whole arrays also proves that nothing else was logged.
        Assert.Equal([$"Carte introuvable dans l'appli : donnees/Cartes/{monde}"], Erreurs(banc));
        Assert.Same(avant, banc.Amorce.Monde);
        Assert.True(avant?.Vivant);
        Assert.Equal("demo", banc.Amorce.CarteChargee);

        banc.Pousser(new Carte("home"));
        banc.Attendre(1000);
        Assert.Equal("home", banc.Amorce.CarteChargee);
        Assert.NotSame(avant, banc.Amorce.Monde);
        Assert.False(avant?.Vivant);
    }

    [Fact]
    public void Une_carte_illisible_donne_son_erreur_de_format_et_garde_le_monde()
    {
        // A map that is shipped but is not one: the text table, under a map's name.
        using var donnees = new DossierTemporaire();
        CopierDonnees(donnees.Chemin);
        File.Copy(donnees["Textes/textes.json"], donnees["Cartes/textes.json"]);
        using var banc = new Banc(paquet: new Paquet(donnees.Chemin));
        banc.JusquEnJeu();
        var avant = banc.Amorce.Monde;

        banc.Pousser(new Carte("textes"));
        banc.Attendre(1000);

        // Keeps the exception's type, which Erreurs would cut off, since the type is what tells a
        // malformed map from a missing one.
        Assert.Equal(["System.FormatException: Largeur manquante"], Array.ConvertAll(banc.Hote.PrendreErreurs(), e => e.Split('\n')[0]));
        Assert.Same(avant, banc.Amorce.Monde);
        Assert.True(avant?.Vivant);
        Assert.Equal("demo", banc.Amorce.CarteChargee);
    }

    private static void CopierDonnees(string vers)
    {
        string depuis = Path.Combine(AppContext.BaseDirectory, Paquet.DOSSIER);
        foreach (string fichier in Directory.EnumerateFiles(depuis, "*", SearchOption.AllDirectories))
        {
            // The path below the source folder is kept, so Cartes/demo.json lands in Cartes under
            // the target. The copy does not overwrite, so the target must not hold these files
            // yet.
            string cible = Path.Combine(vers, Path.GetRelativePath(depuis, fichier));
            Directory.CreateDirectory(Path.GetDirectoryName(cible) ?? vers);
            File.Copy(fichier, cible);
        }
    }

    /// <summary>The first line of each error logged, which holds its message.</summary>
    private static string[] Erreurs(Banc banc) =>
        Array.ConvertAll(banc.Hote.PrendreErreurs(), e => e.Split('\n')[0].Split(": ", 2)[^1]);
}
