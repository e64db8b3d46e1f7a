/*
 * Checks how a map is read from Tiled JSON and how it then answers tile by tile. One small valid
 * map serves most of the reading tests: they use it whole, or replace a piece of its text to get a
 * variant or a fault. Others draw a plan or call the constructor, then exhaust resources or try a
 * square against the walls. Whole-map answers are compared as two rows of four characters, so the
 * maps read that way are four tiles by two.
 */
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class CarteJeuTests
{
    /// <summary>
    /// The layers have 7, 8 and 9 values for 8 tiles: a missing ground value means no ground, and
    /// an extra zero among the resources is accepted. The first tileset has no firstgid and counts
    /// from 1, so its id 3 and the second tileset's id 0 both claim gid 4. The replacements made by
    /// the tests match this text exactly, spaces included.
    /// </summary>
    private const string TILED = """
        {"width": 4, "height": 2,
         "layers": [
          {"name": "sol", "data": [1, 1, 1, 2, 1, 1, 1]},
          {"name": "bordure", "data": [3, 0, 0, 0, 0, 0, 0, 1073741827]},
          {"name": "ressources", "data": [0, 4, 5, 0, 0, 0, 0, 0, 0]},
          {"name": "objets", "objects": [
            {"name": "depart", "x": 24.5, "y": 20},
            {"name": "depart", "x": 1, "y": 2, "point": true},
            {"name": "chemin", "x": -8, "y": 16, "width": 24, "height": 16,
             "properties": [{"name": "destination", "value": "home"}]},
            {"name": "panneau", "x": 50, "y": 3, "properties": [{"name": "texte", "value": "panneau.place"}]},
            {"name": "feu", "x": 40, "y": 24}]}],
         "tilesets": [
          {"tiles": [
            {"id": 0, "properties": [{"name": "sol", "value": "herbe"}]},
            {"id": 1, "properties": [{"name": "sol", "value": "pont"}]},
            {"id": 2, "properties": [{"name": "bord", "value": "eau"}]},
            {"id": 3, "properties": [{"name": "type", "value": "arbre"}]}]},
          {"firstgid": 4, "tiles": [
            {"id": 0, "properties": [{"name": "type", "value": "minerai_or"}]},
            {"id": 1, "properties": [{"name": "type", "value": "lin"}]}]}]}
        """;

    [Fact]
    public void Une_carte_Tiled_donne_ses_calques_et_ses_objets()
    {
        var carte = CarteJeu.DepuisTiled(TILED);

        // Gid 4 gives gold and not the tree: the later tileset wins.
        Assert.Equal([new(TypeRessource.MineraiOr, 1, 0), new(TypeRessource.Lin, 2, 0)], carte.Ressources);
        Assert.Equal([new(24.5, 20), new(1, 2)], carte.Reperes);
        Assert.Equal(new Vecteur(24.5, 20), carte.Depart);
        Assert.Equal([new Chemin(0, 1, 1, 1, "home")], carte.Chemins);
        Assert.Equal("panneau.place", carte.PanneauEn(3, 0)?.Cle);
        // Pixels become tiles of 16: 40 / 16 = 2.5 gives column 2 and 24 / 16 = 1.5 gives row 1.
        Assert.Equal([(2, 1)], carte.Feux);
        Assert.Equal((Sol.Pont, Sol.Aucun), (carte.SolEn(3, 0), carte.SolEn(3, 1)));
        // 1073741827 is 2^30 + 3: the tile at (3, 1) still counts as a border, but the nature of
        // gid 3 is not found for it.
        Assert.Equal((NatureBord.Eau, NatureBord.Aucune), (carte.BordEn(0, 0), carte.BordEn(3, 1)));
        Assert.Equal("x.../...x", Releve(carte.EstBordure));
        Assert.Equal("xx../..xx", Releve(carte.EstBloquante));
        // Of the seven tiles with a ground value, (3, 0) is a bridge and five others carry a
        // border, a resource, the path or the fire, which leaves (1, 1).
        Assert.Equal("..../.x..", Releve(carte.EstHerbe));
    }

    /// <summary>
    /// The replacement matches the layer's name only, since the tile property "sol" is followed by
    /// "value". The ground layer may thus be absent without an error, unlike the border layer.
    /// </summary>
    [Fact]
    public void Sans_calque_de_sol_rien_n_est_de_l_herbe() =>
        Assert.Equal("..../....", Releve(CarteJeu.DepuisTiled(TILED.Replace("\"sol\", \"data", "\"fond\", \"data")).EstHerbe));

    [Fact]
    public void Un_repere_pose_sur_le_depart_ne_le_double_pas() =>
        Assert.Single(CarteJeu.DepuisTiled(TILED.Replace("\"x\": 1, \"y\": 2", "\"x\": 24.5, \"y\": 20")).Reperes);

    /// <summary>
    /// 1073741826 rows of 4 tiles make 2^32 + 8, which wraps to 8 in 32 bits, the very number of
    /// border values, so the count has to be made in a wider type. "Arbre" is refused although gid
    /// 4 ends up as gold: types are checked even when no tile uses them. The ninth resource value,
    /// index 8, falls at (0, 2), below the map.
    /// </summary>
    [Theory]
    [InlineData("\"width\": 4", "\"width\": null", "Largeur manquante")]
    [InlineData("\"height\": 2", "\"h\": 2", "Hauteur manquante")]
    [InlineData("\"width\": 4", "\"width\": 0", "Dimensions de la carte invalides : 0 x 2")]
    [InlineData("\"height\": 2", "\"height\": -2", "Dimensions de la carte invalides : 4 x -2")]
    [InlineData("layers", "calques", "Calque 'bordure' absent de la carte")]
    [InlineData("\"ressources\", \"data\"", "\"ressources\", \"d\"", "Calque 'ressources' sans données")]
    [InlineData("arbre", "Arbre", "Type de ressource inconnu : Arbre")]
    [InlineData("0, 4, 5", "0, 4, 2", "Tuile de ressource sans propriété 'type' : gid 2")]
    [InlineData("depart", "arrivee", "Point de départ 'depart' absent de la carte")]
    [InlineData("\"home\"", "null", "Chemin sans propriété 'destination'")]
    [InlineData("texte", "titre", "Panneau sans propriété 'texte'")]
    [InlineData("\"height\": 2", "\"height\": 3", "Nombre de cases incohérent avec les dimensions de la carte")]
    [InlineData("\"height\": 2", "\"height\": 1073741826", "Nombre de cases incohérent avec les dimensions de la carte")]
    [InlineData("0, 0, 0]", "0, 0, 5]", "Ressource hors de la carte : Lin (0, 2)")]
    [InlineData("\"x\": 40", "\"x\": 64", "Feu hors de la carte : (4,1)")]
    [InlineData("\"x\": 40,", "", "Champ 'x' manquant")]
    public void Une_carte_fautive_est_refusee_avec_sa_raison(string juste, string faux, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => CarteJeu.DepuisTiled(TILED.Replace(juste, faux))).Message);

    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    public void Ce_qui_n_est_pas_un_objet_JSON_est_refuse(string json) =>
        Assert.StartsWith("Carte Tiled invalide : ", Assert.Throws<FormatException>(() => CarteJeu.DepuisTiled(json)).Message);

    [Fact]
    public void Seule_une_ressource_epuisee_cesse_de_bloquer()
    {
        var carte = Plan("#oA./l...");
        // (-2, 1) and, further down, (4, 0) lie outside the map, yet row × 4 + column gives 2 and
        // 4, the indices of (2, 0) and (0, 1). Without a check on the column, those tiles would
        // change.
        foreach (var (tx, ty) in new[] { (0, 0), (1, 0), (0, 1), (-2, 1), (2, 7) })
            carte.Epuiser(tx, ty);

        Assert.Equal("x.x./....", Releve(carte.EstBloquante));
        Assert.Equal("..x./....", Releve(carte.EstRecoltableDisponible));
        Assert.Equal(TypeRessource.MineraiFer, carte.TypeEn(1, 0));

        carte.Reapparaitre(1, 0);
        carte.Reapparaitre(4, 0);
        Assert.Equal("xxx./....", Releve(carte.EstBloquante));
        Assert.Equal(".xx./....", Releve(carte.EstRecoltableDisponible));
    }

    /// <summary>
    /// Columns 0 and 1 carry a resource on a border and on a fire, and exhausting it opens them;
    /// column 2 is a border without a resource and stays blocked.
    /// </summary>
    [Fact]
    public void Une_ressource_epuisee_ne_bloque_plus_meme_sur_un_bord_ou_un_feu()
    {
        var carte = new CarteJeu(
            3, 1, [true, false, true], [new(TypeRessource.MineraiFer, 0, 0), new(TypeRessource.Arbre, 1, 0)], Vecteur.Zero,
            feux: [(1, 0)]);
        foreach (var tx in new[] { 0, 1, 2 })
            carte.Epuiser(tx, 0);

        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(tx => carte.EstBloquante(tx, 0)));
    }

    /// <summary>
    /// The half side is 6: at x = 26 the square ends at 32, just where the wall starts, and at 6 it
    /// starts at 0. At 5.99 it starts at -0.01, which truncation would take for column 0. Values
    /// such as 1e300 fit no integer tile coordinate.
    /// </summary>
    [Theory]
    [InlineData(26, 8, true)]
    [InlineData(26.01, 8, false)]
    [InlineData(6, 6, true)]
    [InlineData(5.99, 8, false)]
    [InlineData(8, 10.01, false)]
    [InlineData(1e300, 8, false)]
    [InlineData(8, -1e300, false)]
    public void Un_carre_peut_froler_un_mur_ou_le_dehors_sans_y_entrer(double x, double y, bool libre) =>
        Assert.Equal(libre, Plan("..#").RectangleLibre(x, y, 6));

    [Theory]
    [InlineData(null, "demo", "quartier.marchand")]
    [InlineData("commun", "demo", "quartier.marchand")]
    [InlineData("home", "home", "quartier.residentiel")]
    [InlineData("mine", "mine", "quartier.marchand")]
    public void Un_monde_designe_sa_carte_et_son_quartier(string? monde, string carte, string quartier) =>
        Assert.Equal((carte, quartier), (Mondes.Ressource(monde), Mondes.CleQuartier(monde)));

    private static string Releve(Func<int, int, bool> question) => string.Join(
        '/',
        Enumerable.Range(0, 2).Select(ty => string.Concat(Enumerable.Range(0, 4).Select(tx => question(tx, ty) ? 'x' : '.'))));
}
