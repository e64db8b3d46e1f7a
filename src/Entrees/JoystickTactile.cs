using System.Numerics;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Entrees;

/// <summary>
/// Runs the floating joystick from the pointer and draws it, and reports short taps on the world. A touch that
/// begins on the interface neither moves the player nor counts as a tap.
/// </summary>
public sealed class JoystickTactile : Comportement
{
    /// <summary>The radius, as a fraction of the screen width.</summary>
    public const float RAYON_RELATIF = 0.13f;

    private const int ORDRE = 5;
    private const float POUCE_RELATIF = 0.45f;
    private static readonly Couleur CouleurBase = new(1, 1, 1, 0.18f);
    private static readonly Couleur CouleurPouce = new(1, 1, 1, 0.55f);

    private readonly ToucherCourt toucher = new();
    private JoystickLogique? logique;
    private Element? baseVisuelle;
    private Element? pouceVisuel;
    private int hauteurConnue;

    /// <summary>A short tap, at its screen point in pixels from the bottom left.</summary>
    public event Action<Vector2>? SurToucherCourt;

    public Vecteur Direction => logique?.Direction ?? Vecteur.Zero;

    protected override void Initialiser()
    {
        // Its own layer, in screen pixels, that no touch can hit.
        var joystick = new Noeud("Joystick", Noeud);
        var racine = joystick.Ajouter(new Element());
        joystick.Ajouter(new Calque { Ordre = ORDRE });

        baseVisuelle = Disque(racine, "Base", CouleurBase);
        pouceVisuel = Disque(racine, "Pouce", CouleurPouce);
        Montrer(false);
    }

    protected override void Actualiser()
    {
        var logique = Logique();
        var pointeur = Hote.Pointeur;
        var doigt = pointeur.Position;
        float maintenant = Hote.Temps.BrutS;
        if (pointeur.Presse)
        {
            bool pris = SurUnBouton(doigt);
            if (!pris)
                logique.Poser(doigt);

            Montrer(false);
            toucher.Commencer(doigt, maintenant, pris);
        }
        else if (pointeur.Tenu)
        {
            logique.Deplacer(doigt);
            toucher.Deplacer(doigt);

            // Shown only once the touch is surely no tap, so that a tap never flashes the joystick.
            if (logique.Actif && toucher.Depasse(maintenant))
                Montrer(true);
        }
        else if (pointeur.Relache && toucher.Terminer(doigt, maintenant))
        {
            SurToucherCourt?.Invoke(doigt);
        }

        if (!pointeur.Tenu && logique.Actif)
        {
            logique.Lever();
            Montrer(false);
        }

        if (logique.Actif && baseVisuelle is not null && pouceVisuel is not null)
        {
            baseVisuelle.Decalage = logique.Centre;
            pouceVisuel.Decalage = logique.Pouce;
        }
    }

    protected override void Desactiver()
    {
        logique?.Lever();
        Montrer(false);
    }

    /// <summary>The joystick for the screen as it is now. A new height, a rotation say, drops a joystick in use.</summary>
    private JoystickLogique Logique()
    {
        var ecran = Hote.Appareil.TailleEcran;
        int hauteur = (int)ecran.Y;
        if (logique is not null && hauteur == hauteurConnue)
            return logique;

        hauteurConnue = hauteur;
        float rayonPx = RAYON_RELATIF * ecran.X;
        logique = new JoystickLogique(rayonPx, ecran.Y);
        baseVisuelle?.Taille = new Vector2(2 * rayonPx);
        pouceVisuel?.Taille = new Vector2(2 * rayonPx * POUCE_RELATIF);

        // The joystick dropped gets no release of its own, so its discs go with it.
        Montrer(false);
        return logique;
    }

    /// <summary>Placed by its centre from the bottom-left corner, which is the screen's.</summary>
    private static Element Disque(Element parent, string nom, Couleur couleur)
    {
        var disque = Fabrique.Element(nom, parent.Noeud);
        (disque.AncreMin, disque.AncreMax) = (Vector2.Zero, Vector2.Zero);
        disque.Noeud.Ajouter(new Image { Texture = Fabrique.Disque, Couleur = couleur, Cible = false });
        return disque;
    }

    private static bool SurUnBouton(Vector2 point) => Hote.Scene.Calques.Toucher(point) is not null;

    private void Montrer(bool visible)
    {
        baseVisuelle?.Noeud.Actif = visible;
        pouceVisuel?.Noeud.Actif = visible;
    }
}
