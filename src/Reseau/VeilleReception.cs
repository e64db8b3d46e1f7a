namespace Fenk.Noyau;

/// <summary>
/// Judges the server's silence from a play request until the game is left. The account screens are not watched: there
/// the server speaks only when spoken to.
/// </summary>
public sealed class VeilleReception(double silenceMaxMs)
{
    public const double SILENCE_MAX_MS = 3000.0;

    private double dernierSigneMs;
    private bool armee;
    private bool aArmer;
    private bool attenteAccueil;

    public void Armer(double maintenantMs)
    {
        dernierSigneMs = maintenantMs;
        armee = true;
    }

    public void Desarmer() => armee = aArmer = attenteAccueil = false;

    public void AttendreAccueil() => aArmer = attenteAccueil = true;

    public void Accueil()
    {
        aArmer = true;
        attenteAccueil = false;
    }

    /// <summary>Only the refusal of the play request ends the watch: one in play does not.</summary>
    public void Refus()
    {
        if (attenteAccueil)
            Desarmer();
    }

    /// <summary>Arming waits for the next pump, so that the time spent loading a map does not count as silence.</summary>
    public void Pomper(double maintenantMs)
    {
        if (!aArmer)
            return;

        aArmer = false;
        Armer(maintenantMs);
    }

    public void Recu(double maintenantMs) => dernierSigneMs = maintenantMs;

    public void Reprendre(double maintenantMs) => dernierSigneMs = maintenantMs;

    public bool Expiree(double maintenantMs) => armee && maintenantMs - dernierSigneMs > silenceMaxMs;
}
