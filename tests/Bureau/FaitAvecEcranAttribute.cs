namespace Fenk.Bureau.Tests;

/// <summary>A test that opens a real window, skipped on a machine without a display.</summary>
public sealed class FaitAvecEcranAttribute : FactAttribute
{
    public FaitAvecEcranAttribute()
    {
        if (!OperatingSystem.IsLinux())
            return;

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "Aucun écran (DISPLAY n'est pas défini) : lancer les tests sous Xvfb pour ouvrir la fenêtre.";
    }
}
