using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class IndexBlocsTests : IDisposable
{
    private static readonly Couleur Feuillage = new(0.25f, 0.6f, 0.28f);

    private readonly ModelesEssai modeles = new();
    private readonly Noeud monde;
    private readonly IndexBlocs index;

    // A stone at (0, 0), a tree at (2, 0), flax at (4, 0) and iron at (4, 1).
    public IndexBlocsTests()
    {
        monde = ConstructeurMonde.Construire(Cartes.Depuis(["P.A.L", "....F"]));
        index = Assert.IsType<IndexBlocs>(monde.Composant<IndexBlocs>());
    }

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void Un_arbre_cache_laisse_sa_souche_qui_repart_quand_il_revient_et_sert_encore()
    {
        Noeud arbre = monde.Sous("Ressources").Sous("Arbre (2,0)");
        Assert.Null(index.Souche(2, 0));

        index.Afficher(2, 0, false);
        Noeud souche = Assert.IsType<Noeud>(index.Souche(2, 0));
        Assert.Equal(("Souche (2,0)", false, true), (souche.Nom, arbre.ActifDansScene, souche.ActifDansScene));
        Outils.Proche(arbre.PositionMonde, souche.PositionMonde);
        Outils.Proche(arbre.RotationMonde, souche.RotationMonde);

        index.Afficher(2, 0, true);
        Assert.Equal((true, false), (arbre.ActifDansScene, souche.ActifDansScene));
        index.Afficher(2, 0, false);
        Assert.Same(souche, index.Souche(2, 0));
        Assert.Single(monde.Enfants.ToArray(), n => n.Nom.StartsWith("Souche", StringComparison.Ordinal));
    }

    [Fact]
    public void Un_lin_cueilli_reprend_sa_pose_de_repos_montre_sa_tige_et_ondule_de_nouveau_a_son_retour()
    {
        Noeud lin = monde.Sous("Lins").Sous("Lin (4,0)");
        Quaternion repos = lin.Rotation;
        modeles.Hote.Attendre(500);
        Assert.NotEqual(repos, lin.Rotation);

        index.Afficher(4, 0, false);
        Assert.Equal(repos, lin.Rotation);
        Assert.False(index.Fleurs.Anime(4, 0));
        Assert.Equal("TigeLin (4,0)", index.TigeVide(4, 0)?.Nom);
        Assert.True(index.TigeVide(4, 0)?.ActifDansScene);

        index.Afficher(4, 0, true);
        Assert.True(index.Fleurs.Anime(4, 0));
        Assert.False(index.TigeVide(4, 0)?.ActifDansScene);
        modeles.Hote.Attendre(300);
        Assert.NotEqual(repos, lin.Rotation);
    }

    [Fact]
    public void Les_fissures_d_un_minerai_epousent_son_rocher_et_jamais_un_arbre_ni_un_lin()
    {
        Noeud rocher = monde.Sous("Ressources").Sous("MineraiPierre (0,0)").Sous("Rocher");
        index.Degrader(0, 0, 5);

        Rendu voile = Assert.IsType<Rendu>(index.Voile(0, 0));
        Assert.Equal("Fissures (0,0)", voile.Noeud.Nom);
        Assert.Same(rocher.Composant<Rendu>()?.Maillage, voile.Maillage);
        Assert.Same(DegradationBlocs.Materiau(3), voile.Materiau);
        Outils.Proche(rocher.EchelleMonde * 1.03f, voile.Noeud.EchelleMonde);
        Outils.Proche(rocher.PositionMonde, voile.Noeud.PositionMonde);
        Assert.False(voile.ProjetteOmbre || voile.RecoitOmbre);

        index.Degrader(0, 0, 1);
        Assert.Same(DegradationBlocs.Materiau(1), voile.Materiau);
        index.Degrader(0, 0, -1);
        Assert.False(voile.Noeud.Actif);
        index.Degrader(0, 0, 0);
        Assert.Same(voile, index.Voile(0, 0));
        Assert.True(voile.Noeud.Actif);

        index.Degrader(2, 0, 2);
        index.Degrader(4, 0, 2);
        index.Degrader(9, 9, 2);
        Assert.Null(index.Voile(2, 0));
        Assert.Null(index.Voile(4, 0));
        Assert.Null(index.Voile(9, 9));
    }

    [Fact]
    public void Sans_rocher_les_fissures_sont_une_boite_un_peu_plus_grande_que_le_bloc()
    {
        var bloc = new Noeud("Bloc", monde) { Position = new Vector3(7.5f, 0, -7.5f) };
        new Noeud("bas", bloc) { Position = new Vector3(0, 0.5f, 0) }.Ajouter(new Rendu(Solides.Cube, Materiau.Defaut));
        new Noeud("haut", bloc) { Position = new Vector3(0.5f, 1.5f, 0) }.Ajouter(new Rendu(Solides.Cube, Materiau.Defaut));
        index.Enregistrer(7, 7, bloc, arbre: false);

        index.Degrader(7, 7, 0);
        Noeud voile = Assert.IsType<Rendu>(index.Voile(7, 7)).Noeud;
        Outils.Proche(new Vector3(7.75f, 1, -7.5f), voile.PositionMonde);
        Outils.Proche(new Vector3(1.5f, 2, 1) * 1.03f, voile.EchelleMonde);
        Assert.Same(Solides.Cube, index.Voile(7, 7)?.Maillage);
    }

    [Fact]
    public void Un_bloc_cache_ne_se_fissure_ni_n_eclate_et_sa_fissure_s_en_va_avec_lui()
    {
        index.Degrader(4, 1, 2);
        index.Afficher(4, 1, false);

        Assert.False(index.Voile(4, 1)?.Noeud.Actif);
        index.Degrader(4, 1, 2);
        Assert.False(index.Voile(4, 1)?.Noeud.Actif);
        Assert.False(index.Eclater(4, 1, Vector3.Zero));
        Assert.False(index.Exploser(4, 1));
        Assert.False(index.Eclater(9, 9, Vector3.Zero));
        index.Afficher(9, 9, false);
        Assert.Empty(index.Eclats.Particules.ToArray());
    }

    [Fact]
    public void Un_coup_sur_la_pierre_projette_trente_eclats_vers_le_haut_depuis_le_bas_du_bloc()
    {
        Noeud bloc = monde.Sous("Ressources").Sous("MineraiPierre (0,0)");
        Boite limites = Limites(bloc);
        Assert.True(index.Eclater(0, 0, new Vector3(0.5f, 0, -2)));

        Particule[] eclats = index.Eclats.Particules.ToArray();
        Assert.Equal(30, eclats.Length);
        (Couleur gris, Couleur veine) = (Couleur(bloc.Sous("Rocher")), Couleur(bloc.Sous("Veine")));
        foreach (Particule eclat in eclats)
        {
            Assert.True(eclat.Position.Y >= limites.Centre.Y - limites.Taille.Y / 4 - 1e-5f);
            Assert.True(eclat.Vitesse.Y >= 0);
            Assert.InRange(eclat.Vitesse.Length(), 1.2f - 1e-4f, 2.6f + 1e-4f);
            Assert.InRange(eclat.Taille.X, 0.4f * 0.18f - 1e-5f, 0.156f + 1e-5f);
            Assert.InRange(eclat.VieS, 0.6f, 1.0f);
            Assert.InRange(eclat.Couleur.R, Math.Min(gris.R, veine.R) * 0.75f - 0.004f, Math.Max(gris.R, veine.R) * 0.75f + 0.004f);
        }
    }

    [Fact]
    public void Un_minerai_epuise_explose_en_quatre_vingts_eclats_qui_vivent_plus_longtemps()
    {
        Assert.True(index.Exploser(4, 1));

        Particule[] eclats = index.Eclats.Particules.ToArray();
        Assert.Equal(80, eclats.Length);
        Assert.All(eclats, e => Assert.InRange(e.VieS, 0.9f, 1.5f));
        Assert.All(eclats, e => Assert.InRange(e.Vitesse.Length(), 2.5f - 1e-4f, 5.5f + 1e-4f));
    }

    [Theory]
    [InlineData(2.5f, -0.5f, 0, 1)] // the striker right above the tree: the leaves go north
    [InlineData(0.5f, -0.5f, 1, 0)] // from the west: to the east
    public void Les_feuilles_s_envolent_loin_de_celui_qui_frappe(float x, float z, float versX, float versZ)
    {
        Noeud arbre = monde.Sous("Ressources").Sous("Arbre (2,0)");
        Assert.True(index.Eclater(2, 0, new Vector3(x, 2, z)));

        Particule[] feuilles = index.Envol.Particules.ToArray();
        Assert.Equal(5, feuilles.Length);
        Couleur feuillage = Couleur(arbre.Sous("Feuillage"));
        foreach (Particule feuille in feuilles)
        {
            Assert.True(feuille.Vitesse.X * versX + feuille.Vitesse.Z * versZ > 0);
            Assert.InRange(feuille.Vitesse.Y, 0.6f, 1.2f);
            Assert.InRange(feuille.Couleur.V, feuillage.V * 0.8f - 0.004f, feuillage.V + 0.004f);
            Assert.Equal(feuille.Taille.X / 0.6f, feuille.Taille.Z, 1e-4f);
        }
    }

    [Fact]
    public void Un_arbre_sans_rien_a_dessiner_perd_des_feuilles_vertes_et_le_lin_des_petales_bleus()
    {
        index.Enregistrer(8, 8, new Noeud("Arbre nu", monde) { Position = new Vector3(8.5f, 0, -8.5f) }, arbre: true);
        Assert.True(index.Exploser(8, 8));
        Assert.True(index.Eclater(4, 0, Vector3.Zero));

        Particule[] envol = index.Envol.Particules.ToArray();
        foreach (Particule feuille in envol[..5])
        {
            Assert.InRange(feuille.Couleur.V, Feuillage.V * 0.8f - 0.004f, Feuillage.V + 0.004f);
            Assert.InRange(feuille.Couleur.A, 0.8f - 0.004f, 1);
        }

        Assert.All(envol[5..], p => Assert.InRange(p.Couleur.B, 0.9f - 0.004f, 1));
        Assert.Empty(index.Eclats.Particules.ToArray());
    }

    [Fact]
    public void Un_bloc_tenu_par_un_autre_porte_une_seule_marque_qui_s_en_va_quand_il_le_lache()
    {
        index.MarquerOccupe(0, 0, true);
        index.MarquerOccupe(0, 0, true);
        index.MarquerOccupe(2, 0, false);

        Noeud marque = Assert.Single(monde.Enfants.ToArray(), n => n.Nom.StartsWith("Occupé", StringComparison.Ordinal));
        Assert.Equal("Occupé (0,0)", marque.Nom);
        Outils.Proche(new Vector3(0.5f, 1.25f, -0.5f), marque.PositionMonde);

        index.MarquerOccupe(0, 0, false);
        Assert.False(marque.Vivant);
    }

    private static Couleur Couleur(Noeud piece) => piece.Composant<Rendu>()?.Couleur ?? throw new InvalidOperationException();

    private static Boite Limites(Noeud bloc) =>
        bloc.Composants<Rendu>().Select(r => r.Limites).Aggregate((a, b) => a.Union(b));
}
