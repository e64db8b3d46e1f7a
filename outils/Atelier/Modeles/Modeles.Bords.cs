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
        // The surface alone: its banks, and the sea's overlapping tiles, close every edge that could show, and sides
        // here would only stand in the banks' faces as a dark seam.
        Forme eau = Formes.Dalle(Palette.Eau, 1, 1, NIVEAU_EAU);
        // Glints off centre and at odd angles, so that a row of water tiles does not read as a pattern.
        foreach ((float x, float z, float l, float lacet) in (ReadOnlySpan<(float, float, float, float)>)[(-0.14f, -0.23f, 0.3f, 8), (0.21f, 0.09f, 0.18f, -12)])
            eau.Ajouter(Formes.Dalle(Palette.EauClaire, l, 0.03f, NIVEAU_EAU + 0.002f).Tournee(lacet).Vers(x, 0, z));

        return new Piece("Eau", eau);
    }

    private static Piece Berge()
    {
        // Across the tile's north edge: sand rising gently from the grass to a low crest, then sloping into the water.
        // No face of it stands upright, so none turns away from the sun into a dark rim.
        Vector2[] profil = [new(-0.5f, -0.01f), new(-0.5f, 0.002f), new(-0.44f, 0.032f), new(-0.38f, 0.034f), new(-0.29f, 0.004f), new(-0.22f, -0.05f)];
        Forme berge = SansDessous(Formes.Extrusion(Palette.Sable, profil, 1).Tournee(90));
        berge.TeindreSi(Palette.SableMouille, t => t.Centre.Z < 0.36f && t.Normale.Y > 0.2f);
        berge.Ajouter(Caillou(Palette.Pierre, 0.045f).Vers(-0.2f, 0.02f, 0.4f));
        berge.Ajouter(Caillou(Palette.PierreSombre, 0.035f).Tournee(60).Vers(0.3f, 0.02f, 0.42f));
        return new Piece("Berge", berge);
    }

    private static Piece Ravin()
    {
        // The floor alone: a lip closes every side that is not more ravine.
        Forme ravin = Formes.Dalle(Palette.Trait, 1, 1, NIVEAU_GOUFFRE);

        // A few rocks far down, barely lit, so the dark reads as depth.
        ravin.Ajouter(Caillou(Palette.Fonte, 0.09f).Vers(-0.18f, NIVEAU_GOUFFRE, 0.1f));
        ravin.Ajouter(Caillou(Palette.Fonte, 0.06f).Tournee(40).Vers(0.22f, NIVEAU_GOUFFRE, -0.15f));
        return new Piece("Ravin", ravin);
    }

    private static Piece Levre()
    {
        // The rim of the drop along the north edge: a rock ledge that rises from the grass and whose inner face falls
        // toward the dark. Its outer face slopes, so that it takes the sun like the ground it rises from.
        Vector2[] profil = [new(-0.5f, -0.01f), new(-0.5f, 0.002f), new(-0.43f, 0.062f), new(-0.38f, 0.075f), new(-0.32f, 0.05f), new(-0.22f, NIVEAU_GOUFFRE - 0.002f), new(-0.22f, -0.01f)];
        Forme levre = SansDessous(Formes.Extrusion(Palette.Roc, profil, 1).Tournee(90));
        levre.TeindreSi(Palette.PierreSombre, t => t.Normale.Z < -0.3f);
        // Stones bedded in the rim: their undersides are in the rock.
        levre.Ajouter(SansDessous(Caillou(Palette.Roc, 0.07f), -0.5f).Vers(-0.28f, 0.06f, 0.4f));
        levre.Ajouter(SansDessous(Caillou(Palette.Pierre, 0.05f), -0.5f).Tournee(30).Vers(0.26f, 0.06f, 0.43f));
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
            Forme neige = Formes.Tronc(Palette.Blanc, 5, rayon * PART_NEIGE * 1.08f, 0, hauteur * PART_NEIGE + 0.02f)
                .Vers(0, hauteur * (1 - PART_NEIGE), 0).Transformee(penche);
            montagne.Enfants.Add(new Piece("Pic", roc) { Position = pied }.Avec(new Piece("Neige", neige)));
        }

        return montagne;
    }

    private static Piece Pont()
    {
        // Unturned, the deck leads from north to south over water lying east and west, so its planks lie along x.
        // They rest on a dark deck that fills the gaps between them, so that nothing under the bridge shows through.
        var pont = SansDessous(Formes.Boite(Palette.BoisSombre, 1, 0.04f, 1));
        for (int i = 0; i < 5; i++)
        {
            Teinte teinte = i % 2 == 0 ? Palette.Bois : Palette.Sable;
            float hauteur = 0.055f + Hasard.Signe(61, i) * 0.005f;
            Forme planche = SansBouts(SansDessous(Formes.Boite(teinte, 1, hauteur - 0.03f, 0.18f)));
            pont.Ajouter(planche.Tournee(Hasard.Signe(61, i, 1) * 1.2f).Vers(0, 0.03f, -0.4f + i * 0.2f));
        }

        return new Piece("Pont", pont);
    }

    private static Piece GardeCorps()
    {
        var rambarde = new Forme();
        foreach (float x in (ReadOnlySpan<float>)[-0.4f, 0.4f])
            rambarde.Ajouter(SansDessous(Formes.Boite(Palette.BoisSombre, 0.07f, 0.42f, 0.07f)).Vers(x, 0.04f, 0.44f));

        rambarde.Ajouter(SansDessous(Formes.Boite(Palette.Bois, 1, 0.05f, 0.06f)).Vers(0, 0.4f, 0.44f));
        rambarde.Ajouter(SansDessous(Formes.Boite(Palette.Bois, 1, 0.035f, 0.04f)).Vers(0, 0.22f, 0.44f));
        return new Piece("GardeCorps", rambarde);
    }

    /// <summary>Drops the faces that look along x: the ends of a plank, which its neighbour or a rail hides.</summary>
    private static Forme SansBouts(Forme forme) => new(forme.Triangles.Where(t => MathF.Abs(t.Normale.X) < 0.99f));
}
