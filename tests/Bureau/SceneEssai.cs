using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Bureau.Tests;

/// <summary>
/// Pure colours on a white ground, seen by the game's camera from the south: a red pillar in the west, a blue cube in
/// the east, a green cube in the north and a cloud of magenta particles.
/// </summary>
internal static class SceneEssai
{
    public static readonly Vector3 Pilier = new(-2, 1.5f, -1);
    public static readonly Vector3 Est = new(3, 0.5f, 0);
    public static readonly Vector3 Nord = new(0, 0.5f, 6);
    public static readonly Vector3 Nuage = new(-3.5f, 1, 3);

    public static Camera Monter()
    {
        var racine = new Noeud("Essai");
        new Noeud("Sol", racine) { Position = new(0, -0.05f, 0), Echelle = new(40, 0.1f, 40) }
            .Ajouter(new Rendu(Solides.Cube, Materiau.Defaut) { ProjetteOmbre = false });
        Cube(racine, Pilier, new(1, 3, 1), new Couleur(1, 0, 0));
        Cube(racine, Est, Vector3.One, new Couleur(0, 0, 1));
        Cube(racine, Nord, Vector3.One, new Couleur(0, 1, 0));

        Emetteur nuage = new Noeud("Nuage", racine).Ajouter(new Emetteur(new ReglagesParticules
        {
            Capacite = 16,
            Materiau = Materiau.Voile with { Couleur = new Couleur(1, 0, 1) },
        }));
        for (int i = 0; i < 16; i++)
        {
            var ecart = new Vector3(i % 4, i / 4, 0) * 0.3f;
            nuage.Emettre(new Particule
            {
                Position = Nuage + ecart,
                Vitesse = Vector3.Zero,
                Taille = new(0.4f),
                VieS = 1000,
                Couleur = Couleur.Blanc,
            });
        }

        return Demonstration.Camera(racine, new Vector3(0, 0, 1));
    }

    private static void Cube(Noeud racine, Vector3 position, Vector3 taille, Couleur couleur) =>
        new Noeud("Cube", racine) { Position = position, Echelle = taille }
            .Ajouter(new Rendu(Solides.Cube, new Materiau { Couleur = couleur }));
}
