/*
 * Checks the game's state machine against a table of each listed call in each starting state.
 * Appels gives the calls their names, Apres replays a list of names on a new machine, and Photo
 * captures the visible state and error. For each cell the main test compares the captures before
 * and after the call, and what the change event announced. The other tests cover the chosen
 * character, the error texts and the time limit on a pause.
 */
namespace Fenk.Noyau.Tests;

public sealed class MachineEtatsTests
{
    /// <summary>
    /// Version 11 is the one the machine accepts; 10 and 12 lead to the update state. The absence
    /// lasts just over the 15 s that a pause may take.
    /// </summary>
    private static readonly Dictionary<string, Action<MachineEtats>> Appels = new()
    {
        ["session"] = m => m.Session(11),
        ["session10"] = m => m.Session(10),
        ["jouer"] = m => m.Jouer(),
        ["quitter"] = m => m.Quitter(),
        ["bienvenue"] = m => m.Bienvenue(11),
        ["bienvenue12"] = m => m.Bienvenue(12),
        ["erreur"] = m => m.Erreur("PSEUDO_PRIS"),
        ["renommage"] = m => m.Renommage("INJURE"),
        ["echec"] = m => m.EchecConnexion(),
        ["fermeture"] = m => m.Fermeture(),
        ["absence"] = m => Suspendre(m, 15000.001),
        ["reconnecter"] = m => m.Reconnecter(),
    };

    /// <summary>Calls that lead to each column of the table, with an error showing wherever there can be one.</summary>
    private static readonly string[] Origines =
    [
        "", // Connexion
        "session jouer", // Connexion, with a character chosen
        "session erreur", // Personnages
        "session jouer bienvenue", // EnJeu
        "session10", // MiseAJourNecessaire
        "session jouer echec", // ConnexionPerdue
        "renommage erreur", // Renommage
    ];

    // One cell for each origin. '-' is ignored; otherwise the state entered (Connexion, Personnages, Jeu, Mise à jour,
    // X lost, Renommage), then what becomes of the error: '0' cleared, '=' kept, '!' the refusal's, '?' unreachable.
    [Theory]
    [InlineData("session", "    P0 -  -  -  -  -  - ")]
    [InlineData("session10", "  M0 -  -  -  -  -  - ")]
    [InlineData("jouer", "      -  -  C0 -  -  -  - ")]
    [InlineData("quitter", "    -  -  -  P0 -  -  P0")]
    [InlineData("bienvenue", "  -  J0 -  -  -  -  J0")]
    [InlineData("bienvenue12", "-  M0 -  -  -  -  M0")]
    [InlineData("erreur", "     X! P! P! -  -  -  R!")]
    [InlineData("renommage", "  R0 R0 -  R0 -  -  - ")]
    [InlineData("echec", "      X? X? -  -  -  -  - ")]
    [InlineData("fermeture", "  X= X= X= X= -  -  X=")]
    [InlineData("absence", "    -  -  X= X= -  -  - ")]
    [InlineData("reconnecter", "-  -  -  -  C0 C0 - ")]
    public void Chaque_appel_dans_chaque_etat_suit_la_table(string appel, string ligne)
    {
        var cellules = ligne.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Guards the table itself, since a surplus cell would otherwise go unnoticed.
        Assert.Equal(Origines.Length, cellules.Length);
        Assert.All(Origines, (origine, i) =>
        {
            // Each cell starts from its own machine, so no call influences the next column.
            var machine = Apres(origine);
            var avant = Photo(machine);
            List<Cliche> annonces = [];
            // Subscribed only after the starting calls, so their announcements don't count. The
            // capture is taken inside the handler, which requires message and code to be set
            // before the event is raised, and the event's argument replaces the captured state so
            // that it is checked too.
            machine.SurChangement += etat => annonces.Add(Photo(machine) with { Etat = etat });

            Appels[appel](machine);

            var attendu = cellules[i] == "-" ? avant : Attendu(cellules[i], avant, appel);
            Assert.Equal(attendu, Photo(machine));
            // An accepted call announces itself exactly once, even if the state stays the same, as
            // with "erreur" in Personnages. An ignored call announces nothing.
            Assert.Equal(cellules[i] == "-" ? [] : [attendu], annonces);
        });
    }

