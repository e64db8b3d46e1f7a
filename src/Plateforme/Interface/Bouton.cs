namespace Fenk.Plateforme;

/// <summary>
/// Raises <see cref="SurClic"/> when a press that began on it is released over it. It tints its target graphic for
/// its state: normal, under the pointer, pressed, or disabled.
/// </summary>
public sealed class Bouton : Composant
{
    private bool survole;
    private bool presse;

    public event Action? SurClic;

    /// <summary>The graphic that shows the state.</summary>
    public Graphique? Cible
    {
        get;
        set
        {
            if (field?.Bouton == this)
                field.Bouton = null;

            field = value;
            if (value is not null)
                value.Bouton = this;
        }
    }

    /// <summary>False shows the disabled tint and ignores presses.</summary>
    public bool Interactif { get; set; } = true;

    public Couleur Normale { get; set; } = Couleur.Blanc;

    public Couleur Survolee { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Couleur Pressee { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Couleur Desactivee { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>What its state mixes into the target's colour.</summary>
    internal Couleur Teinte => !Interactif ? Desactivee : presse ? Pressee : survole ? Survolee : Normale;

    /// <summary>Raises the click as a release over it does.</summary>
    public void Cliquer()
    {
        if (Interactif && EnService)
            SurClic?.Invoke();
    }

    internal void Montrer(bool survole, bool presse) => (this.survole, this.presse) = (survole, presse);

    protected override void Initialiser()
    {
        Element element = Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element());
        element.Bouton = this;
        Cible ??= element.Graphique;
    }

    protected override void Desactiver() => Montrer(false, false);
}
