using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Interface.Tests;

/// <summary>
/// Paints the play screen's widgets with realistic content, in French and in Greek, and checks what each picture must
/// show. The pictures are for people to look at, so they are written only to the folder that FENK_APERCUS names.
/// </summary>
public sealed class ApercusTests : IDisposable
{
    private const string DOSSIER_APERCUS = "FENK_APERCUS";

    /// <summary>Painted colours go through 8 bits and blending; this much apart per channel is the same colour.</summary>
    private const int ECART_TEINTE = 6;

    private static readonly SKColor Herbe = new(96, 150, 84);

    /// <summary>The progress bar's fill.</summary>
    private static readonly Couleur Or = new(0.98f, 0.78f, 0.2f, 1);

    private readonly HoteEssai hote = new();

    public void Dispose() => hote.Dispose();

    [Theory]
    [InlineData(Langue.Fr)]
    [InlineData(Langue.El)]
    public void L_ecran_de_jeu(Langue langue)
    {
        Donnees.ChargerTextes(langue);
        var jeu = new Noeud("Jeu");
        var actions = new BoutonsAction(jeu);
        var phrases = new BoutonsPhrases(jeu);
        var barre = new BarreProgression(jeu);
        var messages = new MessagesCourts(jeu);
        var icones = new IconesVersLeSac(jeu, actions.Sac.Noeud);

        actions.Actualiser(true, true);
        actions.MontrerUsure(true);
        actions.AfficherUsure(64);
        actions.AfficherPlace(7, 12);
        actions.MontrerCarnet(true);
        actions.AfficherBourse(1_234_567);
        phrases.Parole.Cliquer();
        barre.Demarrer(0, 1000);
        barre.Actualiser(620);
        messages.Afficher(Textes.T("refus.SAC_PLEIN"));
        var depart = new Vector2(270, 500);
        Element icone = icones.Lancer(IconesObjets.Pour("MINERAI_FER") ?? Fabrique.Disque, depart, 0);
        icones.Actualiser(0.3f);
        hote.Image();
        using SKBitmap image = hote.Peindre(Herbe);
        Photographier(image, $"jeu-{Langues.Code(langue)}.png");

        // The message is drawn, in white, and clear of the open menu, the purse and the buttons at the top.
        Rectangle message = messages.Texte.Element.ZoneEcran;
        Assert.True(Compter(image, message, SKColors.White) > 200, "le message n'est pas peint");
        Assert.True(phrases.Ouvert);
        foreach (Bouton phrase in phrases.Boutons)
        {
            Assert.DoesNotContain('[', Fabrique.Libelle(phrase).Contenu);
            Proche.Disjointes(message, phrase.Noeud.Zone(), phrase.Noeud.Nom);
        }

        foreach (string voisin in new[] { "Actions/Bourse", "Actions/Sac", "Actions/Carnet", "Phrases/Parole" })
            Proche.Disjointes(message, jeu.Element(voisin).ZoneEcran, voisin);

        // The bar is gold up to 62 % of its length, its dark ground after.
        Rectangle plein = jeu.Element("Progression/Barre").ZoneEcran;
        Vector2 Long(float part) => new(plein.Min.X + plein.Taille.X * part, plein.Centre.Y);
        Assert.True(Semblable(Lire(image, Long(0.55f)), Or), $"barre à 55 % : {Lire(image, Long(0.55f))}");
        Assert.False(Semblable(Lire(image, Long(0.7f)), Or), "barre dorée à 70 %");

        // 0.3 s of a 0.5 s flight: the iron ore is on its way to the bag, a little smaller.
        Vector2 sac = actions.Sac.Noeud.Zone().Centre;
        Vector2 ici = icone.ZoneEcran.Centre;
        Assert.True(Vector2.Distance(ici, sac) < Vector2.Distance(depart, sac) && Vector2.Distance(ici, depart) > 1, $"icône en {ici}");
        Assert.True(Compter(image, icone.ZoneEcran, null) > 0);
    }

    [Theory]
    [InlineData(Langue.Fr)]
    [InlineData(Langue.El)]
    public void Les_bulles_de_tuile(Langue langue)
    {
        Donnees.ChargerTextes(langue);
        FicheTuile[] fiches = [Fiches.Panneau("panneau.vers_cimetiere"), Fiches.Exigence("tuile.lin", "fiche.a_la_main", Cristal.Saphir),
            Fiches.Exigence("tuile.terre_cultivable", "fiche.graine_ble", Cristal.Emeraude), Fiches.Ble(0.35f, 3725)];
        var bulles = new BulleTuile[fiches.Length];
        var cadres = new Element[fiches.Length];
        for (int i = 0; i < fiches.Length; i++)
        {
            var noeud = new Noeud("Bulle " + i);
            bulles[i] = new BulleTuile(noeud);
            bulles[i].Montrer(0, 0, fiches[i], 0);
            cadres[i] = noeud.Element("FicheTuile/Cadre");
            cadres[i].Decalage = BulleTuile.Coin + new Vector2(0, 260 * i);
        }

        hote.Image();
        using SKBitmap image = hote.Peindre(Herbe);
        Photographier(image, $"bulles-{Langues.Code(langue)}.png");

        // Four cards, one over the other on the screen, each saying its tile and drawn on the bubble's white.
        var ecran = new Rectangle(Vector2.Zero, hote.Appareil.TailleEcran);
        for (int i = 0; i < fiches.Length; i++)
        {
            Rectangle cadre = cadres[i].ZoneEcran;
            Assert.StartsWith(fiches[i].Titre, bulles[i].Contenu, StringComparison.Ordinal);
            Assert.DoesNotContain('[', bulles[i].Contenu);
            Assert.True(cadre.Min.X >= 0 && cadre.Min.Y >= 0 && cadre.Max.X <= ecran.Max.X && cadre.Max.Y <= ecran.Max.Y, $"bulle {i} : {cadre}");
            Assert.True(Compter(image, cadre, VersSkia(FondBulle.Blanc)) > cadre.Taille.X * cadre.Taille.Y / 4, $"bulle {i} pas blanche");
            for (int j = 0; j < i; j++)
                Proche.Disjointes(cadre, cadres[j].ZoneEcran, $"bulles {j} et {i}");
        }
    }

