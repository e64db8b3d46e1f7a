/*
 * Exercises text lookup, value formatting, dates, short durations and the language list. Textes
 * keeps its loaded texts, its language and its subscribers in static state, so a test first loads
 * what it needs, directly or through EnFrancais, and undoes what would outlast it.
 */
using System.Globalization;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class TextesTests
{
    // Mid-June 2024, so the year and month are the same in every time zone.
    private const long JUIN_2024_MS = 1_718_452_800_000;

    [Fact]
    public void Un_texte_suit_la_langue_sans_jamais_se_rabattre_sur_une_autre()
    {
        Textes.Charger("""{"oui": {"fr": "Oui", "el": "Ναι"}}""");
        List<string> vus = [];
        void Noter() => vus.Add(Textes.T("oui"));

        Textes.SurChangement += Noter;
        // Choosing Fr twice still notifies twice. En has no entry for the key, so the key comes
        // back in brackets.
        Array.ForEach([Langue.Fr, Langue.Fr, Langue.El, Langue.En], Textes.Changer);
        Textes.SurChangement -= Noter;

        Assert.Equal(["Oui", "Oui", "Ναι", "[oui]"], vus);
        Assert.Equal((true, false), (Textes.Existe("oui"), Textes.Existe("Oui")));
        Textes.Charger("null");
        Assert.False(Textes.Existe("oui"));
    }

    [Fact]
    public void Les_valeurs_sont_rendues_pareil_sur_tous_les_appareils()
    {
        // The value of brut contains {0} itself and must come out untouched: a rendered value is
        // not formatted a second time.
        EnFrancais("phrase={0}|{1}|{2}|{3}|{4}", "brut={0} %", "commun.format_date=MM/yyyy");
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var texte = Textes.T("phrase", 2.5, new CleTexte("brut"), new CleTexte("absent"), new DateTexte(JUIN_2024_MS), null);
        // Restored before the assertion, so a failed comparison does not leave the comma culture
        // behind.
        CultureInfo.CurrentCulture = culture;

        Assert.Equal("2.5|{0} %|[absent]|06/2024|", texte);
    }

    [Fact]
    public void Un_texte_a_valeurs_n_alloue_qu_un_tableau_et_son_resultat()
    {
        EnFrancais("gain=+{0} {1}");
        (object nombre, object nom) = (12, "blé");
        // This first call pays for one-time allocations, and the number is boxed before it, so
        // neither enters the measure.
        Textes.T("gain", nombre, nom);

        long avant = GC.GetAllocatedBytesForCurrentThread();
        string texte = Textes.T("gain", nombre, nom);
        long rendu = GC.GetAllocatedBytesForCurrentThread() - avant;
        avant = GC.GetAllocatedBytesForCurrentThread();
        // The values rendered into one array of their own, since a key among them becomes its text.
        string temoin = string.Format(CultureInfo.InvariantCulture, "+{0} {1}", new object?[] { nombre, nom });
        long format = GC.GetAllocatedBytesForCurrentThread() - avant;

        Assert.Equal(("+12 blé", "+12 blé"), (texte, temoin));
        // Equal byte counts mean that T costs one array of two references and the final string,
        // like the plain Format call.
        Assert.Equal(format, rendu);
    }

    /// <summary>
    /// The sample instant is noon UTC on the 15th, which is already the 16th in the most eastern
    /// zones, so the expected prefix stops before the last digit.
    /// </summary>
    [Theory]
    [InlineData(JUIN_2024_MS, "2024-06-1")]
    [InlineData(long.MaxValue, "9999-12-31")]
    [InlineData(long.MinValue, "0001-01-01")]
    public void Une_date_hors_du_calendrier_devient_la_plus_proche(long ms, string date)
    {
        EnFrancais();
        Assert.StartsWith(date, Textes.Date(ms));
    }

    /// <summary>
    /// Fractions are cut, not rounded. 90061 s is 86400 + 3600 + 61, and the 61 s are dropped as a
    /// third unit.
    /// </summary>
    [Theory]
    [InlineData(59.9, "59 s")]
    [InlineData(60, "1 min 0 s")]
    [InlineData(3599, "59 min 59 s")]
    [InlineData(3600, "1 h 0 min")]
    [InlineData(90_061, "1 j 1 h")]
    [InlineData(-5, "0 s")]
    [InlineData(double.NaN, "0 s")]
    [InlineData(double.PositiveInfinity, "0 s")]
    public void Une_duree_montre_ses_deux_plus_grandes_unites(double secondes, string texte)
    {
        EnFrancais("duree.jour=j", "duree.heure=h", "duree.minute=min", "duree.seconde=s");
        Assert.Equal(texte, DureeCourte.Formater(secondes));
    }

    [Fact]
    public void Les_langues_tournent_et_se_retrouvent_par_leur_code_exact()
    {
        Assert.Equal("en de it es nl el fr", string.Join(' ', Langues.Toutes.Select(Langues.Suivante).Select(Langues.Code)));
        // Codes are case-sensitive: EN finds nothing, and neither do an empty or a null code.
        Assert.Equal([Langue.Fr, Langue.El, null, null, null], new[] { "fr", "el", "EN", "", null }.Select(Langues.Depuis));
    }
}
