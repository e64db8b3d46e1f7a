using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>
/// Scrolls a content taller than its element up and down, by dragging or with the mouse wheel, and stops at both
/// ends. A drag released while moving carries on and slows down. The content is a child hung from the element's top
/// edge, whose offset is the distance scrolled.
/// </summary>
public sealed class Defilement : Comportement
{
    /// <summary>One notch of the wheel, in the element's units.</summary>
    private const float PAS_MOLETTE = 100;

    /// <summary>The part of its speed that a released list keeps after a second.</summary>
    private const float GARDE_PAR_S = 0.135f;

    /// <summary>In the element's units per second, below which a released list stops.</summary>
    private const float VITESSE_MIN = 20;

    private Element? vue;
    private float vitesse;
    private bool tenu;

    public Element? Contenu { get; set; }

    /// <summary>How far the content's top has gone up past the element's top, from 0 to <see cref="Course"/>.</summary>
    public float Position
    {
        get => Contenu?.Decalage.Y ?? 0;
        set
        {
            if (Contenu is { } contenu)
                contenu.Decalage = contenu.Decalage with { Y = Math.Clamp(value, 0, Course) };
        }
    }

    /// <summary>How far the content can go: what of it the element cannot show.</summary>
    public float Course => vue is { } element && Contenu is { } contenu
        ? Math.Max(0, contenu.Zone.Taille.Y / element.Facteur - element.TailleLocale.Y)
        : 0;

    /// <summary>Follows a drag; the latest frame's move is the speed that a release keeps.</summary>
    internal void Glisser(Vector2 ecartEcran)
    {
        if (vue?.Calque is not { } calque)
            return;

        float ecart = ecartEcran.Y / (calque.PixelsParUnite * vue.Facteur);
        Position += ecart;
        float dureeS = Hote.Temps.DeltaBrutS;
        (vitesse, tenu) = (dureeS > 0 ? ecart / dureeS : 0, true);
    }

    internal void Lacher() => tenu = false;

    /// <summary>A press on the list catches it.</summary>
    internal void Arreter() => vitesse = 0;

    /// <summary>A notch away from the player shows what is above.</summary>
    internal void Defiler(float crans)
    {
        vitesse = 0;
        Position -= crans * PAS_MOLETTE;
    }

    protected override void Actualiser()
    {
        if (tenu || vitesse == 0)
            return;

        float dureeS = Hote.Temps.DeltaBrutS;
        float avant = Position;
        Position += vitesse * dureeS;
        vitesse *= MathF.Pow(GARDE_PAR_S, dureeS);
        if (Position == avant || Math.Abs(vitesse) < VITESSE_MIN)
            vitesse = 0;
    }

    protected override void Initialiser()
    {
        vue = Noeud.Composant<Element>() ?? Noeud.Ajouter(new Element());
        vue.Defilement = this;
    }

    // The content can shrink under a scrolled list.
    protected override void ActualiserApres() => Borner();

    private void Borner()
    {
        if (Contenu is { } contenu && Math.Clamp(contenu.Decalage.Y, 0, Course) is var borne && borne != contenu.Decalage.Y)
            contenu.Decalage = contenu.Decalage with { Y = borne };
    }
}
