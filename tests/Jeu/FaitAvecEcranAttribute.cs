using System.Net;
using System.Net.Sockets;

namespace Fenk.Jeu.Tests;

/// <summary>
/// A test that opens the real game in a real window beside its own stand-in server, skipped on a machine without a
/// display, or where something else already holds the stand-in's port and would answer in its place.
/// </summary>
public sealed class FaitAvecEcranAttribute : FactAttribute
{
    public const int PORT = 8080;

    public FaitAvecEcranAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "Aucun écran (DISPLAY n'est pas défini) : lancer les tests sous Xvfb pour ouvrir la fenêtre.";
        else if (PortPris())
            Skip = $"Le port {PORT} est déjà pris : le jeu y rejoindrait un autre serveur que le sien.";
    }

    private static bool PortPris()
    {
        try
        {
            using var ecoute = new TcpListener(IPAddress.Loopback, PORT);
            ecoute.Start();
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
