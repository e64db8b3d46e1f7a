using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.ServeurLocal;

namespace Fenk.Banc;

/// <summary>
/// Another player, played by the bench through the server's core: it keeps near the player, in view, stops now and
/// then to mine or fell what stands beside it, and greets the others.
/// </summary>
internal sealed class Robot(int numero, int connexion, Action<string> envoyer)
{
    private const int CYCLE_TICKS = 200;
    private const int TRAVAIL_TICKS = 70;
    private const int PAROLE_TICKS = 200;
    private const double ARRIVE_PX = 6;
    private const double ANGLE_DOR_RAD = 2.399963;
    private const double PX_TUILE = Constantes.TAILLE_TUILE;

    /// <summary>How far from the player a robot keeps, within what the camera shows.</summary>
    private const double ECART_X_MAX_PX = 4 * PX_TUILE;
    private const double ECART_Y_MAX_PX = 5 * PX_TUILE;

    private static readonly string[] OUTILS = [CodesObjet.PIOCHE, CodesObjet.HACHE, CodesObjet.FAUCILLE];

    /// <summary>A robot does not track who holds what: the server refuses a held block.</summary>
    private static readonly RessourcesClient PersonneNeTient = new();

    private readonly Vecteur ecart = Ecart(numero);
    private long seq;
    private int tour = numero * 37;
    private bool equipe;
    private bool demande;

    public int Connexion => connexion;

    public void Commencer() => Envoyer(new Invite("fr"));

    /// <summary>Only its character list matters to it: it plays the first one.</summary>
    public void Recevoir(string texte)
    {
        if (demande || !texte.StartsWith("{\"t\":\"personnages\"", StringComparison.Ordinal))
            return;

        if (CodecProtocole.Decoder(texte) is Personnages { Liste: [var premier, ..] })
        {
            demande = true;
            Envoyer(new Jouer(premier.Id));
        }
    }

    /// <summary>One server tick of its life, as the character <paramref name="moi"/>, around the player's.</summary>
    public void Agir(Joueur? moi, Joueur? joueur)
    {
        if (moi is null || joueur is null)
            return;

        if (!equipe)
            Equiper(moi.Personnage.Sac);
        equipe = true;
        tour++;
        if (tour % PAROLE_TICKS == 0)
        {
            IReadOnlyList<string> codes = CategoriesPhrases.Toutes[0].Codes;
            Envoyer(new Dire(codes[(tour / PAROLE_TICKS + numero) % codes.Count]));
        }

        int temps = tour % CYCLE_TICKS;
        if (temps == CYCLE_TICKS - TRAVAIL_TICKS && Travailler(moi))
            return;

        if (temps >= CYCLE_TICKS - TRAVAIL_TICKS && moi.Travail is not null)
            return;

        Vecteur vers = new(joueur.Position.X + ecart.X - moi.Position.X, joueur.Position.Y + ecart.Y - moi.Position.Y);
        Vecteur direction = vers.Longueur < ARRIVE_PX ? Vecteur.Zero : new Vecteur(vers.X / vers.Longueur, vers.Y / vers.Longueur);
        Envoyer(new Intention(++seq, direction.X, direction.Y));
    }

    /// <summary>Starts on a rock, tree or flax beside it, if there is one.</summary>
    private bool Travailler(Joueur moi)
    {
        CarteJeu carte = moi.Instance.Carte.Jeu;
        if (ActionsDisponibles.RecoltableAuContact(moi.Position, carte, PersonneNeTient, moi.Id) is not { } cible)
            return false;

        Envoyer(new Miner(cible.Tx, cible.Ty));
        return true;
    }

    /// <summary>New characters own nothing; this gives one a tool for each kind of work, as if it had bought them.</summary>
    public static void Equiper(Pile?[] sac)
    {
        for (int i = 0; i < OUTILS.Length && i < sac.Length; i++)
            sac[i] = new Pile(OUTILS[i], 1, Constantes.USURE_NEUVE);
    }

    private void Envoyer(MessageClient message) => envoyer(CodecProtocole.Encoder(message));

    /// <summary>Robots stand on a spiral around the player, each at its own place.</summary>
    private static Vecteur Ecart(int n)
    {
        double rayon = Math.Sqrt((n + 1) / 50.0);
        double angle = n * ANGLE_DOR_RAD;
        return new Vecteur(Math.Cos(angle) * rayon * ECART_X_MAX_PX, Math.Sin(angle) * rayon * ECART_Y_MAX_PX);
    }
}
