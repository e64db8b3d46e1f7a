using System.Numerics;

namespace Fenk.Atelier;

/// <summary>The little graveyard, the signposts, and the bushes and pebbles scattered over the grass.</summary>
internal static partial class Modeles
{
    /// <summary>A stone pillar with a cap; the railing between two of them is <see cref="Grille"/>.</summary>
    private static Piece Cloture() => new("Cloture", Forme.Union(
        SansDessous(Formes.Boite(Palette.Dalle, 0.14f, 0.5f, 0.14f)),
        Formes.Boite(Palette.Pierre, 0.18f, 0.04f, 0.18f).Vers(0, 0.5f, 0),
        Formes.Tronc(Palette.Pierre, 4, 0.1f, 0, 0.08f, 0.5f).Tournee(45).Vers(0, 0.54f, 0)));

    /// <summary>A dark iron railing from the post at the centre to the north edge, where the next post's railing meets it.</summary>
    private static Piece Grille()
    {
        var grille = new Forme();
        foreach (float y in (ReadOnlySpan<float>)[0.1f, 0.36f])
            grille.Ajouter(SansDessous(Formes.Boite(Palette.Fonte, 0.03f, 0.03f, 0.5f)).Vers(0, y, 0.25f));

        foreach (float z in (ReadOnlySpan<float>)[0.14f, 0.27f, 0.4f])
        {
            grille.Ajouter(SansDessous(Formes.Boite(Palette.Fonte, 0.022f, 0.4f, 0.022f)).Vers(0, 0, z));
            grille.Ajouter(SansDessous(Formes.Cone(Palette.Fonte, 3, 0.025f, 0.06f)).Vers(0, 0.4f, z));
        }

        return new Piece("Grille", grille);
    }

    private static Piece Tombe()
    {
        Vector2[] stele = [new(-0.17f, 0), new(0.17f, 0), new(0.17f, 0.34f), new(0.12f, 0.43f), new(0, 0.47f), new(-0.12f, 0.43f), new(-0.17f, 0.34f)];
        // Its back never turns toward the camera, which looks north at graves turned a little either way.
        var tombe = Forme.Union(
            new Forme(Formes.Extrusion(Palette.Dalle, stele, 0.08f).Triangles.Where(t => t.Normale.Z < 0.9f)).Vers(0, 0.03f, 0.26f),
            SansDessous(Formes.Boite(Palette.PierreSombre, 0.42f, 0.05f, 0.16f)).Vers(0, 0, 0.26f),
            Tertre());
        tombe.Ajouter(Fleur().Vers(-0.08f, 0.05f, -0.08f));
        return new Piece("Tombe", tombe);
    }

    private static Piece Croix()
    {
        var croix = Forme.Union(
            SansDessous(Formes.Boite(Palette.Dalle, 0.08f, 0.62f, 0.07f)).Vers(0, 0.04f, 0.26f),
            SansDessous(Formes.Boite(Palette.Dalle, 0.34f, 0.07f, 0.07f)).Vers(0, 0.46f, 0.26f),
            SansDessous(Formes.Tronc(Palette.PierreSombre, 4, 0.16f, 0.12f, 0.06f)).Tournee(45).Vers(0, 0, 0.26f),
            Tertre());
        croix.Ajouter(Fleur().Vers(0.06f, 0.05f, -0.08f));
        return new Piece("Croix", croix);
    }

    /// <summary>
    /// A wooden signpost 0.8 wide, 1.25 high and 0.3 deep, its two boards pointing east and west on the side the
    /// camera sees.
    /// </summary>
    private static Piece Panneau()
    {
        Vector2[] fleche = [new(-0.3f, -0.08f), new(0.28f, -0.08f), new(0.4f, 0), new(0.28f, 0.08f), new(-0.3f, 0.08f)];
        return new Piece("Panneau", Forme.Union(
            SansDessous(Formes.Boite(Palette.BoisSombre, 0.09f, 1.2f, 0.09f)),
            SansDessous(Formes.Cone(Palette.BoisSombre, 4, 0.075f, 0.05f)).Tournee(45).Vers(0, 1.2f, 0),
            Formes.Extrusion(Palette.Sable, fleche, 0.05f).Vers(0, 1.02f, -0.07f),
            Formes.Extrusion(Palette.Bois, fleche, 0.05f).Tournee(180).Vers(0, 0.76f, -0.07f),
            SansDessous(Formes.Tronc(Palette.Pierre, 5, 0.15f, 0.11f, 0.08f))));
    }

    /// <summary>Low enough to walk through, and one mesh, as the decor merges many of them.</summary>
    private static Piece Buisson() => new("Buisson", Forme.Union(
        Forme.Union(
            SansDessous(Touffe(Palette.Feuillage, 0.19f, 6, 3, 81), -0.3f).Vers(0, 0.15f, 0),
            SansDessous(Touffe(Palette.Feuillage, 0.14f, 5, 3, 82), -0.3f).Vers(0.16f, 0.1f, -0.06f)).TeindreDessus(Palette.FeuillageClair, 0.6f),
        Formes.Sphere(Palette.Rouge, 3, 2, 0.035f).Vers(0.05f, 0.29f, -0.12f)));

    private static Piece Cailloux() => new("Cailloux", Forme.Union(
        Caillou(Palette.Pierre, 0.08f),
        Caillou(Palette.PierreSombre, 0.055f).Tournee(30).Vers(0.13f, 0, 0.07f),
        Caillou(Palette.Pierre, 0.045f).Tournee(70).Vers(-0.1f, 0, -0.1f),
        Caillou(Palette.PierreSombre, 0.035f).Vers(0.06f, 0, -0.13f)));

    /// <summary>The grassy mound before a grave, rounded so that it reads as earth heaped up and not as a tile.</summary>
    private static Forme Tertre() =>
        SansDessous(Formes.Sphere(Palette.HerbeSombre, 6, 4, 1), 0).Etiree(0.19f, 0.07f, 0.28f).Vers(0, 0, -0.06f);

    private static Forme Fleur() => Forme.Union(
        SansDessous(Formes.Cone(Palette.Feuillage, 3, 0.012f, 0.09f)),
        Formes.Sphere(Palette.Rouge, 4, 2, 0.04f).Etiree(1, 0.5f, 1).Vers(0, 0.08f, 0));
}
