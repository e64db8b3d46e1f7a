/*
 * Runs the game frame by frame. Actualiser pumps the network messages, advances the veil and the
 * screens, then, in play, reads the actions, moves the player in fixed steps and draws the bodies.
 * ActualiserApres handles what must face the camera or be hidden under a panel. Both do next to
 * nothing until ConstruireLeJeu has set construit. The accumulator links Avancer, which spends it,
 * to Afficher, which blends with what is left. Changer reacts to the state machine and closes what
 * belongs to play.
 */
using Fenk.Affichage;
using Fenk.Entrees;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk;

public sealed partial class Amorce
{
    /// <summary>
    /// Floor for a frame's duration in the rate below: a frame of zero seconds counts as 10000
    /// images per second instead of dividing by zero.
    /// </summary>
    private const float IMAGE_MIN_S = 0.0001f;

    protected override void Actualiser()
    {
        if (!construit)
        {
            // The world is built one frame after creation, and the screens must already live
            // during that time.
            ActualiserEcrans();
            return;
        }

        PreparerUneIcone();
        double maintenantMs = MaintenantMs;
        // While a world change holds messages back the client is not pumped, but the veil and the
        // screens keep moving, so the change can finish.
        if (!passage.MessagesRetenus(Hote.Temps.BrutS))
            client?.Pomper(maintenantMs);

        AnimerFondu();
        ActualiserEcrans();
        messages?.Actualiser(Hote.Temps.DeltaBrutS);
        barre?.Actualiser(maintenantMs);
        if (minage is { } tuile && barre is not null)
        {
            // Uses the same instant as the bar above, so that the cracks in the block and the bar
            // tell the same progress.
            float avancement = BarreProgression.Avancement(debutMinageMs, dureeMinageMs, maintenantMs);
            blocs?.Degrader(tuile.Tx, tuile.Ty, DegradationBlocs.Phase(avancement));
        }

        // Tested after the pumping, which may have changed the state. Beyond this point there is a
        // predicted position, and without one no intention is sent.
        if (Machine.EtatCourant != EtatJeu.EnJeu || Predicteur is not { } p)
            return;

        ActualiserActions(p.Position);
        if (carte is not null)
            passage.Guetter(p.Position, carte, Hote.Temps.BrutS);

        potager?.Actualiser(parcelles, Hote.Temps.JeuS);
        vues?.ActualiserBulles(Hote.Temps.JeuS);
        // Must precede Afficher, which places the body by the time that Avancer leaves in the
        // accumulator.
        Avancer();
        Afficher(maintenantMs);
        JournaliserMesures(maintenantMs);
    }

    protected override void ActualiserApres()
    {
        if (!construit)
            return;

        float maintenant = Hote.Temps.JeuS;
        vues?.Orienter(cameraHote);
        potager?.Orienter(cameraHote);
        flottants?.Actualiser(maintenant, cameraHote);
        versLeSac?.Actualiser(maintenant);
        boutique?.Actualiser(maintenant);
        if (bulleTuile is not null)
        {
            bulleTuile.Actualiser(maintenant);
            // An open card is rebuilt from the map and the plots, so that what it says follows the
            // time and the server's messages.
            if (bulleTuile.Visible && carte is not null)
                bulleTuile.Rafraichir(InfoTuile.Fiche(carte, parcelles, bulleTuile.Tx, bulleTuile.Ty, maintenant));
        }

        boutons?.Animer(maintenant);

        // What stands in the world would show through a panel over the whole screen, labels brightest of all, and so
        // would the white card of a tile. Out of play the screens of the character page and the connection cover it.
        bool masque = Machine.EtatCourant != EtatJeu.EnJeu || EcranPleinOuvert || vueSac is { EstOuvert: true };
        Hote.Scene.Calques.MondeMasque = masque;
        // The card is closed, not just covered: it does not come back when the panel goes away.
        if (masque && bulleTuile is { Visible: true })
            bulleTuile.Cacher();
    }

