using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>Lays the path slabs and the signposts of a map.</summary>
internal static class CheminsAffiches
{
    /// <summary>Height of a signpost, in tiles; its pick box is as tall.</summary>
    public const float HAUTEUR_PANNEAU = 1.25f;

    public static void PoserDalles(CarteJeu carte, Noeud racine, Func<string, Noeud, Noeud> instancier)
    {
        Noeud chemins = Placement.Groupe("Chemins", racine);
        for (int ty = 0; ty < carte.Hauteur; ty++)
        {
            for (int tx = 0; tx < carte.Largeur; tx++)
            {
                if (carte.SolEn(tx, ty) == Sol.Chemin)
                    Placement.Placer(instancier("Chemin", chemins), tx, ty, "Chemin");
            }
        }
    }

    /// <summary>The posts only: what a signpost says is shown in its tile's bubble, not in the scene.</summary>
    public static void PoserPanneaux(CarteJeu carte, Noeud racine, Func<string, Noeud, Noeud> instancier)
    {
        Noeud panneaux = Placement.Groupe("Panneaux", racine);
        foreach (Panneau panneau in carte.Panneaux)
            Placement.Placer(instancier("Panneau", panneaux), panneau.Tx, panneau.Ty, "Panneau");
    }
}
