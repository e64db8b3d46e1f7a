/*
 * Turns the fire tiles of a map into scene nodes, one per fire, each holding tinted solids and a
 * particle emitter. Poser walks the map's list and hands each tile to Creer, which can also be
 * called alone to build a single fire under a chosen parent. For each solid, Piece makes and
 * places the node, then Teinter sets its material, which parts of one kind share within a fire. No
 * state is kept between calls; the tile's coordinates feed the variation of the stones.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>Builds campfires out of plain solids: a ring of stones, embers, three leaning logs and a flame.</summary>
internal static class FeuDeCamp
{
    public const int PIERRES = 9;
    public const int BUCHES = 3;
    /// <summary>
    /// At 30 flames a second, each living 0.75 s at most, about 23 are alive at once, so this cap
    /// leaves room. Raising the rate or the life calls for checking it again.
    /// </summary>
    public const int FLAMMES_MAX = 40;
    public const float RAYON = 0.34f;
    public const float DIAMETRE_BUCHE = 0.075f;
    public const float PIED_BUCHE = 0.17f;
    public const float HAUTEUR_BUCHES = 0.3f;
    public const string MATERIAU_FLAMMES = "Effets/Lueurs";
    public const string MATERIAU_FORMES = "Effets/Formes";

    private const float PAS_PIERRES_DEG = 360f / PIERRES;
    /// <summary>
    /// Less than half the 40° step between stones, so neighbours cannot swap places: their centres
    /// stay at least 40 - 2 × 12 = 16° apart.
    /// </summary>
    private const float ECART_PIERRE_DEG = 12;
    private const float INCLINAISON_PIERRE_DEG = 10;
    private const float PAS_BUCHES_DEG = 360f / BUCHES;
    private const float LACET_PREMIERE_BUCHE_DEG = 20;
    private const float HAUTEUR_PIED = 0.02f;

    /// <summary>How far past the centre a log's top leans, so that the three cross.</summary>
    private const float DEPASSEMENT_BUCHE = 0.03f;

    private const float FLAMMES_PAR_S = 30;
    private const float CONE_FLAMMES_DEG = 12;
    private const float FOYER = 0.09f;

    public static readonly Vector3 Pierre = new(0.17f, 0.11f, 0.13f);
    public static readonly Couleur Gris = new(0.52f, 0.52f, 0.5f);
    public static readonly Couleur Bois = new(0.42f, 0.27f, 0.15f);
    public static readonly Couleur Braise = new(0.85f, 0.32f, 0.08f);
    public static readonly Couleur FlammeJaune = new(1, 0.88f, 0.4f);
    public static readonly Couleur FlammeOrange = new(1, 0.48f, 0.12f, 0.85f);
    /// <summary>
    /// The last value, an opacity of 0, lets a flame fade out by the end of its life instead of
    /// vanishing at once.
    /// </summary>
    public static readonly Couleur FlammeRouge = new(0.65f, 0.12f, 0.05f, 0);

    /// <summary>
    /// The height is half the embers' thickness of 0.03, so the flattened sphere touches the ground
    /// at y = 0.
    /// </summary>
    private static readonly Vector3 PositionBraises = new(0, 0.015f, 0);
    private static readonly Vector3 TailleBraises = new(0.36f, 0.03f, 0.36f);
    private static readonly Vector3 PositionFlammes = new(0, 0.06f, 0);

    /// <summary>Builds every fire of the map under a group "Feux"; a map without fire gets no group.</summary>
    public static void Poser(CarteJeu carte, Noeud racine)
    {
        if (carte.Feux.Count == 0)
            return;

        var feux = new Noeud("Feux", racine);
        foreach ((int tx, int ty) in carte.Feux)
            Creer(tx, ty, feux);
    }

    public static Noeud Creer(int tx, int ty, Noeud parent)
    {
        // The position is relative to the parent, which must therefore stand unturned at the
        // scene's origin for the fire to land on its tile: tile (3, 5) gives (3.5, 0, -5.5).
        var feu = new Noeud(Placement.Nommer("Feu", tx, ty), parent) { Position = RepereMonde.CentreTuile(tx, ty) };
        PoserPierres(feu, tx, ty);
        Teinter(Piece(Solides.Sphere, feu, "Braises", PositionBraises, TailleBraises, Quaternion.Identity), null, Braise);
        PoserBuches(feu);
        CreerFlammes(feu);
        return feu;
    }

    /// <summary>Each stone keeps its ninth of the ring, give or take, and rests on the ground at its own size.</summary>
    private static void PoserPierres(Noeud feu, int tx, int ty)
    {
        Materiau? materiau = null;
        for (int s = 0; s < PIERRES; s++)
        {
            // Yaw, size and tilt draw with indices from s, s + 20 and s + 40, so no two draws of a
            // fire share an index; with more than 20 stones these ranges would overlap.
            float lacet = s * PAS_PIERRES_DEG + (float)AleaTuile.Entre(tx, ty, s, -ECART_PIERRE_DEG, ECART_PIERRE_DEG);
            float f = (float)AleaTuile.Entre(tx, ty, s + 20, 0.8, 1.2);
            float inclinaison = (float)AleaTuile.Entre(tx, ty, s + 40, -INCLINAISON_PIERRE_DEG, INCLINAISON_PIERRE_DEG);
            // Raising the centre by half the scaled height keeps the untilted base on the ground
            // at any size: f = 1.2 gives a height of 0.132 and a centre at 0.066.
            Vector3 position = Vector3.Transform(new Vector3(0, Pierre.Y * f / 2, RAYON), Rotations.Lacet(lacet));
            Rendu pierre = Piece(Solides.Cube, feu, "Pierre", position, Pierre * f, Rotations.Angles(inclinaison, lacet, 0));
            materiau = Teinter(pierre, materiau, Gris);
        }
    }

    /// <summary>Each log rises from its side of the ring to just past the centre.</summary>
    private static void PoserBuches(Noeud feu)
    {
        Materiau? materiau = null;
        for (int i = 0; i < BUCHES; i++)
        {
            // A unit vector along the ground, at yaws of 20, 140 and 260° for the three logs.
            Vector3 d = Vector3.Transform(Vector3.UnitZ, Rotations.Lacet(i * PAS_BUCHES_DEG + LACET_PREMIERE_BUCHE_DEG));
            Vector3 pied = PIED_BUCHE * d + new Vector3(0, HAUTEUR_PIED, 0);
            Vector3 sommet = new Vector3(0, HAUTEUR_BUCHES, 0) - DEPASSEMENT_BUCHE * d;
            Vector3 axe = sommet - pied;
            // The length is halved because the cylinder is two units tall at scale 1. Foot and top
            // lie 0.2 apart along the ground and 0.28 in height, so the axis measures about 0.344
            // and the scale is 0.172.
            var taille = new Vector3(DIAMETRE_BUCHE, axe.Length() / 2, DIAMETRE_BUCHE);
            Rendu buche = Piece(Solides.Cylindre, feu, "Buche", (pied + sommet) / 2, taille, Rotations.Entre(Vector3.UnitY, axe));
            materiau = Teinter(buche, materiau, Bois);
        }
    }

    private static Rendu Piece(Maillage forme, Noeud feu, string nom, Vector3 position, Vector3 taille, Quaternion rotation)
    {
        var piece = new Noeud(nom, feu) { Position = position, Rotation = rotation, Echelle = taille };
        // The default material set here is what Teinter falls back on when the package has no
        // shapes material.
        return piece.Ajouter(new Rendu(forme, Materiau.Defaut) { Immobile = true });
    }

    /// <summary>Gives the part the material, or a new tinted one when there is none yet, and returns it.</summary>
    private static Materiau Teinter(Rendu piece, Materiau? materiau, Couleur couleur)
    {
        // The with expression makes a copy, so the tint does not reach the package's material or
        // the default one, which other objects can share.
        materiau ??= (Hote.Paquet.Materiau(MATERIAU_FORMES) ?? piece.Materiau) with { Couleur = couleur };
        piece.Materiau = materiau;
        return materiau;
    }

    private static void CreerFlammes(Noeud feu)
    {
        var flammes = new Noeud("Flammes", feu) { Position = PositionFlammes };
        // Size and tint run over each flame's own life, from 0 to 1: one that lives 0.6 s is fully
        // orange at 0.27 s and ends at a fifth of its size.
        flammes.Ajouter(new Emetteur(new ReglagesParticules
        {
            Capacite = FLAMMES_MAX,
            Materiau = Hote.Paquet.Materiau(MATERIAU_FLAMMES),
            SuitEmetteur = true,
            Jet = new Jet(FLAMMES_PAR_S, CONE_FLAMMES_DEG, FOYER,
                Vitesse: new(0.35f, 0.65f), Taille: new(0.11f, 0.19f), VieS: new(0.45f, 0.75f)),
            Bruit = new Bruit(Force: 0.15f, Frequence: 1.5f),
            Taille = Courbe.Par((0, 1f), (1, 0.2f)),
            Teinte = Courbe.Par((0, FlammeJaune), (0.45f, FlammeOrange), (1, FlammeRouge)),
        }));
    }
}
