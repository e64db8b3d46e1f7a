using System.Runtime.InteropServices;
using Fenk.Plateforme;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Fenk.Bureau;

/// <summary>The desktop host: a window, the platform's context on top of it, and the frame loop.</summary>
public sealed class Application : IDisposable
{
    private readonly Fenetre fenetre = new();
    private readonly Cadenceur cadenceur = new();
    private readonly Journal journal;
    private readonly AppareilBureau appareil;
    private readonly Contexte contexte;
    private readonly Evenements evenements;
    private readonly GL gl;
    private readonly Passe3D passe3D;
    private readonly Passe2D passe2D;

    /// <exception cref="AffichageImpossibleException">There is no display, or no OpenGL 3.3.</exception>
    public Application(Journal journal, Reglages reglages, Paquet paquet, Func<Boucle, IReseau> reseau, bool developpement)
    {
        this.journal = journal;
        gl = GL.GetApi(Fenetre.FonctionGl);
        passe3D = new Passe3D(gl);
        passe2D = new Passe2D();
        appareil = new AppareilBureau(fenetre, cadenceur, journal, developpement);
        contexte = new Contexte(new Equipement(appareil, TimeProvider.System, Random.Shared, journal, reglages, paquet, reseau));
        evenements = new Evenements(fenetre, contexte);
    }

    /// <summary>What the last frame's 3D pass cost, and how many meshes and textures it keeps on the GPU.</summary>
    public (int Appels, int Triangles, int ObjetsGpu) Compteurs => (passe3D.Appels, passe3D.Triangles, passe3D.ObjetsGpu);

    internal Fenetre Fenetre => fenetre;

    /// <summary>Times the shadows of what stands still were drawn again since the start.</summary>
    internal int OmbresGardeesRefaites => passe3D.OmbresGardeesRefaites;

    private int Largeur => (int)fenetre.TaillePixels.X;

    private int Hauteur => (int)fenetre.TaillePixels.Y;

    /// <summary>Runs frames until the window is closed, the game quits or the process is asked to end.</summary>
    public void Executer()
    {
        using var interruption = PosixSignalRegistration.Create(PosixSignal.SIGINT, Finir);
        using var arret = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Finir);
        while (!appareil.FinDemandee)
        {
            Actualiser();
            Dessiner();
            cadenceur.Attendre();
        }
    }

    /// <summary>The first half of a frame: device events, then the game.</summary>
    public void Actualiser()
    {
        try
        {
            evenements.Distribuer();
            contexte.Avancer();
        }
        catch (Exception faute)
        {
            // The platform catches the game's faults call by call; this is for its own, so that the next frame still runs.
            journal.Exception(faute);
        }
    }

    /// <summary>The second half of a frame. A minimised window draws nothing.</summary>
    public void Dessiner()
    {
        Montrer();
        if (fenetre.Reduite)
            return;

        Composer();
        fenetre.Presenter();
        TasNatif.Rendre(Environment.TickCount64);
    }

    /// <summary>Draws the current frame again and reads it back, rows from the top.</summary>
    public SKBitmap Capturer()
    {
        Montrer();
        Composer();
        var capture = new SKBitmap(Largeur, Hauteur, SKColorType.Rgba8888, SKAlphaType.Opaque);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        // Skia may have left its own way of laying out rows.
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        for (int y = 0; y < Hauteur; y++)
        {
            Span<byte> ligne = capture.GetPixelSpan().Slice((Hauteur - 1 - y) * capture.RowBytes, capture.RowBytes);
            gl.ReadPixels(0, y, (uint)Largeur, 1, PixelFormat.Rgba, PixelType.UnsignedByte, ligne);
        }

        return capture;
    }

    public void Dispose()
    {
        contexte.Dispose();
        passe2D.Dispose();
        passe3D.Dispose();
        gl.Dispose();
        fenetre.Dispose();
    }

    private void Finir(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Hote.Boucle.Poster(appareil.Quitter);
    }

    private void Montrer()
    {
        if (fenetre.Montrer())
            journal.Info($"Fenêtre ouverte : {Largeur} x {Hauteur} pixels");
    }

    private void Composer()
    {
        try
        {
            passe3D.Dessiner(Hote.Scene, Largeur, Hauteur, soigne: appareil.Qualite == AppareilBureau.QUALITE_PC);
            passe2D.Peindre(contexte, Largeur, Hauteur);
        }
        catch (Exception faute)
        {
            journal.Exception(faute);
        }
    }
}
