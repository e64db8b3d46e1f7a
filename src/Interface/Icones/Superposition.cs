using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The colour of one pixel of an icon made of pieces painted over each other. Each piece carries its own outline,
/// a band of <c>contour</c> outside its shape, and covers the pieces beneath it; every edge is one pixel wide.
/// </summary>
internal struct Superposition(Couleur trait, float contour, float pixelsParUnite)
{
    private Couleur couleur = Couleur.Noir;
    private float alpha;

    public readonly Couleur Resultat => couleur with { A = alpha };

    /// <summary>An icon of side <paramref name="cote"/> px whose pieces are in icon units.</summary>
    public static Texture Dessiner(string nom, int cote, Couleur trait, float contour, Pieces pieces) =>
        Toile.Peindre(nom, cote, cote, (x, y) =>
        {
            var calque = new Superposition(trait, contour, cote);
            pieces(Toile.Point(x, y, cote), ref calque);
            return calque.Resultat;
        });

    public void Poser(float distance, Couleur teinte)
    {
        float couverture = Toile.Couverture(distance - contour, pixelsParUnite);
        float plein = Toile.Couverture(distance, pixelsParUnite);
        couleur = Couleur.Entre(couleur, Couleur.Entre(trait, teinte, plein), couverture);
        alpha = MathF.Max(alpha, couverture);
    }
}
