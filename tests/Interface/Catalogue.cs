/*
 * Lists the drawn images so that one loop can go through them, each with a name and the marks that
 * say how to treat it. An entry holds a function and not a texture: walking the list draws
 * nothing, and the image is requested when Image is called.
 */
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>
/// One drawn image, by a name for the sheet. <c>SurBouton</c> marks the white pictograms shown on a ring button;
/// <c>Detouree</c> is false for the bubble's tail, whose top side runs from corner to corner.
/// </summary>
internal sealed record Entree(string Nom, Func<Texture> Image, bool SurBouton = false, bool Detouree = true);

/// <summary>Every drawn image.</summary>
internal static class Catalogue
{
    /// <summary>
    /// The single entries are kept by hand, so a new image has to be added here to be covered.
    /// </summary>
    public static IEnumerable<Entree> Images()
    {
        yield return new("Disque", () => Fabrique.Disque);
        yield return new("Anneau", () => Fabrique.Anneau);
        yield return new("BoutonTore", () => Fabrique.BoutonTore);
        yield return new("Bulle", () => FondBulle.Cadre);
        yield return new("Pointe", () => FondBulle.Pointe, Detouree: false);
        yield return new("Cristal", () => IconeCristal.Image);
        yield return new("Parole", () => IconeParole.Image);
        yield return new("Sac", () => IconeSac.Image);
        yield return new("Bourse", () => IconesCarnet.Bourse);
        yield return new("Livre", () => IconesCarnet.Livre);
        yield return new("Croix", () => IconesCarnet.Croix, SurBouton: true);
        yield return new("Tri", () => IconesCarnet.Tri, SurBouton: true);
        yield return new("Lecture", () => IconesCarnet.Lecture, SurBouton: true);
        yield return new("Crayon", () => IconesCarnet.Crayon, SurBouton: true);
        yield return new("Plus", () => IconesCarnet.Plus, SurBouton: true);
        yield return new("Engrenage", () => IconesCarnet.Engrenage, SurBouton: true);
        yield return new("Enveloppe", () => IconesCarnet.Enveloppe, SurBouton: true);
        yield return new("Telephone", () => IconesCarnet.Telephone, SurBouton: true);
        yield return new("Ecran", () => IconesCarnet.Ecran, SurBouton: true);
        yield return new("Chronometre", () => IconesCarnet.Chronometre, SurBouton: true);
        // Coins and tools come from their enums and follow them by themselves. The loop variable
        // is new at each turn, so each function keeps its own coin.
        foreach (var monnaie in Enum.GetValues<Monnaie>())
            yield return new($"Piece {monnaie}", () => IconesCarnet.Piece(monnaie));

        // These codes are written out, unlike the enums around them. A code without an image
        // throws when its entry is drawn, not while the list is walked.
        foreach (string code in (string[])["MINERAI_PIERRE", "MINERAI_FER", "MINERAI_OR", "BUCHE", "BLE", "LIN"])
            yield return new(code, () => IconesObjets.Pour(code) ?? throw new InvalidOperationException(code));

        foreach (var outil in Enum.GetValues<Outil>())
            yield return new(outil.ToString(), () => IconesOutils.Pour(outil));
    }
}
