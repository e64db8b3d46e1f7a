using System.Numerics;

namespace Fenk.Atelier;

/// <summary>The ground, the slabs laid on single tiles and the garden plot's parts.</summary>
internal static partial class Modeles
{
    /// <summary>Slabs stand this far above the ground so that they never flicker against it.</summary>
    private const float DESSUS_DALLE = 0.012f;

    /// <summary>One tile square of grass; the game stretches it over the land and repeats its picture every two tiles.</summary>
    private static Piece Sol() => new("Sol", Formes.Dalle(Palette.Blanc, 1, 1, 0).PlaquerUv(1, 1)) { Image = ImageSol.Png() };

    private static Piece SolTerre()
    {
        Forme terre = Plaque(Palette.Terre, DESSUS_DALLE);
        terre.Ajouter(Motte(0.05f).Vers(-0.22f, DESSUS_DALLE, 0.18f));
        terre.Ajouter(Motte(0.04f).Tournee(50).Vers(0.25f, DESSUS_DALLE, -0.12f));
        terre.Ajouter(Motte(0.035f).Tournee(20).Vers(0.05f, DESSUS_DALLE, -0.3f));
        return new Piece("SolTerre", terre);
    }

    private static Piece SolSable()
    {
        Forme sable = Plaque(Palette.Sable, DESSUS_DALLE);

        // Low ripples left by the wind.
        foreach (float z in (ReadOnlySpan<float>)[-0.22f, 0.12f])
            sable.Ajouter(Formes.Tronc(Palette.SableMouille, 3, 0.03f, 0, 0.012f).Etiree(9, 1, 1).Vers(0.04f + z * 0.3f, DESSUS_DALLE, z));

        return new Piece("SolSable", sable);
    }

    private static Piece Chemin()
    {
        // The joints are only the ground between the stones, too thin for their sides to show.
        Forme chemin = Formes.Dalle(Palette.Roc, 1, 1, 0.008f);
        (float X, float Z, float L, float P, float Lacet)[] dalles =
        [
            (-0.23f, 0.22f, 0.44f, 0.42f, 3), (0.24f, 0.25f, 0.42f, 0.38f, -4),
            (-0.2f, -0.24f, 0.5f, 0.4f, -2), (0.27f, -0.2f, 0.36f, 0.46f, 5),
        ];
        foreach (var (x, z, l, p, lacet) in dalles)
        {
            Forme dalle = Formes.Tronc(Palette.Dalle, 4, 0.7071f, 0.64f, 0.024f).Etiree(l, 1, p).Tournee(lacet).Vers(x, 0, z);
            chemin.Ajouter(VueDuSud(dalle));
        }

        return new Piece("Chemin", chemin);
    }

    private static Piece TerreMeuble()
    {
        // A low bed of dark soil with sloping edges, not a box, so that it reads as turned earth.
        Forme terre = SansDessous(Formes.Tronc(Palette.TerreSombre, 4, 0.64f, 0.58f, 0.03f));
        const int SILLONS = 4;
        for (int i = 0; i < SILLONS; i++)
        {
            // Each ridge is a long mound with tapering ends, a little out of line and of uneven height, which the
            // boards of a crate never are.
            float hauteur = Hasard.Entre(0.07f, 0.085f, 41, i);
            Forme sillon = Formes.Sphere(Palette.Terre, 8, 2, 1).Etiree(0.43f, hauteur, 0.1f).Bosselee(0.01f, 41 + i);
            var place = new Vector3(Hasard.Signe(41, i, 1) * 0.02f, 0.026f, -0.31f + i * 0.207f + Hasard.Signe(41, i, 2) * 0.012f);
            terre.Ajouter(SansDessous(sillon).Tournee(Hasard.Signe(41, i, 3) * 3).Vers(place));
        }

        return new Piece("TerreMeuble", terre);
    }

    private static Piece Pousse()
    {
        var pousses = new Forme();
        foreach (Vector3 pied in Rangs(4, 3, 3))
        {
            for (int f = 0; f < 2; f++)
            {
                Forme feuille = Formes.Tronc(Palette.Feuillage, 3, 0.035f, 0, 0.28f).Etiree(1, 1, 0.4f).Basculee(f == 0 ? 20 : -20);
                pousses.Ajouter(feuille.Tournee(Hasard.Entre(0, 180, 31, (int)(pied.X * 100), (int)(pied.Z * 100))).Vers(pied));
            }
        }

        return new Piece("Pousse", pousses);
    }

