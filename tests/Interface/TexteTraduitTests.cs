/*
 * Checks that a text bound to a translation key follows changes of language, through one
 * subscription per text, until its node is destroyed. Each test creates its HoteEssai and loads
 * the French table before building a text. Subscriptions are counted against a figure taken
 * beforehand, so only those the test adds matter.
 */
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class TexteTraduitTests
{
    [Fact]
    public void Un_texte_lie_suit_la_langue_avec_un_seul_abonnement_quel_que_soit_le_nombre_de_liaisons()
    {
        using var hote = new HoteEssai();
        Donnees.ChargerTextes(Langue.Fr);
        int avant = Donnees.Abonnes();
        Texte texte = Fabrique.TexteTraduit(Calque(), "commun.retour", 40, Couleur.Blanc, "Retour");
        Assert.Equal("Retour", texte.Contenu);

        // Each call must replace the binding made at creation: the count below allows one
        // subscription in all, and the text must follow the last key with its argument.
        for (int i = 0; i < 5; i++)
            Fabrique.Traduire(texte, "maj.nouvelle", "1.4.2");

        Assert.Equal(avant + 1, Donnees.Abonnes());
        Textes.Changer(Langue.El);
        Assert.Equal("Ήρθε η έκδοση 1.4.2 του Fenk!", texte.Contenu);
    }

    [Fact]
    public void Effacer_vide_le_texte_qui_reste_lie_pour_une_cle_suivante()
    {
        using var hote = new HoteEssai();
        Donnees.ChargerTextes(Langue.Fr);
        Texte texte = Fabrique.TexteTraduit(Calque(), "maj.plustard", 40, Couleur.Blanc, "PlusTard");
        TexteTraduit liaison = Assert.IsType<TexteTraduit>(texte.Noeud.Composant<TexteTraduit>());

        liaison.Effacer(texte);
        Assert.Equal("", texte.Contenu);
        Assert.Null(liaison.Cle);
        // With no key, a change of language must not bring the former key's words back.
        Textes.Changer(Langue.De);
        Assert.Equal("", texte.Contenu);

        Fabrique.Traduire(texte, null);
        Fabrique.Traduire(texte, "personnages.renommable_le", new DateTexte(0));
        // Shows that a missing key comes out in brackets, which is what lets the next line prove
        // that the new key was found.
        Assert.StartsWith("[", Textes.T("absent.cle"));
        Assert.DoesNotContain("[", texte.Contenu);
        Assert.Contains("1970", texte.Contenu);
        Assert.Same(liaison, texte.Noeud.Composant<TexteTraduit>());
    }

    [Fact]
    public void Un_texte_detruit_ne_recoit_plus_les_changements_de_langue()
    {
        using var hote = new HoteEssai();
        Donnees.ChargerTextes(Langue.Fr);
        int avant = Donnees.Abonnes();
        Texte avantImage = Fabrique.TexteTraduit(Calque(), "commun.retour", 40, Couleur.Blanc, "A");
        Texte apresImage = Fabrique.TexteTraduit(Calque(), "commun.retour", 40, Couleur.Blanc, "B");
        Assert.Equal(avant + 2, Donnees.Abonnes());

        // One is found gone by a change of language within the frame, the other ends with the frame.
        avantImage.Noeud.Detruire();
        Textes.Changer(Langue.It);
        apresImage.Noeud.Detruire();
        hote.Image();

        Assert.Equal(avant, Donnees.Abonnes());
        Textes.Changer(Langue.Es);
        // Destroyed before the change to Italian, it keeps its French.
        Assert.Equal("Retour", avantImage.Contenu);
        Assert.Equal("Indietro", apresImage.Contenu);
    }

    private static Noeud Calque() => Fabrique.Canevas("Essai", new Noeud("Racine"), 10).Noeud;
}
