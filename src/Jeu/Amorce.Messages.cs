/*
 * Applies the server's messages to the game's data, then refreshes the views that show them.
 * Abonner subscribes most of these handlers, and the client calls them while Actualiser pumps it.
 * Data is updated even when its view is missing, because the views are reached through null
 * checks. Recevoir is the busiest: it feeds the interpolation of the others and the prediction of
 * the player.
 */
using System.Numerics;
using Fenk.Affichage;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk;

public sealed partial class Amorce
{
    /// <summary>A world state: others are interpolated, and the player's own position starts or corrects the prediction.</summary>
    private void Recevoir(Etat s)
    {
        // States that come before the welcome or without a map have nowhere to go and are dropped.
        if (interpolateur is null || carte is null)
            return;

        interpolateur.Ajouter(s, MaintenantMs);
        mesures.Etat(MaintenantMs);
        EntiteEtat? moi = null;
        foreach (EntiteEtat entite in s.E)
        {
            if (entite.Id == monId)
            {
                moi = entite;
                break;
            }
        }

        // A state without the player still moved the others; the prediction just waits for the
        // next one.
        if (moi is null)
            return;

        monPseudo = moi.P;
        var q = new Vecteur(moi.X, moi.Y);
        // Read before passage.Recevoir, which may shift the prediction; without one the received
        // position stands in and the correction counts as zero.
        Vecteur avant = Predicteur?.Position ?? q;
        if (passage.Recevoir(carte, q, moi.S))
        {
            // The prediction has started afresh, so both ends of the blend in Afficher are put on
            // the same point and the body jumps instead of sliding across the map.
            positionPrecedente = q;
            cameraJeu?.Placer(Affichage.RepereMonde.VersMonde(q.X, q.Y));
        }
        else if (Predicteur is { } p)
        {
            // Length of the shift: from (10, 10) to (13, 14) it records 5.
            mesures.Correction(new Vecteur(p.Position.X - avant.X, p.Position.Y - avant.Y).Longueur);
        }
    }

    private void RecevoirSac(Sac m)
    {
        sac.Appliquer(m);
        vueSac?.Rafraichir(sac);
        // The wear shown on the button is computed from the bag, so a new bag can change it.
        boutons?.AfficherUsure(ActionsDisponibles.Jauge(gesteEnCours, typeEnCours, sac));
        boutons?.AfficherPlace(sac.Occupes, sac.Emplacements);
        RafraichirBoutique();
    }

    /// <summary>Only an update bursts the rocks it depletes; a complete list just says what stands.</summary>
    private void RecevoirRessources(Ressources r)
    {
        if (carte is null)
            return;

        foreach (BlocEtat b in ressources.Appliquer(r, carte))
        {
            if (!r.Complet && b.Epuise && carte.TypeEn(b.Tx, b.Ty) is { } type && TypesRessource.ExploseEnSEpuisant(type))
                blocs?.Exploser(b.Tx, b.Ty);

            blocs?.Afficher(b.Tx, b.Ty, !b.Epuise);
            // Marks the blocks that somebody else works on; a free block and the player's own are
            // not marked.
            blocs?.MarquerOccupe(b.Tx, b.Ty, b.Par is not null && b.Par != monId);
        }
    }

    private Noeud? MonCorps => vues?.Corps(monId);

    private void RecevoirPnj(Pnj p)
    {
        string cle = TextesRecolte.ClePnj(p.Nom);
        pnjs.Placer(cle, p.Tx, p.Ty);
        // Takes the first character of the list, not the one just received; RecevoirErreur words
        // its refusals with this key.
        clePnjSollicite = pnjs.Tous[0].Cle;
        if (pnjs.De(cle) is { } place)
            PlacerPnj(place);
    }

    private void PlacerPnj(PnjPlace pnj)
    {
        string modele = pnj.Cle switch
        {
            TextesRecolte.CLE_ESPRIT => "Esprit",
            TextesRecolte.CLE_VENDEUR => "Vendeur",
            _ => "Pnj",
        };
        // The name is translated at this moment while the key stays the same, so RetraduireLeMonde
        // can place the character again to renew its label.
        vues?.PlacerPnj(Textes.T(pnj.Cle), pnj.Tx, pnj.Ty, modele, pnj.Cle);
    }

    /// <summary>The characters' name labels follow the language.</summary>
    private void RetraduireLeMonde()
    {
        // A change of language may reach an object that is already gone.
        if (!Vivant)
            return;

        foreach (PnjPlace pnj in pnjs.Tous)
            PlacerPnj(pnj);
    }

    private void RecevoirBourse(Bourse m)
    {
        bourse.Appliquer(m);
        boutons?.AfficherBourse(bourse.Cuivre);
        RafraichirBoutique();
    }

    private void RecevoirGrille(Grille m)
    {
        grille.Appliquer(m);
        RafraichirBoutique();
    }

    private void RecevoirDerniereVente(DerniereVente m)
    {
        grille.Appliquer(m);
        RafraichirBoutique();
    }

    private void RafraichirBoutique()
    {
        // A closed shop is left alone; the models it reads are up to date anyway.
        if (boutique is { EstOuverte: true })
            boutique.Rafraichir();
    }

    private void RecevoirLivre(Livre l)
    {
        livre.Appliquer(l);
        boutons?.MontrerCarnet(livre.Recu);
        // The request to open counts once, so later messages do not reopen the book. The other
        // panels close first to leave it the screen.
        if (livre.ConsommerOuverture())
        {
            boutique?.Ouvrir(false);
            vueSac?.Ouvrir(false);
            carnet?.OuvrirLivre();
        }
    }

    /// <summary>The spirit's line, in its bubble when it stands in the world, else on the message line.</summary>
    private void DireEsprit(Esprit e)
    {
        livre.Appliquer(e);
        // The book has already taken the message; a phrase missing from the table is just not
        // spoken.
        if (!Textes.Existe(e.Phrase))
            return;

        string esprit = VueJoueurs.IdPnj(TextesRecolte.CLE_ESPRIT);
        // The spirit has a body only in a world where the server has placed it.
        if (vues?.Corps(esprit) is not null)
            vues.DireCle(esprit, e.Phrase, Hote.Temps.JeuS, BULLE_ESPRIT_S);
        else
            messages?.Afficher(Textes.T(e.Phrase));
    }

    /// <summary>Goes to another world behind the veil, which lifts again even when the map cannot be loaded.</summary>
    private void ChangerDeCarte(string monde)
    {
        passage.ChangerDeMonde(monde, Hote.Temps.BrutS);
        try
        {
            ChargerCarte(Mondes.Ressource(monde));
        }
        finally
        {
            // Releases the passage on failure too, or the veil would stay down; the exception
            // still goes on to the caller.
            passage.MondePret();
        }
    }
}