    private void ActualiserEcrans()
    {
        float imageS = Hote.Temps.DeltaBrutS;
        Ecrans.AvancerPresentation(imageS, true);
        Ecrans.AvancerLogo(imageS);
        Ecrans.AjusterZoneSure();
        Ecrans.Email.ActualiserRenvoi();

        // Moves the shown rate part of the way towards the latest one, so that the figure stays
        // readable. If LISSAGE_IMAGES were 0.1, a frame of 0.05 s (20 images per second) would
        // bring 60 down to 56.
        imagesParSeconde += (1 / Math.Max(imageS, IMAGE_MIN_S) - imagesParSeconde) * LISSAGE_IMAGES;
        Ecrans.AfficherImages(imagesParSeconde);
    }

    private void AnimerFondu()
    {
        float t = Hote.Temps.BrutS;
        // Brings the passage up to this instant before its opacity and its place name are read.
        passage.Actualiser(t);
        float o = passage.Opacite(t);
        if (voile is null || texteLieu is null)
            return;

        voile.Couleur = FOND_LIEU with { A = o };
        // Translating is kept for a change of key; the colour alone changes from frame to frame.
        if (passage.CleLieu != cleLieuAffichee)
        {
            cleLieuAffichee = passage.CleLieu;
            Fabrique.Traduire(texteLieu, cleLieuAffichee);
        }

        texteLieu.Couleur = new Couleur(1, 1, 1, o);
        // At zero opacity the node is switched off, so an invisible veil costs no drawing.
        voile.Noeud.Actif = o > 0;
    }

    private void ActualiserActions(Vecteur position)
    {
        if (boutons is null || carte is null)
            return;

        (int Tx, int Ty, Geste Geste)? g = GesteAuContact(position);
        // During mining the gesture, type and tool stay as they were at the start, even when the
        // player now touches another tile.
        if (g is { } geste && minage is null)
        {
            gesteEnCours = geste.Geste;
            typeEnCours = carte.TypeEn(geste.Tx, geste.Ty);
            // A gesture that names no tool leaves the previous one in place.
            outilEnCours = ActionsDisponibles.Outil(gesteEnCours, typeEnCours) ?? outilEnCours;
            boutons.ChoisirIcone(IconesOutils.PourGeste(gesteEnCours, typeEnCours));
            boutons.AfficherUsure(ActionsDisponibles.Jauge(gesteEnCours, typeEnCours, sac));
        }

        // Mining under way keeps the button alive even when contact with the tile is lost.
        bool possible = g is not null || minage is not null;
        boutons.MontrerUsure(possible);
        bool forgeron = pnjs.ForgeronAuContact(position.X, position.Y);
        boutons.Actualiser(possible, forgeron);
        vues?.CederLaPlace(monId, possible || forgeron);
        vueSac?.PermettreTri(minage is null);

        // What follows reads the keyboard, which a phone is not expected to have.
        if (Hote.Appareil.EstTelephone)
            return;

        Clavier clavier = Hote.Clavier;
        if (clavier.Pressee(RaccourcisClavier.Actions[0]))
            Miner();

        if (clavier.Pressee(RaccourcisClavier.SAC) && !EcranPleinOuvert)
            BasculerSac();

        if (clavier.Pressee(Touche.Echap))
        {
            boutique?.Ouvrir(false);
            carnet?.Ouvrir(false);
        }
    }

    /// <summary>Fixed steps of movement; a frame that would need more than a few drops the time it could not use.</summary>
    private void Avancer()
    {
        accumulateur += Hote.Temps.DeltaBrutS;
        if (accumulateur < Constantes.DT)
            return;

        int pas = 0;
        // If DT were 0.05, an accumulator of 0.12 would give two steps and keep 0.02 for the next
        // frame.
        while (accumulateur >= Constantes.DT && pas < PAS_MAX_PAR_IMAGE)
        {
            // Taken before each step, so that after the loop it holds the position just before the
            // last one, where Afficher starts its blend.
            positionPrecedente = Predicteur?.Position ?? positionPrecedente;
            if (client is not null)
                client.EnvoyerIntention(passage.Avancer(DirectionVoulue(), Hote.Temps.BrutS));

            mesures.Intention();
            accumulateur -= Constantes.DT;
            pas++;
        }

        // Time left over at the limit is dropped; kept, it would pile up on a slow device and the
        // player would run on to catch up.
        if (pas == PAS_MAX_PAR_IMAGE)
            accumulateur = 0;
    }

