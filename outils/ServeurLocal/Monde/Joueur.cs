using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

/// <summary>A character in a world, played over one connection.</summary>
internal sealed class Joueur(Connexion connexion, Personnage personnage, Instance instance, Vecteur position)
{
    public Connexion Connexion { get; } = connexion;

    public Personnage Personnage { get; } = personnage;

    public string Id => Personnage.Id;

    public Instance Instance { get; set; } = instance;

    public Vecteur Position { get; set; } = position;

    public Direction Direction { get; set; } = Direction.BAS;

    /// <summary>The last movement intention applied. It only grows, across worlds and connections.</summary>
    public long Seq { get; set; }

    public Travail? Travail { get; set; }

    public EntiteEtat Entite() => new(
        Id, Personnage.Pseudo, Position.X, Position.Y, Direction, Seq, Travail is { } t ? [t.Tx, t.Ty] : null);
}
