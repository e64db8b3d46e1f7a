using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>
/// One part of what a layer placed in the scene paints, kept: its drawing in layer units, and that drawing made into
/// pixels at one screen scale. The content of a group is a part of its own, so that the group's opacity applies
/// when the part is drawn rather than when it is painted.
/// </summary>
internal sealed class Cliche(SKPicture dessin, Groupe[] groupes) : IDisposable
{
    /// <summary>In layer units, x to the right and y down from the layer's pivot.</summary>
    public SKPicture Dessin { get; } = dessin;

    /// <summary>The pixels at the scale of <see cref="Cliches.Pas"/>; null until they are made.</summary>
    public SKImage? Pixels { get; private set; }

    /// <summary>The pixels' top-left corner, in pixels of that scale from the layer's pivot.</summary>
    public SKPointI Coin { get; private set; }

    /// <summary>Its groups' opacities, multiplied: those are applied when it is drawn.</summary>
    public float Opacite
    {
        get
        {
            float opacite = 1;
            foreach (Groupe groupe in groupes)
            {
                if (groupe.EnService)
                    opacite *= groupe.Opacite;
            }

            return opacite;
        }
    }

    public void Garder(SKImage pixels, SKPointI coin)
    {
        Pixels?.Dispose();
        (Pixels, Coin) = (pixels, coin);
    }

    public void Dispose()
    {
        Pixels?.Dispose();
        Pixels = null;
        Dessin.Dispose();
    }
}
