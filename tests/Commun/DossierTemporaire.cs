namespace Fenk.Essais;

/// <summary>An empty folder that goes away with the test.</summary>
public sealed class DossierTemporaire : IDisposable
{
    public string Chemin { get; } = Directory.CreateTempSubdirectory("fenk-").FullName;

    public string this[string relatif] => Path.Combine(Chemin, relatif);

    public void Dispose() => Directory.Delete(Chemin, recursive: true);
}
