using System.Numerics;
using System.Security.Cryptography.X509Certificates;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Banc;

/// <summary>
/// Measures the real game in a real window and prints each figure against its target. Its one argument is the
/// published executable, whose launch is timed; the rest runs in this process, in a window of its own.
/// </summary>
internal static class Programme
{
    private const int ROBOTS = 50;
    private const int PARCELLES = 100;
    private const int CHANGEMENTS = 50;
    private const double CHAUFFE_MS = 2000;
    private const double PHASE_MS = 8000;
    private const double TOUR_MS = 8000;
    private const int TOURS_CARTES = 2;
    private const double CHANGEMENT_MS = 400;
    private const double FONDU_MS = 2000;

    /// <summary>Up across the square and the road north, then to and fro along the road through the flax meadow.</summary>
    private static readonly Trajet Boucle = new((25, 31), (25, 27), (24, 25), (24, 23), (25, 22), (36, 22), (25, 22));

    /// <summary>From anywhere on that round back down the way up, to the tile below the vendor.</summary>
    private static readonly Trajet VersLeVendeur = new((25, 22), (25, 30), (26, 30));

    private static int erreurs;

    private static int Main(string[] args)
    {
        Console.WriteLine(Machine.Description());
        Afficher(Decodage.Mesurer());
        if (args is [var executable])
            Afficher(LancementPublie.Mesurer(executable));

        Vector2 pointJouer, tailleFenetre;
        using (var donnees = new DonneesBanc())
        using (var partie = new Partie(new Journal(Noter), new Paquet(donnees.Chemin)))
        {
            Jouer(partie);
            (pointJouer, tailleFenetre) = (partie.PointJouer, partie.TailleFenetre);
        }

        // Once the in-process window has gone, so that the two games share no frame.
        if (args is [var publie])
            MesurerLaMemoire(publie, pointJouer, tailleFenetre).GetAwaiter().GetResult();

        if (erreurs > 0)
            Console.WriteLine($"{erreurs} erreurs au journal pendant la mesure");
        return erreurs > 0 ? 1 : 0;
    }

    private static void Jouer(Partie partie)
    {
        // Once round the loop first, so that the frames measured see nothing for the first time.
        partie.EntrerEnJeu();
        Marcher(partie, TOUR_MS);

        var seul = new Releve();
        Marcher(partie, PHASE_MS, seul);
        Afficher(new Figure("temps d'image seul, médiane", seul.MedianeMs, 12, " ms"));
        Afficher(new Figure("temps d'image seul, 99e centile", seul.CentileMs(99), 2 * seul.MedianeMs, " ms"));
        Precision($"{seul.Nombre} images, {seul.TrianglesMedians:F0} triangles par image, "
            + $"{seul.ProcesseurParImageMs:F0} ms de processeur par image, tous fils compris");
        Afficher(new Figure("appels de dessin 3D seul, ombres comprises", seul.AppelsMax, 60, "", 0));
        Afficher(new Figure("octets alloués par image sans message, seul", seul.OctetsSansMessage, 1024, " o", 0));
        Precision($"{seul.SansMessage} images sans message, médiane {seul.OctetsMediansSansMessage:F0} o, en moyenne {seul.OctetsDessinSansMessage:F0} o en dessinant");
        Releve seulTelephone = EnTelephone(partie);
        Afficher(new Figure("temps d'image seul, \"PC\" contre \"Telephone\"", seul.MedianeMs / seulTelephone.MedianeMs, 1.7, " x", 2));
        Precision($"médiane en \"Telephone\" {seulTelephone.MedianeMs:F1} ms, {seulTelephone.ProcesseurParImageMs:F0} ms de processeur par image");

        Changer(partie, "home");
        var changement = new Releve();
        partie.Pousser(new Carte(Mondes.COMMUN));
        changement.Ajouter(partie.Image());
        changement.Ajouter(partie.Image());
        Afficher(new Figure("changement de carte vers demo (son image et la suivante)", changement.Somme, 300, " ms", 0));
        partie.PlacerLesPnj();
        partie.Attendre(FONDU_MS);

        PremieresOuvertures(partie, seul.MedianeMs);

        Peupler(partie);
        Marcher(partie, CHAUFFE_MS);
        var foule = new Releve();
        Marcher(partie, PHASE_MS, foule);
        Afficher(new Figure("temps d'image dans la foule contre seul", foule.MedianeMs / seul.MedianeMs, 2, " x", 2));
        Precision($"{VusParLeJoueur(partie)} robots en vue, médiane {foule.MedianeMs:F1} ms, {foule.TrianglesMedians:F0} triangles par image");
        Afficher(new Figure("appels de dessin 3D dans la foule", foule.AppelsMax, 150, "", 0));
        Afficher(new Figure("octets alloués par image sans message, foule", foule.OctetsSansMessage, 8192, " o", 0));
        Precision($"{foule.SansMessage} images sans message, médiane {foule.OctetsMediansSansMessage:F0} o, en moyenne {foule.OctetsDessinSansMessage:F0} o en dessinant");
        Afficher(new Figure("part de la mise à jour du jeu dans l'image, foule", 100 * foule.PartActualisation, 10, " %"));
        Releve fouleTelephone = EnTelephone(partie);
        Afficher(new Figure("temps d'image dans la foule contre seul, \"Telephone\"", fouleTelephone.MedianeMs / seulTelephone.MedianeMs, 1.6, " x", 2));
        Precision($"médiane {fouleTelephone.MedianeMs:F1} ms");

        ComparerLesCartes(partie);
    }

