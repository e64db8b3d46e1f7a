/*
 * Checks the syringe gauge's geometry, its fill and its marks against coordinates worked out by
 * hand. The constructor sets a 640 x 300 frame at the layer's origin, so that zones read directly
 * as distances from the frame's left and bottom. Each test gets its own gauge, and Rang compares
 * drawing order through the position among siblings.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class JaugeSeringueTests : IDisposable
{
    private readonly HoteEssai hote = new();
    private readonly JaugeSeringue jauge;

    // A 640 x 300 frame at the layer's bottom left, with the gauge 22 units under its top and 22 in from its sides.
    public JaugeSeringueTests()
    {
        Element canevas = Fabrique.Canevas("Essai", new Noeud("Jeu"), 7);
        Element cadre = Fabrique.Ancrer(Fabrique.Element("Cadre", canevas.Noeud), Vector2.Zero, Vector2.Zero, new(640, 300));
        jauge = new JaugeSeringue(cadre, 22, 22);
    }

    public void Dispose() => hote.Dispose();

    /// <summary>
    /// Values outside 0 to 1 are held at the nearer end, and the liquid follows the held value:
    /// 0.25 puts its right edge at 26 + 147 = 173, and 0 brings it onto the left edge at 26.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1)]
    [InlineData(-0.2f, 0)]
    [InlineData(0.25f, 0.25f)]
    public void Le_remplissage_reste_entre_zero_et_un(float donne, float garde)
    {
        jauge.Remplissage = donne;
        Assert.Equal(garde, jauge.Remplissage);

        // The glass runs from 26 to 614 across the frame.
        Proche.Egal(26 + 588 * garde, jauge.Liquide.Zone.Max.X, "bord droit du liquide");
        Proche.Egal(26, jauge.Liquide.Zone.Min.X, "bord gauche du liquide");
    }

    [Fact]
    public void Le_tube_traverse_le_haut_du_parent_et_porte_neuf_graduations_dont_une_plus_longue_au_milieu()
    {
        // A new gauge is full before anything sets it.
        Assert.Equal(1, jauge.Remplissage);
        // The top is 300 - 22 = 278 and the tube is 40 high; the glass begins 4 units inside it,
        // at x = 26 and y = 242.
        Proche.Zone(jauge.Tube.Zone, 22, 238, 618, 278, "tube");
        Assert.Equal(9, jauge.Graduations.Count);
        for (int i = 0; i < 9; i++)
        {
            Element marque = jauge.Graduations[i];
            float hauteur = i == 4 ? 22 : 12;
            // Marks split the glass into ten equal parts: i = 4 gives 26 + 294 = 320, the frame's
            // middle, under the name "Graduation 50".
            float x = 26 + 588 * (i + 1) / 10f;
            Assert.Equal($"Graduation {10 * (i + 1)}", marque.Noeud.Nom);
            Proche.Zone(marque.Zone, x - 1.5f, 242, x + 1.5f, 242 + hauteur, marque.Noeud.Nom);
        }

        // Marks are drawn over the liquid, and nothing of it takes a touch.
        Assert.True(Rang(jauge.Graduations[0].Noeud) > Rang(jauge.Liquide.Noeud));
        Assert.Null(Hote.Scene.Calques.Toucher(jauge.Tube.ZoneEcran.Centre));

        jauge.Montrer(false);
        Assert.False(jauge.Visible);
    }

    /// <summary>
    /// The index among the parent's children, where a later one is drawn over an earlier one; -1
    /// for a node without a parent. Two ranks compare only under the same parent.
    /// </summary>
    private static int Rang(Noeud noeud)
    {
        ReadOnlySpan<Noeud> freres = noeud.Parent is { } parent ? parent.Enfants : [];
        for (int i = 0; i < freres.Length; i++)
        {
            if (freres[i] == noeud)
                return i;
        }

        return -1;
    }
}
