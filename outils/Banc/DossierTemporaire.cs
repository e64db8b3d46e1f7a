namespace Fenk.Banc;

/// <summary>A folder of its own for one run, removed with everything in it.</summary>
internal sealed class DossierTemporaire : IDisposable
{
    public string Chemin { get; } = Directory.CreateTempSubdirectory("fenk-banc-").FullName;

    public void Dispose() => Directory.Delete(Chemin, recursive: true);
}
