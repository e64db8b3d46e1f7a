using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau;

/// <summary>Lets Skia paint the interface over what the window already holds.</summary>
internal sealed class Passe2D : IDisposable
{
    private const uint GL_RGBA8 = 0x8058;

    /// <summary>
    /// What the interface has not painted for this long leaves Skia's cache, such as the launch presentation's pictures
    /// once it is over. With a software driver the cache is plain memory; the cache's own budget is far larger.
    /// </summary>
    private const long INUTILISE_MS = 5000;

    private const long MENAGE_MS = 1000;

    /// <summary>
    /// Skia keeps pictures that it decoded in plain memory too, 32 MB of them by default, although it draws them from
    /// the copies that it made on the GPU. This keeps about one screen's worth, for the one being uploaded.
    /// </summary>
    private const long IMAGES_DECODEES_OCTETS = 4 << 20;

    private readonly GRGlInterface fonctions;
    private readonly GRContext skia;
    private GRBackendRenderTarget? cible;
    private SKSurface? surface;
    private long prochainMenageMs;

    public Passe2D()
    {
        SKGraphics.SetResourceCacheTotalByteLimit(IMAGES_DECODEES_OCTETS);
        fonctions = GRGlInterface.Create(Fenetre.FonctionGl);
        skia = GRContext.CreateGl(fonctions)
            ?? throw new AffichageImpossibleException("Fenk n'arrive pas à dessiner avec ce pilote OpenGL : mets-le à jour.");
    }

    public void Peindre(Contexte contexte, int largeur, int hauteur)
    {
        skia.ResetContext();
        if (surface is null || cible?.Width != largeur || cible.Height != hauteur)
        {
            LibererSurface();
            cible = new GRBackendRenderTarget(largeur, hauteur, 0, Fenetre.BITS_POCHOIR, new GRGlFramebufferInfo(0, GL_RGBA8));
            surface = SKSurface.Create(skia, cible, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        contexte.Peindre(surface.Canvas);
        skia.Flush();
        FaireLeMenage();
    }

    public void Dispose()
    {
        LibererSurface();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        fonctions.Dispose();
    }

    private void FaireLeMenage()
    {
        long maintenantMs = Environment.TickCount64;
        if (maintenantMs < prochainMenageMs)
            return;

        skia.PurgeUnusedResources(INUTILISE_MS);

        // The labels placed in the world give up surfaces whose sizes no other label needs any more, and Skia keeps
        // each as a scratch texture of a size it will hardly meet again: with a software driver, plain memory.
        skia.PurgeUnlockedResources(scratchResourcesOnly: true);
        prochainMenageMs = maintenantMs + MENAGE_MS;
    }

    private void LibererSurface()
    {
        surface?.Dispose();
        cible?.Dispose();
    }
}
