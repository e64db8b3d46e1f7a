/*
 * Builds a fixed scene out of nodes, primitive meshes and one particle emitter. Monter hangs
 * everything under a single root node, with the ground's top face at Y = 0 and the other objects
 * placed from that level. Camera can also be called alone, to look at another scene from the same
 * angle. Hote.Paquet has to be ready before Monter, since the flames take their material from it.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Bureau.Tests;

/// <summary>A small scene to look at and to time: ground, solids, a fire and the game's camera.</summary>
internal static class Demonstration
{
    private const float TANGAGE_DEG = 57;
    private const float CHAMP_DEG = 60;
    /// <summary>
    /// Measured along the line of sight, not along the ground: at 57 degrees, 12 puts the camera
    /// about 10.1 up and 6.5 to the south.
    /// </summary>
    private const float RECUL = 12;

    private const int COTE_SOL = 16;
    private const int TUILES_PAR_CASE = 2;

    private static readonly Couleur HerbeClaire = new(0.47f, 0.66f, 0.31f);
    private static readonly Couleur HerbeSombre = new(0.44f, 0.62f, 0.29f);
    private static readonly Couleur Pierre = new(0.6f, 0.58f, 0.55f);
    private static readonly Couleur Bois = new(0.55f, 0.36f, 0.2f);
    private static readonly Couleur Feuillage = new(0.25f, 0.55f, 0.22f);
    private static readonly Couleur Toit = new(0.78f, 0.3f, 0.22f);
    private static readonly Couleur Or = new(0.95f, 0.75f, 0.2f);

    /// <summary>Builds the scene under a parent, with the camera looking at the origin from the south.</summary>
    public static void Monter(Noeud parent)
    {
        var racine = new Noeud("Démonstration", parent);
        Sol(racine);
        // Here and below, the centre of a cube or sphere is raised by half its vertical size, so
        // that it rests on the ground. Change both numbers together.
        Solide(racine, Solides.Cube, Pierre, new(-2, 0.5f, 1.5f), Vector3.One, 20);
        Solide(racine, Solides.Cube, Toit, new(2, 0.4f, 2.5f), new(1.2f, 0.8f, 1.2f), -15);
        Solide(racine, Solides.Cube, Bois, new(1.5f, 0.25f, -2.5f), new(0.8f, 0.5f, 0.5f), 35);
        Solide(racine, Solides.Sphere, Or, new(-1.5f, 0.4f, -1.5f), new(0.8f), 0);
        Solide(racine, Solides.Sphere, Pierre, new(2.2f, 0.3f, -0.5f), new(0.6f), 0);
        Arbre(racine, new(-2.5f, 0, 4.5f));
        Arbre(racine, new(2.8f, 0, 6));
        Arbre(racine, new(-2.6f, 0, -3.2f));
        Feu(racine, Vector3.Zero);
        Camera(racine, Vector3.Zero);
    }

    /// <summary>The game's camera: pitched down toward a point of the ground, from the south.</summary>
    public static Camera Camera(Noeud parent, Vector3 cible)
    {
        Quaternion tangage = Rotations.Angles(TANGAGE_DEG, 0, 0);
        // The rotated Z axis is the direction of sight; stepping back along it from the target
        // keeps cible in the middle of the image whatever the pitch.
        return new Noeud("Caméra", parent) { Position = cible - Vector3.Transform(Vector3.UnitZ, tangage) * RECUL, Rotation = tangage }
            .Ajouter(new Camera { ChampVerticalDeg = CHAMP_DEG, Loin = 60 });
    }

    /// <summary>Two close greens, each over 2 x 2 tiles, drawn from a texture of four texels.</summary>
    private static void Sol(Noeud racine)
    {
        Pixel c = HerbeClaire.EnPixel(), s = HerbeSombre.EnPixel();
        // The texels c, s / s, c make a checkerboard. Smoothing would blur the squares into each
        // other, and a repetition above 1 needs Repetee.
        var cases = new Texture("Cases", 2, 2, [c, s, s, c]) { Lissee = false, Repetee = true };
        // One repeat is two squares of 2 tiles, so 16 / 4 = 4 repeats. The 2f keeps the division
        // from dropping a remainder if the sizes change.
        var materiau = new Materiau { Nom = "Herbe", Texture = cases, Repetition = new(COTE_SOL / (2f * TUILES_PAR_CASE)) };
        // With a thickness of 0.1 and its centre at -0.05, the top face lies exactly at Y = 0.
        new Noeud("Sol", racine) { Position = new(0, -0.05f, 0), Echelle = new(COTE_SOL, 0.1f, COTE_SOL) }
            .Ajouter(new Rendu(Solides.Cube, materiau) { ProjetteOmbre = false });
    }

    private static void Solide(Noeud racine, Maillage forme, Couleur couleur, Vector3 position, Vector3 taille, float lacetDeg) =>
        new Noeud(forme.Nom, racine) { Position = position, Echelle = taille, Rotation = Rotations.Lacet(lacetDeg) }
            .Ajouter(new Rendu(forme, new Materiau { Couleur = couleur }));

    private static void Arbre(Noeud racine, Vector3 pied)
    {
        // The trunk is raised by its full Y scale, unlike the cubes, which are raised by half of
        // theirs. Both offsets start from pied, a point on the ground.
        Solide(racine, Solides.Cylindre, Bois, pied + new Vector3(0, 0.4f, 0), new(0.25f, 0.4f, 0.25f), 0);
        Solide(racine, Solides.Sphere, Feuillage, pied + new Vector3(0, 1.2f, 0), new(1.1f), 0);
    }

    private static void Feu(Noeud racine, Vector3 centre)
    {
        var feu = new Noeud("Feu", racine) { Position = centre };
        for (int i = 0; i < 3; i++)
        {
            // The logs lie at 0, 60 and 120 degrees. A log looks the same after a half turn, so
            // these three angles make an even star.
            new Noeud("Bûche", feu) { Position = new(0, 0.06f, 0), Echelle = new(0.7f, 0.1f, 0.1f), Rotation = Rotations.Lacet(60 * i) }
                .Ajouter(new Rendu(Solides.Cube, new Materiau { Couleur = Bois }));
        }

        // At 40 particles per second living at most 0.8 s, about 32 are alive at once, within the
        // capacity of 60. The tint ends with zero alpha, so flames fade out instead of vanishing
        // at once.
        new Noeud("Flammes", feu) { Position = new(0, 0.12f, 0) }.Ajouter(new Emetteur(new ReglagesParticules
        {
            Capacite = 60,
            Materiau = Hote.Paquet.Materiau("Effets/Lueurs"),
            SuitEmetteur = true,
            Jet = new Jet(ParSeconde: 40, AngleDeg: 12, Rayon: 0.15f, Vitesse: new(0.6f, 1.1f), Taille: new(0.25f, 0.4f),
                VieS: new(0.5f, 0.8f)),
            Bruit = new Bruit(Force: 0.3f, Frequence: 1.5f),
            Taille = Courbe.Par((0, 1f), (1, 0.2f)),
            Teinte = Courbe.Par((0, new Couleur(1, 0.88f, 0.4f)), (0.45f, new Couleur(1, 0.48f, 0.12f, 0.85f)),
                (1, new Couleur(0.65f, 0.12f, 0.05f, 0))),
        }));
    }
}
