namespace Fenk.Plateforme;

/// <summary>Fades an element and everything in it together, and can let touches pass through all of it.</summary>
/// <remarks>In a layer placed in the scene, what a group holds is kept apart, and its opacity applies as it is drawn.</remarks>
public sealed class Groupe : Composant
{
    private Element? element;

    public float Opacite { get; set; } = 1;

    /// <summary>False lets touches go through the element and what it holds.</summary>
    public bool BloquePointes { get; set; } = true;

    protected override void Initialiser()
    {
        element = Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element());
        element.Groupe = this;
    }

    protected override void Activer() => element?.Calque?.Repeindre();

    protected override void Desactiver() => element?.Calque?.Repeindre();
}
