using System.Numerics;
using Fenk.Essais;
using SkiaSharp;

namespace Fenk.Plateforme.Tests;

public sealed class MondeTests : IDisposable
{
    private readonly HoteEssai hote = new();

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Une_etiquette_du_monde_se_projette_a_la_taille_de_sa_profondeur()
    {
        // From 10 above with a field of 90 degrees, the 1200 pixels of the screen span 20 units: 60 pixels a unit.
        new Noeud("œil") { Position = new(0, 10, 0), Rotation = Rotations.Angles(90, 0, 0) }.Ajouter(new Camera { ChampVerticalDeg = 90 });
        Element etiquette = Etiquette(new(2, 0, 5), Couleur.Blanc);

        hote.Image();
        using SKBitmap _ = hote.Peindre();

        // 400 x 60 layer units at 0.01 are 4 x 0.6 units, 240 x 36 pixels around (270 + 120, 600 + 300).
        Assert.Equal(new Rectangle(new(270, 882), new(510, 918)), etiquette.ZoneEcran);
    }

    [Fact]
    public void Les_etiquettes_se_peignent_du_loin_au_proche_et_pas_derriere_la_camera()
    {
        new Noeud("œil") { Position = new(0, 1, 0) }.Ajouter(new Camera());
        Etiquette(new(0, 1, 4), new Couleur(1, 0, 0));
        Etiquette(new(0, 1, 8), new Couleur(0, 0, 1));
        Etiquette(new(0, 1, -4), new Couleur(0, 1, 0));

        using SKBitmap image = hote.Peindre();
        Assert.Equal(new SKColor(255, 0, 0), image.GetPixel(270, 600));
        Assert.Equal(SKColors.Black, image.GetPixel(270, 400));
    }

    [Fact]
    public void Un_monde_masque_ne_peint_plus_ses_etiquettes_mais_les_superpositions_si()
    {
        new Noeud("œil") { Position = new(0, 1, 0) }.Ajouter(new Camera());
        Etiquette(new(0, 1, 4), new Couleur(1, 0, 0));
        Element panneau = Plan.Calque("Panneau", 10, touches: false);
        Plan.Element(panneau, "Coin").Ancrer(Vector2.Zero, Vector2.Zero, new(20, 20)).Peindre(new Couleur(0, 1, 0));

        Hote.Scene.Calques.MondeMasque = true;
        using (SKBitmap image = hote.Peindre())
        {
            Assert.Equal(SKColors.Black, image.GetPixel(270, 600));
            Assert.Equal(new SKColor(0, 255, 0), image.GetPixel(4, 1195));
        }

        Hote.Scene.Calques.MondeMasque = false;
        using SKBitmap revenu = hote.Peindre();
        Assert.Equal(new SKColor(255, 0, 0), revenu.GetPixel(270, 600));
    }

    private static Element Etiquette(Vector3 position, Couleur couleur)
    {
        var noeud = new Noeud("Pseudo") { Position = position, Echelle = new(0.01f) };
        Element racine = noeud.Ajouter(new Element { Taille = new(400, 60) });
        noeud.Ajouter(new Calque { DansLeMonde = true });
        Plan.Element(racine, "Texte").Remplir().Peindre(couleur);
        return racine;
    }
}
