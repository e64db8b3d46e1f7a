using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>Item icons that fly from a point of the screen into the bag button, which pulses as each one lands.</summary>
public sealed class IconesVersLeSac
{
    public const float DUREE_VOL = 0.5f;
    public const float DUREE_PULSATION = 0.25f;
    public const int ORDRE = 7;
    public const float COTE = 72;
    public const float ECHELLE_ARRIVEE = 0.45f;
    public const float PULSATION = 0.18f;

    private readonly Element canevas;
    private readonly Element sac;
    private readonly List<Vol> vols = [];
    private float debutPulsation = float.NegativeInfinity;

    /// <param name="sac">The bag button's node: where the icons land, and what pulses.</param>
    public IconesVersLeSac(Noeud parent, Noeud sac)
    {
        canevas = Fabrique.Canevas("IconesVersLeSac", parent, ORDRE);
        this.sac = sac.Composant<Element>() ?? throw new ArgumentException("Le sac n'a pas d'élément", nameof(sac));
    }

    /// <summary>The flights under way, in launch order.</summary>
    public int EnVol => vols.Count;

    /// <summary>How many icons have reached the bag since the start.</summary>
    public int Arrivees { get; private set; }

    /// <param name="ecran">Where it sets off, in screen pixels from the bottom left.</param>
    /// <param name="maintenant">The frame clock, in seconds.</param>
    public Element Lancer(Texture icone, Vector2 ecran, float maintenant)
    {
        Element element = Fabrique.Ancrer(Fabrique.Element("Icone", canevas.Noeud), Vector2.Zero, Vector2.Zero, new Vector2(COTE));
        element.Pivot = new Vector2(0.5f);
        element.Noeud.Ajouter(new Image { Texture = icone, Proportions = Proportions.Garder, Cible = false });
        Placer(element, ecran);
        vols.Add(new Vol(element, ecran, maintenant));
        return element;
    }

    public void Actualiser(float maintenant)
    {
        Vector2 arrivee = CentreDuSac();
        for (int i = vols.Count - 1; i >= 0; i--)
        {
            Vol vol = vols[i];
            float t = Math.Max(0, (maintenant - vol.Debut) / DUREE_VOL);
            if (t >= 1)
            {
                vol.Icone.Noeud.Detruire();
                vols.RemoveAt(i);
                debutPulsation = maintenant;
                Arrivees++;
                continue;
            }

            // Squared, so that the icon speeds up into the bag.
            float e = t * t;
            Placer(vol.Icone, vol.Depart + (arrivee - vol.Depart) * e);
            vol.Icone.Echelle = 1 - (1 - ECHELLE_ARRIVEE) * e;
        }

        float p = (maintenant - debutPulsation) / DUREE_PULSATION;
        sac.Echelle = p is >= 0 and < 1 ? 1 + PULSATION * MathF.Sin(MathF.PI * p) : 1;
    }

    public void Vider()
    {
        foreach (Vol vol in vols)
            vol.Icone.Noeud.Detruire();

        vols.Clear();
        debutPulsation = float.NegativeInfinity;
        sac.Echelle = 1;
    }

    private void Placer(Element icone, Vector2 ecran)
    {
        // Reading the zone lays the layer out, so that its scale to the screen is known.
        _ = canevas.Zone;
        if (canevas.Calque is { } calque)
            icone.Decalage = calque.VersCalque(ecran);
    }

    /// <summary>The middle of the bag button on the screen, where the icon disappears into it.</summary>
    private Vector2 CentreDuSac()
    {
        Rectangle zone = sac.ZoneEcran;
        return (zone.Min + zone.Max) / 2;
    }

    private sealed record Vol(Element Icone, Vector2 Depart, float Debut);
}
