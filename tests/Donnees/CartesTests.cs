/*
 * Checks the maps of the working tree as a player would meet them: exits that lead to another map,
 * signs with a text, and things that can be reached on foot. The theories take their map names
 * from Depot.Cartes, so a new file is covered without a change here. Charger gives the map as the
 * client loads it, while Points reads the same JSON again for the named points. Parcourir walks
 * the loaded map, and the reachability test compares its positions with both.
 */
using System.Text.Json;
using Fenk.Noyau;

namespace Fenk.Donnees.Tests;

public sealed class CartesTests
{
    private const string ARRIVEE = "arrivee";

    public static TheoryData<string> Cartes => [.. Depot.Cartes];

    [Theory]
    [MemberData(nameof(Cartes))]
    public void Chaque_panneau_a_son_texte_et_chaque_sortie_mene_a_une_autre_carte(string nom)
    {
        // Textes.Existe looks in the table loaded here, so this must come before the signs are
        // checked.
        Textes.Charger(Depot.TableDesTextes);
        var carte = Charger(nom);
        // The map itself is left out, so an exit that leads back to its own map counts as a fault.
        var autres = Depot.Cartes.Where(autre => autre != nom);

        // Without this, a map with no exit would pass the query on destinations with nothing to
        // check.
        Assert.NotEmpty(carte.Chemins);
        Fautes.Aucune(carte.Panneaux.Where(panneau => !Textes.Existe(panneau.Cle)).Select(panneau => $"{panneau} : sans texte"));
        Fautes.Aucune(
            from sortie in carte.Chemins
            where !autres.Contains(Mondes.Ressource(sortie.Destination))
            select $"{sortie} : ne mène nulle part");
    }

    [Theory]
    [MemberData(nameof(Cartes))]
    public void Chaque_ressource_personnage_et_sortie_s_atteint_a_pied_depuis_le_depart(string nom)
    {
        var carte = Charger(nom);
        var atteintes = Parcourir(carte);
        // Parcourir keeps the positions inside exits, which the exits' own check needs. Resources
        // and characters must be reachable without stepping into one, so those positions are
        // dropped here.
        var dansLeMonde = atteintes.Where(position => carte.CheminSous(position) is null).ToList();

        Fautes.Aucune(
        [
            .. from ressource in carte.Ressources
               where !dansLeMonde.Any(position => ActionsDisponibles.AuContact(position, ressource.Tx, ressource.Ty))
               select $"{ressource} : hors d'atteinte",
            .. from point in Points(nom)
               where !dansLeMonde.Contains(point.Value)
               select $"{point.Key} {point.Value} : hors d'atteinte, dans une sortie ou hors du centre de sa case",
            .. from sortie in carte.Chemins
               where !atteintes.Any(position => sortie.Contient(position.X, position.Y))
               select $"{sortie} : hors d'atteinte",
        ]);
    }

    /// <summary>
    /// Both lists are sorted and compared whole, so a missing name fails and so does an extra one.
    /// </summary>
    [Theory]
    [InlineData(Mondes.COMMUN, CarteJeu.OBJET_DEPART, ARRIVEE, PnjsClient.FORGERON, PnjsClient.VENDEUR, PnjsClient.ESPRIT)]
    [InlineData(Mondes.HOME, CarteJeu.OBJET_DEPART, ARRIVEE)]
    public void Chaque_monde_nomme_les_points_ou_le_serveur_place_joueurs_et_personnages(string monde, params string[] points) =>
        Assert.Equal(points.Order(), Points(Mondes.Ressource(monde)).Keys.Order());

    [Fact]
    public void Les_cartes_emploient_chaque_sorte_de_sol_de_bord_et_de_ressource()
    {
        var cases = (
            from carte in Depot.Cartes.Select(Charger)
            from tx in Enumerable.Range(0, carte.Largeur)
            from ty in Enumerable.Range(0, carte.Hauteur)
            select (Sol: carte.SolEn(tx, ty), Bord: carte.BordEn(tx, ty), Type: carte.TypeEn(tx, ty))).ToList();

        Assert.Empty(Enum.GetValues<Sol>().Except(cases.Select(c => c.Sol)));
        Assert.Empty(Enum.GetValues<NatureBord>().Except(cases.Select(c => c.Bord)));
        // OfType drops the null types, leaving only real resource types to compare with the enum.
        Assert.Empty(Enum.GetValues<TypeRessource>().Except(cases.Select(c => c.Type).OfType<TypeRessource>()));
    }

    private static CarteJeu Charger(string nom) => CarteJeu.DepuisTiled(Depot.Carte(nom));

    /// <summary>The tile centres one can walk to from the start, without felling anything or walking through an exit.</summary>
    private static HashSet<Vecteur> Parcourir(CarteJeu carte)
    {
        const int PAS_PX = Constantes.TAILLE_TUILE;
        HashSet<Vecteur> atteintes = [];
        Queue<Vecteur> aVisiter = new([carte.Depart]);
        while (aVisiter.TryDequeue(out var ici))
        {
            // The free-space test comes first, so a blocked position never enters the set. Add
            // returns false for a position already seen, which stops the walk from going round in
            // circles.
            var nouvelle = carte.RectangleLibre(ici.X, ici.Y, Constantes.DEMI_COTE_JOUEUR) && atteintes.Add(ici);
            // An exit counts as reached but is not walked through, so what lies only behind it
            // stays out of reach.
            if (!nouvelle || carte.CheminSous(ici) is not null)
                continue;

            foreach (var (dx, dy) in new[] { (PAS_PX, 0), (-PAS_PX, 0), (0, PAS_PX), (0, -PAS_PX) })
                aVisiter.Enqueue(new Vecteur(ici.X + dx, ici.Y + dy));
        }

        return atteintes;
    }

    /// <summary>The points of a map by name, which the client's loader does not keep.</summary>
    private static Dictionary<string, Vecteur> Points(string nom)
    {
        using var document = JsonDocument.Parse(Depot.Carte(nom));
        // Layers without objects are skipped, as are objects that are not points. ToDictionary
        // throws on a name used twice, and it runs the query before the document is disposed.
        return document.RootElement.GetProperty("layers").EnumerateArray()
            .Where(calque => calque.TryGetProperty("objects", out _))
            .SelectMany(calque => calque.GetProperty("objects").EnumerateArray())
            .Where(objet => objet.TryGetProperty("point", out var point) && point.GetBoolean())
            .ToDictionary(
                objet => objet.GetProperty("name").ToString(),
                objet => new Vecteur(objet.GetProperty("x").GetDouble(), objet.GetProperty("y").GetDouble()));
    }
}
