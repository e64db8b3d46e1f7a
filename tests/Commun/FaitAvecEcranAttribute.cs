using System.Net;
using System.Net.Sockets;

namespace Fenk.Essais;

/// <summary>
/// A test that opens a real window, skipped on a machine without a display; given a port, also skipped where
/// something else already listens on it and would answer in place of the test's own server.
/// </summary>
public sealed class FaitAvecEcranAttribute : FactAttribute
{
    private int portLibre;

    public FaitAvecEcranAttribute() => Skip = SansEcran();

    /// <summary>A loopback port that the test's own server must be able to take.</summary>
    public int PortLibre
    {
        get => portLibre;
        set
        {
            portLibre = value;
            if (Skip is null && PortPris(value))
                Skip = $"Le port {value} est déjà pris : le jeu y rejoindrait un autre serveur que le sien.";
        }
    }

    /// <summary>Why a window cannot open here, or null when it can.</summary>
    public static string? SansEcran() =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "Aucun écran (DISPLAY n'est pas défini) : lancer les tests sous Xvfb pour ouvrir la fenêtre."
            : null;

    private static bool PortPris(int port)
    {
        try
        {
            using var ecoute = new TcpListener(IPAddress.Loopback, port);
            ecoute.Start();
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
