namespace Fenk.Plateforme;

/// <summary>How an image's picture takes up the element's rectangle.</summary>
public enum Proportions
{
    /// <summary>Stretched over the whole rectangle.</summary>
    Etirer,

    /// <summary>As large as it fits, centred, keeping its shape.</summary>
    Garder,

    /// <summary>Covering the whole rectangle, centred, keeping its shape: what sticks out shows unless a parent cuts it.</summary>
    Envelopper,
}
