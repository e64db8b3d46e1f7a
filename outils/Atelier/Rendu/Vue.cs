using System.Numerics;

namespace Fenk.Atelier;

/// <summary>A camera that looks north and down at a fixed pitch, as the game's does.</summary>
internal readonly record struct Vue(Vector3 Oeil, float PlongeeDegres, float ChampDegres)
{
    /// <summary>The game's camera pitch below the horizontal.</summary>
    public const float PLONGEE_JEU = 57;

    public Vector3 Regard => new(0, -MathF.Sin(Angles.Radians(PlongeeDegres)), MathF.Cos(Angles.Radians(PlongeeDegres)));

    public Vector3 Haut => new(0, MathF.Cos(Angles.Radians(PlongeeDegres)), MathF.Sin(Angles.Radians(PlongeeDegres)));

    /// <summary>The camera that frames a ball of that radius around that point.</summary>
    public static Vue Cadrant(Vector3 centre, float rayon, float champDegres = 28, float plongee = PLONGEE_JEU)
    {
        var vue = new Vue(Vector3.Zero, plongee, champDegres);
        float distance = rayon / MathF.Sin(Angles.Radians(champDegres) / 2);
        return vue with { Oeil = centre - vue.Regard * distance };
    }

    /// <summary>Right, up and depth of a point in the camera's frame.</summary>
    public Vector3 VersCamera(Vector3 point)
    {
        Vector3 d = point - Oeil;
        return new(d.X, Vector3.Dot(d, Haut), Vector3.Dot(d, Regard));
    }
}
