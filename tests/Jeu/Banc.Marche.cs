using System.Numerics;
using Fenk.Entrees;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;
using Fenk.ServeurLocal;

namespace Fenk.Jeu.Tests;

// Walking as a player walks: the movement keys held frame by frame, or the joystick on a phone, which reads no keys.
internal sealed partial class Banc
{
    /// <summary>Under a held direction the character steps every 50 ms: this long without a step means it is stuck.</summary>
    private const double IMMOBILE_MAX_MS = 300;

    /// <summary>Pushing on a rock, two steps' time without moving: it stands flush.</summary>
    private const double ADOSSE_MS = 120;

    private const int REPRISES = 3;

    /// <summary>Time enough, by the test's clock, to cross any map twice.</summary>
    private const double MARCHE_MAX_MS = 120000;

    /// <summary>Where the finger holds the joystick: the world in the lower half of the screen, clear of the buttons.</summary>
    private static readonly Vector2 PartJoystick = new(0.5f, 0.42f);

    private Vecteur? tenue;

    /// <summary>The map of the world the character is in, as the server holds it.</summary>
    public CarteJeu Carte => Moi.Instance.Carte.Jeu;

    /// <summary>Walks to the centre of that tile.</summary>
    public void Sur(int tx, int ty)
    {
        Marcher(tuile => tuile == (tx, ty), $"({tx}, {ty})");
        VoirArriver();
    }

    /// <summary>
    /// Walks to a tile beside that one, and leans on it when it stands in the way, a rock or a tree: the character then
    /// stands in reach of it, and nearer to it than to anything else it could work.
    /// </summary>
    public void Aupres(int tx, int ty)
    {
        Marcher(Abord(Carte, tx, ty), $"({tx}, {ty})");
        if (Itineraire.Direction(Position, Itineraire.Centre((tx, ty))) is { } vers)
            Pousser(vers, Carte.EstBloquante(tx, ty) ? static () => false : () => ActionsDisponibles.AuContact(Position, tx, ty));

        if (!ActionsDisponibles.AuContact(Position, tx, ty))
            throw new InvalidOperationException($"Arrivé en {Position}, hors de portée de ({tx}, {ty})");

        VoirArriver();
    }

    public void Aupres(string pnj) => Aupres(Pnj(pnj).Tx, Pnj(pnj).Ty);

    /// <summary>Whether a walk leads from where the character stands to beside that tile.</summary>
    public bool Accessible(int tx, int ty) => Itineraire.Chemin(Carte, Itineraire.Tuile(Position), Abord(Carte, tx, ty)) is not null;

    /// <summary>Whether a walk leads from where the character stands onto that tile.</summary>
    public bool Atteignable(int tx, int ty) => Itineraire.Chemin(Carte, Itineraire.Tuile(Position), tuile => tuile == (tx, ty)) is not null;

    /// <summary>Walks onto the exit, and stops there as the veil begins to fall.</summary>
    public void Sortir(Chemin sortie) =>
        Marcher(tuile => sortie.Contient(Itineraire.Centre(tuile).X, Itineraire.Centre(tuile).Y), sortie.Destination, () => Amorce.Voile > 0);

    /// <summary>
    /// Walks another player as its client would: one movement intention every step, along a shortest way to beside
    /// that tile.
    /// </summary>
    public void FaireMarcher(int connexion, int tx, int ty)
    {
        Joueur autre = Serveur.JoueurDe(connexion) ?? throw new InvalidOperationException($"Personne sur la connexion {connexion}");
        CarteJeu carte = autre.Instance.Carte.Jeu;
        List<(int Tx, int Ty)> etapes = Itineraire.Chemin(carte, Itineraire.Tuile(autre.Position), Abord(carte, tx, ty))
            ?? throw new InvalidOperationException($"Aucun chemin jusqu'à ({tx}, {ty})");
        long seq = autre.Seq;
        double ecouleMs = 0;
        void Pas(Vecteur d)
        {
            if ((ecouleMs += Constantes.DT * 1000) > MARCHE_MAX_MS)
                throw new TimeoutException($"L'autre joueur est bloqué en {autre.Position} sur le chemin de ({tx}, {ty})");

            Dire(connexion, new Intention(++seq, d.X, d.Y));
            Attendre(Constantes.DT * 1000);
        }

        etapes.Insert(0, Itineraire.Tuile(autre.Position));
        foreach ((int Tx, int Ty) etape in etapes)
        {
            while (Itineraire.Direction(autre.Position, Itineraire.Centre(etape)) is { } d)
                Pas(d);
        }

        while (!ActionsDisponibles.AuContact(autre.Position, tx, ty) && Itineraire.Direction(autre.Position, Itineraire.Centre((tx, ty))) is { } vers)
            Pas(vers);
    }

    /// <summary>The tiles to stand on to work that one: beside it, on open ground.</summary>
    private static Func<(int Tx, int Ty), bool> Abord(CarteJeu carte, int tx, int ty) =>
        tuile => Itineraire.Adjacentes(tuile, (tx, ty)) && Itineraire.Praticable(carte, tuile);

