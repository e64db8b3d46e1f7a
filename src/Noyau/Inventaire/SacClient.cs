using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>The client's copy of the player's bag.</summary>
public sealed class SacClient
{
    private const int SANS_OUTIL = -1;

    private readonly SortedDictionary<int, ObjetSac> contenu = [];

    // Summed once for each message, since the gestures ask every frame.
    private readonly Dictionary<string, Stock> stocks = [];

    public int Emplacements { get; private set; }

    public int Occupes => contenu.Count;

    public int Libres => Borner((long)Emplacements - Occupes);

    /// <summary>What the bag's own slots hold, in slot order.</summary>
    internal IEnumerable<ObjetSac> Objets => contenu.Values.Where(objet => objet.I >= 0 && objet.I < Emplacements);

    public static bool EstOutil(string? type) =>
        type is CodesObjet.PIOCHE or CodesObjet.HACHE or CodesObjet.BECHE or CodesObjet.FAUCILLE;

    public void Appliquer(Sac sac)
    {
        Emplacements = sac.Emplacements;
        contenu.Clear();
        foreach (var objet in sac.O)
            contenu[objet.I] = objet;

        stocks.Clear();
        foreach (var objet in contenu.Values)
            stocks[objet.Type] = StockDe(objet.Type).Avec(objet);
    }

    public ObjetSac? Contenu(int emplacement) => contenu.GetValueOrDefault(emplacement);

    public int Quantite(string? type) => Borner(StockDe(type).Quantite);

    /// <summary>The wear of the best tool of a type, or -1 when none is left that is not worn out.</summary>
    public int MeilleureUsure(string? type) => StockDe(type).Usure is > 0 and var usure ? usure : SANS_OUTIL;

    /// <summary>How many more items of a type would fit.</summary>
    public int Place(string? type) =>
        EstOutil(type) ? Libres : Borner((long)Libres * Constantes.PILE_SAC + StockDe(type).PlaceSurLesPiles);

    private static int Borner(long nombre) => (int)Math.Clamp(nombre, 0, int.MaxValue);

    private Stock StockDe(string? type) => type is null ? default : stocks.GetValueOrDefault(type);

    private readonly record struct Stock(long Quantite, int Usure, long PlaceSurLesPiles)
    {
        public Stock Avec(ObjetSac objet) => new(
            Quantite + objet.Q, Math.Max(Usure, objet.U), PlaceSurLesPiles + Math.Max(0, Constantes.PILE_SAC - (long)objet.Q));
    }
}