    /// <summary>The same walk at the other quality level, as the player's choice sets it, and back.</summary>
    private static Releve EnTelephone(Partie partie)
    {
        QualiteHote.Appliquer(QualiteGraphique.Telephone);
        Marcher(partie, CHAUFFE_MS);
        var releve = new Releve();
        Marcher(partie, PHASE_MS, releve);
        QualiteHote.Appliquer(QualiteGraphique.PC);
        Marcher(partie, CHAUFFE_MS);
        return releve;
    }

    /// <summary>
    /// The game's own resident memory, in a process of its own among the robots, then after map changes pushed by the
    /// server. The build is the published one, for a host on loopback, over TLS with a certificate made for the run.
    /// </summary>
    private static async Task MesurerLaMemoire(string publie, Vector2 pointJouer, Vector2 tailleFenetre)
    {
        using X509Certificate2 certificat = CertificatBanc.Creer();
        await using FouleReseau foule = await FouleReseau.Demarrer(ROBOTS, PARCELLES, certificat);
        string executable = PublicationBoucle.Publier(PublicationBoucle.Racine(publie), foule.Port);
        using var jeu = new JeuSepare(executable, certificat.ExportCertificatePem());
        jeu.Entrer(pointJouer, tailleFenetre, () => foule.JeuEnJeu);
        Thread.Sleep(TimeSpan.FromMilliseconds(CHAUFFE_MS + PHASE_MS));
        MemoireProcessus dansLaFoule = jeu.Memoire();
        Afficher(new Figure("mémoire résidente du jeu dans la foule, son propre processus", dansLaFoule.ResidenteMo, 250, " Mo", 0));
        Precision($"version publiée pour localhost:{foule.Port}, en wss avec un certificat fait pour la mesure, {foule.RobotsEnJeu} robots");
        Precision(dansLaFoule.Detail());

        for (int i = 0; i < CHANGEMENTS; i++)
        {
            foule.Transporter(i % 2 == 0 ? Mondes.HOME : Mondes.COMMUN);
            Thread.Sleep(TimeSpan.FromMilliseconds(CHANGEMENT_MS));
        }

        Thread.Sleep(TimeSpan.FromMilliseconds(CHAUFFE_MS + FONDU_MS));
        MemoireProcessus apres = jeu.Memoire();
        Afficher(new Figure("mémoire du jeu après 50 changements de carte, en plus", 100 * (apres.ResidenteMo / dansLaFoule.ResidenteMo - 1), 10, " %"));
        Precision($"{apres.ResidenteMo:F0} Mo, {apres.Detail()}");
        foreach (string alerte in jeu.Alertes)
        {
            if (alerte.Contains(" erreur : ", StringComparison.Ordinal))
                erreurs++;
            Console.Error.WriteLine($"fenk : {alerte}");
        }
    }

    /// <summary>
    /// Both maps with the same crowd around the same player, in turns, so that a change in the machine's load weighs
    /// on both alike.
    /// </summary>
    private static void ComparerLesCartes(Partie partie)
    {
        var petite = new Releve();
        var grande = new Releve();
        for (int tour = 0; tour < TOURS_CARTES; tour++)
        {
            Marcher(partie, PHASE_MS / 4, petite);
            Changer(partie, DonneesBanc.GRANDE_CARTE);
            Marcher(partie, PHASE_MS / 4, grande);
            Changer(partie, Mondes.COMMUN);
        }

        Afficher(new Figure("temps d'image, carte 256 x 256 contre 48 x 48, foule", grande.MedianeMs / petite.MedianeMs, 1.2, " x", 2));
        Precision($"médianes {grande.MedianeMs:F1} ms et {petite.MedianeMs:F1} ms, {grande.TrianglesMedians:F0} et {petite.TrianglesMedians:F0} triangles");
    }

