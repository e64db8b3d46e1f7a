using System.Numerics;
using System.Reflection;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class FabriqueTests : IDisposable
{
    private readonly HoteEssai hote = new();
    private readonly Noeud racine = new("Racine");

    public FabriqueTests()
    {
        Textes.Charger("""
            {
              "jouer": {"fr": "Jouer", "el": "Παίξε"},
              "bonjour": {"fr": "Bonjour {0}", "el": "Γεια σου {0}"},
              "aide": {"fr": "Ton nom", "el": "Το όνομά σου"}
            }
            """);
        Textes.Changer(Langue.Fr);
    }

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Un_canevas_est_un_calque_a_l_echelle_de_la_largeur_qui_prend_les_touches()
    {
        Element bas = Fabrique.Canevas("Bas", racine, 8);
        Element haut = Fabrique.Canevas("Haut", racine, 12);
        Fabrique.Panneau("Voile", bas.Noeud, Fabrique.Fond);
        Fabrique.Ancrer(Fabrique.Panneau("Carre", haut.Noeud, Fabrique.Accent), Vector2.Zero, Vector2.Zero, new(200, 200));

        Assert.Equal(new Rectangle(Vector2.Zero, new(1080, 2400)), bas.Zone);
        Assert.Equal("Carre", Hote.Scene.Calques.Toucher(new(50, 50))?.Noeud.Nom);
        Assert.Equal("Voile", Hote.Scene.Calques.Toucher(new(150, 150))?.Noeud.Nom);
    }

    [Fact]
    public void Placer_centre_en_largeur_a_une_hauteur_relative_du_parent()
    {
        Element canevas = Fabrique.Canevas("Calque", racine, 10);
        Element element = Fabrique.Placer(Fabrique.Element("Boite", canevas.Noeud), 0.25f, new(900, 120));
        Assert.Equal(new Rectangle(new(90, 540), new(990, 660)), element.Zone);
    }

    [Fact]
    public void Ajuster_reduit_sans_jamais_grandir()
    {
        Texte texte = Fabrique.Ajuster(Fabrique.Texte(racine, "Bonjour", 40, Couleur.Blanc, "Texte"), 24);
        Assert.Equal((true, true, true, 24, 40), (texte.MeilleureTaille, texte.RetourLigne, texte.Tronquer, texte.TailleMin, texte.TailleMax));

        Texte petit = Fabrique.Ajuster(Fabrique.Texte(racine, "Bonjour", 20, Couleur.Blanc, "Petit"), 24);
        Assert.Equal((20, 20), (petit.TailleMin, petit.TailleMax));
    }

    [Fact]
    public void Un_texte_lie_suit_la_langue_une_fois_par_changement_meme_relie_et_se_vide_sans_cle()
    {
        int abonnes = Abonnes();
        Texte texte = Fabrique.TexteTraduit(racine, "jouer", 40, Couleur.Blanc, "Texte");
        Fabrique.Traduire(texte, "bonjour", ["Éloïse"]);
        Fabrique.Traduire(texte, "bonjour", ["Nikos"]);
        Assert.Equal(("Bonjour Nikos", abonnes + 1), (texte.Contenu, Abonnes()));

        Textes.Changer(Langue.El);
        Assert.Equal("Γεια σου Nikos", texte.Contenu);

        Fabrique.Traduire(texte, null, []);
        Assert.Equal("", texte.Contenu);
        Fabrique.Traduire(texte, "jouer", []);
        Assert.Equal(("Παίξε", abonnes + 1), (texte.Contenu, Abonnes()));
    }

    [Fact]
    public void Un_texte_detruit_ne_recoit_plus_les_changements_de_langue()
    {
        int abonnes = Abonnes();
        Texte texte = Fabrique.TexteTraduit(racine, "jouer", 40, Couleur.Blanc, "Texte");
        texte.Noeud.Detruire();
        Textes.Changer(Langue.El);
        hote.Image();

        Assert.Equal(("Jouer", abonnes), (texte.Contenu, Abonnes()));
    }

    [Fact]
    public void Un_bouton_porte_son_libelle_traduit_et_clique()
    {
        Element canevas = Fabrique.Canevas("Calque", racine, 10);
        Bouton bouton = Fabrique.Bouton(canevas.Noeud, "jouer", "Jouer");
        Fabrique.Placer(bouton.Noeud.Composant<Element>() ?? throw new InvalidOperationException(), 0.5f, new(700, 130));
        int clics = 0;
        bouton.SurClic += () => clics++;

        Texte libelle = bouton.Noeud.Enfant("Texte")?.Composant<Texte>() ?? throw new InvalidOperationException();
        Assert.Equal(("Jouer", 56, new Rectangle(new(190, 1135), new(890, 1265))), (libelle.Contenu, libelle.Taille, libelle.Element.Zone));
        hote.Cliquer(new(270, 600));
        Assert.Equal(1, clics);
    }

    [Fact]
    public void La_croix_se_loge_dans_le_coin_haut_droit_avec_son_icone_au_milieu()
    {
        Element canevas = Fabrique.Canevas("Calque", racine, 10);
        Bouton croix = Fabrique.BoutonCroix(canevas.Noeud);
        Element element = croix.Noeud.Composant<Element>() ?? throw new InvalidOperationException();
        Element icone = croix.Noeud.Enfant("Icone")?.Composant<Element>() ?? throw new InvalidOperationException();

        Assert.Equal(new Rectangle(new(900, 2220), new(1040, 2360)), element.Zone);
        Assert.Equal(new Rectangle(new(900 + 33.6f, 2220 + 33.6f), new(1040 - 33.6f, 2360 - 33.6f)), icone.Zone);
        Assert.Equal("Croix", Hote.Scene.Calques.Toucher(icone.ZoneEcran.Centre)?.Noeud.Nom);
    }

    [Fact]
    public void Un_champ_montre_son_aide_tant_qu_il_est_vide_et_garde_ses_marges()
    {
        Element canevas = Fabrique.Canevas("Calque", racine, 10);
        Champ champ = Fabrique.Champ(canevas.Noeud, "aide", "Nom");
        Fabrique.Placer(champ.Noeud.Composant<Element>() ?? throw new InvalidOperationException(), 0.5f, new(900, 120));
        Texte aide = champ.Noeud.Enfant("Aide")?.Composant<Texte>() ?? throw new InvalidOperationException();
        Texte saisie = champ.Noeud.Enfant("Saisie")?.Composant<Texte>() ?? throw new InvalidOperationException();

        Assert.Equal(("Ton nom", true), (aide.Contenu, aide.Noeud.Actif));
        Assert.Equal(new Rectangle(new(114, 1140), new(966, 1260)), saisie.Element.Zone);
        hote.Cliquer(new(270, 600));
        hote.Taper("Éloïse");
        Assert.Equal(("Éloïse", false), (saisie.Contenu, aide.Noeud.Actif));
    }

    /// <summary>How many handlers listen to changes of language.</summary>
    private static int Abonnes() =>
        (typeof(Textes).GetField(nameof(Textes.SurChangement), BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null)
            as Delegate)?.GetInvocationList().Length ?? 0;
}
