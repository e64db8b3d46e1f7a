/*
 * Runs the rename card of the character page. A row's pencil button calls Renommer, which either
 * opens the card or writes the date from which renaming is allowed. Valider sends the request as
 * an event and leaves the card open: a new list passed to Afficher closes it, while an error lets
 * the player correct the name. The chosen character stays in enRenommage, which MontrerErreur also
 * reads.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface;

public sealed partial class PagePersonnages
{
    private (Texte Titre, Texte Info, Champ Pseudo) ConstruireRenommage(Element panneau)
    {
        Element carte = Fabrique.Placer(Fabrique.Element("Carte", panneau.Noeud), 0.52f, new Vector2(960, 760));
        carte.Noeud.Ajouter(new Image { Couleur = Fabrique.FondCarte });
        Texte titre = Fabrique.Ajuster(Fabrique.Texte(carte.Noeud, "", 60, Couleur.Blanc, "Titre"), Fabrique.TAILLE_MIN);
        // Shifted left by 50, the title leaves 180 units free on its right and 80 on its left,
        // which makes room for the cross.
        Fabrique.Ancrer(titre.Element, Haut, new Vector2(-50, -50), new Vector2(700, 130));
        Fabrique.BoutonCroix(carte.Noeud).SurClic += FermerRenommage;
        Texte info = Fabrique.Ajuster(Fabrique.Texte(carte.Noeud, "", 44, Fabrique.Discret, "Info"), Fabrique.TAILLE_MIN);
        Fabrique.Ancrer(info.Element, Haut, new Vector2(0, -210), new Vector2(860, 130));
        Champ pseudo = Fabrique.Champ(carte.Noeud, "renommage.nouveau", "NouveauPseudo");
        pseudo.LimiteCaracteres = LONGUEUR_PSEUDO;
        Fabrique.Ajuster(Fabrique.Aide(pseudo), Fabrique.TAILLE_MIN);
        Fabrique.Ancrer(Fabrique.ElementDe(pseudo), Haut, new Vector2(0, -380), new Vector2(860, 120));
        Bouton valider = Fabrique.Bouton(carte.Noeud, "renommage.valider", "Valider");
        Fabrique.Ajuster(Fabrique.Libelle(valider), Fabrique.TAILLE_MIN);
        Fabrique.Ancrer(Fabrique.ElementDe(valider), new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(700, 130));
        valider.SurClic += Valider;
        return (titre, info, pseudo);
    }

    private void Renommer(string id)
    {
        // Cleared first, so that an unknown id leaves no character chosen instead of the previous
        // one.
        enRenommage = null;
        foreach (FichePersonnage fiche in personnages.Liste)
        {
            if (fiche.Id == id)
            {
                enRenommage = fiche;
                break;
            }
        }

        if (enRenommage is not { } choisi)
            return;

        // Adding the offset turns the local clock into the game's: if Afficher received 10600 when
        // the clock read 10000, a reading of 12000 counts as 12600.
        if (personnages.RenommableMaintenant(id, horloge() + decalageMs))
        {
            Fabrique.Traduire(Message, null);
            Fabrique.Traduire(titreRenommage, "personnages.renommer_titre", choisi.Pseudo);
            Fabrique.Traduire(infoRenommage, choisi.Gratuit ? "personnages.gratuit" : "personnages.delai");
            nouveauPseudo.Valeur = "";
            Renommage.Noeud.Actif = true;
        }
        else
        {
            Renommage.Noeud.Actif = false;
            MontrerDate(choisi);
        }
    }

    private void MontrerDate(FichePersonnage fiche) =>
        Fabrique.Traduire(Message, "personnages.renommable_le", new DateTexte(fiche.RenommableLeMs));

    private void Valider()
    {
        string pseudo = nouveauPseudo.Valeur.Trim();
        if (enRenommage is { } fiche && pseudo.Length > 0)
            SurRenommer?.Invoke(fiche.Id, pseudo);
    }

    /// <summary>
    /// The chosen character is kept, so a "too early" error arriving after the card is closed can
    /// still show its date.
    /// </summary>
    private void FermerRenommage()
    {
        Renommage.Noeud.Actif = false;
        Fabrique.Traduire(Message, null);
    }
}
