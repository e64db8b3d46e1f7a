using System.Globalization;
using Fenk.Plateforme;

namespace Fenk.Essais;

/// <summary>
/// Saves the settings file named by its one argument over and over until it is killed, each time with the same token
/// and a filler of another length. It first reads what an earlier run left there, and says <see cref="PRET"/> once the
/// token was found (or the file was new) and a first save went through without a warning.
/// </summary>
public static class SauvegardesSansFin
{
    public const string PRET = "prêt";
    public const string CLE_JETON = "fenk.jeton.ba7816bf8f01cfea";
    public const string JETON = "jeton-de-l-appareil-à-ne-jamais-perdre";
    public const string CLE_TAILLE = "essai.taille";
    public const string CLE_BOURRAGE = "essai.bourrage";

    /// <summary>Large enough that a save takes several writes, so that a kill may fall in the middle of one.</summary>
    private const int BOURRAGE_MAX = 96 * 1024;

    private const int ECHEC = 2;

    private static int Main(string[] arguments)
    {
        int avertissements = 0;
        var journal = new Journal((_, message) =>
        {
            avertissements++;
            Console.Error.WriteLine(message);
        });

        string chemin = arguments[0];
        bool nouveau = !File.Exists(chemin);
        var reglages = new ReglagesFichier(chemin, journal);
        if (!nouveau && reglages.Lire(CLE_JETON) != JETON)
        {
            Console.Error.WriteLine("Jeton perdu.");
            return ECHEC;
        }

        reglages.Ecrire(CLE_JETON, JETON);
        for (int tour = 0; ; tour++)
        {
            int taille = (int)((uint)(tour + 1) * 2654435761u % BOURRAGE_MAX);
            reglages.Ecrire(CLE_TAILLE, taille.ToString(CultureInfo.InvariantCulture));
            reglages.Ecrire(CLE_BOURRAGE, new string((char)('a' + tour % 26), taille));
            reglages.Sauver();
            if (avertissements > 0)
                return ECHEC;

            if (tour == 0)
            {
                Console.WriteLine(PRET);
                Console.Out.Flush();
            }
        }
    }
}
