using System.Globalization;

namespace Fenk.Banc;

/// <summary>
/// The resident set of another process, as the kernel counts it, and how it splits: pages of mapped files (the code
/// of the runtime and the libraries, the software renderer's among them), the process's own pages, shared memory; and
/// the highest resident set so far.
/// </summary>
internal sealed record MemoireProcessus(double ResidenteMo, double FichiersMo, double PropreMo, double PartageeMo, double PointeMo)
{
    private const double KO_PAR_MO = 1024;

    public static MemoireProcessus Lire(int pid)
    {
        var valeurs = new Dictionary<string, double>();
        foreach (string ligne in File.ReadLines($"/proc/{pid}/status"))
        {
            int deuxPoints = ligne.IndexOf(':', StringComparison.Ordinal);
            if (deuxPoints > 0 && ligne.EndsWith(" kB", StringComparison.Ordinal)
                && long.TryParse(ligne[(deuxPoints + 1)..^3].Trim(), CultureInfo.InvariantCulture, out long ko))
                valeurs[ligne[..deuxPoints]] = ko / KO_PAR_MO;
        }

        double Valeur(string cle) => valeurs.TryGetValue(cle, out double mo) ? mo : double.NaN;
        return new MemoireProcessus(Valeur("VmRSS"), Valeur("RssFile"), Valeur("RssAnon"), Valeur("RssShmem"), Valeur("VmHWM"));
    }

    public string Detail() => $"dont fichiers {FichiersMo:F0} Mo, mémoire propre {PropreMo:F0} Mo, partagée {PartageeMo:F0} Mo ; "
        + $"au plus haut {PointeMo:F0} Mo";
}
