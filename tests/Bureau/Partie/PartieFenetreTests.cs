using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Fenk.Essais;
using Fenk.Plateforme;
using SkiaSharp;
using Xunit.Abstractions;

namespace Fenk.Bureau.Tests;

/// <summary>Runs alone, after the other window tests, so that no other window takes the robot's pointer or keys.</summary>
[CollectionDefinition(nameof(PartieFenetreTests), DisableParallelization = true)]
public sealed class SeuleALEcran;

[Collection(nameof(PartieFenetreTests))]
public sealed class PartieFenetreTests(ITestOutputHelper sortie)
{
    // Points of the layout, from the bottom left of the 1080 x 2400 portrait reference.
    private static readonly Vector2 Qualite = new(610, 2290);
    private static readonly Vector2 Jouer = new(912, 1628);
    private static readonly Vector2 Pioche = new(855, 770);
    private static readonly Vector2 Action = new(855, 415);
    private static readonly Vector2 DebutBarre = new(712, 617);
    private static readonly Vector2 CentreSac = new(810, 2220);
    private static readonly Vector2 OngletVendre = new(540, 2010);
    private static readonly Vector2 ToutVendre = new(888, 1596);

    /// <summary>How far out from its centre the bag ring's band runs.</summary>
    private const float RAYON_ANNEAU = 95;
    private const int EMPLACEMENTS = 12;

    private static readonly TimeSpan Court = TimeSpan.FromSeconds(10);

    /// <summary>A depleted rock comes back within that, by the stand-in's prices.</summary>
    private static readonly TimeSpan RetourRocher = TimeSpan.FromSeconds(40);

    [FaitAvecEcran]
    public void Un_nouveau_joueur_recoit_une_pioche_mine_des_pierres_et_les_vend_dans_la_vraie_fenetre()
    {
        if (!OperatingSystem.IsLinux())
            throw new PlatformNotSupportedException("Le robot ne joue que sur un écran X");

        var chrono = Stopwatch.StartNew();
        Developpement.Preparer();
        sortie.WriteLine($"Construction : {chrono.ElapsedMilliseconds} ms");

        using var serveur = new ServeurJeu();
        // A runtime folder of its own, as a desktop session gives, so that the system's libraries write nothing to the log.
        using var execution = new DossierTemporaire();
        File.SetUnixFileMode(execution.Chemin, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var fenk = new Lancement(
            new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = execution.Chemin },
            Developpement.Fenk,
            new Dictionary<string, string> { ["fenk.adresse"] = serveur.Adresse });
        fenk.AttendreLigne("Fenêtre ouverte");
        Robot robot = Robot.Fenetre(fenk.Id);

        robot.AttendreQue("la page des personnages", image => Bouton(robot, image, Jouer, 30) && Blanc(robot, image, Jouer), Court);
        robot.Photographier("personnages");

        // The phone's lighter drawing keeps a software-rendered screen at a frame rate where held keys walk true.
        robot.Cliquer(Qualite);
        robot.Cliquer(Jouer);
        fenk.AttendreLigne("Mesures :");
        robot.Photographier("arrivee");

        // North into the campfire of the square, which stops the walk on a known spot; then west and north to the
        // blacksmith, until his offer shows.
        robot.Tenir("w", TimeSpan.FromSeconds(0.8));
        robot.Tenir("a", TimeSpan.FromSeconds(0.35));
        robot.TenirJusqua("w", "le bouton de la pioche", image => Bouton(robot, image, Pioche, 50), Court);
        robot.Photographier("forgeron");
        robot.Cliquer(Pioche);
        robot.AttendreQue("la pioche dans le sac", image => Pris(robot, image, 1), Court);
        robot.Photographier("pioche");

        // East against the campfire's side, north past it, east into the lane between the two rocks of the quarry's
        // foot, then north until the nearer one stops the walk.
        robot.Tenir("d", TimeSpan.FromSeconds(0.6));
        robot.Tenir("w", TimeSpan.FromSeconds(0.4));
        robot.Tenir("d", TimeSpan.FromSeconds(0.375));
        robot.Tenir("w", TimeSpan.FromSeconds(2.6));
        robot.AttendreQue("un rocher à miner", image => Bouton(robot, image, Action, 30), Court);
        robot.Photographier("rocher");

        // A lot is ten stones and a rock gives four: the rocks at hand, then the first again once it is back.
        for (int rocher = 1; !Pris(robot, robot.Regarder(), 3); rocher++)
        {
            Assert.True(rocher <= 4, "Quatre rochers minés sans onze pierres");
            robot.AttendreQue("un rocher à miner", image => Bouton(robot, image, Action, 30), RetourRocher);
            robot.Appuyer("z");
            robot.AttendreQue("la barre du minage", image => Or(robot, image), Court);
            if (rocher == 1)
                robot.Photographier("minage");

            robot.AttendreQue("la fin du minage", image => !Or(robot, image), Court);
            robot.AttendreQue("une pierre dans le sac", image => Pris(robot, image, 2), Court);
            if (rocher == 1)
                robot.Photographier("pierres");
        }

        robot.Photographier("sac");

        // Back south down the same lane to the vendor's row, and up to him.
        robot.Tenir("s", TimeSpan.FromSeconds(1.8));
        robot.Tenir("d", TimeSpan.FromSeconds(0.3));
        robot.AttendreQue("le vendeur", image => Bouton(robot, image, Action, 30), Court);
        robot.Appuyer("z");
        robot.AttendreQue("la boutique, sur ses ventes", image => Bouton(robot, image, OngletVendre, 40), Court);
        robot.AttendreQue("la vente des pierres", image => Bouton(robot, image, ToutVendre, 30), Court);
        robot.Photographier("boutique");
        robot.Cliquer(ToutVendre);
        robot.AttendreQue("la vente faite", image => !Bouton(robot, image, ToutVendre, 30), Court);
        robot.Photographier("vente");
        robot.Appuyer("Escape");
        robot.AttendreQue("dix pierres de moins", image => Pris(robot, image, 2) && !Pris(robot, image, 3), Court);
        robot.Photographier("fin");

        robot.Fermer();
        Assert.Equal(0, fenk.Attendre());
        Assert.EndsWith("Fenk s'est arrêté.", fenk.Lignes[^1]);
        sortie.WriteLine($"Partie : {chrono.ElapsedMilliseconds} ms");
        Assert.All(fenk.Lignes, ligne => Assert.Matches(@"^\[[0-9:.]+\] info : ", ligne));

        // What the server kept of the character: the pickaxe, the two stones over the lot, and the lot's price.
        using JsonDocument comptes = serveur.Arreter();
        JsonElement personnage = comptes.RootElement[0].GetProperty("Personnages")[0];
        Assert.Equal(120 + 25, personnage.GetProperty("Cuivre").GetInt64());
        Assert.Equal(1, Quantite(personnage, "PIOCHE"));
        Assert.Equal(2, Quantite(personnage, "MINERAI_PIERRE"));
    }

