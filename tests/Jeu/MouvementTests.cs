/*
 * Walks a player into walls and corners over a slow, uneven line and checks that the server's
 * corrections stay within 0.01 px. Parcours gives the keys to hold; the walk is sampled every 200
 * ms to measure ground covered and steps held back, and CorrectionsMax then takes the corrections
 * from the metrics lines in the host's log.
 */
using System.Globalization;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class MouvementTests
{
    /// <summary>Keys held in turn, each long enough to cross open ground and then push against what stops it.</summary>
    private static readonly (Touche[] Touches, double DureeMs)[] Parcours =
    [
        ([Touche.W], 3000), ([Touche.D], 2000), ([Touche.W], 3000), ([Touche.A], 2500),
        ([Touche.S], 3000), ([Touche.S, Touche.A], 3000), ([Touche.Gauche], 2000), ([Touche.Haut], 2000),
    ];

    [Fact]
    public void Avec_200_ms_de_retard_et_de_la_gigue_longer_les_murs_et_les_coins_ne_corrige_jamais_plus_de_0_01_px()
    {
        // Development mode is needed for the metrics lines, which are logged only there.
        using var banc = new Banc(preparer: appareil => appareil.EstDeveloppement = true, retard: (200, 60));
        banc.JusquEnJeu();

        int bloquees = 0;
        double parcouruPx = 0;
        foreach ((Touche[] touches, double dureeMs) in Parcours)
        {
            foreach (Touche touche in touches)
                Hote.Clavier.Enfoncer(touche);

            // Durations round up to whole slices: 2500 ms runs 13 of them, 2600 ms.
            for (double ecouleMs = 0; ecouleMs < dureeMs; ecouleMs += 200)
            {
                Vecteur avant = banc.Amorce.Position ?? Vecteur.Zero;
                banc.Attendre(200);
                Vecteur apres = banc.Amorce.Position ?? Vecteur.Zero;
                double pas = new Vecteur(apres.X - avant.X, apres.Y - avant.Y).Longueur;
                parcouruPx += pas;
                // VITESSE * 0.2 is the way covered in an unhindered slice; under half of it counts
                // as held back.
                if (pas < 0.5 * Constantes.VITESSE * 0.2)
                    bloquees++;
            }

            foreach (Touche touche in touches)
                Hote.Clavier.Relacher(touche);
        }

        // The last corrections reach the client a round trip later, and the metrics come every 5 s.
        banc.Attendre(6000);

        // These two checks keep the result from being empty: a player who never moved or never met
        // an obstacle would need no correction.
        Assert.True(parcouruPx > 800, $"{parcouruPx} px parcourus");
        Assert.True(bloquees > 10, $"{bloquees} pas freinés par un obstacle");
        double[] corrections = CorrectionsMax(banc.Hote.Infos);
        // About 20.6 s of walking and 6 s of waiting, at one line every 5 s, leave room for five.
        Assert.True(corrections.Length >= 5, string.Join(" ", corrections));
        Assert.All(corrections, correction => Assert.InRange(correction, 0, 0.01));
    }

    private static double[] CorrectionsMax(List<string> infos)
    {
        var corrections = new List<double>();
        foreach (string ligne in infos)
        {
            int debut = ligne.IndexOf("correctionMax=", StringComparison.Ordinal);
            if (!ligne.StartsWith("Mesures : ", StringComparison.Ordinal) || debut < 0)
                continue;

            // From "correctionMax=0.004px" this keeps "0.004", parsed with a point whatever the
            // machine's culture.
            string valeur = ligne[(debut + "correctionMax=".Length)..].Split("px")[0];
            corrections.Add(double.Parse(valeur, CultureInfo.InvariantCulture));
        }

        return [.. corrections];
    }
}
