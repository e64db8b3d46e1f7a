/*
 * Lays out the character page and rebuilds its rows whenever Afficher receives a new list. The
 * constructor creates the fixed parts once: logo, create row, corner buttons, rename card and
 * message line. Afficher then replaces the character rows and calls Placer, which stacks them and
 * puts the create row underneath. AvancerLogo, called each frame, refits the logo when the page
 * height changes and picks its picture. Clicks leave as events, except the pencil button, which
 * opens the rename card. The current list, the clock offset and the character being renamed are
 * shared with the rename code.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The page of the account's characters: a row to play or rename each, a row to create one while a place is free,
/// the buttons of the account's settings, a rename card and one line for errors and notices. Every request leaves
/// it as an event.
/// </summary>
public sealed partial class PagePersonnages
{
    public const float LARGEUR_LIGNE = 960;
    public const float HAUTEUR_LIGNE = 200;
    public const float ECART_LIGNES = 30;
    public const int TAILLE_NOM = 64;
    public const int LONGUEUR_PSEUDO = 15;
    public const int NOMBRE_IMAGES_LOGO = 9;
    public const double DUREE_IMAGE_LOGO_S = 0.14;
    public const float LARGEUR_LOGO = 720;
    public const float MARGE_LOGO = 16;
    public const float COTE_ICONE_HAUT = 140;
    public const float MARGE_ICONES = 40;
    public const float POSITION_SOUS_TITRE = 0.765f;
    /// <summary>
    /// The server code that MontrerErreur answers with a date instead of a general error text.
    /// </summary>
    public const string TROP_TOT = "RENOMMAGE_TROP_TOT";

    public static readonly Vector2 TailleSousTitre = new(900, 110);
    public static readonly Couleur FondLigne = new(1, 1, 1, 0.07f);

    /// <summary>Only so many characters fit on the page; the others are not shown.</summary>
    private const int LIGNES_MAX = 3;
    private const float HAUTEUR_LOGO_SANS_IMAGE_PX = 240;
    private static readonly Vector2 Haut = new(0.5f, 1);
    private static readonly Vector2 CoinHautDroit = Vector2.One;

    private readonly Element liste;
    private readonly Element zone;
    /// <summary>
    /// An entry is null when its picture could not be loaded; AvancerLogo hides the logo for those
    /// steps.
    /// </summary>
    private readonly Texture?[] imagesLogo = new Texture?[NOMBRE_IMAGES_LOGO];
    private readonly Image affichageLogo;
    private readonly List<Element> lignes = [];
    private readonly Element ligneCreer;
    private readonly Texte titreRenommage;
    private readonly Texte infoRenommage;
    private readonly Champ nouveauPseudo;
    private readonly Image iconeQualite;
    private readonly Func<long> horloge;
    /// <summary>
    /// No page has a negative height, so the first call to PlacerLogo always computes the layout.
    /// </summary>
    private float hauteurZoneLogo = -1;
    private double tempsLogo;
    private PersonnagesClient personnages = new();
    /// <summary>
    /// Game clock minus local clock, in milliseconds, measured each time a list arrives.
    /// </summary>
    private long decalageMs;
    private FichePersonnage? enRenommage;

    /// <param name="horlogeMs">The Unix time in milliseconds; null for the device's clock.</param>
    public PagePersonnages(Noeud parent, Func<long>? horlogeMs)
    {
        zone = parent.Composant<Element>() ?? throw new ArgumentException("La page se place dans un rectangle", nameof(parent));
        horloge = horlogeMs ?? (() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());

        (Logo, affichageLogo) = ConstruireLogo(parent);
        Texte sousTitre = Fabrique.Ajuster(
            Fabrique.TexteTraduit(parent, "personnages.titre", 64, Couleur.Blanc, "SousTitre"), Fabrique.TAILLE_MIN);
        Fabrique.Placer(sousTitre.Element, POSITION_SOUS_TITRE, TailleSousTitre);
        // The list has no height of its own: with its pivot at the top, it is only the line at
        // 0.72 of the page from which the rows hang down.
        liste = Fabrique.Placer(Fabrique.Element("Liste", parent), 0.72f, new Vector2(LARGEUR_LIGNE, 0));
        liste.Pivot = Haut;

        // Built once and kept out of lignes, so that Afficher does not destroy it with the
        // character rows.
        ligneCreer = Ligne("Creer");
        Fabrique.Traduire(Nom(ligneCreer, Fabrique.Discret), "personnages.creer");
        BoutonCreer = BoutonDroite(ligneCreer, "Creer", IconesCarnet.Plus, Fabrique.Accent, 160, 30);
        BoutonCreer.SurClic += () => SurCreer?.Invoke();

        BoutonParametres = BoutonHaut(parent, "Parametres", IconesCarnet.Engrenage, Fabrique.Secondaire, 0);
        BoutonParametres.SurClic += () => SurParametres?.Invoke();
        BoutonMail = BoutonHaut(parent, "Mail", IconesCarnet.Enveloppe, Fabrique.Accent, 1);
        BoutonMail.SurClic += () => SurMail?.Invoke();
        BoutonQualite = BoutonHaut(parent, "Qualite", IconesCarnet.Ecran, Fabrique.Secondaire, 2);
        BoutonQualite.SurClic += () => SurQualite?.Invoke();
        // AfficherQualite swaps the picture of this icon, so a button without an "Icone" child
        // stops construction here instead of failing later.
        iconeQualite = BoutonQualite.Noeud.Enfant("Icone")?.Composant<Image>()
            ?? throw new InvalidOperationException("Bouton de qualité sans icône");

        Renommage = Fabrique.Panneau("Renommage", parent, Fabrique.Voile);
        (titreRenommage, infoRenommage, nouveauPseudo) = ConstruireRenommage(Renommage);
        Renommage.Noeud.Actif = false;

        // Created after the rename panel so that it is drawn over its veil, which keeps errors
        // readable while the card is open.
        Message = Fabrique.Ajuster(Fabrique.Texte(parent, "", 46, Fabrique.Erreur, "Message"), Fabrique.TAILLE_MIN);
        Fabrique.Placer(Message.Element, 0.24f, new Vector2(920, 220));
        Placer();
    }

    public event Action<string>? SurJouer;

    /// <summary>The character's id and its new name, trimmed and not empty.</summary>
    public event Action<string, string>? SurRenommer;

    public event Action? SurCreer;

    public event Action? SurParametres;

    public event Action? SurMail;

    public event Action? SurQualite;

    public Element Logo { get; }

    public Bouton BoutonCreer { get; }

    public Bouton BoutonParametres { get; }

    public Bouton BoutonMail { get; }

    public Bouton BoutonQualite { get; }

    /// <summary>The rename card.</summary>
    public Element Renommage { get; }

    /// <summary>The line for errors and notices.</summary>
    public Texte Message { get; }

    public int ImageLogo => BoucleImages.Image(tempsLogo, DUREE_IMAGE_LOGO_S, NOMBRE_IMAGES_LOGO);

    public IReadOnlyList<Element> Lignes => lignes;

    /// <summary>Shows a new list of characters, closing the rename card and clearing the message.</summary>
    /// <param name="maintenant">The Unix time in milliseconds by the game's clock, against which rename dates count.</param>
    public void Afficher(PersonnagesClient liste, long maintenant)
    {
        personnages = liste;
        // The mail button keeps the accent colour as long as the account has no e-mail, and turns
        // secondary once there is one.
        Fabrique.Colorer(BoutonMail, liste.Email is null ? Fabrique.Accent : Fabrique.Secondaire);
        decalageMs = maintenant - horloge();
        foreach (Element ligne in lignes)
        {
            // Hidden before being destroyed, so that an old row does not show among the new ones,
            // whenever its removal takes effect.
            ligne.Noeud.Actif = false;
            ligne.Noeud.Detruire();
        }

        lignes.Clear();
        // With five characters only the first three get a row, and the create row takes the fourth
        // place if it is shown.
        for (int i = 0; i < Math.Min(LIGNES_MAX, liste.Liste.Count); i++)
            lignes.Add(LignePersonnage(liste.Liste[i]));

        Renommage.Noeud.Actif = false;
        // The character belonged to the old list, and its rename date may no longer hold.
        enRenommage = null;
        Fabrique.Traduire(Message, null);
        Placer();
    }

    /// <summary>The message line for a server's error code; null clears it.</summary>
    public void MontrerErreur(string? code)
    {
        // AfficherQualite turns this same line white for its notices, so the error colour has to
        // be set again.
        Message.Couleur = Fabrique.Erreur;
        // The date needs a chosen character; without one, the "too early" code is treated like the
        // others. A code with no text of its own falls back to "erreur.AUTRE", so an unknown code
        // still shows something.
        if (code is null)
            Fabrique.Traduire(Message, null);
        else if (code == TROP_TOT && enRenommage is { } fiche)
            MontrerDate(fiche);
        else
            Fabrique.Traduire(Message, Textes.Existe("erreur." + code) ? "erreur." + code : "erreur.AUTRE");
    }

    public void AfficherQualite(QualiteGraphique qualite, bool annoncer)
    {
        // The icon follows the quality even when no announcement is wanted; only the message
        // depends on annoncer.
        iconeQualite.Texture = qualite == QualiteGraphique.PC ? IconesCarnet.Ecran : IconesCarnet.Telephone;
        if (!annoncer)
            return;

        Message.Couleur = Couleur.Blanc;
        Fabrique.Traduire(Message, qualite == QualiteGraphique.PC ? "qualite.pc" : "qualite.telephone");
    }

    /// <summary>Called every frame: fits the logo to the page's height and moves its animation on.</summary>
    public void AvancerLogo(double secondes)
    {
        PlacerLogo();
        tempsLogo += secondes;
        // The picture depends on the accumulated time, not on the number of frames, so the
        // animation keeps its speed at any frame rate.
        Texture? image = imagesLogo[ImageLogo];
        affichageLogo.Texture = image;
        affichageLogo.Actif = image is not null;
    }

    private (Element Logo, Image Affichage) ConstruireLogo(Noeud parent)
    {
        // Loads logo-00 to logo-08. This has to come before TailleLogo is called below, as that
        // takes its proportions from the first picture.
        for (int i = 0; i < NOMBRE_IMAGES_LOGO; i++)
            imagesLogo[i] = Images.Charger($"Logo/logo-{i:00}");

        // A provisional position: the first AvancerLogo call replaces it, once the page's height
        // can be measured.
        Element logo = Fabrique.Placer(Fabrique.Element("Logo", parent), 0.86f, TailleLogo());
        Image affichage = logo.Noeud.Ajouter(new Image { Texture = imagesLogo[0], Cible = false });
        affichage.Actif = imagesLogo[0] is not null;
        return (logo, affichage);
    }

    /// <summary>Sizes the logo to the room between the icon buttons and the subtitle, never above its own size.</summary>
    private void PlacerLogo()
    {
        // Dividing by the factor gives the height in the units of the layout constants. The result
        // is remembered, so frames where it has not changed stop here.
        float hauteur = zone.Zone.Taille.Y / zone.Facteur;
        if (MathF.Abs(hauteur - hauteurZoneLogo) < 0.001f)
            return;

        hauteurZoneLogo = hauteur;
        Vector2 naturelle = TailleLogo();
        float haut = hauteur - MARGE_ICONES - COTE_ICONE_HAUT - MARGE_LOGO;
        float bas = POSITION_SOUS_TITRE * hauteur + TailleSousTitre.Y / 2 + MARGE_LOGO;
        // For a height of 2000, haut is 1804 and bas is 1530 + 55 + 16 = 1601, which leaves 203: a
        // 720 by 240 logo shrinks to 609 by 203, centred at 1702.5. On a page too low for both
        // margins the difference is negative, and the clamp gives a logo of size zero.
        float hauteurLogo = Math.Clamp(haut - bas, 0, naturelle.Y);
        Fabrique.Ancrer(Logo, new Vector2(0.5f, 0), new Vector2(0, (haut + bas) / 2),
            new Vector2(naturelle.X * hauteurLogo / naturelle.Y, hauteurLogo));
        // The offset above is the logo's middle, so the pivot must be its centre; it is set after
        // Ancrer, which would otherwise have the last word on it.
        Logo.Pivot = new Vector2(0.5f);
    }

    /// <summary>
    /// The width is fixed and the height follows the first picture's proportions: 1440 by 600
    /// pixels give 720 by 300. The other pictures are shown in that same frame.
    /// </summary>
    private Vector2 TailleLogo() => imagesLogo[0] is { } image
        ? new Vector2(LARGEUR_LOGO, LARGEUR_LOGO * image.Hauteur / image.Largeur)
        : new Vector2(LARGEUR_LOGO, HAUTEUR_LOGO_SANS_IMAGE_PX);

    /// <summary>The character rows, then the row to create one, from the top of the list down.</summary>
    private void Placer()
    {
        for (int i = 0; i < lignes.Count; i++)
            PlacerLigne(lignes[i], i);

        // Its rank is the number of character rows, so it comes right below the last one, or at
        // the top when there are none.
        PlacerLigne(ligneCreer, lignes.Count);
        ligneCreer.Noeud.Actif = personnages.PlaceLibre;
    }

    /// <summary>
    /// Each rank moves the row down by 200 + 30 = 230 units, so rank 2 starts 460 below the top of
    /// the list.
    /// </summary>
    private static void PlacerLigne(Element ligne, int rang) => Fabrique.Ancrer(
        ligne, Haut, new Vector2(0, -(HAUTEUR_LIGNE + ECART_LIGNES) * rang), new Vector2(LARGEUR_LIGNE, HAUTEUR_LIGNE));

    private Element LignePersonnage(FichePersonnage fiche)
    {
        Element ligne = Ligne("Personnage " + fiche.Id);
        Nom(ligne, Couleur.Blanc).Contenu = fiche.Pseudo;
        // Seen from the right edge, the play button covers 30 to 190 and this one 210 to 350. The
        // name ends 360 from that edge, so the three do not overlap.
        BoutonDroite(ligne, "Renommer", IconesCarnet.Crayon, Fabrique.Secondaire, 140, 210).SurClic +=
            () => Renommer(fiche.Id);
        BoutonDroite(ligne, "Jouer", IconesCarnet.Lecture, Fabrique.Accent, 160, 30).SurClic +=
            () => SurJouer?.Invoke(fiche.Id);
        return ligne;
    }

    private Element Ligne(string nom)
    {
        Element ligne = Fabrique.Element(nom, liste.Noeud);
        ligne.Taille = new Vector2(LARGEUR_LIGNE, HAUTEUR_LIGNE);
        ligne.Noeud.Ajouter(new Image { Couleur = FondLigne });
        return ligne;
    }

    /// <summary>
    /// The text is created empty because its source differs: a character's name is set as it is,
    /// while the create row's label goes through translation.
    /// </summary>
    private static Texte Nom(Element ligne, Couleur couleur)
    {
        Texte nom = Fabrique.Ajuster(Fabrique.Texte(ligne.Noeud, "", TAILLE_NOM, couleur, "Nom"), Fabrique.TAILLE_MIN);
        nom.Alignement = Alignement.Gauche;
        Fabrique.Ancrer(nom.Element, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(560, 140));
        return nom;
    }

    private static Bouton BoutonDroite(Element ligne, string nom, Texture icone, Couleur couleur, float cote, float retrait)
    {
        Bouton bouton = Fabrique.BoutonIcone(ligne.Noeud, nom, icone, couleur);
        Fabrique.Ancrer(Fabrique.ElementDe(bouton), new Vector2(1, 0.5f), new Vector2(-retrait, 0), new Vector2(cote));
        return bouton;
    }

    /// <summary>The icon buttons of the top right corner, from the corner leftwards.</summary>
    private static Bouton BoutonHaut(Noeud parent, string nom, Texture icone, Couleur couleur, int rang)
    {
        Bouton bouton = Fabrique.BoutonIcone(parent, nom, icone, couleur);
        // Rank 0 sits 40 from the edge, rank 1 at 40 + 170 = 210 and rank 2 at 380, which leaves
        // 30 between buttons.
        float retrait = MARGE_ICONES + rang * (COTE_ICONE_HAUT + 30);
        Fabrique.Ancrer(Fabrique.ElementDe(bouton), CoinHautDroit, new Vector2(-retrait, -MARGE_ICONES), new Vector2(COTE_ICONE_HAUT));
        return bouton;
    }
}
