namespace Fenk.Plateforme;

/// <summary>A run of indices in a mesh.</summary>
public readonly record struct Plage(int Debut, int Nombre);

/// <summary>
/// Objects that never move, merged into one mesh and sorted into square chunks of ground, row after row. The chunks
/// in view are then a few runs of that mesh, and a hidden object is a gap in a run.
/// </summary>
public sealed class LotStatique : Composant
{
    private const float COTE_TRONCON = 4;

    /// <summary>What is flatter than this lies on the ground, where its shadow would never show.</summary>
    private const float HAUTEUR_OMBRE_MIN = 0.1f;

    private readonly Rangee[] rangees;
    private readonly Boite limites;

    private LotStatique(Materiau materiau, bool projetteOmbre, bool recoitOmbre, IEnumerable<Rendu> rendus)
    {
        (Materiau, ProjetteOmbre, RecoitOmbre) = (materiau, projetteOmbre, recoitOmbre);
        List<Morceau> morceaux = [];
        int debut = 0;

        Piece Placer(Rendu rendu)
        {
            var piece = new Piece(rendu, new Plage(debut, rendu.Maillage.Indices.Length));
            debut += piece.Plage.Nombre;
            morceaux.Add(new Morceau(rendu.Maillage, rendu.Noeud.MatriceMonde) { Teinte = rendu.Materiau.Couleur });
            rendu.Figer();
            return piece;
        }

        Troncon Assembler(IEnumerable<Rendu> voisins) =>
            new(Englober(voisins.Select(r => r.Limites)), [.. voisins.Select(Placer)]);

        rangees =
        [
            .. from rangee in Trancher(rendus, axe: 2)
               let troncons = Trancher(rangee, axe: 0).Select(Assembler).ToArray()
               select new Rangee(Englober(troncons.Select(t => t.Limites)), troncons),
        ];
        Maillage.Fusionner([.. morceaux]);
        limites = Englober(rangees.Select(r => r.Limites));
    }

    public Maillage Maillage { get; } = new("Lot statique");

    public Materiau Materiau { get; }

    public bool ProjetteOmbre { get; }

    public bool RecoitOmbre { get; }

    /// <summary>
    /// Batches all that is shown under a node. It can still be hidden, but no longer moved or repainted. The colours of
    /// materials go into the vertices, so that objects that differ only by colour share a batch.
    /// </summary>
    public static void Combiner(Noeud racine)
    {
        var lots = racine.Composants<Rendu>()
            .Where(rendu => rendu.EnService)
            .ToLookup(rendu => (
                Materiau: rendu.Materiau with { Couleur = Couleur.Blanc },
                Ombre: FaitDeLOmbre(rendu),
                rendu.RecoitOmbre));
        foreach (var lot in lots)
            racine.Ajouter(new LotStatique(lot.Key.Materiau, lot.Key.Ombre, lot.Key.RecoitOmbre, lot));
    }

    /// <summary>Adds the runs that are shown and in view, joining those that follow each other.</summary>
    internal void Recueillir(in Volume volume, List<Plage> plages)
    {
        foreach (Rangee rangee in rangees)
        {
            if (!volume.Touche(rangee.Limites))
                continue;

            foreach (Troncon troncon in rangee.Troncons)
            {
                if (volume.Touche(troncon.Limites))
                    Recueillir(troncon, plages);
            }
        }
    }

    protected override void Activer()
    {
        Noeud.Scene.Lots.Add(this);
        Noeud.Scene.Immobiles.Noter(limites);
    }

    protected override void Desactiver()
    {
        Noeud.Scene.Lots.Remove(this);
        Noeud.Scene.Immobiles.Noter(limites);
    }

    protected override void Liberer() => Maillage.Dispose();

    private static void Recueillir(Troncon troncon, List<Plage> plages)
    {
        foreach ((Rendu rendu, Plage plage) in troncon.Pieces)
        {
            if (!rendu.EnService)
                continue;

            if (plages is [.., var derniere] && derniere.Debut + derniere.Nombre == plage.Debut)
                plages[^1] = derniere with { Nombre = derniere.Nombre + plage.Nombre };
            else
                plages.Add(plage);
        }
    }

    private static bool FaitDeLOmbre(Rendu rendu) => rendu.ProjetteOmbre && rendu.Limites.Max.Y > HAUTEUR_OMBRE_MIN;

    private static IEnumerable<IEnumerable<Rendu>> Trancher(IEnumerable<Rendu> rendus, int axe) =>
        rendus.GroupBy(rendu => (int)MathF.Floor(rendu.Noeud.PositionMonde[axe] / COTE_TRONCON)).OrderBy(tranche => tranche.Key);

    private static Boite Englober(IEnumerable<Boite> boites) => boites.Aggregate((a, b) => a.Union(b));

    private readonly record struct Piece(Rendu Rendu, Plage Plage);

    private sealed record Troncon(Boite Limites, Piece[] Pieces);

    private sealed record Rangee(Boite Limites, Troncon[] Troncons);
}
