using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Moves the player's own character ahead of the server, and replays what the server has not applied yet.</summary>
public sealed class Predicteur(CarteJeu carte, Vecteur posInitiale, long premiereSeq)
{
    private readonly Queue<(long Seq, Vecteur Direction)> enAttente = new(Constantes.TAMPON_INTENTIONS);

    public Vecteur Position { get; private set; } = posInitiale;

    public long SeqSuivante { get; private set; } = premiereSeq;

    /// <summary>Takes one step and returns the message that tells the server of it.</summary>
    public Intention Appliquer(Vecteur intention)
    {
        if (enAttente.Count == Constantes.TAMPON_INTENTIONS)
            enAttente.Dequeue();

        var seq = SeqSuivante++;
        enAttente.Enqueue((seq, intention));
        FaireUnPas(intention);
        return new Intention(seq, intention.X, intention.Y);
    }

    /// <summary>Starts again from where the server put the player once it had applied the intention seqServeur.</summary>
    public void Reconcilier(Vecteur posServeur, long seqServeur)
    {
        while (enAttente.TryPeek(out var ancienne) && ancienne.Seq <= seqServeur)
            enAttente.Dequeue();

        Position = posServeur;
        foreach (var (_, direction) in enAttente)
            FaireUnPas(direction);
    }

    private void FaireUnPas(Vecteur direction) => Position = Deplacement.Deplacer(carte, Position, direction, Constantes.DT);
}
