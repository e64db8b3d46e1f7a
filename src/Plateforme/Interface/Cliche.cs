using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>
/// One part of what a layer placed in the scene paints, kept: its drawing in layer units, and that drawing made into
/// pixels at one screen scale. The content of a group is a part of its own, so that the group's opacity applies
/// when the part is drawn rather than when it is painted.
/// </summary>
/// <remarks>Its surface outlives its drawing and its scale while the pixels fit in it, then goes back to the reserve.</remarks>
internal sealed class Cliche(ReserveSurfaces reserve) : IDisposable
{
    private readonly List<Groupe> groupes = [];
    private ReserveSurfaces.Surface? surface;

    /// <summary>In layer units, x to the right and y down from the layer's pivot; null once forgotten.</summary>
    public SKPicture? Dessin { get; private set; }

    /// <summary>Whether pixels have been made from the drawing at the scale of <see cref="Cliches.Pas"/>.</summary>
    public bool Developpe { get; private set; }

    /// <summary>The pixels' top-left corner, in pixels of that scale from the layer's pivot.</summary>
    public SKPointI Coin { get; private set; }

    /// <summary>The pixels' size, at the top left of the surface, which may be larger; the rest of it is clear.</summary>
    public SKSizeI Taille { get; private set; }

    public SKSurface? Surface => surface?.Skia;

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

    /// <summary>Takes a new drawing, in those groups; its pixels are to be made again.</summary>
    public void Reprendre(SKPicture dessin, List<Groupe> dans)
    {
        Dessin?.Dispose();
        Dessin = dessin;
        groupes.Clear();
        groupes.AddRange(dans);
        Developpe = false;
    }

    /// <summary>Forgets the drawing, keeping the surface for the next one.</summary>
    public void Oublier()
    {
        Dessin?.Dispose();
        Dessin = null;
        Developpe = false;
    }

    /// <summary>Makes the drawing into pixels at that scale, on the GPU when there is one. False when too large.</summary>
    public bool Developper(GRRecordingContext? gpu, float pas, int marge, int coteMax)
    {
        if (Dessin is not { } dessin)
            return false;

        SKRect bornes = dessin.CullRect;
        var coin = new SKPointI((int)MathF.Floor(bornes.Left * pas) - marge, (int)MathF.Floor(bornes.Top * pas) - marge);
        var taille = new SKSizeI((int)MathF.Ceiling(bornes.Right * pas) + marge - coin.X, (int)MathF.Ceiling(bornes.Bottom * pas) + marge - coin.Y);
        if (taille.Width > coteMax || taille.Height > coteMax)
            return false;

        if (surface is null || surface.Gpu != gpu || !surface.Convient(taille))
        {
            Rendre();
            surface = reserve.Preter(gpu, taille);
            if (surface is null)
                return false;
        }

        SKCanvas toile = surface.Canvas;
        toile.ResetMatrix();
        toile.Clear(SKColors.Transparent);
        toile.Translate(-coin.X, -coin.Y);
        toile.Scale(pas);
        toile.DrawPicture(dessin);
        (Coin, Taille, Developpe) = (coin, taille, true);
        return true;
    }

    public void Dispose()
    {
        Oublier();
        Rendre();
    }

    private void Rendre()
    {
        if (surface is not null)
            reserve.Reprendre(surface);

        surface = null;
    }
}
