/*
 * Drives the bag panel as a player and a server would: Rafraichir hands it a bag state, and clicks
 * are sent to the centre of a widget's screen zone through the test host. Results are read from
 * the widgets and from the SurJeter, SurTrier and SurChangerPersonnage events. The view does not
 * alter the bag itself: after a throw it waits for the next Rafraichir. Each test gets its own
 * host and an open view, and the helpers at the end build bags and find zones.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class VueSacTests : IDisposable
{
    /// <summary>
    /// Created by the field initialiser, so the host exists before the constructor loads the texts
    /// and builds the view.
    /// </summary>
    private readonly HoteEssai hote = new();
    private readonly VueSac vue;

    public VueSacTests()
    {
        // Loaded before the view is built, because several tests compare the French wording it
        // displays.
        Donnees.ChargerTextes(Langue.Fr);
        vue = new VueSac(new Noeud("Racine"));
        vue.Ouvrir(true);
    }

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Les_cases_suivent_le_sac_sans_jamais_disparaitre()
    {
        vue.Rafraichir(Sac(24, new ObjetSac(23, "BLE", 3, -1)));
        hote.Image();

        Assert.Equal(24, vue.Cases.Count);
        var grille = Zone(vue.Cases[0].Noeud.Parent ?? throw new InvalidOperationException());
        // With four columns, slot 20 opens the sixth row (20 / 4 = 5 full rows before it). Y grows
        // upwards, so a top edge at or under the grid's lower edge means the row is outside its
        // visible frame; one pixel is allowed.
        Assert.True(Zone(vue.Cases[20].Noeud).Max.Y <= grille.Min.Y + 1, "la sixième rangée passe sous la grille");
        Assert.Equal(Zone(vue.Cases[0].Noeud).Min.X, Zone(vue.Cases[20].Noeud).Min.X, 0.01f);

        // The bag shrinks while an object still claims slot 23. The slots are kept, and the four
        // beyond the new size are faded to an alpha of 0.08.
        vue.Rafraichir(Sac(20, new ObjetSac(23, "BLE", 3, -1)));
        Assert.Equal(24, vue.Cases.Count);
        Assert.All(vue.Cases.Skip(20), @case => Assert.Equal(new Couleur(1, 1, 1, 0.08f), @case.Cible?.Couleur));
    }

    [Fact]
    public void La_grille_est_centree_et_les_boutons_ne_se_touchent_pas()
    {
        vue.Rafraichir(Sac(20, new ObjetSac(0, "BLE", 4, -1)));
        hote.Image();
        // Choosing an object and pressing Jeter brings up the confirm button, so all four buttons
        // are on screen when they are measured.
        Cliquer(vue.Cases[0].Noeud);
        Cliquer(vue.BoutonJeter.Noeud);
        Assert.True(vue.BoutonConfirmer.Noeud.ActifDansScene);

        // A 540 pixel wide screen: the four columns stand as far from its middle on the left as on the right.
        Proche.Egal(270, (Zone(vue.Cases[0].Noeud).Min.X + Zone(vue.Cases[3].Noeud).Max.X) / 2, "milieu de la grille");
        Proche.Egal(105, Zone(vue.Cases[0].Noeud).Taille.X, "case");

        var panneau = vue.BoutonJeter.Noeud.Parent ?? throw new InvalidOperationException();
        (string Nom, Vector2 Taille)[] boutons =
            [("Jeter", new(250, 55)), ("Confirmer", new(310, 50)), ("Trier", new(80, 80)), ("ChangerPersonnage", new(260, 40))];
        foreach (var (nom, taille) in boutons)
            Proche.Egal(taille, Zone(panneau.Sous(nom)).Taille, nom);

        for (int i = 0; i < boutons.Length; i++)
        {
            // Starting at i + 1 compares each pair once and no button with itself: six pairs for
            // four buttons.
            for (int j = i + 1; j < boutons.Length; j++)
                Proche.Disjointes(Zone(panneau.Sous(boutons[i].Nom)), Zone(panneau.Sous(boutons[j].Nom)), boutons[i].Nom + ", " + boutons[j].Nom);
        }
    }

    [Fact]
    public void Un_nombre_de_cases_demesure_n_en_cree_que_deux_cents()
    {
        // A bag a little too large fails here at once; only then is the absurd one tried.
        vue.Rafraichir(Sac(5000, new ObjetSac(5, "BLE", 2, -1)));
        Assert.Equal(VueSac.CASES_MAX, vue.Cases.Count);

        // The object in slot int.MaxValue - 1 lies far past the created slots and must be ignored,
        // not used as an index.
        vue.Rafraichir(Sac(int.MaxValue, new ObjetSac(5, "BLE", 2, -1), new ObjetSac(int.MaxValue - 1, "BLE", 2, -1)));
        vue.Rafraichir(Sac(int.MaxValue));
        Assert.Equal(VueSac.CASES_MAX, vue.Cases.Count);
    }

    /// <summary>
    /// A wear of -1 means no gauge, while 0 is a real, empty gauge; otherwise it is a percentage,
    /// 37 giving 0.37. A quantity of 1 is not written. An object without an icon shows its
    /// bracketed text key and its quantity, centred in the slot.
    /// </summary>
    [Theory]
    [InlineData("BLE", 7, -1, true, "×7", Alignement.BasDroite, -1)]
    [InlineData("PIOCHE", 1, 37, true, "", Alignement.BasDroite, 0.37f)]
    [InlineData("HACHE", 1, -1, true, "", Alignement.BasDroite, -1)]
    [InlineData("GALET", 3, -1, false, "[objet.GALET]\n×3", Alignement.Centre, -1)]
    [InlineData("LIN", 10, 0, true, "×10", Alignement.BasDroite, 0)]
    public void Une_case_montre_son_icone_sa_quantite_et_son_usure(
        string type, int quantite, int usure, bool icone, string texte, Alignement alignement, float jauge)
    {
        vue.Rafraichir(Sac(4, new ObjetSac(2, type, quantite, usure)));

        var @case = vue.Cases[2].Noeud;
        Assert.Equal(icone, @case.Sous("Icone").Actif);
        var libelle = @case.Sous("Texte").Porte<Texte>();
        Assert.Equal(texte, libelle.Contenu);
        Assert.Equal(alignement, libelle.Alignement);
        Assert.Equal(jauge, vue.JaugeUsure(2), 0.0001f);
        // Slot 1 is empty and must stay blank, so the object has not spilled into a neighbour.
        Assert.Equal(-1, vue.JaugeUsure(1));
        Assert.False(vue.Cases[1].Noeud.Sous("Icone").Actif);
    }

    [Fact]
    public void Jeter_demande_une_confirmation_puis_part_une_seule_fois()
    {
        var jetes = new List<int>();
        vue.SurJeter += jetes.Add;
        vue.Rafraichir(Sac(8, new ObjetSac(1, "BLE", 4, -1), new ObjetSac(5, "PIOCHE", 1, 37)));
        hote.Image();
        Assert.Equal("Choisis un objet pour l’examiner.", vue.Detail.Contenu);
        Assert.False(vue.BoutonJeter.Noeud.Actif);

        Cliquer(vue.Cases[5].Noeud);
        Assert.Equal("Pioche\u00A0: solidité 37\u00A0%", vue.Detail.Contenu);
        Cliquer(vue.Cases[1].Noeud);
        Assert.Equal("4 × blé", vue.Detail.Contenu);
        // Choosing a slot is not enough to offer the confirmation; Jeter has to be pressed first.
        Assert.False(vue.BoutonConfirmer.Noeud.Actif);

        Cliquer(vue.BoutonJeter.Noeud);
        // The position is read before the first click, which hides the button. The second click
        // lands on the same spot, as a double click would, and must not throw the object again.
        var confirmer = Zone(vue.BoutonConfirmer.Noeud).Centre;
        Cliquer(vue.BoutonConfirmer.Noeud);
        hote.Cliquer(confirmer);
        Assert.Equal([1], jetes);
        Assert.False(vue.BoutonConfirmer.Noeud.Actif);

        // The selection waits for the server's bag, which shows the slot empty.
        Assert.True(vue.BoutonJeter.Noeud.Actif);
        // Slot 1 is gone from this bag, so the selection is dropped and the prompt returns,
        // although the pickaxe in slot 5 remains.
        vue.Rafraichir(Sac(8, new ObjetSac(5, "PIOCHE", 1, 37)));
        Assert.False(vue.BoutonJeter.Noeud.Actif);
        Assert.Equal("Choisis un objet pour l’examiner.", vue.Detail.Contenu);
    }

    [Fact]
    public void Une_case_vide_ou_hors_du_sac_ne_se_choisit_pas()
    {
        vue.Rafraichir(Sac(8, new ObjetSac(6, "BLE", 4, -1)));
        // Going from 8 slots to 4 leaves slot 6 on screen but outside the bag, with an object
        // still listed there. That is the first click below; the second is on a slot inside the
        // bag but empty.
        vue.Rafraichir(Sac(4, new ObjetSac(6, "BLE", 4, -1)));
        hote.Image();

        Cliquer(vue.Cases[6].Noeud);
        Assert.False(vue.BoutonJeter.Noeud.Actif);
        Cliquer(vue.Cases[0].Noeud);
        Assert.False(vue.BoutonJeter.Noeud.Actif);
    }

    [Fact]
    public void Le_tri_interdit_s_estompe_et_ignore_les_clics()
    {
        int tris = 0;
        vue.SurTrier += () => tris++;
        var pictogramme = vue.BoutonTrier.Noeud.Sous("Icone").Porte<Image>();

        vue.PermettreTri(false);
        Cliquer(vue.BoutonTrier.Noeud);
        // The count and the alpha are compared together: the click was ignored and the pictogram
        // is faded to 0.35.
        Assert.Equal((0, 0.35f), (tris, pictogramme.Couleur.A));

        vue.PermettreTri(true);
        // The one tris expected below comes from this click, so the earlier one was dropped and
        // not held back until sorting was allowed.
        Cliquer(vue.BoutonTrier.Noeud);
        Assert.Equal((1, 1f), (tris, pictogramme.Couleur.A));
    }

    [Fact]
    public void La_croix_ferme_et_le_changement_de_personnage_part()
    {
        int changements = 0;
        vue.SurChangerPersonnage += () => changements++;
        vue.Rafraichir(Sac(4, new ObjetSac(0, "BLE", 4, -1)));
        hote.Image();
        // Selects an object so that closing the panel has something to clear.
        Cliquer(vue.Cases[0].Noeud);

        Cliquer((vue.BoutonJeter.Noeud.Parent ?? throw new InvalidOperationException()).Sous("ChangerPersonnage"));
        // Closed last, since the character button has to be clicked while the panel is still open.
        Cliquer(vue.BoutonFermer.Noeud);

        Assert.Equal(1, changements);
        Assert.False(vue.EstOuvert);
        vue.Ouvrir(true);
        // Reopening must not bring the old selection back, or Jeter would be offered at once.
        Assert.False(vue.BoutonJeter.Noeud.Actif);
    }

    /// <summary>
    /// Builds a fresh client bag through Appliquer, as if the server had sent it. Nothing here
    /// checks that an object's slot is below the slot count, and several tests rely on that to pass
    /// objects outside the bag.
    /// </summary>
    private static SacClient Sac(int emplacements, params ObjetSac[] objets)
    {
        var sac = new SacClient();
        sac.Appliquer(new Sac(emplacements, objets));
        return sac;
    }

    private static Rectangle Zone(Noeud noeud) => noeud.Zone();

    private void Cliquer(Noeud noeud) => hote.Cliquer(Zone(noeud).Centre);
}
