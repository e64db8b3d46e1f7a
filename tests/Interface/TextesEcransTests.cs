/*
 * Builds each Vitrine in each language and gathers every fault found in its texts, so that one
 * failure lists them all. Cas crosses the two lists; the test shows the screen under a new root,
 * runs a frame, then hands each text in service that isn't empty to Verifier. The picture is taken
 * before the final assertion, so that a failing case gets one too.
 */
using System.Text.RegularExpressions;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>Every screen, in every language, shows its texts whole and inside their boxes.</summary>
public sealed partial class TextesEcransTests
{
    /// <summary>Names a folder to receive a picture of each case, for people to look at.</summary>
    private const string DOSSIER_PHOTOS = "FENK_PHOTOS";

    /// <summary>What layout rounding may add to a box, in its own units.</summary>
    private const float TOLERANCE = 0.5f;

    public static TheoryData<Vitrine, Langue> Cas()
    {
        var cas = new TheoryData<Vitrine, Langue>();
        foreach (Vitrine vitrine in Vitrines.Toutes)
        {
            foreach (Langue langue in Langues.Toutes)
                cas.Add(vitrine, langue);
        }

        return cas;
    }

    [Theory]
    [MemberData(nameof(Cas))]
    public void Chaque_texte_est_traduit_entier_et_tient_dans_sa_boite(Vitrine vitrine, Langue langue)
    {
        using var hote = new HoteEssai(paquet: Donnees.Paquet());
        hote.Appareil.EstDeveloppement = true;
        Donnees.ChargerTextes(langue);
        var racine = new Noeud("Racine");
        vitrine.Montrer(racine);
        hote.Image();

        var fautes = new List<string>();
        foreach (Texte texte in racine.Composants<Texte>())
        {
            if (texte.EnService && texte.Contenu.Length > 0)
                Verifier(texte, fautes);
        }

        Photographier(hote, vitrine, langue);
        Assert.True(fautes.Count == 0, string.Join('\n', fautes));
    }

    private static void Verifier(Texte texte, List<string> fautes)
    {
        string contenu = texte.Contenu;
        string ou = $"{Chemin(texte.Noeud)} « {contenu} »";
        if (CleSansTexte().IsMatch(contenu))
            fautes.Add($"{ou} : une clé sans texte");

        if (texte.GlypheManquant)
            fautes.Add($"{ou} : un caractère sans glyphe");

        // A field's own line scrolls within it, and runs past it by design.
        if (texte.Noeud.Nom == "Saisie")
            return;

        Element element = texte.Element;
        // Divided by the element's factor, the box is in the same units as the line widths and
        // TOLERANCE.
        var boite = element.Zone.Taille / element.Facteur;
        int lignes = texte.LignesAJour;
        for (int i = 0; i < lignes; i++)
        {
            (int debut, _, float largeur) = texte.Ligne(i);
            // A wrapped line must start right after a space or a newline. If "Retour" broke into
            // "Ret" and "our", the second line would start at 3, after a "t", and be reported.
            if (i > 0 && contenu[debut - 1] is not (' ' or '\n'))
                fautes.Add($"{ou} : un mot coupé à la ligne {i + 1}");

            if (largeur > boite.X + TOLERANCE)
                fautes.Add($"{ou} : la ligne {i + 1} déborde de {largeur - boite.X:0} en largeur");
        }

        if (texte.HauteurLignes > boite.Y + TOLERANCE)
            fautes.Add($"{ou} : déborde de {texte.HauteurLignes - boite.Y:0} en hauteur");

        // Spaces at the end may be left out of the lines, hence TrimEnd. Having no line is tested
        // first, because Ligne would otherwise be asked for index -1.
        if (lignes == 0 || texte.Ligne(lignes - 1).Fin < contenu.TrimEnd().Length)
            fautes.Add($"{ou} : la fin ne tient pas dans la boîte");
    }

    /// <summary>
    /// Leaves out the root, which has no parent: Titre under Sac under Racine gives "Sac/Titre".
    /// </summary>
    private static string Chemin(Noeud noeud) => noeud.Parent is { Parent: not null } parent ? $"{Chemin(parent)}/{noeud.Nom}" : noeud.Nom;

    private static void Photographier(HoteEssai hote, Vitrine vitrine, Langue langue)
    {
        // Unset or empty, the variable means no picture, and nothing is written.
        if (Environment.GetEnvironmentVariable(DOSSIER_PHOTOS) is not { Length: > 0 } dossier)
            return;

        Directory.CreateDirectory(dossier);
        hote.Photographier(Path.Combine(dossier, $"{vitrine.Nom}-{Langues.Code(langue)}.png"));
    }

    /// <summary>
    /// Finds the bracketed key shown for a missing text, such as [refus.AUTRE], even inside a
    /// longer sentence. Brackets without a lower-case word and a dot, such as [OK], don't match.
    /// </summary>
    [GeneratedRegex(@"\[[a-z]+\.[\w.]*\]")]
    private static partial Regex CleSansTexte();
}
