using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>What a host (the desktop or a test) gives the platform to run on.</summary>
public sealed record Equipement(
    IAppareil Appareil,
    TimeProvider Horloge,
    Random Hasard,
    Journal Journal,
    Reglages Reglages,
    Paquet Paquet,
    Func<Boucle, IReseau> Reseau);

/// <summary>One running instance of the platform: its services and its frame.</summary>
public sealed class Contexte : IDisposable
{
    private readonly SynchronizationContext? synchronisationPrecedente = SynchronizationContext.Current;
    private readonly Peintre peintre = new();

    /// <summary>Creates the context and makes it the ambient one until it is disposed.</summary>
    public Contexte(Equipement equipement)
    {
        Equipement = equipement;
        Temps = new Temps(equipement.Horloge);
        Hasard = new Hasard(equipement.Hasard);
        Boucle = new Boucle(Temps, equipement.Journal);
        Reseau = equipement.Reseau(Boucle);
        Scene = new Scene(equipement.Journal);
        Hote.Installer(this);
        SynchronizationContext.SetSynchronizationContext(Boucle);
    }

    internal Equipement Equipement { get; }

    internal Temps Temps { get; }

    internal Hasard Hasard { get; }

    internal Boucle Boucle { get; }

    internal IReseau Reseau { get; }

    internal Scene Scene { get; }

    internal Clavier Clavier { get; } = new();

    internal Pointeur Pointeur { get; } = new();

    /// <summary>Runs one frame, from the device events that the host has fed in up to, but not including, the drawing.</summary>
    public void Avancer()
    {
        Temps.CommencerImage();
        Pointeur.CommencerImage();
        Scene.Calques.Traiter(Pointeur, Clavier, Temps.BrutS);
        Boucle.Vider();
        Scene.Actualiser(Temps.DeltaS);
        Clavier.FinirImage();
    }

    /// <summary>Paints the interface over what the canvas holds, in screen pixels: the canvas's top left is the screen's.</summary>
    public void Peindre(SKCanvas canvas) => peintre.Peindre(canvas, Scene.Calques, Scene.Camera);

    public void Suspendre(bool enPause) => Scene.Suspendre(enPause);

    /// <summary>Runs every end-of-life call.</summary>
    public void Dispose()
    {
        Scene.Vider();
        peintre.Dispose();
        SynchronizationContext.SetSynchronizationContext(synchronisationPrecedente);
        Hote.Installer(null);
    }
}
