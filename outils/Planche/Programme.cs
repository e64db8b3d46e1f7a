using System.Numerics;
using Fenk.Affichage;
using Fenk.Bureau;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Planche;

/// <summary>
/// Draws every object template with the game's own window and renderer, from the game's camera, in the sun with
/// shadows at the "PC" level, and writes the contact sheet into the documents.
/// </summary>
internal static class Programme
{
    private const int LARGEUR_PX = 1000;
    private const int HAUTEUR_PX = 2000;

    /// <summary>The side of one model's picture, in tiles at the depth of its tile.</summary>
    private const float CASE_TUILES = 2.2f;

    /// <summary>The picture is centred this far above the tile's centre, so that a tall model fits.</summary>
    private const float HAUTEUR_VISEE = 0.75f;

    private const int IMAGES_MAX = 200;

    private const string QUALITE = "PC";

    private static int Main()
    {
        string racine = Racine();
        string donnees = Path.Combine(racine, Paquet.DOSSIER);
        var erreurs = new List<string>();
        var journal = new Journal((gravite, message) =>
        {
            Console.Error.WriteLine(message);
            if (gravite == Gravite.Erreur)
                erreurs.Add(message);
        });

        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("La planche demande un écran : la lancer sous outils/ecran-virtuel.");
            return 1;
        }

        using (var application = new Application(journal, new ReglagesPassagers(), new Paquet(donnees), boucle => new ReseauSysteme(boucle), false))
        {
            Preparer(application);
            string chemin = Path.Combine(racine, "docs", "modeles.png");
            Photographier(application, Path.Combine(donnees, Modeles.DOSSIER), chemin);
            Console.WriteLine($"Planche écrite : {chemin}");
        }

        foreach (string erreur in erreurs)
            Console.Error.WriteLine($"Erreur : {erreur}");

        return erreurs.Count == 0 ? 0 : 1;
    }

    /// <summary>The window at its size and the quality that casts shadows.</summary>
    private static void Preparer(Application application)
    {
        Hote.Appareil.Qualite = QUALITE;
        Hote.Appareil.Fenetrer(LARGEUR_PX, HAUTEUR_PX);
        var voulue = new Vector2(LARGEUR_PX, HAUTEUR_PX);
        for (int i = 0; Hote.Appareil.TailleEcran != voulue; i++)
        {
            if (i == IMAGES_MAX)
                throw new InvalidOperationException($"La fenêtre reste à {Hote.Appareil.TailleEcran} pixels au lieu de {voulue}");

            Image(application);
        }
    }

    private static void Photographier(Application application, string dossierModeles, string chemin)
    {
        CameraPlongeante oeil = ScenePlongeante.Installer();
        Camera camera = oeil.Noeud.Composant<Camera>() ?? throw new InvalidOperationException("Caméra absente");
        var champ = new Noeud("Planche");
        List<(string Nom, Vector3 Centre)> places = Etalage.Poser(Etalage.Noms(dossierModeles), champ);

        Feuille? feuille = null;
        try
        {
            for (int rang = 0; rang < places.Count; rang++)
            {
                (string nom, Vector3 centre) = places[rang];

                // The camera aims ahead of what it follows: followed from here, the tile is in the middle of the view.
                oeil.Placer(centre - new Vector3(0, 0, oeil.DecalageAvant));
                Image(application);
                Vector3 vise = camera.VersEcran(centre + new Vector3(0, HAUTEUR_VISEE, 0));
                feuille ??= new Feuille(places.Count, Etalage.COLONNES, (int)MathF.Round(CASE_TUILES * camera.PixelsParUnite(vise.Z)));
                using SKBitmap capture = application.Capturer();
                feuille.Coller(rang, capture, new Vector2(vise.X, HAUTEUR_PX - vise.Y), nom, Triangles(nom));
            }

            feuille?.Ecrire(chemin);
        }
        finally
        {
            feuille?.Dispose();
        }
    }

    private static void Image(Application application)
    {
        application.Actualiser();
        application.Dessiner();
    }

    private static int Triangles(string nom)
    {
        int triangles = 0;
        foreach (Gabarit partie in Modeles.Charger(nom).Arbre())
            triangles += (partie.Maillage?.Indices.Length ?? 0) / 3;

        return triangles;
    }

    /// <summary>The folder of the solution, found upward from where the tool runs.</summary>
    private static string Racine()
    {
        for (var dossier = new DirectoryInfo(Environment.CurrentDirectory); dossier is not null; dossier = dossier.Parent)
        {
            if (File.Exists(Path.Combine(dossier.FullName, "Fenk.slnx")))
                return dossier.FullName;
        }

        throw new InvalidOperationException("Dossier de la solution introuvable : lancer la planche depuis le dépôt");
    }
}
