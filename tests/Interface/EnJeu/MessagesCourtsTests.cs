using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class MessagesCourtsTests : IDisposable
{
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

        // 1000 x 120 units, centred, its top 410 under the top of the 1080 x 2400 layer: half that in pixels.
        Proche.Zone(messages.Texte.Element.ZoneEcran, 20, 935, 520, 995);
        Assert.Null(Hote.Scene.Calques.Toucher(messages.Texte.Element.ZoneEcran.Centre));

        // Clear of the purse strip over it, which a long line would run across.
        var jeu = new Noeud("Boutons");
        new BoutonsAction(jeu).Montrer(true);
        hote.Image();
        Rectangle bourse = jeu.Element("Actions/Bourse").ZoneEcran;
        Assert.True(messages.Texte.Element.ZoneEcran.Max.Y <= bourse.Min.Y, $"le message monte jusqu'à {messages.Texte.Element.ZoneEcran.Max.Y}, la bourse descend à {bourse.Min.Y}");
    }
}
