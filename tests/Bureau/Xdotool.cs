using System.Diagnostics;

namespace Fenk.Bureau.Tests;

/// <summary>The X robot, which moves the real pointer and types on the real keyboard of the test's screen.</summary>
internal static class Xdotool
{
    public static string Lancer(params string[] arguments)
    {
        var depart = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process xdotool = Process.Start(depart) ?? throw new InvalidOperationException("xdotool");
        string sortie = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return sortie;
    }

    /// <summary>Puts the real pointer in the screen's corner, away from any window that a test opens.</summary>
    public static void Ecarter() => Lancer("mousemove", "0", "0");
}
