/*
 * Checks how rendered tool images are loaded, refused and remembered, with a temporary folder as
 * the package. IconesOutils3D holds static state: the Rendu function that supplies an image and
 * the answers already obtained. Tests replace Rendu, ask through Pour, PourObjet or Preparer, and
 * read the warnings collected by the host. The constructor and Dispose therefore both clear the
 * answers, and Dispose puts the default Rendu back.
 */
using Fenk.Essais;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class IconesOutils3DTests : IDisposable
{
    private readonly DossierTemporaire donnees = new();
    private readonly HoteEssai hote;
    /// <summary>
    /// A field initialiser runs before the constructor body and the test, so this holds the
    /// function as it was before this test replaced it.
    /// </summary>
    private readonly Func<Outil, Texture?> renduParDefaut = IconesOutils3D.Rendu;

    public IconesOutils3DTests()
    {
        hote = new HoteEssai(paquet: new Paquet(donnees.Chemin));
        IconesOutils3D.Oublier();
    }

    public void Dispose()
    {
        IconesOutils3D.Rendu = renduParDefaut;
        // Forgetting after the restore keeps this test's images and refusals from answering
        // requests made by later tests.
        IconesOutils3D.Oublier();
        hote.Dispose();
        donnees.Dispose();
    }

    /// <summary>
    /// On 100 pixels, one in twenty-five is 4: four pass and three do not. Alpha must exceed 200,
    /// so 201 counts and 200 does not.
    /// </summary>
    [Theory]
    [InlineData(4, 201, true)]
    [InlineData(3, 201, false)]
    [InlineData(4, 200, false)]
    [InlineData(100, 255, true)]
    public void Une_image_est_gardee_quand_un_pixel_sur_vingt_cinq_est_presque_opaque(int opaques, byte alpha, bool gardee)
    {
        var image = Image(opaques, alpha);
        IconesOutils3D.Rendu = outil => outil == Outil.Hache ? image : null;

        Assert.Equal(gardee ? image : null, IconesOutils3D.Pour(Outil.Hache));
        Assert.Equal(gardee ? image : null, IconesOutils3D.PourObjet("HACHE"));
        // Two requests were made above but one warning is expected: the refusal is remembered, and
        // PourObjet shares it with Pour.
        Assert.Equal(gardee ? [] : ["Icône 3D de Hache presque vide, icône dessinée gardée."], hote.Avertissements);
    }

    [Fact]
    public void La_main_n_a_jamais_d_image()
    {
        // Rendu offers a good image for any tool, so the nulls below come from the hand and from a
        // code that names no tool.
        IconesOutils3D.Rendu = _ => Image(100, 255);
        Assert.Null(IconesOutils3D.Pour(Outil.Main));
        Assert.Null(IconesOutils3D.PourObjet("BLE"));
    }

    [Fact]
    public void Un_refus_est_garde_et_averti_une_fois_jusqu_a_l_oubli()
    {
        int demandes = 0;
        IconesOutils3D.Rendu = outil =>
        {
            demandes++;
            // The exception must not reach the caller: it becomes a null answer and a warning that
            // carries its message.
            throw new InvalidDataException($"Image illisible : {outil}");
        };

        Assert.Null(IconesOutils3D.Pour(Outil.Beche));
        Assert.Null(IconesOutils3D.PourObjet("BECHE"));
        Assert.Equal(
            ["Icône 3D de Beche indisponible, icône dessinée gardée : Image illisible : Beche"], hote.Avertissements);
        Assert.Equal(1, demandes);

        // Forgetting drops the refusal too, so the next request calls Rendu again and warns again.
        IconesOutils3D.Oublier();
        Assert.Null(IconesOutils3D.Pour(Outil.Beche));
        Assert.Equal(2, hote.Avertissements.Count);
        Assert.Equal(2, demandes);
    }

    [Fact]
    public void Preparer_charge_chaque_outil_dans_l_ordre()
    {
        var demandes = new List<Outil>();
        IconesOutils3D.Rendu = outil =>
        {
            demandes.Add(outil);
            return null;
        };

        IconesOutils3D.Preparer();
        // The second call must add nothing: a null from Rendu is remembered like an image, so the
        // list holds four tools and not eight. The hand is not asked for.
        IconesOutils3D.Preparer();
        Assert.Equal([Outil.Pioche, Outil.Hache, Outil.Beche, Outil.Faucille], demandes);
    }

    [Fact]
    public void Le_paquet_donne_les_images_de_son_dossier_d_outils_et_rien_ne_manque_sans_elles()
    {
        // Rendu is left at its default here, so the images really come from the package folder.
        Directory.CreateDirectory(donnees["Icones/Outils"]);
        File.WriteAllBytes(donnees["Icones/Outils/Pioche.png"], Png());
        File.WriteAllText(donnees["Icones/Outils/Faucille.png"], "pas une image");

        Texture? pioche = IconesOutils3D.Pour(Outil.Pioche);
        Assert.NotNull(pioche);
        Assert.Equal((8, 8, 255), (pioche.Largeur, pioche.Hauteur, pioche[3, 3].A));

        Assert.Null(IconesOutils3D.Pour(Outil.Hache));
        // A missing file gives null silently. This must be checked before the unreadable one
        // below, which does warn.
        Assert.Empty(hote.Avertissements);

        Assert.Null(IconesOutils3D.Pour(Outil.Faucille));
        Assert.StartsWith("Icône 3D de Faucille indisponible, icône dessinée gardée : ", Assert.Single(hote.Avertissements));
    }

    /// <summary>A 10 x 10 image with that many pixels of that alpha, the others transparent.</summary>
    private static Texture Image(int opaques, byte alpha)
    {
        // A new array holds zeroed pixels, alpha included, so those the loop does not reach stay
        // transparent. The count given must not exceed 100.
        var pixels = new Pixel[100];
        for (int i = 0; i < opaques; i++)
            pixels[i] = new Pixel(200, 200, 200, alpha);

        return new Texture("essai", 10, 10, pixels);
    }

    /// <summary>An opaque 8 x 8 picture, encoded.</summary>
    private static byte[] Png()
    {
        using var image = new SkiaSharp.SKBitmap(8, 8);
        image.Erase(new SkiaSharp.SKColor(120, 90, 60));
        using var donnees = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return donnees.ToArray();
    }
}
