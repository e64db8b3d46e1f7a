using System.Collections.Concurrent;

namespace Fenk.Plateforme;

/// <summary>
/// Brings work back to the main loop: notifications from other threads, awaited continuations and timed waits.
/// A routine that spans frames is an async method that awaits <see cref="ImageSuivante"/> or <see cref="Delai"/>.
/// </summary>
public sealed class Boucle(Temps temps, Journal journal) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Appel, object? Argument)> appels = new();
    private readonly List<(double EcheanceMs, TaskCompletionSource Fin)> attentes = [];

    /// <summary>Runs an action on the main loop, before the next frame's updates. Safe from any thread.</summary>
    public void Poster(Action action) => Post(static a => (a as Action)?.Invoke(), action);

    /// <summary>Completes at the start of the first frame after that much real time.</summary>
    public Task Delai(double dureeMs)
    {
        var fin = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        attentes.Add((temps.ReelMs + dureeMs, fin));
        return fin.Task;
    }

    public Task ImageSuivante() => Delai(0);

    /// <summary>Lets a routine run on its own, and logs it if it fails.</summary>
    public async void Lancer(Task routine)
    {
        try
        {
            await routine;
        }
        catch (Exception faute)
        {
            journal.Exception(faute);
        }
    }

    public override void Post(SendOrPostCallback d, object? state) => appels.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void Vider()
    {
        TerminerAttentesEchues();
        while (appels.TryDequeue(out var suivant))
        {
            try
            {
                suivant.Appel(suivant.Argument);
            }
            catch (Exception faute)
            {
                journal.Exception(faute);
            }
        }
    }

    private void TerminerAttentesEchues()
    {
        double maintenantMs = temps.ReelMs;
        int gardees = 0;
        for (int i = 0; i < attentes.Count; i++)
        {
            if (attentes[i].EcheanceMs <= maintenantMs)
                attentes[i].Fin.SetResult();
            else
                attentes[gardees++] = attentes[i];
        }

        attentes.RemoveRange(gardees, attentes.Count - gardees);
    }
}
