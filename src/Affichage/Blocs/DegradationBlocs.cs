using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// The cracks that spread over an ore while it is mined: four phases, each a small drawn texture and one material
/// shared by every block in that phase. Each phase keeps the cracks of the one before and adds more.
/// </summary>
public static class DegradationBlocs
{
    public const int PHASES = 4;

    /// <summary>Side of a crack texture, in pixels.</summary>
    public const int COTE = 64;

    public const string MATERIAU = "Effets/Fissures";

    /// <summary>The same seed for every phase, so that crack i is the same crack in all of them.</summary>
    private const int GRAINE = 0x5EED;

    private const int LONGUEUR_MIN = 10;
    private const int LONGUEUR_ECART = 16;

    /// <summary>The most a crack's heading turns at one step, both ways together, in radians.</summary>
    private const double VIRAGE_RAD = 1.1;

    /// <summary>The phase from which the first cracks are drawn two pixels wide.</summary>
    private const int PHASE_EPAISSE = 2;

    public static readonly int[] FissuresParPhase = [3, 7, 12, 18];

    public static readonly Pixel Fente = new(18, 16, 15, 255);

    private static readonly Texture?[] textures = new Texture?[PHASES];
    private static readonly Materiau?[] materiaux = new Materiau?[PHASES];

    /// <summary>The phase of a mining progress that runs from 0 to 1.</summary>
    public static int Phase(float avancement) => Math.Clamp((int)MathF.Floor(PHASES * avancement), 0, PHASES - 1);

    public static Texture Fissures(int phase)
    {
        phase = Math.Clamp(phase, 0, PHASES - 1);
        if (textures[phase] is { Vivante: true } connue)
            return connue;

        var pixels = new Pixel[COTE * COTE];
        var generateur = new Random(GRAINE);
        for (int i = 0; i < FissuresParPhase[phase]; i++)
            Tracer(pixels, generateur, epaisse: i < FissuresParPhase[0] && phase >= PHASE_EPAISSE);

        return textures[phase] = new Texture(Nom(phase), COTE, COTE, pixels) { Lissee = false, Repetee = false };
    }

    public static Materiau Materiau(int phase)
    {
        phase = Math.Clamp(phase, 0, PHASES - 1);
        if (materiaux[phase] is { } connu && connu.Texture is { Vivante: true })
            return connu;

        Materiau modele = Hote.Paquet.Materiau(MATERIAU) ?? Plateforme.Materiau.Voile;
        return materiaux[phase] = modele with { Nom = Nom(phase), Texture = Fissures(phase) };
    }

    private static string Nom(int phase) => "Fissures " + (char)('0' + phase);

    /// <summary>A random walk of unit steps. Thickness changes no draw, so later cracks stay where they were.</summary>
    private static void Tracer(Pixel[] pixels, Random generateur, bool epaisse)
    {
        double x = generateur.Next(COTE);
        double y = generateur.Next(COTE);
        float cap = (float)(generateur.NextDouble() * Math.Tau);
        int longueur = LONGUEUR_MIN + generateur.Next(LONGUEUR_ECART);
        for (int pas = 0; pas < longueur; pas++)
        {
            Poser(pixels, (int)x, (int)y);
            if (epaisse)
                Poser(pixels, (int)x + 1, (int)y);

            cap += (float)((generateur.NextDouble() - 0.5) * VIRAGE_RAD);
            x += Math.Cos(cap);
            y += Math.Sin(cap);
        }
    }

    private static void Poser(Pixel[] pixels, int x, int y)
    {
        if (x is >= 0 and < COTE && y is >= 0 and < COTE)
            pixels[x + COTE * y] = Fente;
    }
}
