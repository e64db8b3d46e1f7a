using Fenk.Noyau;

namespace Fenk.Interface.Tests;

/// <summary>Tile cards worded from the game's own text table, in the current language, as the model words them.</summary>
internal static class Fiches
{
    public static FicheTuile Panneau(string cle) => new(Majuscule(Textes.T(cle)), "", null, 0, null, null);

    public static FicheTuile Exigence(string cleTuile, string cleExigence, Cristal cristal, int niveau = 1) =>
        new(Majuscule(Textes.T(cleTuile)), Majuscule(Textes.T(cleExigence)), cristal, niveau, null, null);

    public static FicheTuile Ble(float pousse, double resteS) =>
        new(Majuscule(Textes.T("tuile.ble")), Textes.T("fiche.pousse", (int)(pousse * 100)), null, 0, pousse, DureeCourte.Formater(resteS));

    private static string Majuscule(string texte) => texte.Length == 0 ? texte : char.ToUpperInvariant(texte[0]) + texte[1..];
}
