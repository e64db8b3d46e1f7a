/*
 * Pairs each template's name with the method that builds it, so that a caller can walk the list
 * and make the pieces by name.
 */
namespace Fenk.Atelier;

/// <summary>Every template of the world by its name, as the game loads them.</summary>
internal static partial class Modeles
{
    /// <summary>
    /// Holds the builders themselves, so no piece is made until Faire is called. Builders such as
    /// MineraiOr repeat the name in their Piece, and Assemblage looks models up by these names:
    /// rename all together.
    /// </summary>
    public static readonly IReadOnlyList<(string Nom, Func<Piece> Faire)> Tous =
    [
        ("Joueur", Joueur), ("Pnj", Pnj), ("Vendeur", Vendeur), ("Esprit", Esprit),
        ("Pioche", Pioche), ("Hache", Hache), ("Beche", Beche), ("Faucille", Faucille),
        ("MineraiPierre", MineraiPierre), ("MineraiFer", MineraiFer), ("MineraiOr", MineraiOr),
        ("Arbre", Arbre), ("Sapin", Sapin), ("Souche", Souche), ("Lin", Lin), ("TigeLin", TigeLin),
        ("TerreMeuble", TerreMeuble), ("Pousse", Pousse), ("Ble", Ble), ("BlePourri", BlePourri),
        ("Sol", Sol), ("SolTerre", SolTerre), ("SolSable", SolSable), ("Chemin", Chemin),
        ("Eau", Eau), ("Berge", Berge), ("Ravin", Ravin), ("Levre", Levre), ("Pont", Pont), ("GardeCorps", GardeCorps),
        ("Montagne", Montagne),
        ("Cloture", Cloture), ("Grille", Grille), ("Tombe", Tombe), ("Croix", Croix), ("Panneau", Panneau),
        ("Buisson", Buisson), ("Cailloux", Cailloux),
    ];
}
