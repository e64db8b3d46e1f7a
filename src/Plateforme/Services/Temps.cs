namespace Fenk.Plateforme;

/// <summary>The clocks: frame time, real time since launch and the wall clock.</summary>
public sealed class Temps(TimeProvider source)
{
    /// <summary>Game time never jumps further than this, so that a stall does not skip an animation.</summary>
    private const double PAS_MAX_S = 1.0 / 3;

    private readonly long lancement = source.GetTimestamp();
    private double jeuS;
    private double debutImageS;

    /// <summary>Real time since launch, read now.</summary>
    public double ReelMs => source.GetElapsedTime(lancement).TotalMilliseconds;

    public long UnixMs => source.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Game time at the start of this frame.</summary>
    public float JeuS => (float)jeuS;

    /// <summary>Game time since the previous frame.</summary>
    public float DeltaS { get; private set; }

    /// <summary>Real time at the start of this frame.</summary>
    public float BrutS => (float)debutImageS;

    /// <summary>Real time since the previous frame, however long.</summary>
    public float DeltaBrutS { get; private set; }

    internal void CommencerImage()
    {
        double maintenantS = ReelMs / 1000;
        double ecouleS = maintenantS - debutImageS;
        double pasS = Math.Min(ecouleS, PAS_MAX_S);
        debutImageS = maintenantS;
        jeuS += pasS;
        DeltaBrutS = (float)ecouleS;
        DeltaS = (float)pasS;
    }
}
