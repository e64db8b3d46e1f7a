namespace Fenk.Plateforme;

/// <summary>How much of an image shows, according to <see cref="Image.Part"/>.</summary>
public enum Remplissage
{
    /// <summary>All of it.</summary>
    Entier,

    /// <summary>From the left edge to that fraction of the width.</summary>
    Horizontal,

    /// <summary>A sector from the top, counter-clockwise, over that fraction of a turn.</summary>
    Radial,
}
