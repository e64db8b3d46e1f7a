using System.Globalization;

namespace Fenk.Banc;

/// <summary>One measured figure against its target, which it meets when it is no greater.</summary>
internal sealed record Figure(string Nom, double Valeur, double Cible, string Unite, int Decimales = 1)
{
    public bool Atteinte => Valeur <= Cible;

    public string Ligne()
    {
        string format = "F" + Decimales.ToString(CultureInfo.InvariantCulture);
        string valeur = Valeur.ToString(format, CultureInfo.InvariantCulture) + Unite;
        string cible = "au plus " + Cible.ToString(format, CultureInfo.InvariantCulture) + Unite;
        return $"{Nom,-58} {valeur,12}   {cible,-20} {(Atteinte ? "ok" : "short")}";
    }
}
