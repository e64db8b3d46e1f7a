/*
 * Gives the builders in Modeles one shared set of tints, so that a colour changed here changes
 * wherever it is used. Each entry passes its own name, through nameof, then red, green and blue
 * between 0 and 1. Several tints serve unrelated pieces, so look up their uses before altering
 * one.
 */
namespace Fenk.Atelier;

/// <summary>
/// The one palette of the world. The ground is quieter than what stands on it, and what a player can act on (ores,
/// trees, flax, crops) is brighter or more saturated than the scenery around it.
/// </summary>
internal static class Palette
{
    // Ground
    public static readonly Teinte HerbeClaire = new(nameof(HerbeClaire), 0.51f, 0.70f, 0.36f);
    /// <summary>
    /// Only 0.04, 0.04 and 0.02 below HerbeClaire, which keeps the contrast within the grass low.
    /// </summary>
    public static readonly Teinte HerbeSombre = new(nameof(HerbeSombre), 0.47f, 0.66f, 0.34f);
    public static readonly Teinte Terre = new(nameof(Terre), 0.55f, 0.40f, 0.27f);
    public static readonly Teinte TerreSombre = new(nameof(TerreSombre), 0.40f, 0.28f, 0.18f);
    /// <summary>
    /// Also the fresh cut and chips of Souche and the variation on the ears of Ble, not only sand.
    /// </summary>
    public static readonly Teinte Sable = new(nameof(Sable), 0.91f, 0.83f, 0.62f);
    public static readonly Teinte SableMouille = new(nameof(SableMouille), 0.78f, 0.69f, 0.50f);
    public static readonly Teinte Dalle = new(nameof(Dalle), 0.76f, 0.74f, 0.69f);

    // Stone and water
    public static readonly Teinte Pierre = new(nameof(Pierre), 0.60f, 0.59f, 0.57f);
    /// <summary>
    /// Shades the ore boulders, and also colours the drooping heads of BlePourri.
    /// </summary>
    public static readonly Teinte PierreSombre = new(nameof(PierreSombre), 0.44f, 0.44f, 0.46f);
    /// <summary>
    /// Body of the iron and gold ores, and the joints of Chemin, which read because Dalle is at
    /// least 0.21 lighter in each component.
    /// </summary>
    public static readonly Teinte Roc = new(nameof(Roc), 0.55f, 0.50f, 0.47f);
    public static readonly Teinte Rouille = new(nameof(Rouille), 0.78f, 0.40f, 0.22f);
    /// <summary>
    /// Shared by the nuggets of MineraiOr and the ripe stalks and ears of Ble.
    /// </summary>
    public static readonly Teinte Or = new(nameof(Or), 1.00f, 0.80f, 0.22f);
    public static readonly Teinte Eau = new(nameof(Eau), 0.24f, 0.56f, 0.80f);
    public static readonly Teinte EauClaire = new(nameof(EauClaire), 0.50f, 0.78f, 0.92f);

    // Plants
    public static readonly Teinte Feuillage = new(nameof(Feuillage), 0.33f, 0.64f, 0.27f);
    public static readonly Teinte FeuillageClair = new(nameof(FeuillageClair), 0.50f, 0.76f, 0.32f);
    public static readonly Teinte Sapin = new(nameof(Sapin), 0.17f, 0.45f, 0.30f);
    public static readonly Teinte SapinClair = new(nameof(SapinClair), 0.26f, 0.58f, 0.36f);
    public static readonly Teinte Lin = new(nameof(Lin), 0.40f, 0.55f, 0.98f);
    public static readonly Teinte LinClair = new(nameof(LinClair), 0.62f, 0.74f, 1.00f);

    // Wood and metal
    public static readonly Teinte Bois = new(nameof(Bois), 0.62f, 0.40f, 0.22f);
    /// <summary>
    /// Trunks, stump and roots; Bois gives the stump only the thin ring on its cut.
    /// </summary>
    public static readonly Teinte BoisSombre = new(nameof(BoisSombre), 0.40f, 0.26f, 0.15f);
    public static readonly Teinte Acier = new(nameof(Acier), 0.84f, 0.87f, 0.90f);
    public static readonly Teinte Fonte = new(nameof(Fonte), 0.24f, 0.25f, 0.28f);

    // People
    public static readonly Teinte Peau = new(nameof(Peau), 0.96f, 0.80f, 0.66f);
    public static readonly Teinte Tunique = new(nameof(Tunique), 0.22f, 0.50f, 0.78f);
    public static readonly Teinte Pantalon = new(nameof(Pantalon), 0.28f, 0.30f, 0.40f);
    public static readonly Teinte Cuir = new(nameof(Cuir), 0.50f, 0.31f, 0.18f);
    public static readonly Teinte Pourpre = new(nameof(Pourpre), 0.56f, 0.26f, 0.55f);
    public static readonly Teinte Rouge = new(nameof(Rouge), 0.80f, 0.24f, 0.20f);
    public static readonly Teinte Spectre = new(nameof(Spectre), 0.84f, 0.93f, 0.97f);
    public static readonly Teinte Trait = new(nameof(Trait), 0.12f, 0.12f, 0.14f);
    /// <summary>
    /// Base tint of Sol, whose pattern comes from its picture instead.
    /// </summary>
    public static readonly Teinte Blanc = new(nameof(Blanc), 1.00f, 1.00f, 1.00f);
}
