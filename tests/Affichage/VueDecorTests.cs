/*
 * Exercises VueDecor, which merges the elements DecorSol.Placer chooses for a map into one mesh
 * per kind of element and per block of 16 x 16 tiles. The expected values come from calling
 * DecorSol.Placer again on the same map, so the tests rely on it giving the same placement at each
 * call. Cultiver hides or restores the element of a tile, and the index counts and versions of the
 * meshes show which blocks were rebuilt. Herbe and Poser prepare the map and the view.
 */
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class VueDecorTests : IDisposable
{
    private readonly ModelesEssai modeles = new();

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void Une_carte_sans_decor_a_un_objet_decor_vide()
    {
        VueDecor decor = Poser(Cartes.Depuis(["mmm", "m.m", "mmm"]));

        Assert.Equal("Decor", decor.Noeud.Nom);
        Assert.Empty(decor.Noeud.Enfants.ToArray());
        Assert.Equal(0, decor.Visibles);
    }

    [Fact]
    public void Le_decor_se_fusionne_par_morceau_de_seize_tuiles_et_par_sorte()
    {
        CarteJeu carte = Herbe(40, 20);
        IReadOnlyList<ElementDecor> elements = DecorSol.Placer(carte);
        VueDecor decor = Poser(carte);

        Assert.Equal(elements.Count, decor.Visibles);
        // The integer division gives the block: on 40 x 20 tiles, columns 0 to 2 and rows 0 to 1,
        // so at most 6 blocks and 12 renderers for two kinds. A block without a kind has no key,
        // hence no renderer.
        int morceaux = elements.Select(e => (e.Tx / 16, e.Ty / 16, e.Type)).Distinct().Count();
        Rendu[] rendus = [.. decor.Noeud.Composants<Rendu>()];
        Assert.Equal(morceaux, rendus.Length);
        Assert.All(rendus, r => Assert.False(r.ProjetteOmbre));

        // Each bush is a box of 12 triangles.
        Assert.Equal(
            elements.Count(e => e.Type == TypeDecor.Buisson) * 36,
            rendus.Where(r => r.Noeud.Nom == "Buissons").Sum(r => r.Maillage.Indices.Length));
    }

    [Fact]
    public void Cultiver_cache_l_element_une_fois_et_ne_refait_que_son_morceau()
    {
        CarteJeu carte = Herbe(40, 20);
        ElementDecor buisson = DecorSol.Placer(carte).First(e => e.Type == TypeDecor.Buisson);
        VueDecor decor = Poser(carte);
        Rendu[] rendus = [.. decor.Noeud.Composants<Rendu>()];
        // Taken before any change and in the order of rendus, since the versions are compared by
        // index further down.
        int[] versions = [.. rendus.Select(r => r.Maillage.Version)];
        // Finds the block's bush mesh by its bounds, which must contain the centre of the bush's
        // tile. Z is negated because rows grow toward negative Z.
        Rendu sien = rendus.Single(r => r.Noeud.Nom == "Buissons" && r.Maillage.Limites.Min.X <= buisson.Tx + 0.5
            && r.Maillage.Limites.Max.X >= buisson.Tx + 0.5 && r.Maillage.Limites.Max.Z >= -(buisson.Ty + 0.5)
            && r.Maillage.Limites.Min.Z <= -(buisson.Ty + 0.5));
        int avant = sien.Maillage.Indices.Length;

        decor.Cultiver(buisson.Tx, buisson.Ty, true);
        decor.Cultiver(buisson.Tx, buisson.Ty, true);
        // Neither the repeated call nor this one may count: Visibles has to drop by exactly one.
        decor.Cultiver(0, 0, true);

        Assert.False(decor.Visible(buisson.Tx, buisson.Ty));
        Assert.Equal(DecorSol.Placer(carte).Count - 1, decor.Visibles);
        Assert.Equal(avant - 36, sien.Maillage.Indices.Length);
        // Meshes are rebuilt in place, so a changed version marks a rebuilt block while the
        // renderer stays the same object.
        Rendu[] refaits = [.. rendus.Where((r, i) => r.Maillage.Version != versions[i])];
        Assert.Contains(sien, refaits);
        (int x, int y) = (buisson.Tx / 16 * 16, buisson.Ty / 16 * 16);
        // The block's first tile is a multiple of 16, for example 21 / 16 * 16 = 16. The pebbles
        // of the same block may be rebuilt too, but a mesh centred in another block fails.
        Assert.All(refaits, r => Assert.True(r.Maillage.Limites.Centre is { X: var cx, Z: var cz }
            && cx > x && cx < x + 16 && cz < -y && cz > -(y + 16)));

        decor.Cultiver(buisson.Tx, buisson.Ty, false);
        Assert.Equal(avant, sien.Maillage.Indices.Length);
        Assert.True(decor.Visible(buisson.Tx, buisson.Ty));
    }

    [Fact]
    public void Un_morceau_dont_tout_est_cache_garde_un_maillage_vide_qui_se_remplit_au_retour()
    {
        // A lone strip of grass, far enough from the start to have a few elements.
        CarteJeu carte = Herbe(16, 16);
        ElementDecor[] buissons = [.. DecorSol.Placer(carte).Where(e => e.Type == TypeDecor.Buisson)];
        Assert.NotEmpty(buissons);
        VueDecor decor = Poser(carte);
        // A map of 16 x 16 tiles is a single block, so there is just one bush renderer to follow.
        Rendu rendu = Assert.Single(decor.Noeud.Composants<Rendu>(), r => r.Noeud.Nom == "Buissons");

        foreach (ElementDecor b in buissons)
            decor.Cultiver(b.Tx, b.Ty, true);
        Assert.Equal(0, rendu.Maillage.Indices.Length);
        // The emptied renderer must stay in place, because the bush restored below is read through
        // this same reference.
        Assert.Same(rendu, decor.Noeud.Sous("Buissons").Composant<Rendu>());

        decor.Cultiver(buissons[0].Tx, buissons[0].Ty, false);
        Assert.Equal(36, rendu.Maillage.Indices.Length);
    }

    [Fact]
    public void Un_morceau_sans_buisson_n_a_pas_d_objet_buissons_et_les_maillages_partent_avec_le_decor()
    {
        // Grass only where a field of grass would get pebbles, and bare borders between: the decor is pebbles alone.
        ElementDecor[] cailloux = [.. DecorSol.Placer(Herbe(16, 16)).Where(e => e.Type == TypeDecor.Cailloux)];
        Assert.NotEmpty(cailloux);
        string[] lignes = [.. Enumerable.Range(0, 16).Select(ty => new string([.. Enumerable.Range(0, 16)
            .Select(tx => Array.Exists(cailloux, e => (e.Tx, e.Ty) == (tx, ty)) ? '.' : 'b')]))];
        CarteJeu carte = Cartes.Depuis(lignes);
        // Confirms the premise: were a bush placed on this sparser map, the missing "Buissons"
        // node below would prove nothing.
        Assert.All(DecorSol.Placer(carte), e => Assert.Equal(TypeDecor.Cailloux, e.Type));

        VueDecor decor = Poser(carte);
        Assert.Equal(cailloux.Length, decor.Visibles);
        Assert.Null(decor.Noeud.Enfant("Buissons"));
        Assert.Equal(["Cailloux"], decor.Noeud.Enfants.ToArray().Select(n => n.Nom));

        // The meshes are collected first, as they can't be reached through the node once it is
        // destroyed.
        Maillage[] maillages = [.. decor.Noeud.Composants<Rendu>().Select(r => r.Maillage)];
        decor.Noeud.Detruire();
        modeles.Hote.Image();
        Assert.All(maillages, m => Assert.False(m.Vivante));
        // The merged meshes belong to the decor, but the model they were built from is shared and
        // must outlive it.
        Assert.True(Modeles.Charger("Cailloux").Maillage?.Vivante);
    }

    private static CarteJeu Herbe(int largeur, int hauteur) =>
        Cartes.Depuis([.. Enumerable.Repeat(new string('.', largeur), hauteur)]);

    private static VueDecor Poser(CarteJeu carte) =>
        VueDecor.Poser(carte, new Noeud("Monde"), Modeles.Charger("Buisson"), Modeles.Charger("Cailloux"));
}
