/*
 * Turns the text of a Tiled map into a CarteJeu. The text is parsed while the reader is
 * constructed, so a bad one fails there, before Lire is called. Lire then takes sizes, cell layers
 * and named objects from the root element, and looks cell numbers up in the tilesets' properties
 * to get resources, grounds and border kinds. What the CarteJeu constructor rejects is rethrown as
 * FormatException, like the reader's own errors.
 */
using System.Text.Json;
using static System.FormattableString;

namespace Fenk.Noyau;

/// <summary>Builds a map from the Tiled editor's JSON, with plain-array layers and inline tilesets.</summary>
internal sealed class LecteurTiled(string json)
{
    private const int CASE_VIDE = 0;

    private readonly JsonElement racine = Analyser(json);

    public CarteJeu Lire()
    {
        var (largeur, hauteur) = LireDimensions();
        var bordure = CalqueRequis(CarteJeu.CALQUE_BORDURE);
        var ressources = LireRessources(CalqueRequis(CarteJeu.CALQUE_RESSOURCES), largeur);

        // Sized by the cells really present, so that absurd dimensions are refused before they cost any memory.
        var sols = Traduire(Cellules(Calque(CarteJeu.CALQUE_SOL)) ?? [], bordure.Length, "sol", Sols.DepuisCode);
        // The constructor reports wrong cell counts and misplaced resources or fires as
        // ArgumentException, while DepuisTiled promises FormatException. The border layer serves
        // twice: a filled cell blocks, and its tile's property gives the kind of border.
        try
        {
            return new CarteJeu(
                largeur, hauteur, Array.ConvertAll(bordure, gid => gid != CASE_VIDE), ressources, LireDepart(),
                herbe: Array.ConvertAll(sols, sol => sol == Sol.Herbe),
                chemins: [.. Objets(CarteJeu.OBJET_CHEMIN).Select(LireChemin)],
                sols: sols,
                reperes: [.. Objets().Where(EstRepere).Select(Position)],
                bords: Traduire(bordure, bordure.Length, "bord", Bords.DepuisCode),
                panneaux: [.. Objets(CarteJeu.OBJET_PANNEAU).Select(LirePanneau)],
                feux: [.. Objets(CarteJeu.OBJET_FEU).Select(feu => (EnTuiles(feu, "x"), EnTuiles(feu, "y")))]);
        }
        catch (ArgumentException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    private static JsonElement Analyser(string json)
    {
        try
        {
            return LectureJson.Objet(json);
        }
        catch (FormatException e)
        {
            // Passes on the underlying cause when there is one, which leaves the intermediate
            // error out of the chain.
            throw new FormatException($"Carte Tiled invalide : {e.Message}", e.InnerException ?? e);
        }
    }

    private static IEnumerable<JsonElement> Nommes(IEnumerable<JsonElement> elements, string nom) =>
        elements.Where(element => element.Membre("name")?.EnTexte() == nom);

    /// <summary>
    /// The cast to a nullable makes a missing name give null; on the plain struct, FirstOrDefault
    /// would give an undefined element that looks present.
    /// </summary>
    private static JsonElement? Premier(IEnumerable<JsonElement> elements, string nom) =>
        Nommes(elements, nom).Cast<JsonElement?>().FirstOrDefault();

    private static string? Propriete(JsonElement porteur, string nom) =>
        Premier(porteur.Elements("properties"), nom)?.Membre("value")?.EnTexte();

    /// <summary>
    /// Null both for a missing layer and for data that is not an array. A required layer then
    /// fails, while the ground layer falls back to no cells.
    /// </summary>
    private static int[]? Cellules(JsonElement? calque) =>
        calque?.Membre("data") is { ValueKind: JsonValueKind.Array } donnees
            ? [.. donnees.EnumerateArray().Select(cellule => cellule.EnEntier())]
            : null;

    private static bool EstRepere(JsonElement objet) => objet.Membre("point")?.ValueKind == JsonValueKind.True;

    private static Vecteur Position(JsonElement objet) => new(objet.Exiger("x").EnNombre(), objet.Exiger("y").EnNombre());

    /// <summary>
    /// The fraction is dropped, so an object off the grid snaps to a tile: an x of 2.7 tiles gives
    /// 2. Widths and heights are cut the same way.
    /// </summary>
    private static int EnTuiles(JsonElement objet, string cle) => (int)(objet.Exiger(cle).EnNombre() / Constantes.TAILLE_TUILE);

    private static Chemin LireChemin(JsonElement objet) => new(
        EnTuiles(objet, "x"), EnTuiles(objet, "y"), EnTuiles(objet, "width"), EnTuiles(objet, "height"),
        Propriete(objet, "destination") ?? throw new FormatException("Chemin sans propriété 'destination'"));

    private static Panneau LirePanneau(JsonElement objet) => new(
        EnTuiles(objet, "x"), EnTuiles(objet, "y"),
        Propriete(objet, "texte") ?? throw new FormatException("Panneau sans propriété 'texte'"));

    private (int Largeur, int Hauteur) LireDimensions()
    {
        var largeur = racine.Membre("width")?.EnEntier() ?? throw new FormatException("Largeur manquante");
        var hauteur = racine.Membre("height")?.EnEntier() ?? throw new FormatException("Hauteur manquante");
        // A width of at least 1 keeps the division in LireRessources valid, and two negatives such
        // as -2 and -3 cannot pass for a map of 6 cells.
        return largeur >= 1 && hauteur >= 1
            ? (largeur, hauteur)
            : throw new FormatException(Invariant($"Dimensions de la carte invalides : {largeur} x {hauteur}"));
    }

    private JsonElement? Calque(string nom) => Premier(racine.Elements("layers"), nom);

    private int[] CalqueRequis(string nom) =>
        Cellules(Calque(nom) ?? throw new FormatException($"Calque '{nom}' absent de la carte"))
        ?? throw new FormatException($"Calque '{nom}' sans données");

    private IEnumerable<JsonElement> Objets() => racine.Elements("layers").SelectMany(calque => calque.Elements("objects"));

    private IEnumerable<JsonElement> Objets(string nom) => Nommes(Objets(), nom);

    private Vecteur LireDepart() => Position(
        Premier(Objets(), CarteJeu.OBJET_DEPART) ?? throw new FormatException("Point de départ 'depart' absent de la carte"));

    private List<Ressource> LireRessources(int[] cellules, int largeur)
    {
        var types = ParGid("type", TypesRessource.DepuisCode);
        var ressources = new List<Ressource>();
        foreach (var (i, gid) in cellules.Index().Where(cellule => cellule.Item != CASE_VIDE))
        {
            // Unlike a ground or border cell, a filled resource cell whose tile lacks the property
            // is refused, not ignored.
            if (!types.TryGetValue(gid, out var type))
                throw new FormatException(Invariant($"Tuile de ressource sans propriété 'type' : gid {gid}"));

            // With a width of 5, index 13 is column 3, row 2. Cells past the last row give a tile
            // outside the map, which the CarteJeu constructor refuses.
            ressources.Add(new Ressource(type, i % largeur, i / largeur));
        }

        return ressources;
    }

    /// <summary>One kind for each tile of the map; the default kind where the layer or its tilesets say nothing.</summary>
    private T[] Traduire<T>(int[] cellules, int nombre, string propriete, Func<string, T> depuisCode)
        where T : struct, Enum
    {
        var parGid = ParGid(propriete, depuisCode);
        var grille = new T[nombre];
        // Cells beyond the map are ignored, and a layer that is too short leaves the remaining
        // tiles at the default kind.
        for (var i = 0; i < Math.Min(nombre, cellules.Length); i++)
            grille[i] = cellules[i] == CASE_VIDE ? default : parGid.GetValueOrDefault(cellules[i]);

        return grille;
    }

    /// <summary>The tiles that carry a property, by global tile number. A later tileset overrides an earlier one.</summary>
    private Dictionary<int, T> ParGid<T>(string propriete, Func<string, T> depuisCode)
    {
        var parGid = new Dictionary<int, T>();
        foreach (var jeu in racine.Elements("tilesets"))
        {
            // Tile ids are local to their tileset: with a firstgid of 101, id 4 is cell number
            // 105.
            var premierGid = jeu.Membre("firstgid")?.EnEntier() ?? 1;
            foreach (var tuile in jeu.Elements("tiles"))
            {
                // Tiles are converted whether or not the map uses them, so one unknown resource
                // code in a tileset refuses the whole map. Unknown ground and border codes only
                // give Aucun or Aucune.
                if (Propriete(tuile, propriete) is { } code)
                    parGid[premierGid + tuile.Exiger("id").EnEntier()] = depuisCode(code);
            }
        }

        return parGid;
    }
}
