using System.Numerics;
using Fenk.Affichage;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Plateforme;
using Fenk.Reseau;

namespace Fenk;

public sealed partial class Amorce
{
    /// <summary>The one action button: whatever the player can do at contact, if nothing stands in the way.</summary>
    private void Miner()
    {
        if (Predicteur is not { } p || minage is not null || EcranPleinOuvert || !passage.GestesPermis(Hote.Temps.BrutS))
            return;

        if (GesteAuContact(p.Position) is not { } g)
            return;

        switch (g.Geste)
        {
            case Geste.Parler:
                clePnjSollicite = TextesRecolte.CLE_ESPRIT;
                livre.ParlerALEsprit();
                client?.DemanderPioche();
                break;
            case Geste.Commercer:
                OuvrirBoutique();
                break;
            default:
                gesteDemande = g;
                if (g.Geste is Geste.Miner or Geste.Cueillir)
                    client?.Miner(g.Tx, g.Ty);
                else
                    client?.Cultiver(g.Tx, g.Ty);
                break;
        }
    }

    private (int Tx, int Ty, Geste Geste)? GesteAuContact(Vecteur position) => carte is null
        ? null
        : ActionsDisponibles.GesteAuContact(position, carte, ressources, monId, parcelles, sac, Hote.Temps.JeuS, pnjs);

    private void OuvrirBoutique()
    {
        clePnjSollicite = TextesRecolte.CLE_VENDEUR;
        vueSac?.Ouvrir(false);
        carnet?.Ouvrir(false);
        boutique?.Ouvrir(grille, sac, bourse);
    }

    /// <summary>Every shop request speaks to the vendor, so that a refusal comes back in the vendor's words.</summary>
    private void AuVendeur(Action<ClientJeu> demande)
    {
        clePnjSollicite = TextesRecolte.CLE_VENDEUR;
        if (client is not null)
            demande(client);
    }

    private void OuvrirCarnet()
    {
        vueSac?.Ouvrir(false);
        carnet?.Ouvrir(true);
    }

    private void BasculerSac() => vueSac?.Ouvrir(!vueSac.EstOuvert);

    /// <summary>A short tap on the world shows what the touched tile is, when it is anything.</summary>
    private void MontrerBulleTuile(Vector2 point)
    {
        if (Machine.EtatCourant != EtatJeu.EnJeu || cameraHote is null || carte is null || bulleTuile is null)
            return;

        if (!RepereMonde.TuileTouchee(cameraHote.RayonVers(point), carte, out int tx, out int ty))
            return;

        if (InfoTuile.Fiche(carte, parcelles, tx, ty, Hote.Temps.JeuS) is { } fiche)
            bulleTuile.Montrer(tx, ty, fiche, Hote.Temps.JeuS);
    }

    /// <summary>An icon that leaves its floating text flies on from where it shows on the screen to the bag button.</summary>
    private void EnvolerVersLeSac(Texture icone, Vector3 point)
    {
        if (cameraHote is null || versLeSac is null)
            return;

        Vector3 ecran = cameraHote.VersEcran(point);
        versLeSac.Lancer(icone, new Vector2(ecran.X, ecran.Y), Hote.Temps.JeuS);
    }

    private void DemanderPioche()
    {
        clePnjSollicite = TextesRecolte.CLE_FORGERON;
        client?.DemanderPioche();
    }

    /// <summary>Requests of the account screens, which only make sense on the character page.</summary>
    private void SurLaPage(Action<ClientJeu> demande)
    {
        if (Machine.EtatCourant == EtatJeu.Personnages && client is not null)
            demande(client);
    }

    private void Jouer(string id)
    {
        if (Machine.EtatCourant != EtatJeu.Personnages || client is null)
            return;

        Lancement.Jouer(id);
        Machine.Jouer();
    }

    private void OuvrirEmail()
    {
        if (Machine.EtatCourant != EtatJeu.Personnages || client is null)
            return;

        Ecrans.Association.Ouvrir(personnages.Email);
        Ecrans.Email.Rafraichir();
    }

    private void AnnulerBascule()
    {
        client?.AnnulerBascule();
        Associer(static a => a.AnnulerProposition());
    }

    private void Quitter()
    {
        if (Machine.EtatCourant is not (EtatJeu.EnJeu or EtatJeu.Renommage))
            return;

        client?.Quitter();
        Lancement.Quitter();
        Machine.Quitter();
    }

    private void BasculerQualite()
    {
        if (choixQualite is null)
            return;

        QualiteHote.Appliquer(choixQualite.Basculer());
        Ecrans.Page.AfficherQualite(choixQualite.Courante, true);
    }

    /// <summary>The settings have already switched the texts; the choice is kept, and told to the server when one listens.</summary>
    private void ChoisirLangue(Langue langue)
    {
        string code = Langues.Code(langue);
        Hote.Reglages.Ecrire(CLE_LANGUE, code);
        Hote.Reglages.Sauver();
        if (Machine.EtatCourant is EtatJeu.Personnages or EtatJeu.EnJeu or EtatJeu.Renommage)
            client?.ChangerLangue(code);
        else
            langueChoisieAvant = langue;
    }
}
