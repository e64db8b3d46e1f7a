using System.Numerics;
using Fenk.Affichage;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk;

public sealed partial class Amorce
{
    private void RecevoirMinage(MessageServeur x)
    {
        switch (x)
        {
            case MinageDebut debut:
                CommencerMinage(debut);
                break;
            case MinageCoup coup:
                FlotterGain(coup);
                break;
            case MinageFin fin:
                OublierMinage();
                barre?.Arreter();
                AnnoncerFin(fin);
                break;
            case MinageInterrompu interrompu:
                OublierMinage();
                barre?.Arreter();
                messages?.Afficher(TextesRecolte.Interrompu(gesteEnCours));
                AnnoncerUsure(interrompu.Usure, 0);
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
        usureAuDebut = sac.MeilleureUsure(outilEnCours);
        boutons?.AfficherUsure(ActionsDisponibles.Jauge(gesteEnCours, typeEnCours, sac));
        debutMinageMs = MaintenantMs;
        dureeMinageMs = debut.DureeMs;
        vues?.Cadence(monId, AnimationPioche.Periode(gesteEnCours, debut.DureeMs, debut.CoupMs));
    }

    /// <summary>A gain rises over the player; an item with an icon then sends it flying to the bag.</summary>
    private void FlotterGain(MinageCoup coup)
    {
        if (IconesObjets.Pour(coup.Type) is not { } icone)
        {
            Flotter(TextesRecolte.Gain(coup), TextesFlottants.VertNeon, 0, null, Sens.Monte);
            return;
        }

        if (DepartGain() is { } depart)
            flottants?.LancerGain(depart, TextesRecolte.Gain(coup), icone, Hote.Temps.JeuS);
    }

    private void AnnoncerFin(MinageFin fin)
    {
        if (!fin.Reussi)
            messages?.Afficher(TextesRecolte.Fin(fin));

        AnnoncerUsure(fin.Usure, fin.Reussi ? DECALAGE_BAISSE_S : 0);
    }

    /// <summary>What the tool lost in the action falls in red from the player, once the known wear is spent.</summary>
    private void AnnoncerUsure(int apres, float delai)
    {
        if (TextesRecolte.Baisse(usureAuDebut, apres) is { } texte)
        {
            Texture icone = IconesOutils.Pour(IconesOutils.OutilPour(outilEnCours));
            Flotter(texte, TextesFlottants.Rouge, delai, icone, Sens.Descend);
        }

        usureAuDebut = -1;
    }

    private void Flotter(string texte, Couleur couleur, float delai, Texture? icone, Sens sens)
    {
        if (MonCorps is not { } corps || DepartGain() is not { } gain || flottants is null)
            return;

        Vector3 depart = sens == Sens.Descend
            ? corps.PositionMonde + Vector3.UnitY * HAUTEUR_MALUS + TextesFlottants.VersLeBasDeLEcran(cameraHote) * RECUL_MALUS
            : gain;
        flottants.Lancer(depart, texte, couleur, Hote.Temps.JeuS + delai, icone, sens);
    }

    /// <summary>
    /// Just over the player's own name as the camera sees it. Under the steep camera a height above the ground shrinks
    /// on the screen while the texts keep their size, so the step is taken along the camera's up.
    /// </summary>
    private Vector3? DepartGain()
    {
        if (vues?.Etiquette(monId) is not { } etiquette)
            return null;

        Vector3 haut = cameraHote is null ? Vector3.UnitY : Vector3.Transform(Vector3.UnitY, cameraHote.Noeud.RotationMonde);
        return etiquette.PositionMonde + haut * ECART_GAIN_PSEUDO;
    }

    /// <summary>Each strike of a swing throws chips of what is worked: clods or straws in a garden, else shards or leaves.</summary>
    private void Frapper(string id, int tx, int ty)
    {
        if (vues?.Corps(id) is { } corps)
        {
            Geste geste = GesteEn(id, tx, ty);
            if (geste is Geste.Becher or Geste.Nettoyer or Geste.Recolter)
                potager?.Eclater(tx, ty, corps.PositionMonde, paille: geste != Geste.Becher);
            else
                blocs?.Eclater(tx, ty, corps.PositionMonde);
        }

        if (id == monId)
            boutons?.Flasher(Hote.Temps.JeuS);
    }

    /// <summary>The player's own gesture is known; another player's is read from the tile it works.</summary>
    private Geste GesteEn(string id, int tx, int ty)
    {
        if (id == monId && minage == (tx, ty))
            return gesteEnCours;

        return carte is null ? Geste.Miner : ActionsDisponibles.GesteDeLaTuile(carte, parcelles, tx, ty, Hote.Temps.JeuS);
    }

    /// <summary>The template of the tool that a character holds at a tile, such as "Pioche", or null for bare hands.</summary>
    /// <remarks>The players view asks every frame for every working player, so the known tools cost no new string.</remarks>
    private string? OutilTenu(string id, int tx, int ty) =>
        ActionsDisponibles.Outil(GesteEn(id, tx, ty), carte?.TypeEn(tx, ty)) switch
        {
            null => null,
            CodesObjet.PIOCHE => "Pioche",
            CodesObjet.HACHE => "Hache",
            CodesObjet.BECHE => "Beche",
            CodesObjet.FAUCILLE => "Faucille",
            { } autre => string.Concat(autre[..1].ToUpperInvariant(), autre[1..].ToLowerInvariant()),
        };

    /// <summary>Ends the action under way without a word: its block no longer cracks.</summary>
    private void OublierMinage()
    {
        if (minage is { } tuile)
            blocs?.Degrader(tuile.Tx, tuile.Ty, -1);

        minage = null;
    }
}
