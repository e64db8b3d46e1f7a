using System.Numerics;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Essais;

public sealed partial class HoteEssai
{
    /// <summary>Paints the interface, as the screen would show it now, over a background of that colour.</summary>
    public SKBitmap Peindre(SKColor? fond = null)
    {
        Vector2 ecran = Appareil.TailleEcran;
        var image = new SKBitmap(new SKImageInfo((int)ecran.X, (int)ecran.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var toile = new SKCanvas(image);
        toile.Clear(fond ?? SKColors.Black);
        contexte.Peindre(toile);
        toile.Flush();
        return image;
    }

    /// <summary>Paints the interface over what that canvas holds, as the desktop host does.</summary>
    public void Peindre(SKCanvas toile) => contexte.Peindre(toile);

    /// <summary>Paints the interface into a PNG file.</summary>
    public void Photographier(string fichier, SKColor? fond = null)
    {
        using SKBitmap image = Peindre(fond);
        using var flux = File.Create(fichier);
        image.Encode(flux, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Presses and releases at that screen point, in two frames, as any click does.</summary>
    public void Cliquer(Vector2 point)
    {
        Hote.Pointeur.Deplacer(point);
        Hote.Pointeur.Enfoncer();
        Hote.Pointeur.Relacher();
        Image();
        Image();
    }

    /// <summary>
    /// Presses at one point, moves to the other over that many frames, and releases there after a frame at rest, so
    /// that nothing is flung.
    /// </summary>
    public void Glisser(Vector2 depart, Vector2 arrivee, int etapes = 5)
    {
        Hote.Pointeur.Deplacer(depart);
        Hote.Pointeur.Enfoncer();
        Image();
        for (int i = 1; i <= etapes; i++)
        {
            Hote.Pointeur.Deplacer(Vector2.Lerp(depart, arrivee, (float)i / etapes));
            Image();
        }

        Image();
        Hote.Pointeur.Relacher();
        Image();
    }

    /// <summary>Turns the mouse wheel over that point, for one frame.</summary>
    public void Tourner(Vector2 point, float crans)
    {
        Hote.Pointeur.Deplacer(point);
        Hote.Pointeur.Tourner(crans);
        Image();
    }

    /// <summary>Types a text into whatever field has the keys, in one frame.</summary>
    public void Taper(string texte) => Frapper(new Frappe(Edition.Inserer, texte));

    /// <summary>Sends keystrokes, all in one frame.</summary>
    public void Frapper(params ReadOnlySpan<Frappe> frappes)
    {
        foreach (Frappe frappe in frappes)
            Hote.Clavier.Frapper(frappe);

        Image();
    }
}
