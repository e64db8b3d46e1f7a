/*
 * Tests the character page alone, fed with lists built by hand and a clock the test moves. The
 * constructor builds the page in a fresh layer and writes each of its events to a log, which tests
 * compare with what the player asked for. Liste makes the characters, Afficher hands them to the
 * page and plays a frame so that the rows have their place, and Ligne finds a row by its node
 * name. Two clocks are at work: the game's time goes in with the list, while the page's own clock
 * only tells how long ago that was.
 */
using System.Globalization;
using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class PagePersonnagesTests : IDisposable
{
    /// <summary>
    /// The game's time in milliseconds since 1970, given to the page with each list.
    /// </summary>
    private const long MAINTENANT_MS = 1_798_000_000_000;
    private const long JOUR_MS = 86_400_000;

    private readonly Ecran ecran = new();
    private readonly PagePersonnages page;
    private readonly List<string> evenements = [];
    /// <summary>
    /// The page's own clock, read through the lambda given to its constructor, so a test moves time
    /// by changing this field. Its start is far from MAINTENANT_MS on purpose of the check: mixing
    /// up the two clocks gives a visibly wrong answer.
    /// </summary>
    private long horlogeMs = 5_000;

    public PagePersonnagesTests()
    {
        page = new PagePersonnages(ecran.Calque(), () => horlogeMs);
        page.SurJouer += id => evenements.Add($"jouer {id}");
        page.SurRenommer += (id, pseudo) => evenements.Add($"renommer {id} {pseudo}");
        page.SurCreer += () => evenements.Add("creer");
        page.SurParametres += () => evenements.Add("parametres");
        page.SurMail += () => evenements.Add("mail");
        page.SurQualite += () => evenements.Add("qualite");
    }

    public void Dispose() => ecran.Dispose();

    /// <summary>
    /// Five characters out of six give three rows and the creation row; five out of five hide it,
    /// since no place is left. With zero places, an empty list does not offer creation either.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 3, true)]
    [InlineData(5, 5, 3, false)]
    [InlineData(2, 3, 2, true)]
    [InlineData(0, 0, 0, false)]
    public void La_page_montre_au_plus_trois_personnages_et_la_ligne_creer_tant_qu_une_place_est_libre(
        int nombre, int max, int lignes, bool creer)
    {
        Afficher(Liste(nombre, max));

        Assert.Equal(lignes, page.Lignes.Count);
        Element ligneCreer = Ligne("Creer");
        Assert.Equal(creer, Ecran.Visible(ligneCreer));

        // The list's top edge lies at 72 % of the page's 2400.
        for (int i = 0; i < page.Lignes.Count; i++)
        {
            Rectangle zone = page.Lignes[i].Zone;
            Assert.Equal((60, 1020), (zone.Min.X, zone.Max.X));
            Assert.Equal(1728 - 230 * i, zone.Max.Y, 0.01f);
            Assert.Equal(200, zone.Taille.Y, 0.01f);
        }

        // The creation row takes the slot after the last character, 690 below the top of the list
        // when three are shown. Its offset is checked even when it is hidden.
        Assert.Equal(new Vector2(0, -230 * lignes), ligneCreer.Decalage);
    }

    [Fact]
    public void Les_boutons_de_la_page_disent_ce_que_le_joueur_demande()
    {
        Afficher(Liste(2, 3));

        ecran.Cliquer(Ligne("Personnage p2").Noeud, "Jouer");
        ecran.Cliquer(page.BoutonCreer);
        ecran.Cliquer(page.BoutonParametres);
        ecran.Cliquer(page.BoutonMail);
        ecran.Cliquer(page.BoutonQualite);

        Assert.Equal(["jouer p2", "creer", "parametres", "mail", "qualite"], evenements);
        Assert.Equal("Pseudo2", Ecran.Texte(Ligne("Personnage p2").Noeud, "Nom").Contenu);
    }

    [Fact]
    public void Renommer_trop_tot_montre_la_date_et_aucune_carte()
    {
        // One day ahead of the game's time, so the page refuses by itself: it shows the date and
        // opens no card.
        long renommableLe = MAINTENANT_MS + JOUR_MS;
        Afficher(Liste(1, 3, renommableLe));

        ecran.Cliquer(Ligne("Personnage p1").Noeud, "Renommer");

        Assert.False(Ecran.Visible(page.Renommage));
        Assert.Equal(Textes.T("personnages.renommable_le", new DateTexte(renommableLe)), page.Message.Contenu);
        // The line above formats its expected text with the same code as the page, so it would not
        // notice a wrong date. This one spells out the day, in local time as the player reads it.
        Assert.Contains(DateTimeOffset.FromUnixTimeMilliseconds(renommableLe).LocalDateTime.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture),
            page.Message.Contenu);
    }

    [Fact]
    public void La_carte_de_renommage_envoie_le_nom_rogne_mais_jamais_un_nom_de_blancs()
    {
        // The page's clock is late on the game's: the date counts by the game's.
        Afficher(Liste(2, 3, MAINTENANT_MS - 1));
        // The game's time is now MAINTENANT_MS + 10, past the allowed date. Compared with the
        // page's bare clock, 5010, that date would lie far in the future and the card would not
        // open.
        horlogeMs += 10;
        ecran.Cliquer(Ligne("Personnage p2").Noeud, "Renommer");
        Assert.True(Ecran.Visible(page.Renommage));
        Assert.Equal("Renommer Pseudo2", Ecran.Texte(page.Renommage.Noeud, "Titre").Contenu);
        Assert.Equal("Choisis bien\u00A0: il faudra attendre avant de pouvoir en changer.",
            Ecran.Texte(page.Renommage.Noeud, "Info").Contenu);

        Champ pseudo = Ecran.Champ(page.Renommage.Noeud, "NouveauPseudo");
        ecran.Saisir(pseudo, "   ");
        // Nothing but blanks: no event goes out, as the log below shows with its single entry.
        ecran.Cliquer(page.Renommage.Noeud, "Valider");
        ecran.Saisir(pseudo, "  Zoé la grande  ");
        ecran.Cliquer(page.Renommage.Noeud, "Valider");
        Assert.Equal(["renommer p2 Zoé la grande"], evenements);
        // Sending the name does not close the card; here the cross does.
        Assert.True(Ecran.Visible(page.Renommage));

        ecran.Cliquer(page.Renommage.Noeud, "Croix");
        Assert.False(Ecran.Visible(page.Renommage));
        Assert.Equal("", page.Message.Contenu);
    }

    [Fact]
    public void Le_message_suit_le_code_d_erreur_et_reprend_sa_couleur_apres_une_annonce()
    {
        long renommableLe = MAINTENANT_MS + JOUR_MS;
        Afficher(Liste(1, 3, renommableLe));

        page.MontrerErreur("PSEUDO_PRIS");
        Assert.Equal("Ce nom est déjà pris. Essaies-en un autre.", page.Message.Contenu);
        // A code without a text of its own falls back on the general message.
        page.MontrerErreur("PAS_UN_CODE_CONNU");
        Assert.Equal("Quelque chose a coincé. Réessaie dans un instant.", page.Message.Contenu);

        // The announcement turns the message white, so the next error has to set its colour again.
        page.AfficherQualite(QualiteGraphique.Telephone, true);
        Assert.Equal((Couleur.Blanc, "Graphismes légers, pour téléphone"), (page.Message.Couleur, page.Message.Contenu));
        Assert.Same(IconesCarnet.Telephone, page.BoutonQualite.Noeud.Enfant("Icone")?.Composant<Image>()?.Texture);

        ecran.Cliquer(Ligne("Personnage p1").Noeud, "Renommer");
        // The code carries no date: the page has to take it from p1, whose renaming was just asked
        // for.
        page.MontrerErreur(PagePersonnages.TROP_TOT);
        Assert.Equal(Fabrique.Erreur, page.Message.Couleur);
        Assert.Equal(Textes.T("personnages.renommable_le", new DateTexte(renommableLe)), page.Message.Contenu);

        // A null code clears the message.
        page.MontrerErreur(null);
        Assert.Equal("", page.Message.Contenu);
    }

    /// <summary>
    /// The logo keeps a 3 to 1 shape within the free height. At 2400 that height is 2204 - 1907 =
    /// 297, so the full 720 by 240 fits. At 2000 it is 1804 - 1601 = 203, hence 609 by 203. At 800
    /// it is negative, 604 - 683, and the size stops at zero.
    /// </summary>
    [Theory]
    [InlineData(2400, 720, 240)]
    [InlineData(2000, 609, 203)]
    [InlineData(800, 0, 0)]
    public void Le_logo_tient_entre_les_boutons_et_le_sous_titre_sans_depasser_sa_taille(
        float hauteurCalque, float largeur, float hauteur)
    {
        // The screen is half the reference, so the layer's height is halved to get pixels.
        ecran.Hote.Appareil.TailleEcran = new Vector2(540, hauteurCalque / 2);
        page.AvancerLogo(0.02);

        Assert.Equal(largeur, page.Logo.Taille.X, 0.5f);
        Assert.Equal(hauteur, page.Logo.Taille.Y, 0.5f);
        float haut = hauteurCalque - 196;
        float bas = 0.765f * hauteurCalque + 71;
        Assert.Equal((haut + bas) / 2, page.Logo.Zone.Centre.Y, 0.5f);
    }

    [Fact]
    public void Le_bouton_mail_passe_au_gris_quand_le_compte_a_une_adresse()
    {
        // The third value of Personnages is the account's mail address; Liste leaves it null.
        var avecAdresse = new PersonnagesClient();
        avecAdresse.Appliquer(new Personnages(3, [], "camille@exemple.fr"));

        Afficher(Liste(1, 3));
        Assert.Equal(Fabrique.Accent, page.BoutonMail.Cible?.Couleur);
        Afficher(avecAdresse);
        Assert.Equal(Fabrique.Secondaire, page.BoutonMail.Cible?.Couleur);
    }

    [Fact]
    public void Refaire_la_liste_souvent_ne_laisse_aucun_abonnement_aux_langues()
    {
        Afficher(Liste(3, 4));
        int abonnes = Donnees.Abonnes();

        // The lists go through 0, 1, 2 and 3 rows over and over, so rows are both added and taken
        // away.
        for (int i = 0; i < 50; i++)
            Afficher(Liste(i % 4, 4));

        Textes.Changer(Langue.El);
        ecran.Hote.Image();
        // Back to three rows, as when the subscribers were first counted; another number of rows
        // would not compare.
        Afficher(Liste(3, 4));
        ecran.Hote.Image();
        Assert.Equal(abonnes, Donnees.Abonnes());
    }

    private static PersonnagesClient Liste(int nombre, int max, long renommableLe = 0)
    {
        var liste = new PersonnagesClient();
        var fiches = new List<FichePersonnage>();
        // Names and identifiers count from 1. The default date of 0 is long past, so these
        // characters can be renamed at once.
        for (int i = 1; i <= nombre; i++)
            fiches.Add(new FichePersonnage($"p{i}", $"Pseudo{i}", renommableLe, false));

        liste.Appliquer(new Personnages(max, fiches, null));
        return liste;
    }

    private void Afficher(PersonnagesClient liste)
    {
        page.Afficher(liste, MAINTENANT_MS);
        ecran.Hote.Image();
    }

    /// <summary>
    /// Searches the whole tree, hidden nodes included, so a test can look up the creation row to
    /// check that it is not visible.
    /// </summary>
    private Element Ligne(string nom) =>
        ecran.Racine.Arbre().First(noeud => noeud.Nom == nom).Composant<Element>() ?? throw new InvalidOperationException(nom);
}
