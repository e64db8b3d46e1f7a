using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The bar that fills while a mining, gathering or gardening action runs.</summary>
public sealed class BarreProgression
{
    private const int ORDRE = 8;

    private static readonly Vector2 Coin = new(1, 0);
    // Clear of the wear ring under it and of the pickaxe request over it, so it reads as neither.
    private static readonly Vector2 Position = new(-60, 600);
    private static readonly Vector2 Taille = new(330, 34);
    private static readonly Couleur Ombre = new(0, 0, 0, 0.55f);
    private static readonly Couleur Or = new(0.98f, 0.78f, 0.2f, 1);

    private readonly Element fond;
    private readonly Image remplissage;
    private double debutMs;
    private double dureeMs;

    public BarreProgression(Noeud parent)
    {
        Element canevas = Fabrique.Canevas("Progression", parent, ORDRE);
        fond = Fabrique.Ancrer(Fabrique.Element("Barre", canevas.Noeud), Coin, Position, Taille);
        fond.Noeud.Ajouter(new Image { Couleur = Ombre, Cible = false });
        Element plein = Fabrique.Remplir(Fabrique.Element("Plein", fond.Noeud));
        remplissage = plein.Noeud.Ajouter(new Image
        {
            Texture = Fabrique.Disque,
            Couleur = Or,
            Remplissage = Fenk.Plateforme.Remplissage.Horizontal,
            Cible = false,
        });
        fond.Noeud.Actif = false;
    }

    public bool Visible => fond.Noeud.Actif;

    /// <summary>How much of the bar is filled, from 0 to 1.</summary>
    public float Remplissage => remplissage.Part;

    /// <summary>The share of an action done at that moment: 0 before it starts, 1 once it is over or when it takes no time.</summary>
    public static float Avancement(double debutMs, double dureeMs, double maintenantMs) =>
        dureeMs <= 0 ? 1 : (float)Math.Clamp((maintenantMs - debutMs) / dureeMs, 0, 1);

    public void Demarrer(double maintenantMs, double duree)
    {
        (debutMs, dureeMs) = (maintenantMs, duree);
        fond.Noeud.Actif = true;
    }

    public void Arreter() => fond.Noeud.Actif = false;

    public void Actualiser(double maintenantMs)
    {
        if (fond.Noeud.Actif)
            remplissage.Part = Avancement(debutMs, dureeMs, maintenantMs);
    }
}
