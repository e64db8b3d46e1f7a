namespace Fenk.Plateforme;

/// <summary>One running instance of the platform: its services and its frame.</summary>
public sealed class Contexte : IDisposable
{
    private readonly SynchronizationContext? synchronisationPrecedente = SynchronizationContext.Current;

    /// <summary>Creates the context and makes it the ambient one until it is disposed.</summary>
    public Contexte(TimeProvider horloge, Journal journal, Func<Boucle, IReseau> reseau)
    {
        Journal = journal;
        Temps = new Temps(horloge);
        Boucle = new Boucle(Temps, journal);
        Reseau = reseau(Boucle);
        Hote.Installer(this);
        SynchronizationContext.SetSynchronizationContext(Boucle);
    }

    internal Journal Journal { get; }

    internal Temps Temps { get; }

    internal Boucle Boucle { get; }

    internal IReseau Reseau { get; }

    /// <summary>Runs one frame, up to but not including the drawing.</summary>
    public void Avancer()
    {
        Temps.CommencerImage();
        Boucle.Vider();
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(synchronisationPrecedente);
        Hote.Installer(null);
    }
}
