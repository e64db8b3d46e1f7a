/*
 * Handles talking to the square's characters, trading with the vendor, and discarding or sorting
 * the bag. Trades run through AuVendeur, which checks contact, runs the exchange, then sends
 * either its refusal or the new bag and purse. An exchange returns null on success or a refusal
 * code, and makes its checks before it touches the bag or the purse, so a refusal leaves both as
 * they were. Successful changes end with Modifie.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

// The characters of the square, the vendor's trade and the bag.
internal sealed partial class Serveur
{
    private const string ESPRIT = "pnj.esprit";
    private const string FORGERON = "pnj.forgeron";
    private const string VENDEUR = "pnj.vendeur";

    /// <summary>What the spirit says, in turn, once it has given its book.</summary>
    internal static readonly string[] LignesEsprit =
        ["esprit.visite", "esprit.or", "esprit.ble", "esprit.livre", "esprit.calme", "esprit.bouh"];

    /// <summary>The spirit first gives its book, then talks; the blacksmith gives a pickaxe to whoever has none.</summary>
    private void Parler(Joueur joueur)
    {
        var personnage = joueur.Personnage;
        if (AuContact(joueur, ESPRIT))
        {
            // The first talk only hands over the book; the lines start with the next one.
            if (!personnage.Livre)
            {
                personnage.Livre = true;
                Envoyer(joueur.Connexion, new Livre(true));
            }
            else
            {
                // The counter is stored on the character and only grows; the remainder wraps it.
                // With six lines, a count of 7 gives index 1, "esprit.or".
                Envoyer(joueur.Connexion, new Esprit(LignesEsprit[personnage.ParolesEsprit++ % LignesEsprit.Length]));
            }

            Modifie();
            return;
        }

        if (!AuContact(joueur, FORGERON))
        {
            Refuser(joueur.Connexion, Refus.PNJ_TROP_LOIN);
            return;
        }

        var sac = personnage.Sac;
        // The first refusal that applies wins. Quantite ignores wear, so even a worn-out pickaxe
        // counts as having one. The check on room must stay before Ajouter, which throws when the
        // bag is full.
        var refus = joueur.Travail is not null ? Refus.OCCUPE
            : Sacs.Quantite(sac, CodesObjet.PIOCHE) > 0 ? Refus.DEJA_PIOCHE
            : Sacs.Place(sac, CodesObjet.PIOCHE) == 0 ? Refus.SAC_PLEIN
            : null;
        if (refus is not null)
        {
            Refuser(joueur.Connexion, refus);
            return;
        }

        Sacs.Ajouter(sac, CodesObjet.PIOCHE, 1, Constantes.USURE_NEUVE);
        Envoyer(joueur.Connexion, Sacs.Message(sac));
        Modifie();
    }

    /// <summary>
    /// False as well when the player's map has no such character.
    /// </summary>
    private static bool AuContact(Joueur joueur, string cle) =>
        joueur.Instance.Carte.Pnj(cle) is { } pnj && ActionsDisponibles.AuContact(joueur.Position, pnj.Tx, pnj.Ty);

    /// <summary>Every trade is made face to face with the vendor, and tells the bag and the purse afterwards.</summary>
    private void AuVendeur(Joueur joueur, Func<string?> echange)
    {
        // The exchange is not run at all when the player is out of reach.
        var refus = AuContact(joueur, VENDEUR) ? echange() : Refus.PNJ_TROP_LOIN;
        if (refus is not null)
        {
            Refuser(joueur.Connexion, refus);
            return;
        }

        Envoyer(joueur.Connexion, Sacs.Message(joueur.Personnage.Sac));
        Envoyer(joueur.Connexion, new Bourse(joueur.Personnage.Cuivre));
        Modifie();
    }

    private string? Vendre(Joueur joueur, string? objet, int lots, bool tout)
    {
        if (Tarifs.Rachats.FirstOrDefault(r => r.Objet == objet) is not { } rachat)
            return Refus.OBJET_INCONNU;

        var p = joueur.Personnage;
        // Whole lots only: with a lot of 10, 27 items make 2 lots and 7 stay in the bag.
        var possibles = Sacs.Quantite(p.Sac, rachat.Objet) / rachat.Lot;
        if (tout)
            lots = possibles;
        // When selling everything, lots equals possibles, so only the zero case can be refused
        // here.
        if (lots < 1 || lots > possibles)
            return Refus.PAS_ASSEZ_OBJETS;

        var gain = rachat.Prix * lots;
        // The sale is refused whole rather than cut down to the room left under the purse's
        // ceiling.
        if (BourseClient.PLAFOND - p.Cuivre < gain)
            return Refus.BOURSE_PLEINE;

        Sacs.Retirer(p.Sac, rachat.Objet, rachat.Lot * lots);
        p.Cuivre += gain;
        // Only the latest sale can be bought back: this replaces the one before, and keeps the
        // full gain as the price to pay back.
        p.DerniereVente = new Vente(rachat.Objet, rachat.Lot * lots, gain);
        EnvoyerDerniereVente(joueur);
        return null;
    }

    private static string? Acheter(Joueur joueur, string? objet, int quantite)
    {
        if (Tarifs.Ventes.FirstOrDefault(v => v.Objet == objet) is not { } vente)
            return Refus.OBJET_INCONNU;

        var p = joueur.Personnage;
        // Tools are bought one at a time, as each takes a slot of its own.
        var max = Sacs.EstOutil(vente.Objet) ? 1 : ModeleBoutique.ACHAT_MAX;
        if (quantite < 1 || quantite > max)
            return Refus.OBJET_INCONNU;
        if (Sacs.Place(p.Sac, vente.Objet) < quantite)
            return Refus.SAC_PLEIN;
        if (p.Cuivre < vente.Prix * quantite)
            return Refus.PAS_ASSEZ_ARGENT;

        p.Cuivre -= vente.Prix * quantite;
        // Ajouter uses the wear for tools only; other items get -1 whatever is passed.
        Sacs.Ajouter(p.Sac, vente.Objet, quantite, Constantes.USURE_NEUVE);
        return null;
    }

    private static string? Reparer(Joueur joueur, int emplacement)
    {
        var sac = joueur.Personnage.Sac;
        if (emplacement < 0 || emplacement >= sac.Length || sac[emplacement] is not { } pile)
            return Refus.EMPLACEMENT_VIDE;
        if (!Sacs.EstOutil(pile.Type) || pile.U >= Constantes.USURE_NEUVE)
            return Refus.RIEN_A_REPARER;

        // The slot was checked above, so a failure here can only mean that the purse is too light.
        return Remettre(joueur.Personnage, emplacement) ? null : Refus.PAS_ASSEZ_ARGENT;
    }

    /// <summary>Repairs in slot order while the purse allows; the first tool must be affordable.</summary>
    private static string? ToutReparer(Joueur joueur)
    {
        var sac = joueur.Personnage.Sac;
        var premier = true;
        for (var i = 0; i < sac.Length; i++)
        {
            if (sac[i] is not { } pile || !Sacs.EstOutil(pile.Type) || pile.U >= Constantes.USURE_NEUVE)
                continue;

            // A later tool that costs too much is skipped, not a stop. With 20 in the purse and
            // costs of 12, 16 and 8, the first and third are repaired and the second is left.
            if (!Remettre(joueur.Personnage, i) && premier)
                return Refus.PAS_ASSEZ_ARGENT;
            premier = false;
        }

        // Still true only if no damaged tool was met, since a failed first repair has already
        // returned.
        return premier ? Refus.RIEN_A_REPARER : null;
    }

    /// <summary>Brings a tool back to new when the purse can pay for it.</summary>
    private static bool Remettre(Personnage p, int emplacement)
    {
        if (p.Sac[emplacement] is not { } outil)
            return false;

        var tranche = Tarifs.Reparation.Tranche;
        // Wear is paid by the slice, rounded up: with slices of 10, 23 points lost give (23 + 9) /
        // 10 = 3 slices.
        var cout = Tarifs.Reparation.Prix * ((Constantes.USURE_NEUVE - outil.U + tranche - 1) / tranche);
        if (p.Cuivre < cout)
            return false;

        p.Cuivre -= cout;
        p.Sac[emplacement] = outil with { U = Constantes.USURE_NEUVE };
        return true;
    }

    private string? RacheterVente(Joueur joueur)
    {
        var p = joueur.Personnage;
        if (p.DerniereVente is not { } vente)
            return Refus.RIEN_A_RACHETER;
        if (p.Cuivre < vente.Prix)
            return Refus.PAS_ASSEZ_ARGENT;
        // The sale comes back whole or not at all; there is no partial buyback.
        if (Sacs.Place(p.Sac, vente.Objet) < vente.Quantite)
            return Refus.SAC_PLEIN;

        p.Cuivre -= vente.Prix;
        Sacs.Ajouter(p.Sac, vente.Objet, vente.Quantite);
        // Cleared so that the same sale cannot be bought back twice.
        p.DerniereVente = null;
        EnvoyerDerniereVente(joueur);
        return null;
    }

    /// <summary>
    /// A null item with zeros tells the client that nothing can be bought back.
    /// </summary>
    private void EnvoyerDerniereVente(Joueur joueur) => Envoyer(joueur.Connexion, joueur.Personnage.DerniereVente is { } v
        ? new DerniereVente(v.Objet, v.Quantite, v.Prix)
        : new DerniereVente(null, 0, 0));

    private void Jeter(Joueur joueur, int emplacement)
    {
        var sac = joueur.Personnage.Sac;
        if (emplacement < 0 || emplacement >= sac.Length || sac[emplacement] is null)
        {
            Refuser(joueur.Connexion, Refus.EMPLACEMENT_VIDE);
            return;
        }

        // The whole slot goes, however many items it holds, and the purse gains nothing.
        sac[emplacement] = null;
        Envoyer(joueur.Connexion, Sacs.Message(sac));
        Modifie();
    }

    private void TrierSac(Joueur joueur)
    {
        Sacs.Trier(joueur.Personnage.Sac);
        Envoyer(joueur.Connexion, Sacs.Message(joueur.Personnage.Sac));
        Modifie();
    }
}
