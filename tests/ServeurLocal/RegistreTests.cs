/*
 * Checks what the accounts file keeps by building a Partie on it, letting a client act, then
 * building another Partie on the same path to stand for a restart. Between the two, state passes
 * only through the file and the token the test holds. The path lies in a temporary directory owned
 * by the test instance, and xUnit makes one instance per test, so no test reads another's
 * accounts.
 */
using System.Text.Json.Nodes;
using Fenk.Essais;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal.Tests;

public sealed class RegistreTests : IDisposable
{
    private readonly DossierTemporaire dossier = new();

    private string Fichier => dossier["fenk/serveur-local.json"];

    public void Dispose() => dossier.Dispose();

    [Fact]
    public void Un_compte_et_les_biens_de_son_personnage_survivent_a_un_redemarrage_sans_que_le_jeton_soit_ecrit()
    {
        var avant = new Partie(Fichier);
        var client = avant.Joueur();
        var jeton = client.Dernier<Session>().Jeton;
        avant.Aupres(client, "pnj.vendeur");
        client.Envoyer(new Acheter("BLE", 3));
        avant.Serveur.Fermer(client.Id);

        var apres = new Partie(Fichier);
        var retour = apres.Connecter();
        retour.Envoyer(new Reprendre(jeton));
        retour.Envoyer(new Jouer(retour.Dernier<Personnages>().Liste[0].Id));

        Assert.Equal(jeton, retour.Dernier<Session>().Jeton);
        Assert.Equal(client.Dernier<Personnages>().Liste, retour.Dernier<Personnages>().Liste);
        // Starts from 120 copper; three BLE cost 6, so 114 must come back together with the three
        // units.
        Assert.Equal((3, 120L - 6), (retour.Sac().Quantite("BLE"), retour.Cuivre));
        Assert.DoesNotContain(jeton, File.ReadAllText(Fichier), StringComparison.Ordinal);
        // Unix modes don't exist on Windows, where the call throws. The equality is exact: any
        // group or other bit fails the test.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Fichier));
    }

    [Fact]
    public void Un_nom_devenu_interdit_oblige_a_en_choisir_un_autre_avant_d_entrer()
    {
        var client = new Partie(Fichier).Connecter();
        client.Envoyer(new Invite("fr"));
        var jeton = client.Dernier<Session>().Jeton;
        // Read straight after Invite, with the first Partie still alive: the account must already
        // be on disk by then.
        var comptes = JsonNode.Parse(File.ReadAllText(Fichier)) ?? throw new InvalidDataException();
        var personnage = comptes[0]?["Personnages"]?[0]?.AsObject() ?? throw new InvalidDataException();
        personnage["Pseudo"] = "Modo Fou";
        File.WriteAllText(Fichier, comptes.ToJsonString());

        // Built only after the edit, so that it loads the altered name.
        var partie = new Partie(Fichier);
        var retour = partie.Connecter();
        retour.Envoyer(new Reprendre(jeton));
        var id = retour.Dernier<Personnages>().Liste[0].Id;
        retour.Envoyer(new Jouer(id));
        Assert.Equal(new Renommage("PSEUDO_INTERDIT"), retour.Dernier<Renommage>());
        retour.Envoyer(new Renommer("x"));
        // A refused name leaves the choice open: the next Renommer is still accepted.
        Assert.Equal(["PSEUDO_INVALIDE"], retour.CodesRefus());

        retour.Envoyer(new Renommer(" Gentil Lutin "));
        Assert.Equal(id, retour.Dernier<Bienvenue>().Id);
        partie.Attendre(50);
        // The spaces around the name sent are trimmed before others see it.
        Assert.Equal("Gentil Lutin", retour.Dernier<Etat>().E[0].P);
        retour.Envoyer(new Renommer("Autre Nom"));
        // Counts over everything received: renaming once in the game must not bring a second
        // Bienvenue.
        Assert.Single(retour.Tous<Bienvenue>());
    }

    [Fact]
    public void Un_fichier_illisible_arrete_le_serveur_sans_etre_ecrase()
    {
        // WriteAllText creates no directory, and no Partie has run yet to make this one.
        Directory.CreateDirectory(dossier["fenk"]);
        File.WriteAllText(Fichier, "{ pas du json");

        var faute = Assert.Throws<InvalidDataException>(() => new Partie(Fichier));
        Assert.StartsWith($"Le fichier des comptes {Fichier} est illisible", faute.Message, StringComparison.Ordinal);
        Assert.Equal("{ pas du json", File.ReadAllText(Fichier));
    }
}
