/*
 * Builds the full-screen panels for the connection, update, rename and lost-connection states, the
 * optional-update card and the frame-rate text. The constructor calls these builders once and
 * keeps the returned elements; later calls only switch panels on or off and fill in texts that
 * were created empty. Panel contents pass through Contenu, which puts them in the shared list that
 * AjusterZoneSure fits to the safe area. Most buttons raise an event for the game, while the
 * update and "later" buttons act here. The relaunch path must be set before any builder runs,
 * because a button's label depends on it.
 */
using System.Globalization;
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

public sealed partial class Ecrans
{
    /// <summary>A filling content of the panel, kept inside the safe area while the panel's colour covers the screen.</summary>
    private Element Contenu(Element panneau)
    {
        // Being in the contenus list is what gets this element re-anchored by AjusterZoneSure. The
        // constructor makes that call last, so a content added after it would fill the whole
        // screen until the safe area next changes.
        Element contenu = Fabrique.Remplir(Fabrique.Element("Contenu", panneau.Noeud));
        contenus.Add(contenu);
        return contenu;
    }

    /// <summary>
    /// MontrerConnexion decides when this panel is visible: in the Connexion state, and only once
    /// the launch presentation has gone.
    /// </summary>
    private Element ConstruireConnexion(Element calque)
    {
        Element panneau = Fabrique.Panneau("Connexion", calque.Noeud, Fabrique.Fond);
        Fabrique.Remplir(Fabrique.TexteTraduit(Contenu(panneau).Noeud, "connexion.encours", 64, Couleur.Blanc, "Texte").Element);
        return panneau;
    }

    private Element ConstruireMiseAJour(Element calque)
    {
        // The panel offers no way to stay: the player either updates or goes back to the
        // characters.
        Element panneau = Fabrique.Panneau("MiseAJour", calque.Noeud, Fabrique.Fond);
        Noeud contenu = Contenu(panneau).Noeud;
        Texte texte = Fabrique.TexteTraduit(contenu, "maj.necessaire", 56, Couleur.Blanc, "Texte");
        Fabrique.Placer(texte.Element, 0.62f, new Vector2(900, 500));
        BoutonTelecharger(contenu, 0.42f, new Vector2(820, 150));
        BoutonRetour(contenu, 0.30f);
        return panneau;
    }

    /// <summary>
    /// Returns the two texts left empty here, because Afficher fills them from the machine's rename
    /// reason and error message on entering the Renommage state.
    /// </summary>
    private (Element, Texte, Texte) ConstruireRenommage(Element calque)
    {
        Element panneau = Fabrique.Panneau("Renommage", calque.Noeud, Fabrique.Fond);
        Noeud contenu = Contenu(panneau).Noeud;
        Fabrique.Placer(Fabrique.TexteTraduit(contenu, "renommage.titre", 72, Couleur.Blanc, "Texte").Element, 0.80f, new(900, 160));
        Texte explication = Fabrique.Texte(contenu, "", 46, Couleur.Blanc, "Explication");
        Fabrique.Placer(explication.Element, 0.66f, new Vector2(900, 360));
        Champ pseudo = Fabrique.Champ(contenu, "renommage.nouveau", "NouveauPseudo");
        // The same limit as the rename card of the character page, so both ways of renaming accept
        // equally long names.
        pseudo.LimiteCaracteres = PagePersonnages.LONGUEUR_PSEUDO;
        Fabrique.Placer(Fabrique.ElementDe(pseudo), 0.52f, new Vector2(900, 120));
        Bouton valider = Fabrique.Bouton(contenu, "renommage.valider", "Valider");
        Fabrique.Placer(Fabrique.ElementDe(valider), 0.42f, TailleBouton);
        // The field is read at the click, not when the panel is built. An empty name is passed on
        // too, unlike on the character page's card, where Valider drops it.
        valider.SurClic += () => SurRenommer?.Invoke(pseudo.Valeur.Trim());
        Texte message = Fabrique.Texte(contenu, "", 44, Fabrique.Erreur, "Message");
        Fabrique.Placer(message.Element, 0.33f, new Vector2(900, 150));
        Bouton changer = Fabrique.Colorer(Fabrique.Bouton(contenu, "sac.changer_personnage", "ChangerPersonnage"), Fabrique.Secondaire);
        Fabrique.Ajuster(Fabrique.Libelle(changer), Fabrique.TAILLE_MIN);
        Fabrique.Placer(Fabrique.ElementDe(changer), 0.22f, TailleBouton);
        changer.SurClic += () => SurQuitter?.Invoke();
        return (panneau, explication, message);
    }

