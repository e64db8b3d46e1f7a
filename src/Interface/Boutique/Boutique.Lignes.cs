/*
 * Builds the rows of the shop panel for its three tabs: purchases, sales preceded by the last
 * sale, and repairs. Rafraichir empties the list and then calls Achats, Ventes or Reparations,
 * which ask modele for lines computed from grille, sac and bourse and lay each one out through the
 * small helpers at the end. The rows hold no state of their own: a quantity button changes modele
 * and has everything rebuilt, while a trade button announces the request and raises an event,
 * leaving the player's models untouched here.
 */
using System.Globalization;
using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

public sealed partial class Boutique
{
    private const int HAUTEUR_TEXTE = 64;
    private const int HAUTEUR_VIDE = 120;
    private const int HAUTEUR_SANS_DERNIERE = 130;
    private const int HAUTEUR_DERNIERE = 200;
    private const int HAUTEUR_TOUT_REPARER = 140;
    /// <summary>
    /// Lies between the two button heights in use: 90 gets the smaller label, 110 the larger one.
    /// </summary>
    private const float HAUTEUR_GRAND_LIBELLE = 100;
    private const string BLANCS = "   ";
    private const float OPACITE_LIBELLE_DESACTIVE = 0.45f;

    private static readonly Couleur FondLigne = new(0.16f, 0.19f, 0.17f, 1);
    private static readonly Couleur FondDerniere = new(0.27f, 0.22f, 0.12f, 1);
    private static readonly Couleur Dore = new(0.98f, 0.82f, 0.40f, 1);
    private static readonly Couleur Gris = new(0.75f, 0.78f, 0.76f, 1);
    private static readonly Couleur TeinteDesactivee = new(0.45f, 0.45f, 0.45f, 0.55f);

    /// <summary>
    /// The y of 1 is the top edge, so offsets from these two corners go down with a negative y, and
    /// those from the right corner go inwards with a negative x.
    /// </summary>
    private static readonly Vector2 HautGauche = new(0, 1);
    private static readonly Vector2 HautDroite = new(1, 1);
    private static readonly Vector2 BoutonQuantite = new(90, 90);
    private static readonly Vector2 TailleCompte = new(120, 90);
    private static readonly Vector2 GrandBouton = new(280, 110);

    private void Achats()
    {
        var achats = modele.Achats(grille, sac, bourse);
        foreach (var achat in achats)
        {
            var objet = achat.Objet;
            // The selector needs the taller row: its buttons start 150 down and are 90 high,
            // ending at 240 of 250, which would overflow the 170 of a plain row.
            var ligne = NouvelleLigne("Achat " + objet, achat.Selecteur ? HAUTEUR_VENTE : HAUTEUR_LIGNE, FondLigne);
            Icone(ligne, objet, new(20, -25), 120);
            TexteLigne(ligne, "Nom", Majuscule(TextesRecolte.Nom(objet)), 52, Couleur.Blanc, new(160, -20), 500);
            TexteLigne(ligne, "Prix", Monnaies.Texte(achat.Total), 44, Dore, new(160, -90), 500);
            if (achat.Selecteur)
            {
                BoutonLigne(ligne, "Moins", "boutique.moins", new(160, -150), BoutonQuantite, achat.Moins, droite: false)
                    .SurClic += () => Changer(() => modele.MoinsAchat(objet));
                Compteur(ligne, "Quantite", achat.Quantite, new(255, -150));
                BoutonLigne(ligne, "Plus", "boutique.plus", new(380, -150), BoutonQuantite, achat.Plus, droite: false)
                    .SurClic += () => Changer(() => modele.PlusAchat(objet));
            }

            // The click handler captures this copy, so it asks for the quantity the row displays;
            // a press on plus or minus rebuilds the row with a new copy.
            int quantite = achat.Quantite;
            BoutonLigne(ligne, "Acheter", "boutique.acheter", new(-20, -30), GrandBouton, achat.Achetable, droite: true)
                .SurClic += () =>
                {
                    // Runs before the event because it is handed the row, and a subscriber that
                    // refreshes the panel at once would destroy that row.
                    Demander(ligne, objet, "+" + quantite, VertNeon);
                    SurAcheter?.Invoke(objet, quantite);
                };
        }

        if (achats.Count == 0)
            Vide("boutique.acheter.vide");
    }

