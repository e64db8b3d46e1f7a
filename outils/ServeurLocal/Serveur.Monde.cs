/*
 * Places characters in worlds, moves them, relays their phrases and lets blocks and plots change
 * with time. A client's message leads to one change and its broadcast, while Avancer calls the
 * tick methods for each instance in turn, with DiffuserEtat last so that it reports the result of
 * the tick. Worlds are created on first entry and kept in instances. A Joueur must be both in its
 * instance's Joueurs list and point to that instance, which is why Entrer, Sortir and Passer
 * handle the two together.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

// The worlds: who is where, how they move, and what they say.
internal sealed partial class Serveur
{
    private static readonly DureesParcelles Durees = new(Tarifs.POUSSE_MS, Tarifs.MUR_MS, Tarifs.MEUBLE_MS);

    /// <summary>
    /// The player joins the instance first, then receives the welcome, its belongings and the
    /// prices, and last the state of the world around it.
    /// </summary>
    private void Entrer(Connexion c, Personnage personnage)
    {
        var instance = Instance(Mondes.COMMUN, personnage);
        var joueur = new Joueur(c, personnage, instance, instance.Carte.Jeu.Depart);
        c.Joueur = joueur;
        instance.Joueurs.Add(joueur);
        Envoyer(c, new Bienvenue(Constantes.VERSION_PROTOCOLE, joueur.Id, tick, instance.Carte.Nom, instance.Monde));
        Envoyer(c, Sacs.Message(personnage.Sac));
        Envoyer(c, new Bourse(personnage.Cuivre));
        Envoyer(c, new Livre(personnage.Livre));
        Envoyer(c, new Grille(Tarifs.Rachats, Tarifs.Ventes, Tarifs.Reparation));
        EnvoyerDerniereVente(joueur);
        EnvoyerMonde(joueur);
    }

    /// <summary>What a player must know of a world that it enters: its characters, blocks and plots.</summary>
    private void EnvoyerMonde(Joueur joueur)
    {
        var c = joueur.Connexion;
        var instance = joueur.Instance;
        foreach (var (cle, tx, ty) in instance.Carte.Pnjs)
            Envoyer(c, new Pnj(cle, tx, ty));

        List<BlocEtat> blocs = [];
        foreach (var ((tx, ty), bloc) in instance.Blocs)
        {
            // Only blocks that are depleted or being worked are listed; the others are as the map
            // has them. The true flag marks a whole list, where later single changes pass false.
            if (bloc.RetourMs is not null || bloc.Par is not null)
                blocs.Add(instance.EtatBloc(tx, ty));
        }

        Envoyer(c, new Ressources(true, blocs));
        Envoyer(c, new Parcelles(true, [.. instance.Parcelles.Select(p => Decrire(p.Key, p.Value))], Durees));
    }

    private static void Sortir(Joueur joueur) => joueur.Instance.Joueurs.Remove(joueur);

    /// <summary>The shared world, or the character's own home.</summary>
    private Instance Instance(string? monde, Personnage personnage)
    {
        // Any name other than HOME, null included, leads to the shared world. A home's key carries
        // the character's id, so two characters never share one.
        var nom = monde == Mondes.HOME ? Mondes.HOME : Mondes.COMMUN;
        var cle = nom == Mondes.HOME ? $"{Mondes.HOME}/{personnage.Id}" : nom;
        if (!instances.TryGetValue(cle, out var instance))
            instances[cle] = instance = new Instance(nom, cartes(Mondes.Ressource(nom)));
        return instance;
    }

    private void Deplacer(Joueur joueur, long seq, Vecteur direction)
    {
        // Drops repeated and late inputs: after 7, another 7 or a 6 is ignored, while 9 is
        // accepted. Each accepted input moves the player by one step of DT.
        if (seq <= joueur.Seq)
            return;

        joueur.Seq = seq;
        joueur.Position = Deplacement.Deplacer(joueur.Instance.Carte.Jeu, joueur.Position, direction, Constantes.DT);
        // The larger axis decides the facing and a tie goes to the vertical, so (1, 1) faces BAS.
        // A zero direction keeps the old facing.
        if (Math.Abs(direction.X) > Math.Abs(direction.Y))
            joueur.Direction = direction.X > 0 ? Direction.DROITE : Direction.GAUCHE;
        else if (direction.Y != 0)
            joueur.Direction = direction.Y > 0 ? Direction.BAS : Direction.HAUT;

        if (joueur.Instance.Carte.Jeu.CheminSous(joueur.Position) is { } chemin)
            Passer(joueur, chemin.Destination);
    }

    private void Passer(Joueur joueur, string monde)
    {
        // Must come before the instance changes, since Arreter frees the tile through
        // joueur.Instance and would otherwise look for it in the new world.
        Arreter(joueur, prevenir: true);
        Sortir(joueur);
        var instance = Instance(monde, joueur.Personnage);
        joueur.Instance = instance;
        joueur.Position = instance.Carte.Arrivee;
        instance.Joueurs.Add(joueur);
        Envoyer(joueur.Connexion, new Carte(instance.Monde));
        EnvoyerMonde(joueur);
    }

    private void Dire(Joueur joueur, string? phrase)
    {
        // Only codes from the known categories are relayed; anything else is dropped without an
        // answer.
        if (phrase is not null && CategoriesPhrases.Toutes.Any(categorie => categorie.Codes.Contains(phrase)))
            Diffuser(joueur.Instance, new Dit(joueur.Id, phrase, Tarifs.DUREE_PAROLE_MS));
    }

    private void DiffuserEtat(Instance instance)
    {
        if (instance.Joueurs.Count == 0)
            return;

        var entites = new EntiteEtat[instance.Joueurs.Count];
        for (var i = 0; i < entites.Length; i++)
            entites[i] = instance.Joueurs[i].Entite();
        Diffuser(instance, new Etat(tick, entites));
    }

    private void AvancerBlocs(Instance instance)
    {
        foreach (var ((tx, ty), bloc) in instance.Blocs)
        {
            // A block whose time has come but whose tile is occupied stays depleted and is tried
            // again at the next tick.
            if (bloc.RetourMs is { } retour && MaintenantMs >= retour && !Occupee(instance, tx, ty))
            {
                bloc.RetourMs = null;
                instance.Carte.Jeu.Reapparaitre(tx, ty);
                Diffuser(instance, new Ressources(false, [instance.EtatBloc(tx, ty)]));
            }
        }
    }

    /// <summary>Whether a player stands on the tile, where a returning rock or tree would wall them in.</summary>
    private static bool Occupee(Instance instance, int tx, int ty)
    {
        // Half a tile plus half a player is the distance between centres at which the two squares
        // touch. Both axes must be closer than that, so a player just touching the edge does not
        // hold the block back.
        const double PORTEE_PX = Constantes.TAILLE_TUILE / 2.0 + Constantes.DEMI_COTE_JOUEUR;
        foreach (var joueur in instance.Joueurs)
        {
            var (x, y) = joueur.Position;
            if (Math.Abs(x - (tx + 0.5) * Constantes.TAILLE_TUILE) < PORTEE_PX && Math.Abs(y - (ty + 0.5) * Constantes.TAILLE_TUILE) < PORTEE_PX)
                return true;
        }

        return false;
    }

    /// <summary>Dug soil goes back to grass, wheat ripens, then rots into weeds, which stay.</summary>
    private void AvancerParcelles(Instance instance)
    {
        List<(int, int)>? finies = null;
        foreach (var (tuile, parcelle) in instance.Parcelles)
        {
            // A plot being worked is left alone even when its time is up, and changes at the first
            // tick after its release.
            if (parcelle.FinMs is not { } fin || MaintenantMs < fin || parcelle.Par is not null)
                continue;

            switch (parcelle.Etat)
            {
                // The next end counts from the planned one, not from now, so a late tick adds no
                // delay: wheat due at 1000 and seen at 1040 rots at 1000 + MUR_MS.
                case EtatParcelle.POUSSE:
                    (parcelle.Etat, parcelle.FinMs) = (EtatParcelle.MUR, fin + Tarifs.MUR_MS);
                    break;
                case EtatParcelle.MUR:
                    (parcelle.Etat, parcelle.Restant, parcelle.FinMs) = (EtatParcelle.MAUVAISE_HERBE, 0, null);
                    break;
                default:
                    parcelle.Etat = EtatParcelle.HERBE;
                    (finies ??= []).Add(tuile);
                    break;
            }

            Diffuser(instance, new Parcelles(false, [Decrire(tuile, parcelle)], null));
        }

        // Grass has no record, so finished plots are removed, but only after the loop that
        // enumerates them.
        foreach (var tuile in finies ?? [])
            instance.Parcelles.Remove(tuile);
    }

    /// <summary>
    /// Sends the time left rather than the end, never below 0; 0 also stands for a plot without an
    /// end.
    /// </summary>
    private ParcelleEtat Decrire((int Tx, int Ty) tuile, Parcelle parcelle) => new(
        tuile.Tx, tuile.Ty, parcelle.Etat, parcelle.Restant, parcelle.FinMs is { } fin ? Math.Max(0, fin - MaintenantMs) : 0);
}
