/*
 * Prepares a temporary resource folder holding the shipped files and a larger map derived from one
 * of them. The constructor does all the work: it copies the tree, reads the model map from the
 * copy, and writes the enlarged one beside it. Agrandir tiles the ground layers itself and leaves
 * object layers to Repeter. The instance owns the folder, so Chemin is usable only until Dispose
 * deletes it.
 */
using System.Text.Json.Nodes;
using Fenk.Plateforme;

namespace Fenk.Banc;

/// <summary>
/// The shipped resources, copied with one more map: "demo" repeated over 256 x 256 tiles, so that it has the same
/// density of ground, borders, resources, fires and signposts. Its first 48 x 48 tiles are "demo" itself.
/// </summary>
internal sealed class DonneesBanc : IDisposable
{
    public const string GRANDE_CARTE = "banc256";
    public const int COTE_GRAND = 256;

    private const string CARTE_MODELE = "demo";
    private const int PX_TUILE = 16;

    /// <summary>Objects that a world has once; the others are repeated with the ground.</summary>
    private static readonly string[] UNIQUES = ["depart", "arrivee", "chemin", "pnj.esprit", "pnj.forgeron", "pnj.vendeur"];

    private readonly DossierTemporaire dossier = new();

    public DonneesBanc()
    {
        string source = Path.Combine(AppContext.BaseDirectory, Paquet.DOSSIER);
        Copier(source, dossier.Chemin);
        string cartes = Path.Combine(dossier.Chemin, "Cartes");
        string modele = File.ReadAllText(Path.Combine(cartes, CARTE_MODELE + ".json"));
        File.WriteAllText(Path.Combine(cartes, GRANDE_CARTE + ".json"), Agrandir(modele, COTE_GRAND));
    }

    public string Chemin => dossier.Chemin;

    public void Dispose() => dossier.Dispose();

    private static string Agrandir(string json, int cote)
    {
        JsonObject carte = JsonNode.Parse(json)?.AsObject() ?? throw new InvalidDataException("Carte modèle illisible");
        // The model's size must be read before the next lines overwrite it, as it sets the period
        // of the repetition.
        int largeur = Nombre<int>(carte["width"]), hauteur = Nombre<int>(carte["height"]);
        carte["width"] = cote;
        carte["height"] = cote;
        foreach (JsonNode? calque in carte["layers"]?.AsArray() ?? [])
        {
            if (calque is not JsonObject c)
                continue;

            if (c["data"] is JsonArray cases)
            {
                var grandes = new JsonArray();
                for (int y = 0; y < cote; y++)
                {
                    // The remainders wrap around the model: with a 48 x 48 model, tile (50, 49)
                    // takes index 1 * 48 + 2 = 50.
                    for (int x = 0; x < cote; x++)
                        grandes.Add(Nombre<int>(cases[y % hauteur * largeur + x % largeur]));
                }

                c["data"] = grandes;
                c["width"] = cote;
                c["height"] = cote;
            }
            else if (c["objects"] is JsonArray objets)
            {
                c["objects"] = Repeter(objets, largeur, hauteur, cote);
            }
        }

        return carte.ToJsonString();
    }

    /// <summary>
    /// Lays the objects out block by block, each block the size of the model. With 48 tiles and a
    /// side of 256, six blocks start on each axis, the last at tile 240 and cut short by the bounds
    /// test.
    /// </summary>
    private static JsonArray Repeter(JsonArray objets, int largeur, int hauteur, int cote)
    {
        var tous = new JsonArray();
        int id = 1;
        for (int by = 0; by * hauteur < cote; by++)
        {
            for (int bx = 0; bx * largeur < cote; bx++)
            {
                foreach (JsonNode? objet in objets)
                {
                    // Unique objects are kept only in block (0, 0), where bx + by is 0.
                    if (objet is not JsonObject o || (bx + by > 0 && UNIQUES.Contains(o["name"]?.GetValue<string>())))
                        continue;

                    // Object positions are in pixels, not tiles: x = 100 in block 2 of a 48-tile
                    // model becomes 100 + 2 * 48 * 16 = 1636.
                    double x = Nombre<double>(o["x"]) + bx * largeur * PX_TUILE;
                    double y = Nombre<double>(o["y"]) + by * hauteur * PX_TUILE;
                    if (x >= cote * PX_TUILE || y >= cote * PX_TUILE)
                        continue;

                    // A JsonNode can have only one parent, so the array needs a clone; the fresh
                    // id keeps copies distinct within it.
                    var copie = (JsonObject)o.DeepClone();
                    (copie["x"], copie["y"], copie["id"]) = (x, y, id++);
                    tous.Add(copie);
                }
            }
        }

        return tous;
    }

    /// <summary>
    /// A missing value stops the run instead of passing as zero.
    /// </summary>
    private static T Nombre<T>(JsonNode? noeud) => noeud is null ? throw new InvalidDataException("Carte modèle incomplète") : noeud.GetValue<T>();

    private static void Copier(string depuis, string vers)
    {
        foreach (string fichier in Directory.EnumerateFiles(depuis, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders, which are created as files need them.
            string cible = Path.Combine(vers, Path.GetRelativePath(depuis, fichier));
            Directory.CreateDirectory(Path.GetDirectoryName(cible) ?? vers);
            File.Copy(fichier, cible);
        }
    }
}