    /// <summary>The keys win over the joystick whenever they give a direction.</summary>
    private Vecteur DirectionVoulue()
    {
        // An open panel stops the player but not the steps: Avancer goes on sending a zero
        // direction.
        if (EcranPleinOuvert)
            return Vecteur.Zero;

        if (!Hote.Appareil.EstTelephone)
        {
            Clavier c = Hote.Clavier;
            Vecteur d = ClavierLogique.Direction(
                c.Tenue(Touche.W) || c.Tenue(Touche.Haut),
                c.Tenue(Touche.S) || c.Tenue(Touche.Bas),
                c.Tenue(Touche.A) || c.Tenue(Touche.Gauche),
                c.Tenue(Touche.D) || c.Tenue(Touche.Droite));
            // Zero from the keys falls through to the joystick, which also serves on a desktop.
            if (d != Vecteur.Zero)
                return d;
        }

        return joystick?.Direction ?? Vecteur.Zero;
    }

    /// <summary>
    /// The player's own body between its last two predicted positions, so that it glides at any frame rate; the others
    /// where the interpolation puts them.
    /// </summary>
    private void Afficher(double maintenantMs)
    {
        if (vues is null || Predicteur is not { } p)
            return;

        // Share of the next step already elapsed. With 0.02 left of a 0.05 step f is 0.4, and a
        // move from 10 to 11 is drawn at 10.4. The body thus trails its prediction by at most one
        // step.
        double f = Math.Min(1, accumulateur / Constantes.DT);
        double x = positionPrecedente.X + f * (p.Position.X - positionPrecedente.X);
        double y = positionPrecedente.Y + f * (p.Position.Y - positionPrecedente.Y);
        // Refilled with the ids drawn in this frame, so that Retirer can take away the bodies of
        // those no longer present.
        dessines.Clear();
        dessines.Add(monId);
        IReadOnlyList<int>? mienne = null;
        if (minage is { } tuile)
        {
            tuileMinee[0] = tuile.Tx;
            tuileMinee[1] = tuile.Ty;
            mienne = tuileMinee;
        }

        vues.Mettre(monId, RepereMonde.VersMonde(x, y), monPseudo, mienne);
        if (interpolateur is not null)
        {
            foreach ((string id, PositionInterpolee autre) in interpolateur.Positions(maintenantMs))
            {
                // The server's states contain the player too; drawing that delayed position would
                // fight with the predicted one.
                if (id == monId)
                    continue;

                vues.Mettre(id, RepereMonde.VersMonde(autre.X, autre.Y), autre.P, autre.M);
                dessines.Add(id);
            }
        }

        vues.Retirer(dessines);
        if (cameraJeu is not null)
            cameraJeu.Cible = vues.Corps(monId);
    }

    private void JournaliserMesures(double maintenantMs)
    {
        if (!Hote.Appareil.EstDeveloppement)
            return;

        mesures.Image();
        if (maintenantMs < prochainesMesuresMs)
            return;

        Hote.Journal.Info("Mesures : " + mesures.Resume());
        // Emptied after the log line, so that each summary covers its own period.
        mesures.Reinitialiser();
        prochainesMesuresMs = maintenantMs + PERIODE_MESURES_MS;
    }

    private void Changer(EtatJeu e)
    {
        Ecrans.Afficher(Machine);
        bool enJeu = e == EtatJeu.EnJeu;
        if (joystick is not null)
            joystick.Actif = enJeu;

        boutons?.Montrer(enJeu);
        phrases?.Montrer(enJeu);
        if (enJeu)
            return;

        vueSac?.Ouvrir(false);
        boutique?.Ouvrir(false);
        carnet?.Ouvrir(false);
        barre?.Arreter();
        OublierMinage();
        // A dead end drops the connection but leaves the game's data, which Connexion clears on
        // the next attempt.
        if (e is EtatJeu.MiseAJourNecessaire or EtatJeu.ConnexionPerdue)
        {
            FermerClient();
            return;
        }

        if (e == EtatJeu.Personnages)
            OublierPartie();
    }
}
