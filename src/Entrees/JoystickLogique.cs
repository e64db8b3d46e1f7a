using System.Numerics;
using Fenk.Noyau;

namespace Fenk.Entrees;

/// <summary>A joystick that is centred wherever a finger comes down in the lower half of the screen.</summary>
/// <remarks>Points are screen pixels from the bottom left; the direction is in the model's frame, y downward.</remarks>
internal sealed class JoystickLogique(float rayonPx, float hauteurEcranPx)
{
    /// <summary>A fraction of the radius within which the thumb does not move the player.</summary>
    public const float ZONE_MORTE = 0.1f;

    public bool Actif { get; private set; }

    public Vector2 Centre { get; private set; }

    /// <summary>The finger's point, kept within the radius.</summary>
    public Vector2 Pouce { get; private set; }

    /// <summary>Between 0.1 and 1 long while pushed, so that a short push walks slowly.</summary>
    public Vecteur Direction { get; private set; } = Vecteur.Zero;

    /// <summary>Takes a finger that comes down in the lower half, the middle line included.</summary>
    public bool Poser(Vector2 doigt)
    {
        if (doigt.Y > hauteurEcranPx * 0.5f)
            return false;

        Actif = true;
        Centre = Pouce = doigt;
        Direction = Vecteur.Zero;
        return true;
    }

    public void Deplacer(Vector2 doigt)
    {
        if (!Actif)
            return;

        var poussee = (doigt - Centre) / rayonPx;
        if (poussee.LengthSquared() > 1)
            poussee /= poussee.Length();

        Pouce = Centre + poussee * rayonPx;

        // The screen's y goes up and the model's goes down.
        Direction = poussee.Length() < ZONE_MORTE ? Vecteur.Zero : new Vecteur(poussee.X, -poussee.Y);
    }

    /// <summary>Lets go; the centre and the thumb keep their last places.</summary>
    public void Lever()
    {
        Actif = false;
        Direction = Vecteur.Zero;
    }
}
