using System.Numerics;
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
}
