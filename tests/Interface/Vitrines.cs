/*
 * Lists the screens and panels as named builders, which run only when Montrer receives a root.
 * Apart from Presentation, the entries written out here go through Ecrans, directly or by way of
 * Email. Ecrans brings a MachineEtats and the screens to the character page, then applies the
 * entry's own steps to the machine. Those of EnJeu and Commerce are added at the end of the list.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>One screen or panel of the game, built under a root node and filled as a player would see it.</summary>
public sealed record Vitrine(string Nom, Action<Noeud> Montrer)
{
    /// <summary>
    /// Gives test cases a short name, where a record would print all its properties, the delegate
    /// included.
    /// </summary>
    public override string ToString() => Nom;
}

/// <summary>Every screen and panel, for the checks that run over all of them. Add a panel's own here.</summary>
internal static partial class Vitrines
{
    public const string COURRIEL = "camille.durand@exemple.fr";
    public const long MAINTENANT_MS = 1_798_000_000_000;

    public static IReadOnlyList<Vitrine> Toutes { get; } =
    [
        new("Presentation", racine => Lancer(racine)),
        new("Connexion", racine => Ecrans(racine, machine => machine.Jouer())),
        new("Personnages", racine => Ecrans(racine, _ => { }).Page.MontrerErreur("PLACES_PLEINES")),
        new("RenommerPersonnage", racine => CliquerRenommer(Ecrans(racine, _ => { }), 1)),
        new("DateRenommage", racine => CliquerRenommer(Ecrans(racine, _ => { }), 0)),
        new("Qualite", racine => Ecrans(racine, _ => { }).Page.AfficherQualite(QualiteGraphique.Telephone, true)),
        new("Parametres", racine => Ecrans(racine, _ => { }).Parametres.Ouvrir(true)),
        new("EmailAdresse", racine => Email(racine, association =>
        {
            association.Ouvrir(null);
            association.Refus(new RefusEmail("EMAIL_INVALIDE", 0, 0));
        })),
        new("EmailCode", racine => Email(racine, association =>
        {
            association.Ouvrir(null);
            association.CodeEnvoye(new CodeEnvoye(COURRIEL));
            association.Refus(new RefusEmail("TROP_DE_DEMANDES", 0, 45));
        })),
        new("EmailConfirmation", racine => Email(racine, association =>
        {
            association.Ouvrir(null);
            association.CodeEnvoye(new CodeEnvoye(COURRIEL));
            association.Proposer(new Bascule(["Aldric", "Mélisande"], []));
        })),
        new("EmailAssocie", racine => Email(racine, association => association.Ouvrir(COURRIEL))),
        new("MiseAJour", racine => Ecrans(racine, machine =>
        {
            machine.Fermeture();
            machine.Reconnecter();
            // Ecrans has already opened a session with the matching version, so the connection is
            // closed and taken up again before this one, which is one version behind.
            machine.Session(Constantes.VERSION_PROTOCOLE - 1);
        })),
        new("Renommage", racine => Ecrans(racine, machine =>
        {
            machine.Jouer();
            machine.Renommage("SIGNALE");
            machine.Erreur("PSEUDO_INTERDIT");
        })),
        new("ConnexionPerdue", racine => Ecrans(racine, machine =>
        {
            machine.Fermeture();
            machine.Reconnecter();
            // Same closing as for MiseAJour, but here the new connection fails instead of opening
            // a session.
            machine.EchecConnexion();
        })),
        new("MiseAJourDisponible", racine => Ecrans(racine, _ => { }).ProposerMiseAJour("1.4.27")),
        .. EnJeu,
        .. Commerce(),
    ];

    public static PersonnagesClient Personnages()
    {
        var personnages = new PersonnagesClient();
        // The first date falls 86,400,000 ms, one day, after MAINTENANT_MS, and the others are 0:
        // DateRenommage clicks the first character and RenommerPersonnage the second. A long name
        // and a Greek one put the text checks for width and glyphs to work.
        personnages.Appliquer(new Personnages(4,
        [
            new FichePersonnage("p1", "Aldric", MAINTENANT_MS + 86_400_000, false),
            new FichePersonnage("p2", "Bartholomeuszzz", 0, true),
            new FichePersonnage("p3", "Ξανθή", 0, false),
        ], null));
        return personnages;
    }

    /// <summary>The screens at launch, before the server has answered.</summary>
    private static Ecrans Lancer(Noeud racine)
    {
        // No session is opened and the presentation advances by 0.5 only, so it is still on
        // screen.
        var ecrans = new Ecrans(racine, null);
        ecrans.Afficher(new MachineEtats());
        ecrans.AvancerPresentation(0.5f, true);
        return ecrans;
    }

    /// <summary>The screens once the presentation is over, on the character page, then after whatever else happened.</summary>
    private static Ecrans Ecrans(Noeud racine, Action<MachineEtats> ensuite)
    {
        var ecrans = new Ecrans(racine, null);
        var machine = new MachineEtats();
        // Subscribed before Session, so that each change of state is shown, including those that
        // ensuite causes later. The first display is made by hand, as subscribing shows nothing by
        // itself.
        machine.SurChangement += _ => ecrans.Afficher(machine);
        ecrans.Afficher(machine);
        machine.Session(Constantes.VERSION_PROTOCOLE);
        // Thirty steps of 0.1 add up to 3, against 0.5 in Lancer, and take the screens past the
        // presentation.
        for (int i = 0; i < 30; i++)
            ecrans.AvancerPresentation(0.1f, true);

        ecrans.AvancerLogo(0.3f);

        // Fills the page before ensuite runs, and before callers such as CliquerRenommer look for
        // its lines.
        ecrans.Page.Afficher(Personnages(), MAINTENANT_MS);
        ensuite(machine);
        return ecrans;
    }

    private static void Email(Noeud racine, Action<AssociationClient> etapes)
    {
        Ecrans ecrans = Ecrans(racine, _ => { });
        etapes(ecrans.Association);
        // Comes after the steps, so that the panel shows the state they left in the association.
        ecrans.Email.Rafraichir();
    }

    /// <summary>
    /// A line without that node or button is left unclicked, and nothing is thrown.
    /// </summary>
    private static void CliquerRenommer(Ecrans ecrans, int rang) =>
        ecrans.Page.Lignes[rang].Noeud.Enfant("Renommer")?.Composant<Bouton>()?.Cliquer();
}
