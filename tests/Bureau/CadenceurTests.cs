/*
 * Times Cadenceur.Attendre with a limit of 60 images per second and without one, using processor
 * time to tell sleeping from spinning.
 */
using System.Diagnostics;

namespace Fenk.Bureau.Tests;

public sealed class CadenceurTests
{
    [Fact]
    public void La_cadence_est_tenue_en_dormant_et_non_en_tournant()
    {
        const int IMAGES = 12;
        var cadenceur = new Cadenceur { ImagesParSeconde = 60 };
        cadenceur.Attendre();
        TimeSpan processeurAvant = Process.GetCurrentProcess().TotalProcessorTime;
        var chrono = Stopwatch.StartNew();
        for (int i = 0; i < IMAGES; i++)
            cadenceur.Attendre();

        double ecouleMs = chrono.Elapsed.TotalMilliseconds;
        double calculMs = (Process.GetCurrentProcess().TotalProcessorTime - processeurAvant).TotalMilliseconds;
        // The first deadline was set before the watch started.
        Assert.InRange(ecouleMs, (IMAGES - 1) * 1000.0 / 60, IMAGES * 1000.0 / 60 + 100);
        // Processor time covers the whole process, so work on other threads counts as well.
        Assert.True(calculMs < ecouleMs / 2, $"{calculMs:0} ms de calcul en {ecouleMs:0} ms");
    }

    [Fact]
    public void Sans_limite_rien_n_attend()
    {
        // ImagesParSeconde keeps its default here; at 60 the 100 waits would take over 1.6 s.
        var cadenceur = new Cadenceur();
        var chrono = Stopwatch.StartNew();
        for (int i = 0; i < 100; i++)
            cadenceur.Attendre();

        Assert.True(chrono.Elapsed < TimeSpan.FromMilliseconds(50));
    }
}
