/*
 * Puts two players in one world and checks what passes between them. In the first test the bench
 * drives the second player by id with FaireMarcher and Dire, and the results are read in the first
 * player's scene. In the second, two benches follow one another on the same world, and Associer
 * links both to one address, which must bring the second to the first's account.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class MondePartageTests
{
    [Fact]
    public void Un_second_joueur_se_voit_marcher_travailler_et_parler()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Ressource rocher = banc.Ressource(TypeRessource.MineraiPierre);
        banc.Aupres(rocher.Tx, rocher.Ty);

        (int id, string autre) = banc.AutreJoueur();
        banc.AttendreQue(() => banc.Corps(autre) is not null);
        var depart = banc.Corps(autre)?.PositionMonde;

        // Picking flax needs no tool; the block it holds is marked for the others.
        Ressource lin = banc.Ressources(TypeRessource.Lin).First(r =>
            banc.Moi.Instance.Carte.Pnjs.All(p => Math.Abs(p.Tx - r.Tx) + Math.Abs(p.Ty - r.Ty) > 4));
        // Half a second has only to show that the body left its starting place, not that it
        // arrived.
        banc.FaireMarcher(id, lin.Tx, lin.Ty);
        banc.Attendre(500);
        Assert.NotEqual(depart, banc.Corps(autre)?.PositionMonde);

        banc.Dire(id, new Dire("SALUT"));
        banc.AttendreQue(() => banc.Amorce.Vues?.Bulle(autre) is { Noeud.ActifDansScene: true });

        banc.Dire(id, new Miner(lin.Tx, lin.Ty));
        banc.AttendreQue(() => banc.Amorce.Monde?.Arbre().Any(n => n.Nom.StartsWith("Occupé", StringComparison.Ordinal)) == true);
    }

    [Fact]
    public void Une_adresse_associee_fait_basculer_un_second_appareil_sur_le_meme_compte()
    {
        // Disposed by hand rather than by using, because it must close before the second bench
        // opens; what memeMonde shares has to outlast that.
        var premier = new Banc();
        premier.JusquAuxPersonnages();
        string pseudo = Pseudo(premier);
        Associer(premier, "lea@exemple.org");
        premier.AttendreQue(() => premier.Amorce.Ecrans.Association.Etape == EtapeEmail.Associe);
        premier.Dispose();

        using var second = new Banc(memeMonde: premier);
        second.JusquAuxPersonnages();
        // Unless the names differ at the start, the equality awaited at the end would prove
        // nothing.
        Assert.NotEqual(pseudo, Pseudo(second));
        Associer(second, "lea@exemple.org");
        // The address already belongs to an account, so this time the code leads to a confirmation
        // instead of Associe.
        second.AttendreQue(() => second.Amorce.Ecrans.Association.Etape == EtapeEmail.Confirmation);
        second.Cliquer("Confirmer");

        second.AttendreQue(() => Pseudo(second) == pseudo);
    }

    /// <summary>Opens the e-mail card, asks for a code, reads it where the stand-in prints it, and types it back.</summary>
    private static void Associer(Banc banc, string email)
    {
        // Counted before the request, so that the wait ends on a new line and not on an older
        // code.
        int avant = banc.Console.Count;
        banc.Cliquer("Mail");
        banc.Saisir("Adresse", email);
        banc.Cliquer("Recevoir");
        banc.AttendreQue(() => banc.Console.Count > avant);
        string code = banc.Console[^1].Split(" : ")[^1];
        banc.Saisir("Code", code);
        banc.Cliquer("Valider", banc.Amorce.Ecrans.Email.Racine.Noeud);
    }

    private static string Pseudo(Banc banc) =>
        banc.Amorce.Ecrans.Page.Lignes[0].Noeud.Enfant("Nom")?.Composant<Texte>()?.Contenu ?? "";
}
