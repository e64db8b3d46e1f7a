/*
 * Builds the data that the shop's tests share: a price grid, a bag and a purse, filled through the
 * same models that receive the server's messages. The tests rely on its exact numbers, so a change
 * here moves their expected prices, lots and rows.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.Interface.Tests;

/// <summary>A vendor, a bag and a purse as a player has them after a while of mining, felling and gardening.</summary>
internal sealed class Echoppe
{
    /// <summary>
    /// Tests state a new balance as an offset from this one.
    /// </summary>
    public const long CUIVRE = 12_345;

    public GrilleClient Grille { get; } = new();

    public SacClient Sac { get; } = new();

    public BourseClient Bourse { get; } = new();

    public Echoppe()
    {
        Grille.Appliquer(new Grille(
            [
                new("MINERAI_PIERRE", 10, 25), new("MINERAI_FER", 10, 70), new("MINERAI_OR", 5, 160),
                new("BUCHE", 10, 35), new("LIN", 5, 15), new("BLE", 10, 40),
            ],
            [new("HACHE", 60), new("BECHE", 40), new("FAUCILLE", 40), new("BLE", 2), new("PIOCHE", 80)],
            new ReparationGrille(10, 4)));
        Grille.Appliquer(new DerniereVente("BUCHE", 10, 35));
        // Goods carry -1 where tools have their condition in percent. LIN, BLE and MINERAI_FER lie
        // in two slots, so lots must be counted over the whole bag.
        Remplir(
            new(0, "PIOCHE", 1, 37), new(1, "HACHE", 1, 100), new(2, "MINERAI_FER", 10, -1), new(3, "MINERAI_FER", 7, -1),
            new(4, "BUCHE", 10, -1), new(5, "BLE", 10, -1), new(6, "BLE", 5, -1), new(7, "LIN", 10, -1),
            new(8, "BECHE", 1, 72), new(9, "LIN", 7, -1), new(10, "MINERAI_OR", 3, -1));
        Payer(CUIVRE);
    }

    public void Remplir(params ObjetSac[] objets) => Sac.Appliquer(new Sac(12, objets));

    /// <summary>
    /// Sets the whole balance and adds nothing to it, hence calls such as CUIVRE + 45.
    /// </summary>
    public void Payer(long cuivre) => Bourse.Appliquer(new Bourse(cuivre));
}
