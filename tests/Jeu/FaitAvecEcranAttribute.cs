namespace Fenk.Jeu.Tests;

/// <summary>A test that opens the real game in a real window, skipped on a machine without a display.</summary>
public sealed class FaitAvecEcranAttribute : FactAttribute
{
    public FaitAvecEcranAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "Aucun écran (DISPLAY n'est pas défini) : lancer les tests sous Xvfb pour ouvrir la fenêtre.";
    }
}
