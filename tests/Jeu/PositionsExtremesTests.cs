using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.Jeu.Tests;

/// <summary>Positions from the server that a single-precision scene cannot hold still leave every number of the scene a number.</summary>
public sealed class PositionsExtremesTests
{
    /// <summary>The server puts the player at one end of what a double holds, then at the other.</summary>
    [Fact]
    public void Le_joueur_jete_au_bout_du_monde_laisse_la_camera_et_les_corps_en_des_points_finis()
    {
        (double x1, double x2) = (double.MaxValue, -double.MaxValue);
        using var banc = new Banc();
        banc.JusquEnJeu();
        string id = banc.Moi.Id;

        banc.Pousser(new Etat(1, [new EntiteEtat(id, "loin", x1, x2, Direction.BAS, 0, null)]));
        banc.Attendre(60);
        banc.Pousser(new Etat(2, [new EntiteEtat(id, "loin", x2, x1, Direction.BAS, 0, null)]));
        banc.Attendre(200);

        foreach (var noeud in Fenk.Plateforme.Hote.Scene.Racine.Arbre())
        {
            Vector3 p = noeud.PositionMonde;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{noeud.Nom} est en {p}");
        }
    }
}
