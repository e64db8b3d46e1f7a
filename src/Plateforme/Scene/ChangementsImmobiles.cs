namespace Fenk.Plateforme;

/// <summary>
/// Where what stands still has changed since the kept shadows last looked: a still object shown, hidden or moved, a
/// static batch added or taken away. An old place is noted at once; a new one once the frame has placed the object,
/// since a fresh object is often shown before it is placed.
/// </summary>
internal sealed class ChangementsImmobiles
{
    private readonly List<Rendu> aPlacer = [];
    private Boite zone = Boite.Vide;

    public void Noter(in Boite limites) => zone = zone.Union(limites);

    public void NoterAPlacer(Rendu rendu) => aPlacer.Add(rendu);

    /// <summary>Reads the new places. The scene calls it every frame, so that the list stays short when nobody takes.</summary>
    public void Placer()
    {
        foreach (Rendu rendu in aPlacer)
        {
            // One taken out of service since has noted its place then.
            if (rendu.EnService)
                zone = zone.Union(rendu.Limites);
        }

        aPlacer.Clear();
    }

    /// <summary>All that changed since the last call, <see cref="Boite.Vide"/> when nothing did.</summary>
    public Boite Prendre()
    {
        Placer();
        Boite prise = zone;
        zone = Boite.Vide;
        return prise;
    }
}
