/*
 * Checks the shop panel by clicking its real buttons through a test host and comparing the orders
 * it raises, its texts and its animations. Echoppe supplies the vendor's grid, the bag and the
 * purse. A click raises an event and leaves the purse alone; a test then plays the server by
 * calling Payer and Rafraichir, or Refuser. Actualiser must follow, since it takes the time that
 * starts and advances the flying amounts and the blinking balance. Times are plain seconds chosen
 * by each test.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class BoutiqueTests : IDisposable
{
    /// <summary>
    /// Red marks goods leaving the bag and the green below goods coming in.
    /// </summary>
    private static readonly Couleur Rouge = new(1, 0.55f, 0.45f, 1);
    private static readonly Couleur VertNeon = new(0.35f, 1, 0.45f, 1);

    private readonly HoteEssai hote = new();
    private readonly Echoppe echoppe = new();
    private readonly Boutique boutique;
    /// <summary>
    /// Orders are kept as text in one list, so a single comparison covers their kind, arguments and
    /// sequence.
    /// </summary>
    private readonly List<string> evenements = [];

    public BoutiqueTests()
    {
        // The texts are loaded in French before the panel is built, as most expected strings below
        // are French.
        Donnees.ChargerTextes(Langue.Fr);
        boutique = new Boutique(new Noeud("Racine"));
        boutique.SurVendre += (objet, lots) => evenements.Add($"vendre {objet} {lots}");
        boutique.SurVendreTout += objet => evenements.Add($"vendre tout {objet}");
        boutique.SurAcheter += (objet, quantite) => evenements.Add($"acheter {objet} {quantite}");
        boutique.SurReparer += emplacement => evenements.Add($"réparer {emplacement}");
        boutique.SurReparerTout += () => evenements.Add("tout réparer");
        boutique.SurRacheter += () => evenements.Add("racheter");
    }

    public void Dispose() => hote.Dispose();

    [Fact]
    public void L_ouverture_revient_aux_ventes_avec_la_derniere_vente_en_tete()
    {
        Ouvrir();
        Cliquer(boutique.BoutonOnglet(OngletBoutique.Acheter).Noeud);
        // Raises the quantity to 2, so that the "1" read at the end proves that reopening resets
        // it.
        Cliquer(boutique.Bouton("Achat BLE", "Plus"));
        Assert.Equal(OngletBoutique.Acheter, boutique.Onglet);
        Assert.Equal(Fabrique.Accent, boutique.BoutonOnglet(OngletBoutique.Acheter).Cible?.Couleur);

        boutique.Ouvrir(false);
        Assert.False(boutique.EstOuverte);
        // Opens again without new data: the rows come from the grid and bag given the first time.
        boutique.Ouvrir(true);

        Assert.Equal(OngletBoutique.Vendre, boutique.Onglet);
        // Goods follow the grid's order and need one full lot in the bag. Three MINERAI_OR for a
        // lot of 5, or no MINERAI_PIERRE at all, gives no row.
        Assert.Equal(
            [Boutique.LIGNE_DERNIERE, "Vente MINERAI_FER", "Vente BUCHE", "Vente LIN", "Vente BLE"], NomsDesLignes());
        Assert.Equal(Fabrique.Secondaire, boutique.BoutonOnglet(OngletBoutique.Acheter).Cible?.Couleur);
        Assert.Equal(Fabrique.Accent, boutique.BoutonOnglet(OngletBoutique.Vendre).Cible?.Couleur);
        Choisir(OngletBoutique.Acheter);
        Assert.Equal("1", boutique.Texte("Achat BLE", "Quantite")?.Contenu);
    }

    /// <summary>
    /// The Dutch case needs more than a capital first letter: "ij" counts as one letter there,
    /// hence "IJzererts" and not "Ijzererts".
    /// </summary>
    [Theory]
    [InlineData(Langue.Fr, "Vente MINERAI_FER", "Minerai de fer")]
    [InlineData(Langue.Nl, "Vente MINERAI_FER", "IJzererts")]
    [InlineData(Langue.Nl, "Vente LIN", "Vlas")]
    [InlineData(Langue.El, "Vente BUCHE", "Κούτσουρο")]
    public void Un_nom_commence_par_une_majuscule_dans_sa_langue(Langue langue, string ligne, string nom)
    {
        Textes.Changer(langue);
        Ouvrir();

        Assert.Equal(nom, boutique.Texte(ligne, "Nom")?.Contenu);
    }

    [Fact]
    public void Une_vente_part_avec_les_lots_choisis_et_son_montant_vole_apres_la_nouvelle_bourse()
    {
        Ouvrir();
        Assert.Equal("Lin", boutique.Texte("Vente LIN", "Nom")?.Contenu);
        Assert.Equal("15 cuivre le lot de 5   Au sac\u00A0: 17", boutique.Texte("Vente LIN", "Detail")?.Contenu);
        Cliquer(boutique.Bouton("Vente LIN", "Plus"));
        Cliquer(boutique.Bouton("Vente LIN", "Plus"));
        Assert.Equal("3", boutique.Texte("Vente LIN", "Lots")?.Contenu);
        Assert.Equal("+45 cuivre", boutique.Texte("Vente LIN", "Gain")?.Contenu);
        // The bag holds 10 + 7 = 17 LIN in two slots, which makes 3 lots of 5, so Plus stops at 3
        // and the gain at 3 × 15 = 45.
        Assert.False(boutique.Bouton("Vente LIN", "Plus")?.Interactif);
        // Read before the sale, because the amount must take off from where the row's icon stood
        // when clicked.
        var depart = boutique.Ligne("Vente LIN")?.Noeud.Sous("Icone").Zone().Centre ?? default;

        Cliquer(boutique.Bouton("Vente LIN", "Vendre"));
        Assert.Equal(["vendre LIN 3"], evenements);
        // The order has gone out but the purse has not changed, so nothing flies yet.
        Actualiser(10);
        Assert.Equal(0, boutique.EnVol);

        echoppe.Payer(Echoppe.CUIVRE + 45);
        boutique.Rafraichir();
        Actualiser(10);
        var envol = Assert.Single(boutique.CanevasEnvol.Noeud.Enfants.ToArray(), noeud => noeud.Vivant);
        var montant = envol.Sous("Quantite").Porte<Texte>();
        // The amount is a count of goods and not of copper: 3 lots of 5 leave the bag, hence -15.
        Assert.Equal(("-15", Rouge), (montant.Contenu, montant.Couleur));
        Assert.True(envol.Sous("Icone").Actif);
        Assert.Equal(depart, envol.Zone().Centre);

        // Half a reference pixel is a quarter of one of these 540 screen pixels.
        Actualiser(10.5f);
        // Half-way through its one second the amount has covered three quarters of its 240
        // reference pixels, scaled by 0.5 for this screen: 90 pixels.
        Assert.Equal(depart.Y + 240 * 0.75f * 0.5f, envol.Zone().Centre.Y, 0.01f);
        Assert.Equal(1, envol.Porte<Groupe>().Opacite);
        Actualiser(10.75f);
        // It stays opaque for the first half, then fades evenly, so at three quarters of the time
        // half the opacity is left.
        Assert.Equal(0.5f, envol.Porte<Groupe>().Opacite, 0.001f);
        Actualiser(11);
        Assert.Equal(0, boutique.EnVol);
        Assert.False(envol.Vivant);
    }

    [Fact]
    public void Chaque_echange_vole_a_sa_propre_reponse_et_un_refus_oublie_le_sien()
    {
        Ouvrir();
        // Of 15 BLE one lot of 10 can go, for 40 copper. Buying back the 10 BUCHE then costs 35,
        // which leaves the purse at + 5.
        Cliquer(boutique.Bouton("Vente BLE", "ToutVendre"));
        Cliquer(boutique.Bouton(Boutique.LIGNE_DERNIERE, "Racheter"));
        Assert.Equal(["vendre tout BLE", "racheter"], evenements);

        // Each new purse answers the oldest trade still waiting, and launches its amount alone.
        echoppe.Payer(Echoppe.CUIVRE + 40);
        boutique.Rafraichir();
        Actualiser(3);
        Assert.Equal([("-10", Rouge)], Montants());
        echoppe.Payer(Echoppe.CUIVRE + 5);
        boutique.Rafraichir();
        Actualiser(3.1f);
        Assert.Equal([("-10", Rouge), ("+10", VertNeon)], Montants());

        // The sale is refused, the purchase after it goes through: only the purchase flies.
        Cliquer(boutique.Bouton("Vente MINERAI_FER", "Vendre"));
        Choisir(OngletBoutique.Acheter);
        Cliquer(boutique.Bouton("Achat BLE", "Acheter"));
        // Refuser drops the oldest trade waiting, here the sale. The BLE bought for 2 copper
        // remains, and the purse goes from + 5 to + 3.
        boutique.Refuser();
        echoppe.Payer(Echoppe.CUIVRE + 3);
        boutique.Rafraichir();
        Actualiser(3.2f);
        Assert.Equal(("+1", VertNeon), Montants()[^1]);
        // The three amounts left at 3, 3.1 and 3.2 and last one second, so all are still in the
        // air.
        Assert.Equal(3, boutique.EnVol);

        // A refused trade leaves nothing waiting, so a purse that changes for another reason only blinks.
        Cliquer(boutique.Bouton("Achat HACHE", "Acheter"));
        Assert.Equal("acheter HACHE 1", evenements[^1]);
        boutique.Refuser();
        echoppe.Payer(Echoppe.CUIVRE + 500);
        boutique.Rafraichir();
        Actualiser(3.3f);
        Assert.Equal(3, boutique.EnVol);
        // The balance dips three times during the blink, so a sixth of its length is the bottom of
        // the first dip, at 0.2.
        Assert.Equal(0.2f, Actualiser(3.3f + Boutique.DUREE_CLIGNOTEMENT / 6), 0.001f);

        // Closing forgets a trade sent just before.
        Cliquer(boutique.Bouton("Achat BLE", "Acheter"));
        boutique.Ouvrir(false);
        echoppe.Payer(Echoppe.CUIVRE);
        boutique.Rafraichir();
        Actualiser(3.5f);
        // Still three: the amounts already launched go on after closing, and the purchase just
        // forgotten adds none.
        Assert.Equal(3, boutique.EnVol);
    }

    [Fact]
    public void Une_reparation_ne_fait_ni_voler_ni_oublier_la_vente_qui_attend_sa_reponse()
    {
        Ouvrir();
        Cliquer(boutique.Bouton("Vente MINERAI_FER", "Vendre"));
        Choisir(OngletBoutique.Reparer);
        // The repair waits in line behind the sale. If it did not take a place of its own, its
        // answer could be taken for that of another trade.
        Cliquer(boutique.Bouton("Reparation 8", "Reparer"));
        Assert.Equal(["vendre MINERAI_FER 1", "réparer 8"], evenements);

        // The sale of one lot brings 70 copper and comes first, so this purse launches its 10
        // goods.
        echoppe.Payer(Echoppe.CUIVRE + 70);
        boutique.Rafraichir();
        Actualiser(3);
        Assert.Equal([("-10", Rouge)], Montants());

        // The repair's purse blinks the balance and launches nothing.
        echoppe.Payer(Echoppe.CUIVRE + 58);
        boutique.Rafraichir();
        Actualiser(3.2f);
        // The one amount is the sale's, launched 0.2 s earlier.
        Assert.Equal(1, boutique.EnVol);
        Assert.Equal(0.2f, Actualiser(3.2f + Boutique.DUREE_CLIGNOTEMENT / 6), 0.001f);
    }

    [Fact]
    public void Un_outil_s_achete_seul_et_le_reste_de_un_a_dix()
    {
        Ouvrir();
        Choisir(OngletBoutique.Acheter);

        // A tool's row is lower because it has no quantity to choose, hence no Moins button
        // either.
        Assert.Equal(Boutique.HAUTEUR_LIGNE, Hauteur("Achat HACHE"));
        Assert.Null(boutique.Bouton("Achat HACHE", "Moins"));
        Assert.Equal(Boutique.HAUTEUR_VENTE, Hauteur("Achat BLE"));
        Assert.False(boutique.Bouton("Achat BLE", "Moins")?.Interactif);
        // Twelve presses from 1 would give 13; the last ones land on a disabled button and the
        // quantity stays at 10, for 10 × 2 = 20 copper.
        for (int i = 0; i < 12; i++)
            Cliquer(boutique.Bouton("Achat BLE", "Plus"));

        Assert.Equal("10", boutique.Texte("Achat BLE", "Quantite")?.Contenu);
        Assert.Equal("20 cuivre", boutique.Texte("Achat BLE", "Prix")?.Contenu);
        Assert.False(boutique.Bouton("Achat BLE", "Plus")?.Interactif);
        Cliquer(boutique.Bouton("Achat BLE", "Moins"));
        Cliquer(boutique.Bouton("Achat BLE", "Acheter"));
        Cliquer(boutique.Bouton("Achat HACHE", "Acheter"));
        Assert.Equal(["acheter BLE 9", "acheter HACHE 1"], evenements);
    }

    [Fact]
    public void Un_bouton_impossible_est_grise_et_ne_part_pas()
    {
        // With 50 copper the PIOCHE at 80 is out of reach and the BECHE at 40 is not.
        echoppe.Payer(50);
        Ouvrir();
        Choisir(OngletBoutique.Acheter);

        var pioche = boutique.Bouton("Achat PIOCHE", "Acheter");
        Assert.False(pioche?.Interactif);
        Assert.Equal(0.45f, pioche?.Noeud.Sous("Texte").Porte<Texte>().Couleur.A);
        // The click lands on the greyed button, which shows that being disabled blocks the order
        // as well as changing the look.
        Cliquer(pioche);
        Assert.Empty(evenements);
        Assert.True(boutique.Bouton("Achat BECHE", "Acheter")?.Interactif);
    }

    [Fact]
    public void Les_reparations_suivent_le_sac_sous_la_ligne_de_tout_reparer()
    {
        Ouvrir();
        Choisir(OngletBoutique.Reparer);

        // Rows bear the slot in the bag, not their rank in the list, and the HACHE in slot 1 is
        // missing because it is at 100 %.
        Assert.Equal([Boutique.LIGNE_TOUT_REPARER, "Reparation 0", "Reparation 8"], NomsDesLignes());
        Assert.Equal("Total\u00A0: 40 cuivre", boutique.Texte(Boutique.LIGNE_TOUT_REPARER, "Detail")?.Contenu);
        Assert.Equal("Pioche   37\u00A0%", boutique.Texte("Reparation 0", "Nom")?.Contenu);
        // Each started tenth of wear costs 4 copper: 63 points missing make 7 × 4 = 28. The BECHE
        // lacks 28 points, so 3 × 4 = 12, and the total is 40.
        Assert.Equal("28 cuivre", boutique.Texte("Reparation 0", "Prix")?.Contenu);
        Cliquer(boutique.Bouton("Reparation 8", "Reparer"));
        Cliquer(boutique.Bouton(Boutique.LIGNE_TOUT_REPARER, "ToutReparer"));
        Assert.Equal(["réparer 8", "tout réparer"], evenements);
    }

    [Fact]
    public void Un_onglet_sans_rien_le_dit()
    {
        // Nothing here can be sold or repaired: the tool is whole, and 4 MINERAI_OR fall short of
        // a lot of 5.
        echoppe.Remplir(new ObjetSac(0, "PIOCHE", 1, 100), new ObjetSac(1, "MINERAI_OR", 4, -1));
        echoppe.Grille.Appliquer(new DerniereVente(null, 0, 0));
        Ouvrir();

        // The row of the last sale stays even with nothing to buy back, whereas the repair tab
        // below drops its first row and keeps the notice alone.
        Assert.Equal([Boutique.LIGNE_DERNIERE, "Vide"], NomsDesLignes());
        Assert.Equal(130, Hauteur(Boutique.LIGNE_DERNIERE));
        Assert.Equal("Rien à racheter pour l’instant.", boutique.Texte(Boutique.LIGNE_DERNIERE, "Detail")?.Contenu);
        Assert.Null(boutique.Bouton(Boutique.LIGNE_DERNIERE, "Racheter"));
        Assert.Equal("Rien à vendre\u00A0: récolte de quoi faire un lot.", boutique.Texte("Vide", "Detail")?.Contenu);

        Choisir(OngletBoutique.Reparer);
        Assert.Equal(["Vide"], NomsDesLignes());
        Assert.Equal("Aucun outil à réparer.", boutique.Texte("Vide", "Detail")?.Contenu);
    }

    [Fact]
    public void Le_solde_clignote_trois_fois_quand_la_bourse_change_mais_pas_a_l_ouverture()
    {
        // Refreshing before any opening must be harmless, and the purse first seen on opening does
        // not count as a change.
        boutique.Rafraichir();
        Actualiser(1);
        Ouvrir();
        Actualiser(2);
        Assert.Equal(1, boutique.OpaciteSolde);

        echoppe.Payer(Echoppe.CUIVRE + 1);
        boutique.Rafraichir();
        // The blink starts at the first Actualiser after the refresh, so the times count from 5.
        // The samples are taken in order, as each call moves the panel on.
        float[] opacites = [.. new[] { 0, 0.15f, 0.225f, 0.45f, 0.75f, 0.9f }.Select(t => Actualiser(5 + t))];

        // The bottoms fall at 0.15, 0.45 and 0.75 s, three dips of 0.3 s. At 0.225 s the curve is
        // on its way up: 0.2 + 0.8 × 0.7071 = 0.76569.
        Assert.Equal([1, 0.2f, 0.76569f, 0.2f, 0.2f, 1], opacites, (a, b) => MathF.Abs(a - b) < 0.001f);
    }

    [Fact]
    public void Un_changement_de_langue_refait_les_lignes_meme_fermee_sans_laisser_d_abonnement()
    {
        Ouvrir();
        boutique.Ouvrir(false);
        hote.Image();
        // Counted with the sales rows in place and a frame gone by; the second count below is made
        // in the same state, so a difference would be handlers left by discarded rows.
        int abonnes = Donnees.Abonnes();

        Textes.Changer(Langue.El);
        Assert.Equal("Λινάρι", boutique.Texte("Vente LIN", "Nom")?.Contenu);
        Assert.Equal("Τελευταία πώληση", boutique.Texte(Boutique.LIGNE_DERNIERE, "Titre")?.Contenu);

        // Going round the three tabs rebuilds the rows many times, which makes even one forgotten
        // handler per change visible.
        for (int i = 0; i < 50; i++)
            boutique.Choisir((OngletBoutique)(i % 3));

        boutique.Choisir(OngletBoutique.Vendre);
        hote.Image();
        Assert.Equal(abonnes, Donnees.Abonnes());
    }

    [Fact]
    public void Une_longue_liste_defile_a_la_molette_et_ses_lignes_cachees_ne_se_touchent_pas()
    {
        string[] graines = [.. Enumerable.Range(0, 12).Select(i => $"GRAINE_{i}")];
        echoppe.Grille.Appliquer(new Grille([], [.. graines.Select(graine => new VenteGrille(graine, 3))], new(10, 4)));
        Ouvrir();
        Choisir(OngletBoutique.Acheter);
        // Two levels up from a row, past the node holding the rows, is the visible frame of the
        // list.
        var liste = boutique.Ligne("Achat GRAINE_0")?.Noeud.Parent?.Parent ?? throw new InvalidOperationException();
        var derniere = boutique.Bouton("Achat GRAINE_11", "Acheter")?.Noeud.Zone().Centre ?? default;
        Assert.True(derniere.Y < liste.Zone().Min.Y, "la dernière ligne est déjà visible");

        // The button lies below the frame, so a click at its place must not reach it although it
        // exists there.
        hote.Cliquer(derniere);
        Assert.Empty(evenements);
        for (int i = 0; i < 30; i++)
            hote.Tourner(liste.Zone().Centre, -1);

        // Cliquer reads the button's centre again, which the scrolling has moved into view.
        Cliquer(boutique.Bouton("Achat GRAINE_11", "Acheter"));
        Assert.Equal(["acheter GRAINE_11 1"], evenements);
    }

    [Fact]
    public void Le_clignotement_et_les_envols_n_allouent_rien_a_chaque_image()
    {
        Ouvrir();
        Cliquer(boutique.Bouton("Vente LIN", "Vendre"));
        echoppe.Payer(Echoppe.CUIVRE + 15);
        boutique.Rafraichir();
        // The first update launches the amount and the blink, and the second runs them once, so
        // that starting costs stay out of the count.
        Actualiser(1);
        Actualiser(1.01f);

        long avant = GC.GetAllocatedBytesForCurrentThread();
        // The times run from 1.02 to 1.49, while both the amount and the balance are still moving.
        for (int i = 2; i < 50; i++)
            Actualiser(1 + i * 0.01f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - avant);
        Assert.Equal(1, boutique.EnVol);
    }

    /// <summary>The text and colour of each amount flying, in launch order.</summary>
    private List<(string, Couleur)> Montants() =>
        [.. boutique.CanevasEnvol.Noeud.Enfants.ToArray().Where(envol => envol.Vivant)
            .Select(envol => envol.Sous("Quantite").Porte<Texte>()).Select(texte => (texte.Contenu, texte.Couleur))];

    private void Ouvrir()
    {
        // The frame after opening lays the panel out, which clicks need because they aim at the
        // centre of a zone.
        boutique.Ouvrir(echoppe.Grille, echoppe.Sac, echoppe.Bourse);
        hote.Image();
    }

    private void Choisir(OngletBoutique onglet) => Cliquer(boutique.BoutonOnglet(onglet).Noeud);

    private float Actualiser(float maintenant)
    {
        boutique.Actualiser(maintenant);
        return boutique.OpaciteSolde;
    }

    /// <summary>
    /// Reaches the list from the root above the flight canvas and skips destroyed rows that are
    /// still among the children.
    /// </summary>
    private string[] NomsDesLignes() =>
        [.. boutique.CanevasEnvol.Noeud.Parent is { } racine
            ? racine.Sous("Boutique").Sous("Panneau").Sous("Liste").Sous("Lignes").Enfants.ToArray()
                .Where(ligne => ligne.Vivant).Select(ligne => ligne.Nom)
            : []];

    /// <summary>
    /// A missing row gives -1, which matches no expected height and so fails the comparison.
    /// </summary>
    private float Hauteur(string ligne) => boutique.Ligne(ligne)?.Zone.Taille.Y ?? -1;

    private void Cliquer(Bouton? bouton) => Cliquer(bouton?.Noeud ?? throw new InvalidOperationException("bouton absent"));

    /// <summary>
    /// Goes through the host's pointer instead of calling the button, so hidden or disabled buttons
    /// react as they would for a player.
    /// </summary>
    private void Cliquer(Noeud noeud) => hote.Cliquer(noeud.Zone().Centre);
}
