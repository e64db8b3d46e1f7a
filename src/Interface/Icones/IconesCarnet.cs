/*
 * Builds small pictures from signed distances, negative inside a shape, in a 0 to 1 square with y
 * upward. Each picture property gives Toile.Garder its own field and a lambda that calls Dessiner,
 * which passes a painter on to Superposition.Dessiner with the shared size and outline. A painter
 * lays its pieces with Poser from back to front, so the order of the calls decides what hides
 * what. Coins take the same path, but are kept in a dictionary by kind of money and take their
 * colours from CouleursPiece.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The pictograms of the interface, white shapes with a dark outline to sit on the ring buttons (the purse and the
/// book are in colour), and one coin for each kind of money.
/// </summary>
public static class IconesCarnet
{
    public const int COTE = 256;
    /// <summary>
    /// A fraction of the side: 0.02 * 256 is about 5 pixels.
    /// </summary>
    public const float CONTOUR = 0.02f;

    /// <summary>
    /// Half the thickness of a bar, since it is subtracted from the distance to the bar's axis: the
    /// bar is 0.15 wide, about 38 pixels.
    /// </summary>
    private const float DEMI_BARRE = 0.075f;

    internal static readonly Couleur Etoffe = new(0.62f, 0.24f, 0.3f);
    internal static readonly Couleur EtoffeSombre = new(0.46f, 0.16f, 0.22f);
    internal static readonly Couleur Cordon = new(0.9f, 0.78f, 0.45f);
    /// <summary>
    /// This copper and the light one below colour the purse's coins and are also the fallback of
    /// CouleursPiece, so a change shows in both.
    /// </summary>
    internal static readonly Couleur Cuivre = new(0.86f, 0.5f, 0.24f);
    internal static readonly Couleur CuivreClair = new(0.97f, 0.68f, 0.38f);
    internal static readonly Couleur Couverture = new(0.2f, 0.33f, 0.58f);
    internal static readonly Couleur Dos = new(0.13f, 0.22f, 0.42f);
    internal static readonly Couleur Pages = new(0.96f, 0.93f, 0.82f);
    internal static readonly Couleur Or = new(0.98f, 0.8f, 0.3f);
    internal static readonly Couleur Blanc = new(0.96f, 0.96f, 0.94f);

    private static readonly Dictionary<Monnaie, Texture> pieces = [];

    private static Texture? bourse;
    private static Texture? livre;
    private static Texture? croix;
    private static Texture? tri;
    private static Texture? lecture;
    private static Texture? crayon;
    private static Texture? plus;
    private static Texture? engrenage;
    private static Texture? enveloppe;
    private static Texture? telephone;
    private static Texture? ecran;
    private static Texture? chronometre;

    /// <summary>A cloth purse with coins.</summary>
    public static Texture Bourse => Toile.Garder(ref bourse, static () => Dessiner(nameof(Bourse), PiecesBourse));

    public static Texture Livre => Toile.Garder(ref livre, static () => Dessiner(nameof(Livre), PiecesLivre));

    public static Texture Croix => Toile.Garder(ref croix, static () => Dessiner(nameof(Croix), PiecesCroix));

    /// <summary>Three shortening lines and a down arrow.</summary>
    public static Texture Tri => Toile.Garder(ref tri, static () => Dessiner(nameof(Tri), PiecesTri));

    /// <summary>A play triangle.</summary>
    public static Texture Lecture => Toile.Garder(ref lecture, static () => Dessiner(nameof(Lecture), PiecesLecture));

    public static Texture Crayon => Toile.Garder(ref crayon, static () => Dessiner(nameof(Crayon), PiecesCrayon));

    public static Texture Plus => Toile.Garder(ref plus, static () => Dessiner(nameof(Plus), PiecesPlus));

    public static Texture Engrenage => Toile.Garder(ref engrenage, static () => Dessiner(nameof(Engrenage), PiecesEngrenage));

    public static Texture Enveloppe => Toile.Garder(ref enveloppe, static () => Dessiner(nameof(Enveloppe), PiecesEnveloppe));

    public static Texture Telephone => Toile.Garder(ref telephone, static () => Dessiner(nameof(Telephone), PiecesTelephone));

    /// <summary>A screen on a stand.</summary>
    public static Texture Ecran => Toile.Garder(ref ecran, static () => Dessiner(nameof(Ecran), PiecesEcran));

    public static Texture Chronometre =>
        Toile.Garder(ref chronometre, static () => Dessiner(nameof(Chronometre), PiecesChronometre));

    public static Texture Piece(Monnaie monnaie) => Toile.Garder(pieces, monnaie, static monnaie =>
    {
        (Couleur principale, Couleur claire) = CouleursPiece(monnaie);
        // The colours are looked up once per coin, before the painting, and captured here; that is
        // why this lambda is not static like the outer one.
        return Dessiner($"Piece.{monnaie}", (Vector2 p, ref Superposition calque) =>
        {
            calque.Poser(Distances.Disque(p, new(0.5f, 0.5f), 0.4f), principale);
            calque.Poser(Distances.Anneau(p, new(0.5f, 0.5f), 0.26f, 0.035f), claire);
        });
    });

    /// <summary>The main and the light colour of a coin.</summary>
    public static (Couleur Principale, Couleur Claire) CouleursPiece(Monnaie monnaie) => monnaie switch
    {
        Monnaie.Diamant => (new(0.36f, 0.8f, 0.96f), new(0.9f, 0.99f, 1)),
        Monnaie.Platine => (new(0.62f, 0.72f, 0.8f), new(0.86f, 0.93f, 0.98f)),
        Monnaie.Or => (new(0.92f, 0.7f, 0.15f), new(1, 0.87f, 0.42f)),
        Monnaie.Argent => (new(0.7f, 0.72f, 0.76f), new(0.92f, 0.93f, 0.96f)),
        _ => (Cuivre, CuivreClair),
    };

    /// <summary>
    /// The parameter hides the dictionary of the same name: here it is the painter, not the kept
    /// coins. The name comes from nameof in the callers, so renaming a property also renames its
    /// texture.
    /// </summary>
    private static Texture Dessiner(string nom, Pieces pieces) =>
        Superposition.Dessiner($"Carnet.{nom}", COTE, FondBulle.Trait, CONTOUR, pieces);

    private static void PiecesBourse(Vector2 p, ref Superposition calque)
    {
        // The gathered cloth above the cord comes first; the neck, from 0.63 to 0.75, then covers
        // its lower part.
        calque.Poser(Distances.Arrondi(p, new(0.47f, 0.79f), new(0.2f, 0.07f), 0.06f), EtoffeSombre);
        calque.Poser(Distances.Ellipse(p, new(0.47f, 0.42f), new(0.31f, 0.3f)), Etoffe);
        calque.Poser(Distances.Arrondi(p, new(0.47f, 0.69f), new(0.11f, 0.06f), 0.04f), Etoffe);
        // Wider than the neck, 0.15 against 0.11, so the cord sticks out by 0.04 on each side.
        calque.Poser(Distances.Arrondi(p, new(0.47f, 0.69f), new(0.15f, 0.025f), 0.02f), Cordon);
        calque.Poser(Distances.Disque(p, new(0.62f, 0.26f), 0.15f), Cuivre);
        // The centres of the two coins are about 0.19 apart, less than the sum of their radii, so
        // this one partly hides the first.
        calque.Poser(Distances.Disque(p, new(0.78f, 0.36f), 0.14f), CuivreClair);
        calque.Poser(Distances.Anneau(p, new(0.78f, 0.36f), 0.08f, 0.012f), Cuivre);
    }

    private static void PiecesLivre(Vector2 p, ref Superposition calque)
    {
        // Shifted right and down from the cover, which is painted over it: the pages show only as
        // a strip of 0.83 - 0.79 = 0.04 on the right and 0.14 - 0.11 = 0.03 at the bottom.
        calque.Poser(Distances.Arrondi(p, new(0.54f, 0.47f), new(0.29f, 0.36f), 0.03f), Pages);
        calque.Poser(Distances.Arrondi(p, new(0.5f, 0.51f), new(0.29f, 0.37f), 0.04f), Couverture);
        // The spine shares the cover's left edge (0.21) and height; the two gold corners below
        // likewise end on its right edge (0.79) and its top or bottom. Moving the cover means
        // moving all of them.
        calque.Poser(Distances.Arrondi(p, new(0.26f, 0.51f), new(0.05f, 0.37f), 0.03f), Dos);
        calque.Poser(Distances.Arrondi(p, new(0.73f, 0.84f), new(0.06f, 0.04f), 0.02f), Or);
        calque.Poser(Distances.Arrondi(p, new(0.73f, 0.18f), new(0.06f, 0.04f), 0.02f), Or);
        calque.Poser(Distances.Etoile(p, new(0.53f, 0.53f), 0.13f), Or);
    }

    /// <summary>
    /// Both bars go into a single Poser as one merged distance, so no outline cuts through the
    /// crossing.
    /// </summary>
    private static void PiecesCroix(Vector2 p, ref Superposition calque) =>
        calque.Poser(Barres(p, new(0.24f, 0.24f), new(0.76f, 0.76f), new(0.24f, 0.76f), new(0.76f, 0.24f)), Blanc);

    private static void PiecesTri(Vector2 p, ref Superposition calque)
    {
        // The minimum of distances is the union of the shapes. The lines are 0.42, 0.3 and 0.18
        // long, each 0.12 shorter than the one above.
        float lignes = MathF.Min(
            Distances.Segment(p, new(0.16f, 0.72f), new(0.58f, 0.72f)),
            MathF.Min(
                Distances.Segment(p, new(0.16f, 0.5f), new(0.46f, 0.5f)),
                Distances.Segment(p, new(0.16f, 0.28f), new(0.34f, 0.28f))));
        float fleche = MathF.Min(
            Distances.Segment(p, new(0.78f, 0.78f), new(0.78f, 0.22f)),
            MathF.Min(
                Distances.Segment(p, new(0.66f, 0.36f), new(0.78f, 0.22f)),
                Distances.Segment(p, new(0.9f, 0.36f), new(0.78f, 0.22f))));
        // The segments have no thickness until 0.045 is taken off, which makes strokes 0.09 wide
        // with round ends. One subtraction after the minimum serves them all.
        calque.Poser(MathF.Min(lignes, fleche) - 0.045f, Blanc);
    }

    /// <summary>
    /// Subtracting 0.03 grows the triangle on all sides and rounds its corners: the left edge moves
    /// from 0.32 to 0.29.
    /// </summary>
    private static void PiecesLecture(Vector2 p, ref Superposition calque) =>
        calque.Poser(Distances.Triangle(p, new(0.32f, 0.22f), new(0.32f, 0.78f), new(0.8f, 0.5f)) - 0.03f, Blanc);

    private static void PiecesCrayon(Vector2 p, ref Superposition calque)
    {
        // The tip's corners below derive from this half-width and this end point: across a 45°
        // axis, 0.085 / √2 = 0.0601, and 0.37 ∓ 0.0601 gives 0.3099 and 0.4301. Change them
        // together.
        calque.Poser(Distances.Segment(p, new(0.37f, 0.37f), new(0.76f, 0.76f)) - 0.085f, Blanc);

        // The tip's base spans the body's end across its whole width.
        calque.Poser(Distances.Triangle(p, new(0.3098965f, 0.4301035f), new(0.4301035f, 0.3098965f), new(0.18f, 0.18f)), Blanc);
    }

    private static void PiecesPlus(Vector2 p, ref Superposition calque) =>
        calque.Poser(Barres(p, new(0.22f, 0.5f), new(0.78f, 0.5f), new(0.5f, 0.22f), new(0.5f, 0.78f)), Blanc);

    /// <summary>Two crossed bars of the cross and the plus sign.</summary>
    private static float Barres(Vector2 p, Vector2 a1, Vector2 b1, Vector2 a2, Vector2 b2) =>
        MathF.Min(Distances.Segment(p, a1, b1), Distances.Segment(p, a2, b2)) - DEMI_BARRE;

    /// <summary>Eight flat-topped teeth between radii 0.24 and 0.38 around a hole of radius 0.12.</summary>
    private static void PiecesEngrenage(Vector2 p, ref Superposition calque)
    {
        Vector2 q = p - new Vector2(0.5f, 0.5f);
        float r = q.Length();
        // Atan2(0, 0) is 0, so the exact centre needs no special case; it falls in the hole
        // anyway.
        float angle = MathF.Atan2(q.Y, q.X);
        // The rim's radius swings with the angle, eight times a turn: 0.31 + 0.07 = 0.38 at 0°,
        // and 0.31 - 0.07 = 0.24 at 22.5°. The factor 2.5 with the clamp flattens tops and gaps
        // wherever the cosine passes ±0.4, about 8° either side of their middle; a bare cosine
        // would give round waves.
        float dents = r - (0.31f + 0.07f * Math.Clamp(2.5f * MathF.Cos(8 * angle), -1, 1));
        // The maximum keeps only what is inside the rim and outside the hole: at r = 0.05, 0.12 -
        // r is 0.07, positive, so the point is empty.
        calque.Poser(MathF.Max(dents, 0.12f - r), Blanc);
    }

    private static void PiecesEnveloppe(Vector2 p, ref Superposition calque)
    {
        // Body and flap are the same white and must stay two separate calls: merged with a
        // minimum, they would have no outline between them.
        calque.Poser(Distances.Arrondi(p, new(0.5f, 0.5f), new(0.38f, 0.27f), 0.05f), Blanc);

        // The flap shows by its outline alone.
        calque.Poser(Distances.Triangle(p, new(0.14f, 0.73f), new(0.86f, 0.73f), new(0.5f, 0.45f)), Blanc);
    }

    private static void PiecesTelephone(Vector2 p, ref Superposition calque)
    {
        // The absolute value turns the filled shape into a frame 0.07 thick along its edge:
        // half-widths from 0.165 to 0.235 are painted. At the centre the distance is -0.2, which
        // becomes 0.165, so the middle stays empty.
        calque.Poser(MathF.Abs(Distances.Arrondi(p, new(0.5f, 0.5f), new(0.2f, 0.36f), 0.07f)) - 0.035f, Blanc);
        calque.Poser(Distances.Disque(p, new(0.5f, 0.23f), 0.035f), Blanc);
    }

    private static void PiecesEcran(Vector2 p, ref Superposition calque)
    {
        calque.Poser(Distances.Segment(p, new(0.5f, 0.36f), new(0.5f, 0.22f)) - 0.04f, Blanc);
        calque.Poser(Distances.Arrondi(p, new(0.5f, 0.2f), new(0.19f, 0.035f), 0.03f), Blanc);
        // The hollow frame, made as for the telephone, comes last so that its bottom bar, from
        // 0.305 to 0.375, lies over the post.
        calque.Poser(MathF.Abs(Distances.Arrondi(p, new(0.5f, 0.58f), new(0.37f, 0.24f), 0.05f)) - 0.035f, Blanc);
    }

    private static void PiecesChronometre(Vector2 p, ref Superposition calque)
    {
        // Button, stem and ring overlap slightly, each painted over the foot of the one before:
        // the stem reaches 0.86, above the button's lower edge at 0.845.
        calque.Poser(Distances.Arrondi(p, new(0.5f, 0.89f), new(0.08f, 0.045f), 0.02f), Blanc);
        calque.Poser(Distances.Arrondi(p, new(0.5f, 0.81f), new(0.035f, 0.05f), 0.01f), Blanc);
        calque.Poser(Distances.Anneau(p, new(0.5f, 0.44f), 0.31f, 0.05f), Blanc);
        calque.Poser(Distances.Segment(p, new(0.5f, 0.44f), new(0.65f, 0.61f)) - 0.03f, Blanc);
        // The hub comes last to cover the start of the hand; its radius of 0.065 exceeds the
        // hand's half-width of 0.03.
        calque.Poser(Distances.Disque(p, new(0.5f, 0.44f), 0.065f), Blanc);
    }
}
