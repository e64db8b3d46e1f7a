namespace Fenk.Plateforme;

/// <summary>Tells the row or column above an element what size it wants, in place of what it holds. Negative leaves it be.</summary>
public sealed class TaillePreferee : Composant
{
    public float Largeur { get; set => Changer(ref field, value); } = -1;

    public float Hauteur { get; set => Changer(ref field, value); } = -1;

    public float LargeurMin { get; set => Changer(ref field, value); } = -1;

    public float HauteurMin { get; set => Changer(ref field, value); } = -1;

    private Element? Element { get; set; }

    protected override void Initialiser()
    {
        Element = Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element());
        Element.Preferences = this;
        Element.Invalider();
    }

    private void Changer(ref float champ, float valeur)
    {
        if (champ == valeur)
            return;

        champ = valeur;
        Element?.Invalider();
    }
}
