using System.Numerics;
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
    /// Each sea tile spreads this much wider than its tile, so that neighbours overlap and no hairline between them
    /// lets the dark sides of the water show; their tops are one flat colour, so the overlap cannot be seen.
    /// </summary>
    public const float RECOUVREMENT = 1.004f;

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
                eau.Echelle *= new Vector3(RECOUVREMENT, 1, RECOUVREMENT);
            }
        }
    }
}
