/*
 * Checks how text is measured, wrapped, fitted and drawn. Expected figures come from Largeur and
 * HauteurLigne, which measure with Skia directly and so give a second opinion on what Texte
 * reports. They hold as long as Texte draws with the font named in Face.
 */
using System.Numerics;
using Fenk.Essais;
using SkiaSharp;

namespace Fenk.Plateforme.Tests;

public sealed class TexteTests : IDisposable
{
    private const string PHRASE = "Le forgeron attend";

    private readonly HoteEssai hote = new();
    /// <summary>
    /// Field initialisers run in textual order, so this stays below hote: the host exists before
    /// the layer is built.
    /// </summary>
    private readonly Element racine = Plan.Calque("Calque", 10);

    public void Dispose() => hote.Dispose();

    [Fact]
    public void La_largeur_preferee_est_celle_d_une_ligne_a_la_taille_nominale()
    {
        Texte texte = Plan.Element(racine).Ancrer(new(0.5f), Vector2.Zero, new(50, 50)).Ecrire(PHRASE, 40);
        // The box is 50 wide, far too narrow for the phrase, and must not influence the preferred
        // width.
        Assert.Equal(Largeur(PHRASE, 40), texte.Element.LargeurPreferee, 0.01f);
    }

    [Theory]
    [InlineData(300, 200, false)]
    [InlineData(300, 30, false)]
    [InlineData(1000, 200, true)]
    public void La_meilleure_taille_est_la_plus_grande_qui_tient(float largeur, float hauteur, bool retour)
    {
        Texte texte = Plan.Element(racine).Ancrer(new(0.5f), Vector2.Zero, new(largeur, hauteur)).Ecrire(PHRASE, 100);
        (texte.RetourLigne, texte.MeilleureTaille, texte.TailleMin, texte.TailleMax) = (retour, true, 10, 100);

        // Worked out from Skia's own measure of the font: one line at a size that fits both ways.
        float parUnite = Largeur(PHRASE, 1);
        float ligne = HauteurLigne();
        // The cast rounds down, as a size rounded up would not fit. The three cases are limited in
        // turn by the width, the height and the maximum of 100.
        int attendue = (int)Math.Min(Math.Min(largeur / parUnite, hauteur / ligne), 100);
        Assert.Equal(attendue, texte.TailleAffichee);
        Assert.Equal(1, texte.Lignes);
    }

    [Fact]
    public void La_meilleure_taille_ne_descend_pas_sous_le_minimum_et_tronque_ce_qui_reste()
    {
        Texte texte = Plan.Element(racine).Ancrer(new(0.5f), Vector2.Zero, new(200, 60)).Ecrire("un deux trois quatre cinq", 40);
        (texte.MeilleureTaille, texte.TailleMin, texte.TailleMax, texte.Tronquer) = (true, 30, 40, true);

        Assert.Equal(30, texte.TailleAffichee);
        // At size 30 a line takes about 34.5 units, so 60 / 34.5 = 1.7 leaves room for one whole
        // line.
        Assert.Equal((int)(60 / (HauteurLigne() * 30)), texte.Lignes);
    }

    [Fact]
    public void Un_texte_se_coupe_aux_espaces_et_aux_sauts_de_ligne_et_deborde_sans_retour()
    {
        float mot = Largeur("forgeron", 40);
        Texte texte = Plan.Element(racine).Ancrer(new(0.5f), Vector2.Zero, new(mot + 1, 500)).Ecrire("le forgeron\nattend", 40);
        // "le" and "forgeron" do not fit together in a box one unit wider than the longer word,
        // and the line break adds the third line.
        Assert.Equal(3, texte.Lignes);

        texte.RetourLigne = false;
        Assert.Equal(2, texte.Lignes);
        Assert.Equal(Largeur("le forgeron", 40), texte.Element.LargeurPreferee, 0.01f);
        texte.Interligne = 1.5f;
        // The spacing applies from the second line on: one plain line height plus one of 1.5.
        Assert.Equal(HauteurLigne() * 40 * (1 + 1.5f), texte.Element.HauteurPreferee(1000), 0.01f);
    }

    [Fact]
    public void Un_caractere_que_la_police_n_a_pas_vient_d_une_autre()
    {
        Texte texte = Plan.Element(racine).Ancrer(Vector2.Zero, Vector2.Zero, new(200, 200)).Ecrire("★", 160);
        using SKBitmap image = hote.Peindre();
        // The 200 unit box covers the bottom left 100 x 100 pixels; over 500 bright ones mean that
        // a real glyph was drawn.
        int encre = 0;
        for (int y = 1100; y < 1200; y++)
        {
            for (int x = 0; x < 100; x++)
                encre += image.GetPixel(x, y).Red > 128 ? 1 : 0;
        }

        Assert.True(encre > 500, $"{encre} pixels peints");
        Assert.True(texte.Element.LargeurPreferee > 60);
    }

    private static SKTypeface Face => SKFontManager.Default.MatchFamily("Liberation Sans", SKFontStyle.Normal);

    private static float Largeur(string texte, float taille)
    {
        // Linear metrics without hinting make widths grow in proportion to the size, so a width at
        // size 1 can be scaled to any other.
        using var police = new SKFont(Face, taille) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
        return police.MeasureText(texte);
    }

    private static float HauteurLigne()
    {
        using var police = new SKFont(Face, 100) { LinearMetrics = true };
        police.GetFontMetrics(out SKFontMetrics m);
        // Skia's ascent is negative, so subtracting it adds it; dividing by 100 gives the height
        // per unit of size.
        return (m.Descent - m.Ascent + m.Leading) / 100;
    }
}
