using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class PasDeMouvementTests
{
    [Fact]
    public void Une_longue_image_fait_cinq_pas_et_perd_le_reste_une_plus_courte_garde_le_sien()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();

        // Whatever the accumulator held, 0.3 s runs the five steps and drops the rest: 1 ms more makes no step.
        Assert.Equal(5, Intentions(banc, 300));
        Assert.Equal(0, Intentions(banc, 1));

        // 0.241 s makes four steps and keeps 0.041 s, which 10 ms more turns into a fifth.
        Assert.Equal(4, Intentions(banc, 240));
        Assert.Equal(1, Intentions(banc, 10));
    }

    [Fact]
    public void Boutique_ouverte_les_intentions_partent_encore_sans_direction()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        banc.Aupres("pnj.vendeur");
        banc.Appuyer(Touche.Z);
        Assert.True(banc.Noeud("Boutique").ActifDansScene);

        Hote.Clavier.Enfoncer(Touche.W);
        banc.Ligne.PrendreEnvois();
        banc.Attendre(500);
        string[] intentions = Array.FindAll(banc.Ligne.PrendreEnvois(), EstUneIntention);

        Assert.InRange(intentions.Length, 9, 11);
        Assert.All(intentions, intention => Assert.Contains("\"dx\":0.0,\"dy\":0.0", intention, StringComparison.Ordinal));
    }

    /// <summary>The intentions that one frame of that length sends.</summary>
    private static int Intentions(Banc banc, double imageMs)
    {
        banc.Ligne.PrendreEnvois();
        banc.Hote.Image(imageMs);
        return Array.FindAll(banc.Ligne.PrendreEnvois(), EstUneIntention).Length;
    }

    private static bool EstUneIntention(string envoi) => envoi.StartsWith("{\"t\":\"intention\"", StringComparison.Ordinal);
}
