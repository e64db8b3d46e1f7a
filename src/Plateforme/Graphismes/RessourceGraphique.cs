namespace Fenk.Plateforme;

/// <summary>Data of which the renderer keeps a copy on the GPU, until its owner disposes of it.</summary>
public abstract class RessourceGraphique(string nom) : IDisposable
{
    public event Action<RessourceGraphique>? SurLiberation;

    public string Nom { get; } = nom;

    public bool Vivante { get; private set; } = true;

    public void Dispose()
    {
        if (!Vivante)
            return;

        Vivante = false;
        Liberer();
        SurLiberation?.Invoke(this);
        GC.SuppressFinalize(this);
    }

    private protected abstract void Liberer();
}