    /// <summary>
    /// A lost connection or a refusal forgets the chosen character, so the later welcome is
    /// ignored. A second session message during the wait is itself ignored and leaves the choice
    /// intact.
    /// </summary>
    [Theory]
    [InlineData("session jouer fermeture reconnecter bienvenue", EtatJeu.Connexion)]
    [InlineData("session jouer erreur bienvenue", EtatJeu.Personnages)]
    [InlineData("session jouer session10 bienvenue", EtatJeu.EnJeu)]
    public void Le_personnage_choisi_ne_vaut_que_pour_l_attente_en_cours(string appels, EtatJeu etat) =>
        Assert.Equal(etat, Apres(appels).EtatCourant);

    /// <summary>
    /// An unknown code falls back to the general text, but CodeErreur keeps it as received. Case
    /// matters, so "pseudo_pris" is unknown.
    /// </summary>
    [Theory]
    [InlineData("PLACES_PLEINES LANGUE_INVALIDE PSEUDO_INTERDIT PSEUDO_INVALIDE", true)]
    [InlineData("PERSONNAGE_INCONNU RENOMMAGE_TROP_TOT INSCRIPTIONS_LIMITEES", true)]
    [InlineData("pseudo_pris FUTUR", false)]
    [InlineData(null, false)]
    public void Seuls_les_refus_connus_ont_leur_propre_texte(string? codes, bool connu) =>
        Assert.All<string?>(codes?.Split(' ') ?? new string?[1], code =>
        {
            var machine = new MachineEtats();
            machine.Erreur(code);
            Assert.Equal((connu ? $"erreur.{code}" : "erreur.AUTRE", code), (machine.MessageErreur, machine.CodeErreur));
        });

    [Fact]
    public void Une_pause_de_quinze_secondes_passe_et_ne_compte_qu_une_fois()
    {
        var machine = Apres("session");
        // Without a pause before it, this resumption has no effect.
        machine.Reprise(99_000);
        // The later pause inside Suspendre replaces this one; counted from 0, the absence would
        // last 115 s and lose the connection.
        machine.Pause(0);
        Suspendre(machine, 15000);
        // The previous resumption used up the pause, so this late one measures nothing.
        machine.Reprise(999_000);

        Assert.Equal(EtatJeu.Personnages, machine.EtatCourant);
    }

    private static void Suspendre(MachineEtats machine, double dureeMs)
    {
        machine.Pause(100_000);
        machine.Reprise(100_000 + dureeMs);
    }

    private static MachineEtats Apres(string appels)
    {
        var machine = new MachineEtats();
        foreach (var appel in appels.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Appels[appel](machine);

        return machine;
    }

    /// <summary>
    /// Builds the expected capture from a cell: "P!" gives Personnages with the PSEUDO_PRIS error.
    /// The letters in "CPJMXR" must follow the numeric order of EtatJeu. Only "renommage" sets the
    /// reason; other calls keep it, even when they leave the renaming state.
    /// </summary>
    private static Cliche Attendu(string cellule, Cliche avant, string appel)
    {
        var (message, code) = cellule[1] switch
        {
            '=' => (avant.Message, avant.Code),
            '!' => ("erreur.PSEUDO_PRIS", "PSEUDO_PRIS"),
            '?' => ("erreur.INJOIGNABLE", null),
            _ => (null, null),
        };
        return new Cliche((EtatJeu)"CPJMXR".IndexOf(cellule[0]), message, code, appel == "renommage" ? "INJURE" : avant.Motif);
    }

    private static Cliche Photo(MachineEtats m) => new(m.EtatCourant, m.MessageErreur, m.CodeErreur, m.MotifRenommage);

    /// <summary>
    /// As a record it compares by value, which the equality checks rely on.
    /// </summary>
    private sealed record Cliche(EtatJeu Etat, string? Message, string? Code, string? Motif);
}
