/*
 * Drives the running game with simulated key presses and clicks, and times the frames that follow.
 * The panel measures go through Bouton or Action, which keep the longest frame while Ouvert polls
 * the scene, then Fermer clears the screen for the next measure. Boutique and Gain first walk to
 * their spot with AllerJusqua. Null means that the thing was not reached or not seen. A figure is
 * a first time only if nothing earlier in the run has shown the same thing.
 */
using System.Diagnostics;
using Fenk.Entrees;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;
using Fenk.ServeurLocal;

namespace Fenk.Banc;

/// <summary>
/// The longest frame when something is shown for the first time in the run: the bag, the shop, the notebook, and the
/// first gain floating up from a block.
/// </summary>
internal static class PremieresFois
{
    private const double SUITE_MS = 600;
    private const double FERMETURE_MS = 400;
    /// <summary>
    /// Limits the walk and the strikes separately, each on its own stopwatch, so Gain may take
    /// about twice this long.
    /// </summary>
    private const double CHERCHE_MS = 20000;

    private const string PANNEAU = "Panneau";

    private static readonly (int Tx, int Ty) VENDEUR = (26, 29);

    /// <summary>The longest frame from the press on, or null when nothing opened.</summary>
    public static double? Sac(Partie partie) => Bouton(partie, "Sac", "Sac");

    /// <summary>The book arrives as the spirit gives it; its button then opens the notebook.</summary>
    public static double? Carnet(Partie partie)
    {
        // The message goes straight to the game, not through the server, and the frames run next
        // let the game take it in before the button is looked for.
        partie.Pousser(new Livre(true));
        partie.Attendre(FERMETURE_MS);
        return Bouton(partie, "Carnet", "Carnet");
    }

    /// <summary>The action key beside the vendor.</summary>
    public static double? Boutique(Partie partie, Trajet versLeVendeur, out string pourquoi)
    {
        // Set ahead of each step, so that a null result comes with the reason for the step that
        // failed. After a success the text means nothing.
        pourquoi = "le joueur n'a pas atteint le vendeur";
        if (!AllerJusqua(partie, versLeVendeur, static (joueur, _) => ActionsDisponibles.AuContact(joueur.Position, VENDEUR.Tx, VENDEUR.Ty)))
            return null;

        pourquoi = $"l'action près du vendeur, en {partie.Joueur?.Position}, n'ouvre aucune boutique";
        double longue = Action(partie, () => Ouvert("Boutique"), out bool ouvert);
        Fermer(partie);
        return ouvert ? longue : null;
    }

    /// <summary>Walks until a block stands at contact, then works it until the first strike gives something.</summary>
    public static double? Gain(Partie partie, Trajet trajet)
    {
        if (!AllerJusqua(partie, trajet, static (joueur, carte) => ActionsDisponibles.RecoltableAuContact(
            joueur.Position, carte, new RessourcesClient(), joueur.Id) is not null))
            return null;

        // Read before the key goes down, so that only strikes answered after this press count as
        // the gain.
        int coups = partie.Coups;
        var chrono = Stopwatch.StartNew();
        Hote.Clavier.Enfoncer(RaccourcisClavier.Actions[0]);
        partie.Image();
        Hote.Clavier.Relacher(RaccourcisClavier.Actions[0]);
        double longue = 0;
        double? depuis = null;
        // Two limits in one: with a first gain seen at 5000 ms the loop ends at about 5600 ms,
        // with none at 20000 ms. A gain at 19800 ms gets only the 200 ms left.
        while (chrono.Elapsed.TotalMilliseconds < CHERCHE_MS && (depuis is null || chrono.Elapsed.TotalMilliseconds - depuis < SUITE_MS))
        {
            bool premier = depuis is null && partie.Coups > coups;
            if (premier)
                depuis = chrono.Elapsed.TotalMilliseconds;

            double imageMs = partie.Image().ImageMs;
            if (depuis is not null)
                longue = Math.Max(longue, imageMs);
        }

        return depuis is null ? null : longue;
    }

    private static double? Bouton(Partie partie, string nom, string canevas)
    {
        if (Ecran.Bouton(nom) is not { } bouton)
            return null;

        var chrono = Stopwatch.StartNew();
        // The click runs a frame itself, and that frame counts too.
        double longue = Ecran.Cliquer(bouton, partie).ImageMs;
        bool ouvert = false;
        while (chrono.Elapsed.TotalMilliseconds < SUITE_MS)
        {
            longue = Math.Max(longue, partie.Image().ImageMs);
            // Once seen open, it stays true, even if the panel closes before the time is up.
            ouvert |= Ouvert(canevas);
        }

        Fermer(partie);
        return ouvert ? longue : null;
    }

    private static double Action(Partie partie, Func<bool> ouvert, out bool vu)
    {
        var chrono = Stopwatch.StartNew();
        Hote.Clavier.Enfoncer(RaccourcisClavier.Actions[0]);
        double longue = partie.Image().ImageMs;
        // Released only after a frame has run, so that the game gets a frame with the key down.
        Hote.Clavier.Relacher(RaccourcisClavier.Actions[0]);
        vu = false;
        while (chrono.Elapsed.TotalMilliseconds < SUITE_MS)
        {
            longue = Math.Max(longue, partie.Image().ImageMs);
            vu |= ouvert();
        }

        return longue;
    }

    private static bool AllerJusqua(Partie partie, Trajet trajet, Func<Joueur, CarteJeu, bool> arrive)
    {
        var chrono = Stopwatch.StartNew();
        while (chrono.Elapsed.TotalMilliseconds < CHERCHE_MS)
        {
            // Tested before steering, so a player already in place does not move. Until the player
            // is in a world, frames simply go on.
            if (partie.Joueur is { } joueur && arrive(joueur, joueur.Instance.Carte.Jeu))
            {
                Trajet.Relacher();
                partie.Attendre(FERMETURE_MS);
                return true;
            }

            trajet.Conduire(partie.Joueur?.Position);
            partie.Image();
        }

        Trajet.Relacher();
        return false;
    }

    /// <summary>The overlay of that name shows its panel.</summary>
    private static bool Ouvert(string canevas)
    {
        foreach (Noeud noeud in Hote.Scene.Racine.Arbre())
        {
            if (noeud.Nom != canevas || noeud.Composant<Calque>() is null)
                continue;

            foreach (Noeud dedans in noeud.Arbre())
            {
                // A panel can be in the tree yet inactive, so finding it by name is not enough.
                if (dedans.Nom == PANNEAU && dedans.ActifDansScene)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Escape closes the notebook; the other panels have a button for it.</summary>
    private static void Fermer(Partie partie)
    {
        Hote.Clavier.Enfoncer(Touche.Echap);
        partie.Image();
        Hote.Clavier.Relacher(Touche.Echap);
        // Looked up after the Escape frame, so the search sees the screen as Escape left it.
        if (Ecran.Bouton("Fermer") is { } fermer)
            Ecran.Cliquer(fermer, partie);

        partie.Attendre(FERMETURE_MS);
    }
}
