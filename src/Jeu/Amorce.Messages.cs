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

        if (moi is null)
            return;

        var q = new Vecteur(moi.X, moi.Y);
        Vecteur avant = Predicteur?.Position ?? q;
        if (passage.Recevoir(carte, q, moi.S))
        {
            positionPrecedente = q;
            cameraJeu?.Placer(Affichage.RepereMonde.VersMonde(q.X, q.Y));
        }
        else if (Predicteur is { } p)
        {
            mesures.Correction(new Vecteur(p.Position.X - avant.X, p.Position.Y - avant.Y).Longueur);
        }
    }

    private void RecevoirSac(Sac m)
    {
        sac.Appliquer(m);
        boutons?.AfficherUsure(ActionsDisponibles.Jauge(gesteEnCours, typeEnCours, sac));
        boutons?.AfficherPlace(sac.Occupes, sac.Emplacements);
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
            blocs?.MarquerOccupe(b.Tx, b.Ty, b.Par is not null && b.Par != monId);
        }
    }

    private void RecevoirMinage(MessageServeur x)
    {
        switch (x)
        {
            case MinageDebut debut:
                CommencerMinage(debut);
                break;
            case MinageCoup:
                break;
            case MinageFin fin:
                OublierMinage();
                barre?.Arreter();
                AnnoncerFin(fin);
                break;
            case MinageInterrompu:
                OublierMinage();
                barre?.Arreter();
                messages?.Afficher(TextesRecolte.Interrompu(gesteEnCours));
                break;
        }
    }

    private void CommencerMinage(MinageDebut debut)
    {
        if (carte is null)
            return;

        minage = (debut.Tx, debut.Ty);
        barre?.Demarrer(MaintenantMs, debut.DureeMs);
        gesteEnCours = ActionsDisponibles.GesteAuDebut(gesteDemande, debut.Tx, debut.Ty, carte, parcelles, Hote.Temps.JeuS);
        typeEnCours = carte.TypeEn(debut.Tx, debut.Ty);
        outilEnCours = ActionsDisponibles.Outil(gesteEnCours, typeEnCours);
        boutons?.ChoisirIcone(IconesOutils.PourGeste(gesteEnCours, typeEnCours));
        boutons?.AfficherUsure(ActionsDisponibles.Jauge(gesteEnCours, typeEnCours, sac));
        debutMinageMs = MaintenantMs;
        dureeMinageMs = debut.DureeMs;
    }

    private void AnnoncerFin(MinageFin fin)
    {
        if (!fin.Reussi)
            messages?.Afficher(TextesRecolte.Fin(fin));
    }

    /// <summary>Ends the action under way without a word: its block no longer cracks.</summary>
    private void OublierMinage()
    {
        if (minage is { } tuile)
            blocs?.Degrader(tuile.Tx, tuile.Ty, -1);

        minage = null;
    }

    private void RecevoirPnj(Pnj p)
    {
        string cle = TextesRecolte.ClePnj(p.Nom);
        pnjs.Placer(cle, p.Tx, p.Ty);
        clePnjSollicite = pnjs.Tous[0].Cle;
    }

    private void RecevoirBourse(Bourse m)
    {
        bourse.Appliquer(m);
        boutons?.AfficherBourse(bourse.Cuivre);
    }

    private void RecevoirGrille(Grille m) => grille.Appliquer(m);

    private void RecevoirDerniereVente(DerniereVente m) => grille.Appliquer(m);

    private void RecevoirLivre(Livre l)
    {
        livre.Appliquer(l);
        boutons?.MontrerCarnet(livre.Recu);
    }

    /// <summary>The spirit's line, in its bubble when it stands in the world, else on the message line.</summary>
    private void DireEsprit(Esprit e)
    {
        livre.Appliquer(e);
        if (Textes.Existe(e.Phrase))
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
            passage.MondePret();
        }
    }
}
