/*
 * Walks a scene's renderers and static batches, keeps what touches the volume of the pass, and
 * gathers renderers that share a mesh, material and shadow flag into one draw with several copies.
 * Both public fills go through Remplir, which starts the list over; the view fill then adds the
 * particle emitters. Draws are pooled and overwritten, so a span taken from Dessins is good only
 * until the next fill.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Fenk.Plateforme;

/// <summary>What one pass has to draw of a scene, culled and grouped. Refilling it allocates nothing once it has grown.</summary>
public sealed class ListeDessins
{
    private readonly List<Dessin> reserve = [];
    private readonly Dictionary<(Maillage, Materiau, bool), Dessin> groupes = [];
    /// <summary>
    /// How many entries of the pool are in use. Those past it keep stale content until Ajouter
    /// hands them out again.
    /// </summary>
    private int nombre;

    public ReadOnlySpan<Dessin> Dessins => CollectionsMarshal.AsSpan(reserve)[..nombre];

    /// <summary>Moving objects come first, so that the ground behind them is not shaded for nothing.</summary>
    public void RemplirPourVue(Scene scene, Camera camera)
    {
        var volume = new Volume(camera.VueProjection);
        Remplir(scene, volume);
        foreach (Emetteur emetteur in scene.Emetteurs)
        {
            // Testing for particles first avoids creating a group that would hold no copy.
            if (!emetteur.Particules.IsEmpty && volume.Touche(emetteur.Limites))
                emetteur.Recueillir(camera.Noeud.RotationMonde, Groupe(emetteur.Maillage, emetteur.Materiau, false).Exemplaires);
        }
    }

    /// <summary>The shadows of what stands still, static batches included, or of what moves.</summary>
    public void RemplirPourOmbre(Scene scene, in Volume volume, bool immobiles) =>
        Remplir(scene, volume, immobiles ? Ombres.Immobiles : Ombres.Mobiles);

    private void Remplir(Scene scene, in Volume volume, Ombres ombres = Ombres.Aucune)
    {
        nombre = 0;
        groupes.Clear();
        bool pourOmbre = ombres != Ombres.Aucune;
        foreach (Rendu rendu in scene.Rendus)
        {
            bool exclu = pourOmbre && (!rendu.ProjetteOmbre || rendu.Immobile != (ombres == Ombres.Immobiles));
            if (exclu || rendu.Maillage.Indices.IsEmpty || !volume.Touche(rendu.Limites))
                continue;

            // A shadow pass ignores materials, so renderers that differ only by material share one
            // draw.
            Dessin groupe = pourOmbre
                ? Groupe(rendu.Maillage, Materiau.Defaut, false)
                : Groupe(rendu.Maillage, rendu.Materiau, rendu.RecoitOmbre);
            groupe.Exemplaires.Add(new Exemplaire(rendu.Noeud.MatriceMonde, Couleur.Blanc));
        }

        foreach (LotStatique lot in scene.Lots)
        {
            if (pourOmbre && (!lot.ProjetteOmbre || ombres == Ombres.Mobiles))
                continue;

            Dessin dessin = Ajouter(lot.Maillage, lot.Materiau, lot.RecoitOmbre);
            dessin.Exemplaires.Add(new Exemplaire(Matrix4x4.Identity, Couleur.Blanc));
            lot.Recueillir(volume, dessin.Plages);
            // The draw had to exist before culling could fill its runs. If no run is in view,
            // stepping back frees its slot, which works because it was the last one added.
            if (dessin.Plages.Count == 0)
                nombre--;
        }
    }

    private Dessin Groupe(Maillage maillage, Materiau materiau, bool recoitOmbre)
    {
        if (!groupes.TryGetValue((maillage, materiau, recoitOmbre), out Dessin? dessin))
        {
            dessin = groupes[(maillage, materiau, recoitOmbre)] = Ajouter(maillage, materiau, recoitOmbre);
            // One run covers the whole mesh, however many copies join the group later.
            dessin.Plages.Add(new Plage(0, maillage.Indices.Length));
        }

        return dessin;
    }

    private Dessin Ajouter(Maillage maillage, Materiau materiau, bool recoitOmbre)
    {
        if (nombre == reserve.Count)
            reserve.Add(new Dessin());

        Dessin dessin = reserve[nombre++];
        (dessin.Maillage, dessin.Materiau, dessin.RecoitOmbre) = (maillage, materiau, recoitOmbre);
        dessin.Exemplaires.Clear();
        dessin.Plages.Clear();
        return dessin;
    }

    private enum Ombres { Aucune, Immobiles, Mobiles }
}
