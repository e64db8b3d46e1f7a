namespace Fenk.Noyau;

/// <summary>The numbers shared with the server's rules, the client's own timings, and the game's addresses.</summary>
public static partial class Constantes
{
    public const int TICKS_PAR_SECONDE = 20;

    /// <summary>Length of one movement step, in seconds.</summary>
    public const double DT = 1.0 / TICKS_PAR_SECONDE;

    /// <summary>Speed of a player at full direction, in pixels per second.</summary>
    public const double VITESSE = 80.0;

    /// <summary>Side of a tile, in pixels.</summary>
    public const int TAILLE_TUILE = 16;

    /// <summary>Half side of a player's square collision box, in pixels.</summary>
    public const double DEMI_COTE_JOUEUR = 6.0;

    public const int VERSION_PROTOCOLE = 11;

    /// <summary>Most items of one kind in a bag slot. Tools do not stack.</summary>
    public const int PILE_SAC = 10;

    /// <summary>Wear counts down from this value to zero.</summary>
    public const int USURE_NEUVE = 100;

    public const double MARGE_CONTACT_PX = 4.0;
    public const double RETARD_INTERPOLATION_MS = 100.0;
    public const double ECART_MAX_INTERPOLATION_MS = 250.0;
    public const int TAMPON_INSTANTANES = 30;
    public const int TAMPON_INTENTIONS = 60;
    public const double INTERVALLE_PING_MS = 5000.0;

    // HOTE_JEU is written by the build, from -p:HoteJeu=host[:port].
    public const string URL_PRODUCTION = "wss://" + HOTE_JEU + "/ws";
    public const string URL_TELECHARGEMENT = "https://" + HOTE_JEU;
    public const string URL_APK = URL_TELECHARGEMENT + "/fenk.apk";
    public const string URL_VERSION = URL_TELECHARGEMENT + "/version.json";
}