    [Theory]
    [InlineData(Langue.Fr)]
    [InlineData(Langue.El)]
    public void Les_pages_du_carnet(Langue langue)
    {
        Donnees.ChargerTextes(langue);
        var carnet = new CarnetPersonnage(new Noeud("Jeu"));
        carnet.OuvrirLivre();

        // The six pages side by side at half size, three to a row; each its own title and words on the paper.
        Vector2 ecran = hote.Appareil.TailleEcran;
        var (largeur, hauteur) = ((int)ecran.X / 2, (int)ecran.Y / 2);
        using var planche = new SKBitmap(3 * largeur, 2 * hauteur);
        using var toile = new SKCanvas(planche);
        var titres = new HashSet<string>();
        int encrePrecedente = -1;
        for (int page = 0; page < PagesLivre.NOMBRE; page++)
        {
            hote.Image();
            using SKBitmap image = hote.Peindre(Herbe);
            Rectangle papier = carnet.Texte.Noeud.Parent?.Composant<Element>()?.ZoneEcran ?? throw new InvalidOperationException("page absente");
            Assert.Equal(Textes.T($"livre.page{page + 1}.titre"), carnet.Titre.Contenu);
            Assert.True(titres.Add(carnet.Titre.Contenu), $"titre répété : {carnet.Titre.Contenu}");
            Assert.True(Semblable(Lire(image, papier.Min + new Vector2(4)), CarnetPersonnage.Papier), "le papier n'est pas peint");
            int encre = Compter(image, carnet.Texte.Element.ZoneEcran, VersSkia(CarnetPersonnage.Encre));
            Assert.True(encre > 500 && encre != encrePrecedente, $"page {page + 1} : {encre} pixels d'encre");
            encrePrecedente = encre;

            using SKImage vue = SKImage.FromBitmap(image);
            var cible = SKRect.Create(page % 3 * largeur, page / 3 * hauteur, largeur, hauteur);
            toile.DrawImage(vue, cible, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            carnet.Suivante.Cliquer();
        }

        Photographier(planche, $"carnet-{Langues.Code(langue)}.png");
    }

    private static void Photographier(SKBitmap image, string nom)
    {
        if (Environment.GetEnvironmentVariable(DOSSIER_APERCUS) is not { Length: > 0 } dossier)
            return;

        Directory.CreateDirectory(dossier);
        using var fichier = File.Create(Path.Combine(dossier, nom));
        image.Encode(fichier, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The painted colour at a screen point, whose rows count from the bottom.</summary>
    private static SKColor Lire(SKBitmap image, Vector2 point) =>
        image.GetPixel((int)point.X, image.Height - 1 - (int)point.Y);

    /// <summary>How many pixels of that screen zone are that colour, or anything but the grass for none.</summary>
    private static int Compter(SKBitmap image, Rectangle zone, SKColor? couleur)
    {
        int compte = 0;
        for (int y = Math.Max(0, (int)zone.Min.Y); y < Math.Min(image.Height, (int)zone.Max.Y); y++)
        {
            for (int x = Math.Max(0, (int)zone.Min.X); x < Math.Min(image.Width, (int)zone.Max.X); x++)
            {
                SKColor lu = image.GetPixel(x, image.Height - 1 - y);
                compte += couleur is { } voulue ? (Semblable(lu, voulue) ? 1 : 0) : (Semblable(lu, Herbe) ? 0 : 1);
            }
        }

        return compte;
    }

    private static bool Semblable(SKColor lu, Couleur voulue) => Semblable(lu, VersSkia(voulue));

    private static bool Semblable(SKColor lu, SKColor voulue) =>
        Math.Abs(lu.Red - voulue.Red) <= ECART_TEINTE && Math.Abs(lu.Green - voulue.Green) <= ECART_TEINTE
        && Math.Abs(lu.Blue - voulue.Blue) <= ECART_TEINTE;

    private static SKColor VersSkia(Couleur couleur) =>
        new((byte)MathF.Round(couleur.R * 255), (byte)MathF.Round(couleur.V * 255), (byte)MathF.Round(couleur.B * 255));
}
