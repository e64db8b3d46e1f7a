using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Places the other players slightly in the past, between the two world states around that moment.</summary>
public sealed class Interpolateur
{
    private readonly List<Instantane> tampon = new(Constantes.TAMPON_INSTANTANES);
    private readonly Dictionary<string, PositionInterpolee> positions = [];

    public int Taille => tampon.Count;

    /// <summary>Records a world state. Of two entries with one id, the first is kept.</summary>
    public void Ajouter(Etat etat, double recuAMs)
    {
        var joueurs = Taille == Constantes.TAMPON_INSTANTANES ? RecyclerLePlusAncien() : new(etat.E.Count);
        for (var i = 0; i < etat.E.Count; i++)
            joueurs.TryAdd(etat.E[i].Id, etat.E[i]);

        tampon.Add(new Instantane(recuAMs, joueurs));
    }

    /// <summary>The players of the newest state, by id.</summary>
    /// <remarks>The next call refills the same dictionary. Its type is concrete so that walking it allocates nothing.</remarks>
    public Dictionary<string, PositionInterpolee> Positions(double maintenantMs)
    {
        positions.Clear();
        if (Taille == 0)
            return positions;

        var (avant, apres, t) = Encadrer(maintenantMs - Constantes.RETARD_INTERPOLATION_MS);
        foreach (var (id, recente) in tampon[^1].Joueurs)
        {
            var cible = apres.GetValueOrDefault(id, recente);
            var (x, y) = avant?.GetValueOrDefault(id) is { } origine
                ? (origine.X + (cible.X - origine.X) * t, origine.Y + (cible.Y - origine.Y) * t)
                : (cible.X, cible.Y);
            positions[id] = new PositionInterpolee(x, y, cible.D, cible.P, cible.M);
        }

        return positions;
    }

    /// <summary>The states on either side of a moment and its place between them; no Avant when nothing is to blend.</summary>
    private (Dictionary<string, EntiteEtat>? Avant, Dictionary<string, EntiteEtat> Apres, double T) Encadrer(double renduMs)
    {
        var k = 0;
        while (k < Taille && tampon[k].RecuMs <= renduMs)
            k++;

        if (k == 0 || k == Taille)
            return (null, tampon[k == 0 ? 0 : ^1].Joueurs, 0);

        var (avant, apres) = (tampon[k - 1], tampon[k]);
        var ecartMs = apres.RecuMs - avant.RecuMs;
        return ecartMs <= Constantes.ECART_MAX_INTERPOLATION_MS
            ? (avant.Joueurs, apres.Joueurs, (renduMs - avant.RecuMs) / ecartMs)
            : (null, apres.Joueurs, 0);
    }

    private Dictionary<string, EntiteEtat> RecyclerLePlusAncien()
    {
        var joueurs = tampon[0].Joueurs;
        tampon.RemoveAt(0);
        joueurs.Clear();
        return joueurs;
    }

    private readonly record struct Instantane(double RecuMs, Dictionary<string, EntiteEtat> Joueurs);
}
