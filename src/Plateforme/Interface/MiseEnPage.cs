using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>A text cut into lines at one size, with the glyphs of each line ready to draw. Units are the text's own.</summary>
internal sealed class MiseEnPage : IDisposable
{
    private readonly SKTextBlob?[] blobs;

    private MiseEnPage(Mesure mesure, float taille, List<Ligne> lignes, float interligne)
    {
        (Mesure, Taille, Lignes) = (mesure, taille, [.. lignes]);
        PasLigne = mesure.HauteurLigne * taille * interligne;
        blobs = new SKTextBlob?[Lignes.Length];
        for (int i = 0; i < Lignes.Length; i++)
            blobs[i] = Assembler(Lignes[i]);
    }

    public Mesure Mesure { get; }

    public float Taille { get; }

    public Ligne[] Lignes { get; }

    /// <summary>From one baseline to the next.</summary>
    public float PasLigne { get; }

    public float Montee => Mesure.Montee * Taille;

    public float Hauteur => HauteurDe(Mesure, Taille, Lignes.Length, PasLigne);

    public SKTextBlob? Blob(int ligne) => blobs[ligne];

    /// <summary>From the start of its line to the character at that index.</summary>
    public float Abscisse(Ligne ligne, int index) => Mesure.Largeur(ligne.Debut, Math.Clamp(index, ligne.Debut, ligne.Fin)) * Taille;

    /// <summary>Readies the lines that <see cref="Couper"/> made, at that size.</summary>
    public static MiseEnPage Creer(Mesure mesure, float taille, List<Ligne> lignes, float interligne) =>
        new(mesure, taille, lignes, interligne);

    /// <summary>Its size over that many lines: every line's height but the last one's spacing.</summary>
    public static float HauteurDe(Mesure mesure, float taille, int lignes, float pasLigne) =>
        lignes == 0 ? 0 : mesure.HauteurLigne * taille + (lignes - 1) * pasLigne;

    /// <summary>
    /// Cuts the text into lines at that size. A width limit wraps it at spaces, or inside a word longer than a line.
    /// Lines end before their trailing spaces and before a line feed.
    /// </summary>
    public static void Couper(Mesure mesure, float taille, float largeurMax, List<Ligne> lignes)
    {
        lignes.Clear();
        string texte = mesure.Texte;
        float[] avances = mesure.Avances;
        (int debut, int coupure, float x) = (0, -1, 0f);
        for (int i = 0; i < texte.Length; i++)
        {
            char c = texte[i];
            if (c == '\n')
            {
                Ajouter(mesure, taille, debut, i, lignes);
                (debut, coupure, x) = (i + 1, -1, 0);
                continue;
            }

            float avance = avances[i] * taille;
            if (x + avance > largeurMax && i > debut && c != ' ')
            {
                int fin = coupure > debut ? coupure : i;
                Ajouter(mesure, taille, debut, fin, lignes);
                (debut, coupure) = (fin, -1);
                x = mesure.Largeur(debut, i) * taille;
            }

            x += avance;
            if (c == ' ')
                coupure = i + 1;
        }

        Ajouter(mesure, taille, debut, texte.Length, lignes);
    }

    public void Dispose()
    {
        foreach (SKTextBlob? blob in blobs)
            blob?.Dispose();
    }

    private static void Ajouter(Mesure mesure, float taille, int debut, int fin, List<Ligne> lignes)
    {
        int visible = fin;
        while (visible > debut && mesure.Texte[visible - 1] is ' ' or '\r')
            visible--;

        lignes.Add(new Ligne(debut, visible, mesure.Largeur(debut, visible) * taille));
    }

    private SKTextBlob? Assembler(Ligne ligne)
    {
        using var constructeur = new SKTextBlobBuilder();
        bool vide = true;
        float x = 0;
        for (int debut = ligne.Debut; debut < ligne.Fin;)
        {
            SKTypeface face = Mesure.Faces[debut];
            int fin = debut + 1;
            while (fin < ligne.Fin && Mesure.Faces[fin] == face)
                fin++;

            var glyphes = new List<ushort>(fin - debut);
            var positions = new List<float>(fin - debut);
            for (int i = debut; i < fin; i++)
            {
                if (Mesure.Glyphes[i] != 0 || Mesure.Avances[i] > 0)
                {
                    glyphes.Add(Mesure.Glyphes[i]);
                    positions.Add(x);
                }

                x += Mesure.Avances[i] * Taille;
            }

            if (glyphes.Count > 0)
            {
                using SKFont police = Polices.Police(face, Taille);
                constructeur.AddHorizontalRun([.. glyphes], police, [.. positions], 0);
                vide = false;
            }

            debut = fin;
        }

        return vide ? null : constructeur.Build();
    }
}
