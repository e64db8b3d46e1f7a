using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The round lit buttons of the play screen, with an icon over a face in a colour.</summary>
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
}
