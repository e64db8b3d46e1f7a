using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>
/// The mouse or the first finger, in pixels from the bottom left. The host feeds it between frames, and each press
/// and release gets a frame of its own, at the place where it happened, however fast the click.
/// </summary>
public sealed class Pointeur
{
    public static readonly Vector2 Dehors = new(-1);

    private readonly Queue<(bool Tenu, Vector2 Position)> changements = [];
    private Vector2 dernierePosition = Dehors;
    private bool dernierTenu;
    private float moletteEnAttente;

    public Vector2 Position { get; private set; } = Dehors;

    public bool Tenu { get; private set; }

    /// <summary>Went down in this frame.</summary>
    public bool Presse { get; private set; }

    /// <summary>Went up in this frame.</summary>
    public bool Relache { get; private set; }

    /// <summary>Notches turned since the previous frame, positive away from the player.</summary>
    public float Molette { get; private set; }

    public void Deplacer(Vector2 position) => dernierePosition = position;

    public void Enfoncer() => Changer(true);

    public void Relacher() => Changer(false);

    public void Tourner(float crans) => moletteEnAttente += crans;

    internal void CommencerImage()
    {
        bool change = changements.TryDequeue(out var changement);
        (Tenu, Position) = change ? changement : (Tenu, dernierePosition);
        Presse = change && Tenu;
        Relache = change && !Tenu;
        (Molette, moletteEnAttente) = (moletteEnAttente, 0);
    }

    private void Changer(bool tenu)
    {
        if (tenu != dernierTenu)
            changements.Enqueue((dernierTenu = tenu, dernierePosition));
    }
}
