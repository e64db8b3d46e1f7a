/*
 * Checks the six icons of harvested objects: which codes have one, that it is kept, and that its
 * outline and colours are right. The colour tests read pixels and compare them with values worked
 * out from tint and lighting, so changing a shape, a tint or the light moves the expected numbers
 * here.
 */
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class IconesObjetsTests
{
    private static readonly string[] Codes = ["MINERAI_PIERRE", "MINERAI_FER", "MINERAI_OR", "BUCHE", "BLE", "LIN"];
    private static readonly float[] Trait = [0.12f, 0.11f, 0.1f];

    [Fact]
    public void Seuls_les_six_objets_recoltes_ont_une_icone_gardee_pour_la_partie()
    {
        foreach (string code in Codes)
            Assert.Same(IconesObjets.Pour(code), IconesObjets.Pour(code));

        // Near misses: wrong case, a tool's code, empty, null and a trailing space. The match is
        // exact, and each code is asked for twice so that a repeated request is still refused.
        foreach (string? code in new[] { "ble", "PIOCHE", "", null, "MINERAI_PIERRE " })
        {
            Assert.Null(IconesObjets.Pour(code));
            Assert.Null(IconesObjets.Pour(code));
        }
    }

    [Fact]
    public void Chaque_icone_est_cernee_de_trait_le_long_de_sa_silhouette()
    {
        foreach (string code in Codes)
        {
            Texture icone = Icone(code);
            int cernes = 0;
            // The outermost pixels are skipped because the test below reads all four neighbours,
            // which would fall outside the image.
            for (int y = 1; y < icone.Hauteur - 1; y++)
            {
                for (int x = 1; x < icone.Largeur - 1; x++)
                {
                    // A silhouette pixel is a visible one with at least one fully transparent
                    // neighbour to the left, right, below or above; diagonals do not count.
                    bool auBord = icone[x - 1, y].A == 0 || icone[x + 1, y].A == 0
                        || icone[x, y - 1].A == 0 || icone[x, y + 1].A == 0;
                    if (icone[x, y].A > 0 && auBord)
                    {
                        // The pixel's own alpha is passed as the expected one, so a half
                        // transparent edge is judged on its colour alone.
                        Teintes.Egale(icone, x, y, Trait[0], Trait[1], Trait[2], icone[x, y].A / 255f);
                        cernes++;
                    }
                }
            }

            // Without a minimum, an empty icon would pass, since no pixel would have been
            // compared.
            Assert.True(cernes > 50, $"{code} : {cernes} pixels de contour");
        }
    }

    [Fact]
    public void Les_pepites_prennent_la_teinte_de_leur_metal_et_l_or_brille_deux_fois_plus()
    {
        // The centre of the largest nugget: the same normal in every ore, so the colours differ by tint and shine only.
        Pixel fer = Icone("MINERAI_FER")[73, 69];
        Pixel or = Icone("MINERAI_OR")[73, 69];
        Pixel pierre = Icone("MINERAI_PIERRE")[73, 69];

        // Iron: 0.78 d + 0.45 s, 0.4 d + 0.45 s, 0.22 d + 0.45 s; gold: 1 d + 0.9 s, 0.8 d + 0.9 s, 0.22 d + 0.9 s.
        float diffus = (fer.R - fer.B) / 255f / (0.78f - 0.22f);
        // Two unknowns are solved from three channels. Red minus blue of iron cancels the shine
        // and leaves 0.56 d; blue of gold minus blue of iron cancels the diffuse part, 0.22 d in
        // both, and leaves 0.45 s. The remaining equations then test the model.
        float reflet = (or.B - fer.B) / 255f / 0.45f;
        Assert.InRange(diffus, 0.3f, 1.2f);
        Assert.InRange(reflet, 0.01f, 1);
        // The tolerance of 0.012 is about three steps of 255, room for the rounding of the
        // channels read above.
        Assert.Equal(0.4f * diffus + 0.45f * reflet, fer.V / 255f, 0.012f);
        Assert.Equal(0.8f * diffus + 0.9f * reflet, or.V / 255f, 0.012f);
        Assert.Equal(0.22f * diffus + 0.45f * reflet, fer.B / 255f, 0.012f);

        // The stone has no nuggets: its grey stays grey there.
        Assert.InRange(pierre.R - pierre.B, 0, 0.05f * 255);
    }

    [Fact]
    public void La_paille_du_ble_est_trop_fine_pour_montrer_autre_chose_que_son_trait()
    {
        // On the stalk, below the ear.
        Teintes.Egale(Icone("BLE"), 37, 29, Trait[0], Trait[1], Trait[2]);
    }

    [Fact]
    public void Le_lin_a_un_coeur_jaune_pale_et_des_tiges_vertes()
    {
        Texture lin = Icone("LIN");
        Teintes.Egale(lin, 33, 83, 0.7818f, 0.7353f, 0.4877f);
        Teintes.Egale(lin, 67, 72, 0.2439f, 0.4915f, 0.2129f);
    }

    [Fact]
    public void Le_bord_de_la_coupe_de_la_buche_a_une_seule_couleur()
    {
        Texture buche = Icone("BUCHE");
        int bord = 0;
        for (int y = 0; y < buche.Hauteur; y++)
        {
            for (int x = 0; x < buche.Largeur; x++)
            {
                // Back in the log's frame: along it, and across it in units of its radius 0.44.
                float px = (x + 0.5f) / 64 - 1;
                float py = (y + 0.5f) / 64 - 1;
                // Undoes the log's tilt: the factors are the cosine and sine of 25 degrees.
                float enLong = px * 0.90630776f + py * 0.42261827f;
                float enTravers = (py * 0.90630776f - px * 0.42261827f) / 0.44f;
                // The end face is an ellipse centred 0.5 along the log, with half axes of 0.19
                // along it and 0.44 across; r is 1 on its edge.
                float r = MathF.Sqrt(enTravers * enTravers + MathF.Pow((enLong - 0.5f) / 0.19f, 2));
                // The outline colour in bytes: 0.12, 0.11 and 0.1 times 255 round to 31, 28 and
                // 26. Outline pixels that cross the rim are left out of the comparison.
                bool trait = buche[x, y] is { R: 31, V: 28, B: 26 };
                if (r is > 0.88f and < 0.98f && !trait && buche[x, y].A == 255)
                {
                    // The bark tint (0.464, 0.28, 0.136) lit by the end face's one normal.
                    Teintes.Egale(buche, x, y, 0.2115f, 0.1276f, 0.0620f);
                    bord++;
                }
            }
        }

        Assert.True(bord > 5, $"{bord} pixels du bord de la coupe");
    }

    /// <summary>
    /// Turns a missing icon into a failure that names the code, instead of a null reference later
    /// in the test.
    /// </summary>
    private static Texture Icone(string code) => IconesObjets.Pour(code) ?? throw new InvalidOperationException(code);
}
