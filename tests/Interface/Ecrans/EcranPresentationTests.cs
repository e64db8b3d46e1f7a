/*
 * Runs the launch presentation to its end with a package of test images, and checks that
 * EcranPresentation then releases its image and that the package loads a new one on the next
 * request.
 */
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class EcranPresentationTests
{
    [Fact]
    public void La_presentation_finie_rend_ses_images_au_paquet_qui_les_relit_s_il_le_faut()
    {
        using var hote = new HoteEssai(paquet: Donnees.Paquet());
        Donnees.ChargerTextes();
        var ecran = new EcranPresentation(new Noeud("Racine"));
        Texture montree = ecran.Texture(0) ?? throw new InvalidOperationException("image absente");
        // The screen holds the package's own object, not a copy, so releasing it also affects what
        // the package would hand out next.
        Assert.Same(montree, Hote.Paquet.Image("Presentation/image-00"));

        var presentation = new PresentationLancement();
        presentation.EtatChange(EtatJeu.Personnages);
        presentation.Avancer(PresentationLancement.DUREE_MIN_S + PresentationLancement.FONDU_S);
        ecran.Afficher(presentation);

        // Let go of, and no longer handed out: a later load reads the file again.
        Assert.Null(ecran.Texture(0));
        Assert.False(montree.Vivante);
        Texture? relue = Hote.Paquet.Image("Presentation/image-00");
        Assert.NotSame(montree, relue);
        Assert.True(relue?.Vivante);
    }
}
