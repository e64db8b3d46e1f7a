using System.Numerics;
using Fenk.Affichage;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Bureau.Tests;

/// <summary>
/// Photographs every place of both maps at both quality levels, so that one can look at the world as a player sees it.
/// Runs only when FENK_VUES names the folder that receives the pictures.
/// </summary>
public sealed class VuesMondeTests(FenetreEssai fenetre) : IClassFixture<FenetreEssai>
{
    public const string VARIABLE = "FENK_VUES";

    /// <summary>Frames drawn before a picture, so that swings, bursts and flames are under way.</summary>
    private const int IMAGES_AVANT = 24;

    /// <summary>Frames between what lasts only a moment and the picture.</summary>
    private const int IMAGES_JUSTE_AVANT = 6;

    private const long MINUTE_MS = 60_000;

    [FaitAvecVues]
    public void Chaque_lieu_des_deux_cartes_se_photographie_aux_deux_qualites()
    {
        string dossier = Environment.GetEnvironmentVariable(VARIABLE) ?? "";
        Directory.CreateDirectory(dossier);
        fenetre.Vider();
        Textes.Charger(Hote.Paquet.Texte("Textes/textes") ?? throw new InvalidOperationException("Textes absents"));
        Textes.Changer(Langue.Fr);
        using StreamWriter compteurs = File.CreateText(Path.Combine(dossier, "compteurs.txt"));
        foreach ((string nom, string carte, Vector2 foyer, Action<Plateau> preparer) in Catalogue())
        {
            foreach (string qualite in new[] { AppareilBureau.QUALITE_PC, AppareilBureau.QUALITE_TELEPHONE })
            {
                fenetre.Vider();
                Hote.Appareil.Qualite = qualite;
                var plateau = new Plateau(carte, foyer);
                preparer(plateau);
                for (int i = 0; i < IMAGES_AVANT; i++)
                {
                    if (i == IMAGES_AVANT - IMAGES_JUSTE_AVANT)
                        plateau.Juste?.Invoke();

                    plateau.Avancer();
                    fenetre.Image();
                }

                long debut = System.Diagnostics.Stopwatch.GetTimestamp();
                fenetre.Image();
                double ms = System.Diagnostics.Stopwatch.GetElapsedTime(debut).TotalMilliseconds;
                (int appels, int triangles, _) = fenetre.Application.Compteurs;
                compteurs.WriteLine(FormattableString.Invariant($"{nom} {qualite}: {appels} appels, {triangles} triangles, {ms:F1} ms"));

                using SKBitmap capture = fenetre.Application.Capturer();
                using FileStream fichier = File.Create(Path.Combine(dossier, $"{nom}-{qualite}.png"));
                capture.Encode(fichier, SKEncodedImageFormat.Png, 100);
            }
        }
    }

    private static IEnumerable<(string Nom, string Carte, Vector2 Foyer, Action<Plateau> Preparer)> Catalogue()
    {
        yield return ("place", "demo", new(24.5f, 33), Place);
        yield return ("carriere", "demo", new(23.5f, 16), Carriere);
        yield return ("bois", "demo", new(14.5f, 22), Bois);
        yield return ("lin", "demo", new(30.5f, 27), Lin);
        yield return ("foule", "demo", new(30.5f, 24), Foule);
        yield return ("potager", "demo", new(10.5f, 32), Potager);
        yield return ("cimetiere", "demo", new(36.5f, 18), Cimetiere);
        yield return ("pont", "demo", new(41.5f, 33), Pont);
        yield return ("maison", "home", new(11.5f, 16), Maison);
        foreach (string carte in new[] { "demo", "home" })
        {
            (int x, int y, int l, int h) = Praticable(Vues.Carte(carte));
            (float gauche, float droite, float haut, float bas) = (x + 0.5f, x + l - 0.5f, y + 0.5f, y + h - 0.5f);
            (float milieuX, float milieuY) = (x + l / 2f, y + h / 2f);
            yield return ($"{carte}-nord", carte, new(milieuX, haut), Rien);
            yield return ($"{carte}-sud", carte, new(milieuX, bas), Rien);
            yield return ($"{carte}-ouest", carte, new(gauche, milieuY), Rien);
            yield return ($"{carte}-est", carte, new(droite, milieuY), Rien);
            yield return ($"{carte}-nord-ouest", carte, new(gauche, haut), Rien);
            yield return ($"{carte}-nord-est", carte, new(droite, haut), Rien);
            yield return ($"{carte}-sud-ouest", carte, new(gauche, bas), Rien);
            yield return ($"{carte}-sud-est", carte, new(droite, bas), Rien);
        }
    }

