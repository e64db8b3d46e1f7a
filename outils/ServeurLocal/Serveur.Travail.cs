/*
 * Runs timed work on a tile, from the request to its effect on the map. Miner and Cultiver check
 * the tile and call Commencer, which stores a Travail on the player along with the action that
 * concludes it. On each tick AvancerTravaux then strikes through Frapper, and ends in Finir, or in
 * Arreter when the player is out of reach. While a work runs, the Par of its block or plot holds
 * the worker's id and keeps others away, so every way out has to pass through Liberer.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

// Mining, felling, picking and gardening: started on request, carried on strike by strike, stopped by walking away.
internal sealed partial class Serveur
{
    private void Miner(Joueur joueur, int tx, int ty)
    {
        if (MinerOuRefuser(joueur, tx, ty) is { } refus)
            Refuser(joueur.Connexion, refus);
    }

    private string? MinerOuRefuser(Joueur joueur, int tx, int ty)
    {
        var instance = joueur.Instance;
        if (Avant(joueur, tx, ty) is { } refus)
            return refus;
        if (instance.Carte.Jeu.TypeEn(tx, ty) is not { } type)
            return Refus.BLOC_EPUISE;

        var bloc = instance.BlocEn(tx, ty);
        if (bloc.RetourMs is not null)
            return Refus.BLOC_EPUISE;
        if (bloc.Par is not null)
            return Refus.BLOC_PRIS;

        // The conclusion runs only if the work succeeds. It captures the instance, the tile and
        // the return delay as they are now.
        var (ouvrage, retourMs) = Tarifs.Extraction(type);
        if (Commencer(joueur, tx, ty, ouvrage, _ => Epuiser(instance, tx, ty, retourMs)) is { } manque)
            return manque;

        // Set only once Commencer has accepted: marked earlier, a refused request would leave the
        // block taken with no work to release it.
        bloc.Par = joueur.Id;
        Diffuser(instance, new Ressources(false, [instance.EtatBloc(tx, ty)]));
        return null;
    }

    private void Cultiver(Joueur joueur, int tx, int ty)
    {
        var instance = joueur.Instance;
        var refus = Avant(joueur, tx, ty)
            ?? (instance.Carte.Jeu.EstHerbe(tx, ty) ? null : Refus.PAS_HERBE);
        // Null means plain grass, which has no record.
        var parcelle = instance.Parcelles.GetValueOrDefault((tx, ty));
        if (refus is null && parcelle?.Par is not null)
            refus = Refus.BLOC_PRIS;

        // Evaluated only when nothing has refused yet, so no work starts after a refusal. Each arm
        // gives a refusal or the result of Commencer, where null means that the work has begun.
        // The last arm clears weeds.
        refus ??= parcelle?.Etat switch
        {
            null => Commencer(joueur, tx, ty, Tarifs.Becher, _ => Poser(instance, tx, ty, EtatParcelle.MEUBLE, 0, Tarifs.MEUBLE_MS)),
            EtatParcelle.MEUBLE when Sacs.Quantite(joueur.Personnage.Sac, CodesObjet.BLE) == 0 => Refus.SANS_GRAINE,
            EtatParcelle.MEUBLE => Commencer(joueur, tx, ty, Tarifs.Semer, Semer),
            EtatParcelle.POUSSE => Refus.PAS_MUR,
            EtatParcelle.MUR => Commencer(joueur, tx, ty, Tarifs.Moissonner, _ => Poser(instance, tx, ty, EtatParcelle.HERBE, 0, 0)),
            _ => Commencer(joueur, tx, ty, Tarifs.Desherber, _ => Poser(instance, tx, ty, EtatParcelle.HERBE, 0, 0)),
        };

        // Digging plain grass has no plot to mark as taken; Poser creates one when the work ends.
        if (refus is not null)
            Refuser(joueur.Connexion, refus);
        else if (parcelle is not null)
            parcelle.Par = joueur.Id;

        void Semer(Joueur semeur)
        {
            // The seed is taken at the end, so an interrupted sowing costs none. Gerer refuses bag
            // requests during a work, so the grain counted at the start is still there.
            Sacs.Retirer(semeur.Personnage.Sac, CodesObjet.BLE, 1);
            Envoyer(semeur.Connexion, Sacs.Message(semeur.Personnage.Sac));
            Poser(instance, tx, ty, EtatParcelle.POUSSE, Tarifs.EPIS_PAR_PARCELLE, Tarifs.POUSSE_MS);
        }
    }

    private static string? Avant(Joueur joueur, int tx, int ty) =>
        joueur.Travail is not null ? Refus.OCCUPE : ActionsDisponibles.AuContact(joueur.Position, tx, ty) ? null : Refus.TROP_LOIN;

    /// <summary>Starts the work, or says why it cannot start: a missing or broken tool, or no room for what it gives.</summary>
    private string? Commencer(Joueur joueur, int tx, int ty, Ouvrage ouvrage, Action<Joueur> conclure)
    {
        var sac = joueur.Personnage.Sac;
        // A slot index, or -1 when the work needs no tool.
        var outil = ouvrage.Outil is { } code ? Sacs.MeilleurOutil(sac, code) : -1;
        if (ouvrage.Outil is { } requis && outil < 0)
            return Refus.Sans(requis);
        if (outil >= 0 && sac[outil] is { U: <= 0 })
            return Refus.OUTIL_CASSE;
        if (ouvrage.Gain is { } gain && Sacs.Place(sac, gain) == 0)
            return Refus.SAC_PLEIN;

        // The work remembers the tool by its slot, which relies on Gerer refusing to sort or empty
        // the bag until the work is over.
        joueur.Travail = new Travail(tx, ty, ouvrage, MaintenantMs, outil, conclure);
        Envoyer(joueur.Connexion, new MinageDebut(tx, ty, ouvrage.DureeMs, ouvrage.CoupMs));
        return null;
    }

    private void AvancerTravaux(Instance instance)
    {
        foreach (var joueur in instance.Joueurs)
        {
            if (joueur.Travail is not { } travail)
                continue;

            // Checked before any strike is paid out, so a player who has left gains nothing more,
            // even if a strike was due.
            if (!ActionsDisponibles.AuContact(joueur.Position, travail.Tx, travail.Ty))
            {
                Arreter(joueur, prevenir: true);
                continue;
            }

            // A late tick may owe several strikes and pays them all at once. Frapper raises Coups
            // each time, so the loop ends at the planned number at the latest.
            while (travail.Coups < travail.Ouvrage.Coups && MaintenantMs >= travail.ProchainCoupMs)
                Frapper(joueur, travail);

            if (travail.Coups == travail.Ouvrage.Coups)
                Finir(joueur, travail);
        }
    }

    /// <summary>One strike wears the tool and gives one item, when the bag has room for it.</summary>
    private void Frapper(Joueur joueur, Travail travail)
    {
        var sac = joueur.Personnage.Sac;
        // Counted whether or not an item is gained, so a full bag does not keep the work from
        // ending.
        travail.Coups++;
        // Wear stops at 0, the level at which Commencer refuses the tool as broken. A tool that
        // reaches it midway still finishes the work in hand.
        if (travail.EmplacementOutil >= 0 && sac[travail.EmplacementOutil] is { } outil)
            sac[travail.EmplacementOutil] = outil with { U = Math.Max(0, outil.U - Tarifs.USURE_PAR_COUP) };

        if (travail.Ouvrage.Gain is { } gain && Sacs.Place(sac, gain) > 0)
        {
            Sacs.Ajouter(sac, gain, 1);
            travail.Gagnes++;
            // Harvesting lowers what is left on the ripe plot. Nothing is broadcast here; others
            // learn of it when the plot is next announced.
            if (joueur.Instance.Parcelles.GetValueOrDefault((travail.Tx, travail.Ty)) is { Etat: EtatParcelle.MUR } mure)
                mure.Restant = Math.Max(0, mure.Restant - 1);
            Envoyer(joueur.Connexion, new MinageCoup(gain, 1));
        }

        if (travail.EmplacementOutil >= 0 || travail.Ouvrage.Gain is not null)
            Envoyer(joueur.Connexion, Sacs.Message(sac));
        // Only flags the change; Avancer saves later, so a run of strikes does not write each
        // time.
        Modifie();
    }

    private void Finir(Joueur joueur, Travail travail)
    {
        joueur.Travail = null;
        // A work that gives nothing by nature succeeds; one with a gain needs at least one item,
        // or the tile stays as it was.
        var reussi = travail.Ouvrage.Gain is null || travail.Gagnes > 0;
        Envoyer(joueur.Connexion, new MinageFin(reussi, travail.Gagnes, travail.Ouvrage.Gain, Usure(joueur, travail)));

        // A finished work tells the tile's new state alone, so that a rock is never seen freed before it bursts.
        Liberer(joueur.Instance, travail, annoncer: !reussi);
        if (reussi)
            travail.Conclure(joueur);
    }

    /// <summary>Stops the work in hand, if any. What the strikes gave stays in the bag.</summary>
    private void Arreter(Joueur joueur, bool prevenir)
    {
        if (joueur.Travail is not { } travail)
            return;

        // Cleared without calling Conclure, so the tile keeps its state and the others only need
        // to hear that it is free.
        joueur.Travail = null;
        if (prevenir)
            Envoyer(joueur.Connexion, new MinageInterrompu(Usure(joueur, travail)));
        Liberer(joueur.Instance, travail, annoncer: true);
    }

    private void Liberer(Instance instance, Travail travail, bool annoncer)
    {
        // A plot is looked for first, then a block. Plain grass being dug has neither, and nothing
        // is sent for it.
        if (instance.Parcelles.GetValueOrDefault((travail.Tx, travail.Ty)) is { } parcelle)
        {
            parcelle.Par = null;
            if (annoncer)
                Diffuser(instance, new Parcelles(false, [Decrire((travail.Tx, travail.Ty), parcelle)], null));
        }
        else if (instance.Blocs.GetValueOrDefault((travail.Tx, travail.Ty)) is { Par: not null } bloc)
        {
            bloc.Par = null;
            if (annoncer)
                Diffuser(instance, new Ressources(false, [instance.EtatBloc(travail.Tx, travail.Ty)]));
        }
    }

    /// <summary>
    /// Gives -1 when the work uses no tool or its slot is empty, which differs from the 0 of a
    /// worn-out one.
    /// </summary>
    private static int Usure(Joueur joueur, Travail travail) =>
        travail.EmplacementOutil >= 0 && joueur.Personnage.Sac[travail.EmplacementOutil] is { } outil ? outil.U : -1;

    private void Epuiser(Instance instance, int tx, int ty, long retourMs)
    {
        // The return time and the map are both updated before the broadcast, since EtatBloc
        // describes the block as it then stands. AvancerBlocs later undoes both.
        instance.BlocEn(tx, ty).RetourMs = MaintenantMs + retourMs;
        instance.Carte.Jeu.Epuiser(tx, ty);
        Diffuser(instance, new Ressources(false, [instance.EtatBloc(tx, ty)]));
    }

    private void Poser(Instance instance, int tx, int ty, EtatParcelle etat, int restant, long dureeMs)
    {
        // Grass is the absence of a record, so the plot is removed and its message built by hand;
        // restant and dureeMs play no part.
        if (etat == EtatParcelle.HERBE)
        {
            instance.Parcelles.Remove((tx, ty));
            Diffuser(instance, new Parcelles(false, [new ParcelleEtat(tx, ty, etat, 0, 0)], null));
            return;
        }

        var parcelle = new Parcelle { Etat = etat, Restant = restant, FinMs = MaintenantMs + dureeMs };
        instance.Parcelles[(tx, ty)] = parcelle;
        Diffuser(instance, new Parcelles(false, [Decrire((tx, ty), parcelle)], null));
    }
}
