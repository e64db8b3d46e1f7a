using Fenk.Noyau;

namespace Fenk.Affichage.Tests;

/// <summary>Small maps drawn as text, one character a tile, rows from the north.</summary>
/// <remarks>
/// Ground: '.' grass, 't' earth, 's' sand, 'c' path, '=' bridge. Borders: 'e' water, 'r' ravine, 'm' mountain, 'b' a
/// border without nature, 'f' fence, 'g' grave. Resources on grass: 'P' stone, 'F' iron, 'O' gold, 'A' tree, 'S' fir,
/// 'L' flax.
/// </remarks>
internal static class Cartes
{
    public static CarteJeu Depuis(
        string[] lignes, IReadOnlyList<Panneau>? panneaux = null, IReadOnlyList<(int, int)>? feux = null,
        Vecteur? depart = null)
    {
        int largeur = lignes[0].Length;
        List<bool> bordure = [];
        List<bool> herbe = [];
        List<Sol> sols = [];
        List<NatureBord> bords = [];
        List<Ressource> ressources = [];
        for (int ty = 0; ty < lignes.Length; ty++)
        {
            for (int tx = 0; tx < largeur; tx++)
            {
                char c = lignes[ty][tx];
                NatureBord bord = c switch
                {
                    'e' => NatureBord.Eau,
                    'r' => NatureBord.Ravin,
                    'm' => NatureBord.Montagne,
                    'f' => NatureBord.Cloture,
                    'g' => NatureBord.Tombe,
                    _ => NatureBord.Aucune,
                };
                Sol sol = c switch
                {
                    't' => Sol.Terre,
                    's' => Sol.Sable,
                    'c' => Sol.Chemin,
                    '=' => Sol.Pont,
                    _ when bord != NatureBord.Aucune || c == 'b' => Sol.Aucun,
                    _ => Sol.Herbe,
                };
                bordure.Add(bord != NatureBord.Aucune || c == 'b');
                bords.Add(bord);
                sols.Add(sol);
                herbe.Add(sol == Sol.Herbe);
                if (Ressource(c) is { } type)
                    ressources.Add(new Ressource(type, tx, ty));
            }
        }

        return new CarteJeu(largeur, lignes.Length, bordure, ressources, depart ?? new Vecteur(-100, -100),
            herbe: herbe, sols: sols, bords: bords, panneaux: panneaux, feux: feux);
    }

    private static TypeRessource? Ressource(char c) => c switch
    {
        'P' => TypeRessource.MineraiPierre,
        'F' => TypeRessource.MineraiFer,
        'O' => TypeRessource.MineraiOr,
        'A' => TypeRessource.Arbre,
        'S' => TypeRessource.Sapin,
        'L' => TypeRessource.Lin,
        _ => null,
    };
}
