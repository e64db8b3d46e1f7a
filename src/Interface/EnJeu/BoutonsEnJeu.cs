using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>What the play screen's panels do to their buttons: round lit buttons, and the labels of text buttons.</summary>
internal static class BoutonsEnJeu
{
    /// <summary>A lit ring face of that colour with the icon inset over it, on an element that the caller placed.</summary>
    /// <param name="retrait">Between each side of the button and its icon.</param>
    public static Bouton Rond(Element element, Texture icone, Couleur couleur, float retrait)
    {
        Image face = element.Noeud.Ajouter(new Image { Texture = Fabrique.BoutonTore, Couleur = couleur });
        Bouton bouton = element.Noeud.Ajouter(new Bouton { Cible = face });
        Element milieu = Fabrique.Remplir(Fabrique.Element("Icone", element.Noeud));
        (milieu.BordMin, milieu.BordMax) = (new(retrait), new(-retrait));
        milieu.Noeud.Ajouter(new Image { Texture = icone, Proportions = Proportions.Garder, Cible = false });
        return bouton;
    }

    /// <summary>The icon over a round button's face.</summary>
    public static Image Icone(Bouton bouton) => bouton.Noeud.Enfant("Icone")?.Composant<Image>()
        ?? throw new InvalidOperationException($"{bouton.Noeud.Nom} n'a pas d'icône");

    /// <summary>The label of a text button.</summary>
    public static Texte Etiquette(Bouton bouton) => bouton.Noeud.Enfant("Texte")?.Composant<Texte>()
        ?? throw new InvalidOperationException($"{bouton.Noeud.Nom} n'a pas d'étiquette");

    /// <summary>The face of a button, which shows its colour.</summary>
    public static Image Face(Bouton bouton) => bouton.Cible as Image
        ?? throw new InvalidOperationException($"{bouton.Noeud.Nom} n'a pas de face");
}
