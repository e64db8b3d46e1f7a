/*
 * Measures that drawing a frame allocates no managed memory, once for a stone being mined near
 * flax with a following camera, once for players, floating texts and garden plots. Each test
 * builds its scene first, then defines a local Image that changes the scene and draws one frame
 * through the test host. Fifty frames warm things up, and the thread's allocation counter is
 * compared across the next hundred.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class AllocationsTests : IDisposable
{
    private readonly ModelesEssai modeles = new();

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void Une_image_de_minage_avec_du_lin_au_vent_et_la_camera_qui_suit_n_alloue_rien()
    {
        Noeud monde = ConstructeurMonde.Construire(Cartes.Depuis(["P.LLL", "..LLL", "....."]));
        IndexBlocs index = Assert.IsType<IndexBlocs>(monde.Composant<IndexBlocs>());
        CameraPlongeante suiveuse = ScenePlongeante.Installer();
        suiveuse.Cible = new Noeud("Joueur") { Position = new Vector3(1, 0, -1) };

        void Image(int numero)
        {
            // The modulo comes before the division, so progress runs from 0 to 0.99. The warm-up
            // only reaches phases 0 and 1; frames 50 to 99 bring phases 2 and 3 for the first
            // time, inside the measured part.
            index.Degrader(0, 0, DegradationBlocs.Phase(numero % 100 / 100f));
            suiveuse.Cible.Position += new Vector3(0.01f, 0, 0);
            modeles.Hote.Image();
        }

        for (int i = 0; i < 50; i++)
            Image(i);
        long avant = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 50; i < 150; i++)
            Image(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - avant);
    }

    [Fact]
    public void Une_image_de_joueurs_au_travail_de_textes_flottants_et_de_potager_n_alloue_rien()
    {
        Textes.Charger("""{"phrase.salut": {"fr": "Salut"}}""");
        Camera camera = ScenePlongeante.Installer().Noeud.Composant<Camera>() ?? throw new InvalidOperationException("sans caméra");
        var joueurs = new VueJoueurs();
        var textes = new TextesFlottants();
        var potager = new VuePotager();
        var parcelles = new ParcellesClient();
        parcelles.Appliquer(new Parcelles(false,
            [new ParcelleEtat(1, 1, EtatParcelle.MEUBLE, 0, 90_000), new ParcelleEtat(2, 1, EtatParcelle.POUSSE, 0, 90_000),
             new ParcelleEtat(3, 1, EtatParcelle.MUR, 0, 90_000), new ParcelleEtat(4, 1, EtatParcelle.MAUVAISE_HERBE, 0, 0)],
            new DureesParcelles(90_000, 90_000, 90_000)), 0);
        // Built once out here, because an array or a set created in Image would itself count as an
        // allocation.
        int[] tuile = [1, 2];
        HashSet<string> presents = ["a", "b"];
        int coups = 0;
        joueurs.SurCoup += (_, _, _) => coups++;
        joueurs.Cadence("a", 0.3f);
        joueurs.Mettre("b", Vector3.Zero, "B", null);
        joueurs.Dire("b", "salut", 0, 1);
        textes.Lancer(Vector3.One, "+1", TextesFlottants.VertNeon, 0, null, Sens.Monte);
        textes.Lancer(Vector3.One, "-1 %", TextesFlottants.Rouge, 0, null, Sens.Descend);

        void Image(int numero)
        {
            float t = numero * 0.02f;
            joueurs.Mettre("a", new Vector3(1.5f + 0.01f * numero, 0, -3.5f), "A", numero % 40 < 30 ? tuile : null);
            joueurs.Mettre("b", Vector3.Zero, "B", null);
            joueurs.Retirer(presents);
            joueurs.ActualiserBulles(t);
            potager.Actualiser(parcelles, t);
            joueurs.Orienter(camera);
            potager.Orienter(camera);
            // This clock wraps after 50 frames, so the texts launched at time 0 are never older
            // than 0.98 s when updated.
            textes.Actualiser(numero % 50 * 0.02f, camera);
            modeles.Hote.Image();
        }

        for (int i = 0; i < 50; i++)
            Image(i);
        long avant = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 50; i < 150; i++)
            Image(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - avant);
        // Without a blow struck, the zero above could come from players who did no work.
        Assert.True(coups > 0);
    }
}
