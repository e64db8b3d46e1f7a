using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>Shows a texture over the element, or a plain colour without one, multiplied by its colour.</summary>
public sealed class Image : Graphique
{
    private SKColorFilter? filtre;
    private SKColor teinteFiltre;
    private SKPath? secteur;
    private SKRect zoneSecteur;
    private float partSecteur;

    public Texture? Texture
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Invalider();
        }
    }

    public Proportions Proportions { get; set => Retoucher(ref field, value); }

    /// <summary>
    /// Keeps the texture's borders (<see cref="Texture.BordPx"/> wide) unstretched and stretches only its middle,
    /// so that a frame of any size keeps crisp corners.
    /// </summary>
    public bool NeufParts { get; set => Retoucher(ref field, value); }

    /// <summary>How many texture pixels of border make one layer unit.</summary>
    public float DensiteBords { get; set => Retoucher(ref field, value); } = 1;

    public Remplissage Remplissage { get; set => Retoucher(ref field, value); }

    /// <summary>From 0 to 1, for a partial fill.</summary>
    public float Part { get; set => Retoucher(ref field, value); } = 1;

    /// <summary>Multiplies a texture's colours by the colour's, or null for white. Made again only when the colour changes.</summary>
    internal SKColorFilter? Filtre(Couleur couleur)
    {
        var teinte = new SKColor(couleur.EnPixel().R, couleur.EnPixel().V, couleur.EnPixel().B);
        if (teinte == SKColors.White)
            return null;

        if (filtre is null || teinte != teinteFiltre)
        {
            filtre?.Dispose();
            (filtre, teinteFiltre) = (SKColorFilter.CreateBlendMode(teinte, SKBlendMode.Modulate), teinte);
        }

        return filtre;
    }

    /// <summary>The sector that a radial fill shows, made again only when the rectangle or the part changes.</summary>
    internal SKPath Secteur(SKRect zone, float part)
    {
        if (secteur is not null && zone == zoneSecteur && part == partSecteur)
            return secteur;

        // From the top, counter-clockwise as the player sees it, which is a negative sweep in Skia's frame.
        float rayon = MathF.Sqrt(zone.Width * zone.Width + zone.Height * zone.Height) / 2;
        var cercle = new SKRect(zone.MidX - rayon, zone.MidY - rayon, zone.MidX + rayon, zone.MidY + rayon);
        using var trace = new SKPathBuilder();
        trace.MoveTo(zone.MidX, zone.MidY);
        trace.ArcTo(cercle, -90, -360 * part, false);
        trace.Close();
        secteur?.Dispose();
        (secteur, zoneSecteur, partSecteur) = (trace.Detach(), zone, part);
        return secteur;
    }

    protected override void Liberer()
    {
        filtre?.Dispose();
        filtre = null;
        secteur?.Dispose();
        secteur = null;
    }

    internal override float LargeurPreferee => Texture?.Largeur ?? 0;

    internal override float HauteurPreferee(float largeur) => Texture?.Hauteur ?? 0;

    internal override void Peindre(Peintre peintre, float opacite) => peintre.Peindre(this, opacite);
}
