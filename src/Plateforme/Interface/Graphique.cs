namespace Fenk.Plateforme;

/// <summary>What an element draws over its rectangle: an image or a text. An element has at most one.</summary>
public abstract class Graphique : Composant
{
    private Element? element;

    /// <summary>Multiplies what it draws.</summary>
    public Couleur Couleur { get; set => Retoucher(ref field, value); } = Couleur.Blanc;

    /// <summary>Stops a touch on its rectangle, which then reaches it and the buttons above it.</summary>
    public bool Cible { get; set; } = true;

    public Element Element => element ?? throw new InvalidOperationException($"{GetType().Name} n'est attaché à aucun élément");

    /// <summary>The button whose state tints it, if any.</summary>
    internal Bouton? Bouton { get; set; }

    /// <summary>Its colour as its button's state shows it.</summary>
    internal Couleur CouleurTeintee => Bouton is { } bouton ? Couleur * bouton.Teinte : Couleur;

    internal virtual float LargeurPreferee => 0;

    internal virtual float HauteurPreferee(float largeur) => 0;

    internal abstract void Peindre(Peintre peintre, float opacite);

    /// <summary>Its preferred size has changed.</summary>
    private protected void Invalider() => element?.Invalider();

    /// <summary>Sets something that changes what it draws but not its size, which a layer that keeps its drawing must hear.</summary>
    private protected void Retoucher<T>(ref T champ, T valeur)
    {
        if (EqualityComparer<T>.Default.Equals(champ, valeur))
            return;

        champ = valeur;
        element?.Calque?.Repeindre();
    }

    protected override void Activer() => element?.Calque?.Repeindre();

    protected override void Desactiver() => element?.Calque?.Repeindre();

    protected override void Initialiser()
    {
        element = Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element());
        element.Graphique = this;
        element.Invalider();

        // A button added before its graphic takes it as its target.
        if (element.Bouton is { Cible: null } bouton)
            bouton.Cible = this;
    }
}
