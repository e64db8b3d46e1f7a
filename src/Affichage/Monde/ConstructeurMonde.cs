using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// Turns a loaded map into the static world under one root "Monde": the ground, borders, the sea beyond them,
/// bridges, graveyard, soil, paths, signposts and resources batched once, then the flax that sways, the decor and the campfires.
/// </summary>
public static class ConstructeurMonde
{
    /// <summary>One repeat of the ground's texture covers this many tiles each way.</summary>
    private const float TUILES_PAR_MOTIF = 2;

    private static readonly Func<string, Noeud, Noeud> Instancier = Modeles.Instancier;

    /// <summary>Builds the world of a map. Its root carries the <see cref="IndexBlocs"/>.</summary>
    /// <exception cref="InvalidOperationException">A template is missing: nothing stands in for it.</exception>
    public static Noeud Construire(CarteJeu carte)
    {
        var racine = new Noeud("Monde");
        var lins = new Noeud("Lins");
        try
        {
            Assembler(carte, racine, lins);
            return racine;
        }
        catch
        {
            // Half a world would stay in the scene for good.
            lins.Detruire();
            racine.Detruire();
            throw;
        }
    }

    private static void Assembler(CarteJeu carte, Noeud racine, Noeud lins)
    {
        IndexBlocs index = racine.Ajouter(new IndexBlocs());
        PoserSol(carte, racine);
        BordsAffiches.PoserBords(carte, racine, Instancier);
        MerAuLarge.Poser(carte, racine, Instancier);
        BordsAffiches.PoserPonts(carte, racine, Instancier);
        CimetiereAffiche.Poser(carte, racine, Instancier);
        PoserDalles(carte, racine);
        CheminsAffiches.PoserDalles(carte, racine, Instancier);
        CheminsAffiches.PoserPanneaux(carte, racine, Instancier);
        PoserRessources(carte, racine, lins, index);

        // The flax stays out of the batches, since it sways.
        LotStatique.Combiner(racine);
        lins.Rattacher(racine);

        VueDecor.Poser(carte, racine, Modeles.Charger("Buisson"), Modeles.Charger("Cailloux"));
        FeuDeCamp.Poser(carte, racine);
    }

    /// <summary>One piece over the land, its texture anchored to tile (0, 0) whatever the rectangle.</summary>
    private static void PoserSol(CarteJeu carte, Noeud racine)
    {
        (int x, int y, int l, int h) = BordsAffiches.TerreFerme(carte);
        Noeud sol = Instancier("Sol", racine);
        sol.Nom = "Sol";
        sol.Position = new Vector3(x + l / 2f, 0, -(y + h / 2f));
        sol.Echelle = new Vector3(l, 1, h);
        if (PremierRendu(sol) is { } rendu)
        {
            rendu.Materiau = rendu.Materiau with
            {
                Repetition = new Vector2(l, h) / TUILES_PAR_MOTIF,
                Decalage = new Vector2(x, y) / TUILES_PAR_MOTIF,
            };
        }
    }

    private static void PoserDalles(CarteJeu carte, Noeud racine)
    {
        Noeud sols = Placement.Groupe("Sols", racine);
        for (int ty = 0; ty < carte.Hauteur; ty++)
        {
            for (int tx = 0; tx < carte.Largeur; tx++)
            {
                if (Dalle(carte.SolEn(tx, ty)) is { } modele)
                    Placement.Placer(Instancier(modele, sols), tx, ty, modele);
            }
        }
    }

    private static string? Dalle(Sol sol) => sol switch
    {
        Sol.Terre => "SolTerre",
        Sol.Sable => "SolSable",
        _ => null,
    };

    /// <summary>Every resource but flax goes under "Ressources"; the flax goes into its own group, outside the world.</summary>
    private static void PoserRessources(CarteJeu carte, Noeud racine, Noeud lins, IndexBlocs index)
    {
        Noeud ressources = Placement.Groupe("Ressources", racine);
        foreach ((TypeRessource type, int tx, int ty) in carte.Ressources)
        {
            string modele = type.ToString();
            Noeud bloc = Instancier(modele, type == TypeRessource.Lin ? lins : ressources);
            if (FormeRocher.EstRocher(type))
            {
                bloc.Rotation = Rotations.Lacet((float)FormeRocher.Rotation(tx, ty));
                float largeur = (float)FormeRocher.EchelleLargeur(tx, ty);
                bloc.Echelle = new Vector3(largeur, (float)FormeRocher.EchelleHauteur(tx, ty), largeur);
            }
            else
            {
                bloc.Rotation = Rotations.Lacet((13 * ty + 7 * tx) % 4 * 90);
            }

            Placement.Placer(bloc, tx, ty, modele);
            if (type == TypeRessource.Lin)
                index.EnregistrerLin(tx, ty, bloc);
            else
                index.Enregistrer(tx, ty, bloc, TypesRessource.EstArbre(type));
        }
    }

    private static Rendu? PremierRendu(Noeud noeud)
    {
        foreach (Rendu rendu in noeud.Composants<Rendu>())
            return rendu;

        return null;
    }
}