    private Vecteur Position => Amorce.Position ?? throw new InvalidOperationException("Le personnage n'est pas dans le monde");

    /// <summary>
    /// Follows a shortest way to the nearest end, first to the centre of the tile it stands on, then from centre to
    /// centre; taken again from where it stands when something stops it, a block come back say.
    /// </summary>
    private void Marcher(Func<(int Tx, int Ty), bool> arrivee, string quoi, Func<bool>? fini = null)
    {
        for (int reprise = 0; ; reprise++)
        {
            (int Tx, int Ty) ici = Itineraire.Tuile(Position);
            List<(int Tx, int Ty)> etapes = Itineraire.Chemin(Carte, ici, arrivee)
                ?? throw new InvalidOperationException($"Aucun chemin de {ici} jusqu'à {quoi}");
            if (Suivre([ici, .. etapes], fini))
                return;

            if (reprise == REPRISES)
                throw new TimeoutException($"Bloqué en {Position} sur le chemin de {quoi}");
        }
    }

    /// <summary>Whether it got to the end of the way, or to where the walk is over.</summary>
    private bool Suivre(List<(int Tx, int Ty)> etapes, Func<bool>? fini)
    {
        try
        {
            double ecouleMs = 0, immobileMs = 0;
            foreach ((int Tx, int Ty) etape in etapes)
            {
                while (true)
                {
                    if (fini?.Invoke() == true)
                        return true;

                    Vecteur avant = Position;
                    if (Itineraire.Direction(avant, Itineraire.Centre(etape)) is not { } d)
                        break;

                    Tenir(d);
                    Attendre(HoteEssai.IMAGE_MS);
                    immobileMs = Amorce.Position == avant ? immobileMs + HoteEssai.IMAGE_MS : 0;
                    if (immobileMs > IMMOBILE_MAX_MS || (ecouleMs += HoteEssai.IMAGE_MS) > MARCHE_MAX_MS)
                        return false;
                }
            }

            return true;
        }
        finally
        {
            Tenir(null);
        }
    }

    /// <summary>Goes on that way until it is near enough, or stands flush with what is in the way.</summary>
    private void Pousser(Vecteur vers, Func<bool> assez)
    {
        try
        {
            double immobileMs = 0;
            for (double ecouleMs = 0; !assez() && immobileMs < ADOSSE_MS && ecouleMs < IMMOBILE_MAX_MS * 4; ecouleMs += HoteEssai.IMAGE_MS)
            {
                Vecteur avant = Position;
                Tenir(vers);
                Attendre(HoteEssai.IMAGE_MS);
                immobileMs = Position == avant ? immobileMs + HoteEssai.IMAGE_MS : 0;
            }
        }
        finally
        {
            Tenir(null);
        }
    }

    /// <summary>The buttons follow the step before the one of this frame: a player sees them change a frame after arriving.</summary>
    private void VoirArriver() => Attendre(HoteEssai.IMAGE_MS);

    /// <summary>Holds one direction, or none; holding the one already held changes nothing.</summary>
    private void Tenir(Vecteur? direction)
    {
        if (tenue == direction)
            return;

        if (Hote.Appareil.EstTelephone)
            TenirDoigt(direction);
        else
            TenirTouche(direction);

        tenue = direction;
    }

    private void TenirTouche(Vecteur? direction)
    {
        if (tenue is { } avant)
            Fenk.Plateforme.Hote.Clavier.Relacher(ToucheVers(avant));

        if (direction is { } apres)
            Fenk.Plateforme.Hote.Clavier.Enfoncer(ToucheVers(apres));
    }

    /// <summary>The finger comes down a frame before it pulls, as a thumb does, and pulls past the joystick's edge.</summary>
    private void TenirDoigt(Vecteur? direction)
    {
        Pointeur pointeur = Fenk.Plateforme.Hote.Pointeur;
        if (direction is not { } d)
        {
            pointeur.Relacher();
            Attendre(HoteEssai.IMAGE_MS);
            return;
        }

        Vector2 ecran = Hote.Appareil.TailleEcran;
        Vector2 centre = ecran * PartJoystick;
        if (tenue is null)
        {
            pointeur.Deplacer(centre);
            pointeur.Enfoncer();
            Attendre(HoteEssai.IMAGE_MS);
        }

        float tirePx = 2 * JoystickTactile.RAYON_RELATIF * ecran.X;
        pointeur.Deplacer(centre + new Vector2((float)d.X, -(float)d.Y) * tirePx);
    }

    /// <summary>Y goes down the map, so up the screen is W.</summary>
    private static Touche ToucheVers(Vecteur direction) => (direction.X, direction.Y) switch
    {
        ( > 0, _) => Touche.D,
        ( < 0, _) => Touche.A,
        (_, > 0) => Touche.S,
        _ => Touche.W,
    };
}
