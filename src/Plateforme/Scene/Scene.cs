namespace Fenk.Plateforme;

/// <summary>The tree of nodes, and the calls that its components receive.</summary>
public sealed class Scene
{
    private readonly Journal journal;
    private readonly List<Comportement> comportements = [];
    private readonly List<Noeud> condamnes = [];

    internal Scene(Journal journal)
    {
        this.journal = journal;
        Racine = new Noeud("Scène", this);
        Calques = new Calques(this);
    }

    /// <summary>The parent of the top-level nodes.</summary>
    public Noeud Racine { get; }

    /// <summary>The main camera: the first one added.</summary>
    public Camera? Camera { get; internal set; }

    public Eclairage Eclairage { get; set; } = new();

    /// <summary>The layers of the interface.</summary>
    public Calques Calques { get; }

    // What is in service and has something to draw.
    internal HashSet<Rendu> Rendus { get; } = [];

    internal List<LotStatique> Lots { get; } = [];

    internal List<Emetteur> Emetteurs { get; } = [];

    internal ChangementsImmobiles Immobiles { get; } = new();

    internal void Inscrire(Comportement comportement) => comportements.Add(comportement);

    internal void Condamner(Noeud noeud) => condamnes.Add(noeud);

    internal void Actualiser(float deltaS)
    {
        AppelerTous(static comportement => comportement.Avancer());
        AppelerTous(static comportement => comportement.AvancerApres());
        foreach (Emetteur emetteur in Emetteurs)
            emetteur.Simuler(deltaS);

        SupprimerCondamnes();
        Immobiles.Placer();
    }

    internal void Suspendre(bool enPause) => AppelerTous(comportement => comportement.SignalerPause(enPause));

    internal void Vider()
    {
        foreach (Noeud noeud in Racine.Enfants.ToArray())
            noeud.Detruire();

        SupprimerCondamnes();
    }

    /// <summary>Calls into the game, whose faults are logged and do not stop the frame.</summary>
    internal void Appeler<T>(T cible, Action<T> appel)
    {
        try
        {
            appel(cible);
        }
        catch (Exception faute)
        {
            journal.Exception(faute);
        }
    }

    private void AppelerTous(Action<Comportement> appel)
    {
        // By index: a call may add components, which are then called in the same pass.
        for (int i = 0; i < comportements.Count; i++)
        {
            if (comportements[i].EnService)
                Appeler(comportements[i], appel);
        }
    }

    private void SupprimerCondamnes()
    {
        if (condamnes.Count == 0)
            return;

        for (int i = 0; i < condamnes.Count; i++)
            condamnes[i].Supprimer();

        condamnes.Clear();
        comportements.RemoveAll(static comportement => !comportement.Vivant);
    }
}
