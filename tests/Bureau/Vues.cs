using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Bureau.Tests;

/// <summary>The shipped maps, as the game loads them.</summary>
internal static class Vues
{
    public static CarteJeu Carte(string nom) =>
        CarteJeu.DepuisTiled(Hote.Paquet.Texte("Cartes/" + nom) ?? throw new InvalidOperationException("Carte introuvable : " + nom));
}
