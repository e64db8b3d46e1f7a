/*
 * Draws a bag as a stack of flat pieces: Image has Superposition.Dessiner run Pieces, which gives
 * a signed distance and a colour for each piece, from back to front.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>A leather bag with a flap and a steel clasp, on the bag button.</summary>
public static class IconeSac
{
    public const int COTE = 256;

    private const float CONTOUR = 0.02f;

    private static readonly Couleur Cuir = new(0.72f, 0.46f, 0.22f);
    private static readonly Couleur CuirSombre = new(0.56f, 0.34f, 0.16f);
    private static readonly Couleur Acier = new(0.84f, 0.87f, 0.9f);

    private static Texture? image;

    public static Texture Image =>
        Toile.Garder(ref image, static () => Superposition.Dessiner("Sac", COTE, FondBulle.Trait, CONTOUR, Pieces));

    private static void Pieces(Vector2 p, ref Superposition calque)
    {
        // The handle comes first so that the body, whose top is at 0.45 + 0.32 = 0.77, hides the
        // lower part of the ring.
        calque.Poser(Distances.Anneau(p, new(0.5f, 0.8f), 0.09f, 0.025f), CuirSombre);
        calque.Poser(Distances.Arrondi(p, new(0.5f, 0.45f), new(0.28f, 0.32f), 0.1f), Cuir);
        calque.Poser(Distances.Arrondi(p, new(0.5f, 0.28f), new(0.17f, 0.09f), 0.05f), CuirSombre);
        calque.Poser(Distances.Arrondi(p, new(0.5f, 0.63f), new(0.28f, 0.14f), 0.1f), CuirSombre);
        // The clasp spans 0.47 to 0.57, across the flap's lower edge at 0.63 - 0.14 = 0.49, so it
        // must come after the flap.
        calque.Poser(Distances.Arrondi(p, new(0.5f, 0.52f), new(0.045f, 0.05f), 0.015f), Acier);
    }
}
