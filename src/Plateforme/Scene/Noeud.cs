using System.Runtime.InteropServices;

namespace Fenk.Plateforme;

/// <summary>A named object of the scene, with children and components.</summary>
public partial class Noeud
{
    private List<Noeud>? enfants;
    private List<Composant>? composants;

    /// <param name="parent">Null for the top level of the scene.</param>
    public Noeud(string nom, Noeud? parent = null) : this(nom, parent?.Scene ?? Hote.Scene)
    {
        Parent = parent ?? Scene.Racine;
        ActifDansScene = Parent.ActifDansScene;
        (Parent.enfants ??= []).Add(this);
        Parent.EnfantsChanges();
    }

    internal Noeud(string nom, Scene scene) => (Nom, Scene) = (nom, scene);

    public string Nom { get; set; }

    /// <summary>Null only for the scene's root and once destroyed.</summary>
    public Noeud? Parent { get; private set; }

    public ReadOnlySpan<Noeud> Enfants => CollectionsMarshal.AsSpan(enfants);

    /// <summary>False from the call to <see cref="Detruire"/> on this node or on an ancestor.</summary>
    public bool Vivant { get; private set; } = true;

    /// <summary>An inactive node is neither drawn nor updated, and neither is anything under it.</summary>
    public bool Actif
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            PropagerActivation();
            Parent?.EnfantsChanges();
        }
    } = true;

    public bool ActifDansScene { get; private set; } = true;

    internal Scene Scene { get; }

    /// <summary>The first direct child of that name.</summary>
    public Noeud? Enfant(string nom)
    {
        foreach (Noeud enfant in Enfants)
        {
            if (enfant.Vivant && enfant.Nom == nom)
                return enfant;
        }

        return null;
    }

    /// <summary>This node and every living one under it, parents first.</summary>
    public IEnumerable<Noeud> Arbre()
    {
        var aVoir = new Stack<Noeud>([this]);
        while (aVoir.TryPop(out Noeud? noeud))
        {
            if (!noeud.Vivant)
                continue;

            yield return noeud;
            for (int i = noeud.Enfants.Length - 1; i >= 0; i--)
                aVoir.Push(noeud.Enfants[i]);
        }
    }

    /// <summary>Makes the node the last child of a parent, keeping its local placement.</summary>
    public void Rattacher(Noeud parent)
    {
        QuitterParent();
        Parent = parent;
        (parent.enfants ??= []).Add(this);
        Deplacer();
        PropagerActivation();
        parent.EnfantsChanges();
    }

    public T Ajouter<T>(T composant) where T : Composant
    {
        (composants ??= new(1)).Add(composant);
        composant.Attacher(this);
        return composant;
    }

    public T? Composant<T>() where T : Composant
    {
        foreach (Composant composant in CollectionsMarshal.AsSpan(composants))
        {
            if (composant is T cherche)
                return cherche;
        }

        return null;
    }

    /// <summary>The components of that kind on this node and under it, parents first.</summary>
    public IEnumerable<T> Composants<T>() where T : Composant => Arbre().Select(noeud => noeud.Composant<T>()).OfType<T>();

    /// <summary>Takes the subtree out of play at once. It leaves the tree and ends when the frame does.</summary>
    public void Detruire()
    {
        if (!Vivant)
            return;

        Condamner();
        PropagerActivation();
        Scene.Condamner(this);
    }

    public override string ToString() => Nom;

    internal void Supprimer()
    {
        QuitterParent();
        Terminer();
    }

    /// <summary>A child was added, removed, shown or hidden. A new child's own constructor has not run yet.</summary>
    private protected virtual void EnfantsChanges() => Composant<Element>()?.EnfantsChanges();

    /// <summary><see cref="ActifDansScene"/> has just changed.</summary>
    private protected virtual void ActivationChangee()
    {
    }

    /// <summary>The node's end of life.</summary>
    private protected virtual void Liberer()
    {
    }

    private void QuitterParent()
    {
        Parent?.enfants?.Remove(this);
        Parent?.EnfantsChanges();
        Parent = null;
    }

    private void Condamner()
    {
        Vivant = false;
        foreach (Noeud enfant in Enfants)
            enfant.Condamner();
    }

    private void Terminer()
    {
        Vivant = false;
        foreach (Composant composant in CollectionsMarshal.AsSpan(composants))
            composant.Terminer();

        Liberer();
        foreach (Noeud enfant in Enfants)
        {
            enfant.Parent = null;
            enfant.Terminer();
        }

        enfants = null;
        composants = null;
    }

    private void PropagerActivation()
    {
        bool actif = Vivant && Actif && Parent?.ActifDansScene != false;
        if (actif == ActifDansScene)
            return;

        ActifDansScene = actif;
        ActivationChangee();
        foreach (Composant composant in CollectionsMarshal.AsSpan(composants))
            composant.RevoirActivation();

        foreach (Noeud enfant in Enfants)
            enfant.PropagerActivation();
    }
}
