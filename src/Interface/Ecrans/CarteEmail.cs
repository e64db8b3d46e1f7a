/*
 * Builds the e-mail association card once, with one stacked view per step, and then only switches
 * and fills those views. Rafraichir reads etat and derives everything displayed from it, so it has
 * to run after each change of the model. Closing, confirming and choosing another account change
 * the model here and refresh at once; requests for a code, its validation and cancelling leave
 * only as events. ActualiserRenvoi is the one part that depends on the clock, and runs on its own
 * between refreshes.
 */
using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// The card over the character page through which the account is tied to an e-mail address: one view per step of
/// the shared association model, which it changes only through that model's own operations.
/// </summary>
public sealed class CarteEmail
{
    public const float LARGEUR = 960;
    public const int LONGUEUR_CODE = 6;

    /// <summary>The longest address that mail servers accept.</summary>
    private const int LONGUEUR_ADRESSE = 254;
    /// <summary>
    /// Completed by a refusal's code to form a translation key, such as "email.refus.CODE_FAUX".
    /// </summary>
    private const string REFUS = "email.refus.";
    private const string CODE_FAUX = "CODE_FAUX";
    private static readonly Vector2 Haut = new(0.5f, 1);

    private readonly AssociationClient etat;
    private readonly Func<long> horloge;
    /// <summary>
    /// Filled by the private Vue while the constructor runs; Rafraichir goes through it to leave a
    /// single view active.
    /// </summary>
    private readonly Dictionary<EtapeEmail, Element> vues = [];
    private readonly Texte message;
    private readonly Texte infoCode;
    private readonly Texte perdus;
    private readonly Texte retrouves;
    private readonly Texte adresseCompte;
    private readonly Champ champAdresse;
    private readonly Champ champCode;
    private readonly Bouton renvoyer;
    private readonly Bouton confirmer;
    /// <summary>
    /// The step at the previous refresh, kept only to notice the moment the code step is entered.
    /// </summary>
    private EtapeEmail derniere = EtapeEmail.Ferme;

    /// <param name="horlogeMs">The Unix time in milliseconds, which decides when a code can be sent again.</param>
    public CarteEmail(Noeud parent, AssociationClient association, Func<long> horlogeMs)
    {
        (etat, horloge) = (association, horlogeMs);
        Racine = Fabrique.Panneau("Email", parent, Fabrique.Voile);
        Element carte = Fabrique.Placer(Fabrique.Element("Carte", Racine.Noeud), 0.52f, new Vector2(LARGEUR, 1100));
        carte.Noeud.Ajouter(new Image { Couleur = Fabrique.FondCarte });
        Texte titre = Fabrique.Ajuster(Fabrique.TexteTraduit(carte.Noeud, "email.titre", 60, Couleur.Blanc, "Titre"), Fabrique.TAILLE_MIN);
        Fabrique.Ancrer(titre.Element, Haut, new Vector2(0, -50), new Vector2(620, 130));
        Bouton croix = Fabrique.BoutonCroix(carte.Noeud);
        Fabrique.Ancrer(Fabrique.ElementDe(croix), new Vector2(0, 1), new Vector2(40, -40), new Vector2(140));
        croix.SurClic += Fermer;
        message = Fabrique.Ajuster(Fabrique.Texte(carte.Noeud, "", 44, Fabrique.Erreur, "Message"), Fabrique.TAILLE_MIN);
        Fabrique.Ancrer(message.Element, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(860, 200));

        // The fields sit below the two lines that a notice can take.
        Noeud vue = Vue(carte, EtapeEmail.Adresse);
        Texte(vue, "Explication", "email.explication", 44, Fabrique.Discret, 220);
        champAdresse = Champ(vue, "Adresse", "email.adresse", 370, TypeContenu.Email, LONGUEUR_ADRESSE);
        Bouton(vue, "Recevoir", "email.recevoir", Fabrique.Accent, 530).SurClic +=
            () => SurDemander?.Invoke(champAdresse.Valeur.Trim());

        vue = Vue(carte, EtapeEmail.Code);
        infoCode = Texte(vue, "Info", null, 44, Fabrique.Discret, 220);
        champCode = Champ(vue, "Code", "email.code", 370, TypeContenu.Entier, LONGUEUR_CODE);
        Bouton(vue, "Valider", "email.valider", Fabrique.Accent, 530).SurClic +=
            () => SurValider?.Invoke(etat.Email ?? "", champCode.Valeur.Trim());
        renvoyer = Bouton(vue, "Renvoyer", "email.renvoyer", Fabrique.Secondaire, 680);
        // Sending again is the same request as the first one, but for the model's address.
        renvoyer.SurClic += () => SurDemander?.Invoke(etat.Email ?? "");

        vue = Vue(carte, EtapeEmail.Confirmation);
        Texte(vue, "Question", "email.bascule_titre", 52, Couleur.Blanc, 200);
        // Without a key the text starts empty; Rafraichir writes it once there is a proposal to
        // describe.
        perdus = Texte(vue, "Perdus", null, 44, Fabrique.Erreur, 340);
        retrouves = Texte(vue, "Retrouves", null, 44, Couleur.Blanc, 500);
        confirmer = Bouton(vue, "Confirmer", "email.confirmer", Fabrique.Accent, 640);
        confirmer.SurClic += Confirmer;
        Bouton(vue, "Annuler", "email.annuler", Fabrique.Secondaire, 790).SurClic += () => SurAnnuler?.Invoke();

        vue = Vue(carte, EtapeEmail.Associe);
        Texte(vue, "Associe", "email.associe", 44, Fabrique.Discret, 240);
        adresseCompte = Texte(vue, "AdresseCompte", null, 56, Couleur.Blanc, 360);
        Bouton(vue, "AutreCompte", "email.autre_compte", Fabrique.Secondaire, 560).SurClic += AutreCompte;

        // The card starts hidden whatever the model's step is, until the first Rafraichir.
        Racine.Noeud.Actif = false;
    }

