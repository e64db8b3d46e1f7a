using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Boite(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and changes nothing in a union.</summary>
    public static readonly Boite Vide = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) / 2;

    public Vector3 Taille => Max - Min;

    public static Boite Autour(Vector3 centre, Vector3 taille) => new(centre - taille / 2, centre + taille / 2);

    public Boite Union(Boite autre) => new(Vector3.Min(Min, autre.Min), Vector3.Max(Max, autre.Max));

    public Boite Union(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The smallest aligned box that holds this one once transformed.</summary>
    public Boite Transformee(in Matrix4x4 m)
    {
        Vector3 taille = Taille;
        Vector4 etendue = Vector4.Abs(m.X) * taille.X + Vector4.Abs(m.Y) * taille.Y + Vector4.Abs(m.Z) * taille.Z;
        return Autour(Vector3.Transform(Centre, m), etendue.AsVector3());
    }
}
