/*
 * Scrolls a clipped list of twelve buttons by dragging, by wheel and by setting the position, and
 * checks where the rows end up and which of them were clicked. The constructor stacks the rows
 * inside the view and gives the stack to the scroller as its content. Gestures are given in pixels
 * and positions in units, two units to a pixel. Position is 0 at the top of the list and grows up
 * to Course at its end.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class DefilementTests : IDisposable
{
    private const int LIGNES = 12;

    // The view spans 90..990 by 260..960 units, 45..495 by 130..480 pixels; its 12 rows are 2020 units high.
    private static readonly Vector2 DANS_LA_VUE = new(270, 400);

    private readonly HoteEssai hote = new();
    private readonly Defilement defilement;
    private readonly Element contenu;
    private readonly List<string> clics = [];

    public DefilementTests()
    {
        Element racine = Plan.Calque("Calque", 10);
        Element vue = Plan.Element(racine, "Liste").Ancrer(new(0.5f, 0), new(0, 260), new(900, 700));
        vue.Peindre(new Couleur(0, 0, 0, 0.01f));
        vue.Rogner = true;
        contenu = Plan.Element(vue, "Lignes").Ancrer(new(0.5f, 1), Vector2.Zero, Vector2.Zero);
        (contenu.AncreMin, contenu.AncreMax) = (new(0, 1), new(1, 1));
        contenu.Noeud.Ajouter(new Empilement
        {
            Vertical = true,
            Ecart = 20,
            ReglerLargeur = true,
            EtirerLargeur = true,
            ReglerHauteur = true,
            SuivreHauteur = true,
        });
        defilement = vue.Noeud.Ajouter(new Defilement { Contenu = contenu });
        for (int i = 0; i < LIGNES; i++)
        {
            string nom = "Ligne " + i;
            Bouton bouton = Plan.Bouton(contenu, nom, new(0.5f), Vector2.Zero, Couleur.Blanc);
            bouton.Noeud.Ajouter(new TaillePreferee { Hauteur = 150 });
            bouton.SurClic += () => clics.Add(nom);
        }
    }

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Un_glisser_commence_sur_un_bouton_fait_defiler_sans_cliquer()
    {
        // Twelve rows of 150 and eleven gaps of 20 make 2020, and the view already shows 700 of
        // them.
        Assert.Equal(2020 - 700, defilement.Course);
        hote.Glisser(DANS_LA_VUE, DANS_LA_VUE + new Vector2(0, 200));

        // 200 pixels upwards are 400 units, and the first row rises by as much above the view's
        // top at 960.
        Assert.Equal(400, defilement.Position);
        Assert.Equal(960 + 400, Ligne(0).Zone.Max.Y);
        Assert.Empty(clics);

        // The pointer, at 800 units, is now 560 below the top of the rows: in the fourth, from 510 to 660.
        hote.Cliquer(DANS_LA_VUE);
        Assert.Equal(["Ligne 3"], clics);
    }

    [Fact]
    public void Le_defilement_s_arrete_aux_deux_bouts()
    {
        // 1000 pixels are 2000 units, more than the 1320 available in either direction.
        hote.Glisser(DANS_LA_VUE, DANS_LA_VUE + new Vector2(0, 1000));
        Assert.Equal(1320, defilement.Position);
        hote.Glisser(DANS_LA_VUE, DANS_LA_VUE - new Vector2(0, 1000));
        Assert.Equal(0, defilement.Position);
    }

    [Fact]
    public void Un_glisser_lache_en_mouvement_continue_en_ralentissant_puis_s_arrete()
    {
        // 20 pixels in the last 20 ms frame: 40 units, 2000 units a second.
        Hote.Pointeur.Deplacer(DANS_LA_VUE);
        Hote.Pointeur.Enfoncer();
        hote.Image();
        Hote.Pointeur.Deplacer(DANS_LA_VUE + new Vector2(0, 20));
        hote.Image();
        Hote.Pointeur.Relacher();
        hote.Image();
        float lache = defilement.Position;
        // The release frame already glides: 40 units from the drag plus 2000 x 0.02 = 40 more.
        Assert.Equal(40 + 2000 * 0.02f, lache, 0.01f);

        hote.Image();
        float suivante = defilement.Position - lache;
        // Speed falls to 0.135 of itself in a second, so a 20 ms frame keeps about 0.96 of it and
        // this step is about 38.4 units.
        Assert.Equal(2000 * MathF.Pow(0.135f, 0.02f) * 0.02f, suivante, 0.01f);

        // A speed v glides v / ln(1 / 0.135), about 1000 units, and stops before the end of the list.
        hote.Attendre(5000);
        float arret = defilement.Position;
        // A further half second without movement shows that the glide has ended, not merely
        // slowed.
        hote.Attendre(500);
        Assert.Equal(arret, defilement.Position);
        // Stepping by frames overshoots the exact glide, about 1019 units against 999, hence the
        // spare 40 above. The lower bound leaves room for a slow tail that is cut short.
        Assert.InRange(arret, 40 + 950, 40 + 1000 + 40);
    }

    [Fact]
    public void La_molette_descend_vers_le_joueur_et_remonte_en_s_eloignant()
    {
        hote.Tourner(DANS_LA_VUE, -3);
        // Three notches move 300 units, so one notch is worth 100.
        Assert.Equal(300, defilement.Position);
        hote.Tourner(DANS_LA_VUE, 1);
        Assert.Equal(200, defilement.Position);
        // Height 1100 is above the view, which ends at 480, so the wheel must have no effect.
        hote.Tourner(new Vector2(270, 1100), -3);
        Assert.Equal(200, defilement.Position);
    }

    [Fact]
    public void Un_contenu_qui_raccourcit_ramene_la_vue_dans_ses_bornes()
    {
        defilement.Position = 1320;
        // The index keeps rising while rows are destroyed, which works only because Detruire
        // leaves Enfants unchanged until a later frame.
        for (int i = 3; i < LIGNES; i++)
            Ligne(i).Noeud.Detruire();

        hote.Image();
        hote.Image();
        // The three rows left take 3 x 150 + 2 x 20 = 490 units, less than the 700 of the view, so
        // there is nothing to scroll.
        Assert.Equal((0, 0), (defilement.Course, defilement.Position));
        Assert.Equal(960, Ligne(0).Zone.Max.Y);
    }

    /// <summary>
    /// Rows are found by their place among the children, which is the order in which the
    /// constructor added them.
    /// </summary>
    private Element Ligne(int i) => contenu.Noeud.Enfants[i].Composant<Element>() ?? throw new InvalidOperationException();
}
