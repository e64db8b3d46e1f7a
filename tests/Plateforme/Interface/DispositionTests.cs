/*
 * Checks element layout through exact rectangles: anchors, pivots and edges, screen positions,
 * stacked columns and rows, and layouts that must catch up after a change. Each test builds a
 * small tree with Plan on a layer 1080 units wide, changes the tree or the host's screen, then
 * reads Zone in layer units or ZoneEcran in pixels, both with y growing upwards from the bottom
 * left. Many reads follow the change with no frame in between, so a zone has to be right at the
 * moment it is read.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class DispositionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a resized screen or a leftover
    /// node cannot reach the next test.
    /// </summary>
    private readonly HoteEssai hote = new();

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Un_element_se_place_par_ses_ancres_son_pivot_et_ses_bords_a_l_echelle_de_la_largeur()
    {
        Element racine = Plan.Calque("Calque", 10);
        Element boite = Plan.Element(racine);
        (boite.AncreMin, boite.AncreMax) = (new(0.5f, 0.25f), new(0.5f, 0.25f));
        (boite.Taille, boite.Decalage) = (new(200, 100), new(10, 20));
        Element dedans = Plan.Element(boite).Remplir();
        (dedans.BordMin, dedans.BordMax) = (new(24, 0), new(-24, 0));
        // The pivot shares the corner anchor, so the top right corner lands on (1080 - 40, 2400 -
        // 40) and the 140 units run back from there.
        Element coin = Plan.Element(racine).Ancrer(Vector2.One, new(-40, -40), new(140, 140));

        // 540 x 1200 shows the 1080-wide reference at half scale, and 2400 units high.
        Assert.Equal(new Rectangle(new(450, 570), new(650, 670)), boite.Zone);
        Assert.Equal(new Rectangle(new(225, 285), new(325, 335)), boite.ZoneEcran);
        Assert.Equal(new Rectangle(new(474, 570), new(626, 670)), dedans.Zone);
        Assert.Equal(new Rectangle(new(900, 2220), new(1040, 2360)), coin.Zone);
        // Edges and size describe the same layout: with anchors spread over the parent, Taille is
        // what is added to the parent's size, so 24 off both sides reads back as -48.
        Assert.Equal((Vector2.Zero, new Vector2(-48, 0)), (dedans.Decalage, dedans.Taille));

        // Twice as large about its pivot, children included; a squatter screen keeps the width and loses height.
        boite.Echelle = 2;
        // Now 1920 units high: the anchor falls to 480 and the pivot to 500, so the doubled height
        // of 200 spans 400 to 600.
        hote.Appareil.TailleEcran = new(540, 960);
        Assert.Equal(new Rectangle(new(350, 400), new(750, 600)), boite.Zone);
        Assert.Equal(new Rectangle(new(398, 400), new(702, 600)), dedans.Zone);
        Assert.Equal(new Rectangle(new(900, 1740), new(1040, 1880)), coin.Zone);
    }

    [Fact]
    public void Une_position_a_l_ecran_deplace_le_decalage_dans_les_unites_du_parent()
    {
        Element racine = Plan.Calque("Calque", 10);
        Element parent = Plan.Element(racine).Ancrer(Vector2.Zero, Vector2.Zero, new(400, 400));
        parent.Echelle = 2;
        Element icone = Plan.Element(parent).Ancrer(new(0.5f), Vector2.Zero, new(72, 72));

        icone.PositionEcran = new(300, 500);
        Assert.Equal(new Vector2(300, 500), icone.PositionEcran);
        // The parent's centre is at (400, 400) units, (200, 200) pixels; a unit of the parent is one pixel.
        Assert.Equal(new Vector2(100, 300), icone.Decalage);
    }

    [Fact]
    public void Une_colonne_empile_depuis_le_haut_etire_en_largeur_et_prend_la_hauteur_de_ses_lignes()
    {
        Element racine = Plan.Calque("Calque", 10);
        // The height can start at zero because SuivreHauteur takes it from the rows; the pivot at
        // the top left makes the list grow downwards.
        Element liste = Plan.Element(racine).Ancrer(new(0, 1), Vector2.Zero, new(1000, 0));
        liste.Noeud.Ajouter(new Empilement
        {
            Vertical = true,
            Ecart = 20,
            Marges = new(10, 10, 5, 5),
            ReglerLargeur = true,
            EtirerLargeur = true,
            ReglerHauteur = true,
            SuivreHauteur = true,
        });
        Element[] lignes = [.. new[] { 250f, 170, 170 }.Select(Ligne)];

        // Rows of 250 + 170 + 170, two gaps of 20 and margins of 5 above and below make 640.
        Assert.Equal(new Rectangle(new(0, 2400 - 640), new(1000, 2400)), liste.Zone);
        Assert.Equal(new Rectangle(new(10, 2400 - 255), new(990, 2395)), lignes[0].Zone);
        Assert.Equal(new Rectangle(new(10, 2400 - 635), new(990, 2400 - 465)), lignes[2].Zone);

        // A hidden row leaves no gap, and a destroyed one neither.
        lignes[1].Noeud.Actif = false;
        // 250 + 20 + 170 + 10 of margins: one gap goes with the hidden row.
        Assert.Equal(2400 - 450, liste.Zone.Min.Y);
        Assert.Equal(2400 - 445, lignes[2].Zone.Min.Y);
        lignes[0].Noeud.Detruire();
        hote.Image();
        Assert.Equal(new Rectangle(new(10, 2400 - 175), new(990, 2395)), lignes[2].Zone);

        Element Ligne(float hauteur)
        {
            Element ligne = Plan.Element(liste);
            // No width is given: the column stretches the row to 1000 less its two margins of 10.
            ligne.Noeud.Ajouter(new TaillePreferee { Hauteur = hauteur });
            return ligne;
        }
    }

    [Fact]
    public void Une_rangee_centree_donne_a_chacun_sa_taille_preferee()
    {
        Element racine = Plan.Calque("Calque", 10);
        Element rangee = Plan.Element(racine).Ancrer(new(0.5f), Vector2.Zero, new(400, 80));
        rangee.Noeud.Ajouter(new Empilement { Ecart = 8, Alignement = Alignement.Centre, ReglerLargeur = true, ReglerHauteur = true });
        Element a = Plan.Element(rangee);
        a.Noeud.Ajouter(new TaillePreferee { Largeur = 100, Hauteur = 30 });
        Element b = Plan.Element(rangee);
        b.Noeud.Ajouter(new TaillePreferee { Largeur = 24, Hauteur = 24 });

        // 132 wide in all, centred in 400: from 134 to 266 inside a row that starts at 340.
        Assert.Equal(new Rectangle(new(474, 1200 - 15), new(574, 1200 + 15)), a.Zone);
        // Each child is centred on the row's middle, 1200, by its own height.
        Assert.Equal(new Rectangle(new(582, 1200 - 12), new(606, 1200 + 12)), b.Zone);
        Assert.Equal(132, rangee.LargeurPreferee);
    }

    [Fact]
    public void Ce_qui_revient_en_service_ou_change_de_parent_suit_ce_qui_a_change_entre_temps()
    {
        Element racine = Plan.Calque("Calque", 10);
        Element cache = Plan.Element(racine).Remplir();
        Element ailleurs = Plan.Element(racine).Ancrer(Vector2.Zero, Vector2.Zero, new(100, 100));
        Element coin = Plan.Element(cache).Ancrer(Vector2.One, Vector2.Zero, new(10, 10));
        Assert.Equal(new Vector2(1080, 2400), coin.Zone.Max);

        racine.Noeud.Actif = false;
        // The resize happens while the layer is out of service, so the corner must pick up the new
        // height, 1920, on its return.
        hote.Appareil.TailleEcran = new(540, 960);
        hote.Image();
        racine.Noeud.Actif = true;
        Assert.Equal(new Vector2(1080, 1920), coin.Zone.Max);

        coin.Noeud.Rattacher(ailleurs.Noeud);
        Assert.Equal(new Vector2(100, 100), coin.Zone.Max);
    }
}
