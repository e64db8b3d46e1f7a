using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>A tree of named, placed meshes from which nodes are copied. The copies share its meshes.</summary>
public sealed record Gabarit(string Nom)
{
    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Echelle { get; init; } = Vector3.One;

    public Maillage? Maillage { get; init; }

    public Materiau Materiau { get; init; } = Materiau.Defaut;

    public IReadOnlyList<Gabarit> Enfants { get; init; } = [];

    /// <summary>This part and every one under it, parents first.</summary>
    public IEnumerable<Gabarit> Arbre() => Enfants.SelectMany(enfant => enfant.Arbre()).Prepend(this);

    public Noeud Instancier(Noeud? parent)
    {
        var noeud = new Noeud(Nom, parent) { Position = Position, Rotation = Rotation, Echelle = Echelle };
        if (Maillage is not null)
            noeud.Ajouter(new Rendu(Maillage, Materiau));

        for (int i = 0; i < Enfants.Count; i++)
            Enfants[i].Instancier(noeud);

        return noeud;
    }
}
