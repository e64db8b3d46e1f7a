using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// The open sea round a map, water tile after water tile, out to where the camera can no longer see from the rim of
/// the land, so that the world never ends on a bare colour. A bridge that leaves the map runs on over it.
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
                Prolonger(carte, large, tx, ty, instancier);
            }
        }
    }

    /// <summary>
    /// A bridge on the map's edge goes on straight out to sea, past what the camera sees from its exit, with rails
    /// along the same sides as the edge tile's, so the way to the next district does not stop short over the water.
    /// </summary>
    private static void Prolonger(CarteJeu carte, Noeud large, int tx, int ty, Func<string, Noeud, Noeud> instancier)
    {
        bool enLargeur = ty >= 0 && ty < carte.Hauteur;
        bool enHauteur = tx >= 0 && tx < carte.Largeur;
        if (enLargeur == enHauteur)
            return;

        (int bx, int by) = enLargeur ? (Math.Clamp(tx, 0, carte.Largeur - 1), ty) : (tx, Math.Clamp(ty, 0, carte.Hauteur - 1));
        if (carte.SolEn(bx, by) != Sol.Pont)
            return;

        Noeud pont = instancier("Pont", large);
        Placement.Placer(pont, tx, ty, "Pont");

        // Running east and west, the deck is turned as the map's own bridges are when water lies north and south.
        pont.Rotation = Rotations.Lacet(enLargeur ? 90 : 0);
        foreach ((int dx, int dy, float lacetDeg) in Placement.Cotes)
        {
            bool enTravers = enLargeur ? dy != 0 : dx != 0;
            if (!enTravers || carte.SolEn(bx + dx, by + dy) == Sol.Pont)
                continue;

            Noeud rail = instancier("GardeCorps", pont);
            rail.Nom = "GardeCorps";
            (rail.Position, rail.Rotation) = (Vector3.Zero, Quaternion.Conjugate(pont.Rotation) * Rotations.Lacet(lacetDeg));
        }
    }
}
