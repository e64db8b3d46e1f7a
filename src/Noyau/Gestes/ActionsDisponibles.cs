using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Chooses the gesture to offer where the player stands. Whether it succeeds is for the server to say.</summary>
public static class ActionsDisponibles
{
    /// <summary>The wheat that fills the sowing gauge.</summary>
    public const int PILE_BLE = 10;

    private const int JAUGE_PLEINE = 100;
    private const double PORTEE_PX = Quadrillage.DEMI_TUILE_PX + Constantes.DEMI_COTE_JOUEUR + Constantes.MARGE_CONTACT_PX;

    public static bool AuContact(Vecteur position, int tx, int ty)
    {
        var ecart = Quadrillage.Ecart(position, tx, ty);
        return Math.Abs(ecart.X) < PORTEE_PX && Math.Abs(ecart.Y) < PORTEE_PX;
    }

    /// <summary>The nearest resource in contact that no other player holds. A tie goes to the upper, then the left.</summary>
    public static (int Tx, int Ty, TypeRessource Type)? RecoltableAuContact(
        Vecteur position, CarteJeu carte, RessourcesClient ressources, string? monId)
    {
        (int, int, TypeRessource)? proche = null;
        var distanceMin = double.PositiveInfinity;
        foreach (var (dx, dy) in Quadrillage.Voisinage)
        {
            var (tx, ty) = (Quadrillage.Tuile(position.X) + dx, Quadrillage.Tuile(position.Y) + dy);
            if (carte.TypeEn(tx, ty) is not { } type || !carte.EstRecoltableDisponible(tx, ty) || !AuContact(position, tx, ty))
                continue;

            var distance = Quadrillage.Ecart(position, tx, ty).Longueur;
            if (distance < distanceMin && (ressources.ReservePar(tx, ty) ?? monId) == monId)
                (proche, distanceMin) = ((tx, ty, type), distance);
        }

        return proche;
    }

    /// <summary>By priority: a character, weeds or ripe wheat underfoot, a resource, then digging or sowing underfoot.</summary>
    public static (int Tx, int Ty, Geste Geste)? GesteAuContact(
        Vecteur position, CarteJeu carte, RessourcesClient ressources, string? monId, ParcellesClient parcelles, SacClient sac,
        float maintenant, PnjsClient? pnjs = null)
    {
        if (pnjs?.AQuiParler(position.X, position.Y) is { } pnj)
            return (pnj.Tx, pnj.Ty, pnj.Cle == PnjsClient.VENDEUR ? Geste.Commercer : Geste.Parler);

        var (tx, ty) = (Quadrillage.Tuile(position.X), Quadrillage.Tuile(position.Y));
        var jardin = carte.EstHerbe(tx, ty) ? GestePotager(parcelles.Etat(tx, ty, maintenant).Etat, sac) : null;
        if (jardin is not (Geste.Nettoyer or Geste.Recolter)
            && RecoltableAuContact(position, carte, ressources, monId) is { } ressource)
        {
            return (ressource.Tx, ressource.Ty, GestePour(ressource.Type));
        }

        return jardin is { } geste ? (tx, ty, geste) : null;
    }

    /// <summary>The code of the tool that a gesture needs, or null for bare hands.</summary>
    public static string? Outil(Geste geste, TypeRessource? type) => geste switch
    {
        Geste.Cueillir or Geste.Planter or Geste.Commercer or Geste.Parler => null,
        Geste.Becher => CodesObjet.BECHE,
        Geste.Nettoyer or Geste.Recolter => CodesObjet.FAUCILLE,
        _ => type is { } connu ? TypesRessource.Outil(connu) : CodesObjet.PIOCHE,
    };

    /// <summary>The action button's gauge, from 0 to 100, or -1 when the tool is missing or worn out.</summary>
    public static int Jauge(Geste geste, TypeRessource? type, SacClient sac) => geste switch
    {
        Geste.Cueillir or Geste.Commercer or Geste.Parler => JAUGE_PLEINE,
        Geste.Planter => Math.Min(sac.Quantite(CodesObjet.BLE), PILE_BLE) * JAUGE_PLEINE / PILE_BLE,
        _ => Math.Min(sac.MeilleureUsure(Outil(geste, type)), JAUGE_PLEINE),
    };

    /// <summary>The gesture to show for a player of whom only the worked tile is known.</summary>
    public static Geste GesteDeLaTuile(CarteJeu carte, ParcellesClient parcelles, int tx, int ty, float maintenant) =>
        carte.TypeEn(tx, ty) is { } type
            ? GestePour(type)
            : GesteDeFaucille(parcelles.Etat(tx, ty, maintenant).Etat) ?? Geste.Becher;

    /// <summary>The gesture to show as work starts on a tile: the one that was asked for there, if any.</summary>
    public static Geste GesteAuDebut(
        (int Tx, int Ty, Geste Geste)? demande, int tx, int ty, CarteJeu carte, ParcellesClient parcelles, float maintenant) =>
        demande is { } voulu && (voulu.Tx, voulu.Ty) == (tx, ty)
            ? voulu.Geste
            : GesteDeLaTuile(carte, parcelles, tx, ty, maintenant);

    private static Geste GestePour(TypeRessource type) => type == TypeRessource.Lin ? Geste.Cueillir : Geste.Miner;

    private static Geste? GestePotager(EtatParcelle etat, SacClient sac) => etat switch
    {
        EtatParcelle.HERBE when sac.MeilleureUsure(CodesObjet.BECHE) > 0 => Geste.Becher,
        EtatParcelle.MEUBLE when sac.Quantite(CodesObjet.BLE) > 0 => Geste.Planter,
        _ => GesteDeFaucille(etat),
    };

    private static Geste? GesteDeFaucille(EtatParcelle etat) => etat switch
    {
        EtatParcelle.MUR => Geste.Recolter,
        EtatParcelle.MAUVAISE_HERBE => Geste.Nettoyer,
        _ => null,
    };
}
