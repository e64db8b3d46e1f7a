namespace Fenk.Plateforme;

/// <summary>A component that is called at every frame while in service, in the order in which they were added.</summary>
public abstract class Comportement : Composant
{
    private bool demarre;

    internal void Avancer()
    {
        if (!demarre)
        {
            demarre = true;
            Demarrer();
        }

        Actualiser();
    }

    internal void AvancerApres() => ActualiserApres();

    internal void SignalerPause(bool enPause) => Suspendre(enPause);

    /// <summary>Called once, just before the first <see cref="Actualiser"/>.</summary>
    protected virtual void Demarrer()
    {
    }

    protected virtual void Actualiser()
    {
    }

    /// <summary>Called once every component has had its <see cref="Actualiser"/>.</summary>
    protected virtual void ActualiserApres()
    {
    }

    /// <summary>The system stops calling frames for a while, or starts again.</summary>
    protected virtual void Suspendre(bool enPause)
    {
    }

    private protected sealed override void Inscrire() => Noeud.Scene.Inscrire(this);
}
