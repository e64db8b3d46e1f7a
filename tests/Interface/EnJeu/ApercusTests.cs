using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Interface.Tests;

/// <summary>Paints the play screen's widgets with realistic content, in French and in Greek, for people to look at.</summary>
public sealed class ApercusTests : IDisposable
{
    private static readonly SKColor Herbe = new(96, 150, 84);
    private static readonly string Dossier = Path.Combine(Path.GetTempPath(), "fenk-apercus");

    private readonly HoteEssai hote = new();

    public ApercusTests() => Directory.CreateDirectory(Dossier);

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
        icones.Lancer(IconesObjets.Pour("MINERAI_FER") ?? Fabrique.Disque, new Vector2(270, 500), 0);
        icones.Actualiser(0.3f);
        hote.Image();

        Photographier($"jeu-{Langues.Code(langue)}.png");
    }

    [Theory]
    [InlineData(Langue.Fr)]
    [InlineData(Langue.El)]
    public void Les_bulles_de_tuile(Langue langue)
    {
        Donnees.ChargerTextes(langue);
        FicheTuile[] fiches = [Fiches.Panneau("panneau.vers_cimetiere"), Fiches.Exigence("tuile.lin", "fiche.a_la_main", Cristal.Saphir),
            Fiches.Exigence("tuile.terre_cultivable", "fiche.graine_ble", Cristal.Emeraude), Fiches.Ble(0.35f, 3725)];
        for (int i = 0; i < fiches.Length; i++)
        {
            var noeud = new Noeud("Bulle " + i);
            new BulleTuile(noeud).Montrer(0, 0, fiches[i], 0);
            noeud.Element("FicheTuile/Cadre").Decalage = BulleTuile.Coin + new Vector2(0, 260 * i);
        }

        hote.Image();
        Photographier($"bulles-{Langues.Code(langue)}.png");
    }

    [Theory]
    [InlineData(Langue.Fr)]
    [InlineData(Langue.El)]
    public void Les_pages_du_carnet(Langue langue)
    {
        Donnees.ChargerTextes(langue);
        var carnet = new CarnetPersonnage(new Noeud("Jeu"));
        carnet.OuvrirLivre();

        // The six pages side by side at half size, three to a row.
        Vector2 ecran = hote.Appareil.TailleEcran;
        var (largeur, hauteur) = ((int)ecran.X / 2, (int)ecran.Y / 2);
        using var planche = new SKBitmap(3 * largeur, 2 * hauteur);
        using var toile = new SKCanvas(planche);
        for (int page = 0; page < PagesLivre.NOMBRE; page++)
        {
            hote.Image();
            using SKBitmap image = hote.Peindre(Herbe);
            using SKImage vue = SKImage.FromBitmap(image);
            var cible = SKRect.Create(page % 3 * largeur, page / 3 * hauteur, largeur, hauteur);
            toile.DrawImage(vue, cible, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            carnet.Suivante.Cliquer();
        }

        using var fichier = File.Create(Path.Combine(Dossier, $"carnet-{Langues.Code(langue)}.png"));
        planche.Encode(fichier, SKEncodedImageFormat.Png, 100);
    }

    private void Photographier(string nom) => hote.Photographier(Path.Combine(Dossier, nom), Herbe);
}
