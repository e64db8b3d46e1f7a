/*
 * Tests the bubble that describes a touched tile: which parts it shows for a sign, a resource and
 * growing wheat, how it lays them out, and when it closes. Most tests show one of three fixed
 * cards, then measure the parts in reference units from the frame's left and top edges. The
 * lifetime test passes its own times to Montrer and Actualiser, so nothing waits on a real clock.
 * The last test runs a host frame and paints the screen, to check the place, the white ground and
 * that touches pass through.
 */
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class BulleTuileTests : IDisposable
{
    /// <summary>
    /// An empty detail, no crystal, no growth and no remaining time: each missing value must hide
    /// its part.
    /// </summary>
    private static readonly FicheTuile Panneau = new("Carrière", "", null, 0, null, null);
    private static readonly FicheTuile Lin = new("Lin", "À la main", Cristal.Saphir, 1, null, null);
    /// <summary>
    /// The growth is a share from 0 to 1, here 40 %, and the remaining time comes as finished text.
    /// </summary>
    private static readonly FicheTuile Ble = new("Blé", "Pousse : 40 %", null, 0, 0.4f, "1 min 35 s");

    private readonly HoteEssai hote = new();
    private readonly Noeud jeu = new("Jeu");
    private readonly BulleTuile bulle;

    public BulleTuileTests()
    {
        Donnees.ChargerTextes(Langue.Fr);
        bulle = new BulleTuile(jeu);
    }

    public void Dispose() => hote.Dispose();

    private Element Cadre => jeu.Element("FicheTuile/Cadre");

    /// <summary>Left and right edges of a part of the bubble, from the frame's left edge.</summary>
    private (float Gauche, float Droite) Travers(string nom)
    {
        Rectangle zone = jeu.Element("FicheTuile/Cadre/" + nom).Zone;
        return (zone.Min.X - Cadre.Zone.Min.X, zone.Max.X - Cadre.Zone.Min.X);
    }

    /// <summary>Top and bottom of a part of the bubble, down from the frame's top edge.</summary>
    private (float Haut, float Bas) Hauteur(string nom)
    {
        Rectangle zone = jeu.Element("FicheTuile/Cadre/" + nom).Zone;
        // Heights grow upwards, so distances down from the top are subtracted from the frame's
        // Max.Y, and the part's lower edge is its Min.Y.
        return (Cadre.Zone.Max.Y - zone.Max.Y, Cadre.Zone.Max.Y - zone.Min.Y);
    }

    [Fact]
    public void Un_panneau_ne_montre_que_son_titre_dans_un_cadre_de_640_sur_108()
    {
        bulle.Montrer(4, 7, Panneau, 0);
        Assert.Equal((true, 4, 7), (bulle.Visible, bulle.Tx, bulle.Ty));
        // The height is a margin of 22, a title line of 64 and another margin of 22, which makes
        // 108.
        Proche.Zone(Cadre.Zone, 40, 60, 680, 168, "cadre");
        Assert.Equal("Carrière", bulle.Contenu);
        Assert.Equal(("", null), (bulle.NiveauAffiche, bulle.CristalAffiche));
        foreach (string cache in (string[])["Detail", "Niveau", "Reste", "Chronometre", "Cristal", "Jauge"])
            Assert.False(jeu.Noeud("FicheTuile/Cadre/" + cache).Actif, cache);

        Assert.Equal((22f, 86f), Hauteur("Titre"));
    }

    [Fact]
    public void Une_ressource_montre_son_cristal_et_son_niveau_au_bout_du_detail()
    {
        bulle.Montrer(1, 2, Lin, 0);
        // The detail line adds 52 to the 108 of a title alone.
        Proche.Egal(160, Cadre.Zone.Taille.Y, "hauteur du cadre");
        Proche.Egal(484, Travers("Detail").Droite, "fin du détail");
        // The row is packed from the right: the level fills 554 to 618, the crystal 490 to 548,
        // and the detail stops at 484, with gaps of 6. The detail gives up the width the other two
        // need.
        Proche.Egal(554, Travers("Niveau").Gauche, "début du niveau");
        Proche.Egal(618, Travers("Niveau").Droite, "fin du niveau");
        Proche.Egal(490, Travers("Cristal").Gauche, "début du cristal");
        Proche.Egal(548, Travers("Cristal").Droite, "fin du cristal");
        Assert.Equal((86f, 138f), Hauteur("Detail"));
        Assert.Equal((Cristal.Saphir, "I"), (bulle.CristalAffiche, bulle.NiveauAffiche));
        Assert.Equal(IconeCristal.Couleur(Cristal.Saphir), bulle.CouleurCristal);
        Assert.Equal("Lin\nÀ la main", bulle.Contenu);
    }

    [Fact]
    public void Le_ble_qui_pousse_montre_la_seringue_en_haut_et_le_temps_restant_apres_son_horloge()
    {
        bulle.Montrer(3, 3, Ble, 0);
        // From the top: margin 22, gauge 40, gap 14, title 64, detail 52, margin 22, in all 214.
        Proche.Egal(214, Cadre.Zone.Taille.Y, "hauteur du cadre");
        Assert.True(bulle.Jauge.Visible);
        // The gauge shows what is left to grow, 1 - 0.4 = 0.6, so it empties as the wheat ripens.
        Assert.Equal(0.6f, bulle.Jauge.Remplissage, 5);
        Assert.Equal((22f, 62f), Hauteur("Jauge"));
        Assert.Equal((76f, 140f), Hauteur("Titre"));
        Assert.Equal((140f, 192f), Hauteur("Detail"));
        Assert.Equal((146f, 186f), Hauteur("Chronometre"));
        Assert.Equal("Blé\nPousse : 40 % 1 min 35 s", bulle.Contenu);

        // A short detail keeps its own width; the clock and the time follow it, 10 units apart.
        (float _, float finDetail) = Travers("Detail");
        Assert.True(finDetail < 300, $"le détail court finit à {finDetail}");
        Proche.Egal(finDetail + 10, Travers("Chronometre").Gauche, "horloge");
        // The gap of 10, the clock's 40 and another gap of 10 put the time 60 units after the
        // detail.
        Proche.Egal(finDetail + 60, Travers("Reste").Gauche, "temps restant");
        Proche.Egal(618, Travers("Reste").Droite, "fin du temps restant");

        // Every frame the root hands over the card as it is now.
        bulle.Rafraichir(Ble with { Pousse = 0.9f, Reste = "9 s" });
        Assert.Equal(0.1f, bulle.Jauge.Remplissage, 5);
        Assert.EndsWith(" 9 s", bulle.Contenu);
    }

    [Fact]
    public void Un_long_temps_restant_laisse_au_detail_au_moins_267_unites()
    {
        // Both texts are far too long for the 596 units between the margins, so the detail must
        // keep its least width rather than be squeezed out by the time.
        var longue = Ble with { Detail = new string('m', 80), Reste = new string('m', 60) };
        bulle.Montrer(3, 3, longue, 0);
        Proche.Egal(22 + 267.8f, Travers("Detail").Droite, "fin du détail");
        Proche.Egal(22 + 267.8f + 10, Travers("Chronometre").Gauche, "horloge");
    }

    [Fact]
    public void La_bulle_dure_trois_secondes_apres_le_dernier_toucher_et_se_ferme_sans_fiche()
    {
        bulle.Montrer(1, 1, Panneau, 10);
        bulle.Actualiser(12.99f);
        Assert.True(bulle.Visible);

        // A new touch restarts the three seconds: the first card would have closed at 13, but the
        // bubble is still open at 15.5 and closes at 15.99.
        bulle.Montrer(2, 1, Lin, 12.99f);
        bulle.Actualiser(15.5f);
        Assert.Equal((true, 2), (bulle.Visible, bulle.Tx));
        bulle.Actualiser(15.99f);
        Assert.False(bulle.Visible);
        Assert.Null(bulle.CristalAffiche);
        Assert.Equal("", bulle.Contenu);

        bulle.Montrer(2, 1, Lin, 20);
        // Refreshing without a card closes the bubble at once, long before its three seconds are
        // up.
        bulle.Rafraichir(null);
        Assert.Equal((false, null), (bulle.Visible, bulle.CristalAffiche));
    }

    [Fact]
    public void La_bulle_est_dessinee_en_bas_a_gauche_et_laisse_passer_les_touches()
    {
        bulle.Montrer(3, 3, Ble, 0);
        hote.Image();
        Assert.Null(Hote.Scene.Calques.Toucher(Cadre.ZoneEcran.Centre));

        using SkiaSharp.SKBitmap image = hote.Peindre();
        // This pixel is unit (640, 70), 10 above the frame's lower edge and so in the bottom
        // margin, where no text can darken it.
        SkiaSharp.SKColor fond = image.GetPixel(320, 1200 - 35);
        Assert.True(fond.Red > 230 && fond.Green > 230, $"le cadre devrait être blanc : {fond}");
    }
}
