using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The shaded icons of the harvested items. Each item is a painter that gives, at a point of the icon space (-1..1,
/// y up), the lit colour of its surface, or nothing where the item is absent.
/// </summary>
public static class IconesObjets
{
    public const int COTE = 128;

    private const int LISSAGE = 3;
    private const float CONTOUR = 0.05f;
    private const int VOISINS_CONTOUR = 8;

    private static readonly Couleur Trait = new(0.12f, 0.11f, 0.1f);

    private static readonly Dictionary<string, Texture> icones = new(StringComparer.Ordinal);

    /// <summary>The points, at the outline's distance around a pixel, that must all lie on the item away from its edge.</summary>
    private static readonly Vector2[] Voisins = CercleDeVoisins();

    private static readonly Matiere Pierre = new(new(0.6f, 0.59f, 0.57f), Couleur.Transparent, 0);
    private static readonly Matiere Fer = new(new(0.46f, 0.43f, 0.42f), new(0.78f, 0.4f, 0.22f), 0.45f);
    private static readonly Matiere OrNatif = new(new(0.5f, 0.47f, 0.43f), new(1, 0.8f, 0.22f), 0.9f);

    /// <summary>The icon of an item, or null for an item without one (the code is compared exactly).</summary>
    public static Texture? Pour(string? code)
    {
        if (Peintre(code) is not { } peintre || code is null)
            return null;

        return Toile.Garder(icones, code, code => Dessiner(code, peintre));
    }

    /// <summary>The wheat, which the gesture of planting shows.</summary>
    internal static Texture Ble => Pour(CodesObjet.BLE) ?? throw new InvalidOperationException("Icône du blé absente");

    private static Func<Vector2, Couleur?>? Peintre(string? code) => code switch
    {
        "MINERAI_PIERRE" => static p => Minerais.Roche(p, Pierre),
        "MINERAI_FER" => static p => Minerais.Roche(p, Fer),
        "MINERAI_OR" => static p => Minerais.Roche(p, OrNatif),
        "BUCHE" => Vegetaux.Buche,
        CodesObjet.BLE => Vegetaux.Ble,
        "LIN" => Vegetaux.Lin,
        _ => null,
    };

    /// <summary>
    /// Alpha counts the samples that fall on the item; the colour is the painter's at the pixel's centre, turned to the
    /// outline's within <see cref="CONTOUR"/> of the silhouette, so the outline lies inside it.
    /// </summary>
    private static Texture Dessiner(string code, Func<Vector2, Couleur?> peintre) =>
        Toile.Peindre($"Objet.{code}", COTE, COTE, (i, j) => Pixel(i, j, peintre));

    private static Couleur Pixel(int i, int j, Func<Vector2, Couleur?> peintre)
    {
        int couverts = 0;
        for (int s = 0; s < LISSAGE; s++)
        {
            for (int t = 0; t < LISSAGE; t++)
            {
                Vector2 echantillon = EnIcone(i + (s + 0.5f) / LISSAGE, j + (t + 0.5f) / LISSAGE);
                couverts += peintre(echantillon) is null ? 0 : 1;
            }
        }

        Vector2 centre = EnIcone(i + 0.5f, j + 0.5f);
        Couleur couleur = peintre(centre) is { } surface && !PresDuBord(centre, peintre) ? surface : Trait;
        return couleur with { A = couverts / (float)(LISSAGE * LISSAGE) };
    }

    /// <summary>A point of the image, in pixels from its bottom left corner, in the icon space.</summary>
    private static Vector2 EnIcone(float x, float y) => new(x / COTE * 2 - 1, y / COTE * 2 - 1);

    private static bool PresDuBord(Vector2 centre, Func<Vector2, Couleur?> peintre)
    {
        foreach (Vector2 voisin in Voisins)
        {
            if (peintre(centre + voisin) is null)
                return true;
        }

        return false;
    }

    private static Vector2[] CercleDeVoisins()
    {
        var voisins = new Vector2[VOISINS_CONTOUR];
        for (int k = 0; k < VOISINS_CONTOUR; k++)
            voisins[k] = Distances.Tourner(new Vector2(CONTOUR, 0), k * 360f / VOISINS_CONTOUR);

        return voisins;
    }
}
