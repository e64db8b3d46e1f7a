/*
 * Checks that a close request ends the main loop and that components are released with the
 * application. It opens an application and a journal of its own, because the run ends with both
 * finished.
 */
using Fenk.Essais;
using Fenk.Plateforme;
using SDL;

namespace Fenk.Bureau.Tests;

public sealed class FinTests
{
    [FaitAvecEcran]
    public void Fermer_la_fenetre_acheve_la_boucle_et_les_composants_finissent_leur_vie()
    {
        List<string> erreurs = [];
        var journal = new Journal((gravite, message) =>
        {
            if (gravite == Gravite.Erreur)
                erreurs.Add(message);
        });
        bool libere = false;
        using (var application = new Application(journal, new ReglagesMemoire(), new Paquet(), b => new ReseauMemoire(b), false))
        {
            new Noeud("Témoin").Ajouter(new Fin(() => libere = true));
            // Sent before Executer, which would otherwise have no reason to return.
            Poste.Fenetre(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);
            application.Executer();
            // Leaving the loop releases nothing yet; that is due by the end of the using block.
            Assert.False(libere);
        }

        Assert.True(libere);
        Assert.Empty(erreurs);
    }

    private sealed class Fin(Action liberer) : Composant
    {
        protected override void Liberer() => liberer();
    }
}
