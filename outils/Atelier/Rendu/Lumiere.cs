using System.Numerics;

namespace Fenk.Atelier;

/// <summary>
/// The world's light: a warm sun from the upper left of the screen (west, high, a little toward the camera) and a cool
/// fill from the sky, so that faces in the shade keep their colour.
/// </summary>
internal static class Lumiere
{
    public static readonly Vector3 VersSoleil = Vector3.Normalize(new Vector3(-0.6f, 0.75f, -0.12f));

    private static readonly Vector3 Soleil = new(0.78f, 0.70f, 0.56f);
    private static readonly Vector3 Ciel = new(0.42f, 0.47f, 0.58f);

    /// <summary>The colour of a face of that colour and outward normal, in sRGB.</summary>
    public static Vector3 Eclairer(Teinte teinte, Vector3 normale, float emission = 0)
    {
        float soleil = MathF.Max(0, Vector3.Dot(normale, VersSoleil));

        // Faces that look down see the ground more than the sky.
        float ciel = 0.75f + 0.25f * normale.Y;
        Vector3 lumiere = Ciel * ciel + Soleil * soleil;
        Vector3 couleur = new Vector3(teinte.R, teinte.V, teinte.B) * Vector3.Lerp(lumiere, Vector3.One, emission);
        return Vector3.Clamp(couleur, Vector3.Zero, Vector3.One);
    }
}
