namespace Fenk.Noyau;

/// <summary>Picks the image of a looping animation.</summary>
public static class BoucleImages
{
    /// <param name="duree">How long one image shows, in the unit of temps.</param>
    public static int Image(double temps, double duree, int nombre) => (int)((long)(temps / duree) % nombre);
}
