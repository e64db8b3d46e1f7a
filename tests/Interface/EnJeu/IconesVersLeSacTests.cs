/*
 * Checks the icons that fly to the bag and the bag's beat when they land. The constructor builds a
 * layer with a bag in a known place and hands both nodes to IconesVersLeSac. Each test then
 * launches icons with a start time and moves the clock by passing absolute times to Actualiser,
 * never waiting in real time. xUnit makes a new instance of the class per test, so counts and
 * flights start from zero.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class IconesVersLeSacTests : IDisposable
{
    private static readonly Vector2 Depart = new(100, 300);

    private readonly HoteEssai hote = new();
    private readonly Element sac;
    private readonly IconesVersLeSac icones;
    private readonly Texture icone = Fabrique.Disque;

    // The bag: 140 x 140 units whose top right corner is 200 left of and 110 under the screen's, so its middle
    // lies at (1080 - 270, 2400 - 180) units: (405, 1110) pixels on the 540 x 1200 screen.
    public IconesVersLeSacTests()
    {
        var jeu = new Noeud("Jeu");
        Element actions = Fabrique.Canevas("Actions", jeu, 8);
        sac = Fabrique.Ancrer(Fabrique.Element("Sac", actions.Noeud), Vector2.One, new(-200, -110), new(140, 140));
        icones = new IconesVersLeSac(jeu, sac.Noeud);
    }

    private static readonly Vector2 Sac = new(405, 1110);

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Une_icone_accelere_vers_le_sac_en_retrecissant_puis_disparait_dedans()
    {
        Element vol = icones.Lancer(icone, Depart, 10);
        // Positions are in screen pixels, while the size below is in layer units, two to a pixel
        // here.
        Proche.Egal(Depart, vol.PositionEcran, "au départ");
        Assert.Equal(new Vector2(72), vol.Taille);

        // Halfway through the time, a quarter of the way.
        icones.Actualiser(10.25f);
        // A flight lasts 0.5 s and covers the square of the time elapsed: 0.5 * 0.5 = 0.25 of the
        // way, at (176.25, 502.5), with the scale down to 0.8625.
        Proche.Egal(Depart + (Sac - Depart) * 0.25f, vol.PositionEcran, "à mi-temps");
        Assert.Equal(1 - 0.55f * 0.25f, vol.Echelle, 4);
        Assert.Equal((1, 0), (icones.EnVol, icones.Arrivees));

        icones.Actualiser(10.5f);
        Assert.False(vol.Vivant);
        Assert.Equal((0, 1), (icones.EnVol, icones.Arrivees));
    }

    [Fact]
    public void Une_icone_lancee_pour_plus_tard_attend_a_son_depart_en_pleine_taille()
    {
        Element vol = icones.Lancer(icone, Depart, 5);
        icones.Actualiser(4);
        Proche.Egal(Depart, vol.PositionEcran);
        Assert.Equal(1, vol.Echelle);

        icones.Actualiser(5.5f);
        Assert.Equal(1, icones.Arrivees);
    }

    [Fact]
    public void Le_sac_bat_une_fois_quand_deux_icones_arrivent_ensemble()
    {
        icones.Lancer(icone, Depart, 0);
        icones.Lancer(icone, new Vector2(500, 100), 0.1f);
        icones.Actualiser(0.7f);
        Assert.Equal(2, icones.Arrivees);

        // Both icons landed between two updates, at 0.5 and 0.6, so the one beat starts at 0.7,
        // when the update sees them. It follows a half sine over 0.25 s: a quarter through at
        // 0.7625, its peak of 1.18 at 0.825, back to 1 at 0.95.
        foreach ((float maintenant, float echelle) in new[] { (0.7f, 1f), (0.7625f, 1 + 0.18f * MathF.Sin(MathF.PI / 4)), (0.825f, 1.18f), (0.95f, 1f), (3f, 1f) })
        {
            icones.Actualiser(maintenant);
            Assert.Equal(echelle, sac.Echelle, 4);
        }
    }

    [Fact]
    public void Vider_retire_les_icones_en_vol_et_rend_au_sac_sa_taille()
    {
        icones.Lancer(icone, Depart, 0);
        Element second = icones.Lancer(icone, Depart, 0.2f);
        icones.Actualiser(0.6f);
        // The first icon landed by 0.6 and started the beat; 0.65 is a fifth of the way through
        // it, while the second icon flies on until 0.7.
        icones.Actualiser(0.65f);
        Assert.True(sac.Echelle > 1);

        icones.Vider();
        Assert.False(second.Vivant);
        Assert.Equal((0, 1f), (icones.EnVol, sac.Echelle));
        // At 0.7 the second icon would have landed and the beat would still be running, so this
        // shows that Vider ended both.
        icones.Actualiser(0.7f);
        Assert.Equal((1, 1f), (icones.Arrivees, sac.Echelle));
    }
}
