namespace Fenk.Plateforme;

/// <summary>Fades an element and everything in it together, and can let touches pass through all of it.</summary>
public sealed class Groupe : Composant
{
    public float Opacite { get; set; } = 1;

    /// <summary>False lets touches go through the element and what it holds.</summary>
    public bool BloquePointes { get; set; } = true;

    protected override void Initialiser() => (Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element())).Groupe = this;
}
