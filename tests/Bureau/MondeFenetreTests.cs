/*
 * Checks that one rock can be hidden, shown, cracked and mended although it is drawn as part of a
 * batch. For each quality level the world is rebuilt, the camera is set over the first stone of
 * the map, and a picture is taken after each change to the IndexBlocs. Every picture is compared
 * with the first, only in a square round the rock's foot, by Ecarts for changed pixels and Sombres
 * for dark ones.
 */
using System.Numerics;
using Fenk.Affichage;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

/// <summary>The shipped market district drawn in the real window, where its rocks are batched with the ground.</summary>
public sealed class MondeFenetreTests(FenetreEssai fenetre) : IClassFixture<FenetreEssai>
{
    /// <summary>Half the side of the square round a rock's foot where its pixels are compared, in pixels.</summary>
    private const int RAYON_PX = 90;

    /// <summary>A channel that moves by less than this is the same colour.</summary>
    private const int TOLERANCE = 6;

    [FaitAvecEcran]
    public void Un_rocher_mis_en_lot_disparait_de_l_image_revient_et_montre_ses_fissures()
    {
        foreach (string qualite in new[] { AppareilBureau.QUALITE_PC, AppareilBureau.QUALITE_TELEPHONE })
        {
            fenetre.Vider();
            Hote.Appareil.Qualite = qualite;
            CarteJeu carte = Vues.Carte("demo");
            Noeud monde = ConstructeurMonde.Construire(carte);
            IndexBlocs index = Assert.IsType<IndexBlocs>(monde.Composant<IndexBlocs>());
            // Without a batch in the world, the rest would pass without testing what it is meant
            // to.
            Assert.NotNull(monde.Composant<LotStatique>());
            (int tx, int ty) = PremiereRoche(carte);
            CameraPlongeante suiveur = ScenePlongeante.Installer();
            // The camera is not moved again, which is what lets the pictures be compared pixel by
            // pixel.
            suiveur.Placer(RepereMonde.CentreTuile(tx, ty));
            Camera camera = Assert.IsType<Camera>(suiveur.Noeud.Composant<Camera>());

            using SKBitmap entiere = Prendre($"roche-{qualite}");
            Vector3 ecran = camera.VersEcran(RepereMonde.CentreTuile(tx, ty) + new Vector3(0, 0.3f, 0));
            // Screen heights count from the bottom and bitmap rows from the top: in a picture 800
            // high, a height of 300 is row 500.
            var pied = new Vector2(ecran.X, entiere.Height - ecran.Y);

            index.Afficher(tx, ty, false);
            using SKBitmap epuisee = Prendre($"roche-epuisee-{qualite}");
            (int disparus, Vector2 ou) = Ecarts(entiere, epuisee, pied);
            Assert.True(disparus > 400, $"{qualite} : {disparus} pixels changent quand la roche s'épuise");
            Assert.True(Vector2.Distance(ou, pied) < 40, $"{qualite} : la roche s'efface en {ou}, on l'attend en {pied}");

            index.Afficher(tx, ty, true);
            using SKBitmap revenue = Prendre($"roche-revenue-{qualite}");
            Assert.Equal(0, Ecarts(entiere, revenue, pied).Nombre);

            index.Degrader(tx, ty, DegradationBlocs.PHASES - 1);
            using SKBitmap fissuree = Prendre($"roche-fissuree-{qualite}");
            // Dark pixels already there on the whole rock are subtracted, so only those the cracks
            // add are counted.
            int fentes = Sombres(fissuree, pied) - Sombres(entiere, pied);
            Assert.True(fentes > 60, $"{qualite} : {fentes} pixels de fissures en plus");

            // A phase of -1 takes the cracks away, and the picture must match the first again.
            index.Degrader(tx, ty, -1);
            using SKBitmap reparee = Prendre($"roche-sans-fissure-{qualite}");
            Assert.Equal(0, Ecarts(entiere, reparee, pied).Nombre);
        }
    }

    /// <summary>
    /// Takes the first stone in the order of the map's list, and throws if there is none, as every
    /// check needs a rock.
    /// </summary>
    private static (int Tx, int Ty) PremiereRoche(CarteJeu carte)
    {
        foreach ((TypeRessource type, int tx, int ty) in carte.Ressources)
        {
            if (type == TypeRessource.MineraiPierre)
                return (tx, ty);
        }

        throw new InvalidOperationException("Aucune roche sur la carte.");
    }

    /// <summary>The pixels that changed near a point, and where they lie on average.</summary>
    private static (int Nombre, Vector2 Centre) Ecarts(SKBitmap avant, SKBitmap apres, Vector2 autour)
    {
        int nombre = 0;
        Vector2 somme = Vector2.Zero;
        // The bounds come from the first picture, so both must have the same size.
        foreach ((int x, int y) in Autour(avant, autour))
        {
            SKColor a = avant.GetPixel(x, y), b = apres.GetPixel(x, y);
            if (Math.Abs(a.Red - b.Red) > TOLERANCE || Math.Abs(a.Green - b.Green) > TOLERANCE || Math.Abs(a.Blue - b.Blue) > TOLERANCE)
                (nombre, somme) = (nombre + 1, somme + new Vector2(x, y));
        }

        // With no change there is no average. NaN makes any distance test against it false, so it
        // cannot pass for a place.
        return (nombre, nombre > 0 ? somme / nombre : new Vector2(float.NaN));
    }

    /// <summary>Pixels as dark as a crack, which no lit face of the rock is.</summary>
    private static int Sombres(SKBitmap capture, Vector2 autour)
    {
        int nombre = 0;
        foreach ((int x, int y) in Autour(capture, autour))
        {
            SKColor p = capture.GetPixel(x, y);
            // The three channels are added: (30, 40, 45) gives 115 and counts, (40, 40, 40) gives
            // 120 and does not.
            if (p.Red + p.Green + p.Blue < 120)
                nombre++;
        }

        return nombre;
    }

    /// <summary>
    /// The square is cut at the edges of the picture, so GetPixel is never asked for a point
    /// outside. A centre at x = 50 gives columns 0 to 139, the upper bound being left out.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Autour(SKBitmap capture, Vector2 centre)
    {
        for (int y = Math.Max(0, (int)centre.Y - RAYON_PX); y < Math.Min(capture.Height, (int)centre.Y + RAYON_PX); y++)
        {
            for (int x = Math.Max(0, (int)centre.X - RAYON_PX); x < Math.Min(capture.Width, (int)centre.X + RAYON_PX); x++)
                yield return (x, y);
        }
    }

    /// <summary>
    /// A frame is drawn first, or the picture would miss the change just made. The caller disposes
    /// of the bitmap.
    /// </summary>
    private SKBitmap Prendre(string nom)
    {
        fenetre.Image();
        return fenetre.Capturer(nom);
    }
}