    /// <summary>
    /// The returned message is rewritten by Afficher at each state change, so it is already up to
    /// date when the panel appears.
    /// </summary>
    private (Element, Texte) ConstruirePerdue(Element calque)
    {
        Element panneau = Fabrique.Panneau("ConnexionPerdue", calque.Noeud, Fabrique.Fond);
        Noeud contenu = Contenu(panneau).Noeud;
        Fabrique.Placer(Fabrique.TexteTraduit(contenu, "perdue.titre", 64, Couleur.Blanc, "Texte").Element, 0.60f, new(900, 200));
        Texte message = Fabrique.Texte(contenu, "", 44, Fabrique.Erreur, "Message");
        Fabrique.Placer(message.Element, 0.53f, new Vector2(900, 120));
        Bouton reconnecter = Fabrique.Bouton(contenu, "perdue.reconnecter", "Reconnecter");
        Fabrique.Placer(Fabrique.ElementDe(reconnecter), 0.45f, new Vector2(820, 150));
        reconnecter.SurClic += () => SurReconnecter?.Invoke();
        BoutonRetour(contenu, 0.33f);
        return (panneau, message);
    }

    /// <summary>
    /// Afficher leaves this card alone, so it survives state changes. The constructor hides it and
    /// ProposerMiseAJour fills in the version before showing it.
    /// </summary>
    private (Element, Texte) ConstruireProposition(Element calque)
    {
        Element panneau = Fabrique.Panneau("MiseAJourDisponible", calque.Noeud, VoileCarte);
        // Heights inside the card are fractions of its own 760 units. The download button is
        // centred at 0.40 * 760 = 304 and spans 229 to 379; the one below is centred at about 122
        // and ends near 187, so they stay apart.
        Element carte = Fabrique.Placer(Fabrique.Element("Carte", Contenu(panneau).Noeud), 0.50f, new Vector2(940, 760));
        carte.Noeud.Ajouter(new Image { Couleur = Fabrique.Fond });
        Texte texte = Fabrique.Texte(carte.Noeud, "", 54, Couleur.Blanc, "Texte");
        Fabrique.Placer(texte.Element, 0.72f, new Vector2(860, 300));
        BoutonTelecharger(carte.Noeud, 0.40f, new Vector2(760, 150));
        Bouton plusTard = Fabrique.Colorer(Fabrique.Bouton(carte.Noeud, "maj.plustard", "PlusTard"), Fabrique.Secondaire);
        Fabrique.Placer(Fabrique.ElementDe(plusTard), 0.16f, new Vector2(760, 130));
        // Only hides the card: the choice is not stored, and another call to ProposerMiseAJour
        // shows it again.
        plusTard.SurClic += () => panneau.Noeud.Actif = false;
        return (panneau, texte);
    }

    /// <summary>
    /// Sits in zoneSure rather than in a panel, because the constructor re-attaches that element
    /// last and so keeps the text above the panels.
    /// </summary>
    private Texte ConstruireImages()
    {
        Texte texte = Fabrique.Texte(zoneSure.Noeud, "", 36, Couleur.Blanc, "Images");
        (texte.Alignement, texte.Cible) = (Alignement.HautGauche, false);
        Fabrique.Ancrer(texte.Element, new Vector2(0, 1), new Vector2(24, -16), new Vector2(300, 60));
        return texte;
    }

    private void BoutonRetour(Noeud contenu, float hauteur)
    {
        Bouton retour = Fabrique.Colorer(Fabrique.Bouton(contenu, "commun.retour", "RetourPersonnages"), Fabrique.Secondaire);
        Fabrique.Placer(Fabrique.ElementDe(retour), hauteur, TailleBouton);
        retour.SurClic += () => SurRetourPersonnages?.Invoke();
    }

    private void BoutonTelecharger(Noeud parent, float hauteur, Vector2 taille)
    {
        // The same test as in MettreAJour, on a field that cannot change after construction, so
        // the label always matches what the click does.
        bool relance = !string.IsNullOrEmpty(fichierRelance);
        Bouton bouton = Fabrique.Bouton(parent, relance ? "maj.mettre" : "maj.telecharger", "Telecharger");
        Fabrique.Placer(Fabrique.ElementDe(bouton), hauteur, taille);
        bouton.SurClic += MettreAJour;
    }

    /// <summary>Downloads the new package in the browser, or leaves the marker that asks for a relaunch, and quits.</summary>
    private void MettreAJour()
    {
        IAppareil appareil = Hote.Appareil;
        if (string.IsNullOrEmpty(fichierRelance))
        {
            appareil.OuvrirAdresse(Constantes.URL_APK);
            return;
        }

        // The marker has to be written before quitting, or nothing would ask for the relaunch. If
        // writing throws, the game does not quit.
        appareil.EcrireFichierVide(fichierRelance);
        appareil.Quitter();
    }
}
