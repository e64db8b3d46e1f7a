using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>The garden plots, which ripen and rot on the client's own clock between two messages.</summary>
/// <remarks>Times are game seconds. A query brings its tile up to date and may remove it, so walk a copy of the tiles.</remarks>
public sealed class ParcellesClient
{
    public const float SANS_FIN = float.PositiveInfinity;

    private static readonly Suivi SansParcelle = new(VueParcelleClient.Herbe, SANS_FIN);
    private static readonly Suivi Pourrie = new(new VueParcelleClient(EtatParcelle.MAUVAISE_HERBE, 0), SANS_FIN);

    private readonly Dictionary<(int Tx, int Ty), Suivi> tuiles = [];
    private (float PousseS, float MurS)? durees;

    public IReadOnlyList<(int Tx, int Ty)> Tuiles => [.. tuiles.Keys];

    public void Appliquer(Parcelles message, float maintenant)
    {
        if (message.Complet)
            Vider();

        if (message.Durees is { } recues)
            durees = (EnSecondes(recues.PousseMs), EnSecondes(recues.MurMs));

        foreach (var (tx, ty, etat, restant, finMs) in message.P)
        {
            var finS = etat == EtatParcelle.MAUVAISE_HERBE ? SANS_FIN : maintenant + EnSecondes(finMs);
            if (etat == EtatParcelle.HERBE)
                tuiles.Remove((tx, ty));
            else
                tuiles[(tx, ty)] = new Suivi(new VueParcelleClient(etat, restant), finS);
        }
    }

    /// <summary>The same object for as long as the tile's state lasts.</summary>
    public VueParcelleClient Etat(int tx, int ty, float maintenant) => Avancer(tx, ty, maintenant).Vue;

    /// <summary>From 0 when sown to 1 when ripe.</summary>
    public float Croissance(int tx, int ty, float maintenant) => (Avancer(tx, ty, maintenant), durees) switch
    {
        ({ Vue.Etat: EtatParcelle.POUSSE } suivi, { } connues) => 1 - suivi.PartRestante(maintenant, connues.PousseS),
        ({ Vue.Etat: EtatParcelle.MUR }, not null) => 1,
        _ => 0,
    };

    /// <summary>From 1 when the wheat ripens to 0 when it rots.</summary>
    public float VieRestante(int tx, int ty, float maintenant) =>
        Avancer(tx, ty, maintenant) is { Vue.Etat: EtatParcelle.MUR } suivi && durees is { } connues
            ? suivi.PartRestante(maintenant, connues.MurS)
            : 0;

    /// <summary>Seconds until the wheat is ripe.</summary>
    public float RestantPousse(int tx, int ty, float maintenant) =>
        Avancer(tx, ty, maintenant) is { Vue.Etat: EtatParcelle.POUSSE } suivi ? Math.Max(0, suivi.FinS - maintenant) : 0;

    /// <summary>Replaces the contents of the caller's list by the tiles that have a plot.</summary>
    public void CopierTuiles(List<(int Tx, int Ty)> destination)
    {
        destination.Clear();
        destination.AddRange(tuiles.Keys);
    }

    /// <summary>Forgets the plots but not the durations, which are the server's and not the map's.</summary>
    public void Vider() => tuiles.Clear();

    private static float EnSecondes(long ms) => ms / 1000f;

    private Suivi Avancer(int tx, int ty, float maintenant)
    {
        if (!tuiles.TryGetValue((tx, ty), out var suivi))
            return SansParcelle;

        if (durees is not { } connues || maintenant < suivi.FinS)
            return suivi;

        switch (suivi.Vue.Etat)
        {
            // Ripeness counts from the end of the growth, however late the tile is looked at.
            case EtatParcelle.POUSSE when suivi.FinS + connues.MurS is var finMurS && maintenant < finMurS:
                return tuiles[(tx, ty)] = new Suivi(suivi.Vue with { Etat = EtatParcelle.MUR }, finMurS);
            case EtatParcelle.POUSSE or EtatParcelle.MUR:
                return tuiles[(tx, ty)] = Pourrie;
            default:
                tuiles.Remove((tx, ty));
                return SansParcelle;
        }
    }

    private readonly record struct Suivi(VueParcelleClient Vue, float FinS)
    {
        public float PartRestante(float maintenant, float dureeS) =>
            dureeS > 0 ? Math.Clamp((FinS - maintenant) / dureeS, 0, 1) : 1;
    }
}
