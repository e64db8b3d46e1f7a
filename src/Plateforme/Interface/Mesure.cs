using System.Text;
using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>
/// The glyph and the advance of every character of a text, for a font size of one unit. Advances scale linearly with
/// the size, so one measure serves every size that best fit tries. Indices are those of the string's 16-bit units;
/// the second unit of a pair has no glyph and no advance.
/// </summary>
internal sealed class Mesure
{
    public Mesure(string texte, bool gras)
    {
        (Texte, Gras) = (texte, gras);
        Faces = new SKTypeface[texte.Length];
        Glyphes = new ushort[texte.Length];
        Avances = new float[texte.Length];
        for (int i = 0; i < texte.Length;)
        {
            int longueur = Rune.DecodeFromUtf16(texte.AsSpan(i), out Rune rune, out int lus) == System.Buffers.OperationStatus.Done
                ? lus : 1;
            SKTypeface face = Polices.Pour(rune.Value, gras);
            Faces[i] = face;
            Glyphes[i] = rune.Value < 0x20 ? (ushort)0 : Polices.Mesureuse(face).GetGlyph(rune.Value);
            if (longueur == 2)
                Faces[i + 1] = face;

            i += longueur;
        }

        Mesurer();
        Montee = Metriques(out float descente, out float interligne);
        HauteurLigne = Montee + descente + interligne;
    }

    public string Texte { get; }

    public bool Gras { get; }

    public SKTypeface[] Faces { get; }

    public ushort[] Glyphes { get; }

    public float[] Avances { get; }

    /// <summary>From the top of a line to its baseline, for a size of one unit.</summary>
    public float Montee { get; }

    public float HauteurLigne { get; }

    /// <summary>The width of the characters from debut up to fin, excluded, for a size of one unit.</summary>
    public float Largeur(int debut, int fin)
    {
        float largeur = 0;
        for (int i = debut; i < fin; i++)
            largeur += Avances[i];

        return largeur;
    }

    private void Mesurer()
    {
        for (int debut = 0; debut < Texte.Length;)
        {
            int fin = debut + 1;
            while (fin < Texte.Length && Faces[fin] == Faces[debut])
                fin++;

            SKFont police = Polices.Mesureuse(Faces[debut]);
            Span<float> largeurs = Avances.AsSpan(debut, fin - debut);
            police.GetGlyphWidths(Glyphes.AsSpan(debut, fin - debut), largeurs, [], null);
            for (int i = debut; i < fin; i++)
            {
                bool invisible = Texte[i] < 0x20 || char.IsLowSurrogate(Texte[i]);
                Avances[i] = invisible ? 0 : Avances[i] / Polices.TAILLE_MESURE;
            }

            debut = fin;
        }
    }

    private float Metriques(out float descente, out float interligne)
    {
        SKFont police = Polices.Mesureuse(Gras ? Polices.Grasse : Polices.Normale);
        police.GetFontMetrics(out SKFontMetrics metriques);
        descente = metriques.Descent / Polices.TAILLE_MESURE;
        interligne = metriques.Leading / Polices.TAILLE_MESURE;
        return -metriques.Ascent / Polices.TAILLE_MESURE;
    }
}
