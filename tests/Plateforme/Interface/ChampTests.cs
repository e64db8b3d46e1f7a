/*
 * Drives a text field through clicks, typed text and editing keys, and checks its value, caret,
 * selection and displayed text. The constructor assembles the field from a surface, an input text
 * and a hint, then records its two events in changements and fins. Focus comes first in the tests,
 * through a click or Editer, because a field without it ignores typing. Keys reach it through the
 * host, whose fake device also holds the clipboard and the input area.
 */
using System.Numerics;
using Fenk.Essais;

namespace Fenk.Plateforme.Tests;

public sealed class ChampTests : IDisposable
{
    // The field spans 90..990 by 1140..1260 units: 45..495 by 570..630 pixels.
    private static readonly Vector2 CHAMP = new(270, 600);
    /// <summary>
    /// Height 100 is far below the field, so a press here lands outside it.
    /// </summary>
    private static readonly Vector2 AILLEURS = new(270, 100);

    private readonly HoteEssai hote = new();
    private readonly Champ champ;
    private readonly Texte saisie;
    private readonly Element aide;
    private readonly List<string> changements = [];
    private readonly List<string> fins = [];

    public ChampTests()
    {
        Element racine = Plan.Calque("Calque", 10);
        Element element = Plan.Element(racine, "Champ").Ancrer(new(0.5f), Vector2.Zero, new(900, 120));
        element.Peindre(Couleur.Blanc);
        champ = element.Noeud.Ajouter(new Champ());
        saisie = Plan.Element(element, "Saisie").Remplir(24).Ecrire("", 52);
        aide = Plan.Element(element, "Aide").Remplir(24);
        aide.Ecrire("Ton nom", 52);
        (champ.Texte, champ.Aide) = (saisie, aide);
        // The lists' own Add methods are the handlers, so the arguments are kept in the order of
        // the events.
        champ.SurChangement += changements.Add;
        champ.SurFinEdition += fins.Add;
    }

    public void Dispose() => hote.Dispose();

    [Fact]
    public void Un_clic_donne_les_touches_au_champ_et_entree_termine_l_edition()
    {
        Assert.True(aide.Noeud.Actif);
        hote.Cliquer(CHAMP);
        Assert.True(champ.Focalise);
        // The device receives the field's rectangle in pixels while it is being edited, and null
        // once editing ends.
        Assert.Equal(new Rectangle(new(45, 570), new(495, 630)), hote.Appareil.Saisie);

        hote.Taper("Éloïse");
        Assert.Equal(("Éloïse", "Éloïse", false), (champ.Valeur, saisie.Contenu, aide.Noeud.Actif));
        hote.Frapper(new Frappe(Edition.Valider));

        Assert.False(champ.Focalise);
        Assert.Null(hote.Appareil.Saisie);
        // One call to Taper raises one change with the whole text, not one for each letter.
        Assert.Equal(["Éloïse"], changements);
        Assert.Equal(["Éloïse"], fins);
        // Editing is over, so this letter must be lost.
        hote.Taper("x");
        Assert.Equal("Éloïse", champ.Valeur);
    }

    [Fact]
    public void Une_faute_d_un_abonne_est_notee_et_la_frappe_suivante_passe()
    {
        // Throws for the first key only, since the value is ab by the second.
        champ.SurChangement += valeur =>
        {
            if (valeur == "a")
                throw new InvalidOperationException("panne");
        };
        champ.Editer();
        hote.Frapper(new Frappe(Edition.Inserer, "a"), new Frappe(Edition.Inserer, "b"));

        Assert.Contains("panne", Assert.Single(hote.PrendreErreurs()));
        // The failed handler neither undoes the a nor stops the b that was sent in the same batch.
        Assert.Equal("ab", champ.Valeur);
    }

    [Fact]
    public void Un_appui_ailleurs_termine_l_edition()
    {
        hote.Cliquer(CHAMP);
        hote.Cliquer(AILLEURS);
        Assert.False(champ.Focalise);
        // The end of editing is announced with the current value even when nothing was typed.
        Assert.Equal([""], fins);
    }

    [Fact]
    public void Les_fleches_le_debut_la_fin_et_les_effacements_editent_autour_du_curseur()
    {
        champ.Editer();
        hote.Taper("abcd");
        // Two moves left put the caret between b and c. One deletion on each side of it then
        // removes both letters, which leaves the caret at 1, between a and d.
        hote.Frapper(new(Edition.Gauche), new(Edition.Gauche), new(Edition.EffacerAvant), new(Edition.EffacerApres));
        Assert.Equal(("ad", 1), (champ.Valeur, champ.Curseur));
        hote.Frapper(new(Edition.Debut), new(Edition.Inserer, "<"), new(Edition.Fin), new(Edition.Inserer, ">"));
        Assert.Equal("<ad>", champ.Valeur);

        // Shift and a move select; a move without it drops the selection at its end on that side.
        hote.Frapper(new(Edition.Gauche, Etendre: true), new(Edition.Gauche, Etendre: true));
        Assert.Equal("d>", champ.Selection);
        // An ordinary move would go from 2 to 1. With a selection it only drops it and stays at
        // its left end.
        hote.Frapper(new Frappe(Edition.Gauche));
        Assert.Equal(("", 2), (champ.Selection, champ.Curseur));
    }

