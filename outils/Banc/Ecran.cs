using Fenk.Plateforme;

namespace Fenk.Banc;

/// <summary>Finds what the player sees and presses it with the pointer, as a player would.</summary>
internal static class Ecran
{
    /// <summary>The first button of that name that is on the screen.</summary>
    public static Bouton? Bouton(string nom)
    {
        foreach (Noeud noeud in Hote.Scene.Racine.Arbre())
        {
            if (noeud.Nom == nom && noeud.ActifDansScene && noeud.Composant<Bouton>() is { } bouton)
                return bouton;
        }

        return null;
    }

    /// <summary>Presses in one frame and releases in the next, as the game expects of a click.</summary>
    /// <returns>The frame of the press.</returns>
    public static Echantillon Cliquer(Bouton bouton, Partie partie)
    {
        if (bouton.Noeud.Composant<Element>() is { } element)
        {
            Hote.Pointeur.Deplacer(element.ZoneEcran.Centre);
            Hote.Pointeur.Enfoncer();
        }

        Echantillon pression = partie.Image();
        Hote.Pointeur.Relacher();
        return pression;
    }
}
