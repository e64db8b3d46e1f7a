/*
 * Reads each tile's stored border and builds only graves and fence posts, the two natures that
 * BordsAffiches leaves out, so no tile is built by both. PoserTombe and PoserPoteau choose models,
 * angles and panels from the tile's coordinates and its neighbours alone, without any random draw.
 */
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>Lays the graveyard: fence posts joined by panels, graves and crosses turned toward the alley.</summary>
internal static class CimetiereAffiche
{
    /// <summary>Yaw of a grave, in degrees, one way or the other.</summary>
    public const float VERS_L_ALLEE = 25;

    public static void Poser(CarteJeu carte, Noeud racine, Func<string, Noeud, Noeud> instancier)
    {
        Noeud cimetiere = Placement.Groupe("Cimetiere", racine);
        for (int ty = 0; ty < carte.Hauteur; ty++)
        {
            for (int tx = 0; tx < carte.Largeur; tx++)
            {
                switch (carte.BordEn(tx, ty))
                {
                    case NatureBord.Tombe:
                        PoserTombe(carte, cimetiere, tx, ty, instancier);
                        break;
                    case NatureBord.Cloture:
                        PoserPoteau(carte, cimetiere, tx, ty, instancier);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Every third tile along a row or column: (2, 1) sums to 3 and is a cross, (2, 2) is not.
    /// </summary>
    public static bool EstUneCroix(int tx, int ty) => (tx + ty) % 3 == 0;

    private static void PoserTombe(CarteJeu carte, Noeud parent, int tx, int ty, Func<string, Noeud, Noeud> instancier)
    {
        string modele = EstUneCroix(tx, ty) ? "Croix" : "Tombe";
        Noeud tombe = instancier(modele, parent);
        Placement.Placer(tombe, tx, ty, modele);
        // Only the east neighbour counts: of two graves at tx 4 and 5 with nothing at 6, the first
        // gets +25 and the second -25.
        bool enclosALEst = carte.BordEn(tx + 1, ty) is NatureBord.Tombe or NatureBord.Cloture;
        tombe.Rotation = Rotations.Lacet(enclosALEst ? VERS_L_ALLEE : -VERS_L_ALLEE);
    }

    /// <summary>The post itself is never turned; each panel toward a neighbouring post is.</summary>
    private static void PoserPoteau(CarteJeu carte, Noeud parent, int tx, int ty, Func<string, Noeud, Noeud> instancier)
    {
        Noeud poteau = instancier("Cloture", parent);
        Placement.Placer(poteau, tx, ty, "Cloture");
        foreach ((int dx, int dy, float lacetDeg) in Placement.Cotes)
        {
            if (carte.BordEn(tx + dx, ty + dy) != NatureBord.Cloture)
                continue;

            // The panel is the post's child and takes lacetDeg as it is, which holds only while
            // the post stays unturned; turning the post would swing its panels off their
            // neighbours.
            Noeud grille = instancier("Grille", poteau);
            (grille.Nom, grille.Position, grille.Rotation) = ("Grille", default, Rotations.Lacet(lacetDeg));
        }
    }
}