    /// <summary>The rectangle round every tile a player can stand on, which is as far as the camera ever goes.</summary>
    private static (int X, int Y, int L, int H) Praticable(CarteJeu carte)
    {
        (int x0, int y0, int x1, int y1) = (carte.Largeur, carte.Hauteur, -1, -1);
        for (int ty = 0; ty < carte.Hauteur; ty++)
        {
            for (int tx = 0; tx < carte.Largeur; tx++)
            {
                if (!carte.EstBloquante(tx, ty))
                    (x0, y0, x1, y1) = (Math.Min(x0, tx), Math.Min(y0, ty), Math.Max(x1, tx), Math.Max(y1, ty));
            }
        }

        return (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    private static void Rien(Plateau plateau)
    {
    }

    /// <summary>The square: the fire, the blacksmith and the vendor, two players, one speaking, one just paid.</summary>
    private static void Place(Plateau p)
    {
        PlacerPnjs(p);
        p.Mettre("a", 24.5f, 33.5f, "Aline");
        p.Mettre("b", 25.7f, 33.7f, "Bruno");
        p.Avancer();
        p.Joueurs.Dire("b", "SALUT", Hote.Temps.JeuS, 60);
        Texture icone = IconesObjets.Pour("MINERAI_PIERRE") ?? throw new InvalidOperationException("Icône absente");
        p.Juste = () => p.Flottants.LancerGain(new Vector3(24.5f, 2.5f, -33.5f), "+2 pierre", icone, Hote.Temps.JeuS);
    }

    /// <summary>The quarry: a rock cracking under the pick, another bursting as it is used up.</summary>
    private static void Carriere(Plateau p)
    {
        (int tx, int ty) = Premier(p.Carte, TypeRessource.MineraiPierre, 21, 15);
        p.Viser(tx + 0.5f, ty + 1.6f);
        p.Mettre("a", tx + 0.5f, ty + 1.6f, "Aline", (tx, ty));
        p.Index.Degrader(tx, ty, 2);
        p.Index.Eclater(tx, ty, RepereMonde.CentreTuile(tx, ty + 1));
        (int ux, int uy) = Premier(p.Carte, TypeRessource.MineraiFer, 22, 11);
        p.Juste = () =>
        {
            p.Index.Exploser(ux, uy);
            p.Index.Afficher(ux, uy, false);
        };
    }

    /// <summary>The wood: a stump where a tree was felled, and a player at work on the next one.</summary>
    private static void Bois(Plateau p)
    {
        (int tx, int ty) = Premier(p.Carte, TypeRessource.Arbre, 13, 23);
        p.Index.Afficher(tx, ty, false);
        (int ax, int ay) = Premier(p.Carte, TypeRessource.Arbre, 15, 20);
        p.Mettre("a", ax + 0.5f, ay + 1.6f, "Aline", (ax, ay));
        p.Index.Eclater(ax, ay, RepereMonde.CentreTuile(ax, ay + 1));
    }

    /// <summary>The flax meadow, one plant picked.</summary>
    private static void Lin(Plateau p)
    {
        (int tx, int ty) = Premier(p.Carte, TypeRessource.Lin, 30, 25);
        p.Index.Afficher(tx, ty, false);
        p.Mettre("a", tx + 0.5f, ty + 1.6f, "Aline");
    }

    /// <summary>The flax meadow and the road beside it among fifty players, as the benchmark's crowd stands.</summary>
    private static void Foule(Plateau p)
    {
        const int JOUEURS = 50;
        const int PAR_RANGEE = 10;
        for (int i = 0; i < JOUEURS; i++)
            p.Mettre($"j{i}", 25.5f + i % PAR_RANGEE * 1.1f, 21.5f + i / PAR_RANGEE * 1.2f, $"Joueur {i}");
    }

    /// <summary>A garden in its four states, dug, sprouting, ripe and gone to weeds, with a sickle and a spade at work.</summary>
    private static void Potager(Plateau p)
    {
        EtatParcelle[] etats = [EtatParcelle.MEUBLE, EtatParcelle.POUSSE, EtatParcelle.MUR, EtatParcelle.MAUVAISE_HERBE];
        List<ParcelleEtat> parcelles = [];
        for (int i = 0; i < 8; i++)
            parcelles.Add(new ParcelleEtat(9 + i % 4, 29 + i / 4, etats[(i + i / 4) % 4], 3, 5 * MINUTE_MS));

        p.Parcelles.Appliquer(new Parcelles(true, parcelles, new DureesParcelles(10 * MINUTE_MS, 10 * MINUTE_MS, 10 * MINUTE_MS)), Hote.Temps.JeuS);
        p.Mettre("a", 10.5f, 31.6f, "Aline", (10, 30));
        p.Mettre("b", 8.5f, 33.6f, "Bruno", (8, 32));
    }

    private static void Cimetiere(Plateau p)
    {
        PlacerPnjs(p);
        p.Mettre("a", 36.5f, 18.5f, "Aline");
    }

    private static void Pont(Plateau p) => p.Mettre("a", 42.5f, 31.6f, "Aline");

    private static void Maison(Plateau p) => p.Mettre("a", 11.5f, 15.5f, "Aline");

    private static void PlacerPnjs(Plateau p)
    {
        // Where the stand-in server puts them on the market district.
        p.Joueurs.PlacerPnj(Textes.T("pnj.esprit"), 36, 13, "Esprit", "pnj.esprit");
        p.Joueurs.PlacerPnj(Textes.T("pnj.forgeron"), 22, 29, "Pnj", "pnj.forgeron");
        p.Joueurs.PlacerPnj(Textes.T("pnj.vendeur"), 26, 29, "Vendeur", "pnj.vendeur");
    }

    /// <summary>The resource of a kind nearest to a tile.</summary>
    internal static (int Tx, int Ty) Premier(CarteJeu carte, TypeRessource voulu, int x, int y)
    {
        (int Tx, int Ty) meilleur = (-1, -1);
        int distance = int.MaxValue;
        foreach ((TypeRessource type, int tx, int ty) in carte.Ressources)
        {
            int d = ((tx - x) * (tx - x)) + ((ty - y) * (ty - y));
            if (type == voulu && d < distance)
                (meilleur, distance) = ((tx, ty), d);
        }

        return distance < int.MaxValue ? meilleur : throw new InvalidOperationException($"Aucun {voulu} sur la carte");
    }
}
