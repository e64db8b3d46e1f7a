using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Which blocks of the current map are depleted, and who is working which.</summary>
public sealed class RessourcesClient
{
    private readonly HashSet<(int Tx, int Ty)> epuises = [];
    private readonly Dictionary<(int Tx, int Ty), string> reservations = [];

    /// <summary>Applies a message here and to the map, and returns the blocks to redraw.</summary>
    /// <remarks>Those are the message's own, then the ones that a full message restores, then the ones that it frees.</remarks>
    public IReadOnlyList<BlocEtat> Appliquer(Ressources message, CarteJeu carte)
    {
        List<BlocEtat> blocs = [.. message.R];
        if (message.Complet)
        {
            var omises = epuises.Concat(reservations.Keys).Except(message.R.Select(bloc => (bloc.Tx, bloc.Ty)));
            blocs.AddRange(omises.Select(tuile => new BlocEtat(tuile.Tx, tuile.Ty, Epuise: false, Par: null)));
        }

        foreach (var bloc in blocs)
            Poser(bloc, carte);

        return blocs;
    }

    /// <summary>The id of the player who holds a block.</summary>
    public string? ReservePar(int tx, int ty) => reservations.GetValueOrDefault((tx, ty));

    private void Poser(BlocEtat bloc, CarteJeu carte)
    {
        var tuile = (bloc.Tx, bloc.Ty);
        if (bloc.Epuise)
        {
            epuises.Add(tuile);
            carte.Epuiser(bloc.Tx, bloc.Ty);
        }
        else
        {
            epuises.Remove(tuile);
            carte.Reapparaitre(bloc.Tx, bloc.Ty);
        }

        if (bloc.Par is null)
            reservations.Remove(tuile);
        else
            reservations[tuile] = bloc.Par;
    }
}
