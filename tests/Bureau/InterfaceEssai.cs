/*
 * Builds the overlay that the window tests paint, click and type into. The constructor makes the
 * root with its Calque, Ancrer hangs two coloured boxes under it, and Ecrire puts a text in each.
 * The parts stay exposed so that a test can find their place on screen and read their state.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Bureau.Tests;

/// <summary>An overlay over the test scene: a button with a Greek label and an empty field, on the game's reference.</summary>
internal sealed class InterfaceEssai
{
    public static readonly Couleur Vert = new(0.18f, 0.49f, 0.31f);
    public static readonly Couleur Papier = new(0.95f, 0.95f, 0.93f);

    public InterfaceEssai()
    {
        var noeud = new Noeud("Interface");
        Element racine = noeud.Ajouter(new Element());
        noeud.Ajouter(new Calque { Ordre = 10, Reference = new Vector2(1080, 2400), TesteLesPointes = true });

        Face = Ancrer(racine, "Bouton", new(0.5f, 0.8f), new(600, 200), Vert);
        Bouton = Face.Noeud.Ajouter(new Bouton());
        Ecrire(Face, "Étiquette", "Καλημέρα", Couleur.Blanc);

        Cadre = Ancrer(racine, "Champ", new(0.5f, 0.6f), new(800, 140), Papier);
        Champ = Cadre.Noeud.Ajouter(new Champ());
        // The field sits on the frame's node and its text on a child node, so the two have to be
        // linked by hand.
        Champ.Texte = Ecrire(Cadre, "Saisie", "", new Couleur(0.1f, 0.1f, 0.1f));
    }

    public Element Face { get; }

    public Bouton Bouton { get; }

    public Element Cadre { get; }

    public Champ Champ { get; }

    /// <summary>
    /// Both anchors are the same point and the pivot is the middle, so the box keeps its size and
    /// is centred there: (0.5, 0.8) puts the button at half the width and 0.8 of the height.
    /// </summary>
    private static Element Ancrer(Element parent, string nom, Vector2 ancre, Vector2 taille, Couleur couleur)
    {
        Element element = new Noeud(nom, parent.Noeud).Ajouter(new Element());
        (element.AncreMin, element.AncreMax, element.Pivot, element.Taille) = (ancre, ancre, new Vector2(0.5f), taille);
        element.Noeud.Ajouter(new Image { Couleur = couleur });
        return element;
    }

    private static Texte Ecrire(Element parent, string nom, string contenu, Couleur couleur)
    {
        Element element = new Noeud(nom, parent.Noeud).Ajouter(new Element());
        (element.AncreMin, element.AncreMax) = (Vector2.Zero, Vector2.One);
        return element.Noeud.Ajouter(new Texte { Contenu = contenu, Taille = 64, Alignement = Alignement.Centre, Couleur = couleur });
    }
}
