/*
 * Samples pixels of the images that Fabrique draws in code and compares them with values worked
 * out from their geometry. Positions count from the bottom left, and a pixel is judged at its
 * centre, half a pixel in. The last test checks that each image is drawn once and then shared.
 */
namespace Fenk.Interface.Tests;

public sealed class FabriqueImagesTests
{
    private const float CLARTE_FACE = 0.853f;
    private const float AMBIANTE = 0.45f;

    [Fact]
    public void La_face_du_bouton_est_uniforme_et_son_bord_a_l_ombre_ne_garde_que_l_ambiante()
    {
        var tore = Fabrique.BoutonTore;
        Assert.Equal(256, tore.Largeur);
        for (int y = 0; y < 256; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                // Maps pixel centres to -1..1 across the image: x = 0 gives -0.996 and x = 128
                // gives 0.004. The flat face is checked out to 0.69, about 88 pixels from the
                // centre.
                float u = (x + 0.5f - 128) / 128;
                float v = (y + 0.5f - 128) / 128;
                if (u * u + v * v < 0.69f * 0.69f)
                    Teintes.Egale(tore, x, y, CLARTE_FACE, CLARTE_FACE, CLARTE_FACE);
            }
        }

        // Lower right, near the outer edge: the tube's normal turns away from the light and the highlight.
        Teintes.Egale(tore, 215, 40, AMBIANTE, AMBIANTE, AMBIANTE);
    }

    [Fact]
    public void L_anneau_est_perce_au_centre_et_plein_au_milieu_de_sa_largeur()
    {
        var anneau = Fabrique.Anneau;
        // The farthest of these, (128, 200), lies at 72.5 / 128 = 0.57 from the centre, still
        // inside the hole.
        foreach ((int x, int y) in new[] { (128, 128), (60, 128), (128, 200), (170, 170) })
            Assert.Equal(0, anneau[x, y].A);

        // d = 0.8 in every direction.
        foreach ((int x, int y) in new[] { (230, 128), (25, 128), (128, 230), (128, 25) })
            Assert.Equal(255, anneau[x, y].A);
    }

    [Fact]
    public void Le_disque_s_estompe_sur_son_dernier_pixel()
    {
        var disque = Fabrique.Disque;
        Teintes.Egale(disque, 64, 64, 1, 1, 1, 1);

        // Its centre lies 63.5 px from the image's centre (and half a pixel aside).
        Teintes.Egale(disque, 127, 64, 1, 1, 1, 0.5f);
        // The same distance along the other axis: row 0 has its centre at 0.5, which is 63.5 below
        // the middle.
        Teintes.Egale(disque, 64, 0, 1, 1, 1, 0.5f);
    }

    [Fact]
    public void Chaque_image_est_dessinee_une_fois()
    {
        Assert.Same(Fabrique.Disque, Fabrique.Disque);
        Assert.Same(Fabrique.Anneau, Fabrique.Anneau);
        Assert.Same(Fabrique.BoutonTore, Fabrique.BoutonTore);
        // Two different images must not end up sharing one stored texture.
        Assert.NotSame(Fabrique.Anneau, Fabrique.BoutonTore);
    }
}
