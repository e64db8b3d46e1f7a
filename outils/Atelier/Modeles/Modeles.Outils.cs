using System.Numerics;

namespace Fenk.Atelier;

/// <summary>
/// The tools a character holds. Each pivots at its grip with the handle along +z and its working end out there, on
/// the side of -y: turning it -80 degrees about x raises it, +30 brings that end down on the tile.
/// </summary>
internal static partial class Modeles
{
    private const float BOUT_MANCHE = 0.56f;

    private static Piece Pioche()
    {
        Forme pioche = Manche(BOUT_MANCHE);
        var tete = new Vector3(0, 0, BOUT_MANCHE);
        pioche.Ajouter(Formes.Boite(Palette.Acier, 0.09f, 0.12f, 0.1f).Vers(tete - new Vector3(0, 0.06f, 0)));

        // A long point below, curving back toward the hand, and a shorter one above.
        pioche.Ajouter(Pointe(tete, tete + new Vector3(0, -0.2f, 0.01f), tete + new Vector3(0, -0.36f, -0.1f), 0.08f));
        pioche.Ajouter(Pointe(tete, tete + new Vector3(0, 0.16f, 0.01f), tete + new Vector3(0, 0.27f, -0.07f), 0.075f));
        return new Piece("Pioche", pioche);
    }

    private static Piece Hache()
    {
        Forme hache = Manche(BOUT_MANCHE);

        // The head in the plane of the swing (z along the handle, y up): an eye round the handle's end and a broad
        // bearded blade below it, its curved edge as long as the pick's head is tall, so that it reads as an axe at
        // the size a hand holds it.
        Vector2[] lame =
        [
            new(0.47f, 0.07f), new(0.62f, 0.07f), new(0.63f, -0.06f), new(0.77f, -0.3f), new(0.69f, -0.37f),
            new(0.55f, -0.39f), new(0.39f, -0.33f), new(0.44f, -0.2f), new(0.47f, -0.07f),
        ];
        hache.Ajouter(Formes.Extrusion(Palette.Acier, lame, 0.05f).Tournee(-90));

        // The whetted edge, a bright band along the curve on both faces.
        Vector2[] fil = [new(0.77f, -0.3f), new(0.69f, -0.37f), new(0.55f, -0.39f), new(0.39f, -0.33f), new(0.42f, -0.3f), new(0.56f, -0.345f), new(0.73f, -0.28f)];
        hache.Ajouter(Formes.Extrusion(Palette.Blanc, fil, 0.056f).Tournee(-90));
        return new Piece("Hache", hache);
    }

    private static Piece Beche()
    {
        Forme beche = Manche(BOUT_MANCHE);

        // A flat blade that carries the handle on, its face toward the ground at rest: narrow at the socket, square
        // shoulders for the foot, then tapering to a point, the outline that says "spade" even upside down.
        Vector2[] lame =
        [
            new(-0.035f, BOUT_MANCHE - 0.05f), new(0.035f, BOUT_MANCHE - 0.05f), new(0.115f, BOUT_MANCHE + 0.02f),
            new(0.11f, BOUT_MANCHE + 0.18f), new(0, BOUT_MANCHE + 0.31f), new(-0.11f, BOUT_MANCHE + 0.18f), new(-0.115f, BOUT_MANCHE + 0.02f),
        ];
        beche.Ajouter(Formes.Extrusion(Palette.Acier, lame, 0.025f).Basculee(90).Vers(0, 0, 0));
        beche.Ajouter(Formes.Boite(Palette.Acier, 0.05f, 0.05f, 0.1f).Vers(0, -0.025f, BOUT_MANCHE - 0.08f));
        beche.Ajouter(Formes.Boite(Palette.Bois, 0.2f, 0.045f, 0.045f).Vers(0, -0.022f, -0.14f));
        return new Piece("Beche", beche);
    }

    private static Piece Faucille()
    {
        Forme faucille = Manche(0.26f, 0.032f);

        // A crescent in the plane of the swing: up and out from the handle's end, then over and down to its point,
        // its edge on the inside of the curve.
        const int PAS = 7;
        var lame = new List<Vector2>();
        for (int i = 0; i <= PAS; i++)
            lame.Add(PointDeLame(i / (float)PAS, 0));

        for (int i = PAS - 1; i >= 0; i--)
        {
            float t = i / (float)PAS;
            lame.Add(PointDeLame(t, 0.02f * (1 - t) + 0.06f * MathF.Sin(MathF.PI * t)));
        }

        faucille.Ajouter(Formes.Extrusion(Palette.Acier, lame, 0.02f).Tournee(-90));
        return new Piece("Faucille", faucille);
    }

    /// <summary>A point of the sickle's back (or, that far inside it, of its edge), from the handle (0) to the tip (1).</summary>
    private static Vector2 PointDeLame(float t, float retrait)
    {
        float angle = Angles.Radians(180 - 240 * t);
        float rayon = 0.16f - retrait;
        return new Vector2(0.42f + rayon * MathF.Cos(angle), rayon * MathF.Sin(angle));
    }

    /// <summary>The wooden handle, from a little behind the hand to its far end.</summary>
    private static Forme Manche(float longueur, float epaisseur = 0.04f) =>
        Formes.Baton(Palette.Bois, new Vector3(0, 0, -0.12f), new Vector3(0, 0, longueur), epaisseur, 6);

    /// <summary>A bent iron point through three places, thick at the first and sharp at the last.</summary>
    private static Forme Pointe(Vector3 de, Vector3 coude, Vector3 bout, float epaisseur)
    {
        Forme premier = Formes.Tronc(Palette.Acier, 4, epaisseur / 2, epaisseur * 0.38f, (coude - de).Length());
        Forme second = Formes.Tronc(Palette.Acier, 4, epaisseur * 0.38f, 0, (bout - coude).Length());
        return Forme.Union(
            premier.Transformee(Formes.Alignement(Vector3.UnitY, Vector3.Normalize(coude - de)) * Matrix4x4.CreateTranslation(de)),
            second.Transformee(Formes.Alignement(Vector3.UnitY, Vector3.Normalize(bout - coude)) * Matrix4x4.CreateTranslation(coude)));
    }
}
