using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>An amount of money as coin icons with their counts in one row, strongest coin first.</summary>
public sealed class MontantPieces
{
    private const float ECART_GROUPES = 0.4f;
    private const float HAUTEUR_GROUPE = 1.3f;
    private const float ECART_PIECE = 0.15f;
    private const float COTE_PIECE = 1.1f;

    public static readonly IReadOnlyList<Monnaie> Ordre = [Monnaie.Diamant, Monnaie.Platine, Monnaie.Or, Monnaie.Argent, Monnaie.Cuivre];

    private static readonly Couleur Contour = new(0, 0, 0, 0.8f);

    private readonly Element parent;
    private readonly Element montant;
    private readonly bool aDroite;
    private readonly Element[] groupes = new Element[Ordre.Count];
    private readonly Texte[] nombres = new Texte[Ordre.Count];

    /// <param name="taille">The counts' text size; the coins and the gaps follow it.</param>
    /// <param name="aDroite">Packs the row against the right edge instead of the left.</param>
    public MontantPieces(Element parent, int taille, Couleur couleur, bool aDroite)
    {
        (this.parent, this.aDroite) = (parent, aDroite);
        montant = Fabrique.Remplir(Fabrique.Element("Montant", parent.Noeud));

        // Shrinking to fit keeps the packed edge in place.
        montant.Pivot = new Vector2(aDroite ? 1 : 0, 0.5f);
        montant.Noeud.Ajouter(new Empilement
        {
            Alignement = aDroite ? Alignement.Droite : Alignement.Gauche,
            Ecart = ECART_GROUPES * taille,
            ReglerLargeur = true,
        });

        for (int i = 0; i < Ordre.Count; i++)
        {
            Element groupe = Fabrique.Element(Monnaies.Code(Ordre[i]), montant.Noeud);
            groupe.Taille = new Vector2(0, HAUTEUR_GROUPE * taille);
            groupe.Noeud.Ajouter(new Empilement
            {
                Alignement = Alignement.Gauche,
                Ecart = ECART_PIECE * taille,
                ReglerLargeur = true,
                ReglerHauteur = true,
            });

            Element piece = Fabrique.Element("Piece", groupe.Noeud);
            piece.Noeud.Ajouter(new Image { Texture = IconesCarnet.Piece(Ordre[i]), Proportions = Proportions.Garder, Cible = false });
            piece.Noeud.Ajouter(new TaillePreferee { Largeur = COTE_PIECE * taille, Hauteur = COTE_PIECE * taille });

            Texte nombre = Fabrique.Texte(groupe.Noeud, "", taille, couleur, "Nombre");
            (nombre.RetourLigne, nombre.Contour, nombre.Cible) = (false, Contour, false);

            groupe.Noeud.Actif = false;
            (groupes[i], nombres[i]) = (groupe, nombre);
        }
    }

    /// <summary>The last amount shown, in plain words, such as "or 1 argent 23 cuivre 45".</summary>
    public string Resume { get; private set; } = "";

    public void Afficher(long cuivre)
    {
        foreach (Element groupe in groupes)
            groupe.Noeud.Actif = false;

        foreach ((Monnaie monnaie, long nombre) in Monnaies.Decomposer(cuivre))
        {
            int i = Rang(monnaie);
            nombres[i].Contenu = Fabrique.Nombre(nombre);
            groupes[i].Noeud.Actif = true;
        }

        Resume = Resumer(cuivre);
        Ajuster();
    }

    public static string Resumer(long cuivre)
    {
        var parties = new List<string>();
        foreach ((Monnaie monnaie, long nombre) in Monnaies.Decomposer(cuivre))
            parties.Add($"{Monnaies.Code(monnaie)} {Fabrique.Nombre(nombre)}");

        return string.Join(' ', parties);
    }

    /// <summary>
    /// Shrinks the row when its coins do not fit across the parent, as five coins with two-digit counts do not in
    /// the purse. The row is then laid out as wide as it wants and scaled down to the parent's width.
    /// </summary>
    private void Ajuster()
    {
        (montant.BordMin, montant.BordMax, montant.Echelle) = (Vector2.Zero, Vector2.Zero, 1);
        float largeur = parent.Zone.Taille.X / parent.Facteur;
        float voulue = montant.LargeurPreferee;
        if (largeur <= 0 || voulue <= largeur)
            return;

        float exces = voulue - largeur;
        if (aDroite)
            montant.BordMin = new Vector2(-exces, 0);
        else
            montant.BordMax = new Vector2(exces, 0);

        montant.Echelle = largeur / voulue;
    }

    private static int Rang(Monnaie monnaie)
    {
        for (int i = 0; i < Ordre.Count; i++)
        {
            if (Ordre[i] == monnaie)
                return i;
        }

        throw new ArgumentOutOfRangeException(nameof(monnaie), monnaie, "Pièce inconnue");
    }
}
