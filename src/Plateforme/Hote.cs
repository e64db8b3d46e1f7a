namespace Fenk.Plateforme;

/// <summary>The game's one door to the platform: the services of the ambient <see cref="Contexte"/>.</summary>
public static class Hote
{
    private static Contexte? courant;

    public static Journal Journal => Courant.Journal;

    public static Temps Temps => Courant.Temps;

    public static Boucle Boucle => Courant.Boucle;

    public static IReseau Reseau => Courant.Reseau;

    private static Contexte Courant => courant ?? throw new InvalidOperationException("Aucun contexte n'est installé");

    internal static void Installer(Contexte? contexte) => courant = contexte;
}
