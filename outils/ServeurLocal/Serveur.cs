using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

/// <summary>
/// The game, without network or clock: texts come in by connection, texts go out by connection, and time moves one tick
/// at a time. Every time is Unix milliseconds, given by the caller.
/// </summary>
internal sealed partial class Serveur
{
    /// <summary>How often belongings are saved while they change, at most.</summary>
    private const long SAUVEGARDE_MS = 5000;

    private readonly Registre registre;
    private readonly Func<string, CarteServeur> cartes;
    private readonly Action<string> console;
    private readonly Random hasard;
    private readonly Dictionary<int, Connexion> connexions = [];
    private readonly Dictionary<string, Instance> instances = [];
    private readonly Queue<long> inscriptions = new();
    private int derniereConnexion;
    private long tick;
    private bool aSauver;
    private long derniereSauvegardeMs;

    public Serveur(Registre registre, Func<string, CarteServeur> cartes, Action<string> console, Random hasard, long maintenantMs)
    {
        (this.registre, this.cartes, this.console, this.hasard) = (registre, cartes, console, hasard);
        MaintenantMs = derniereSauvegardeMs = maintenantMs;
    }

    /// <summary>A text for one connection.</summary>
    public event Action<int, string>? SurEnvoi;

    /// <summary>The server drops a connection, after the texts already sent to it.</summary>
    public event Action<int>? SurCoupure;

    public long MaintenantMs { get; private set; }

    public int Ouvrir()
    {
        var id = ++derniereConnexion;
        connexions[id] = new Connexion(id);
        return id;
    }

    /// <summary>One frame from a client. Anything that is not a message in its place is ignored.</summary>
    public void Recevoir(int connexion, string texte)
    {
        if (connexions.TryGetValue(connexion, out var c) && LectureClient.Lire(texte) is { } message)
            Traiter(c, message);
    }

    /// <summary>The connection has ended, whoever ended it.</summary>
    public void Fermer(int connexion)
    {
        if (!connexions.Remove(connexion, out var c))
            return;

        Partir(c);
        Enregistrer();
    }

    /// <summary>One tick: work, plots and blocks move on, then every player is told where everyone is.</summary>
    public void Avancer(long maintenantMs)
    {
        MaintenantMs = Math.Max(MaintenantMs, maintenantMs);
        tick++;
        foreach (var instance in instances.Values)
        {
            AvancerTravaux(instance);
            AvancerBlocs(instance);
            AvancerParcelles(instance);
            DiffuserEtat(instance);
        }

        if (aSauver && MaintenantMs - derniereSauvegardeMs >= SAUVEGARDE_MS)
            Enregistrer();
    }

    /// <summary>The character that a connection plays, if any.</summary>
    public Joueur? JoueurDe(int connexion) => connexions.GetValueOrDefault(connexion)?.Joueur;

    /// <summary>Sends the character of a connection to another world, as a path would.</summary>
    public void Transporter(int connexion, string monde)
    {
        if (JoueurDe(connexion) is { } joueur)
            Passer(joueur, monde);
    }

    public void Enregistrer()
    {
        registre.Enregistrer();
        aSauver = false;
        derniereSauvegardeMs = MaintenantMs;
    }

    private void Traiter(Connexion c, MessageClient message)
    {
        switch (message)
        {
            case Invite m: Inviter(c, m.Langue); break;
            case Reprendre m: ReprendreCompte(c, m.Jeton); break;
            case Ping: break;
            default:
                if (c.Compte is { } compte)
                    TraiterCompte(c, compte, message);
                break;
        }
    }

    private void TraiterCompte(Connexion c, Compte compte, MessageClient message)
    {
        switch (message)
        {
            case ChangerLangue m: ChangerLangue(c, compte, m.Langue); break;
            case CreerPersonnage: Creer(c, compte); break;
            case RenommerPersonnage m: RenommerPersonnage(c, compte, m.Id, m.Pseudo); break;
            case Jouer m: Jouer(c, compte, m.Id); break;
            case Renommer m: RenommerImpose(c, m.Pseudo); break;
            case Quitter: Partir(c); break;
            case DemanderCode m: DemanderCode(c, m.Email); break;
            case ValiderCode m: ValiderCode(c, compte, m.Email, m.Code); break;
            case ConfirmerBascule: Basculer(c, compte); break;
            case AnnulerBascule: c.Bascule = null; break;
            default:
                if (c.Joueur is { } joueur)
                    TraiterJeu(joueur, message);
                break;
        }
    }

    private void TraiterJeu(Joueur joueur, MessageClient message)
    {
        switch (message)
        {
            case Intention m: Deplacer(joueur, m.Seq, new Vecteur(m.Dx, m.Dy)); break;
            case Dire m: Dire(joueur, m.Phrase); break;
            case Miner m: Miner(joueur, m.Tx, m.Ty); break;
            case Cultiver m: Cultiver(joueur, m.Tx, m.Ty); break;
            case DemanderPioche: Parler(joueur); break;
            default: Gerer(joueur, message); break;
        }
    }

    /// <summary>What changes the bag or the purse, which waits until the work in hand is done.</summary>
    private void Gerer(Joueur joueur, MessageClient message)
    {
        if (joueur.Travail is not null)
        {
            Refuser(joueur.Connexion, Refus.OCCUPE);
            return;
        }

        switch (message)
        {
            case Jeter m: Jeter(joueur, m.Emplacement); break;
            case Trier: TrierSac(joueur); break;
            case Vendre m: AuVendeur(joueur, () => Vendre(joueur, m.Objet, m.Lots, tout: false)); break;
            case VendreTout m: AuVendeur(joueur, () => Vendre(joueur, m.Objet, 0, tout: true)); break;
            case Acheter m: AuVendeur(joueur, () => Acheter(joueur, m.Objet, m.Quantite)); break;
            case Reparer m: AuVendeur(joueur, () => Reparer(joueur, m.Emplacement)); break;
            case ReparerTout: AuVendeur(joueur, () => ToutReparer(joueur)); break;
            case Racheter: AuVendeur(joueur, () => RacheterVente(joueur)); break;
        }
    }

    private void Envoyer(Connexion c, MessageServeur message) => SurEnvoi?.Invoke(c.Id, EcritureServeur.Ecrire(message));

    private void Refuser(Connexion c, string code) => Envoyer(c, new Erreur(code));

    private void Diffuser(Instance instance, MessageServeur message)
    {
        var texte = EcritureServeur.Ecrire(message);
        foreach (var joueur in instance.Joueurs)
            SurEnvoi?.Invoke(joueur.Connexion.Id, texte);
    }

    private void Modifie() => aSauver = true;
}
