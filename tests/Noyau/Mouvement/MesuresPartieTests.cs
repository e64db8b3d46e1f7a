/*
 * Checks the summary of one period of play: counters and maxima restart at each reset, but the
 * time of the last state carries over.
 */
namespace Fenk.Noyau.Tests;

public sealed class MesuresPartieTests
{
    [Fact]
    public void Chaque_periode_a_son_resume_et_herite_du_silence_en_cours()
    {
        var mesures = new MesuresPartie();
        mesures.Image();
        mesures.Intention();
        mesures.Intention();
        Array.ForEach([1000.0, 1250, 1290], mesures.Etat);
        Array.ForEach([3.26, 1], mesures.Correction);
        Assert.Equal("images=1 etats=3 trouMax=250ms correctionMax=3.3px intentions=2", mesures.Resume());

        mesures.Reinitialiser();
        // The previous state came at 1290, before the reset, hence a gap of 60 ms.
        mesures.Etat(1350);
        Assert.Equal("images=0 etats=1 trouMax=60ms correctionMax=0.0px intentions=0", mesures.Resume());
    }
}
