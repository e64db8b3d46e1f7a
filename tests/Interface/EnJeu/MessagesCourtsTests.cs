using System.Numerics;
using System.Runtime.InteropServices;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Interface.Tests;

public sealed class MessagesCourtsTests : IDisposable
{
    private static readonly SKColor Fond = new(128, 128, 128);

    private readonly HoteEssai hote = new();
    private readonly MessagesCourts messages = new(new Noeud("Jeu"));

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Un_message_reste_deux_secondes_et_s_efface_dans_sa_derniere_demi_seconde()
    {
        messages.Afficher("Ta pioche est cassée");
        Assert.Equal(("Ta pioche est cassée", 1f), (messages.Texte.Contenu, messages.Texte.Couleur.A));

        messages.Actualiser(1.9f);
        Assert.Equal(0.6f, messages.Texte.Couleur.A, 4);
        Assert.Equal(0.85f * 0.6f, messages.Texte.Contour?.A ?? 0, 4);
        Assert.Equal("Ta pioche est cassée", messages.Texte.Contenu);

        messages.Actualiser(0.31f);
        Assert.Equal("", messages.Texte.Contenu);
    }

    [Fact]
    public void Un_nouveau_message_remplace_l_ancien_et_repart_pour_toute_sa_duree()
    {
        messages.Afficher("Premier");
        for (int i = 0; i < 100; i++)
            messages.Actualiser(0.02f);

        messages.Afficher("Second");
        Assert.Equal(1f, messages.Texte.Couleur.A);
        messages.Actualiser(2.1f);
        Assert.Equal("Second", messages.Texte.Contenu);
        messages.Actualiser(0.2f);
        Assert.Equal("", messages.Texte.Contenu);

        // Idle, it no longer changes anything.
        messages.Actualiser(5);
        Assert.Equal("", messages.Texte.Contenu);
    }

    [Fact]
    public void Le_message_est_en_haut_de_l_ecran_et_laisse_passer_les_touches()
    {
        messages.Afficher("Bonjour");
        hote.Image();

        // 1000 x 120 units, centred, its top 1000 under the top of the 1080 x 2400 layer: half that in pixels.
        Proche.Zone(messages.Texte.Element.ZoneEcran, 20, 640, 520, 700);
        Assert.Null(Hote.Scene.Calques.Toucher(messages.Texte.Element.ZoneEcran.Centre));
    }

    public static TheoryData<Langue> Langues => [.. Enum.GetValues<Langue>()];

    /// <summary>
    /// Every text that can reach the line, painted: neither its box nor the ink of its letters may cover the purse,
    /// the open phrase menu, the speech button or the bag and notebook buttons.
    /// </summary>
    [Theory]
    [MemberData(nameof(Langues))]
    public void Aucun_message_ne_couvre_la_bourse_le_menu_des_phrases_ni_les_boutons_du_haut(Langue langue)
    {
        Donnees.ChargerTextes(langue);
        var jeu = new Noeud("Jeu");
        var actions = new BoutonsAction(jeu);
        var phrases = new BoutonsPhrases(jeu);
        actions.Montrer(true);
        actions.MontrerCarnet(true);
        actions.AfficherBourse(987_654_321);
        phrases.Montrer(true);
        phrases.Parole.Cliquer();
        hote.Image();

        List<(string Nom, Rectangle Zone)> voisins =
            [.. new[] { "Actions/Bourse", "Actions/Sac", "Actions/Anneau sac", "Actions/Carnet", "Phrases/Parole" }
                .Select(chemin => (chemin, jeu.Element(chemin).ZoneEcran))];
        Noeud menu = phrases.Boutons[0].Noeud.Parent ?? throw new InvalidOperationException("menu absent");
        voisins.AddRange(menu.Enfants.ToArray().Select(enfant => (enfant.Nom, enfant.Zone())));
        Assert.Contains(voisins, voisin => voisin.Nom == "Phrase A_BIENTOT");

        // The tallest of the texts that can reach the line, and the widest of those: its letters reach furthest.
        string[] prefixes = ["refus.", "erreur.", "recolte.", "esprit."];
        var textes = Donnees.Cles().Where(cle => prefixes.Any(cle.StartsWith))
            .Select(cle => Textes.T(cle, 100, TextesRecolte.Nom("MINERAI_PIERRE"))).ToList();
        Assert.True(textes.Count > 40, $"{textes.Count} messages seulement");
        string plusHaut = textes.MaxBy(texte =>
        {
            messages.Afficher(texte);
            hote.Image();
            return (messages.Texte.Lignes, texte.Length);
        }) ?? "";
        messages.Afficher(plusHaut);

        // Only the message is painted now, so every pixel that differs from the ground is its own.
        actions.Montrer(false);
        phrases.Montrer(false);
        hote.Image();
        Rectangle boite = messages.Texte.Element.ZoneEcran;
        Rectangle encre = Encre();
        Assert.True(encre.Taille.Y > boite.Taille.Y, $"« {plusHaut} » tient sur une ligne");
        foreach (var (nom, zone) in voisins)
        {
            Proche.Disjointes(boite, zone, $"la boîte et {nom}");
            Proche.Disjointes(encre, zone, $"« {plusHaut} » et {nom}");
        }
    }

    /// <summary>The smallest screen rectangle that holds every pixel the interface paints over a grey ground, whose
    /// corner it leaves bare.</summary>
    private Rectangle Encre()
    {
        using SKBitmap image = hote.Peindre(Fond);
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(image.GetPixelSpan());
        uint fond = pixels[0];
        (int gauche, int haut, int droite, int bas) = (image.Width, image.Height, -1, -1);
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (pixels[y * image.Width + x] == fond)
                    continue;

                (gauche, droite) = (Math.Min(gauche, x), Math.Max(droite, x));
                (haut, bas) = (Math.Min(haut, y), Math.Max(bas, y));
            }
        }

        Assert.True(droite >= 0, "rien n'est peint");

        // Skia counts rows from the top, the screen from the bottom.
        return new Rectangle(new Vector2(gauche, image.Height - 1 - bas), new Vector2(droite + 1, image.Height - haut));
    }
}
