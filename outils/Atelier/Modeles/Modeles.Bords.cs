using System.Numerics;

namespace Fenk.Atelier;

/// <summary>
/// What closes the map in: water with its banks, ravines with their lips, mountains, and bridges with their rails.
/// Side pieces are modelled on the north side of their tile; the game turns them to face each side.
/// </summary>
internal static partial class Modeles
{
    /// <summary>Water and the ravine's floor stand just above the ground, which would hide them inside the land.</summary>
    private const float NIVEAU_EAU = 0.01f;

    private const float NIVEAU_GOUFFRE = 0.006f;

    private static Piece Eau()
    {
        Forme eau = SansDessous(Formes.Boite(Palette.Eau, 1, 0.5f, 1).Vers(0, NIVEAU_EAU - 0.5f, 0));
        // Glints off centre and at odd angles, so that a row of water tiles does not read as a pattern.
        foreach ((float x, float z, float l, float lacet) in (ReadOnlySpan<(float, float, float, float)>)[(-0.14f, -0.23f, 0.3f, 8), (0.21f, 0.09f, 0.18f, -12)])
            eau.Ajouter(Formes.Dalle(Palette.EauClaire, l, 0.03f, NIVEAU_EAU + 0.002f).Tournee(lacet).Vers(x, 0, z));

        return new Piece("Eau", eau);
    }

    private static Piece Berge()
    {
        // Across the tile's north edge: sand sloping from the water up to the grass.
        Vector2[] profil = [new(-0.5f, -0.05f), new(-0.5f, 0.03f), new(-0.43f, 0.035f), new(-0.3f, 0.004f), new(-0.24f, -0.05f)];
        Forme berge = SansDessous(Formes.Extrusion(Palette.Sable, profil, 1).Tournee(90));
        berge.TeindreSi(Palette.SableMouille, t => t.Centre.Z < 0.36f && t.Normale.Y > 0.2f);
        berge.Ajouter(Caillou(Palette.Pierre, 0.045f).Vers(-0.2f, 0.02f, 0.4f));
        berge.Ajouter(Caillou(Palette.PierreSombre, 0.035f).Tournee(60).Vers(0.3f, 0.02f, 0.42f));
        return new Piece("Berge", berge);
    }

    private static Piece Ravin()
    {
        Forme ravin = SansDessous(Formes.Boite(Palette.Gouffre, 1, 0.6f, 1).Vers(0, NIVEAU_GOUFFRE - 0.6f, 0));

        // A few rocks far down, barely lit, so the dark reads as depth.
        ravin.Ajouter(Caillou(Palette.Fonte, 0.09f).Vers(-0.18f, NIVEAU_GOUFFRE, 0.1f));
        ravin.Ajouter(Caillou(Palette.Fonte, 0.06f).Tournee(40).Vers(0.22f, NIVEAU_GOUFFRE, -0.15f));
        return new Piece("Ravin", ravin);
    }

    private static Piece Levre()
    {
        // The rim of the drop along the north edge: a rock ledge whose inner face falls toward the dark.
        Vector2[] profil = [new(-0.5f, -0.02f), new(-0.5f, 0.06f), new(-0.4f, 0.075f), new(-0.33f, 0.05f), new(-0.22f, NIVEAU_GOUFFRE - 0.002f), new(-0.22f, -0.02f)];
        Forme levre = SansDessous(Formes.Extrusion(Palette.Roc, profil, 1).Tournee(90));
        levre.TeindreSi(Palette.PierreSombre, t => t.Normale.Z < -0.3f);
        levre.Ajouter(Caillou(Palette.Roc, 0.07f).Vers(-0.28f, 0.06f, 0.4f));
        levre.Ajouter(Caillou(Palette.Pierre, 0.05f).Tournee(30).Vers(0.26f, 0.06f, 0.43f));
        return new Piece("Levre", levre);
    }

    private static Piece Montagne()
    {
        Forme socle = Formes.Tronc(Palette.Roc, 4, 0.74f, 0.5f, 0.32f).Bosselee(0.03f, 51);
        (Vector3 Pied, float Rayon, float Hauteur, float PencheX, float PencheZ)[] pics =
        [
            (new(-0.08f, 0.25f, 0.06f), 0.46f, 1.25f, 0.08f, 0.05f),
            (new(0.26f, 0.2f, -0.2f), 0.34f, 0.85f, -0.1f, 0.04f),
            (new(-0.28f, 0.2f, -0.24f), 0.3f, 0.7f, 0.06f, -0.08f),
        ];
        var montagne = new Piece("Montagne", socle);
        foreach (var (pied, rayon, hauteur, penchex, penchez) in pics)
        {
            // Leaning a little, so that no two peaks look alike; the snow shares the peak's lean.
            var penche = new Matrix4x4(1, 0, 0, 0, penchex, 1, penchez, 0, 0, 0, 1, 0, 0, 0, 0, 1);
            Forme roc = Formes.Tronc(Palette.Roc, 5, rayon, 0, hauteur).Varier(Palette.PierreSombre, 0.3f, (int)(hauteur * 100)).Transformee(penche);
            const float PART_NEIGE = 0.36f;
            Forme neige = Formes.Tronc(Palette.Neige, 5, rayon * PART_NEIGE * 1.08f, 0, hauteur * PART_NEIGE + 0.02f)
                .Vers(0, hauteur * (1 - PART_NEIGE), 0).Transformee(penche);
            montagne.Enfants.Add(new Piece("Pic", roc) { Position = pied }.Avec(new Piece("Neige", neige)));
        }

        return montagne;
    }

    private static Piece Pont()
    {
        // Unturned, the deck leads from north to south over water lying east and west, so its planks lie along x.
        var pont = new Forme();
        for (int i = 0; i < 5; i++)
        {
            Teinte teinte = i % 2 == 0 ? Palette.Bois : Palette.BoisClair;
            float hauteur = 0.05f + Hasard.Signe(61, i) * 0.006f;
            pont.Ajouter(SansDessous(Formes.Boite(teinte, 1, 0.03f, 0.18f).Tournee(Hasard.Signe(61, i, 1) * 1.5f).Vers(0, hauteur - 0.03f, -0.4f + i * 0.2f)));
        }

        foreach (float x in (ReadOnlySpan<float>)[-0.44f, 0.44f])
            pont.Ajouter(SansDessous(Formes.Boite(Palette.BoisSombre, 0.07f, 0.05f, 1)).Vers(x, -0.01f, 0));

        return new Piece("Pont", pont);
    }

    private static Piece GardeCorps()
    {
        var rambarde = new Forme();
        foreach (float x in (ReadOnlySpan<float>)[-0.4f, 0.4f])
            rambarde.Ajouter(SansDessous(Formes.Boite(Palette.BoisSombre, 0.07f, 0.42f, 0.07f)).Vers(x, 0.04f, 0.44f));

        rambarde.Ajouter(Formes.Boite(Palette.Bois, 1, 0.05f, 0.06f).Vers(0, 0.4f, 0.44f));
        rambarde.Ajouter(Formes.Boite(Palette.Bois, 1, 0.035f, 0.04f).Vers(0, 0.22f, 0.44f));
        return new Piece("GardeCorps", rambarde);
    }
}