    /// <summary>Asks for a code sent to that address.</summary>
    public event Action<string>? SurDemander;

    /// <summary>Submits the code typed for that address.</summary>
    public event Action<string, string>? SurValider;

    /// <summary>Confirms the switch to the account that already has the address; raised once per proposal.</summary>
    public event Action? SurConfirmer;

    /// <summary>
    /// Raised without touching the model or refreshing: the confirmation view stays until the
    /// model's step changes and Rafraichir is called.
    /// </summary>
    public event Action? SurAnnuler;

    public Element Racine { get; }

    /// <summary>The refusal line.</summary>
    public Texte Message => message;

    /// <summary>
    /// Throws for a step that has no view, such as Ferme.
    /// </summary>
    public Element Vue(EtapeEmail etape) => vues[etape];

    /// <summary>Shows the model's step, with its refusal, its texts and which buttons can be pressed.</summary>
    public void Rafraichir()
    {
        // Read once, so that the visibility, the texts and derniere all agree on the same step.
        EtapeEmail etape = etat.Etape;
        Racine.Noeud.Actif = etape != EtapeEmail.Ferme;
        foreach ((EtapeEmail sienne, Element vue) in vues)
            vue.Noeud.Actif = sienne == etape;

        // A code view entered again starts empty; the address is kept, to be corrected.
        if (etape == EtapeEmail.Code && derniere != EtapeEmail.Code)
            champCode.Valeur = "";

        // Must follow the test above, which compares with the previous step. Going from Adresse to
        // Code clears the field, while a refresh during Code, after a refusal for instance, keeps
        // the digits typed.
        derniere = etape;
        MontrerRefus();
        if (etape == EtapeEmail.Code)
            Fabrique.Traduire(infoCode, "email.code_envoye", etat.Email);
        else
            Fabrique.Traduire(infoCode, null);

        // An address is plain content rather than a translation key, and it is emptied as soon as
        // the step is no longer Associe.
        adresseCompte.Contenu = etape == EtapeEmail.Associe ? etat.Email ?? "" : "";
        // Both conditions are needed: without a proposal there are no names to list, and the two
        // texts keep their previous content.
        if (etape == EtapeEmail.Confirmation && etat.Proposition is { } proposition)
        {
            Fabrique.Traduire(perdus, "email.bascule_perds", Noms(proposition.Perdus));
            Fabrique.Traduire(retrouves, "email.bascule_retrouves", Noms(proposition.Retrouves));
        }

        // Blocks a second press once the model records the confirmation as sent.
        confirmer.Interactif = !etat.ConfirmationEnvoyee;
        ActualiserRenvoi();
    }

