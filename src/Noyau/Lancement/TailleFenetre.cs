namespace Fenk.Noyau;

/// <summary>Fits the portrait window to a desktop screen.</summary>
public static class TailleFenetre
{
    public const int LARGEUR_MAX = 540;
    public const int HAUTEUR_MAX = 1200;
    public const double PART_ECRAN = 0.9;

    /// <param name="hauteurEcran">In pixels; zero or less when it is not known.</param>
    public static (int Largeur, int Hauteur) Pour(int hauteurEcran)
    {
        var hauteur = hauteurEcran > 0 ? Math.Min(HAUTEUR_MAX, (int)(hauteurEcran * PART_ECRAN)) : HAUTEUR_MAX;
        return ((int)Math.Round((double)hauteur * LARGEUR_MAX / HAUTEUR_MAX, MidpointRounding.AwayFromZero), hauteur);
    }
}
