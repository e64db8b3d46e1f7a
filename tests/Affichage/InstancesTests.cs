using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class InstancesTests : IDisposable
{
    private readonly ModelesEssai modeles = new();

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void Les_joueurs_les_parcelles_et_le_lin_qui_partagent_un_maillage_se_dessinent_ensemble()
    {
        ConstructeurMonde.Construire(Cartes.Depuis(["........", ".LLL....", "........", "........"]));
        var joueurs = new VueJoueurs();
        for (int i = 0; i < 3; i++)
            joueurs.Mettre("j" + i, RepereMonde.CentreTuile(i + 1, 3), "J", [i + 1, 2]);

        var parcelles = new ParcellesClient();
        parcelles.Appliquer(new Parcelles(false,
            [new ParcelleEtat(5, 1, EtatParcelle.MUR, 0, 9_000), new ParcelleEtat(6, 1, EtatParcelle.MUR, 0, 9_000),
             new ParcelleEtat(5, 2, EtatParcelle.MUR, 0, 9_000)], new DureesParcelles(9_000, 9_000, 0)), 0);
        new VuePotager().Actualiser(parcelles, 0);
        Camera camera = new Noeud("Dessus") { Position = new Vector3(4, 20, -2), Rotation = Rotations.Angles(90, 0, 0) }
            .Ajouter(new Camera { Loin = 100 });

        var liste = new ListeDessins();
        liste.RemplirPourVue(Hote.Scene, camera);

        // One draw of each shared mesh, with a copy per object.
        foreach (string modele in new[] { "Joueur", "Pioche", "TerreMeuble", "Ble", "Lin" })
        {
            Maillage maillage = Premier(Modeles.Charger(modele));
            Dessin dessin = Assert.Single(liste.Dessins.ToArray(), d => d.Maillage == maillage);
            Assert.Equal(3, dessin.Exemplaires.Count);
        }
    }

    private static Maillage Premier(Gabarit modele) =>
        modele.Arbre().Select(g => g.Maillage).OfType<Maillage>().First();
}
