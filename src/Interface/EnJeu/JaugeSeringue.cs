using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>A syringe-shaped gauge across the top of an element: a dark tube, a glass, a liquid and nine marks.</summary>
public sealed class JaugeSeringue
{
    public const float HAUTEUR = 40;
    public const float CONTOUR = 4;
    public const float GRADUATION = 12;
    public const float GRADUATION_MOITIE = 22;
    public const float EPAISSEUR_GRADUATION = 3;

    private const int MARQUES = 9;

    public static readonly Couleur Verre = new(0.9f, 0.96f, 0.95f, 1);
    public static readonly Couleur CouleurLiquide = new(0.2f, 0.9f, 0.3f, 1);

    private readonly List<Element> graduations = [];
    private float remplissage = 1;

    /// <param name="haut">From the parent's top edge down to the gauge's.</param>
    /// <param name="marge">Between the parent's left and right edges and the gauge's.</param>
    public JaugeSeringue(Element parent, float haut, float marge)
    {
        Tube = Fabrique.Element("Jauge", parent.Noeud);
        (Tube.AncreMin, Tube.AncreMax, Tube.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (Tube.Taille, Tube.Decalage) = (new Vector2(-2 * marge, HAUTEUR), new Vector2(0, -haut));
        Peindre(Tube, FondBulle.Trait);

        Element verre = Fabrique.Remplir(Fabrique.Element("Verre", Tube.Noeud));
        (verre.BordMin, verre.BordMax) = (new Vector2(CONTOUR), new Vector2(-CONTOUR));
        Peindre(verre, Verre);

        Liquide = Fabrique.Remplir(Fabrique.Element("Liquide", verre.Noeud));
        Peindre(Liquide, CouleurLiquide);

        for (int i = 1; i <= MARQUES; i++)
        {
            float hauteur = i == (MARQUES + 1) / 2 ? GRADUATION_MOITIE : GRADUATION;
            Element marque = Fabrique.Ancrer(Fabrique.Element($"Graduation {10 * i}", verre.Noeud), new Vector2(i / 10f, 0),
                Vector2.Zero, new Vector2(EPAISSEUR_GRADUATION, hauteur));
            marque.Pivot = new Vector2(0.5f, 0);
            Peindre(marque, FondBulle.Trait);
            graduations.Add(marque);
        }
    }

    /// <summary>The outline, which holds the rest.</summary>
    public Element Tube { get; }

    public Element Liquide { get; }

    public IReadOnlyList<Element> Graduations => graduations;

    public bool Visible => Tube.Noeud.Actif;

    /// <summary>How full the syringe is, from 0 to 1; the liquid grows from the left.</summary>
    public float Remplissage
    {
        get => remplissage;
        set
        {
            remplissage = Math.Clamp(value, 0, 1);
            Liquide.AncreMax = new Vector2(remplissage, 1);
        }
    }

    public void Montrer(bool visible) => Tube.Noeud.Actif = visible;

    private static void Peindre(Element element, Couleur couleur) =>
        element.Noeud.Ajouter(new Image { Couleur = couleur, Cible = false });
}
