/*
 * Reads a Tiled JSON map into the game's own map plus the points that only the server needs. Lire
 * goes over the same text twice: CarteJeu builds the game map, then Objets walks the layers for
 * point objects, and their names make them the arrival or a character. Pnj looks a character up by
 * its full name, "pnj." prefix included.
 */
using System.Text.Json;
using Fenk.Noyau;

namespace Fenk.ServeurLocal;

/// <summary>A map with the points that only the server uses: where players arrive from an exit, and where characters stand.</summary>
internal sealed record CarteServeur(string Nom, CarteJeu Jeu, Vecteur Arrivee, IReadOnlyList<(string Cle, int Tx, int Ty)> Pnjs)
{
    public const string OBJET_ARRIVEE = "arrivee";
    private const string PREFIXE_PNJ = "pnj.";

    public static CarteServeur Lire(string nom, string json)
    {
        var jeu = CarteJeu.DepuisTiled(json);
        // Without an "arrivee" point, players arrive at the map's own start; with several, the
        // last one read wins.
        var arrivee = jeu.Depart;
        List<(string, int, int)> pnjs = [];
        using var document = JsonDocument.Parse(json);
        foreach (var objet in Objets(document.RootElement))
        {
            var position = new Vecteur(objet.GetProperty("x").GetDouble(), objet.GetProperty("y").GetDouble());
            var nomObjet = objet.TryGetProperty("name", out var n) ? n.GetString() : null;
            if (nomObjet == OBJET_ARRIVEE)
                arrivee = position;
            else if (nomObjet is not null && nomObjet.StartsWith(PREFIXE_PNJ, StringComparison.Ordinal))
                pnjs.Add((nomObjet, Tuile(position.X), Tuile(position.Y)));
        }

        return new CarteServeur(nom, jeu, arrivee, pnjs);
    }

    /// <summary>
    /// FirstOrDefault gives a default tuple rather than null, so a null Cle tells that nothing
    /// matched.
    /// </summary>
    public (string Cle, int Tx, int Ty)? Pnj(string cle) =>
        Pnjs.FirstOrDefault(pnj => pnj.Cle == cle) is { Cle: not null } trouve ? trouve : null;

    /// <summary>
    /// Floor rounds down: half a tile left of the origin gives -1, where a bare cast would give 0.
    /// </summary>
    private static int Tuile(double px) => (int)Math.Floor(px / Constantes.TAILLE_TUILE);

    private static IEnumerable<JsonElement> Objets(JsonElement racine)
    {
        foreach (var calque in racine.GetProperty("layers").EnumerateArray())
        {
            if (!calque.TryGetProperty("objects", out var objets))
                continue;

            foreach (var objet in objets.EnumerateArray())
            {
                if (objet.TryGetProperty("point", out var point) && point.ValueKind == JsonValueKind.True)
                    yield return objet;
            }
        }
    }
}
