using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

/// <summary>
/// Every price, duration and yield of the game in one place, tuned so that a newcomer mines, fells, picks, gardens and
/// trades within ten minutes.
/// </summary>
internal static class Tarifs
{
    public const int EMPLACEMENTS_SAC = 12;
    public const long CUIVRE_DE_DEPART = 120;
    public const int PERSONNAGES_MAX = 3;

    /// <summary>A renaming that is not free closes the next one for this long.</summary>
    public const long DELAI_RENOMMAGE_MS = 5 * 60_000;

    public const long DUREE_PAROLE_MS = 3000;
    public const int USURE_PAR_COUP = 1;

    public const int ESSAIS_CODE = 3;
    public const long VALIDITE_CODE_MS = 10 * 60_000;
    public const long ATTENTE_NOUVEAU_CODE_MS = 60_000;
    public const long VALIDITE_BASCULE_MS = 2 * 60_000;

    /// <summary>New guest accounts allowed in one minute, so that a runaway client cannot fill the file.</summary>
    public const int INSCRIPTIONS_PAR_MINUTE = 30;

    public const long MEUBLE_MS = 60_000;
    public const long POUSSE_MS = 60_000;
    public const long MUR_MS = 60_000;

    /// <summary>The ears that a ripe plot gives, one a strike.</summary>
    public const int EPIS_PAR_PARCELLE = 3;

    public static readonly Ouvrage Becher = new(2, 1000, null, CodesObjet.BECHE);
    public static readonly Ouvrage Semer = new(1, 800, null, null);
    public static readonly Ouvrage Desherber = new(2, 750, null, CodesObjet.FAUCILLE);
    public static readonly Ouvrage Moissonner = new(EPIS_PAR_PARCELLE, 600, CodesObjet.BLE, CodesObjet.FAUCILLE);

    public static readonly IReadOnlyList<RachatGrille> Rachats =
    [
        new("MINERAI_PIERRE", 10, 25),
        new("MINERAI_FER", 10, 70),
        new("MINERAI_OR", 5, 160),
        new("BUCHE", 10, 35),
        new("LIN", 5, 15),
        new(CodesObjet.BLE, 10, 40),
    ];

    public static readonly IReadOnlyList<VenteGrille> Ventes =
    [
        new(CodesObjet.HACHE, 60),
        new(CodesObjet.BECHE, 40),
        new(CodesObjet.FAUCILLE, 40),
        new(CodesObjet.BLE, 2),
        new(CodesObjet.PIOCHE, 80),
    ];

    public static readonly ReparationGrille Reparation = new(10, 4);

    /// <summary>How a resource is worked, and how long it takes to come back once depleted.</summary>
    public static (Ouvrage Ouvrage, long RetourMs) Extraction(TypeRessource type) => type switch
    {
        TypeRessource.MineraiPierre => (new(4, 600, "MINERAI_PIERRE", CodesObjet.PIOCHE), 30_000),
        TypeRessource.MineraiFer => (new(4, 900, "MINERAI_FER", CodesObjet.PIOCHE), 60_000),
        TypeRessource.MineraiOr => (new(2, 2000, "MINERAI_OR", CodesObjet.PIOCHE), 90_000),
        TypeRessource.Lin => (new(2, 600, "LIN", null), 15_000),
        _ => (new(3, 1000, "BUCHE", CodesObjet.HACHE), 40_000),
    };
}
