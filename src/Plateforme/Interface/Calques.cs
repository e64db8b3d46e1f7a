using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>The layers of the interface in service: their layout, what the pointer touches and what the keys type.</summary>
public sealed partial class Calques
{
    private readonly Scene scene;

    // Overlays by order, then in the order they came into service.
    private readonly List<Calque> superposes = [];
    private readonly List<Calque> dansLeMonde = [];
    private bool perime = true;
    private Vector2 ecran;

    internal Calques(Scene scene) => this.scene = scene;

    internal IReadOnlyList<Calque> Superposes => superposes;

    internal List<Calque> DansLeMonde => dansLeMonde;

    /// <summary>While true the layers placed in the scene are not painted, as under a panel that covers the screen.</summary>
    public bool MondeMasque { get; set; }

    /// <summary>The element that a touch at that screen point would reach, if any: the topmost one that takes touches.</summary>
    public Element? Toucher(Vector2 pointEcran)
    {
        Disposer();
        for (int i = superposes.Count - 1; i >= 0; i--)
        {
            Calque calque = superposes[i];
            if (calque.TesteLesPointes && Toucher(calque.Racine, calque.VersCalque(pointEcran)) is { } touche)
                return touche;
        }

        return null;
    }

    /// <summary>Lays out whatever has changed since the latest layout, or everything when the screen has.</summary>
    public void Disposer()
    {
        Vector2 taille = Hote.Appareil.TailleEcran;
        if (!perime && taille == ecran)
            return;

        bool force = taille != ecran;
        (ecran, perime) = (taille, false);
        foreach (Calque calque in superposes)
            Disposer(calque, force);

        foreach (Calque calque in dansLeMonde)
            Disposer(calque, force);
    }

    internal void Perimer() => perime = true;

    private static void Disposer(Calque calque, bool force)
    {
        calque.Racine.Disposer(calque, null, force || calque.Revenu);
        calque.Revenu = false;
    }

    internal void Inscrire(Calque calque)
    {
        perime = true;
        calque.Revenu = true;
        if (calque.DansLeMonde)
        {
            dansLeMonde.Add(calque);
            return;
        }

        int place = superposes.Count;
        while (place > 0 && superposes[place - 1].Ordre > calque.Ordre)
            place--;

        superposes.Insert(place, calque);
    }

    internal void Retirer(Calque calque)
    {
        if (!(calque.DansLeMonde ? dansLeMonde : superposes).Remove(calque))
            return;

        perime = true;
        if (focus?.Element?.Calque == calque)
            Focaliser(null);
    }

    internal void Reclasser(Calque calque)
    {
        Retirer(calque);
        Inscrire(calque);
    }

    private static Element? Toucher(Element element, Vector2 point)
    {
        if (element.Groupe is { BloquePointes: false } || element.Rogner && !element.Zone.Contient(point))
            return null;

        ReadOnlySpan<Noeud> enfants = element.Noeud.Enfants;
        for (int i = enfants.Length - 1; i >= 0; i--)
        {
            if (enfants[i].ActifDansScene && enfants[i].Composant<Calque>() is null
                && enfants[i].Composant<Element>() is { } enfant && Toucher(enfant, point) is { } touche)
                return touche;
        }

        return element.Graphique is { Cible: true, EnService: true } && element.Zone.Contient(point) ? element : null;
    }
}
