using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Banc;

/// <summary>
/// Walks the player round a loop of tiles with the movement keys, from where the server says it stands. A player held
/// up by something in the way moves on to the next tile of the loop.
/// </summary>
internal sealed class Trajet(params (int Tx, int Ty)[] etapes)
{
    private const double ARRIVE_PX = 6;
    private const double BLOQUE_PX = 2;
    private const int IMAGES_BLOQUE = 60;

    private static readonly Touche[] TOUCHES = [Touche.W, Touche.S, Touche.A, Touche.D];

    private int suivante;
    private Vecteur repere;
    private int imagesImmobile;

    /// <summary>Holds the keys toward the next tile; with no position yet, holds none.</summary>
    public void Conduire(Vecteur? position)
    {
        Relacher();
        if (position is not { } p)
            return;

        (int tx, int ty) = etapes[suivante];
        double dx = (tx + 0.5) * Constantes.TAILLE_TUILE - p.X;
        double dy = (ty + 0.5) * Constantes.TAILLE_TUILE - p.Y;
        // Counted from where it last made headway, since a frame moves it less than a pixel.
        if (new Vecteur(p.X - repere.X, p.Y - repere.Y).Longueur >= BLOQUE_PX)
            (repere, imagesImmobile) = (p, 0);
        else
            imagesImmobile++;

        if (new Vecteur(dx, dy).Longueur < ARRIVE_PX || imagesImmobile > IMAGES_BLOQUE)
        {
            suivante = (suivante + 1) % etapes.Length;
            imagesImmobile = 0;
            return;
        }

        Clavier clavier = Hote.Clavier;
        if (Math.Abs(dx) > ARRIVE_PX / 2)
            clavier.Enfoncer(dx > 0 ? Touche.D : Touche.A);
        if (Math.Abs(dy) > ARRIVE_PX / 2)
            clavier.Enfoncer(dy > 0 ? Touche.S : Touche.W);
    }

    public static void Relacher()
    {
        foreach (Touche touche in TOUCHES)
            Hote.Clavier.Relacher(touche);
    }
}
