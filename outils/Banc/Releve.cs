namespace Fenk.Banc;

/// <summary>The frames of one phase of the run.</summary>
internal sealed class Releve
{
    private readonly List<Echantillon> images = [];

    public int Nombre => images.Count;

    public void Ajouter(Echantillon e) => images.Add(e);

    public double MedianeMs => Statistiques.Mediane(Durees());

    public double CentileMs(double pourcent) => Statistiques.Centile(Durees(), pourcent);

    public double MaxMs => images.Count == 0 ? double.NaN : images.Max(static e => e.ImageMs);

    public double Somme => images.Sum(static e => e.ImageMs);

    public int AppelsMax => images.Count == 0 ? 0 : images.Max(static e => e.Appels);

    /// <summary>The share of the frames' time that the update took, all frames together.</summary>
    public double PartActualisation => images.Sum(static e => e.ActualisationMs) / images.Sum(static e => e.ImageMs);

    /// <summary>The average allocation of the frames in which no message from the server arrived.</summary>
    public double OctetsSansMessage
    {
        get
        {
            List<double> octets = [.. images.Where(static e => !e.AvecMessage).Select(static e => (double)e.Octets)];
            return Statistiques.Moyenne(octets);
        }
    }

    public int SansMessage => images.Count(static e => !e.AvecMessage);

    public double OctetsDessinSansMessage
    {
        get
        {
            List<double> octets = [.. images.Where(static e => !e.AvecMessage).Select(static e => (double)e.OctetsDessin)];
            return Statistiques.Moyenne(octets);
        }
    }

    public double OctetsMediansSansMessage => Statistiques.Mediane([.. images.Where(static e => !e.AvecMessage).Select(static e => (double)e.Octets)]);

    /// <summary>
    /// Less bound to the machine's load than the frame's time: on a busy machine the software renderer's threads wait
    /// their turn, which lengthens the frame far more than this.
    /// </summary>
    public double ProcesseurParImageMs => images.Count == 0 ? double.NaN : images.Average(static e => e.ProcesseurMs);

    public double TrianglesMedians => Statistiques.Mediane([.. images.Select(static e => (double)e.Triangles)]);

    private List<double> Durees() => [.. images.Select(static e => e.ImageMs)];
}
