namespace Fenk.Plateforme;

/// <summary>What a text shows, as its lines are laid out, for checks that the content suits its box.</summary>
public sealed partial class Texte
{
    /// <summary>The characters of a shown line, its last one excluded, and its width in the element's units.</summary>
    public (int Debut, int Fin, float Largeur) Ligne(int ligne) =>
        PageAJour().Lignes[ligne] is var l ? (l.Debut, l.Fin, l.Largeur) : default;

    /// <summary>The number of shown lines, once the layout is up to date.</summary>
    public int LignesAJour => PageAJour().Lignes.Length;

    /// <summary>The height of the shown lines, in the element's units.</summary>
    public float HauteurLignes => PageAJour().Hauteur;

    /// <summary>Whether some character shows as an empty box, because no font draws it.</summary>
    public bool GlypheManquant
    {
        get
        {
            Mesure mesure = Mesurer();
            for (int i = 0; i < mesure.Texte.Length; i++)
            {
                char c = mesure.Texte[i];
                if (c >= ' ' && !char.IsLowSurrogate(c) && mesure.Glyphes[i] == 0)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The lines for the element's rectangle as the latest layout leaves it.</summary>
    private MiseEnPage PageAJour()
    {
        _ = Element.Zone;
        return Page();
    }
}