    /// <summary>Called every frame: a code can be sent again only once the model's wait is over.</summary>
    public void ActualiserRenvoi() => renvoyer.Interactif = etat.RenvoiPossible(horloge());

    /// <summary>
    /// Returns an object because the argument takes two forms: a key to translate when the list is
    /// empty, or the names joined, such as "A, B".
    /// </summary>
    private static object Noms(IReadOnlyList<string> noms) => noms.Count == 0 ? new CleTexte("email.aucun") : string.Join(", ", noms);

    private void MontrerRefus()
    {
        // A null refusal fails this pattern too, which clears the line left by an earlier one.
        if (etat.DernierRefus is not RefusEmail refus)
        {
            Fabrique.Traduire(message, null);
            return;
        }

        // A code without a text of its own falls back to "email.refus.AUTRE", so a new refusal
        // code still shows a message.
        string cle = Textes.Existe(REFUS + refus.Code) ? REFUS + refus.Code : REFUS + "AUTRE";
        // The text takes a single number, whose meaning depends on the code: Restants for a wrong
        // code, AttenteS for the others.
        Fabrique.Traduire(message, cle, refus.Code == CODE_FAUX ? refus.Restants : refus.AttenteS);
    }

    private void Confirmer()
    {
        // The model decides whether this press counts, and the event follows only if it accepts.
        // The refresh comes last and in both cases, so it also shows what a subscriber changed in
        // the model.
        if (etat.Confirmer())
            SurConfirmer?.Invoke();

        Rafraichir();
    }

    private void AutreCompte()
    {
        etat.AutreCompte();
        Rafraichir();
    }

    private void Fermer()
    {
        // The card is not hidden directly: Rafraichir does it on finding the step Ferme, so the
        // screen cannot disagree with the model.
        etat.Fermer();
        Rafraichir();
    }

    /// <summary>
    /// Creates a view that fills the card and registers it under its step; an unregistered view
    /// would never be switched on or off.
    /// </summary>
    private Noeud Vue(Element carte, EtapeEmail etape)
    {
        Element vue = Fabrique.Remplir(Fabrique.Element("Vue" + etape, carte.Noeud));
        vues[etape] = vue;
        return vue.Noeud;
    }

    /// <summary>
    /// The haut argument is a distance down from the top of the card, hence its negation: 220 gives
    /// an offset of -220. A null key leaves the text empty for Rafraichir to fill.
    /// </summary>
    private static Texte Texte(Noeud vue, string nom, string? cle, int taille, Couleur couleur, float haut)
    {
        Texte texte = Fabrique.Ajuster(Fabrique.Texte(vue, "", taille, couleur, nom), Fabrique.TAILLE_MIN);
        if (cle is not null)
            Fabrique.Traduire(texte, cle);

        Fabrique.Ancrer(texte.Element, Haut, new Vector2(0, -haut), new Vector2(860, 130));
        return texte;
    }

    /// <summary>
    /// The limit bounds the number of characters in the field: 254 for the address, 6 for the code.
    /// The hint shrinks to fit, since its translation can be long.
    /// </summary>
    private static Champ Champ(Noeud vue, string nom, string cleAide, float haut, TypeContenu type, int longueur)
    {
        Champ champ = Fabrique.Champ(vue, cleAide, nom);
        (champ.TypeContenu, champ.LimiteCaracteres) = (type, longueur);
        Fabrique.Ajuster(Fabrique.Aide(champ), Fabrique.TAILLE_MIN);
        Fabrique.Ancrer(Fabrique.ElementDe(champ), Haut, new Vector2(0, -haut), new Vector2(860, 120));
        return champ;
    }

    private static Bouton Bouton(Noeud vue, string nom, string cle, Couleur couleur, float haut)
    {
        Bouton bouton = Fabrique.Colorer(Fabrique.Bouton(vue, cle, nom), couleur);
        Fabrique.Ajuster(Fabrique.Libelle(bouton), Fabrique.TAILLE_MIN);
        Fabrique.Ancrer(Fabrique.ElementDe(bouton), Haut, new Vector2(0, -haut), new Vector2(700, 120));
        return bouton;
    }
}
