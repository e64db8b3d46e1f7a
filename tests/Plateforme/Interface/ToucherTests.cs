/*
 * Checks which node a touch reaches when two layers overlap. The constructor builds the same two
 * layers for each test case, a case changes one thing in the upper layer, and the Toucher
 * extension asks the scene for the name of the node at a point. That lookup goes through the
 * static Hote.Scene, so the host comes first, made by a field initialiser before the constructor
 * body runs.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class ToucherTests : IDisposable
{
    private readonly HoteEssai hote = new();
    private readonly Element bas;
    private readonly Element haut;
    private readonly Image dessus;

    // Two layers cover the same 200 x 200 pixels at the screen's bottom left; "Haut" has the higher order.
    public ToucherTests()
    {
        haut = Plan.Calque("Haut", 12);
        bas = Plan.Calque("Bas", 8);
        Plan.Element(bas, "Fond").Ancrer(Vector2.Zero, Vector2.Zero, new(400, 400)).Peindre(Couleur.Blanc);
        dessus = Plan.Element(haut, "Dessus").Ancrer(Vector2.Zero, Vector2.Zero, new(400, 400)).Peindre(Couleur.Blanc);
    }

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Le_calque_d_ordre_le_plus_haut_est_touche_le_premier() =>
        Assert.Equal("Dessus", hote.Toucher(new(100, 100)));

    [Theory]
    [InlineData("cible", "Fond")]
    [InlineData("groupe", "Fond")]
    [InlineData("inactif", "Fond")]
    [InlineData("sans touches", "Fond")]
    [InlineData("rogné", "Fond")]
    public void Ce_qui_ne_prend_pas_les_touches_laisse_passer_au_calque_dessous(string cas, string touche)
    {
        switch (cas)
        {
            case "cible":
                dessus.Cible = false;
                break;
            case "groupe":
                haut.Noeud.Ajouter(new Groupe { BloquePointes = false });
                break;
            case "inactif":
                dessus.Noeud.Actif = false;
                break;
            case "sans touches":
                // If the node had no Calque, nothing would change here and the assertion would
                // fail, with "Dessus" still touched.
                if (haut.Noeud.Composant<Calque>() is { } calque)
                    calque.TesteLesPointes = false;

                break;
            case "rogné":
                // Cut by a parent that ends at 50 units, 25 pixels.
                var cadre = Plan.Element(haut, "Cadre").Ancrer(Vector2.Zero, Vector2.Zero, new(50, 50));
                cadre.Rogner = true;
                dessus.Noeud.Rattacher(cadre.Noeud);
                break;
        }

        Assert.Equal(touche, hote.Toucher(new(100, 100)));
    }

    [Fact]
    public void Hors_de_tout_rien_n_est_touche() => Assert.Null(hote.Toucher(new(300, 300)));
}

internal static class Touches
{
    /// <summary>
    /// The host argument only gives the call its form; the answer comes from the static scene. Null
    /// means that no layer was touched, as at (300, 300), outside both 200 pixel squares.
    /// </summary>
    public static string? Toucher(this HoteEssai _, Vector2 point) => Hote.Scene.Calques.Toucher(point)?.Noeud.Nom;
}