    private static int Quantite(JsonElement personnage, string objet)
    {
        int total = 0;
        foreach (JsonElement pile in personnage.GetProperty("Sac").EnumerateArray())
        {
            if (pile.ValueKind == JsonValueKind.Object && pile.GetProperty("Type").GetString() == objet)
                total += pile.GetProperty("Q").GetInt32();
        }

        return total;
    }

    /// <summary>A button of the accent colour covers that much of a square around the point.</summary>
    private static bool Bouton(Robot robot, SKBitmap image, Vector2 centre, float demiCote) =>
        robot.Part(image, centre - new Vector2(demiCote), centre + new Vector2(demiCote), Accent) > 0.3f;

    /// <summary>The white play sign, which the launch presentation does not show.</summary>
    private static bool Blanc(Robot robot, SKBitmap image, Vector2 centre) =>
        robot.Part(image, centre - new Vector2(20), centre + new Vector2(20), p => p is { R: > 230, V: > 230, B: > 220 }) > 0.1f;

    /// <summary>The progress bar has started to fill with gold.</summary>
    private static bool Or(Robot robot, SKBitmap image) =>
        robot.Part(image, DebutBarre - new Vector2(14, 8), DebutBarre + new Vector2(14, 8), p => p is { R: > 200, V: > 150, B: < 120 }) > 0.5f;

    /// <summary>The bag's ring is red over that slot: it fills clockwise from the top with the slots taken.</summary>
    private static bool Pris(Robot robot, SKBitmap image, int emplacement)
    {
        float angle = (emplacement - 0.5f) * MathF.Tau / EMPLACEMENTS;
        Vector2 point = CentreSac + RAYON_ANNEAU * new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        return robot.Part(image, point - new Vector2(6), point + new Vector2(6), p => p is { R: > 150, V: < 100, B: < 100 }) > 0.5f;
    }

    private static bool Accent(Pixel p) => Math.Abs(p.R - 40) < 25 && Math.Abs(p.V - 110) < 30 && Math.Abs(p.B - 70) < 25;
}
