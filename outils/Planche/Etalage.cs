using System.Numerics;
using Fenk.Affichage;
using Fenk.Plateforme;

namespace Fenk.Planche;

/// <summary>
/// Every template laid out on a grass field, one to a cell of tiles, each turned and accompanied as the world shows
/// it: characters face the camera, tools stand as a hand raises them, side pieces border the tile they belong to.
/// </summary>
internal static class Etalage
{
    public const int COLONNES = 8;

    /// <summary>Tiles from one cell to the next, so that no neighbour or its shadow reaches into a picture.</summary>
    private const int ECART_TUILES = 4;

    /// <summary>Grass beyond the outer cells, in tiles.</summary>
    private const int MARGE_TUILES = 6;

    /// <summary>One repeat of the ground's picture covers this many tiles each way, as in the world.</summary>
    private const float TUILES_PAR_MOTIF = 2;

    /// <summary>Where a tool's grip is held above the ground, in tiles.</summary>
    private const float HAUTEUR_PRISE = 0.45f;

    /// <summary>The sheet's order: people, tools, resources, the garden, the ground, the borders, the graveyard, decor.</summary>
    private static readonly string[] Ordre =
    [
        "Joueur", "Pnj", "Vendeur", "Esprit", "Pioche", "Hache", "Beche", "Faucille",
        "MineraiPierre", "MineraiFer", "MineraiOr", "Arbre", "Sapin", "Souche", "Lin", "TigeLin",
        "TerreMeuble", "Pousse", "Ble", "BlePourri", "Sol", "SolTerre", "SolSable", "Chemin",
        "Eau", "Berge", "Ravin", "Levre", "Pont", "GardeCorps", "Montagne",
        "Cloture", "Grille", "Tombe", "Croix", "Panneau", "Buisson", "Cailloux",
    ];

    /// <summary>
    /// Side pieces shown on the tile they border, posts with their railings as a run of fence stands, and crops in
    /// their tilled plot, each with its yaw.
    /// </summary>
    private static readonly Dictionary<string, (string Nom, float LacetDeg)[]> Compagnons = new(StringComparer.Ordinal)
    {
        ["Pousse"] = [("TerreMeuble", 0)],
        ["Ble"] = [("TerreMeuble", 0)],
        ["BlePourri"] = [("TerreMeuble", 0)],
        ["Berge"] = [("Eau", 0)],
        ["Levre"] = [("Ravin", 0)],
        ["GardeCorps"] = [("Pont", 0), ("GardeCorps", 180)],
        ["Grille"] = [("Cloture", 0), ("Grille", 90)],
        ["Cloture"] = [("Grille", 90), ("Grille", 270)],
    };

    /// <summary>Characters face the camera, as the world turns them toward the player.</summary>
    private static readonly Dictionary<string, float> Lacets = new(StringComparer.Ordinal)
    {
        ["Joueur"] = 180,
        ["Pnj"] = 180,
        ["Vendeur"] = 180,
        ["Esprit"] = 180,
    };

    /// <summary>The yaw that shows each tool's head broadside: the spade's blade lies across its handle, the others along it.</summary>
    private static readonly Dictionary<string, float> Outils = new(StringComparer.Ordinal)
    {
        ["Pioche"] = 90,
        ["Hache"] = 90,
        ["Beche"] = 180,
        ["Faucille"] = 90,
    };

    /// <summary>The templates of the folder in the sheet's order, any that it does not list coming last by name.</summary>
    public static List<string> Noms(string dossierModeles)
    {
        List<string> noms = [.. Ordre.Where(nom => File.Exists(Path.Combine(dossierModeles, nom + ".glb")))];
        IEnumerable<string> autres = Directory.EnumerateFiles(dossierModeles, "*.glb")
            .Select(fichier => Path.GetFileNameWithoutExtension(fichier))
            .Where(nom => !Ordre.Contains(nom, StringComparer.Ordinal))
            .Order(StringComparer.Ordinal);
        noms.AddRange(autres);
        return noms;
    }

    /// <summary>Lays the templates out under a parent and gives, for each, the centre of its tile.</summary>
    public static List<(string Nom, Vector3 Centre)> Poser(IReadOnlyList<string> noms, Noeud parent)
    {
        int lignes = (noms.Count + COLONNES - 1) / COLONNES;
        PoserHerbe(parent, COLONNES * ECART_TUILES + 2 * MARGE_TUILES, lignes * ECART_TUILES + 2 * MARGE_TUILES);
        var places = new List<(string, Vector3)>(noms.Count);
        for (int i = 0; i < noms.Count; i++)
        {
            int tx = MARGE_TUILES + i % COLONNES * ECART_TUILES;
            int ty = MARGE_TUILES + i / COLONNES * ECART_TUILES;
            Vector3 centre = RepereMonde.CentreTuile(tx, ty);
            PoserModele(noms[i], parent, centre);
            places.Add((noms[i], centre));
        }

        return places;
    }

    private static void PoserModele(string nom, Noeud parent, Vector3 centre)
    {
        Noeud modele = Modeles.Instancier(nom, parent);
        modele.Position = centre;
        if (Outils.TryGetValue(nom, out float lacetOutil))
        {
            // Standing, the way the hand raises it before a strike.
            modele.Position += new Vector3(0, HAUTEUR_PRISE, 0);
            modele.Rotation = Rotations.Angles(-80, lacetOutil, 0);
        }
        else
        {
            modele.Rotation = Rotations.Lacet(Lacets.GetValueOrDefault(nom));
        }

        foreach ((string autre, float lacet) in Compagnons.GetValueOrDefault(nom) ?? [])
        {
            Noeud compagnon = Modeles.Instancier(autre, parent);
            compagnon.Position = centre;
            compagnon.Rotation = Rotations.Lacet(lacet);
        }
    }

    /// <summary>The world's ground piece stretched over the field, its picture anchored to tile (0, 0).</summary>
    private static void PoserHerbe(Noeud parent, int largeur, int hauteur)
    {
        Noeud sol = Modeles.Instancier("Sol", parent);
        sol.Position = new Vector3(largeur / 2f, 0, -hauteur / 2f);
        sol.Echelle = new Vector3(largeur, 1, hauteur);
        foreach (Rendu rendu in sol.Composants<Rendu>())
            rendu.Materiau = rendu.Materiau with { Repetition = new Vector2(largeur, hauteur) / TUILES_PAR_MOTIF };
    }
}
