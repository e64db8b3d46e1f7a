/*
 * Checks how an amount in copper is split into coins, written as a summary and laid out as a row
 * in a strip. Each coin is worth a hundred of the one below it: cuivre, argent, or, platine,
 * diamant. Each test builds a MontantPieces in the strip, calls Afficher, then reads the groups
 * under the node "Montant", which are named after their coins. The aDroite flag picks the edge
 * that the row holds on to.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class MontantPiecesTests : IDisposable
{
    /// <summary>
    /// The no-break space that separates thousands in a count.
    /// </summary>
    private const string ESPACE = "\u00A0";

    private readonly HoteEssai hote = new();
    private readonly Element bande;

    // A 560 x 80 strip at the top right of the layer.
    public MontantPiecesTests()
    {
        Element canevas = Fabrique.Canevas("Essai", new Noeud("Jeu"), 8);
        bande = Fabrique.Ancrer(Fabrique.Element("Bande", canevas.Noeud), Vector2.One, Vector2.Zero, new(560, 80));
    }

    public void Dispose() => hote.Dispose();

    /// <summary>
    /// Coins with a count of zero are left out, except that zero or a negative amount shows "cuivre
    /// 0". A diamant is worth 100,000,000 cuivre, so 123,405,000,000 gives 1234 of them and leaves
    /// 5,000,000, which is 5 platine. Diamant is the strongest coin, so its count can pass 99.
    /// </summary>
    public static TheoryData<long, string[], string> Montants => new()
    {
        { 0, ["cuivre", "0"], "cuivre 0" },
        { -40, ["cuivre", "0"], "cuivre 0" },
        { 12345, ["or", "1", "argent", "23", "cuivre", "45"], "or 1 argent 23 cuivre 45" },
        { 1_000_000_000, ["diamant", "10"], "diamant 10" },
        { 123_405_000_000, ["diamant", "1" + ESPACE + "234", "platine", "5"], "diamant 1" + ESPACE + "234 platine 5" },
    };

    [Theory]
    [MemberData(nameof(Montants))]
    public void Seules_les_pieces_du_montant_se_montrent_la_plus_forte_d_abord(long cuivre, string[] vues, string resume)
    {
        var montant = new MontantPieces(bande, 40, Couleur.Blanc, true);
        // Shows copper first, so that an amount without copper, such as 1,000,000,000, must hide a
        // group that was visible.
        montant.Afficher(99);
        montant.Afficher(cuivre);

        var lues = new List<string>();
        foreach (Noeud groupe in bande.Noeud.Noeud("Montant").Enfants)
        {
            // Groups of coins that are not shown stay in the tree but inactive, so they are
            // skipped here; the order of the children is the order of the row.
            if (groupe.Actif)
                lues.AddRange([groupe.Nom, groupe.Composant<Texte>("Nombre").Contenu]);
        }

        Assert.Equal(vues, lues);
        Assert.Equal(resume, montant.Resume);
        Assert.Equal(resume, MontantPieces.Resumer(cuivre));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void La_rangee_se_serre_contre_son_bord_avec_chaque_piece_avant_son_nombre(bool aDroite)
    {
        var montant = new MontantPieces(bande, 40, Couleur.Blanc, aDroite);
        montant.Afficher(12345);
        Noeud rangee = bande.Noeud.Noeud("Montant");
        Element or = rangee.Element("or");
        Element cuivre = rangee.Element("cuivre");

        // The hidden diamant and platine groups take no room: or is the leftmost group and cuivre
        // the rightmost.
        if (aDroite)
            Proche.Egal(bande.Zone.Max.X, cuivre.Zone.Max.X, "bord droit");
        else
            Proche.Egal(bande.Zone.Min.X, or.Zone.Min.X, "bord gauche");

        // Groups 16 units apart, 52 high, centred on the strip; a 44 unit coin, then 6 units, then the count.
        Proche.Egal(16, rangee.Element("argent").Zone.Min.X - or.Zone.Max.X, "écart entre groupes");
        Proche.Egal(52, or.Zone.Taille.Y, "hauteur d'un groupe");
        Proche.Egal(bande.Zone.Centre.Y, or.Zone.Centre.Y, "milieu de la bande");
        Element piece = or.Noeud.Element("Piece");
        Element nombre = or.Noeud.Element("Nombre");
        Proche.Egal(new Vector2(44), piece.Zone.Taille, "pièce");
        Proche.Egal(or.Zone.Min.X, piece.Zone.Min.X, "pièce à gauche");
        Proche.Egal(6, nombre.Zone.Min.X - piece.Zone.Max.X, "écart pièce nombre");
        Assert.True(nombre.Zone.Taille.X > 10, "le nombre a la largeur de son texte");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Un_montant_trop_large_retrecit_pour_tenir_entre_les_bords(bool aDroite)
    {
        // As wide as the purse leaves its amount.
        bande.Taille = new Vector2(454, 80);
        var montant = new MontantPieces(bande, 40, Couleur.Blanc, aDroite);
        Noeud rangee = bande.Noeud.Noeud("Montant");

        // All five groups show: 9 diamant, then 99 of each other coin. At full size the coins and
        // gaps alone take 5 * 50 + 4 * 16 = 314 of the 454 units, which leaves 140 for nine
        // digits.
        montant.Afficher(999_999_999);
        Rectangle premier = rangee.Element("diamant").Zone;
        Rectangle dernier = rangee.Element("cuivre").Zone;
        Assert.True(premier.Min.X >= bande.Zone.Min.X - 0.01f, $"la rangée déborde à gauche : {premier.Min.X}");
        Assert.True(dernier.Max.X <= bande.Zone.Max.X + 0.01f, $"la rangée déborde à droite : {dernier.Max.X}");
        // Shrinking must not move the row off the edge it is held against.
        Proche.Egal(aDroite ? bande.Zone.Max.X : bande.Zone.Min.X, aDroite ? dernier.Max.X : premier.Min.X, "bord tenu");
        Assert.True(rangee.Element("diamant/Piece").Zone.Taille.X < 44, "les pièces rapetissent avec la rangée");

        // A smaller amount takes its full size again.
        montant.Afficher(12345);
        Proche.Egal(new Vector2(44), rangee.Element("or/Piece").Zone.Taille, "pièce");
    }
}
