/*
 * Checks the solids built by Formes through two sums over their triangles, one showing that the
 * surface is closed and the other giving its volume. Cas pairs each name with a factory and the
 * expected volume, and Solides hands only the names to xUnit. A separate test fixes the direction
 * of the Tournee and Basculee rotations.
 */
using System.Numerics;

namespace Fenk.Atelier.Tests;

public sealed class FormesTests
{
    private static readonly Teinte Gris = new("Gris", 0.5f, 0.5f, 0.5f);

    /// <summary>Each solid and its volume, worked out by hand.</summary>
    private static readonly Dictionary<string, (Func<Forme> Faire, float Volume)> Cas = new()
    {
        ["boîte"] = (() => Formes.Boite(Gris, 1, 2, 3), 6),
        ["cylindre à 64 côtés"] = (() => Formes.Cylindre(Gris, 64, 0.5f, 2), MathF.PI * 0.25f * 2),
        ["cône à 64 côtés"] = (() => Formes.Cone(Gris, 64, 1, 3), MathF.PI),
        ["tronc carré"] = (() => Formes.Tronc(Gris, 4, 0.7071068f, 0.3535534f, 1), (1 + 0.25f + 0.5f) / 3),
        ["sphère fine"] = (() => Formes.Sphere(Gris, 48, 24, 1), 4 * MathF.PI / 3),
        ["extrusion en L"] = (() => Formes.Extrusion(Gris, [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)], 0.5f), 2),
        ["boîte retournée par un miroir"] = (() => Formes.Boite(Gris, 1, 2, 3).Etiree(-1, 1, 1), 6),
        ["sphère bosselée"] = (() => Formes.Sphere(Gris, 48, 24, 1).Bosselee(0.01f, 3), 4 * MathF.PI / 3),
    };

    public static TheoryData<string> Solides => [.. Cas.Keys];

    [Theory]
    [MemberData(nameof(Solides))]
    public void Un_solide_est_clos_et_tourne_ses_faces_vers_l_exterieur(string cas)
    {
        (Func<Forme> faire, float volume) = Cas[cas];
        Forme forme = faire();
        Vector3 normales = Vector3.Zero;
        float volumeSigne = 0;
        foreach (Triangle t in forme.Triangles)
        {
            // The cross product points along the normal, with twice the triangle's area as its
            // length.
            Vector3 croix = Vector3.Cross(t.B - t.A, t.C - t.A);
            normales += croix;
            // Signed volume of the tetrahedron from the origin to the triangle. Reversed winding
            // changes the sign, so the mirrored box would give -6 if Etiree kept the vertex order.
            volumeSigne += Vector3.Dot(t.A, Vector3.Cross(t.B, t.C)) / 6;
        }

        // A closed surface's area-weighted normals cancel; outward faces give a positive volume.
        Assert.True(normales.Length() < 1e-3f, $"{cas} : surface ouverte ({normales})");
        // The 2% leaves room for flat facets: a 64-sided prism inscribed in a cylinder holds about
        // 0.16% less.
        Assert.Equal(volume, volumeSigne, volume * 0.02f);
    }

    [Fact]
    public void Tourner_suit_le_lacet_de_la_scene_et_basculer_leve_le_nord()
    {
        var point = new Forme().Ajouter(new Triangle(new Vector3(0, 0, 1), new Vector3(0, 1, 1), new Vector3(1, 0, 1), Gris));

        Assert.Equal(new Vector3(1, 0, 0), Arrondi(point.Tournee(90).Triangles[0].A));
        Assert.Equal(new Vector3(0, 1, 0), Arrondi(point.Basculee(-90).Triangles[0].A));
    }

    /// <summary>
    /// Removes the tiny residue that the sine and cosine of 90 degrees leave, so that exact
    /// equality can be used.
    /// </summary>
    private static Vector3 Arrondi(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