    private static Piece Ble()
    {
        var epis = new Forme();
        foreach (Vector3 pied in Rangs(3, 3, 7))
        {
            // Fewer stalks than a field would have, each with a plump ear, so that the ripe plot reads from afar.
            float hauteur = Hasard.Entre(0.4f, 0.5f, 32, (int)(pied.X * 100), (int)(pied.Z * 100));
            var sommet = pied + new Vector3(Hasard.Signe(34, (int)(pied.X * 100)) * 0.03f, hauteur, 0);
            epis.Ajouter(SansDessous(Formes.Cone(Palette.Or, 3, 0.024f, 1)).Etiree(1, (sommet - pied).Length(), 1)
                .Transformee(Formes.Alignement(Vector3.UnitY, Vector3.Normalize(sommet - pied)) * Matrix4x4.CreateTranslation(pied)));
            epis.Ajouter(Formes.Sphere(Palette.Or, 4, 2, 1).Etiree(0.06f, 0.18f, 0.06f).Tournee(45).Varier(Palette.Sable, 0.3f, 7).Vers(sommet + new Vector3(0, 0.08f, 0)));
        }

        return new Piece("Ble", epis);
    }

    private static Piece BlePourri()
    {
        var tiges = new Forme();
        foreach (Vector3 rang in Rangs(3, 3, 9))
        {
            // Drawn in a little, so that the drooping heads stay over their plot.
            Vector3 pied = rang * new Vector3(0.75f, 1, 0.75f);
            float lacet = Hasard.Entre(0, 360, 33, (int)(pied.X * 100), (int)(pied.Z * 100));
            var coude = pied + new Vector3(0, Hasard.Entre(0.22f, 0.3f, 35, (int)(pied.Z * 100)), 0);
            var bout = coude + Vector3.Transform(new Vector3(0, -0.07f, 0.12f), Matrix4x4.CreateRotationY(Angles.Radians(lacet)));

            // A stalk that tapers to its bend, and the dead head hanging from there.
            tiges.Ajouter(SansDessous(Formes.Cone(Palette.Pierre, 3, 0.022f, (coude - pied).Length())).Vers(pied));
            tiges.Ajouter(Formes.Sphere(Palette.PierreSombre, 3, 2, 1).Etiree(0.035f, (bout - coude).Length() * 0.6f, 0.035f)
                .Transformee(Formes.Alignement(Vector3.UnitY, Vector3.Normalize(bout - coude)) * Matrix4x4.CreateTranslation((coude + bout) / 2)));
        }

        return new Piece("BlePourri", tiges);
    }

    /// <summary>A one-tile slab whose top stands at that height; its sides show only at the edge of a patch.</summary>
    private static Forme Plaque(Teinte teinte, float hauteur) => SansDessous(Formes.Boite(teinte, 1, hauteur, 1));

    /// <summary>A clod half sunk into the slab: only its upper faces stand above it.</summary>
    private static Forme Motte(float rayon) => SansDessous(Formes.Sphere(Palette.TerreSombre, 4, 2, rayon).Etiree(1.3f, 0.5f, 1), 0);

    /// <summary>Drops the faces that lie wholly under the ground.</summary>
    private static Forme HorsSol(Forme forme) => new(forme.Triangles.Where(t => MathF.Max(t.A.Y, MathF.Max(t.B.Y, t.C.Y)) > 0.001f));

    /// <summary>
    /// Drops the faces that look down, which lie on the ground or under a low piece and are never seen: by default
    /// only those that look straight down.
    /// </summary>
    private static Forme SansDessous(Forme forme, float seuil = -0.99f) => new(forme.Triangles.Where(t => t.Normale.Y > seuil));

    /// <summary>
    /// Drops the faces of a low piece that lean north, and its underside: the camera always looks north from above,
    /// so on something this flat they show as a sliver at most.
    /// </summary>
    private static Forme VueDuSud(Forme forme) => new(forme.Triangles.Where(t => t.Normale.Z < 0.3f && t.Normale.Y > -0.99f));

    /// <summary>Where the plants of a plot grow: rows across it, a little out of line.</summary>
    private static IEnumerable<Vector3> Rangs(int rangs, int parRang, int graine)
    {
        for (int i = 0; i < rangs; i++)
        {
            for (int j = 0; j < parRang; j++)
            {
                float x = -0.3f + 0.6f * j / (parRang - 1) + Hasard.Signe(graine, i, j) * 0.05f;
                float z = -0.33f + 0.66f * i / (rangs - 1) + Hasard.Signe(graine, i, j, 1) * 0.03f;
                yield return new Vector3(x, 0.06f, z);
            }
        }
    }
}
