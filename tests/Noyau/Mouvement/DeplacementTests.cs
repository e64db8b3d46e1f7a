/*
 * Checks the movement step and the prediction built on it. Worked examples pin single steps, then
 * random maps and walks check that a player stays out of walls and that Deplacer agrees to the
 * last bit with SelonLaRegle, a plain transcription of the rule. The last tests run a Predicteur
 * against a simulated late server, which confirms intentions by number while the rest are replayed
 * from its position.
 */
using CsCheck;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class DeplacementTests
{
    /// <summary>A map of 7 by 7 tiles with random walls, whose middle tile is free.</summary>
    private static readonly Gen<CarteJeu> Cartes = Gen.Char["...#o"].Array[49].Select(cases =>
        Plan(string.Join('/', cases.Select((signe, i) => i == 24 ? '.' : signe).Chunk(7).Select(ligne => new string(ligne)))));

    /// <summary>
    /// The free middle tile spans 48 to 64 and the player reaches 6 px each way, so centres from 54
    /// to 58 start clear of walls.
    /// </summary>
    private static readonly Gen<Vecteur> Departs =
        Gen.Select(Gen.Double[54, 58], Gen.Double[54, 58], (x, y) => new Vecteur(x, y));

    /// <summary>
    /// Exact -1, 0 and 1 reach the straight and diagonal cases that a continuous draw would hardly
    /// ever hit; values up to 2 exercise the shortening to length 1.
    /// </summary>
    private static readonly Gen<double> Composantes = Gen.OneOf(Gen.OneOf(-1.0, 0, 1), Gen.Double[-2, 2]);

    /// <summary>Directions held for a few steps each, long enough to reach walls.</summary>
    private static readonly Gen<Vecteur[]> Trajets =
        Gen.Select(Composantes, Composantes, Gen.Int[1, 12], (x, y, pas) => Enumerable.Repeat(new Vecteur(x, y), pas))
            .Array[10, 40].Select(troncons => troncons.SelectMany(troncon => troncon).ToArray());

    [Theory]
    [InlineData(24, 24, 0, 0, 24, 24)]
    [InlineData(24, 24, 1, 1, 26.83, 26.83)]
    [InlineData(24, 24, 0.5, 0, 26, 24)]
    [InlineData(24, 24, -3, 0, 20, 24)]
    [InlineData(24, 24, double.NaN, 1, 24, 24)]
    [InlineData(24, 24, 1, double.PositiveInfinity, 24, 24)]
    [InlineData(40, 8, 1, 0, 42, 8)] // Flush against the wall.
    [InlineData(8, 7, -1, -1, 6, 6)] // Flush against the edges of the map.
    [InlineData(42, 20, 1, 0, 46, 24)] // Helped round the corner.
    [InlineData(42, 19, 1, 0, 46, 23)]
    [InlineData(42, 18, 1, 0, 42, 18)] // Too far off the centre line.
    [InlineData(42, 20, 1, -1, 42, 17.17)] // Pressing away from it.
    [InlineData(42, 20, 1, 1, 44.83, 26.83)]
    [InlineData(44, 22, 0, -1, 40, 18)] // Helped on the other axis.
    [InlineData(42, 44, 1, 0, 46, 40)]
    public void Un_pas_glisse_le_long_des_murs(double x, double y, double dx, double dy, double finX, double finY)
    {
        var fin = Deplacement.Deplacer(Plan("...#./...../...../...#."), new Vecteur(x, y), new Vecteur(dx, dy), 0.05);

        Assert.Equal((finX, finY), (Math.Round(fin.X, 2), Math.Round(fin.Y, 2)));
    }

    [Fact]
    public void Un_joueur_libre_ne_finit_jamais_dans_un_mur() =>
        Gen.Select(Cartes, Departs, Trajets).Sample(iter: 2000, assert: (carte, position, trajet) =>
        {
            foreach (var direction in trajet)
            {
                position = Deplacement.Deplacer(carte, position, direction, 0.05);
                Assert.True(carte.RectangleLibre(position.X, position.Y, 6), $"Dans un mur en {position}");
            }
        });

    // The server takes the same steps, so the rule must give its very doubles, not merely close ones.
    [Fact]
    public void Un_pas_donne_les_memes_doubles_que_la_regle_ecrite() =>
        Gen.Select(Cartes, Departs, Trajets, Gen.Double[-3, 3]).Sample(iter: 1000, assert: (carte, position, trajet, derive) =>
        {
            foreach (var direction in trajet)
            {
                // Sevenths have no exact double, so a different order of operations is likely to
                // show in the last bits.
                var biais = new Vecteur(direction.X, direction.Y + derive / 7);
                var attendue = SelonLaRegle(carte, position, biais, 0.05);
                position = Deplacement.Deplacer(carte, position, biais, 0.05);
                Assert.Equal((attendue.X, attendue.Y), (position.X, position.Y));
            }
        });

    [Fact]
    public void Un_serveur_en_retard_ne_corrige_jamais_la_prediction() =>
        Gen.Select(Cartes, Departs, Trajets, Gen.OneOf(Gen.Int[0, 60], Gen.Const(60))).Sample((carte, serveur, trajet, retard) =>
        {
            var predicteur = new Predicteur(carte, serveur, 1);
            var enRoute = new Queue<Protocole.Intention>();
            foreach (var direction in trajet)
            {
                enRoute.Enqueue(predicteur.Appliquer(direction));
                // Holds back the server until more than retard intentions wait. At 60, the 61st
                // lets one through and leaves 60 to replay, the most that a correction can replay.
                if (enRoute.Count <= retard)
                    continue;

                var (seq, dx, dy) = enRoute.Dequeue();
                var predite = predicteur.Position;
                serveur = Deplacement.Deplacer(carte, serveur, new Vecteur(dx, dy), 0.05);
                predicteur.Reconcilier(serveur, seq);
                Assert.Equal(predite, predicteur.Position);
            }
        }, iter: 300);

    [Fact]
    public void La_correction_rejoue_au_plus_les_soixante_derniers_pas_non_confirmes()
    {
        var predicteur = new Predicteur(Plan(new string('.', 30)), new Vecteur(8, 8), 1);
        var intentions = Enumerable.Range(0, 61).Select(_ => predicteur.Appliquer(new Vecteur(2, 0))).ToArray();
        Assert.Equal(new Protocole.Intention(61, 2, 0), intentions[^1]);

        // Each step is 4 px. With nothing confirmed, 60 of the 61 steps are replayed: 100 + 240 =
        // 340. Confirming 51 leaves ten, hence 140; the older 20 brings none back, and 99 leaves
        // nothing to replay.
        foreach (var (seq, x) in new[] { (0, 340), (51, 140), (20, 140), (99, 100) })
        {
            predicteur.Reconcilier(new Vecteur(100, 8), seq);
            Assert.Equal(new Vecteur(x, 8), predicteur.Position);
        }
    }

    /// <summary>The movement rule transcribed step by step, each operation in the order in which it is written down.</summary>
    private static Vecteur SelonLaRegle(CarteJeu carte, Vecteur pos, Vecteur intention, double dt)
    {
        if (!double.IsFinite(intention.X) || !double.IsFinite(intention.Y))
            return pos;

        var (ix, iy) = (intention.X, intention.Y);
        var longueur = Math.Sqrt(ix * ix + iy * iy);
        if (longueur > 1)
            (ix, iy) = (ix / longueur, iy / longueur);
        var pas = dt * 80;

        var cx = pos.X + pas * ix;
        var y = pos.Y;
        if (ix != 0 && !Libre(cx, y))
        {
            var a = Axe(y);
            // The help needs room both at the destination and beside the player on the centre
            // line, otherwise he would be drawn into another wall.
            if (DansLeSens(a - y, iy) && Aider(y - a) && Libre(cx, a) && Libre(pos.X, a))
                y = Rapprocher(y, a, pas);
            // Sets the player flush against the wall: with cx = 44 the right edge is 50, its tile
            // starts at 48, and x becomes 42.
            if (!Libre(cx, y))
                cx = ix > 0 ? Math.Floor((cx + 6) / 16) * 16 - 6 : Math.Ceiling((cx - 6) / 16) * 16 + 6;
        }

        // The second axis starts from the x and y left by the first, so swapping the two would
        // change results at corners.
        var cy = y + pas * iy;
        if (iy != 0 && !Libre(cx, cy))
        {
            var a = Axe(cx);
            if (DansLeSens(a - cx, ix) && Aider(cx - a) && Libre(a, cy) && Libre(a, y))
                cx = Rapprocher(cx, a, pas);
            if (!Libre(cx, cy))
                cy = iy > 0 ? Math.Floor((cy + 6) / 16) * 16 - 6 : Math.Ceiling((cy - 6) / 16) * 16 + 6;
        }

        return new Vecteur(cx, cy);

        bool Libre(double x, double yy) => carte.RectangleLibre(x, yy, 6);
        static double Axe(double v) => Math.Floor(v / 16) * 16 + 8;
        static bool Aider(double e) => Math.Abs(e) > 0 && Math.Abs(e) <= 5;
        // No input on the cross axis accepts help either way; pressing away from the centre line
        // refuses it.
        static bool DansLeSens(double r, double i) => i == 0 || Math.Sign(r) == Math.Sign(i);
        static double Rapprocher(double v, double a, double p) => v < a ? v + Math.Min(p, a - v) : v - Math.Min(p, v - a);
    }
}
