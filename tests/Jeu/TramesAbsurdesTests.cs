using System.Diagnostics;
using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;
using Xunit.Abstractions;

namespace Fenk.Jeu.Tests;

/// <summary>
/// Absurd server frames and random clicks and keys through the whole game, in any state; afterwards the same game
/// reconnects and plays. A short run goes with every test; FENK_TRAMES_ABSURDES asks for another number of frames and
/// FENK_GRAINE for another seed.
/// </summary>
public sealed class TramesAbsurdesTests(ITestOutputHelper sortie)
{
    private const int TRAMES_COURTES = 2000;
    private const int GRAINE = 20261229;

    /// <summary>One frame of the game taking that long means it hangs.</summary>
    private const double IMAGE_MAX_MS = 5000;

    /// <summary>Frames spent out of play before the line is cut, so that the game comes back through a reconnection.</summary>
    private const int IMAGES_HORS_JEU_MAX = 150;

    private const long MEMOIRE_MAX_OCTETS = 1L << 30;

    /// <summary>Every so many frames the screen is painted, which the window does every frame.</summary>
    private const int PERIODE_PEINTURE = 200;

    /// <summary>The failures that the game means to raise and that nothing catches: a world the application has no map of.</summary>
    private static readonly string[] FAUTES_VOULUES = ["Carte introuvable dans l'appli : "];

    /// <summary>On a phone the keys are not read, but a tap shows a tile's bubble and a drag works the joystick.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Apres_des_trames_absurdes_et_des_gestes_au_hasard_le_jeu_se_reconnecte_et_joue(bool telephone)
    {
        int trames = Lire("FENK_TRAMES_ABSURDES", TRAMES_COURTES);
        int graine = Lire("FENK_GRAINE", GRAINE);
        using var banc = new Banc(preparer: appareil => appareil.EstTelephone = telephone);
        banc.JusquEnJeu();
        var generateur = new TramesAbsurdes(graine);
        generateur.Connaitre(banc.Moi.Id);
        var hasard = new Random(graine);
        var fautes = new Dictionary<string, int>(StringComparer.Ordinal);
        var chrono = Stopwatch.StartNew();
        long memoireMax = 0;
        int[] parEtat = new int[Enum.GetValues<EtatJeu>().Length];
        int envoyees = 0, images = 0, clics = 0, touches = 0, reconnexions = 0, horsJeu = 0;

        void Image()
        {
            long debut = chrono.ElapsedMilliseconds;
            banc.Attendre(HoteEssai.IMAGE_MS);
            images++;
            Assert.True(chrono.ElapsedMilliseconds - debut < IMAGE_MAX_MS, $"Une image a pris plus de {IMAGE_MAX_MS} ms");
            if (images % PERIODE_PEINTURE == 0)
            {
                // The absurd names, amounts and places are also painted, as the window would show them.
                using var image = banc.Hote.Peindre();
            }

            if (images % 250 == 0)
            {
                memoireMax = Math.Max(memoireMax, GC.GetTotalMemory(false));
                Assert.True(memoireMax < MEMOIRE_MAX_OCTETS, $"Mémoire gérée : {memoireMax} octets");
                VerifierLaScene(banc);
            }

            Compter(banc, fautes);
        }

        while (envoyees < trames)
        {
            int r = hasard.Next(100);
            if (r < 80)
            {
                if (!banc.Ligne.EstTerminee)
                {
                    banc.Ligne.Pousser(generateur.Suivante());
                    envoyees++;
                    parEtat[(int)banc.Amorce.Etat]++;
                }

                if (hasard.Next(4) == 0)
                    Image();
            }
            else if (r < 88)
            {
                Fenk.Plateforme.Hote.Pointeur.Deplacer(new Vector2(hasard.NextSingle() * 540, hasard.NextSingle() * 1200));
                Fenk.Plateforme.Hote.Pointeur.Enfoncer();
                Image();
                Fenk.Plateforme.Hote.Pointeur.Relacher();
                Image();
                clics++;
            }
            else if (r < 96)
            {
                Touche touche = Touches[hasard.Next(Touches.Length)];
                Clavier clavier = Fenk.Plateforme.Hote.Clavier;
                if (clavier.Tenue(touche))
                    clavier.Relacher(touche);
                else
                    clavier.Enfoncer(touche);

                if (hasard.Next(3) == 0)
                    clavier.Relacher(touche);

                Image();
                touches++;
            }
            else if (r < 97 && telephone)
            {
                Vector2 depart = new(hasard.NextSingle() * 540, hasard.NextSingle() * 1200);
                banc.Hote.Glisser(depart, depart + new Vector2(hasard.NextSingle() * 400 - 200, hasard.NextSingle() * 400 - 200));
                images += 8;
            }
            else if (r < 97)
            {
                banc.Hote.Taper(hasard.Next(2) == 0 ? "Zoé 🎉" : new string('x', hasard.Next(1, 300)));
                images++;
            }
            else if (r < 98)
            {
                // The player is put beside a character and acts, so that the shop and the notebook open under the frames.
                string pnj = PNJS[hasard.Next(PNJS.Length)];
                if (Rejoindre(banc, pnj) is { } place)
                {
                    // What the server says of a character met: where it stands, and that the work under way stopped.
                    banc.Ligne.Pousser(
                        $"{{\"t\":\"pnj\",\"nom\":\"{pnj}\",\"tx\":{place.Tx},\"ty\":{place.Ty}}}",
                        "{\"t\":\"minage\",\"phase\":\"interrompu\",\"usure\":-1}");
                    for (int i = 0; i < 10; i++)
                        Image();

                    if (telephone)
                        Cliquer(banc, "Miner");
                    else
                        Fenk.Plateforme.Hote.Clavier.Enfoncer(Touche.Z);

                    Image();
                    Fenk.Plateforme.Hote.Clavier.Relacher(Touche.Z);
                }
            }
            else
            {
                // Now and then the application goes to the background, for a moment or for longer than the game waits.
                if (hasard.Next(20) == 0)
                    banc.Hote.Suspendre(hasard.Next(0, 20000));

                for (int i = hasard.Next(1, 10); i > 0; i--)
                    Image();
            }

            horsJeu = banc.Amorce.Etat == EtatJeu.EnJeu ? 0 : horsJeu + 1;
            if (Remettre(banc, horsJeu))
            {
                reconnexions++;
                horsJeu = 0;
            }
        }

        Fenk.Plateforme.Hote.Clavier.ToutRelacher();
        Image();
        double dureeS = chrono.Elapsed.TotalSeconds;
        Compter(banc, fautes);
        sortie.WriteLine($"{envoyees} trames, {images} images, {clics} clics, {touches} touches, {reconnexions} reconnexions, "
            + $"{dureeS:F1} s, mémoire gérée max {memoireMax / 1048576} Mio, "
            + $"pointe du processus {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576} Mio");
        sortie.WriteLine("Trames par état : " + string.Join(", ", Enum.GetValues<EtatJeu>().Select(e => $"{e} {parEtat[(int)e]}")));
        sortie.WriteLine($"{banc.Hote.Avertissements.Count} avertissements, dont "
            + $"{banc.Hote.Avertissements.Count(a => a.StartsWith("Message du serveur ignoré", StringComparison.Ordinal))} trames refusées");
        foreach (var groupe in banc.Hote.Avertissements.GroupBy(a => a.Length > 70 ? a[..70] : a).OrderByDescending(g => g.Count()))
            sortie.WriteLine($"  {groupe.Count()} × {groupe.Key}");

        foreach ((string faute, int fois) in fautes.OrderByDescending(f => f.Value))
            sortie.WriteLine($"{fois} × {faute}");

        Assert.DoesNotContain(fautes.Keys, f => !Array.Exists(FAUTES_VOULUES, v => f.Contains(v, StringComparison.Ordinal)));

        ReconnecterEtJouer(banc, telephone);
        banc.Hote.PrendreErreurs();
    }

