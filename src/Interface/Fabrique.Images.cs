using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

public static partial class Fabrique
{
    /// <summary>Inner radius of <see cref="Anneau"/>, as a fraction of its outer radius.</summary>
    public const float INTERIEUR_ANNEAU = 0.6f;

    private const int COTE_DISQUE_PX = 128;
    private const int COTE_TORE_PX = 256;
    private const float INTERIEUR_BOUTON = 0.7f;
    private const float AMBIANTE = 0.45f;
    private const float POIDS_DIFFUS = 0.75f;
    private const float DURETE = 32;
    private const float POIDS_REFLET = 0.4f;
    private const float SOMME_NULLE = 0.00001f;

    /// <summary>Toward the light, from the upper left and in front; x to the right, y up, z toward the viewer.</summary>
    internal static readonly Vector3 Lumiere = Vector3.Normalize(new(-0.6f, 0.6f, 0.53f));

    /// <summary>Halfway between the light and the viewer.</summary>
    internal static readonly Vector3 Reflet = DemiVecteur(Lumiere + Vector3.UnitZ);

    private static Texture? disque;
    private static Texture? anneau;
    private static Texture? boutonTore;

    /// <summary>A white disc with a soft edge.</summary>
    public static Texture Disque => Toile.Garder(ref disque, static () => CreerDisque(COTE_DISQUE_PX));

    /// <summary>A grey lit ring with a hole, for a widget to tint.</summary>
    public static Texture Anneau =>
        Toile.Garder(ref anneau, static () => CreerTore(nameof(Anneau), COTE_TORE_PX, INTERIEUR_ANNEAU, false));

    /// <summary>A grey lit ring around a flat face, under the icon of a button.</summary>
    public static Texture BoutonTore =>
        Toile.Garder(ref boutonTore, static () => CreerTore(nameof(BoutonTore), COTE_TORE_PX, INTERIEUR_BOUTON, true));

    private static Texture CreerDisque(int cote) => Toile.Peindre(nameof(Disque), cote, cote, (x, y) =>
    {
        float distance = new Vector2(x + 0.5f - cote / 2f, y + 0.5f - cote / 2f).Length();
        return Couleur.Blanc with { A = Math.Clamp(cote / 2f - distance, 0, 1) };
    });

    /// <summary>
    /// A tube of circular section bent into a ring of outer radius 1; <paramref name="face"/> fills its hole flat.
    /// </summary>
    private static Texture CreerTore(string nom, int cote, float interieur, bool face) => Toile.Peindre(nom, cote, cote, (x, y) =>
    {
        float a = cote / 2f;
        float u = (x + 0.5f - a) / a;
        float v = (y + 0.5f - a) / a;
        float d = MathF.Sqrt(u * u + v * v);

        // Across the ring's width: -1 at the inner edge, +1 at the outer one.
        float t = Math.Clamp((d - (interieur + 1) / 2) / ((1 - interieur) / 2), -1, 1);
        Vector2 radial = d > 0 ? new(u / d, v / d) : Vector2.Zero;
        Vector3 normale = d >= interieur ? new(t * radial.X, t * radial.Y, MathF.Sqrt(1 - t * t)) : Vector3.UnitZ;
        float clarte = Clarte(normale);

        float alpha = Math.Clamp(a * (1 - d), 0, 1);
        if (!face)
            alpha *= Math.Clamp(a * (d - interieur), 0, 1);

        return new Couleur(clarte, clarte, clarte, alpha);
    });

    private static float Clarte(Vector3 normale) => Math.Clamp(
        Eclairage.Diffus(normale) * POIDS_DIFFUS + AMBIANTE + Eclairage.Speculaire(normale, DURETE) * POIDS_REFLET, 0, 1);

    private static Vector3 DemiVecteur(Vector3 somme) => somme.Length() < SOMME_NULLE ? Vector3.Zero : Vector3.Normalize(somme);
}
