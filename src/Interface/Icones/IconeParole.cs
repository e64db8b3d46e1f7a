using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>A speech bubble with three dots: the phrase button, and the gesture of talking.</summary>
public static class IconeParole
{
    public const int COTE = 256;

    private const float CONTOUR = 0.022f;
    private const float RAYON_POINT = 0.045f;

    // The tail tapers from A, under the bubble, to its tip at B.
    private const float RAYON_QUEUE = 0.11f;
    private const float AMINCI_QUEUE = 0.098f;

    private static readonly Couleur Blanc = new(0.97f, 0.97f, 0.95f);
    private static readonly Vector2 Centre = new(0.5f, 0.56f);
    private static readonly Vector2 Rayons = new(0.4f, 0.29f);
    private static readonly Vector2[] Points = [new(0.36f, 0.56f), new(0.5f, 0.56f), new(0.64f, 0.56f)];
    private static readonly Vector2 QueueA = new(0.4f, 0.4f);
    private static readonly Vector2 QueueB = new(0.2f, 0.12f);

    private static Texture? image;

    public static Texture Image => Toile.Garder(ref image, Dessiner);

    private static float Bulle(Vector2 p)
    {
        float ellipse = Distances.Ellipse(p, Centre, Rayons);
        float t = Distances.Projection(p, QueueA, QueueB);
        float queue = (p - (QueueA + t * (QueueB - QueueA))).Length() - (RAYON_QUEUE - AMINCI_QUEUE * t);
        return MathF.Min(ellipse, queue);
    }

    /// <summary>The outline is a band outside the shape; inside it is white, with dark dots.</summary>
    private static Texture Dessiner() => Toile.Peindre("Parole", COTE, COTE, static (x, y) =>
    {
        Vector2 p = Toile.Point(x, y, COTE);
        float d = Bulle(p);
        float points = float.MaxValue;
        foreach (Vector2 centre in Points)
            points = MathF.Min(points, Distances.Disque(p, centre, RAYON_POINT));

        float plein = Toile.Couverture(d, COTE);
        float point = Toile.Couverture(points, COTE);
        float alpha = Toile.Couverture(d - CONTOUR, COTE);
        return Couleur.Entre(Couleur.Entre(FondBulle.Trait, Blanc, plein), FondBulle.Trait, point) with { A = alpha };
    });
}
