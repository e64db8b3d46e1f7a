using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The lit surfaces that the item icons are made of.</summary>
internal static class Surfaces
{
    private const float POIDS_DIFFUS = 0.8f;
    private const float AMBIANTE = 0.35f;
    private const float ECLAT_GRAIN = 0.35f;
    private const float DURETE_GRAIN = 20;

    /// <summary>The colour of a surface of tint <paramref name="teinte"/> under the light, with a highlight.</summary>
    public static Couleur Eclairer(Couleur teinte, Vector3 normale, float eclat, float durete)
    {
        float diffus = Eclairage.Diffus(normale) * POIDS_DIFFUS + AMBIANTE;
        float reflet = eclat * Eclairage.Speculaire(normale, durete);
        return new(
            Math.Clamp(teinte.R * diffus + reflet, 0, 1),
            Math.Clamp(teinte.V * diffus + reflet, 0, 1),
            Math.Clamp(teinte.B * diffus + reflet, 0, 1));
    }

    /// <summary>
    /// A lit ellipsoid seen from above, a seed or a leaf: half-length <paramref name="demiLongueur"/> along the unit
    /// <paramref name="axe"/>, half-width <paramref name="demiLargeur"/> across it; null outside.
    /// </summary>
    public static Couleur? Grain(Vector2 p, Vector2 centre, Vector2 axe, float demiLongueur, float demiLargeur, Couleur teinte)
    {
        var travers = new Vector2(-axe.Y, axe.X);
        float u = Vector2.Dot(p - centre, axe) / demiLongueur;
        float v = Vector2.Dot(p - centre, travers) / demiLargeur;
        if (u * u + v * v >= 1)
            return null;

        Vector2 pente = u * axe + v * travers;
        var normale = Vector3.Normalize(new(pente.X, pente.Y, MathF.Sqrt(1 - u * u - v * v)));
        return Eclairer(teinte, normale, ECLAT_GRAIN, DURETE_GRAIN);
    }
}
