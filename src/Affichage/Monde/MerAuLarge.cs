using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// The open sea round a map, water tile after water tile, out to where the camera can no longer see from the rim of
/// the land, so that the world never ends on a bare colour.
/// </summary>
internal static class MerAuLarge
{
    /// <summary>The camera sees about 18 tiles ahead of the player, so the north needs the widest band.</summary>
    public const int NORD = 20;

    /// <summary>It sees little behind the player, whom it looks down on from just south.</summary>
    public const int SUD = 8;

    /// <summary>About 7 tiles across at the player, widening toward the top of a tall screen.</summary>
    public const int COTES = 14;

    public const string MODELE = "Eau";

    /// <summary>
    /// Noise salt of a sea tile's half turn, which keeps its glints from lining up with the next tile's; a quarter turn
    /// would stand them across the waves.
    /// </summary>
    public const int SEL_ROTATION = 34;

    public static void Poser(CarteJeu carte, Noeud racine, Func<string, Noeud, Noeud> instancier)
    {
        Noeud large = Placement.Groupe("Large", racine);
        for (int ty = -NORD; ty < carte.Hauteur + SUD; ty++)
        {
            for (int tx = -COTES; tx < carte.Largeur + COTES; tx++)
            {
                bool dansLaCarte = tx >= 0 && tx < carte.Largeur && ty >= 0 && ty < carte.Hauteur;
                if (dansLaCarte)
                    continue;

                Noeud eau = instancier(MODELE, large);
                Placement.Placer(eau, tx, ty, MODELE);
                eau.Rotation = Rotations.Lacet((int)(AleaTuile.Valeur(tx, ty, SEL_ROTATION) * 2) * 180);
            }
        }
    }
}