    private static readonly Touche[] Touches = Enum.GetValues<Touche>();

    private static readonly string[] PNJS = ["pnj.vendeur", "pnj.vendeur", "pnj.esprit", "pnj.forgeron"];

    /// <summary>Moves the character, on the server, to a free tile beside that character, when it is in play there.</summary>
    private static (int Tx, int Ty)? Rejoindre(Banc banc, string pnj)
    {
        if (banc.Amorce.Etat != EtatJeu.EnJeu || banc.Serveur.JoueurDe(banc.Derniere) is not { } moi
            || moi.Instance.Carte.Pnj(pnj) is not { } place)
            return null;

        foreach ((int dx, int dy) in new[] { (0, 1), (1, 0), (-1, 0), (0, -1) })
        {
            var centre = new Vecteur((place.Tx + dx) * 16 + 8, (place.Ty + dy) * 16 + 8);
            if (moi.Instance.Carte.Jeu.RectangleLibre(centre.X, centre.Y, Constantes.DEMI_COTE_JOUEUR))
            {
                moi.Position = centre;
                return (place.Tx, place.Ty);
            }
        }

        return null;
    }

    private static int Lire(string variable, int defaut) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out int valeur) && valeur > 0 ? valeur : defaut;

    /// <summary>
    /// Takes the errors logged and counts them by their first line, which names the exception and its message. One
    /// that keeps coming back is logged the 10th time, the 100th..., with its count.
    /// </summary>
    private static void Compter(Banc banc, Dictionary<string, int> fautes)
    {
        foreach (string erreur in banc.Hote.PrendreErreurs())
        {
            string ligne = erreur.Split('\n')[0];
            const string REPETEE = "Répétée ";
            if (ligne.StartsWith(REPETEE, StringComparison.Ordinal))
            {
                int fin = ligne.IndexOf(" fois : ", StringComparison.Ordinal);
                int fois = int.Parse(ligne[REPETEE.Length..fin], System.Globalization.CultureInfo.InvariantCulture);
                string cle = ligne[(fin + " fois : ".Length)..];
                fautes[cle] = Math.Max(fautes.GetValueOrDefault(cle), fois);
            }
            else
            {
                fautes[ligne] = fautes.GetValueOrDefault(ligne) + 1;
            }
        }
    }

    /// <summary>Brings a game that the frames have thrown out of play back towards it, as a player would.</summary>
    private static bool Remettre(Banc banc, int horsJeu)
    {
        switch (banc.Amorce.Etat)
        {
            case EtatJeu.ConnexionPerdue:
                return Cliquer(banc, "Reconnecter");
            case EtatJeu.MiseAJourNecessaire:
                return Cliquer(banc, "RetourPersonnages");
            case EtatJeu.Renommage when horsJeu > 30:
                Cliquer(banc, "ChangerPersonnage");
                return false;
            case EtatJeu.Personnages when horsJeu > 10 && banc.Amorce.Ecrans.Page.Lignes.Count > 0:
                Cliquer(banc, "Jouer", banc.Amorce.Ecrans.Page.Lignes[0].Noeud);
                return false;
            default:
                if (horsJeu <= IMAGES_HORS_JEU_MAX || banc.Ligne.EstTerminee)
                    return false;

                banc.Ligne.Couper();
                return false;
        }
    }

    private static bool Cliquer(Banc banc, string nom, Noeud? sous = null)
    {
        try
        {
            banc.Bouton(nom, sous).Cliquer();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Nothing in the scene stands at a position that is not a number.</summary>
    private static void VerifierLaScene(Banc banc)
    {
        foreach (Noeud noeud in Fenk.Plateforme.Hote.Scene.Racine.Arbre())
        {
            Vector3 p = noeud.PositionMonde;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{noeud.Nom} est en {p}");
            if (noeud.Composant<Element>() is { } element && noeud.ActifDansScene)
            {
                Rectangle zone = element.ZoneEcran;
                Assert.True(float.IsFinite(zone.Centre.X) && float.IsFinite(zone.Centre.Y), $"{noeud.Nom} s'affiche en {zone}");
            }
        }

        _ = banc;
    }

    /// <summary>The line goes down; the game comes back into the world and a step and a mined rock reach the server.</summary>
    private static void ReconnecterEtJouer(Banc banc, bool telephone)
    {
        if (!banc.Ligne.EstTerminee)
            banc.Ligne.Couper();

        banc.AttendreQue(() => banc.Amorce.Etat is EtatJeu.ConnexionPerdue or EtatJeu.MiseAJourNecessaire);
        Cliquer(banc, banc.Amorce.Etat == EtatJeu.ConnexionPerdue ? "Reconnecter" : "RetourPersonnages");
        banc.AttendreQue(() => banc.Amorce.Etat is EtatJeu.EnJeu or EtatJeu.Personnages && banc.Amorce.Ecrans.Page.Lignes.Count > 0);
        if (banc.Amorce.Etat == EtatJeu.Personnages)
        {
            banc.Attendre(2000);
            Assert.True(Cliquer(banc, "Jouer", banc.Amorce.Ecrans.Page.Lignes[0].Noeud));
        }

        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.EnJeu && banc.Amorce.Position is not null);

        Vecteur depart = banc.Moi.Position;
        if (telephone)
        {
            // The joystick: held at a point of the world, then pulled aside.
            var centre = new Vector2(270, 500);
            foreach (Vector2 sens in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            {
                Fenk.Plateforme.Hote.Pointeur.Deplacer(centre);
                Fenk.Plateforme.Hote.Pointeur.Enfoncer();
                banc.Attendre(HoteEssai.IMAGE_MS);
                Fenk.Plateforme.Hote.Pointeur.Deplacer(centre + sens * 100);
                banc.Attendre(500);
                Fenk.Plateforme.Hote.Pointeur.Relacher();
                banc.Attendre(HoteEssai.IMAGE_MS);
                if (banc.Moi.Position != depart)
                    break;
            }
        }

        foreach (Touche direction in telephone ? [] : new[] { Touche.D, Touche.A, Touche.S, Touche.W })
        {
            Fenk.Plateforme.Hote.Clavier.Enfoncer(direction);
            banc.Attendre(500);
            Fenk.Plateforme.Hote.Clavier.Relacher(direction);
            if (banc.Moi.Position != depart)
                break;
        }

        Assert.NotEqual(depart, banc.Moi.Position);

        banc.Aupres("pnj.forgeron");
        banc.Cliquer("Pioche");
        banc.AttendreQue(() => banc.Quantite(CodesObjet.PIOCHE) >= 1);
        int pierres = banc.Quantite("MINERAI_PIERRE");
        Ressource rocher = banc.Ressource(TypeRessource.MineraiPierre);
        banc.Aupres(rocher.Tx, rocher.Ty);
        if (telephone)
            banc.Cliquer("Miner");
        else
            banc.Appuyer(Touche.Z);

        banc.AttendreQue(() => banc.Quantite("MINERAI_PIERRE") > pierres);
    }
}
