using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>Every drawn image, by a name for the sheet; <c>SurBouton</c> marks the white pictograms shown on a ring.</summary>
internal static class Catalogue
{
    public static IEnumerable<(string Nom, Func<Texture> Image, bool SurBouton)> Images()
    {
        yield return ("Disque", () => Fabrique.Disque, false);
        yield return ("Anneau", () => Fabrique.Anneau, false);
        yield return ("BoutonTore", () => Fabrique.BoutonTore, false);
        yield return ("Bourse", () => IconesCarnet.Bourse, false);
        yield return ("Livre", () => IconesCarnet.Livre, false);
        yield return ("Croix", () => IconesCarnet.Croix, true);
        yield return ("Tri", () => IconesCarnet.Tri, true);
        yield return ("Lecture", () => IconesCarnet.Lecture, true);
        yield return ("Crayon", () => IconesCarnet.Crayon, true);
        yield return ("Plus", () => IconesCarnet.Plus, true);
        yield return ("Engrenage", () => IconesCarnet.Engrenage, true);
        yield return ("Enveloppe", () => IconesCarnet.Enveloppe, true);
        yield return ("Telephone", () => IconesCarnet.Telephone, true);
        yield return ("Ecran", () => IconesCarnet.Ecran, true);
        yield return ("Chronometre", () => IconesCarnet.Chronometre, true);
        foreach (var monnaie in Enum.GetValues<Monnaie>())
            yield return ($"Piece {monnaie}", () => IconesCarnet.Piece(monnaie), false);
    }
}
