/*
 * Each property reads through to the one installed context, directly or by way of its Equipement,
 * so Installer must run before the first read.
 */
namespace Fenk.Plateforme;

/// <summary>The game's one door to the platform: the services of the ambient <see cref="Contexte"/>.</summary>
public static class Hote
{
    /// <summary>
    /// A plain static, neither per thread nor per async flow: installing a context switches all
    /// callers at once.
    /// </summary>
    private static Contexte? courant;

    public static IAppareil Appareil => Courant.Equipement.Appareil;

    public static Journal Journal => Courant.Equipement.Journal;

    public static Reglages Reglages => Courant.Equipement.Reglages;

    public static Paquet Paquet => Courant.Equipement.Paquet;

    public static Temps Temps => Courant.Temps;

    public static Hasard Hasard => Courant.Hasard;

    public static Boucle Boucle => Courant.Boucle;

    public static IReseau Reseau => Courant.Reseau;

    public static Scene Scene => Courant.Scene;

    public static Clavier Clavier => Courant.Clavier;

    public static Pointeur Pointeur => Courant.Pointeur;

    /// <summary>
    /// Checked on each read, so with nothing installed a service throws here instead of yielding
    /// null.
    /// </summary>
    private static Contexte Courant => courant ?? throw new InvalidOperationException("Aucun contexte n'est installé");

    /// <summary>
    /// Replaces the previous context without disposing of it; null uninstalls.
    /// </summary>
    internal static void Installer(Contexte? contexte) => courant = contexte;
}