    private void Ventes()
    {
        // Comes first because rows stack in creation order. The block is there even without any
        // sale to offer, in which case the empty notice follows it.
        Derniere();
        var ventes = modele.Ventes(grille, sac, bourse);
        foreach (var vente in ventes)
        {
            // Locals declared inside the loop give each row's handlers their own values; sharing
            // them between rows would make every button act on the last item.
            var (objet, lot, lots, max) = (vente.Objet, vente.Lot, vente.Lots, vente.LotsMax);
            var ligne = NouvelleLigne("Vente " + objet, HAUTEUR_VENTE, FondLigne);
            Icone(ligne, objet, new(20, -20), 120);
            TexteLigne(ligne, "Nom", Majuscule(TextesRecolte.Nom(objet)), 52, Couleur.Blanc, new(160, -12), 500);
            var detail = Textes.T("boutique.lot", lot, Monnaies.Texte(vente.PrixLot)) + BLANCS
                + Textes.T("boutique.au_sac", vente.AuSac);
            TexteLigne(ligne, "Detail", detail, 38, Gris, new(160, -76), 820);
            var gain = TexteLigne(ligne, "Gain", "+" + Monnaies.Texte(vente.Gain), 46, Dore, new(-20, -12), 330, HautDroite);
            gain.Alignement = Alignement.Droite;

            BoutonLigne(ligne, "Moins", "boutique.moins", new(160, -140), BoutonQuantite, vente.Moins, droite: false)
                .SurClic += () => Changer(() => modele.Moins(objet, grille, sac));
            // Sits between the two buttons: minus covers 160 to 250, the 120-wide count 255 to
            // 375, and plus starts at 380.
            Compteur(ligne, "Lots", lots, new(255, -140));
            BoutonLigne(ligne, "Plus", "boutique.plus", new(380, -140), BoutonQuantite, vente.Plus, droite: false)
                .SurClic += () => Changer(() => modele.Plus(objet, grille, sac));
            BoutonLigne(ligne, "Vendre", "boutique.vendre", new(-290, -140), new(220, 90), vente.Vendre, droite: true)
                .SurClic += () =>
                {
                    // The cast precedes the product, so it is computed in 64 bits and cannot wrap
                    // as an int would. With 3 lots of 20 the text is "-60", in items, while the
                    // event carries the 3 lots.
                    Demander(ligne, objet, "-" + (long)lots * lot, Rouge);
                    SurVendre?.Invoke(objet, lots);
                };
            BoutonLigne(ligne, "ToutVendre", "boutique.vendre_tout", new(-20, -140), new(260, 90), vente.ToutVendre, droite: true)
                .SurClic += () =>
                {
                    // Uses the largest number of lots, not the chosen one. The event names only
                    // the item, so this amount is just what the row knew when it was built.
                    Demander(ligne, objet, "-" + (long)max * lot, Rouge);
                    SurVendreTout?.Invoke(objet);
                };
        }

        if (ventes.Count == 0)
            Vide("boutique.vendre.vide");
    }

