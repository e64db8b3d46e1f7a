using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The slideshow that covers the launch, over the whole screen, until its model says it is over.</summary>
public sealed class EcranPresentation
{
    private readonly Texture?[] images = new Texture?[PresentationLancement.NOMBRE_IMAGES];
    private readonly Element racine;
    private readonly Image affichage;
    private bool liberee;

    public EcranPresentation(Noeud parent)
    {
        for (int i = 0; i < images.Length; i++)
            images[i] = Images.Charger(Chemin(i));

        racine = Fabrique.Remplir(Fabrique.Element("Presentation", parent));
        racine.Rogner = true;
        Groupe = racine.Noeud.Ajouter(new Groupe());
        racine.Noeud.Ajouter(new Image { Couleur = Couleur.Noir });

        // The picture keeps its shape and covers the screen; the root cuts what sticks out.
        Image = Fabrique.Remplir(Fabrique.Element("Image", racine.Noeud));
        affichage = Image.Noeud.Ajouter(new Image { Proportions = Proportions.Envelopper, Cible = false });
        Montrer(0);

        TexteConnexion = Bas(Fabrique.TexteTraduit(racine.Noeud, "connexion.encours", 44, Couleur.Blanc, "Connexion"), 0.09f);
        TexteVersion = Bas(Fabrique.Texte(racine.Noeud, Hote.Appareil.Version, 36, Couleur.Blanc, "Version"), 0.05f);
    }

    public Element Image { get; }

    public Texte TexteConnexion { get; }

    public Texte TexteVersion { get; }

    public Groupe Groupe { get; }

    public Texture? Texture(int numero) => images[numero];

    /// <summary>Shows the model's image at its opacity while it is visible; once it is not, lets the images go.</summary>
    public void Afficher(PresentationLancement presentation)
    {
        racine.Noeud.Actif = presentation.Visible;
        if (!presentation.Visible)
        {
            Liberer();
            return;
        }

        Groupe.Opacite = presentation.Opacite;
        Montrer(presentation.ImageCourante);
    }

    private static string Chemin(int numero) => $"Presentation/image-{numero:00}";

    private static Texte Bas(Texte texte, float hauteur)
    {
        Fabrique.Placer(texte.Element, hauteur, new Vector2(900, 70));
        (texte.Ombre, texte.DecalageOmbre, texte.Cible) = (Couleur.Noir, new Vector2(2, -2), false);
        return texte;
    }

    private void Montrer(int numero)
    {
        Texture? image = liberee ? null : images[numero];
        affichage.Texture = image;
        affichage.Actif = image is not null;
    }

    /// <summary>Done once: the presentation never shows again.</summary>
    private void Liberer()
    {
        if (liberee)
            return;

        affichage.Texture = null;
        affichage.Actif = false;

        // The packet shares what it loads, so it alone disposes of the frames.
        for (int i = 0; i < images.Length; i++)
        {
            if (images[i] is not null)
                Hote.Paquet.LibererImage(Chemin(i));

            images[i] = null;
        }

        liberee = true;
    }
}
