namespace Fenk.Plateforme;

/// <summary>
/// What a layer placed in the scene painted, part by part, so that a frame only places it. It is painted again when
/// something in the layer changes (<see cref="Perimes"/>), and made into pixels again when the screen scale leaves
/// the step it was made at.
/// </summary>
internal sealed class Cliches(ReserveSurfaces reserve) : IDisposable
{
    private readonly List<Cliche> parts = [];

    /// <summary>Something that the drawing shows has changed since it was painted.</summary>
    public bool Perimes { get; set; } = true;

    /// <summary>Screen pixels per layer unit of the pixels kept; 0 when there are none.</summary>
    public float Pas { get; set; }

    /// <summary>The real time, in seconds since launch, at which it was last drawn.</summary>
    public float TraceS { get; set; }

    /// <summary>How many of <see cref="Parts"/> hold a drawing; those after keep only their surfaces, for the next painting.</summary>
    public int Nombre { get; private set; }

    public List<Cliche> Parts => parts;

    /// <summary>Forgets the drawings, which the next painting makes again into the same parts.</summary>
    public void Vider()
    {
        for (int i = 0; i < Nombre; i++)
            parts[i].Oublier();

        (Nombre, Perimes, Pas) = (0, true, 0);
    }

    /// <summary>The next part to paint into, one kept from an earlier painting if there is one.</summary>
    public Cliche Suivante()
    {
        if (Nombre == parts.Count)
            parts.Add(new Cliche(reserve));

        return parts[Nombre++];
    }

    /// <summary>Lets go of the surfaces of parts that the last painting did not need.</summary>
    public void Rogner()
    {
        for (int i = parts.Count - 1; i >= Nombre; i--)
        {
            parts[i].Dispose();
            parts.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (Cliche part in parts)
            part.Dispose();

        parts.Clear();
        (Nombre, Perimes, Pas) = (0, true, 0);
    }
}
