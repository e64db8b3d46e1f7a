using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>
/// Where a square shadow map lies in the sun's axes: the size of its texels, the whole texel at its centre and its
/// side in texels. Depth is snapped to whole texels too, its texel being the depth range over the side.
/// </summary>
public readonly record struct CadreOmbre(Matrix4x4 VueSoleil, Vector3 Texel, Vector3 CentreTexels, int CoteTexels)
{
    /// <summary>Takes the scene to x and y in -1..1 and depth in 0..1.</summary>
    public Matrix4x4 Matrice => MatriceEntre(Profondeurs);

    /// <summary>The depths that the map holds, in the sun's axes.</summary>
    public (float Min, float Max) Profondeurs =>
        ((CentreTexels.Z - CoteTexels / 2) * Texel.Z, (CentreTexels.Z + CoteTexels / 2) * Texel.Z);

    /// <summary>The same window in x and y over other depths.</summary>
    public Matrix4x4 MatriceEntre((float Min, float Max) profondeurs)
    {
        Vector2 min = (CentreTexels.AsVector2() - new Vector2(CoteTexels / 2)) * Texel.AsVector2();
        Vector2 max = (CentreTexels.AsVector2() + new Vector2(CoteTexels / 2)) * Texel.AsVector2();
        return VueSoleil * Matrix4x4.CreateOrthographicOffCenterLeftHanded(min.X, max.X, min.Y, max.Y, profondeurs.Min, profondeurs.Max);
    }
}