    /// <summary>The block of the last sale, which the player may buy back, always on top of the sales.</summary>
    private void Derniere()
    {
        var derniere = modele.Derniere(grille, sac, bourse);
        var bloc = NouvelleLigne(LIGNE_DERNIERE, derniere is null ? HAUTEUR_SANS_DERNIERE : HAUTEUR_DERNIERE, FondDerniere);
        TexteLigne(bloc, "Titre", Textes.T("boutique.derniere"), 40, Dore, new(30, -14), 600);
        // Without a last sale the shorter block holds a notice only, and returning here keeps the
        // buy-back button from existing at all.
        if (derniere is null)
        {
            TexteLigne(bloc, "Detail", Textes.T("boutique.derniere.aucune"), 40, Gris, new(30, -66), 900);
            return;
        }

        var (objet, quantite) = (derniere.Objet, derniere.Quantite);
        Icone(bloc, objet, new(30, -70), 100);
        var detail = Textes.T(
            "boutique.derniere.detail", quantite, TextesRecolte.Nom(objet, quantite), Monnaies.Texte(derniere.Prix));
        TexteLigne(bloc, "Detail", detail, 44, Couleur.Blanc, new(150, -90), 520);
        BoutonLigne(bloc, "Racheter", "boutique.racheter", new(-20, -60), GrandBouton, derniere.Rachetable, droite: true)
            .SurClic += () =>
            {
                Demander(bloc, objet, "+" + quantite, VertNeon);
                SurRacheter?.Invoke();
            };
    }

    private void Reparations()
    {
        var reparations = modele.Reparations(grille, sac, bourse);
        // Leaves before the repair-all row is made, so that row exists only above at least one
        // repair.
        if (reparations.Count == 0)
        {
            Vide("boutique.reparer.vide");
            return;
        }

        var tout = NouvelleLigne(LIGNE_TOUT_REPARER, HAUTEUR_TOUT_REPARER, FondDerniere);
        var total = Textes.T("boutique.reparer.total", Monnaies.Texte(modele.CoutTotal(grille, sac)));
        TexteLigne(tout, "Detail", total, 42, Dore, new(30, -38), 560);
        var toutReparable = modele.ToutReparer(grille, sac, bourse);
        BoutonLigne(tout, "ToutReparer", "boutique.reparer_tout", new(-20, -15), new(340, 110), toutReparable, droite: true)
            .SurClic += () =>
            {
                // No row or amount is passed, unlike in the trades, since a repair changes no item
                // count to display.
                DemanderSansMontant();
                SurReparerTout?.Invoke();
            };

        foreach (var reparation in reparations)
        {
            // The slot identifies the repair, both in the row's name and in the event, so two worn
            // tools of the same kind keep separate rows and buttons.
            int emplacement = reparation.Emplacement;
            var ligne = NouvelleLigne("Reparation " + emplacement, HAUTEUR_LIGNE, FondLigne);
            Icone(ligne, reparation.Objet, new(20, -25), 120);
            var nom = Majuscule(TextesRecolte.Nom(reparation.Objet)) + BLANCS + Textes.T("boutique.usure", reparation.Usure);
            TexteLigne(ligne, "Nom", nom, 48, Couleur.Blanc, new(160, -20), 560);
            TexteLigne(ligne, "Prix", Monnaies.Texte(reparation.Cout), 44, Dore, new(160, -90), 500);
            BoutonLigne(ligne, "Reparer", "boutique.reparer", new(-20, -30), GrandBouton, reparation.Reparable, droite: true)
                .SurClic += () =>
                {
                    DemanderSansMontant();
                    SurReparer?.Invoke(emplacement);
                };
        }
    }

    /// <summary>A tool shows its drawn tool icon, another item its drawn item icon, and an unknown item none.</summary>
    private static Texture? IconeObjet(string objet) => IconesOutils.PourObjet(objet) ?? IconesObjets.Pour(objet);

    /// <summary>
    /// Raises the first letter only: "ijzer" gives "IJzer" in Dutch and "Ijzer" in another
    /// language. The length test matters because debut is at least 1, and slicing an empty string
    /// there would throw.
    /// </summary>
    private static string Majuscule(string texte)
    {
        // Dutch writes ij as one letter, so both halves go up together.
        int debut = Textes.Courante == Langue.Nl && texte.StartsWith("ij", StringComparison.Ordinal) ? 2 : 1;
        return texte.Length == 0 ? texte : texte[..debut].ToUpperInvariant() + texte[debut..];
    }

