using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The drawn icons of the tools and of the bare hand, found by tool, by item code or by gesture.</summary>
public static class IconesOutils
{
    public const int COTE = 256;

    private const float CONTOUR = 0.018f;

    private static readonly Couleur Bois = new(0.62f, 0.4f, 0.22f);
    private static readonly Couleur Acier = new(0.84f, 0.87f, 0.9f);
    private static readonly Couleur Peau = new(0.96f, 0.8f, 0.66f);

    private static readonly Dictionary<Outil, Texture> icones = [];

    public static Texture Pour(Outil outil) => Toile.Garder(icones, outil, Creer);

    /// <summary>The tool that an item code names; anything else counts as the pickaxe.</summary>
    public static Outil OutilPour(string? code) => code switch
    {
        CodesObjet.HACHE => Outil.Hache,
        CodesObjet.BECHE => Outil.Beche,
        CodesObjet.FAUCILLE => Outil.Faucille,
        _ => Outil.Pioche,
    };

    /// <summary>The icon of a tool item, or null for any other item.</summary>
    public static Texture? PourObjet(string? code) => EstOutil(code) ? Pour(OutilPour(code)) : null;

    /// <summary>What the action button shows for a gesture; a resource type tells felling from mining.</summary>
    public static Texture PourGeste(Geste geste, TypeRessource? type = null) => geste switch
    {
        Geste.Cueillir => Pour(Outil.Main),
        Geste.Planter => IconesObjets.Ble,
        Geste.Commercer => IconesCarnet.Bourse,
        Geste.Parler => IconeParole.Image,
        _ => Pour(OutilPour(ActionsDisponibles.Outil(geste, type))),
    };

    internal static bool EstOutil(string? code) =>
        code is CodesObjet.PIOCHE or CodesObjet.HACHE or CodesObjet.BECHE or CodesObjet.FAUCILLE;

    private static Texture Creer(Outil outil) => outil switch
    {
        Outil.Hache => Dessiner(outil, FormesOutils.Hache, Acier, Bois),
        Outil.Beche => Dessiner(outil, FormesOutils.Beche, Acier, Bois),
        Outil.Faucille => Dessiner(outil, FormesOutils.Faucille, Acier, Bois),
        Outil.Main => Dessiner(outil, FormesOutils.Main, Peau, Peau),
        _ => Dessiner(outil, FormesOutils.Pioche, Acier, Bois),
    };

    /// <summary>
    /// The iron part and the handle share one outline around both; where they meet, a pixel takes the colour of the
    /// part it lies deeper in.
    /// </summary>
    private static Texture Dessiner(Outil outil, Func<Vector2, (float Fer, float Manche)> formes, Couleur fer, Couleur manche) =>
        Toile.Peindre($"Outil.{outil}", COTE, COTE, (x, y) =>
        {
            (float dFer, float dManche) = formes(Toile.Point(x, y, COTE));
            float d = MathF.Min(dFer, dManche);
            float alpha = Toile.Couverture(d - CONTOUR, COTE);
            float plein = Toile.Couverture(d, COTE);
            return Couleur.Entre(FondBulle.Trait, dFer <= dManche ? fer : manche, plein) with { A = alpha };
        });
}
