using System.Numerics;
using System.Runtime.CompilerServices;

namespace Fenk.Plateforme;

/// <summary>What a camera or a light can see: the inside of six planes.</summary>
public readonly struct Volume
{
    private readonly InlineArray6<Vector4> plans;

    /// <param name="vueProjection">Takes the scene to x and y in -1..1 and depth in 0..1.</param>
    public Volume(in Matrix4x4 vueProjection)
    {
        Matrix4x4 colonnes = Matrix4x4.Transpose(vueProjection);
        plans[0] = colonnes.W + colonnes.X;
        plans[1] = colonnes.W - colonnes.X;
        plans[2] = colonnes.W + colonnes.Y;
        plans[3] = colonnes.W - colonnes.Y;
        plans[4] = colonnes.Z;
        plans[5] = colonnes.W - colonnes.Z;
    }

    /// <summary>False only when no part of the box can be seen.</summary>
    public bool Touche(in Boite boite)
    {
        Vector3 centre = boite.Centre;
        Vector3 demi = boite.Taille / 2;
        foreach (Vector4 plan in plans)
        {
            Vector3 normale = plan.AsVector3();
            if (!(Vector3.Dot(normale, centre) + Vector3.Dot(Vector3.Abs(normale), demi) + plan.W >= 0))
                return false;
        }

        return true;
    }
}
