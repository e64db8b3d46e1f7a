/*
 * Turns keystrokes into changes to the field's value, caret and selection. Frapper picks the
 * action; insertion, deletion, cut and paste all end in Remplacer, which filters the new text rune
 * by rune through Accepte, stores the value and raises SurChangement if it differs. Curseur and
 * Ancre, equal when nothing is selected, are the shared state, counted in 16-bit units. Precedent,
 * Suivant and Tronquer keep both halves of a surrogate pair together.
 */
using System.Text;

namespace Fenk.Plateforme;

public sealed partial class Champ
{
    /// <summary>
    /// Email punctuation beyond ASCII letters and digits; Accepte further restricts '@' and '.'.
    /// </summary>
    private const string SIGNES_EMAIL = "!#$%&'*+-/=?^_`{|}~.@";

    /// <summary>Applies one keystroke.</summary>
    internal void Frapper(Frappe frappe)
    {
        switch (frappe.Edition)
        {
            case Edition.Inserer:
                // Cleared first, or Afficher would show the composition beside the text just
                // committed.
                composition = "";
                Remplacer(frappe.Texte);
                break;
            case Edition.Composer:
                // Composed text stays out of Valeur, so it skips the filter and raises no event.
                composition = frappe.Texte;
                Afficher();
                break;
            case Edition.Gauche:
                Deplacer(SansSelection(frappe.Etendre, Math.Min) ?? Precedent(Curseur), frappe.Etendre);
                break;
            case Edition.Droite:
                Deplacer(SansSelection(frappe.Etendre, Math.Max) ?? Suivant(Curseur), frappe.Etendre);
                break;
            case Edition.Debut:
                Deplacer(0, frappe.Etendre);
                break;
            case Edition.Fin:
                Deplacer(Valeur.Length, frappe.Etendre);
                break;
            case Edition.EffacerAvant:
                Effacer(Precedent(Curseur));
                break;
            case Edition.EffacerApres:
                Effacer(Suivant(Curseur));
                break;
            case Edition.ToutSelectionner:
                (Ancre, Curseur) = (0, Valeur.Length);
                Afficher();
                break;
            case Edition.Copier:
                Copier();
                break;
            case Edition.Couper:
                if (Copier())
                    Remplacer("");
                break;
            case Edition.Coller:
                Remplacer(Hote.Appareil.PressePapiers);
                break;
            case Edition.Valider:
                FinirEdition();
                break;
        }
    }

    /// <summary>What a move without Shift does to a selection: the caret goes to the selection's end on that side.</summary>
    private int? SansSelection(bool etendre, Func<int, int, int> cote) =>
        !etendre && Ancre != Curseur ? cote(Ancre, Curseur) : null;

    private void Deplacer(int index, bool etendre)
    {
        Curseur = Math.Clamp(index, 0, Valeur.Length);
        if (!etendre)
            Ancre = Curseur;

        // The text is unchanged here, but this restarts the blink so the caret shows right after a
        // move.
        Afficher();
    }

    /// <summary>Deletes the selection, or else the character between the caret and that index.</summary>
    private void Effacer(int jusqua)
    {
        // Makes a one-character selection for Remplacer to empty. At either end of the value,
        // jusqua equals the caret and nothing is deleted.
        if (Ancre == Curseur)
            Ancre = jusqua;

        Remplacer("");
    }

    private bool Copier()
    {
        // False also stops a cut, and the clipboard keeps its content.
        if (Ancre == Curseur)
            return false;

        Hote.Appareil.PressePapiers = Selection;
        return true;
    }

    /// <summary>Puts what the content type and the limit accept of that text in place of the selection.</summary>
    private void Remplacer(string texte)
    {
        (int debut, int fin) = (Math.Min(Ancre, Curseur), Math.Max(Ancre, Curseur));
        string avant = Valeur[..debut];
        string apres = Valeur[fin..];
        var ajout = new StringBuilder();
        // Selected text frees its room: limit 10, 8 units with 3 selected, leaves 5.
        int place = LimiteCaracteres > 0 ? LimiteCaracteres - avant.Length - apres.Length : int.MaxValue;
        foreach (Rune rune in texte.EnumerateRunes())
        {
            // A pair needs 2 units; with 1 left, insertion stops rather than splitting it.
            if (rune.Utf16SequenceLength > place - ajout.Length)
                break;

            // A refused rune is skipped and the rest continues: "12-3" pasted into an empty Entier
            // field gives "123".
            if (Accepte(rune, avant + ajout, apres))
                ajout.Append(rune.ToString());
        }

        string valeur = avant + ajout + apres;
        // Compared before the assignment; retyping the selected text raises no event.
        bool change = valeur != Valeur;
        Valeur = valeur;
        Curseur = Ancre = debut + ajout.Length;
        Afficher();
        if (change)
            SurChangement?.Invoke(Valeur);
    }

    private bool Accepte(Rune rune, string avant, string apres)
    {
        // Drops line breaks and tabs from pasted text.
        if (Rune.IsControl(rune))
            return false;

        int c = rune.Value;
        // Entier takes '-' only at the start, and nothing before an existing one. Email takes one
        // '@' and no adjacent dots.
        return TypeContenu switch
        {
            TypeContenu.Entier => avant.Length == 0 && apres.StartsWith('-') ? false
                : c is >= '0' and <= '9' || c == '-' && avant.Length == 0,
            TypeContenu.Email => c < 0x80 && (char.IsAsciiLetterOrDigit((char)c) || SIGNES_EMAIL.Contains((char)c))
                && (c != '@' || !avant.Contains('@') && !apres.Contains('@'))
                && (c != '.' || !avant.EndsWith('.') && !apres.StartsWith('.')),
            _ => true,
        };
    }

    private int Precedent(int index) =>
        index >= 2 && char.IsSurrogatePair(Valeur[index - 2], Valeur[index - 1]) ? index - 2 : Math.Max(0, index - 1);

    private int Suivant(int index) =>
        index + 1 < Valeur.Length && char.IsSurrogatePair(Valeur[index], Valeur[index + 1])
            ? index + 2
            : Math.Min(Valeur.Length, index + 1);

    /// <summary>The text cut to that many 16-bit units, never between the two halves of a character.</summary>
    private static string Tronquer(string texte, int limite)
    {
        if (limite <= 0 || texte.Length <= limite)
            return texte;

        // With limit 3, a pair at indexes 2 and 3 is dropped whole, leaving 2 units.
        int fin = char.IsHighSurrogate(texte[limite - 1]) ? limite - 1 : limite;
        return texte[..fin];
    }
}
