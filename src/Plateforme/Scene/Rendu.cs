namespace Fenk.Plateforme;

/// <summary>Draws a mesh where its node stands. Those that share a mesh and a material are drawn in one call.</summary>
public sealed class Rendu(Maillage maillage, Materiau materiau) : Composant
{
    private bool fige;

    public Maillage Maillage { get; } = maillage;

    public Materiau Materiau { get; set; } = materiau;

    public bool ProjetteOmbre { get; set; } = true;

    public bool RecoitOmbre { get; set; } = true;

    /// <summary>
    /// Stands still, so that its shadow is kept with the world's: showing, hiding or moving it has that shadow drawn
    /// again. What moves, grows or sways from frame to frame leaves it false, and its shadow is drawn every frame.
    /// </summary>
    public bool Immobile
    {
        get;
        set
        {
            if (field == value)
                return;

            if (EnService)
                Noeud.Scene.Immobiles.Noter(Limites);

            field = value;
            if (Vivant)
                Noeud.CompterImmobile(value ? 1 : -1);
        }
    }

    /// <summary>The colour that the object mostly shows.</summary>
    public Couleur Couleur => Materiau.Couleur * Maillage.CouleurPrincipale;

    /// <summary>In the scene's frame.</summary>
    public Boite Limites => Maillage.Limites.Transformee(Noeud.MatriceMonde);

    /// <summary>Leaves the drawing to a static batch, which still hides the object when it is out of service.</summary>
    internal void Figer()
    {
        fige = true;
        Noeud.Scene.Rendus.Remove(this);
    }

    protected override void Initialiser()
    {
        if (Immobile)
            Noeud.CompterImmobile(1);
    }

    protected override void Activer()
    {
        if (fige || Immobile)
            Noeud.Scene.Immobiles.NoterAPlacer(this);

        if (!fige)
            Noeud.Scene.Rendus.Add(this);
    }

    protected override void Desactiver()
    {
        if (fige || Immobile)
            Noeud.Scene.Immobiles.Noter(Limites);

        if (!fige)
            Noeud.Scene.Rendus.Remove(this);
    }
}
