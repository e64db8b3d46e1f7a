using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>
/// The surfaces that the layers placed in the scene make their pixels in, lent out and given back. A label that
/// grows, shrinks, shows a bubble or leaves service hands its surface to the next label that needs one that size:
/// each new surface costs Skia's wrappers some kilobytes of managed memory and the GPU a texture.
/// </summary>
internal sealed class ReserveSurfaces : IDisposable
{
    /// <summary>Room made around a new surface's pixels, so that the next steps up still fit in it.</summary>
    private const float AISANCE = 1.25f;

    /// <summary>A surface more than this many times the area that the pixels take, rounded up to the grain, is too
    /// wasteful to lend for them.</summary>
    private const int SURFACE_MAX = 3;

    private const int GRAIN_PX = 16;

    /// <summary>How many surfaces wait here at most, and how long each.</summary>
    private const int ATTENTE_MAX = 64;

    private const float ATTENTE_S = 20;

    private readonly List<Surface> enAttente = [];
    private bool liberee;

    /// <summary>A surface of its own canvas, able to hold that many pixels. Null when Skia makes none.</summary>
    public Surface? Preter(GRRecordingContext? gpu, SKSizeI taille)
    {
        int meilleure = -1;
        for (int i = 0; i < enAttente.Count; i++)
        {
            Surface s = enAttente[i];
            if (s.Gpu == gpu && s.Convient(taille) && (meilleure < 0 || s.Aire < enAttente[meilleure].Aire))
                meilleure = i;
        }

        if (meilleure >= 0)
        {
            Surface pretee = enAttente[meilleure];
            enAttente.RemoveAt(meilleure);
            return pretee;
        }

        var capacite = new SKSizeI(Arrondir(taille.Width * AISANCE), Arrondir(taille.Height * AISANCE));
        var format = new SKImageInfo(capacite.Width, capacite.Height,
            gpu is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888, SKAlphaType.Premul);
        SKSurface? nouvelle = gpu is null ? SKSurface.Create(format) : SKSurface.Create(gpu, true, format);
        return nouvelle is null ? null : new Surface(nouvelle, gpu, capacite);
    }

    /// <summary>Takes a surface back, for a while; the oldest waiting goes when too many wait.</summary>
    public void Reprendre(Surface surface)
    {
        if (liberee)
        {
            surface.Dispose();
            return;
        }

        surface.RendueS = Hote.Temps.BrutS;
        enAttente.Add(surface);
        if (enAttente.Count > ATTENTE_MAX)
        {
            enAttente[0].Dispose();
            enAttente.RemoveAt(0);
        }
    }

    /// <summary>Lets go of the surfaces that have waited too long.</summary>
    public void Vieillir(float maintenantS)
    {
        for (int i = enAttente.Count - 1; i >= 0; i--)
        {
            if (maintenantS - enAttente[i].RendueS > ATTENTE_S)
            {
                enAttente[i].Dispose();
                enAttente.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (Surface surface in enAttente)
            surface.Dispose();

        enAttente.Clear();
        liberee = true;
    }

    private static int Arrondir(float px) => (int)MathF.Ceiling(px / GRAIN_PX) * GRAIN_PX;

    /// <summary>A surface and its canvas, whose wrapper Skia makes once.</summary>
    internal sealed class Surface(SKSurface surface, GRRecordingContext? gpu, SKSizeI capacite) : IDisposable
    {
        public SKSurface Skia { get; } = surface;

        public SKCanvas Canvas { get; } = surface.Canvas;

        public GRRecordingContext? Gpu { get; } = gpu;

        public long Aire => (long)capacite.Width * capacite.Height;

        public float RendueS { get; set; }

        public bool Convient(SKSizeI taille) =>
            taille.Width <= capacite.Width && taille.Height <= capacite.Height
            && Aire <= SURFACE_MAX * (long)Arrondir(taille.Width) * Arrondir(taille.Height);

        public void Dispose() => Skia.Dispose();
    }
}
