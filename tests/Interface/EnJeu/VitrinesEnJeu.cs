/*
 * Builds the named Vitrine entries for the play screen, each with an action that fills a root node
 * with widgets in a chosen state. EnJeu lists them: the buttons and progress bar, the short
 * messages, two stacks of bubbles and one entry per notebook page. The widgets are made, and their
 * texts looked up, only when an entry's action runs, so the language current at that moment is the
 * one shown. Panneaux and Tuiles supply the cards that Bulles stacks.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

internal static partial class Vitrines
{
    /// <summary>
    /// Vertical distance between the bubbles of a stack, so the third sits 500 above the first.
    /// </summary>
    private const float PAS_BULLES = 250;

    /// <summary>The play screen's widgets and panels, filled as in a game under way.</summary>
    private static IEnumerable<Vitrine> EnJeu =>
    [
        new("Jeu", Jeu),
        new("Messages", Messages),
        new("BullesPanneaux", racine => Bulles(racine, Panneaux())),
        new("BullesTuiles", racine => Bulles(racine, Tuiles())),
        .. Pages(),
    ];

    private static void Jeu(Noeud racine)
    {
        var actions = new BoutonsAction(racine);
        actions.Actualiser(true, true);
        actions.MontrerUsure(true);
        actions.AfficherUsure(37);
        actions.AfficherPlace(11, 12);
        actions.MontrerCarnet(true);
        actions.AfficherBourse(BourseClient.PLAFOND - 1);

        // The click opens the phrase menu, so that it shows along with its button.
        new BoutonsPhrases(racine).Parole.Cliquer();

        var barre = new BarreProgression(racine);
        barre.Demarrer(0, 1500);
        // A third of the way through the run of 1500 started above.
        barre.Actualiser(500);
        // Nothing here moves the clock after the launch, so the icon stays at its starting point,
        // at full size. The plain disc stands in when there is no icon under that name.
        new IconesVersLeSac(racine, actions.Sac.Noeud).Lancer(IconesObjets.Pour("MINERAI_OR") ?? Fabrique.Disque, new Vector2(270, 500), 0);
    }

    /// <summary>Every line that the game can show as a short message, each in a widget of its own.</summary>
    private static void Messages(Noeud racine)
    {
        foreach (string cle in Donnees.Cles())
        {
            // Only "recolte.echec" is matched as a whole key; the others are prefixes. A widget
            // holds one message and a new one replaces it, hence a new widget for each line.
            if (cle.StartsWith("refus.", StringComparison.Ordinal) || cle.StartsWith("esprit.", StringComparison.Ordinal)
                || cle == "recolte.echec" || cle.StartsWith("recolte.interrompu", StringComparison.Ordinal))
                new MessagesCourts(racine).Afficher(Textes.T(cle));
        }
    }

    private static IEnumerable<FicheTuile> Panneaux()
    {
        foreach (string cle in Donnees.Cles())
        {
            if (cle.StartsWith("panneau.", StringComparison.Ordinal))
                yield return Fiches.Panneau(cle);
        }
    }

    /// <summary>What lies on the tiles of the land, from the paths to the garden, with the longest times wheat can show.</summary>
    private static IEnumerable<FicheTuile> Tuiles() =>
    [
        Fiches.Panneau("tuile.chemin"),
        Fiches.Panneau("tuile.tige_lin"),
        Fiches.Exigence("tuile.lin", "fiche.a_la_main", Cristal.Saphir),
        Fiches.Exigence("tuile.terre", "objet.BECHE", Cristal.Emeraude),
        Fiches.Exigence("tuile.terre_cultivable", "fiche.graine_ble", Cristal.Emeraude, 6),
        Fiches.Exigence("tuile.ble_mur", "objet.FAUCILLE", Cristal.Emeraude),
        Fiches.Exigence("potager.mauvaise_herbe", "objet.FAUCILLE", Cristal.Emeraude),
        Fiches.Ble(0.04f, 86_400 + 23 * 3600 + 59 * 60),
        Fiches.Ble(0.99f, 59),
    ];

    /// <summary>One bubble per card, stacked up the screen.</summary>
    private static void Bulles(Noeud racine, IEnumerable<FicheTuile> fiches)
    {
        int rang = 0;
        foreach (FicheTuile fiche in fiches)
        {
            var noeud = new Noeud("Bulle " + rang, racine);
            new BulleTuile(noeud).Montrer(0, 0, fiche, 0);
            // Set after Montrer, so that the place given by the rank is the one that stays. The
            // increment comes after the use: the first bubble sits at Coin itself.
            noeud.Element("FicheTuile/Cadre").Decalage = BulleTuile.Coin + new Vector2(0, PAS_BULLES * rang++);
        }
    }

    private static IEnumerable<Vitrine> Pages()
    {
        for (int page = 1; page <= PagesLivre.NOMBRE; page++)
        {
            // The action runs after the loop has ended, and a for loop has a single page variable,
            // which would by then be NOMBRE + 1. This local is new on each turn, so each action
            // keeps its own count: no click for page 1, two for page 3.
            int tours = page - 1;
            yield return new($"Carnet{page}", racine =>
            {
                var carnet = new CarnetPersonnage(racine);
                carnet.OuvrirLivre();
                for (int i = 0; i < tours; i++)
                    carnet.Suivante.Cliquer();
            });
        }
    }
}