    [Fact]
    public void Copier_couper_et_coller_passent_par_le_presse_papiers()
    {
        champ.Editer();
        hote.Taper("pierre et fer");
        // The closing Fin drops the selection, so nothing is selected when the next keys arrive.
        hote.Frapper(new(Edition.ToutSelectionner), new(Edition.Copier), new(Edition.Fin));
        Assert.Equal("pierre et fer", hote.Appareil.PressePapiers);

        // Debut sets the starting point at 0, and two extended moves then select pi.
        hote.Frapper(new(Edition.Debut), new(Edition.Droite, Etendre: true), new(Edition.Droite, Etendre: true), new(Edition.Couper));
        Assert.Equal(("erre et fer", "pi"), (champ.Valeur, hote.Appareil.PressePapiers));
        hote.Frapper(new(Edition.Fin), new(Edition.Coller));
        Assert.Equal("erre et ferpi", champ.Valeur);
    }

    [Fact]
    public void Un_caractere_en_composition_se_montre_sans_entrer_dans_la_valeur()
    {
        champ.Editer();
        hote.Taper("ca");
        hote.Frapper(new Frappe(Edition.Composer, "´"));
        // The pending accent shows at the caret but stays out of Valeur.
        Assert.Equal(("ca", "ca´"), (champ.Valeur, saisie.Contenu));
        // The finished letter takes the place of the accent instead of following it.
        hote.Frapper(new Frappe(Edition.Inserer, "é"));
        Assert.Equal(("caé", "caé"), (champ.Valeur, saisie.Contenu));
    }

    /// <summary>
    /// A limit of 0 means none, as the first row shows. The tree takes two UTF-16 units, so 2 + 2
    /// exceeds 3 and it is dropped whole rather than split. In the integer row the filter leaves
    /// -123456, a minus being kept only in front, and the limit of 6 cuts the last digit. The email
    /// rows lose spaces, accented letters, a second @ and a doubled dot.
    /// </summary>
    [Theory]
    [InlineData(TypeContenu.Standard, 0, "Jean\tDupont\n", "JeanDupont")]
    [InlineData(TypeContenu.Standard, 5, "abcdefgh", "abcde")]
    [InlineData(TypeContenu.Standard, 3, "ab🌲", "ab")]
    [InlineData(TypeContenu.Entier, 6, "-12a-3 456", "-12345")]
    [InlineData(TypeContenu.Email, 254, "Jean Dupont@@fenk..Example", "JeanDupont@fenk.Example")]
    [InlineData(TypeContenu.Email, 254, "é@ü.fr", "@.fr")]
    public void Le_type_de_contenu_et_la_limite_filtrent_ce_qui_est_tape(TypeContenu type, int limite, string tape, string garde)
    {
        (champ.TypeContenu, champ.LimiteCaracteres) = (type, limite);
        champ.Editer();
        hote.Taper(tape);
        Assert.Equal(garde, champ.Valeur);
    }

    [Fact]
    public void Le_curseur_clignote_tant_que_le_champ_a_les_touches()
    {
        hote.Cliquer(CHAMP);
        bool[] vu = new bool[4];
        for (int i = 0; i < vu.Length; i++)
        {
            // Read before the wait, so the samples fall at 0, 500, 1000 and 1500 ms and alternate
            // with a half-period of 500 ms.
            vu[i] = champ.CurseurVisible;
            hote.Attendre(500);
        }

        Assert.Equal([true, false, true, false], vu);
        hote.Cliquer(AILLEURS);
        Assert.False(champ.CurseurVisible);
    }

    [Fact]
    public void Un_clic_dans_le_texte_place_le_curseur_sous_le_pointeur()
    {
        champ.Editer();
        // Ten equal letters put the middle of the text between the fifth and the sixth, at index
        // 5.
        hote.Taper("mmmmmmmmmm");
        hote.Image();

        // Centred: clicking left of the text puts the caret first, at the field's middle puts it halfway.
        hote.Cliquer(new Vector2(60, 600));
        // Pixel 60 is past the field's left edge at 45, so the click still reaches the field.
        Assert.Equal(0, champ.Curseur);
        hote.Cliquer(CHAMP);
        Assert.Equal(5, champ.Curseur);

        // Dragging from there to the left end selects the first half.
        hote.Glisser(CHAMP, new Vector2(60, 600));
        // The selection runs from the press at 5 to the release at 0, and the caret follows the
        // release.
        Assert.Equal(("mmmmm", 0), (champ.Selection, champ.Curseur));
    }
}
