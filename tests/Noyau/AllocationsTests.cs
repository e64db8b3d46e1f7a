/*
 * Holds the questions asked on each image to zero bytes on the managed heap. One local function
 * plays an image: what is at hand, the passage between worlds, a tile's sheet, the players'
 * positions and the plots, all on objects built once beforehand. It runs 50 times unmeasured, then
 * 100 times between two readings of the thread's allocation counter.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class AllocationsTests
{
    [Fact]
    public void Les_questions_de_chaque_image_n_allouent_rien()
    {
        EnFrancais("tuile.ble=blé", "fiche.pousse={0} %", "duree.seconde=s");
        var carte = Plan("o.P>/..l.");
        var position = new Vecteur(24, 24);
        var parcelles = UnPotager(
            [.. Enumerable.Range(0, 100).Select(tx => new ParcelleEtat(tx, 1, EtatParcelle.POUSSE, 0, 9500))]);
        var (ressources, pnjs) = (new RessourcesClient(), new PnjsClient());
        var (passage, interpolateur) = (new PassageMonde(), new Interpolateur());
        var sac = UnSac(9, new ObjetSac(0, "PIOCHE", 1, 50));
        var etat = new Etat(0, [.. Enumerable.Range(0, 50).Select(i => Joueur($"j{i}", i))]);
        List<(int, int)> tuiles = [];
        pnjs.Placer(PnjsClient.FORGERON, 9, 9);
        passage.Recevoir(carte, position, 0);
        passage.Avancer(new Vecteur(1, 0), 0);

        void Image(int numero)
        {
            // The two clocks move at different paces: by image 149 the seconds have only reached
            // 0.149, while the interpolator has been given states 50 ms apart, up to 7450.
            var (tempsS, tempsMs) = (numero / 1000f, numero * 50.0);
            ActionsDisponibles.GesteAuContact(position, carte, ressources, "moi", parcelles, sac, tempsS, pnjs);
            ActionsDisponibles.Jauge(Geste.Miner, TypeRessource.MineraiFer, sac);
            pnjs.ForgeronAuContact(position.X, position.Y);
            passage.Recevoir(carte, position, 0);
            passage.Guetter(new Vecteur(56, 8), carte, tempsS);
            passage.Actualiser(tempsS);
            InfoTuile.Fiche(carte, parcelles, 1, 1, tempsS);
            interpolateur.Ajouter(etat, tempsMs);
            foreach (var (_, joueur) in interpolateur.Positions(tempsMs + 25))
                carte.CheminSous(new Vecteur(joueur.X, joueur.Y));
            parcelles.CopierTuiles(tuiles);
            foreach (var (tx, ty) in tuiles)
                _ = (parcelles.Etat(tx, ty, tempsS), parcelles.Croissance(tx, ty, tempsS), parcelles.VieRestante(tx, ty, tempsS));
        }

        // What is allocated only once, such as the growth of the reused list of tiles, must happen
        // here, before the first reading.
        for (var i = 0; i < 50; i++)
            Image(i);
        var avant = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 50; i < 150; i++)
            Image(i);

        // The counter is read before the assertion is entered, so nothing the assertion itself
        // allocates is counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - avant);
    }
}
