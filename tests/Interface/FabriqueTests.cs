/*
 * Checks the helpers that build and place interface elements: layers, anchors, fields, fitted
 * texts and buttons. Each test first makes its own HoteEssai, which supplies the screen and the
 * clicks and is disposed when the test ends. Layouts are measured in units of a screen 1080 wide,
 * whatever its real width, while clicks and ZoneEcran are in pixels. Tests that read translated
 * text load a language before building the widget.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class FabriqueTests
{
    [Fact]
    public void Les_placements_se_lisent_en_pixels_de_reference_sur_un_ecran_de_toute_largeur()
    {
        using var hote = new HoteEssai();
        // 540 pixels for 1080 units makes half a pixel per unit, so 1000 pixels of height become
        // 2000 units.
        hote.Appareil.TailleEcran = new Vector2(540, 1000);
        Element calque = Fabrique.Canevas("Essai", new Noeud("Racine"), 10);
        // Placer centres the element across the layer and puts its middle at a fraction of the
        // height: 0.25 * 2000 = 500, hence 450 to 550, and 540 - 200 = 340 on the left.
        Element carte = Fabrique.Placer(Fabrique.Element("Carte", calque.Noeud), 0.25f, new Vector2(400, 100));
        Element coin = Fabrique.Ancrer(Fabrique.Element("Coin", carte.Noeud), Vector2.One, new Vector2(-40, -10), new(50, 20));
        Element fond = Fabrique.Remplir(Fabrique.Element("Fond", carte.Noeud));

        // The screen is half the reference width, so the layer is 1080 units wide and 2000 tall.
        Assert.Equal(new Rectangle(Vector2.Zero, new(1080, 2000)), calque.Zone);
        Assert.Equal(new Rectangle(new(340, 450), new(740, 550)), carte.Zone);
        // The offset runs from the parent's top right corner to the child's own: (740 - 40, 550 -
        // 10) = (700, 540), then 50 x 20 back from there.
        Assert.Equal(new Rectangle(new(650, 520), new(700, 540)), coin.Zone);
        Assert.Equal(carte.Zone, fond.Zone);
        Assert.Equal(new Rectangle(new(170, 225), new(370, 275)), carte.ZoneEcran);
    }

    [Fact]
    public void Un_champ_retire_sa_saisie_et_son_aide_de_24_pixels_de_chaque_cote()
    {
        using var hote = new HoteEssai();
        Donnees.ChargerTextes(Langue.Fr);
        Champ champ = Fabrique.Champ(Fabrique.Canevas("Essai", new Noeud("Racine"), 10).Noeud, "email.adresse", "Adresse");
        // The field is placed after it is built, so its two texts have to follow its new size.
        Element zone = Fabrique.Placer(Fabrique.ElementDe(champ), 0.5f, new Vector2(860, 120));

        Texte saisie = Assert.IsType<Texte>(champ.Texte);
        var aide = Assert.IsType<Texte>(champ.Aide?.Noeud.Composant<Texte>());
        Assert.Equal("Adresse e-mail", aide.Contenu);
        Assert.Equal((52, 52), (saisie.Taille, aide.Taille));
        Assert.All([saisie.Element.Zone, aide.Element.Zone], texte =>
        {
            // The inset is horizontal only; the texts keep the field's full height. At 860 wide,
            // they are left with 812.
            Assert.Equal(zone.Zone.Min + new Vector2(24, 0), texte.Min);
            Assert.Equal(zone.Zone.Max - new Vector2(24, 0), texte.Max);
        });
    }

    [Theory]
    [InlineData(56, 24, 24)]
    [InlineData(20, 24, 20)]
    public void Ajuster_fait_retrecir_un_texte_sans_jamais_le_faire_grossir(int taille, int tailleMin, int minAttendue)
    {
        using var hote = new HoteEssai();
        Texte texte = Fabrique.Ajuster(Fabrique.Texte(new Noeud("Racine"), "Valider", taille, Couleur.Blanc, "Texte"), tailleMin);

        Assert.True(texte.MeilleureTaille && texte.Tronquer && texte.RetourLigne);
        Assert.Equal((minAttendue, taille), (texte.TailleMin, texte.TailleMax));
    }

    [Fact]
    public void Un_bouton_porte_son_libelle_traduit_et_la_croix_se_cale_dans_le_coin_haut_droit()
    {
        using var hote = new HoteEssai();
        Donnees.ChargerTextes(Langue.Nl);
        Element calque = Fabrique.Canevas("Essai", new Noeud("Racine"), 10);
        Bouton bouton = Fabrique.Bouton(calque.Noeud, "maj.plustard", "PlusTard");
        Element zone = Fabrique.Placer(Fabrique.ElementDe(bouton), 0.5f, new Vector2(700, 120));
        Bouton croix = Fabrique.BoutonCroix(calque.Noeud);
        int clics = 0, fermetures = 0;
        bouton.SurClic += () => clics++;
        croix.SurClic += () => fermetures++;

        var libelle = Assert.IsType<Texte>(bouton.Noeud.Enfant("Texte")?.Composant<Texte>());
        Assert.Equal((Textes.T("maj.plustard"), 56, Couleur.Blanc), (libelle.Contenu, libelle.Taille, libelle.Couleur));
        Assert.Equal(zone.Zone, libelle.Element.Zone);
        Assert.Equal(Fabrique.Accent, bouton.Noeud.Composant<Image>()?.Couleur);
        // The cross is 140 units square and 40 in from the top and right of the 1080 x 2400 layer:
        // 1080 - 40 = 1040 and 2400 - 40 = 2360.
        Assert.Equal(new Rectangle(new(900, 2220), new(1040, 2360)), Fabrique.ElementDe(croix).Zone);
        Element icone = Assert.IsType<Element>(croix.Noeud.Enfant("Icone")?.Composant<Element>());
        // The icon is inset by 24% of the button on each side: 140 * 0.24 = 33.6.
        Assert.Equal(new Rectangle(new(900 + 33.6f, 2220 + 33.6f), new(1040 - 33.6f, 2360 - 33.6f)), icone.Zone);

        hote.Cliquer(zone.ZoneEcran.Centre);
        // The click lands on the icon, a child of the button, and must still count as a click on
        // the cross.
        hote.Cliquer(icone.ZoneEcran.Centre);
        Assert.Equal((1, 1), (clics, fermetures));
    }

    [Fact]
    public void Un_calque_d_ordre_superieur_recoit_le_clic()
    {
        using var hote = new HoteEssai();
        Donnees.ChargerTextes(Langue.Fr);
        var racine = new Noeud("Racine");
        // The higher layer is made first, so being made last cannot be what wins the click; only
        // the orders 12 and 8 tell the two apart. Neither button is placed, so both lie at the
        // same spot of their layers.
        Bouton dessus = Fabrique.Bouton(Fabrique.Canevas("Haut", racine, 12).Noeud, "commun.retour", "Dessus");
        Bouton dessous = Fabrique.Bouton(Fabrique.Canevas("Bas", racine, 8).Noeud, "commun.retour", "Dessous");
        int haut = 0, bas = 0;
        dessus.SurClic += () => haut++;
        dessous.SurClic += () => bas++;

        hote.Cliquer(Fabrique.ElementDe(dessus).ZoneEcran.Centre);

        // The click stops at the upper button and does not go on to the one beneath.
        Assert.Equal((1, 0), (haut, bas));
    }
}