    /// <summary>
    /// Appends a row at the end of the list, so the order of calls is the order on screen. The name
    /// is what Ligne searches for, and must be unique within a tab for a row to be found.
    /// </summary>
    private Element NouvelleLigne(string nom, float hauteur, Couleur fond)
    {
        var ligne = Fabrique.Element(nom, contenu.Noeud);
        ligne.Noeud.Ajouter(new Image { Couleur = fond });
        // The stack sets the height of its rows, so each one states its own; the equal minimum
        // keeps it from being squeezed below that.
        ligne.Noeud.Ajouter(new TaillePreferee { Hauteur = hauteur, HauteurMin = hauteur });
        return ligne;
    }

    /// <summary>
    /// Places one line of text in a box 64 high, anchored top left unless told otherwise. Long
    /// texts shrink to fit, down to TAILLE_LIGNE_MIN. Alignment is set to the left here, so a
    /// caller wanting another must set it on the returned text.
    /// </summary>
    private static Texte TexteLigne(
        Element ligne, string nom, string contenu, int taille, Couleur couleur, Vector2 decalage, float largeur,
        Vector2? ancre = null)
    {
        var texte = Fabrique.Texte(ligne.Noeud, contenu, taille, couleur, nom);
        Fabrique.Ancrer(texte.Element, ancre ?? HautGauche, decalage, new(largeur, HAUTEUR_TEXTE));
        texte.Alignement = Alignement.Gauche;
        texte.Cible = false;
        Fabrique.Ajuster(texte, TAILLE_LIGNE_MIN);
        return texte;
    }

    /// <summary>The count between a row's minus and plus buttons.</summary>
    private static void Compteur(Element ligne, string nom, int valeur, Vector2 decalage)
    {
        var texte = Fabrique.Texte(ligne.Noeud, valeur.ToString(CultureInfo.InvariantCulture), 50, Couleur.Blanc, nom);
        Fabrique.Ancrer(texte.Element, HautGauche, decalage, TailleCompte);
        texte.Cible = false;
    }

    private static void Icone(Element ligne, string objet, Vector2 decalage, float cote)
    {
        // An item without an icon gets no element; the texts have fixed offsets, so they stay in
        // line with those of other rows.
        if (IconeObjet(objet) is not { } icone)
            return;

        var element = Fabrique.Ancrer(Fabrique.Element("Icone", ligne.Noeud), HautGauche, decalage, new(cote, cote));
        element.Noeud.Ajouter(new Image { Texture = icone, Proportions = Proportions.Garder, Cible = false });
    }

    /// <summary>
    /// Creates a button from a translation key and returns it so that the caller can attach its
    /// click. With droite, the offset counts from the right corner and its x is negative.
    /// </summary>
    private static Bouton BoutonLigne(
        Element ligne, string nom, string cle, Vector2 decalage, Vector2 taille, bool actif, bool droite)
    {
        var bouton = Fabrique.Bouton(ligne.Noeud, cle, nom);
        Fabrique.Ancrer(Fabrique.ElementDe(bouton), droite ? HautDroite : HautGauche, decalage, taille);
        bouton.Desactivee = TeinteDesactivee;
        bouton.Interactif = actif;
        var libelle = Fabrique.Libelle(bouton);
        libelle.Taille = taille.Y < HAUTEUR_GRAND_LIBELLE ? 44 : 48;
        // The label is faded separately from the button's own disabled tint: alpha 0.45 when
        // inactive, 1 otherwise.
        libelle.Couleur = Couleur.Blanc with { A = actif ? 1 : OPACITE_LIBELLE_DESACTIVE };

        return bouton;
    }

    private void Vide(string cle)
    {
        var ligne = NouvelleLigne("Vide", HAUTEUR_VIDE, Couleur.Transparent);
        var texte = TexteLigne(ligne, "Detail", Textes.T(cle), 42, Gris, new(0, -30), LARGEUR_LIGNE);
        texte.Alignement = Alignement.Centre;
    }

    /// <summary>
    /// For changes that stay inside the panel's model and raise no event. The change must come
    /// first, since the refresh rereads the model; it also destroys the row whose button was
    /// pressed, so nothing may use that row afterwards.
    /// </summary>
    private void Changer(Action changement)
    {
        changement();
        Rafraichir();
    }
}
