using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The pre-rendered tool images that the bag view prefers to the drawn icons, when the package has them and they show
/// enough of a tool. Each tool is judged once; a refusal is kept too, so that its warning is logged once.
/// </summary>
public static class IconesOutils3D
{
    public const string DOSSIER = "Icones/Outils";

    private const int ALPHA_OPAQUE = 200;

    /// <summary>At least one pixel in this many must be nearly opaque.</summary>
    private const int PART_OPAQUE = 25;

    private static readonly Dictionary<Outil, Texture?> icones = [];

    public static IReadOnlyList<Outil> Outils { get; } = [Outil.Pioche, Outil.Hache, Outil.Beche, Outil.Faucille];

    /// <summary>Where the images come from: the package, unless replaced.</summary>
    public static Func<Outil, Texture?> Rendu { get; set; } = Charger;

    /// <summary>Loads and judges every image now rather than on the first request.</summary>
    public static void Preparer()
    {
        foreach (Outil outil in Outils)
            Pour(outil);
    }

    /// <summary>The accepted image of a tool, or null to keep its drawn icon.</summary>
    public static Texture? Pour(Outil outil)
    {
        if (outil == Outil.Main)
            return null;

        if (!icones.TryGetValue(outil, out Texture? image))
            icones[outil] = image = Creer(outil);

        return image;
    }

    public static Texture? PourObjet(string? code) => IconesOutils.EstOutil(code) ? Pour(IconesOutils.OutilPour(code)) : null;

    /// <summary>Forgets every result, so that the next requests load the images again.</summary>
    public static void Oublier() => icones.Clear();

    private static Texture? Creer(Outil outil)
    {
        Texture? texture;
        int opaques = 0;
        try
        {
            texture = Rendu(outil);
            if (texture is null)
                return null;

            foreach (Pixel pixel in texture.Pixels)
                opaques += pixel.A > ALPHA_OPAQUE ? 1 : 0;
        }
        catch (Exception faute) // a broken image never stops the game
        {
            Hote.Journal.Avertir($"Icône 3D de {outil} indisponible, icône dessinée gardée : {faute.Message}");
            return null;
        }

        if (opaques * PART_OPAQUE >= texture.Largeur * texture.Hauteur)
            return texture;

        Hote.Journal.Avertir($"Icône 3D de {outil} presque vide, icône dessinée gardée.");
        return null;
    }

    private static Texture? Charger(Outil outil) => Hote.Paquet.Image($"{DOSSIER}/{outil}");
}
