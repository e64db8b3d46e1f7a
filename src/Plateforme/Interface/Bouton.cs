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
            if (field is not null)
                field.Teinte = Couleur.Blanc;

            field = value;
            Teindre();
        }
    }

    /// <summary>False shows the disabled tint and ignores presses.</summary>
    public bool Interactif
    {
        get;
        set
        {
            field = value;
            Teindre();
        }
    } = true;

    public Couleur Normale
    {
        get;
        set
        {
            field = value;
            Teindre();
        }
    } = Couleur.Blanc;

    public Couleur Survolee
    {
        get;
        set
        {
            field = value;
            Teindre();
        }
    } = new(0.96f, 0.96f, 0.96f);

    public Couleur Pressee
    {
        get;
        set
        {
            field = value;
            Teindre();
        }
    } = new(0.78f, 0.78f, 0.78f);

    public Couleur Desactivee
    {
        get;
        set
        {
            field = value;
            Teindre();
        }
    } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Raises the click as a release over it does.</summary>
    public void Cliquer()
    {
        if (Interactif && EnService)
            SurClic?.Invoke();
    }

    internal void Montrer(bool survole, bool presse)
    {
        (this.survole, this.presse) = (survole, presse);
        Teindre();
    }

    protected override void Initialiser()
    {
        Element element = Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element());
        element.Bouton = this;
        Cible ??= element.Graphique;
    }

    protected override void Desactiver() => Montrer(false, false);

    private void Teindre()
    {
        if (Cible is { } cible)
            cible.Teinte = !Interactif ? Desactivee : presse ? Pressee : survole ? Survolee : Normale;
    }
}
