using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>
/// Makes its node's element the root of a layer of the interface: an overlay over the whole screen, drawn by order,
/// or a layer placed in the scene at its node, which faces the camera and is drawn before every overlay.
/// </summary>
public sealed class Calque : Composant
{
    private Element? racine;

    /// <summary>An overlay of higher order is drawn over one of lower order; equal orders keep their creation order.</summary>
    public int Ordre
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (EnService)
                Noeud.Scene.Calques.Reclasser(this);
        }
    }

    /// <summary>Placed at its node in the scene, at the node's scale in layer units per scene unit, instead of over the screen.</summary>
    public bool DansLeMonde { get; init; }

    /// <summary>
    /// The screen size that the layout is made for. The layer is scaled so that its width fills the screen, and its
    /// height follows the screen's shape. Without one, a unit is a screen pixel.
    /// </summary>
    public Vector2? Reference { get; init; }

    /// <summary>Its widgets can be touched. Layers placed in the scene never can.</summary>
    public bool TesteLesPointes { get; set; }

    public Element Racine => racine ?? throw new InvalidOperationException("Calque sans élément");

    /// <summary>Screen pixels per layer unit, as of the latest layout or drawing.</summary>
    public float PixelsParUnite { get; private set; } = 1;

    /// <summary>Where the root's pivot falls on the screen; for a layer in the scene, as of the latest drawing.</summary>
    internal Vector2 Origine { get; private set; }

    /// <summary>Back in service since the latest layout, which must then start again from its root.</summary>
    internal bool Revenu { get; set; }

    /// <summary>Distance from the camera, for a layer in the scene that the camera sees; otherwise negative.</summary>
    internal float Profondeur { get; private set; } = -1;

    /// <summary>How many times a layer placed in the scene has been painted: once, then again only when its content changed.</summary>
    public int Peintures { get; internal set; }

    /// <summary>What a layer placed in the scene painted, kept while it is in service and drawn now and then.</summary>
    internal Cliches? Cliches { get; set; }

    /// <summary>Something that its drawing shows has changed: a layer placed in the scene paints itself again.</summary>
    internal void Repeindre()
    {
        if (Cliches is { } cliches)
            cliches.Perimes = true;
    }

    internal void Oublier()
    {
        Cliches?.Dispose();
        Cliches = null;
    }

    public Vector2 VersEcran(Vector2 point) => Origine + point * PixelsParUnite;

    public Rectangle VersEcran(Rectangle zone) => new(VersEcran(zone.Min), VersEcran(zone.Max));

    public Vector2 VersCalque(Vector2 pointEcran) => (pointEcran - Origine) / PixelsParUnite;

    /// <summary>The root's rectangle: the whole screen for an overlay, its own size about its pivot in the scene.</summary>
    internal Rectangle ZoneRacine(Element racine)
    {
        if (DansLeMonde)
        {
            Vector2 min = -racine.Taille * racine.Pivot;
            return new Rectangle(min, min + racine.Taille);
        }

        Vector2 ecran = Hote.Appareil.TailleEcran;
        PixelsParUnite = Reference is { X: > 0 } reference ? ecran.X / reference.X : 1;
        return new Rectangle(Vector2.Zero, ecran / PixelsParUnite);
    }

    /// <summary>Follows its node through the camera. False when the camera does not see it.</summary>
    internal bool Projeter(Camera? camera)
    {
        Profondeur = -1;
        if (camera is null)
            return false;

        Vector3 point = camera.VersEcran(Noeud.PositionMonde);
        if (point.Z < camera.Proche || point.Z > camera.Loin)
            return false;

        (Origine, Profondeur) = (new Vector2(point.X, point.Y), point.Z);
        PixelsParUnite = Noeud.EchelleMonde.X * camera.PixelsParUnite(point.Z);
        return true;
    }

    protected override void Initialiser() => racine = Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element());

    protected override void Activer() => Noeud.Scene.Calques.Inscrire(this);

    protected override void Desactiver()
    {
        Noeud.Scene.Calques.Retirer(this);
        Oublier();
    }

    protected override void Liberer() => Oublier();
}
