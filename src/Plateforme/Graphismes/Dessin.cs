using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>One copy of a mesh: where it stands and what tints it.</summary>
public readonly record struct Exemplaire(Matrix4x4 Matrice, Couleur Teinte);

/// <summary>A mesh drawn with one material: several copies of all of it, or some runs of one copy.</summary>
public sealed class Dessin
{
    public Maillage Maillage { get; internal set; } = Solides.Cube;

    public Materiau Materiau { get; internal set; } = Materiau.Defaut;

    public bool RecoitOmbre { get; internal set; }

    public List<Exemplaire> Exemplaires { get; } = [];

    public List<Plage> Plages { get; } = [];
}
