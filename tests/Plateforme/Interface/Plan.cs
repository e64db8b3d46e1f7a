/*
 * Gives the layout and painting tests their shorthand for node trees: Calque makes a root, Element
 * hangs a child under a parent, and the other helpers place it or add a component. Ancrer and
 * Remplir return the element so that calls chain; Peindre and Ecrire end the chain with the
 * component they add. A later placing call overwrites the anchors of an earlier one.
 */
using System.Numerics;

namespace Fenk.Plateforme.Tests;

/// <summary>Builds interface elements in a few words, as the game's own factory does.</summary>
internal static class Plan
{
    public static readonly Vector2 REFERENCE = new(1080, 2400);

    public static Element Calque(string nom, int ordre, Vector2? reference = null, bool touches = true)
    {
        var noeud = new Noeud(nom);
        Element racine = noeud.Ajouter(new Element());
        noeud.Ajouter(new Calque { Ordre = ordre, Reference = reference ?? REFERENCE, TesteLesPointes = touches });
        return racine;
    }

    public static Element Element(Element parent, string nom = "élément") => new Noeud(nom, parent.Noeud).Ajouter(new Element());

    /// <summary>Anchors and pivot at one point of the parent.</summary>
    public static Element Ancrer(this Element element, Vector2 ancre, Vector2 decalage, Vector2 taille)
    {
        (element.AncreMin, element.AncreMax, element.Pivot) = (ancre, ancre, ancre);
        (element.Taille, element.Decalage) = (taille, decalage);
        return element;
    }

    /// <summary>
    /// BordMax counts from the top right anchor, hence the minus: a margin of 30 in 900 x 220
    /// leaves 840 x 160. The pivot is untouched.
    /// </summary>
    public static Element Remplir(this Element element, float marge = 0)
    {
        (element.AncreMin, element.AncreMax) = (Vector2.Zero, Vector2.One);
        (element.BordMin, element.BordMax) = (new Vector2(marge), new Vector2(-marge));
        return element;
    }

    public static Image Peindre(this Element element, Couleur couleur, Texture? texture = null) =>
        element.Noeud.Ajouter(new Image { Couleur = couleur, Texture = texture });

    public static Texte Ecrire(this Element element, string contenu, int taille, Alignement alignement = Alignement.Centre) =>
        element.Noeud.Ajouter(new Texte { Contenu = contenu, Taille = taille, Alignement = alignement, Couleur = Couleur.Blanc });

    public static Bouton Bouton(Element parent, string nom, Vector2 ancre, Vector2 taille, Couleur couleur)
    {
        Element element = Element(parent, nom).Ancrer(ancre, Vector2.Zero, taille);
        // Ancrer also moved the pivot to the anchor. Without this line a button of 440 anchored at
        // 0.25 would span 160 to 600 instead of 50 to 490.
        element.Pivot = new(0.5f);
        element.Peindre(couleur);
        return element.Noeud.Ajouter(new Bouton());
    }

    /// <summary>A square frame whose border, of that many pixels, is darker than its middle, with rounded corners.</summary>
    public static Texture Cadre(int cote, int bord)
    {
        var pixels = new Pixel[cote * cote];
        float rayon = bord;
        for (int y = 0; y < cote; y++)
        {
            for (int x = 0; x < cote; x++)
            {
                float dx = Math.Max(Math.Max(rayon - x - 0.5f, x + 0.5f - (cote - rayon)), 0);
                float dy = Math.Max(Math.Max(rayon - y - 0.5f, y + 0.5f - (cote - rayon)), 0);
                // Signed distance to the rounded outline, negative inside. For 64 and 16, pixel
                // (0, 0) gives 21.9 - 16 = 5.9 and is transparent.
                float dehors = MathF.Sqrt(dx * dx + dy * dy) - rayon;
                float alpha = Math.Clamp(0.5f - dehors, 0, 1);
                // The last term bends the rim round the corners: pixel (9, 9) is past the straight
                // rim of 8, yet only 6.8 from the curve, so it is dark.
                bool trait = x < bord / 2 || y < bord / 2 || x >= cote - bord / 2 || y >= cote - bord / 2 || dehors > -bord / 2f;
                Couleur couleur = trait ? new Couleur(0.12f, 0.12f, 0.14f, alpha) : new Couleur(0.97f, 0.97f, 0.95f, alpha);
                pixels[x + y * cote] = couleur.EnPixel();
            }
        }

        return new Texture("cadre", cote, cote, pixels) { BordPx = bord };
    }
}
