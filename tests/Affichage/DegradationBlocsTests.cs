/*
 * Checks the crack textures laid over a block as it is mined. Phase turns progress into one of
 * four steps, and Fissures and Materiau give the shared texture and material of a step. The tests
 * compare textures pixel by pixel, a pixel being either the crack colour or the default value.
 */
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class DegradationBlocsTests : IDisposable
{
    private static readonly Pixel Fente = new(18, 16, 15, 255);

    private readonly HoteEssai hote = new();

    public void Dispose() => hote.Dispose();

    /// <summary>
    /// Each phase covers a quarter, its lower bound included: 0.2499 is still 0 and 0.25 is already
    /// 1. Progress below 0 or from 1 up is held to phases 0 and 3.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0)]
    [InlineData(0f, 0)]
    [InlineData(0.2499f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.75f, 3)]
    [InlineData(1f, 3)]
    [InlineData(7f, 3)]
    public void L_avancement_du_minage_se_coupe_en_quatre_phases(float avancement, int phase) =>
        Assert.Equal(phase, DegradationBlocs.Phase(avancement));

    [Fact]
    public void Chaque_phase_garde_les_fissures_de_la_precedente_et_en_ajoute()
    {
        HashSet<int>? precedentes = null;
        for (int phase = 0; phase < 4; phase++)
        {
            Texture texture = DegradationBlocs.Fissures(phase);
            Assert.Equal((64, 64, false, false), (texture.Largeur, texture.Hauteur, texture.Lissee, texture.Repetee));
            Assert.All(texture.Pixels.ToArray(), p => Assert.True(p == Fente || p == default(Pixel)));
            // Indices run over the 64 x 64 = 4096 pixels, so sets from different phases can be
            // compared position by position.
            HashSet<int> fentes = [.. Enumerable.Range(0, 4096).Where(i => texture.Pixels[i] == Fente)];
            if (precedentes is not null)
                Assert.ProperSuperset(precedentes, fentes);

            precedentes = fentes;
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Des_la_troisieme_phase_les_trois_premieres_fissures_font_deux_pixels_de_large(int phase)
    {
        // Phase 0 holds the first three cracks alone, one pixel wide.
        Texture fines = DegradationBlocs.Fissures(0);
        Texture epaisses = DegradationBlocs.Fissures(phase);
        int voisines = 0;
        for (int y = 0; y < 64; y++)
        {
            // Stops at 62 so that x + 1 stays within the row.
            for (int x = 0; x < 63; x++)
            {
                if (fines[x, y] != Fente)
                    continue;

                Assert.Equal(Fente, epaisses[x + 1, y]);
                // Counts only neighbours that phase 0 lacked; along a horizontal crack the
                // right-hand pixel is there already and proves no widening.
                voisines += fines[x + 1, y] == Fente ? 0 : 1;
            }
        }

        Assert.True(voisines > 5, $"{voisines} pixels ajoutés à droite");
    }

    [Fact]
    public void Les_phases_hors_limites_prennent_la_plus_proche_et_tout_est_partage()
    {
        Assert.Same(DegradationBlocs.Fissures(3), DegradationBlocs.Fissures(9));
        Assert.Same(DegradationBlocs.Materiau(0), DegradationBlocs.Materiau(-2));
        Assert.Same(DegradationBlocs.Fissures(2), DegradationBlocs.Materiau(2).Texture);
    }

    [Fact]
    public void Une_texture_detruite_est_redessinee_a_l_identique()
    {
        Texture avant = DegradationBlocs.Fissures(1);
        // Copied before the texture is disposed, to have something to compare the new one with.
        Pixel[] pixels = avant.Pixels.ToArray();
        avant.Dispose();

        Texture apres = DegradationBlocs.Fissures(1);
        Assert.NotSame(avant, apres);
        Assert.Equal(pixels, apres.Pixels.ToArray());
        // The shared material must follow to the new texture, not keep the disposed one.
        Assert.Same(apres, DegradationBlocs.Materiau(1).Texture);
    }
}
