namespace Fenk.Plateforme;

/// <summary>Something that a node carries and that ends with it. Give it to <see cref="Noeud.Ajouter"/>.</summary>
public abstract class Composant
{
    private Noeud? noeud;

    public Noeud Noeud => noeud ?? throw new InvalidOperationException($"{GetType().Name} n'est attaché à aucun nœud");

    public bool Vivant => noeud is { Vivant: true };

    public bool Actif
    {
        get;
        set
        {
            field = value;
            RevoirActivation();
        }
    } = true;

    /// <summary>Active, on a node that is active in the scene.</summary>
    public bool EnService { get; private set; }

    internal void Attacher(Noeud porteur)
    {
        noeud = porteur;
        Inscrire();
        Initialiser();
        RevoirActivation();
    }

    internal void RevoirActivation()
    {
        bool enService = Actif && noeud is { ActifDansScene: true };
        if (enService == EnService)
            return;

        EnService = enService;
        if (enService)
            Activer();
        else
            Desactiver();
    }

    internal void Terminer() => Noeud.Scene.Appeler(this, static composant => composant.Liberer());

    /// <summary>Called once, when the component is added to its node.</summary>
    protected virtual void Initialiser()
    {
    }

    protected virtual void Activer()
    {
    }

    protected virtual void Desactiver()
    {
    }

    /// <summary>The end of life: the node is destroyed or the application ends.</summary>
    protected virtual void Liberer()
    {
    }

    private protected virtual void Inscrire()
    {
    }
}
