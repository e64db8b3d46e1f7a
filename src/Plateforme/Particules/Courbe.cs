/*
 * Blends between the two neighbouring keys around a time, and holds the first or last value
 * outside their range.
 */
namespace Fenk.Plateforme;

/// <summary>Straight lines through keys given in order of time.</summary>
public sealed class Courbe<T>(Func<T, T, float, T> entre, (float Temps, T Valeur)[] cles)
{
    public T En(float temps)
    {
        // Needs at least two keys. With keys at 0, 0.5 and 1, a time of 0.75 stops at i = 2 and
        // blends halfway.
        int i = 1;
        while (i < cles.Length - 1 && cles[i].Temps < temps)
            i++;

        var (avant, apres) = (cles[i - 1], cles[i]);
        return entre(avant.Valeur, apres.Valeur, Math.Clamp((temps - avant.Temps) / (apres.Temps - avant.Temps), 0, 1));
    }
}

public static class Courbe
{
    public static Courbe<float> Par(params (float Temps, float Valeur)[] cles) => new(float.Lerp, cles);

    public static Courbe<Couleur> Par(params (float Temps, Couleur Valeur)[] cles) => new(Couleur.Entre, cles);
}
