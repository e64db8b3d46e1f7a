namespace Fenk.Plateforme;

/// <summary>
/// What a layer placed in the scene painted, part by part, so that a frame only places it. It is painted again when
/// something in the layer changes (<see cref="Perimes"/>), and made into pixels again when the screen scale leaves
/// the step it was made at.
/// </summary>
internal sealed class Cliches : IDisposable
{
    private readonly List<Cliche> parts = [];

    /// <summary>Something that the drawing shows has changed since it was painted.</summary>
    public bool Perimes { get; set; } = true;

    /// <summary>Screen pixels per layer unit of the pixels kept; 0 when there are none.</summary>
    public float Pas { get; set; }

    /// <summary>The real time, in seconds since launch, at which it was last drawn.</summary>
    public float TraceS { get; set; }

    public List<Cliche> Parts => parts;

    /// <summary>Forgets the parts, which the next painting makes again.</summary>
    public void Vider()
    {
        foreach (Cliche part in parts)
            part.Dispose();

        parts.Clear();
        (Perimes, Pas) = (true, 0);
    }

    public void Dispose() => Vider();
}
