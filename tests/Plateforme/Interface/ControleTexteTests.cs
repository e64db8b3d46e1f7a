/*
 * Checks how a text reports its wrapped lines, their width and height, and a missing glyph, using
 * a Greek sentence in a box too narrow for one line.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class ControleTexteTests
{
    [Fact]
    public void Un_texte_dit_ou_il_coupe_ses_lignes_leur_largeur_et_s_il_lui_manque_un_glyphe()
    {
        using var hote = new HoteEssai();
        Element boite = Plan.Element(Plan.Calque("Essai", 1)).Ancrer(new(0.5f), Vector2.Zero, new(300, 400));
        Texte texte = boite.Ecrire("Καλημέρα σε όλους", 40);

        Assert.False(texte.GlypheManquant);
        Assert.True(texte.LignesAJour > 1);
        (int debut, int fin, float largeur) = texte.Ligne(1);
        Assert.Equal(' ', texte.Contenu[debut - 1]);
        // The end index is exclusive: the next space, or the length of the text when no space
        // follows the line's start.
        Assert.Equal(texte.Contenu.IndexOf(' ', debut) is var espace and >= 0 ? espace : texte.Contenu.Length, fin);
        Assert.InRange(largeur, 1, 300);
        Assert.InRange(texte.HauteurLignes, texte.LignesAJour * 40, 400);

        // A private-use character is drawn by no font.
        texte.Contenu = "\uE000";
        Assert.True(texte.GlypheManquant);
    }
}
