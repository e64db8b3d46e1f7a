using System.Numerics;
using Fenk.Affichage;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

/// <summary>
/// The kept shadows of the shipped market district at the "PC" level, against a world drawn afresh in the state it
/// should show: a kept map that missed a change, or that the frame read a texel off, leaves a picture unlike it.
/// </summary>
public sealed class OmbresFenetreTests(FenetreEssai fenetre) : IClassFixture<FenetreEssai>
{
    /// <summary>A channel that moves by less than this is the same colour.</summary>
    private const int TOLERANCE = 6;

    /// <summary>Frames before a picture, once the world is built.</summary>
    private const int IMAGES = 2;

    /// <summary>
    /// Pixels at the edge of a shadow that may differ between two kept maps that lie differently, where the rasteriser
    /// rounds a texel's corner one way under one's matrix and the other way under the other's.
    /// </summary>
    private const int ARRONDIS_PX = 100;

    private static readonly Vector3 Pres = new(1, 0.6f, 0);

    [FaitAvecEcran]
    public void L_ombre_gardee_suit_une_roche_epuisee_et_un_arbre_abattu_et_revient_avec_eux()
    {
        foreach ((TypeRessource type, int x, int y) in new[] { (TypeRessource.MineraiPierre, 21, 15), (TypeRessource.Arbre, 13, 23) })
        {
            Plateau plateau = Monter(new(x + 0.5f, y + 0.5f));
            (int tx, int ty) = VuesMondeTests.Premier(plateau.Carte, type, x, y);
            using SKBitmap entier = Prendre($"ombre-{type}");
            int refaites = fenetre.Application.OmbresGardeesRefaites;
            using SKBitmap encore = Prendre($"ombre-{type}-encore");
            Assert.Equal(refaites, fenetre.Application.OmbresGardeesRefaites);

            plateau.Index.Afficher(tx, ty, false);
            using SKBitmap parti = Prendre($"ombre-{type}-parti");
            Assert.True(Ecarts(entier, parti) > 400, $"{type} : {Ecarts(entier, parti)} pixels changent");

            Monter(new(x + 0.5f, y + 0.5f)).Index.Afficher(tx, ty, false);
            using SKBitmap attendu = Prendre($"ombre-{type}-parti-attendu");
            Assert.Equal(0, Ecarts(attendu, parti));

            Monter(new(x + 0.5f, y + 0.5f));
            using SKBitmap revenu = Prendre($"ombre-{type}-revenu");
            Assert.Equal(0, Ecarts(entier, revenu));
        }
    }

    [FaitAvecEcran]
    public void Quand_la_camera_glisse_la_carte_gardee_reste_et_l_ombre_d_un_objet_qui_bouge_le_suit()
    {
        var depart = new Vector2(21.5f, 20);
        var pas = new Vector2(0.23f, -0.17f);
        const int PAS = 12;
        Plateau plateau = Monter(depart);
        Noeud caisse = Caisse(depart);
        Prendre("glisse-depart").Dispose();
        int refaites = fenetre.Application.OmbresGardeesRefaites;
        for (int i = 1; i <= PAS; i++)
        {
            Vector2 ici = depart + i * pas;
            plateau.Viser(ici.X, ici.Y);
            caisse.Position = Sol(ici) + Pres;
            fenetre.Image();
        }

        using SKBitmap glisse = Prendre("glisse-arrivee");
        Assert.Equal(refaites, fenetre.Application.OmbresGardeesRefaites);

        Monter(depart + PAS * pas);
        Caisse(depart + PAS * pas);
        using SKBitmap attendu = Prendre("glisse-attendu");
        Assert.InRange(Ecarts(attendu, glisse), 0, ARRONDIS_PX);
    }

    /// <summary>
    /// A fresh world with the camera over a point of the map, in tiles. A frame without shadows first, so that its
    /// kept map is drawn afresh whatever the changes noted, and the picture shows what it should.
    /// </summary>
    private Plateau Monter(Vector2 foyer)
    {
        fenetre.Vider();
        var plateau = new Plateau("demo", foyer);
        Hote.Appareil.Qualite = AppareilBureau.QUALITE_TELEPHONE;
        fenetre.Image();
        Hote.Appareil.Qualite = AppareilBureau.QUALITE_PC;
        return plateau;
    }

    /// <summary>A crate that casts its shadow on the ground beside a point, and is no part of the world.</summary>
    private static Noeud Caisse(Vector2 pres) =>
        new Noeud("Caisse") { Position = Sol(pres) + Pres, Echelle = new(0.6f, 1.2f, 0.6f) }
            .Ajouter(new Rendu(Solides.Cube, new Materiau { Couleur = new(0.8f, 0.2f, 0.2f) })).Noeud;

    private static Vector3 Sol(Vector2 tuiles) => new(tuiles.X, 0, -tuiles.Y);

    private static int Ecarts(SKBitmap a, SKBitmap b) => Tache.Ecarts(a, b, TOLERANCE);

    private SKBitmap Prendre(string nom)
    {
        for (int i = 0; i < IMAGES; i++)
            fenetre.Image();

        return fenetre.Capturer(nom);
    }
}
