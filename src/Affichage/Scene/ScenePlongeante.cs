using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// The scene the world is seen in: a perspective camera pitched down at the player, a warm afternoon sun from the upper
/// left of the screen with a cool fill, and beyond the map a sea haze, so that the view never shows a void.
/// </summary>
public static class ScenePlongeante
{
    /// <summary>Vertical field of view: about 7 tiles across at the player and 18 ahead of it on a portrait screen.</summary>
    public const float CHAMP_VERTICAL_DEG = 60;

    public const float PROCHE = 0.5f;

    /// <summary>The farthest ground in view is about 26 units away.</summary>
    public const float LOIN = 60;

    public static readonly Eclairage Lumiere = new()
    {
        VersLeSoleil = System.Numerics.Vector3.Normalize(new(-0.55f, 1.5f, 0.6f)),
        Soleil = new Couleur(0.6f, 0.54f, 0.44f),
        Ambiance = new Couleur(0.44f, 0.49f, 0.57f),
        Fond = new Couleur(0.36f, 0.6f, 0.68f),
    };

    /// <summary>Lights the scene and adds its main camera, which follows the player.</summary>
    public static CameraPlongeante Installer()
    {
        Hote.Scene.Eclairage = Lumiere;
        var oeil = new Noeud("Caméra");
        oeil.Ajouter(new Camera { ChampVerticalDeg = CHAMP_VERTICAL_DEG, Proche = PROCHE, Loin = LOIN });
        return oeil.Ajouter(new CameraPlongeante());
    }
}