    /// <summary>Nothing of these has been shown yet in this run.</summary>
    private static void PremieresOuvertures(Partie partie, double imageOrdinaireMs)
    {
        partie.Equiper();
        partie.Attendre(FONDU_MS / 4);
        Premiere("première ouverture du sac", PremieresFois.Sac(partie), "le bouton du sac n'ouvre rien");
        Premiere("première ouverture de la boutique", PremieresFois.Boutique(partie, VersLeVendeur, out string pourquoi), pourquoi);
        Premiere("première ouverture du carnet", PremieresFois.Carnet(partie), "le bouton du carnet n'ouvre rien");
        Premiere("premier gain", PremieresFois.Gain(partie, Boucle), "aucun coup n'a rien rapporté");
        Precision($"une image ordinaire prend {imageOrdinaireMs:F1} ms");
    }

    private static void Premiere(string nom, double? longueMs, string sinon)
    {
        if (longueMs is { } ms)
            Afficher(new Figure(nom + ", image la plus longue", ms, 50, " ms"));
        else
            Console.WriteLine($"{nom + ", image la plus longue",-58} {"non mesurée",12}   {"au plus 50.0 ms",-20} short ({sinon})");
    }

    private static void Marcher(Partie partie, double dureeMs, Releve? releve = null)
    {
        partie.Attendre(dureeMs, () => Boucle.Conduire(partie.Joueur?.Position), releve);
        Trajet.Relacher();
    }

    /// <summary>
    /// Sends the game to another map, as the server would, and waits until it stands in the new world. The server then
    /// says where its characters stand, which the game forgets with the map it leaves.
    /// </summary>
    private static void Changer(Partie partie, string monde, bool attendreFondu = true)
    {
        Noeud? avant = Monde();
        partie.Pousser(new Carte(monde));
        partie.AttendreQue(() => Monde() is { } apres && apres != avant, $"le monde de la carte {monde}");
        partie.PlacerLesPnj();
        if (attendreFondu)
            partie.Attendre(FONDU_MS);
    }

    private static Noeud? Monde()
    {
        foreach (Noeud noeud in Hote.Scene.Racine.Enfants)
        {
            if (noeud.Nom == "Monde" && noeud.Vivant)
                return noeud;
        }

        return null;
    }

    /// <summary>Fifty robots around the player, and a hundred plots in every state beside the path.</summary>
    private static void Peupler(Partie partie)
    {
        for (int i = 0; i < ROBOTS; i++)
        {
            // The server lets only so many guests in each minute; its clock may run ahead, the game's may not.
            if (i > 0 && i % 25 == 0)
                partie.AvancerServeur(61_000);

            partie.AjouterRobot(i);
        }

        partie.AttendreQue(() => partie.Robots.All(r => partie.JoueurDe(r) is not null), "l'entrée des robots");
        if (partie.Joueur is { } joueur)
            partie.Pousser(new Parcelles(false, Parcelles(joueur.Instance.Carte.Jeu), null));
    }

    /// <summary>Grass tiles only, as the server would have them, row by row from the meadow road down to the square.</summary>
    public static List<ParcelleEtat> Parcelles(CarteJeu carte, int nombre = PARCELLES)
    {
        List<ParcelleEtat> parcelles = [];
        EtatParcelle[] etats = [EtatParcelle.MEUBLE, EtatParcelle.POUSSE, EtatParcelle.MUR, EtatParcelle.MAUVAISE_HERBE];
        for (int i = 0; parcelles.Count < nombre && i < 24 * 24; i++)
        {
            (int tx, int ty) = (14 + i % 24, 23 + i / 24);
            if (!carte.EstHerbe(tx, ty))
                continue;

            EtatParcelle etat = etats[parcelles.Count % etats.Length];
            parcelles.Add(new ParcelleEtat(tx, ty, etat, etat == EtatParcelle.MUR ? 3 : 0, 60_000));
        }

        return parcelles;
    }

    private static int VusParLeJoueur(Partie partie)
    {
        if (partie.Joueur is not { } joueur)
            return 0;

        int vus = 0;
        foreach (Robot robot in partie.Robots)
        {
            if (partie.JoueurDe(robot) is { } r && Math.Abs(r.Position.X - joueur.Position.X) < 6 * 16
                && Math.Abs(r.Position.Y - joueur.Position.Y) < 9 * 16)
                vus++;
        }

        return vus;
    }

    private static void Afficher(Figure figure) => Console.WriteLine(figure.Ligne());

    /// <summary>What helps to read the figure above.</summary>
    private static void Precision(string texte) => Console.WriteLine("    " + texte);

    private static void Noter(Gravite gravite, string message)
    {
        if (gravite == Gravite.Info)
            return;

        if (gravite == Gravite.Erreur)
            erreurs++;
        Console.Error.WriteLine($"{(gravite == Gravite.Erreur ? "erreur" : "attention")} : {message}");
    }
}
