using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// The scene the world is seen in: a perspective camera pitched down at the player, the platform's warm afternoon sun
/// from the upper left of the screen with its cool fill, and beyond the map the open sea, so that no void ever shows.
/// </summary>
public static class ScenePlongeante
{
    /// <summary>Vertical field of view: about 7 tiles across at the player and 18 ahead of it on a portrait screen.</summary>
    public const float CHAMP_VERTICAL_DEG = 60;

    public const float PROCHE = 0.5f;

    /// <summary>The farthest ground in view is about 26 units away.</summary>
    public const float LOIN = 60;

    /// <summary>The colour that the sea tiles show in the sun, so that the water at the rim runs on past the map.</summary>
    public static readonly Couleur Large = new(0.231f, 0.541f, 0.765f);

    public static readonly Eclairage Lumiere = new() { Fond = Large };

    /// <summary>Lights the scene and adds its main camera, which follows the player.</summary>
    public static CameraPlongeante Installer()
    {
        Hote.Scene.Eclairage = Lumiere;
        var oeil = new Noeud("Caméra");
        oeil.Ajouter(new Camera { ChampVerticalDeg = CHAMP_VERTICAL_DEG, Proche = PROCHE, Loin = LOIN });
        return oeil.Ajouter(new CameraPlongeante());
    }
}
