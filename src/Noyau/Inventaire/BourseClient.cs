/*
 * Holds the copper amount from the latest message and checks prices and gains against it.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>The client's copy of the player's purse, in copper.</summary>
public sealed class BourseClient
{
    public const long PLAFOND = 1_000_000_000;

    public long Cuivre { get; private set; }

    public void Appliquer(Bourse bourse) => Cuivre = bourse.Cuivre;

    public void Vider() => Cuivre = 0;

    public bool PeutPayer(long prix) => Cuivre >= prix;

    /// <summary>
    /// The sum is widened to Int128 because a huge gain could overflow a long.
    /// </summary>
    public bool PeutRecevoir(long gain) => (Int128)Cuivre + gain <= PLAFOND;
}
