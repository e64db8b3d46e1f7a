using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>A half-line. Distances along it are in lengths of its direction.</summary>
public readonly record struct Rayon(Vector3 Origine, Vector3 Direction)
{
    public Vector3 Point(float distance) => Origine + Direction * distance;

    /// <summary>How far ahead the plane y = 0 is met, if it is.</summary>
    public float? DistanceAuSol() => Direction.Y != 0 && -Origine.Y / Direction.Y is var distance and > 0 ? distance : null;

    /// <summary>How far ahead the box is entered, if it is. Zero from inside.</summary>
    public float? DistanceA(Boite boite)
    {
        float entree = 0;
        float sortie = float.PositiveInfinity;
        for (int axe = 0; axe < 3; axe++)
        {
            if (Direction[axe] == 0)
            {
                if (Origine[axe] < boite.Min[axe] || Origine[axe] > boite.Max[axe])
                    return null;

                continue;
            }

            float a = (boite.Min[axe] - Origine[axe]) / Direction[axe];
            float b = (boite.Max[axe] - Origine[axe]) / Direction[axe];
            entree = Math.Max(entree, Math.Min(a, b));
            sortie = Math.Min(sortie, Math.Max(a, b));
        }

        return entree <= sortie ? entree : null;
    }
}
