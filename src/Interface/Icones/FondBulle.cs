using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The white bubble with a dark outline, stretched by nine-slicing, and the tail that hangs under it.</summary>
public static class FondBulle
{
    public const int COTE_CADRE = 96;
    public const int BORD = 36;
    public const int LARGEUR_POINTE = 48;
    public const int HAUTEUR_POINTE = 32;

    private const float RAYON = 30;
    private const float CONTOUR = 5;

    /// <summary>The fill of the bubble.</summary>
    public static readonly Couleur Blanc = new(0.97f, 0.97f, 0.95f);

    /// <summary>The outline of the bubble and of the drawn icons, and the colour of the texts in the bubble.</summary>
    public static readonly Couleur Trait = new(0.12f, 0.12f, 0.14f);

    /// <summary>The tail hangs from the middle of its top side, which joins the frame's bottom edge.</summary>
    public static readonly Vector2 PivotPointe = new(0.5f, 1);

    private static Texture? cadre;
    private static Texture? pointe;

    /// <summary>A rounded square whose <see cref="BORD"/> px borders keep their shape while the middle stretches.</summary>
    public static Texture Cadre => Toile.Garder(ref cadre, DessinerCadre);

    /// <summary>A triangle pointing down, outlined on its two slanted sides only.</summary>
    public static Texture Pointe => Toile.Garder(ref pointe, DessinerPointe);

    /// <summary>The outline lies inside the shape, in the band -<see cref="CONTOUR"/> &lt; d &lt; 0 (in pixels).</summary>
    private static Couleur Teinte(float distance)
    {
        float interieur = Toile.Couverture(distance + CONTOUR);
        return Couleur.Entre(Trait, Blanc, interieur) with { A = Toile.Couverture(distance) };
    }

    private static Texture DessinerCadre() => Toile.Peindre("Bulle.Cadre", COTE_CADRE, COTE_CADRE, static (x, y) =>
    {
        // A rounded square of half side 47, one pixel of margin on each side.
        const float DROIT = COTE_CADRE / 2f - 1 - RAYON;
        var exces = new Vector2(MathF.Abs(x + 0.5f - COTE_CADRE / 2f) - DROIT, MathF.Abs(y + 0.5f - COTE_CADRE / 2f) - DROIT);
        return Teinte(Distances.Boite(exces, RAYON));
    }, BORD);

    private static Texture DessinerPointe() => Toile.Peindre("Bulle.Pointe", LARGEUR_POINTE, HAUTEUR_POINTE, static (x, y) =>
    {
        var p = new Vector2(x + 0.5f, y + 0.5f);
        var pointe = new Vector2(LARGEUR_POINTE / 2f, 0);
        float gauche = Distances.CoteSigne(p, pointe, new(0, HAUTEUR_POINTE));
        float droite = Distances.CoteSigne(p, new(LARGEUR_POINTE, HAUTEUR_POINTE), pointe);
        return Teinte(MathF.Max(gauche, droite));
    });
}
